namespace Korvane.Data;

public sealed partial class SaveData
{
    /// <summary>One job and its level; level 0 means not started.</summary>
    public sealed class WorkParam
    {
        public WorkDef.WorkType WorkType;
        public int Lv;
    }
}
