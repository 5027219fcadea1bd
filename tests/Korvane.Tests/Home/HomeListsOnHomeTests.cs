/*
 * Drives the slide-in lists of Home through a booted HomeWorld, using clicks and pointer presses,
 * then reads the outcome from animators, save data, effects and sounds. A test boots the world,
 * prepares the save, opens Home and closes its popups before it clicks, and most of that path is
 * shared through OpenedHome. The slides run on game time, so a step of 0.4 seconds follows a click
 * on a list's button before rows are read. HomeScene.t_targetQuestId is static and therefore
 * outlives a world, so the quest test gives it a known value first.
 */
using System.Numerics;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Home;
using Korvane.Home.UI;

namespace Korvane.Tests.Home;

/// <summary>The lists inside the real Home: opened by its buttons, and what they hand back to it.</summary>
public sealed class HomeListsOnHomeTests
{
    public enum EList
    {
        Work,
        Training,
        Skill,
        Quest,
        Skin,
        Weapon,
        Armor,
    }

    [Theory]
    [InlineData("WorkButton", EList.Work, "仕事を始める\n0 G")]
    [InlineData("TrainingButton", EList.Training, "訓練する\n100 G")]
    [InlineData("SkillButton", EList.Skill, "購入する\n500 G")]
    [InlineData("QuestButton", EList.Quest, "はじまりの草原")]
    [InlineData("SkinButton", EList.Skin, "着替える")]
    [InlineData("WeaponButton", EList.Weapon, "攻撃力 +5")]
    [InlineData("ArmorButton", EList.Armor, "防御力 +2")]
    public void Each_button_of_Home_slides_its_list_in_alone_and_a_click_behind_it_slides_it_out(string button, EList list, string rowText)
    {
        using var world = OpenedHome();
        // Collected before the first click, so a list that Home lacks throws here with its name
        // and is not mistaken for one that stayed hidden.
        var animators = Enum.GetValues<EList>().ToDictionary(each => each, each => ListAnimator(world, each));
        Assert.False(world.Game.HasText(rowText));

        world.Game.Click(button);
        world.Game.Step(seconds: 0.4);
        Assert.True(world.Game.HasText(rowText));
        foreach (var (each, animator) in animators)
        {
            // The other six flags must be false as well. Checking the clicked list alone would
            // pass even if two lists slid in together.
            Assert.Equal(each == list, animator.GetBool(WorkView.IsShowParameter));
        }

        // Above the list's window, where only the dimmed backdrop is.
        world.Game.PointerDown(new Vector2(540f, 80f));
        world.Game.PointerUp(new Vector2(540f, 80f));
        world.Game.Step(seconds: 0.4);
        Assert.False(world.Game.HasText(rowText));
        Assert.False(animators[list].GetBool(WorkView.IsShowParameter));
    }

    [Fact]
    public void A_quest_button_starts_its_battle()
    {
        // The id picks the scene name, so quest 0 needs a scene registered as Battle_0. Without
        // one, Home reports an error and stays where it is.
        using var world = HomeWorld.Boot(configure: options => options.Scenes["Battle_0"] = _ => new GameObject("BattleStandIn"));
        world.SaveData.ToHomeCount = 1;
        world.OpenHome();
        world.ClosePopups();
        // The quest clicked has id 0, so the field starts at another number. A click that wrote
        // nothing would leave 9 and fail the assert.
        HomeScene.t_targetQuestId = 9;

        world.Game.Click("QuestButton");
        world.Game.Step(seconds: 0.4);
        world.Game.Click("BuyButton");

        Assert.Equal(0, HomeScene.t_targetQuestId);
        Assert.True(world.Game.RunUntilScene("Battle_0", maxSeconds: 1));
    }

    [Fact]
    public void A_training_of_two_levels_shows_one_level_up_effect_with_one_sound()
    {
        var table = CharaParamDef.ExpPointTable;
        using var world = OpenedHome();
        // Going from level 1 to 3 takes table[0] and then table[1]. The sum less 10 leaves the
        // character ten points short, so one training crosses both levels at once.
        world.SaveData.GetCurrentCharacterParam()!.Exp = table[0] + table[1] - 10;
        var lvUp = ContextManager.SoundContext!.SEAudioClips[(int)SoundDef.ESEType.LvUp];

        world.Game.Click("TrainingButton");
        world.Game.Step(seconds: 0.4);
        var first = HomeListsWorld.Rows<TrainingViewElement>(world.UIManager.TrainingViewPresenter!.View!.ElementRoot)[0];
        world.Game.Click(first.BuyButton!.GameObject);

        Assert.Equal(3, world.SaveData.GetCurrentCharacterParam()!.Lv);
        // HomeTextEffectView derives from HomeEffectView, so the search returns the floating texts
        // too and they are filtered out.
        Assert.Single(GameObject.FindObjectsOfType<HomeEffectView>(), effect => effect is not HomeTextEffectView);
        // Summed over the voices, so a second play fails the test whether it reuses a voice or
        // takes another.
        Assert.Equal(1, world.Game.Audio.Voices.Where(voice => voice.Clip == lvUp).Sum(voice => voice.PlayCount));
    }

    [Fact]
    public void Equipping_a_drawn_weapon_shows_it_on_the_character_panel()
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        world.SaveData.WeaponParams.Add(new SaveData.WeaponParam { WeapomType = 40, Lv = 3 });
        world.OpenHome();
        world.ClosePopups();
        var panel = world.UIManager.CharacterViewPresenter!.View!;
        Assert.Equal("5", panel.WeaponNumText!.Value);

        world.Game.Click("WeaponButton");
        world.Game.Step(seconds: 0.4);
        var rows = HomeListsWorld.Rows<WeaponSelectViewElement>(world.UIManager.WeaponSelectViewPresenter!.View!.ElementRoot);
        Assert.Equal("創世の剣", rows[0].TitleText!.Value); // the strongest stands first
        world.Game.Click(rows[0].Button!.GameObject);
        world.Game.Step();

        // WeaponIndex is the place in the save's WeaponParams, not the row on screen: the weapon
        // stands in row 0 but was added second, at index 1.
        Assert.Equal(1, world.SaveData.GetCurrentCharacterParam()!.WeaponIndex);
        Assert.Equal("134", panel.WeaponNumText.Value);
    }

    /// <summary>
    /// Finds the animator of a list, throwing if its presenter, view or animator is null. Armor is
    /// the fallback arm, so a new EList value needs an arm of its own or it would read the armor
    /// list.
    /// </summary>
    private static Animator ListAnimator(HomeWorld world, EList list)
    {
        var ui = world.UIManager;
        Animator? animator = list switch
        {
            EList.Work => ui.WorkViewPresenter?.View?.Animator,
            EList.Training => ui.TrainingViewPresenter?.View?.Animator,
            EList.Skill => ui.SkillViewPresenter?.View?.Animator,
            EList.Quest => ui.QuestSelectViewPresenter?.View?.Animator,
            EList.Skin => ui.SkinSelectViewPresenter?.View?.Animator,
            EList.Weapon => ui.WeaponSelectViewPresenter?.View?.Animator,
            _ => ui.ArmorSelectViewPresenter?.View?.Animator,
        };
        return animator ?? throw new InvalidOperationException($"Home has no {list} list");
    }

    /// <summary>
    /// The caller owns the returned world and must dispose it. Popups are closed last because
    /// opening Home can raise them, and an open one takes input before Home does.
    /// </summary>
    private static HomeWorld OpenedHome()
    {
        var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        world.OpenHome();
        world.ClosePopups();
        return world;
    }
}
