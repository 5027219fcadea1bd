using Korvane.Engine;
using Korvane.Home.UI;

namespace Korvane.Tests.Home;

public sealed class HomeListButtonTests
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
        world.ClosePopups();
        var animators = Enum.GetValues<EList>().ToDictionary(l => l, l => ListAnimator(world, l));

        world.Game.Click(button);

        foreach (var (each, animator) in animators)
        {
            Assert.Equal(each == list, animator.GetBool(WorkView.IsShowParameter));
        }
    }

    // The list's animator, through a stand-in list where the screen has none.
    private static Animator ListAnimator(HomeWorld world, EList list)
    {
        var root = world.UIManager.Transform.Root;
        return list switch
        {
            EList.Work => Ensure<WorkView>(root, v => v.Animator, (v, a) => v.Animator = a),
            EList.Training => Ensure<TrainingView>(root, v => v.Animator, (v, a) => v.Animator = a),
            EList.Skill => Ensure<SkillView>(root, v => v.Animator, (v, a) => v.Animator = a),
            EList.Quest => Ensure<QuestSelectView>(root, v => v.Animator, (v, a) => v.Animator = a),
            EList.Skin => Ensure<SkinSelectView>(root, v => v.Animator, (v, a) => v.Animator = a),
            EList.Weapon => Ensure<WeaponSelectView>(root, v => v.Animator, (v, a) => v.Animator = a),
            _ => Ensure<ArmorSelectView>(root, v => v.Animator, (v, a) => v.Animator = a),
        };
    }

    private static Animator Ensure<T>(Transform root, Func<T, Animator?> get, Action<T, Animator> set) where T : Component, new()
    {
        var view = root.GameObject.GetComponentInChildren<T>(includeInactive: true);
        if (view is null)
        {
            var holder = new GameObject(typeof(T).Name, root);
            view = holder.AddComponent<T>();
            set(view, holder.AddComponent<Animator>());
        }

        return get(view) ?? throw new InvalidOperationException($"{typeof(T).Name} has no animator");
    }
}
