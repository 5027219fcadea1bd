namespace Korvane.Data;

/// <summary>Held and handed out by the context manager; carries nothing yet.</summary>
public sealed class GameContext
{
}
