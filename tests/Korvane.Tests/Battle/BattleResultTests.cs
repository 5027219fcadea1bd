/*
 * Follows a battle to its result screen and checks what it records, pays and shares, and above all
 * what has reached the save file by then. Win and SetPlayer set up fights whose length is known:
 * rolls are queued at their top, the player deals 10 a hit, and the enemy's HP is set to match the
 * turns wanted. Auto-attack then plays the fight. Afterwards the tests press the result's buttons
 * or end the game, and compare the live save data with a fresh read of the file. SetQuestSeconds
 * must come before Win, as the reward is worked out when the result appears.
 */
using Korvane.Battle;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Platform;
using Korvane.Content;
using Korvane.Home;
using Korvane.Shell;
using R3;
using Korvane.Tests.Data.Save;
using static Korvane.Tests.Battle.BattleWorld;

namespace Korvane.Tests.Battle;

public sealed class BattleResultTests : IDisposable
{
    /// <summary>
    /// Ids count from 0, so the screen calls this one QUEST4.
    /// </summary>
    private const int Quest = 3;
    private const double PlayerAttack = 10;

    private readonly BattleWorld _world = Boot();

    public BattleResultTests()
    {
        // Attack 0 makes the target harmless, and speed 1 lets the player act first.
        AddEnemyKinds((970, "マト", 1, 0, 1));
        HomeScene.t_targetQuestId = Quest;
        // Every roll at its top, so each plain attack deals the player's attack whole.
        _world.Game.FakeRandom.EnqueueFractions(Enumerable.Repeat(1f, 500).ToArray());
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(2.5, 60f, 150L)]
    [InlineData(0.0, 120.5f, 120L)]   // no job: one G a second
    [InlineData(0.4, 10f, 10L)]
    public void The_reward_is_the_income_times_the_quest_seconds(double income, float seconds, long reward)
        => Assert.Equal(reward, BattleScene.CalcReward(income, seconds));

    [Theory]
    [InlineData(3f, 150L, 300L)]
    [InlineData(2f, 16_777_217L, 16_777_216L)]   // single precision
    [InlineData(1f, 150L, 0L)]
    [InlineData(0f, 150L, 0L)]                   // a field of 0 under the pin takes nothing away
    public void The_roulette_bonus_is_the_multiplier_less_one_times_the_reward(float multiplier, long reward, long bonus)
        => Assert.Equal(bonus, BattleScene.CalcRouletteBonus(multiplier, reward));

    [Fact]
    public void A_clear_is_recorded_when_it_is_the_first_or_takes_fewer_turns()
    {
        Win(turns: 7);
        Assert.Contains("QUEST4 CLEAR!", _world.Game.Texts);
        Assert.Contains("7ターン", _world.Game.Texts);
        Assert.Equal(7, SavedRecord()!.ClearTurn);

        // The slower win must leave the record at 7, and it must not add a second row for the
        // quest.
        Win(turns: 9);
        Assert.Equal(7, Assert.Single(_world.SaveData.QuestParams).ClearTurn);
        Assert.Equal(7, SavedRecord()!.ClearTurn);

        Win(turns: 5);
        Assert.Equal(5, SavedRecord()!.ClearTurn);
    }

    /// <summary>
    /// How the game ends before the file is read: Killed reads it as it stands, Closed goes through
    /// the pause and the exit save first.
    /// </summary>
    public enum EEnding
    {
        Killed,
        Closed,
    }

    // The reward used to wait for the back button: a kill on the result lost it, however long it had been shown.
    [Theory]
    [InlineData(EEnding.Killed, false, 150L)]
    [InlineData(EEnding.Closed, false, 150L)]
    [InlineData(EEnding.Killed, true, 450L)]    // the roulette's bonus won: 150 more at × 3
    [InlineData(EEnding.Closed, true, 450L)]
    public void What_the_won_result_shows_is_in_the_file_before_its_back_button(EEnding ending, bool takeBonus, long shown)
    {
        // With no job the income counts as 1 G a second, so 150 seconds are worth 150 G.
        SetQuestSeconds(150f);
        var moneyBefore = _world.SaveData.Money.Value;
        // With a single field on the roulette, the pin rests on × 3 wherever it stops.
        var scene = Win(turns: 3, rouletteFields: [(1000f, 3f)]);
        if (takeBonus)
        {
            _world.Game.Step(0.2);
            _world.Game.Click(scene.UiManager!.ResultViewPresenter!.WinView!.RewordButton!.GameObject);
            _world.Game.Step(0.1);
        }

        // Formatted with the current culture, as the expected text depends on the machine's digit
        // grouping.
        Assert.Contains(shown.ToString("N0", System.Globalization.CultureInfo.CurrentCulture) + " Gを獲得！", _world.Game.Texts);
        if (ending == EEnding.Closed)
        {
            _world.Game.Pause();
            GameExit.SaveForExit();
        }

        var file = SavedFile();
        // An equal sum also shows that the exit save does not pay the reward a second time.
        Assert.Equal(moneyBefore + shown, file.Money.Value);
        Assert.Equal(3, file.QuestParams.Single(param => param.QuestID == Quest).ClearTurn);
    }

    [Theory]
    [InlineData(EEnding.Killed)]
    [InlineData(EEnding.Closed)]
    public void A_fight_writes_the_income_and_the_time_away_moment_about_once_a_second(EEnding ending)
    {
        // At 10 a hit this enemy outlasts the 12 seconds, so nothing but income can change the
        // money.
        AddEnemyKinds((973, "イワ", 1_000_000, 0, 1));
        _world.SaveData.GetWorkData((int)WorkDef.WorkType.Work1).Lv = 4;
        // As after Home has counted the time away: from now on a save stamps the moment.
        SaveDataManager.SetTimeAwayOwed(TimeSpan.Zero);
        var scene = _world.Load(new QuestSceneData { QuestId = Quest, Stages = [Stage(TestLevel, 973)] });
        SetPlayer(scene, hp: 100);
        _world.SaveData.IsAutoAttack.Value = true;
        var moneyBefore = _world.SaveData.Money.Value;
        for (var second = 0; second < 12; second++)
        {
            // Two clocks move together: the fake clock, against which the saved moment is checked
            // below, and the game's own time.
            _world.Game.FakeClock.Advance(TimeSpan.FromSeconds(1));
            _world.Game.Step(1.0);
        }

        Assert.Equal(nameof(BattleScene.MainState), scene.CurrentStateName);
        var shown = _world.SaveData.Money.Value;
        // Twelve seconds at 12 G come to about 144; without this floor the file check could pass
        // with no income at all.
        Assert.True(shown > moneyBefore + 100, $"{shown - moneyBefore} G earned in the fight");
        if (ending == EEnding.Closed)
        {
            _world.Game.Pause();
            GameExit.SaveForExit();
        }

        var file = SavedFile();
        // The auto-attack doubles game time, and the income with it: 12 G a second of the clock.
        double lost = ending == EEnding.Killed ? (2 * 6.0 * AutoSave.Interval) + 1.0 : 0.0;
        Assert.InRange(file.Money.Value, shown - lost, shown);
        Assert.True(SaveDataTime.TryParse(file.LastOpenPresentTime, out var moment));
        // The stamp may be up to 2 seconds old after a kill, and 1 second after a proper exit.
        Assert.InRange((_world.Game.FakeClock.Now - moment).TotalSeconds, 0.0, ending == EEnding.Killed ? 2.0 : 1.0);
    }

    [Fact]
    public void The_roulette_adds_its_bonus_once_and_the_money_reaches_home_saved()
    {
        SetQuestSeconds(150f);
        var moneyBefore = _world.SaveData.Money.Value;
        var scene = Win(turns: 1, rouletteFields: [(1000f, 3f)]);
        var view = scene.UiManager!.ResultViewPresenter!.WinView!;
        Assert.Equal(150L, scene.AddMoney);
        Assert.Contains("150 Gを獲得！", _world.Game.Texts);
        Assert.True(view.RewordButton!.Interactable);
        // The offer's text is read after 0.2 seconds of sweeping; with the one field it can name
        // no other multiplier than 3.
        _world.Game.Step(0.2);
        Assert.Equal("動画を見ると\n獲得金額3倍！", view.RewordButtonText!.Value);

        _world.Game.Click(view.RewordButton.GameObject);
        _world.Game.Step(0.5);

        Assert.Contains("報酬追加！", _world.Game.Texts);
        Assert.Contains("報酬が\n300 G\n追加されました！", _world.Game.Texts);
        // AddMoney holds the reward and the bonus together: 150 + 300.
        Assert.Equal(450L, scene.AddMoney);
        Assert.Contains("450 Gを獲得！", _world.Game.Texts);
        // The button stays dead after the bonus, so it cannot be won twice.
        Assert.False(view.RewordButton.Interactable);
        Assert.False(view.Roulette!.IsSweeping);

        // The notice about the bonus is dismissed before the result's back button is pressed.
        _world.Game.Click("DisagreeButton");
        _world.Game.Step(0.5);
        _world.Game.Click(view.BackButton!.GameObject);
        Assert.True(_world.Game.RunUntilScene("Home", maxSeconds: 2));
        // The total rises by 450 and not by 150 + 450: going back adds nothing to what was already
        // paid.
        Assert.Equal(moneyBefore + 450, _world.SaveData.Money.Value);
        Assert.Equal(moneyBefore + 450, SavedFile().Money.Value);
    }

    [Fact]
    public void The_reward_is_held_to_the_money_cap_when_it_is_paid()
    {
        SetQuestSeconds(150f);
        // There is room for 100 of the 150 G; the other 50 are lost at the cap.
        _world.SaveData.Money.Value = MoneyManager.MaxMoney - 100;
        var scene = Win(turns: 1);

        _world.Game.Click(scene.UiManager!.ResultViewPresenter!.WinView!.BackButton!.GameObject);
        Assert.True(_world.Game.RunUntilScene("Home", maxSeconds: 2));

        Assert.Equal(MoneyManager.MaxMoney, _world.SaveData.Money.Value);
        Assert.Equal(MoneyManager.MaxMoney, SavedFile().Money.Value);
    }

    [Fact]
    public void Quitting_from_the_result_screen_pays_and_saves_the_reward_first()
    {
        SetQuestSeconds(150f);
        var moneyBefore = _world.SaveData.Money.Value;
        Win(turns: 1);

        _world.Game.PressKey(Key.Escape);
        _world.Game.Step(0.5);
        Assert.Contains("ゲームを終了しますか？", _world.Game.Texts);
        // The quit is requested after the dialog is agreed to, and the reward has to be in the
        // file by then.
        _world.Game.Click("AgreeButton");
        _world.Game.Step(1.0);

        Assert.True(_world.Game.FakeLifetime.QuitRequested);
        Assert.Equal(moneyBefore + 150, SavedFile().Money.Value);
    }

    [Fact]
    public void Closing_the_window_on_the_result_pays_the_reward_and_the_income_into_the_file_once()
    {
        SetQuestSeconds(150f);
        // Level 4 of this job earns 6 G a second, so the 2 seconds on the result add at least 12
        // G.
        _world.SaveData.GetWorkData((int)WorkDef.WorkType.Work1).Lv = 4;
        var moneyBefore = _world.SaveData.Money.Value;
        Win(turns: 1);
        _world.Game.Step(2.0);

        _world.Game.Pause();
        GameExit.SaveForExit();
        var firstEnding = SavedFile().Money.Value;
        // A second exit save with no time passed must leave the amount unchanged.
        GameExit.SaveForExit();

        Assert.Equal(_world.SaveData.Money.Value, firstEnding);
        // A lower bound and not an exact sum: the reward is counted at its least, 150, plus the
        // two seconds of income.
        Assert.True(firstEnding >= moneyBefore + 150 + 2 * 6.0, $"{firstEnding} lacks the reward or the income");
        Assert.Equal(firstEnding, SavedFile().Money.Value);
    }

    [Fact]
    public void Sharing_blocks_touches_while_the_screen_is_captured_and_shares_the_quest_and_its_turns()
    {
        var scene = Win(turns: 2);
        var view = scene.UiManager!.ResultViewPresenter!.WinView!;

        _world.Game.Click(view.ShareButton!.GameObject);
        // The blocker is up at once, while the capture and the share follow in later frames.
        Assert.True(view.RayBlock!.ActiveSelf);
        Assert.True(_world.Game.RunUntil(() => _world.Game.FakeShare.Shares.Count == 1, maxSeconds: 2));

        Assert.False(view.RayBlock.ActiveSelf);
        Assert.Equal(Korvane.Services.PostTexts.Quest(Quest, 2), _world.Game.FakeShare.Shares[0].Text);
        // A second click has to work too, so the first share must have left the button usable.
        _world.Game.Click(view.ShareButton.GameObject);
        Assert.True(_world.Game.RunUntil(() => _world.Game.FakeShare.Shares.Count == 2, maxSeconds: 2));
    }

    [Fact]
    public void A_share_whose_capture_fails_lifts_the_blocker_and_shares_nothing()
    {
        var scene = Win(turns: 2);
        var view = scene.UiManager!.ResultViewPresenter!.WinView!;
        _world.Game.FakeCapture.Fail = true;

        _world.Game.Click(view.ShareButton!.GameObject);
        Assert.True(view.RayBlock!.ActiveSelf);
        // The failed capture gets up to 6 seconds to give up, against 2 for a share that works.
        Assert.True(_world.Game.RunUntil(() => !view.RayBlock.ActiveSelf, maxSeconds: 6));

        Assert.Empty(_world.Game.FakeShare.Shares);
    }

    [Fact]
    public void A_quest_without_a_table_row_pays_nothing_and_still_shows_its_result()
    {
        HomeScene.t_targetQuestId = 999;
        var scene = Win(turns: 1, questId: 999);

        Assert.Equal(0L, scene.AddMoney);
        Assert.Contains("QUEST1000 CLEAR!", _world.Game.Texts);
        Assert.Contains("0 Gを獲得！", _world.Game.Texts);
        // The missing row is reported as an error in the log, and the battle still reaches its
        // result.
        Assert.Contains(_world.Game.Log.Errors, e => e.Message.Contains("quest 999", StringComparison.Ordinal));
    }

    [Fact]
    public void A_loss_counts_every_command_turn_is_published_once_a_second_after_the_end_and_pays_nothing()
    {
        // 12 HP take two hits of 10. At attack 48 the player's 100 HP last three hits: two make 96
        // at most, and three make 108 even at the least roll of 36. That gives 2 + 3 = 5 turns.
        AddEnemyKinds((971, "カベ", 12, 0, 1), (972, "オニ", 100_000, 48, 1));
        var scene = _world.Load(new QuestSceneData { QuestId = Quest, Stages = [Stage(TestLevel, 971), Stage(TestLevel, 972)] });
        var player = SetPlayer(scene, hp: 100);
        var manager = scene.GameManager!;
        var published = new List<double>();
        manager.OnEndGame.Subscribe(_ => published.Add(Time.Now));
        // Two of the player's hits end the first stage; three of the second stage's enemy end the player.
        _world.Game.FakeRandom.EnqueueFractions(0f, 0f, 0f);
        _world.SaveData.IsAutoAttack.Value = true;
        double? endAt = null;

        Assert.True(_world.Game.RunUntil(() =>
        {
            // The first frame seen in EndState sets the time, and ??= keeps it from then on.
            endAt ??= manager.CurrentStateName == nameof(BattleGameManager.EndState) ? Time.Now : null;
            return scene.CurrentStateName == nameof(BattleScene.ResultState);
        }, maxSeconds: 60));
        // Three more seconds in which a second publication would show up in the list.
        _world.Game.Step(3.0);

        Assert.True(player.IsDead);
        Assert.False(manager.GameResult.IsWin);
        Assert.Equal(5, manager.GameResult.Turn);
        Assert.Equal(1, manager.CurrentStage.CurrentValue);
        var at = Assert.Single(published);
        // Both moments are seen at frame steps, so the one second may run over by two frames of
        // 1/60.
        Assert.InRange(at - endAt!.Value, 1.0 - 1e-6, 1.0 + (2.0 / 60.0) + 1e-6);
        Assert.Equal(0L, scene.AddMoney);
        // Auto-attack is still switched on here, yet the result runs at normal speed.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, _world.Sounds.Count(SoundDef.ESEType.Lose));

        var moneyBefore = _world.SaveData.Money.Value;
        _world.Game.Click(scene.UiManager!.ResultViewPresenter!.LoseView!.BackButton!.GameObject);
        Assert.True(_world.Game.RunUntilScene("Home", maxSeconds: 2));
        Assert.Equal(moneyBefore, _world.SaveData.Money.Value);
    }

    /// <summary>
    /// Sets the numbers the turn counts rest on: attack 10, no guard, and speed 10 against enemies
    /// of speed 1, so the player acts first. The HP are filled after their maximum is raised.
    /// </summary>
    private static PlayerActor SetPlayer(BattleScene scene, long hp)
    {
        var player = scene.PlayerManager!.MainPlayer!;
        player.Attack.Value = PlayerAttack;
        player.Guard.Value = 0;
        player.Speed.Value = 10;
        player.MaxHp.Value = hp;
        player.Hp.Value = hp;
        return player;
    }

    /// <summary>
    /// Changes the loaded table's own row, so the quest table must be loaded and hold this quest.
    /// </summary>
    private static void SetQuestSeconds(float seconds)
        => ContextManager.QuestContext!.Params.Find(row => row.Id == Quest)!.RewordMoneySec = seconds;

    // A quest of one harmless enemy that falls to the player's plain attacks in exactly that many turns.
    private BattleScene Win(int turns, IReadOnlyList<(float Width, float Value)>? rouletteFields = null, int questId = Quest)
    {
        var enemy = new QuestEnemyData { Type = 970, Lv = TestLevel };
        var scene = _world.Load(new QuestSceneData
        {
            QuestId = questId,
            Stages = [new QuestStageData { Enemies = [enemy] }],
            RouletteFields = rouletteFields ?? RouletteLayout.DefaultFields,
        });
        SetPlayer(scene, hp: 100);
        // Looked up in the stage's objects, inactive ones included, because the enemy has not
        // entered the field yet.
        var target = scene.EnemyManager!.StageObjectHolder!.Objects![0]!.GetComponentInChildren<EnemyActor>(includeInactive: true)!;
        _world.SaveData.IsAutoAttack.Value = true;
        // The enemy takes its table's one HP when it enters; it gets its real toughness once in the field.
        Assert.True(_world.Game.RunUntil(() => scene.GameManager!.CurrentStateName == nameof(BattleGameManager.CommandState), maxSeconds: 20));
        // Seven turns, for example, make 70 HP, which seven attacks of 10 use up exactly.
        target.MaxHp.Value = turns * (long)PlayerAttack;
        target.Hp.Value = target.MaxHp.Value;
        Assert.True(_world.Game.RunUntil(() => scene.CurrentStateName == nameof(BattleScene.ResultState), maxSeconds: 120));
        // Switched off again so that a later Win in the same test loads its scene without
        // auto-attack running.
        _world.SaveData.IsAutoAttack.Value = false;
        // Guards the helper itself: a fight of the wrong length fails here and not in the caller's
        // checks.
        Assert.Equal(turns, scene.GameManager!.GameResult.Turn);
        _world.Game.Step(0.5);
        return scene;
    }

    /// <summary>
    /// Reads the file anew on each call, so it shows what was written and not what the live data
    /// holds; null when the quest has no record.
    /// </summary>
    private SaveData.QuestParam? SavedRecord() => SavedFile().QuestParams.Find(param => param.QuestID == Quest);

    private static SaveData SavedFile() => SaveFixtures.ReadFile();
}
