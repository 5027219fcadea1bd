using Korvane.Engine;

namespace Korvane.Battle;

/// <summary>A combatant of a battle, player or enemy.</summary>
public class Actor : Component
{
}
