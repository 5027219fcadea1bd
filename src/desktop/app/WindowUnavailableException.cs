namespace Korvane.Desktop;

/// <summary>The window or its GL context could not be made; the message is the one line for the player.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
