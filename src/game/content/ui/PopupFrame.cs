using Korvane.Engine;
using Korvane.Shell;

namespace Korvane.Content;

/// <summary>The parts of a popup made by <see cref="PopupLayout.BeginFrame"/>: content goes under <see cref="Window"/>.</summary>
public sealed record PopupFrame(GameObject Root, RectTransform Window, Animator Animator, RaycastBlocker Blocker, GameObject FrontBlocker, bool WasActive);
