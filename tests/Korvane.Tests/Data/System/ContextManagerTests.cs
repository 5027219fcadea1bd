/*
 * Tests the static access to the game's data tables, once with no manager in the system and once
 * with the shipped tables loaded. The system object sets up what the static properties read, so it
 * has to stay alive until the last assertion.
 */
using Korvane.Data;
using Korvane.Engine;

namespace Korvane.Tests.Data.Systems;

public sealed class ContextManagerTests
{
    [Fact]
    public void Without_a_context_manager_every_table_is_none()
    {
        using var system = SystemObjects.With(_ => { });

        Assert.Null(ContextManager.QuestContext);
        Assert.Null(ContextManager.WeaponContext);
        Assert.Null(ContextManager.SoundContext);
        // The whole message is compared, so a change to its wording has to be made here too.
        Assert.Contains(system.Game.Log.Warnings, entry => entry.Message == "Korvane.Data.ContextManageris nothing");
    }

    [Fact]
    public void The_manager_hands_out_the_shipped_tables_and_keeps_them()
    {
        using var system = SystemObjects.WithMoneyAndTables();

        var quests = ContextManager.QuestContext;

        Assert.NotNull(quests);
        // The second read must return the same object, so callers can hold on to a table and no
        // new copy is made on each access.
        Assert.Same(quests, ContextManager.QuestContext);
        // The 30 quests here and the 26 sound clips below are counts of the shipped data and must
        // change along with those tables.
        Assert.Equal(30, quests.Params.Count);
        Assert.NotNull(ContextManager.GameContext);
        Assert.NotEmpty(ContextManager.SkinContext!.Params);
        Assert.NotEmpty(ContextManager.WeaponContext!.Params);
        Assert.NotEmpty(ContextManager.ArmorContext!.Params);
        Assert.NotEmpty(ContextManager.PlayerBaseParamContext!.Params);
        Assert.NotEmpty(ContextManager.EnemyBaseParamContext!.Params);
        Assert.NotEmpty(ContextManager.EnemyIndividuallyContext!.Params);
        Assert.Equal(26, ContextManager.SoundContext!.SEAudioClips.Count);
        Assert.DoesNotContain(system.Game.Log.Entries, entry => entry.Level == LogLevel.Error);
    }
}
