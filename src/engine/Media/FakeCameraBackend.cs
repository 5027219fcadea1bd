namespace Korvane.Engine.Media;

/// <summary>
/// Cameras that serve given pictures: each frame an open device hands out its next picture, starting
/// over after the last. Without devices it is the "no camera" case.
/// </summary>
public sealed class FakeCameraBackend : ICameraBackend
{
    private readonly List<WebCamDevice> _devices = [];
    private readonly Dictionary<string, List<CameraFrame>> _pictures = [];

    public IReadOnlyList<WebCamDevice> Devices => _devices;

    public bool HasPermission { get; set; } = true;

    /// <summary>The answer a permission request gets (and then keeps).</summary>
    public bool GrantOnRequest { get; set; } = true;

    public int PermissionRequests { get; private set; }

    /// <summary>Names of the devices opened, in order.</summary>
    public List<string> Opened { get; } = [];

    /// <summary>Adds a device serving RGBA frames.</summary>
    public FakeCameraBackend AddDevice(WebCamDevice device, params CameraFrame[] frames)
    {
        _devices.Add(device);
        _pictures[device.Name] = [.. frames];
        return this;
    }

    /// <summary>Adds a device serving decoded pictures.</summary>
    public FakeCameraBackend AddDevice(WebCamDevice device, IEnumerable<Texture2D> pictures)
        => AddDevice(device, pictures.Select(p => new CameraFrame(p.Width, p.Height, (byte[])p.Pixels.Clone())).ToArray());

    /// <summary>Replaces what a device serves from now on.</summary>
    public void SetFrames(string deviceName, params CameraFrame[] frames) => _pictures[deviceName] = [.. frames];

    public void RequestPermission(Action<bool> onAnswer)
    {
        PermissionRequests++;
        HasPermission = GrantOnRequest;
        onAnswer(HasPermission);
    }

    public ICameraStream? Open(string deviceName, int requestedWidth, int requestedHeight, int requestedFps)
    {
        if (!_pictures.ContainsKey(deviceName))
        {
            return null;
        }
        Opened.Add(deviceName);
        return new Stream(this, deviceName);
    }

    private sealed class Stream(FakeCameraBackend owner, string deviceName) : ICameraStream
    {
        private int _next;

        public bool TryTakeFrame(CameraFrameTarget target)
        {
            var frames = owner._pictures[deviceName];
            if (frames.Count == 0)
            {
                return false;
            }
            var frame = frames[_next % frames.Count];
            _next++;
            var into = target(frame.Width, frame.Height);
            if (into.IsEmpty || into.Length != frame.Rgba.Length)
            {
                return false;
            }
            frame.Rgba.CopyTo(into);
            return true;
        }

        public void Dispose()
        {
        }
    }
}
