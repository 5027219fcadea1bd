namespace Korvane.Engine;

/// <summary>Where a contact between two colliders stands in a frame.</summary>
internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
