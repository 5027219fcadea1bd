namespace Korvane.Desktop;

/// <summary>
/// Passes text on to a console stream until a write to it fails, then drops everything after:
/// a terminal that was closed answers every write with an error, and the game's ending must
/// still run to its save. A stream that goes to a file keeps working as before.
/// </summary>
public sealed class DroppingWriter(TextWriter inner) : TextWriter
{
    private volatile bool _dropping;

    /// <summary>True once a write failed; nothing reaches the stream from then on.</summary>
    public bool Dropping => _dropping;

    public override System.Text.Encoding Encoding => inner.Encoding;

    public override IFormatProvider FormatProvider => inner.FormatProvider;

    public override void Write(char value) => Pass(() => inner.Write(value));

    public override void Write(string? value) => Pass(() => inner.Write(value));

    public override void Write(char[] buffer, int index, int count) => Pass(() => inner.Write(buffer, index, count));

    public override void WriteLine() => Pass(inner.WriteLine);

    public override void WriteLine(string? value) => Pass(() => inner.WriteLine(value));

    public override void Flush() => Pass(inner.Flush);

    private void Pass(Action write)
    {
        if (_dropping)
        {
            return;
        }
        try
        {
            write();
        }
        catch (IOException)
        {
            _dropping = true;
        }
    }
}
