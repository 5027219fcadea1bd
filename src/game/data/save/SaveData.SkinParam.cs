namespace Korvane.Data;

public sealed partial class SaveData
{
    /// <summary>An owned skin: the id of its skin table row.</summary>
    public sealed class SkinParam
    {
        public int SkinType;
    }
}
