namespace Korvane.Engine.Media;

/// <summary>
/// Where a camera copies a picture of <paramref name="width"/> × <paramref name="height"/>: the
/// RGBA32 bytes to fill (width × height × 4, row 0 at the top), or an empty span to drop it.
/// </summary>
public delegate Span<byte> CameraFrameTarget(int width, int height);
