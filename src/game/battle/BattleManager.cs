using Korvane.Engine;

namespace Korvane.Battle;

/// <summary>A manager of a battle scene; reaches the other managers only through its scene.</summary>
public class BattleManager : Component
{
    public BattleScene? Scene { get; set; }

    public virtual void Initialize(BattleScene scene) => Scene = scene;
}
