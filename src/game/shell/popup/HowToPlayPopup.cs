/*
 * Moves a zero-based page index between the first and last page, shows that page alone and
 * switches a button off when its end is reached. BindContent must run before Awake, which counts
 * the pages once and uses the buttons without a null check.
 */
using Korvane.Engine;
using R3;
using Zel;

namespace Korvane.Shell;

/// <summary>The how-to-play pages, turned with the previous and next buttons.</summary>
public sealed class HowToPlayPopup : Popup
{
    private UIBasicButton? _prevButton;
    private UIBasicButton? _nextButton;
    private ZelObjectHolder? _pageHolder;
    private int _currentPage;
    private int _maxPageCount;

    public int CurrentPage => _currentPage;

    public void NextPage()
    {
        _currentPage++;
        // Arriving at the last page already disables the button: with 3 pages, going from 1 to 2
        // meets the limit of 2, and a further call is held at 2.
        if (_currentPage >= _maxPageCount - 1)
        {
            _currentPage = _maxPageCount - 1;
            _nextButton!.Interactable = false;
        }

        _prevButton!.Interactable = true;
        _pageHolder?.SetActivateOnlyOne(_currentPage);
    }

    public void PrevPage()
    {
        _currentPage--;
        if (_currentPage <= 0)
        {
            _currentPage = 0;
            _prevButton!.Interactable = false;
        }

        _nextButton!.Interactable = true;
        _pageHolder?.SetActivateOnlyOne(_currentPage);
    }

    internal void BindContent(UIBasicButton prevButton, UIBasicButton nextButton, ZelObjectHolder pageHolder)
    {
        _prevButton = prevButton;
        _nextButton = nextButton;
        _pageHolder = pageHolder;
    }

    protected override void Awake()
    {
        base.Awake();
        _maxPageCount = _pageHolder?.GetObjectCount() ?? 0;
        _prevButton!.Interactable = false;
        // AddTo ties the subscription to this popup's lifetime.
        _prevButton.OnClickObserver.Subscribe(_ => PrevPage()).AddTo(this);
        _nextButton!.OnClickObserver.Subscribe(_ => NextPage()).AddTo(this);
        _pageHolder?.SetActivateOnlyOne(_currentPage);
    }
}
