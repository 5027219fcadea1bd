using Korvane.Engine;

namespace Korvane.Home.UI;

/// <summary>The slide-in lists of the Home scene that the main buttons and the character panel open; none while a list is missing.</summary>
internal static class HomeListViews
{
    public static WorkView? Work(UIManager? uiManager) => Find<WorkView>(uiManager);

    public static TrainingView? Training(UIManager? uiManager) => Find<TrainingView>(uiManager);

    public static SkillView? Skill(UIManager? uiManager) => Find<SkillView>(uiManager);

    public static QuestSelectView? Quest(UIManager? uiManager) => Find<QuestSelectView>(uiManager);

    public static SkinSelectView? Skin(UIManager? uiManager) => Find<SkinSelectView>(uiManager);

    public static WeaponSelectView? Weapon(UIManager? uiManager) => Find<WeaponSelectView>(uiManager);

    public static ArmorSelectView? Armor(UIManager? uiManager) => Find<ArmorSelectView>(uiManager);

    // The lists stand under the same canvas as the UI manager.
    private static T? Find<T>(UIManager? uiManager) where T : Component
        => uiManager is not null && uiManager.IsAlive() ? uiManager.Transform.Root.GameObject.GetComponentInChildren<T>(includeInactive: true) : null;
}
