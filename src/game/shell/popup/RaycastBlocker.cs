using Korvane.Engine;

namespace Korvane.Shell;

/// <summary>The backdrop behind a popup: dims the scene and catches touches; its animator fades on the bool "IsIn".</summary>
public sealed class RaycastBlocker : Component
{
    public const string IsInParameter = "IsIn";

    private Animator? _aniamtor;
    private RectTransform? _rectTransform;

    public RectTransform? Rect => _rectTransform;

    public void Show() => _aniamtor?.SetBool(IsInParameter, true);

    public void Hide() => _aniamtor?.SetBool(IsInParameter, false);

    internal void Bind(Animator? animator, RectTransform? rectTransform)
    {
        _aniamtor = animator;
        _rectTransform = rectTransform;
    }
}
