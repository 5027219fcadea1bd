/*
 * Holds the references to the parts of the result card and has no behaviour of its own.
 * GachaResultViewPresenter writes the texts and picture when a draw is published, while the
 * scene's MainState slides the card in and subscribes to the buttons. Any part may be null, so
 * users test each one before touching it.
 */
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Scan.Gacha;

/// <summary>The result card of a draw, with its buttons and the connecting mark; passive.</summary>
public sealed class GachaResultView : Component
{
    /// <summary>
    /// Name of the animator's bool that MainState sets to true after the result has been published,
    /// so the card is filled before it comes in.
    /// </summary>
    public const string IsInParameter = "IsIn";

    private Animator? _animator;
    private Text? _titleTextTop;
    private Text? _titleTextBottom;
    private GachaItemImage? _image;
    /// <summary>
    /// Activated by the presenter only when an item already owned has gained a level.
    /// </summary>
    private GameObject? _lvUpRoot;
    private GameObject? _commentRoot;
    private Text? _commentText;
    private Text? _versionTimeText;
    private Text? _bonusMoneyText;
    /// <summary>
    /// The three buttons react only after a draw: MainState subscribes to them at the end of its
    /// Enter and drops them on Exit. Back leads to Home, one more to Scan.
    /// </summary>
    private UIBasicButton? _backButton;
    private UIBasicButton? _shareButton;
    private UIBasicButton? _oneMoreButton;
    private GameObject? _connectServerObject;

    public Animator? Animator { get => _animator; internal set => _animator = value; }

    public Text? TitleTextTop { get => _titleTextTop; internal set => _titleTextTop = value; }

    public Text? TitleTextBottom { get => _titleTextBottom; internal set => _titleTextBottom = value; }

    public GachaItemImage? Image { get => _image; internal set => _image = value; }

    public GameObject? LvUpRoot { get => _lvUpRoot; internal set => _lvUpRoot = value; }

    public GameObject? CommentRoot { get => _commentRoot; internal set => _commentRoot = value; }

    public Text? CommentText { get => _commentText; internal set => _commentText = value; }

    public Text? VersionTimeText { get => _versionTimeText; internal set => _versionTimeText = value; }

    public Text? BonusMoneyText { get => _bonusMoneyText; internal set => _bonusMoneyText = value; }

    public UIBasicButton? BackButton { get => _backButton; internal set => _backButton = value; }

    public UIBasicButton? ShareButton { get => _shareButton; internal set => _shareButton = value; }

    public UIBasicButton? OneMoreButton { get => _oneMoreButton; internal set => _oneMoreButton = value; }

    public GameObject? ConnectServerObject { get => _connectServerObject; internal set => _connectServerObject = value; }
}
