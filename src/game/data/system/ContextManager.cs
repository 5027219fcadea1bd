/*
 * Each static property asks the singleton instance for its table, and the matching private
 * property builds that table on first read and caches it in a field. Later reads return the same
 * object, so callers share one copy. Without an instance the static properties give null and build
 * nothing, which callers must handle, as GameSystem.Initialize does for the sounds.
 */
using Korvane.Content;
using Zel;

namespace Korvane.Data;

/// <summary>Holds the master tables for the whole run and hands them out; each is read from the game's own data on first use.</summary>
public sealed class ContextManager : ZelSingleton<ContextManager>
{
    /// <summary>
    /// Null means not built yet; nothing here sets a field back to null, so a built table lasts as
    /// long as this instance.
    /// </summary>
    private GameContext? _gameContext;
    private SoundContext? _soundContext;
    private QuestContext? _questContext;
    private SkinContext? _skinContext;
    private WeaponContext? _weaponContext;
    private ArmorContext? _armorContext;
    private PlayerBaseParamContext? _playerBaseParamContext;
    private EnemyBaseParamContext? _enemyBaseParamContext;
    private EnemyIndividuallyContext? _enemyIndividuallyContext;

    public static GameContext? GameContext => Instance?.Game;

    public static SoundContext? SoundContext => Instance?.Sound;

    public static QuestContext? QuestContext => Instance?.Quest;

    public static SkinContext? SkinContext => Instance?.Skin;

    public static WeaponContext? WeaponContext => Instance?.Weapon;

    public static ArmorContext? ArmorContext => Instance?.Armor;

    public static PlayerBaseParamContext? PlayerBaseParamContext => Instance?.PlayerBaseParam;

    public static EnemyBaseParamContext? EnemyBaseParamContext => Instance?.EnemyBaseParam;

    public static EnemyIndividuallyContext? EnemyIndividuallyContext => Instance?.EnemyIndividually;

    /// <summary>
    /// The field is assigned only after the table is built, so if building throws it stays null and
    /// the next read tries again.
    /// </summary>
    private GameContext Game => _gameContext ??= new GameContext();

    /// <summary>
    /// GameSystem.Initialize reads this at boot, so the sound table's cost falls there at the
    /// latest.
    /// </summary>
    private SoundContext Sound => _soundContext ??= GameSounds.CreateSoundContext();

    private QuestContext Quest => _questContext ??= QuestContext.Load();

    private SkinContext Skin => _skinContext ??= SkinContext.Load();

    private WeaponContext Weapon => _weaponContext ??= WeaponContext.Load();

    private ArmorContext Armor => _armorContext ??= ArmorContext.Load();

    private PlayerBaseParamContext PlayerBaseParam => _playerBaseParamContext ??= PlayerBaseParamContext.Load();

    private EnemyBaseParamContext EnemyBaseParam => _enemyBaseParamContext ??= EnemyBaseParamContext.Load();

    private EnemyIndividuallyContext EnemyIndividually => _enemyIndividuallyContext ??= EnemyIndividuallyContext.Load();
}
