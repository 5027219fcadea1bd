namespace Korvane.Desktop;

/// <summary>
/// The compressed bytes of a PNG's IDAT chunks read in turn, straight from the pinned file, so
/// that they are never copied together. Only valid while the file stays pinned.
/// </summary>
internal sealed unsafe class PngDataStream(byte* file, IReadOnlyList<Range> chunks) : Stream
{
    private int _chunk;
    private int _at = chunks.Count > 0 ? chunks[0].Start.Value : 0;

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
        while (_chunk < chunks.Count && _at == chunks[_chunk].End.Value)
        {
            if (++_chunk < chunks.Count)
            {
                _at = chunks[_chunk].Start.Value;
            }
        }
        if (_chunk == chunks.Count)
        {
            return 0;
        }
        var count = Math.Min(buffer.Length, chunks[_chunk].End.Value - _at);
        new ReadOnlySpan<byte>(file + _at, count).CopyTo(buffer);
        _at += count;
        return count;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
