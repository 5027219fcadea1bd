using ZXing;

namespace Korvane.Scan;

/// <summary>
/// The reader's grey picture of a camera frame, refilled in place for every frame of the same
/// size, so a decode allocates no picture-sized buffers (at 1280 × 720 those went to the large
/// object heap every frame). The grey values are the reader's own RGBA32 conversion.
/// </summary>
internal sealed class CameraLuminanceSource : RGBLuminanceSource
{
    public CameraLuminanceSource(int width, int height)
        : base(width, height)
    {
    }

    public void Load(byte[] rgba) => CalculateLuminance(rgba, BitmapFormat.RGBA32);
}
