using FlashCap;

using Korvane.Engine.Media;

namespace Korvane.Desktop;

/// <summary>
/// A V4L2 webcam through FlashCap. Frames are captured and decoded on FlashCap's thread, straight
/// from FlashCap's buffer into the spare one of a <see cref="LatestFrameSlot"/>; the main thread
/// only copies out the newest.
/// </summary>
public sealed class WebcamCamera(CaptureDeviceDescriptor descriptor, Action<string> warn) : ICameraSource
{
    private readonly LatestFrameSlot _slot = new();
    private CaptureDevice? _device;
    private int _decodeFailures;

    public string Name => descriptor.Name;

    public bool IsPlaying => _device is not null;

    public static IReadOnlyList<CaptureDeviceDescriptor> Enumerate(Action<string> warn)
    {
        try
        {
            return new CaptureDevices().EnumerateDescriptors()
                .Where(d => d.Characteristics.Any(IsDecodable))
                .ToList();
        }
        catch (Exception e)
        {
            warn($"webcams cannot be listed: {e.Message}");
            return [];
        }
    }

    /// <summary>The format closest to the request: nearest pixel count, then nearest rate; one
    /// that needs no decompression wins a tie.</summary>
    public static VideoCharacteristics? Choose(IEnumerable<VideoCharacteristics> formats, int width, int height, int fps) =>
        formats.Where(IsDecodable)
            .OrderBy(c => Math.Abs(((long)c.Width * c.Height) - ((long)width * height)))
            .ThenBy(c => Math.Abs(FramesPerSecond(c) - fps))
            .ThenBy(c => c.IsCompression)
            .FirstOrDefault();

    public void Start(int width, int height, int fps)
    {
        if (_device is not null)
        {
            return;
        }
        var format = Choose(descriptor.Characteristics, width, height, fps);
        if (format is null)
        {
            warn($"webcam {Name} offers no usable picture format");
            return;
        }
        try
        {
            // Not scattering and one queued frame: old frames are dropped, never piled up.
            _device = descriptor.OpenAsync(format, TranscodeFormats.Auto, false, 1, OnFrame).GetAwaiter().GetResult();
            _device.StartAsync().GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            warn($"webcam {Name} cannot be started: {e.Message}");
            _device?.Dispose();
            _device = null;
        }
    }

    public void Stop()
    {
        var device = _device;
        _device = null;
        if (device is null)
        {
            return;
        }
        try
        {
            device.StopAsync().GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            warn($"webcam {Name} did not stop cleanly: {e.Message}");
        }
        device.Dispose();
    }

    public bool TryLatch(CameraFrameTarget target) => _slot.TryTake(target);

    private void OnFrame(PixelBufferScope scope)
    {
        try
        {
            PictureDecoder.Decode(scope.Buffer.ReferImage(), _slot.Filler);
            _slot.Publish();
        }
        catch (InvalidDataException e)
        {
            if (Interlocked.Increment(ref _decodeFailures) == 1)
            {
                warn($"webcam {Name} sent a frame that cannot be decoded: {e.Message}");
            }
        }
    }

    private static bool IsDecodable(VideoCharacteristics c) =>
        c.PixelFormat is PixelFormats.JPEG or PixelFormats.YUYV or PixelFormats.UYVY or PixelFormats.RGB24 or PixelFormats.RGB32 or PixelFormats.ARGB32
        && c.Width > 0 && c.Height > 0;

    private static double FramesPerSecond(VideoCharacteristics c) => (double)c.FramesPerSecond;

    public void Dispose() => Stop();
}
