using Korvane.Engine;

namespace Korvane.Scan.Gacha;

/// <summary>A component of the Gacha scene that knows its scene controller.</summary>
public class GachaManager : Component
{
    public GachaScene? Scene { get; private set; }

    public virtual void Initialize(GachaScene scene) => Scene = scene;
}
