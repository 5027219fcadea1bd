using Korvane.Engine;

namespace Korvane.Home;

/// <summary>A component of the Home scene that knows its scene controller.</summary>
public class HomeManager : Component
{
    public HomeScene? Scene { get; private set; }

    public virtual void Initialize(HomeScene scene) => Scene = scene;
}
