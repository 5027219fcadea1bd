namespace Korvane.Engine.Media;

/// <summary>
/// A camera's live picture. While playing it takes the newest picture at the start of each frame;
/// <see cref="DidUpdateThisFrame"/> tells whether one arrived. Until the first picture the size is 16 × 16.
/// </summary>
public sealed class WebCamTexture(string deviceName, int width, int height, int fps)
{
    private const int PlaceholderSize = 16;
    private ICameraStream? _stream;
    private byte[] _pixels = new byte[PlaceholderSize * PlaceholderSize * 4];

    public string DeviceName { get; } = deviceName;

    public int RequestedWidth { get; } = width;

    public int RequestedHeight { get; } = height;

    public int RequestedFps { get; } = fps;

    public bool IsPlaying => _stream is not null;

    public int Width { get; private set; } = PlaceholderSize;

    public int Height { get; private set; } = PlaceholderSize;

    public bool DidUpdateThisFrame { get; private set; }

    /// <summary>The picture as a texture, for an image to show; replaced when the size changes.</summary>
    public Texture2D Texture { get; private set; } = new(PlaceholderSize, PlaceholderSize);

    /// <summary>Opens the camera; a missing device or refused access is a warning and leaves it stopped.</summary>
    public void Play()
    {
        if (_stream is not null)
        {
            return;
        }
        if (!WebCam.HasPermission)
        {
            Log.Warning($"Camera '{DeviceName}' not started: no camera permission.");
            return;
        }
        _stream = WebCam.Backend.Open(DeviceName, RequestedWidth, RequestedHeight, RequestedFps);
        if (_stream is null)
        {
            Log.Warning($"Camera '{DeviceName}' could not be opened.");
            return;
        }
        WebCam.Register(this);
    }

    public void Stop()
    {
        if (_stream is null)
        {
            return;
        }
        WebCam.Unregister(this);
        _stream.Dispose();
        _stream = null;
        DidUpdateThisFrame = false;
    }

    /// <summary>A copy of the newest picture, RGBA32, row 0 at the top.</summary>
    public byte[] GetPixels32() => (byte[])_pixels.Clone();

    /// <summary>
    /// The newest picture without a copy, RGBA32, row 0 at the top. Cameras hand over a new buffer
    /// for each picture, so the view stays valid until the next picture arrives.
    /// </summary>
    public ReadOnlyMemory<byte> Pixels32 => _pixels;

    internal void Poll()
    {
        DidUpdateThisFrame = false;
        if (_stream is null)
        {
            return;
        }
        CameraFrame frame;
        try
        {
            if (!_stream.TryTakeFrame(out frame))
            {
                return;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return;
        }
        if (frame.Rgba.Length != frame.Width * frame.Height * 4 || frame.Width <= 0 || frame.Height <= 0)
        {
            Log.Warning($"Camera '{DeviceName}' sent a picture of the wrong size; dropped.");
            return;
        }
        if (frame.Width != Texture.Width || frame.Height != Texture.Height)
        {
            Texture = new Texture2D(frame.Width, frame.Height) { Name = DeviceName };
        }
        Width = frame.Width;
        Height = frame.Height;
        _pixels = frame.Rgba;
        Texture.SetPixels(frame.Rgba);
        Texture.Apply();
        DidUpdateThisFrame = true;
    }
}
