using Korvane.Engine;
using Korvane.Engine.Media;

namespace Korvane.Desktop;

/// <summary>
/// The cameras of --camera: the webcams, one picture source, or none. A desktop needs no
/// camera permission; webcams say nothing of their facing or focus, so they count as back
/// cameras with a focus point unless the settings say otherwise for that device.
/// </summary>
public sealed class DesktopCameraBackend : ICameraBackend
{
    private readonly Dictionary<string, Func<ICameraSource>> _sources;

    private DesktopCameraBackend(IReadOnlyList<WebCamDevice> devices, Dictionary<string, Func<ICameraSource>> sources)
    {
        Devices = devices;
        _sources = sources;
    }

    public IReadOnlyList<WebCamDevice> Devices { get; }

    public bool HasPermission => true;

    public static DesktopCameraBackend Create(DesktopOptions options, Func<double> clock)
    {
        var sources = new Dictionary<string, Func<ICameraSource>>(StringComparer.Ordinal);
        var devices = new List<WebCamDevice>();
        switch (options.Camera.Kind)
        {
            case CameraSourceKind.Images:
                var pictures = new PictureCamera(options.Camera.Path, clock, Log.Warning);
                if (pictures.Files.Count == 0)
                {
                    Log.Warning($"camera {options.Camera}: no PNG, JPEG or BMP pictures there; no camera");
                    break;
                }
                devices.Add(Describe(pictures.Name, options));
                // One camera for the whole run, so each visit goes on with the next picture.
                sources[pictures.Name] = () => pictures;
                break;
            case CameraSourceKind.Webcam:
                foreach (var descriptor in WebcamCamera.Enumerate(Log.Warning))
                {
                    // One per device for the whole run: its frame buffers serve every visit.
                    var webcam = new WebcamCamera(descriptor, Log.Warning);
                    if (sources.TryAdd(descriptor.Name, () => webcam))
                    {
                        devices.Add(Describe(descriptor.Name, options));
                    }
                }
                break;
            case CameraSourceKind.None:
                break;
        }
        return new DesktopCameraBackend(devices, sources);
    }

    public void RequestPermission(Action<bool> onAnswer) => onAnswer(true);

    public ICameraStream? Open(string deviceName, int requestedWidth, int requestedHeight, int requestedFps)
    {
        if (!_sources.TryGetValue(deviceName, out var make))
        {
            return null;
        }
        var source = make();
        source.Start(requestedWidth, requestedHeight, requestedFps);
        if (!source.IsPlaying)
        {
            source.Dispose();
            return null;
        }
        return new Stream(source);
    }

    private static WebCamDevice Describe(string name, DesktopOptions options)
    {
        var facts = options.Cameras.GetValueOrDefault(name) ?? new CameraOverride();
        return new WebCamDevice(name, facts.IsFrontFacing, facts.IsAutoFocusPointSupported, null, WebCamKind.WideAngle);
    }

    private sealed class Stream(ICameraSource source) : ICameraStream
    {
        public bool TryTakeFrame(CameraFrameTarget target) => source.TryLatch(target);

        public void Dispose() => source.Dispose();
    }
}
