using Korvane.Engine;
using Korvane.Engine.UI;
using Zel;

namespace Korvane.Home.UI;

/// <summary>
/// A list that slides in and out through its animator's bool "IsShow": a row template, the parent
/// under which the rows stand in order of creation, and a button behind the list.
/// </summary>
public abstract class SlideInListView<TElement> : Component
    where TElement : Component
{
    public const string IsShowParameter = "IsShow";

    private GameObject? _elementTemplate;
    private Transform? _elementRoot;
    private Animator? _animator;
    private Button? _backGroundButton;

    public GameObject? ElementTemplate { get => _elementTemplate; internal set => _elementTemplate = value; }

    public Transform? ElementRoot { get => _elementRoot; internal set => _elementRoot = value; }

    public Animator? Animator { get => _animator; internal set => _animator = value; }

    /// <summary>The area around the list; a click on it closes the list.</summary>
    public Button? BackGroundButton { get => _backGroundButton; internal set => _backGroundButton = value; }

    public void Show() => _animator?.SetBool(IsShowParameter, true);

    public void Hide() => _animator?.SetBool(IsShowParameter, false);

    /// <summary>A copy of the row template under the rows' parent, keeping its local placement; none without a template or its row component.</summary>
    public TElement? CreateElement()
        => _elementRoot is null
            ? ZelObjectUtility.InstantiateGetComponent<TElement>(_elementTemplate)
            : ZelObjectUtility.InstantiateGetComponent<TElement>(_elementTemplate, _elementRoot);
}
