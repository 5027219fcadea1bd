namespace Korvane.Engine.UI;

/// <summary>
/// Fades and gates a whole subtree of the UI: its alpha multiplies every graphic below it, and
/// while it does not block raycasts the pointer passes through the subtree to whatever lies
/// beneath; while it is not interactable the subtree still catches the pointer, but no control in
/// it reacts.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity of the subtree, clamped to 0..1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the controls of the subtree react to the pointer and keys. True by default.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the subtree catches the pointer at all. True by default.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
