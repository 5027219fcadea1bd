namespace Korvane.Desktop;

/// <summary>One camera picture: RGBA32, row 0 at the top.</summary>
public sealed record CameraFrame(int Width, int Height, byte[] Pixels);
