namespace Korvane.Engine.Media;

/// <summary>
/// A camera's live picture. While playing it takes the newest picture at the start of each frame;
/// <see cref="DidUpdateThisFrame"/> tells whether one arrived. Until the first picture the size is 16 × 16.
/// </summary>
public sealed class WebCamTexture
{
    private const int PlaceholderSize = 16;
    private readonly CameraFrameTarget _target;
    private ICameraStream? _stream;
    private bool _holdsKeptTexture;

    public WebCamTexture(string deviceName, int width, int height, int fps)
    {
        DeviceName = deviceName;
        RequestedWidth = width;
        RequestedHeight = height;
        RequestedFps = fps;
        _target = Receive;
    }

    public string DeviceName { get; }

    public int RequestedWidth { get; }

    public int RequestedHeight { get; }

    public int RequestedFps { get; }

    public bool IsPlaying => _stream is not null;

    public int Width { get; private set; } = PlaceholderSize;

    public int Height { get; private set; } = PlaceholderSize;

    public bool DidUpdateThisFrame { get; private set; }

    /// <summary>
    /// The picture as a texture, for an image to show; replaced when the size changes. It is one
    /// of the process's <see cref="CameraTextures"/>, so after <see cref="Stop"/> the next camera
    /// of that size refills it.
    /// </summary>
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
        // The last picture stays on show until the next camera takes the texture over.
        ReturnTexture();
    }

    /// <summary>A copy of the newest picture, RGBA32, row 0 at the top.</summary>
    public byte[] GetPixels32() => (byte[])Texture.Pixels.Clone();

    /// <summary>
    /// The newest picture without a copy, RGBA32, row 0 at the top: the texture's own pixels,
    /// refilled in place when the next picture arrives.
    /// </summary>
    public ReadOnlyMemory<byte> Pixels32 => Texture.Pixels;

    internal void Poll()
    {
        DidUpdateThisFrame = false;
        if (_stream is null)
        {
            return;
        }
        try
        {
            if (!_stream.TryTakeFrame(_target))
            {
                return;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return;
        }
        Texture.Apply();
        DidUpdateThisFrame = true;
    }

    private Span<byte> Receive(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            Log.Warning($"Camera '{DeviceName}' sent a picture of the wrong size; dropped.");
            return [];
        }
        if (!_holdsKeptTexture || width != Texture.Width || height != Texture.Height)
        {
            ReturnTexture();
            Texture = CameraTextures.Take(width, height, DeviceName);
            _holdsKeptTexture = true;
        }
        Width = width;
        Height = height;
        return Texture.Pixels;
    }

    private void ReturnTexture()
    {
        if (_holdsKeptTexture)
        {
            CameraTextures.Give(Texture);
            _holdsKeptTexture = false;
        }
    }
}
