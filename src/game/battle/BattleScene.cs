using Korvane.Battle.UI;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Shell;

namespace Korvane.Battle;

/// <summary>The controller of a quest's battle scene and the holder of its four managers.</summary>
public sealed partial class BattleScene : Component
{
    private BattleGameManager? _gameManager;
    private PlayerManager? _playerManager;
    private EnemyManager? _enemyManager;
    private BattleUIManager? _uiManager;
    private SoundDef.EBGMType _bgmType = SoundDef.EBGMType.Battle_SougenNormal;
    private BackGroundManager.EType _backGroundType = BackGroundManager.EType.Battle_Sougen;

    public BattleGameManager? GameManager { get => _gameManager; internal set => _gameManager = value; }

    public PlayerManager? PlayerManager { get => _playerManager; internal set => _playerManager = value; }

    public EnemyManager? EnemyManager { get => _enemyManager; internal set => _enemyManager = value; }

    public BattleUIManager? UiManager { get => _uiManager; internal set => _uiManager = value; }

    /// <summary>The quest's field music.</summary>
    internal SoundDef.EBGMType BgmType { get => _bgmType; set => _bgmType = value; }

    /// <summary>The quest's background.</summary>
    internal BackGroundManager.EType BackGroundType { get => _backGroundType; set => _backGroundType = value; }
}
