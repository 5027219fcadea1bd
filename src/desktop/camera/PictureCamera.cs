using Korvane.Engine.Media;

namespace Korvane.Desktop;

/// <summary>
/// Plays a picture file, or each picture of a folder in turn, as a camera, so that scanning
/// works and can be tested without a webcam. Frames come at the requested rate; each picture
/// stays for <see cref="SecondsPerPicture"/>.
/// </summary>
public sealed class PictureCamera : ICameraSource
{
    public const double SecondsPerPicture = 2.0;

    private static readonly string[] t_extensions = [".png", ".jpg", ".jpeg", ".bmp"];

    private readonly string[] _files;
    private readonly Func<double> _clock;
    private readonly Action<string> _warn;
    // Only the picture on show is kept: a folder of large photos would otherwise fill memory.
    private readonly HashSet<int> _broken = [];
    private int _shownIndex = -1;
    private CameraFrame? _shown;
    private double _startedAt;
    private double _lastFrameAt;
    private double _frameInterval;

    public PictureCamera(string path, Func<double> clock, Action<string> warn)
    {
        _clock = clock;
        _warn = warn;
        Name = "images:" + path;
        _files = FindPictures(path, warn);
    }

    public string Name { get; }

    public bool IsPlaying { get; private set; }

    public IReadOnlyList<string> Files => _files;

    /// <summary>How many decoded pictures are kept in memory.</summary>
    internal int PicturesHeld => _shown is null ? 0 : 1;

    public static string[] FindPictures(string path, Action<string> warn)
    {
        if (File.Exists(path))
        {
            return [Path.GetFullPath(path)];
        }
        if (!Directory.Exists(path))
        {
            return [];
        }
        try
        {
            return Directory.EnumerateFiles(path)
                .Where(f => t_extensions.Contains(Path.GetExtension(f).ToLowerInvariant()))
                .Order(StringComparer.Ordinal)
                .Select(Path.GetFullPath)
                .ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"camera pictures in {path} cannot be listed: {e.Message}");
            return [];
        }
    }

    public void Start(int width, int height, int fps)
    {
        _frameInterval = 1.0 / Math.Clamp(fps, 1, 120);
        _startedAt = _clock();
        _lastFrameAt = double.NegativeInfinity;
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    public bool TryLatch(out CameraFrame frame)
    {
        frame = default;
        var now = _clock();
        if (!IsPlaying || _files.Length == 0 || now - _lastFrameAt < _frameInterval)
        {
            return false;
        }
        var index = (int)((now - _startedAt) / SecondsPerPicture) % _files.Length;
        if (Picture(index) is not { } picture)
        {
            return false;
        }
        _lastFrameAt = now;
        frame = picture;
        return true;
    }

    private CameraFrame? Picture(int index)
    {
        if (index == _shownIndex)
        {
            return _shown;
        }
        if (_broken.Contains(index))
        {
            return null;
        }
        try
        {
            _shown = PictureDecoder.DecodeFile(_files[index]);
            _shownIndex = index;
            return _shown;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            _warn($"camera picture {_files[index]} skipped: {e.Message}");
            _broken.Add(index);
            return null;
        }
    }

    public void Dispose() => Stop();
}
