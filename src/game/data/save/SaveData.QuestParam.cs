namespace Korvane.Data;

public sealed partial class SaveData
{
    /// <summary>A cleared quest and the fewest turns it took (-1 until set).</summary>
    public sealed class QuestParam
    {
        public int QuestID;
        public int ClearTurn = -1;
    }
}
