namespace Korvane.Data;

public sealed partial class SaveData
{
    /// <summary>A bought skill, by its <see cref="SkillDef.SkillType"/> value.</summary>
    public sealed class SkillParam
    {
        public int SkillType;
    }
}
