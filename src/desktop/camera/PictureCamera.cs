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
    // Only the picture on show and the next one are kept, each in a buffer of its own that is
    // reused: a folder of large photos would otherwise fill memory, or the heap with garbage.
    private readonly Picture[] _buffers;
    private Picture? _shown;
    private int _shownIndex = -1;
    private double _shownSince;
    private Task<string?>? _next;
    private Picture? _nextPicture;
    private int _nextIndex = -1;
    private double _lastFrameAt;
    private double _frameInterval;

    public PictureCamera(string path, Func<double> clock, Action<string> warn)
    {
        _clock = clock;
        _warn = warn;
        Name = "images:" + path;
        _files = FindPictures(path, warn);
        // The file's bytes are read into one buffer: only one decode runs at a time.
        var file = new FileBuffer();
        _buffers = [new(file), new(file)];
    }

    public string Name { get; }

    public bool IsPlaying { get; private set; }

    public IReadOnlyList<string> Files => _files;

    /// <summary>How many decoded pictures are kept in memory.</summary>
    internal int PicturesHeld => _buffers.Count(b => b.Width > 0);

    /// <summary>The pictures at a path: the file itself or the folder's files, by name, that hold a PNG, JPEG or BMP picture.</summary>
    public static string[] FindPictures(string path, Action<string> warn)
    {
        var skipped = new CountedSkipLines(path, warn);
        try
        {
            var candidates = Directory.Exists(path) ? Directory.EnumerateFiles(path).Order(StringComparer.Ordinal) : File.Exists(path) ? [path] : Enumerable.Empty<string>();
            return candidates.Where(HasPictureName).Where(file => PictureFiles.MayOpen(file, skipped.Add)).Where(file => HoldsPicture(file, skipped.Add)).Select(Path.GetFullPath).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"camera pictures in {path} cannot be listed: {e.Message}");
            return [];
        }
        finally
        {
            skipped.Finish();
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
        // A camera started again shows the picture after the one it stopped at, which is already
        // being decoded; only one decode runs at a time.
        _shown = null;
        if (_next is null)
        {
            Preload(0);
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
        if (into.Length != picture.Length)
        {
            return false;
        }
        picture.Pixels.AsSpan(0, picture.Length).CopyTo(into);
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
            var error = done.Result;
            if (error is null)
            {
                _shown = _nextPicture;
                _shownIndex = index;
                _shownSince = now;
                Preload(NextIndex(index));
                return;
            }
            if (_broken.Add(index))
            {
                _warn(PictureFiles.Skipped(_files[index], error));
            }
            Preload(NextIndex(index));
        }
    }

    private void Preload(int index)
    {
        _nextIndex = index;
        if (_broken.Contains(index))
        {
            _next = Task.FromResult<string?>("it could not be read before");
            return;
        }
        if (index == _shownIndex && _shown is not null)
        {
            _nextPicture = _shown;
            _next = Task.FromResult<string?>(null);
            return;
        }
        var into = ReferenceEquals(_buffers[0], _shown) ? _buffers[1] : _buffers[0];
        _nextPicture = into;
        var file = _files[index];
        _next = Task.Run(() => into.Load(file));
    }

    private int NextIndex(int index) => (index + 1) % _files.Length;

    private static bool HasPictureName(string file) => t_extensions.Contains(Path.GetExtension(file).ToLowerInvariant());

    // Named as a picture, so whatever else it holds is worth a line.
    private static bool HoldsPicture(string file, Action<string> warn)
    {
        try
        {
            Span<byte> head = stackalloc byte[8];
            using var stream = File.OpenRead(file);
            var read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
            var problem = read switch
            {
                0 => "it is empty",
                < 8 => $"it is too short for a picture ({read} bytes)",
                _ when !PictureDecoder.IsPicture(head) => "it is not a PNG, JPEG or BMP picture",
                _ => null,
            };
            if (problem is not null)
            {
                warn(PictureFiles.Skipped(file, problem));
            }
            return problem is null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Listed, so it is tried and reported when its turn comes.
            return true;
        }
    }

    /// <summary>A decoded picture in a buffer that is kept and refilled; filled by one worker at a time.</summary>
    private sealed class Picture(FileBuffer file)
    {
        public byte[] Pixels { get; private set; } = [];

        public int Width { get; private set; }

        public int Height { get; private set; }

        public int Length => Width * Height * 4;

        /// <summary>Reads and decodes a picture file; the reason it failed, or null.</summary>
        public string? Load(string path)
        {
            // Checked again at each read: the file may have been swapped for a pipe or a huge one since it was listed.
            if (PictureFiles.Problem(path) is { } problem)
            {
                Width = Height = 0;
                return problem;
            }
            try
            {
                using var stream = File.OpenRead(path);
                var length = (int)Math.Min(stream.Length, PictureFiles.MaxBytes);
                var bytes = file.Take(length);
                stream.ReadExactly(bytes, 0, length);
                (Width, Height) = PictureDecoder.Decode(bytes.AsSpan(0, length), Take);
                // The decoder's scratch is freed by now; without this glibc keeps it.
                NativeHeap.Trim();
                return null;
            }
            catch (Exception e)
            {
                // Whatever goes wrong on the worker is that picture's fault; the camera goes on.
                Width = Height = 0;
                return e.Message;
            }
        }

        private Span<byte> Take(int width, int height)
        {
            var length = width * height * 4;
            if (Pixels.Length < length)
            {
                Pixels = new byte[length];
            }
            return Pixels.AsSpan(0, length);
        }
    }

    private sealed class FileBuffer
    {
        private byte[] _bytes = [];

        public byte[] Take(int length)
        {
            if (_bytes.Length < length)
            {
                _bytes = new byte[length];
            }
            return _bytes;
        }
    }
}
