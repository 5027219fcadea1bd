/*
 * Checks that the sound table holds 26 effects and 10 music tracks, and that an enum value cast to
 * int is the index of the clip with the matching name, tried on two values of each enum.
 */
using Korvane.Content;
using Korvane.Data;

namespace Korvane.Tests.Content;

public sealed class GameSoundsTests
{
    [Fact]
    public void The_sound_table_has_a_clip_for_every_identifier_in_order()
    {
        var context = GameSounds.CreateSoundContext();

        Assert.Equal(26, context.SEAudioClips.Count);
        Assert.Equal(10, context.BGMAudioClips.Count);
        Assert.Equal("SE_Click", context.SEAudioClips[(int)SoundDef.ESEType.Click].Name);
        Assert.Equal("SE_PowerHit", context.SEAudioClips[(int)SoundDef.ESEType.PowerHit].Name);
        Assert.Equal("BGM_Home", context.BGMAudioClips[(int)SoundDef.EBGMType.Home].Name);
        Assert.Equal("BGM_Battle_DungeonBoss", context.BGMAudioClips[(int)SoundDef.EBGMType.Battle_DungeonBoss].Name);
    }
}
