using System.Globalization;
using Korvane.Engine;

namespace Korvane.Data;

/// <summary>
/// Writes each repair of a loaded save as one warning and counts them, so a mended file can be
/// kept. Past the first <see cref="MaxWritten"/> the repairs are only counted, and
/// <see cref="Finish"/> writes their number in one line: a damaged list of thousands of entries
/// must not flood the log.
/// </summary>
internal sealed class SaveDataRepairLog
{
    public const int MaxWritten = 20;

    public int Count { get; private set; }

    public void Note(string message)
    {
        Count++;
        if (Count <= MaxWritten)
        {
            Log.Warning("savedata repaired: " + message);
        }
    }

    /// <summary>Writes how many repairs went unlisted, if any.</summary>
    public void Finish()
    {
        if (Count > MaxWritten)
        {
            Log.Warning($"savedata repaired: {(Count - MaxWritten).ToString(CultureInfo.InvariantCulture)} more repairs are not listed");
        }
    }
}
