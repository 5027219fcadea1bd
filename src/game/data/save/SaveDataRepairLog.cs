using Korvane.Engine;

namespace Korvane.Data;

/// <summary>Writes each repair of a loaded save as one warning and counts them, so a mended file can be kept.</summary>
internal sealed class SaveDataRepairLog
{
    public int Count { get; private set; }

    public void Note(string message)
    {
        Count++;
        Log.Warning("savedata repaired: " + message);
    }
}
