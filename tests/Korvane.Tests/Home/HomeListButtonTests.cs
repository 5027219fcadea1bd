/*
 * Checks that each list button on the home screen shows its own list and no other. The test clicks
 * one button, then reads the show flag of all seven list animators, which ListAnimator finds
 * through the UI manager.
 */
using Korvane.Engine;
using Korvane.Home.UI;

namespace Korvane.Tests.Home;

public sealed class HomeListButtonTests
{
    /// <summary>
    /// Public because it is a parameter type of a public test method, which C# does not allow to be
    /// less accessible than the method.
    /// </summary>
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
    [InlineData("WorkButton", EList.Work)]
    [InlineData("TrainingButton", EList.Training)]
    [InlineData("SkillButton", EList.Skill)]
    [InlineData("QuestButton", EList.Quest)]
    [InlineData("SkinButton", EList.Skin)]
    [InlineData("WeaponButton", EList.Weapon)]
    [InlineData("ArmorButton", EList.Armor)]
    public void Each_button_slides_its_list_in(string button, EList list)
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        world.OpenHome();
        // Popups are closed first so that the click meets the home screen's own button.
        world.ClosePopups();
        var animators = Enum.GetValues<EList>().ToDictionary(l => l, l => ListAnimator(world, l));

        world.Game.Click(button);

        foreach (var (each, animator) in animators)
        {
            // The seven lists share one parameter name, so WorkView's serves for all of them. It
            // is read right after the click, without a step, as the flag changes at once.
            Assert.Equal(each == list, animator.GetBool(WorkView.IsShowParameter));
        }
    }

    private static Animator ListAnimator(HomeWorld world, EList list)
    {
        var ui = world.UIManager;
        // The last arm takes Armor and whatever is not named above it, so a new list needs its own
        // arm. A missing presenter, view or animator gives null and ends in the exception below.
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
}
