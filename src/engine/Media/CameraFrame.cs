namespace Korvane.Engine.Media;

/// <summary>One camera picture: RGBA32 bytes, row 0 at the top.</summary>
public readonly record struct CameraFrame(int Width, int Height, byte[] Rgba);
