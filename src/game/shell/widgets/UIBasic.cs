using Korvane.Engine;
using Korvane.Engine.UI;

namespace Korvane.Shell;

/// <summary>The base of the common widgets: an index set in the layout that tells siblings apart
/// (a popup takes a clicked button's index as its result), and an optional canvas group.</summary>
public class UIBasic : Component
{
    private int _index;
    private CanvasGroup? _canvasGroup;

    public int Index
    {
        get => _index;
        set => _index = value;
    }

    public CanvasGroup? CanvasGroup => _canvasGroup;

    internal void SetCanvasGroup(CanvasGroup? canvasGroup) => _canvasGroup = canvasGroup;
}
