/*
 * Holds the scene's animator, presenter and touch blocker, which GachaSceneLayout assigns before
 * GachaScene.Awake calls Initialize. Initialize then passes the manager on to the presenter, and a
 * missing presenter is skipped silently.
 */
using Korvane.Engine;

namespace Korvane.Scan.Gacha;

/// <summary>The Gacha scene's UI root: its animator, its one presenter and the touch blocker of the screenshot.</summary>
public sealed class UIManager : GachaManager
{
    public const string OutState = "Out";

    private Animator? _animator;
    private GachaResultViewPresenter? _gachaResultViewPresenter;
    private GameObject? _rayBlock;

    public Animator? Animator { get => _animator; internal set => _animator = value; }

    public GachaResultViewPresenter? GachaResultViewPresenter { get => _gachaResultViewPresenter; internal set => _gachaResultViewPresenter = value; }

    public GameObject? RayBlock { get => _rayBlock; internal set => _rayBlock = value; }

    public override void Initialize(GachaScene scene)
    {
        base.Initialize(scene);
        _gachaResultViewPresenter?.Initialize(this);
    }

    /// <summary>
    /// Restarts the fade from its beginning even if it is already playing.
    /// </summary>
    public void SetOut() => _animator?.Play(OutState, 0, 0f);
}
