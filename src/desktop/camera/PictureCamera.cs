using Korvane.Engine.Media;

namespace Korvane.Desktop;

/// <summary>
/// Plays a picture file, or each picture of a folder in turn, as a camera, so that scanning
/// works and can be tested without a webcam. Like a webcam it delivers frames at 30 a second at
/// most (fewer when fewer are asked for) and nothing in between; each picture stays for
/// <see cref="SecondsPerPicture"/>, while the next one is decoded on a worker thread. Started
/// again, it goes on with the picture after the last one it showed, as a webcam pointed at a
/// pile of products would.
/// </summary>
public sealed class PictureCamera : ICameraSource
{
    public const double SecondsPerPicture = 2.0;
    public const int MaxFramesPerSecond = 30;

    private static readonly string[] t_extensions = [".png", ".jpg", ".jpeg", ".bmp"];

    private readonly string[] _files;
    private readonly Func<double> _clock;
    private readonly Action<string> _warn;
    private readonly HashSet<int> _broken = [];
    // Only the picture on show and the next one are kept: a folder of large photos would otherwise fill memory.
    private CameraFrame? _shown;
    private int _shownIndex = -1;
    private double _shownSince;
    private Task<Decoded>? _next;
    private int _nextIndex = -1;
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
    internal int PicturesHeld => (_shown is null ? 0 : 1) + (_next is { IsCompletedSuccessfully: true } next && next.Result.Frame is not null ? 1 : 0);

    /// <summary>The pictures at a path: the file itself or the folder's files, by name, that hold a PNG, JPEG or BMP picture.</summary>
    public static string[] FindPictures(string path, Action<string> warn)
    {
        try
        {
            var candidates = File.Exists(path) ? [path] : Directory.Exists(path) ? Directory.EnumerateFiles(path).Order(StringComparer.Ordinal) : Enumerable.Empty<string>();
            return candidates.Where(IsPictureFile).Select(Path.GetFullPath).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"camera pictures in {path} cannot be listed: {e.Message}");
            return [];
        }
    }

    public void Start(int width, int height, int fps)
    {
        if (IsPlaying)
        {
            return;
        }
        _frameInterval = 1.0 / Math.Clamp(fps, 1, MaxFramesPerSecond);
        _lastFrameAt = double.NegativeInfinity;
        IsPlaying = true;
        if (_files.Length == 0)
        {
            return;
        }
        // A camera started again shows the picture after the one it stopped at.
        _shown = null;
        if (_next is null || _nextIndex != NextIndex(_shownIndex))
        {
            Preload(NextIndex(_shownIndex));
        }
    }

    public void Stop() => IsPlaying = false;

    public bool TryLatch(CameraFrameTarget target)
    {
        if (!IsPlaying || _files.Length == 0)
        {
            return false;
        }
        var now = _clock();
        if (_shown is null || now - _shownSince >= SecondsPerPicture)
        {
            TakeNext(now);
        }
        if (_shown is not { } picture || now - _lastFrameAt < _frameInterval)
        {
            return false;
        }
        var into = target(picture.Width, picture.Height);
        if (into.Length != picture.Rgba.Length)
        {
            return false;
        }
        picture.Rgba.CopyTo(into);
        _lastFrameAt = now;
        return true;
    }

    public void Dispose() => Stop();

    /// <summary>Waits for the worker's decode of the next picture; for tests.</summary>
    internal void WaitForNext(TimeSpan timeout) => _next?.Wait(timeout);

    // The next picture once the worker has it; until then the one on show stays, as a still scene would.
    private void TakeNext(double now)
    {
        for (var tries = 0; tries < _files.Length && _next is { IsCompleted: true } done; tries++)
        {
            var index = _nextIndex;
            var decoded = done.Result;
            if (decoded.Frame is { } frame)
            {
                _shown = frame;
                _shownIndex = index;
                _shownSince = now;
                Preload(NextIndex(index));
                return;
            }
            if (_broken.Add(index))
            {
                _warn($"camera picture {_files[index]} skipped: {decoded.Error}");
            }
            Preload(NextIndex(index));
        }
    }

    private void Preload(int index)
    {
        _nextIndex = index;
        if (_broken.Contains(index))
        {
            _next = Task.FromResult(new Decoded(null, "it could not be read before"));
            return;
        }
        if (index == _shownIndex && _shown is { } same)
        {
            _next = Task.FromResult(new Decoded(same, null));
            return;
        }
        var file = _files[index];
        _next = Task.Run(() => Decode(file));
    }

    private int NextIndex(int index) => (index + 1) % _files.Length;

    // Warnings are left to the main thread: the worker only reports.
    private static Decoded Decode(string file)
    {
        try
        {
            return new Decoded(PictureDecoder.DecodeFile(file), null);
        }
        catch (Exception e)
        {
            // Whatever goes wrong on the worker is that picture's fault; the camera goes on.
            return new Decoded(null, e.Message);
        }
    }

    private static bool IsPictureFile(string file)
    {
        if (!t_extensions.Contains(Path.GetExtension(file).ToLowerInvariant()))
        {
            return false;
        }
        try
        {
            Span<byte> head = stackalloc byte[8];
            using var stream = File.OpenRead(file);
            return PictureDecoder.IsPicture(head[..stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false)]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Listed, so it is tried and reported when its turn comes.
            return true;
        }
    }

    private readonly record struct Decoded(CameraFrame? Frame, string? Error);
}
