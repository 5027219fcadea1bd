using System.Buffers.Binary;

namespace Korvane.Desktop;

/// <summary>
/// The compressed bytes of a PNG's IDAT chunks read in turn, straight from the pinned file, so
/// that they are never copied together. Only valid while the file stays pinned.
/// </summary>
internal sealed unsafe class PngDataStream(byte* file, int length, int firstChunk) : Stream
{
    private const uint Idat = 0x49444154;

    private int _next = firstChunk;
    private int _at;
    private int _left;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        while (_left == 0)
        {
            if (!NextChunk())
            {
                return 0;
            }
        }
        var count = Math.Min(buffer.Length, _left);
        new ReadOnlySpan<byte>(file + _at, count).CopyTo(buffer);
        _at += count;
        _left -= count;
        return count;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    // Other chunks between the IDATs are passed over, as raylib's decoder does; the end of the
    // file or a chunk that runs past it ends the data.
    private bool NextChunk()
    {
        if (length - _next < 12)
        {
            return false;
        }
        var header = new ReadOnlySpan<byte>(file + _next, 8);
        var size = BinaryPrimitives.ReadUInt32BigEndian(header);
        if (size > length - _next - 12)
        {
            return false;
        }
        var body = _next + 8;
        _next = body + (int)size + 4;
        if (BinaryPrimitives.ReadUInt32BigEndian(header[4..]) == Idat)
        {
            (_at, _left) = (body, (int)size);
        }
        return true;
    }
}
