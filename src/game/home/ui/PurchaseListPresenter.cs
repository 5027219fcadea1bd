using Korvane.Data;
using Korvane.Engine;
using R3;
using Zel;

namespace Korvane.Home.UI;

/// <summary>
/// A list whose rows spend money: one row per type, made once, every row refreshed on each change of
/// the money; quick purchases share one purchase sound at most every 0.2 s.
/// </summary>
public abstract class PurchaseListPresenter<TView, TElement> : UIPresenter
    where TView : SlideInListView<TElement>
    where TElement : BuyViewElement
{
    private const float BuySoundInterval = 0.2f;

    private readonly List<TElement> _elements = [];
    private readonly Dictionary<TElement, int> _textKeys = new(ReferenceEqualityComparer.Instance);
    private TView? _view;
    private float _seTimer;

    public TView? View { get => _view; internal set => _view = value; }

    /// <summary>How many types the list has a row for, numbered from 0.</summary>
    protected abstract int RowCount { get; }

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        if (_view is null)
        {
            return;
        }

        for (var type = 0; type < RowCount; type++)
        {
            var row = _view.CreateElement();
            if (row is null)
            {
                continue;
            }

            SetType(row, type);
            row.BuyButton?.OnClickObserver.Subscribe(_ => OnClickBuyButton(row)).AddTo(this);
            UpdateElement(row);
            _elements.Add(row);
        }

        SaveDataManager.SaveData?.Money.Subscribe(_ => UpdateElements()).AddTo(this);
        _view.BackGroundButton?.OnClick.Subscribe(_ => _view.Hide()).AddTo(this);
    }

    protected abstract void SetType(TElement row, int type);

    protected abstract void UpdateElement(TElement row);

    protected abstract void OnClickBuyButton(TElement row);

    /// <summary>
    /// Whether the row's texts must be written for <paramref name="key"/>, what they follow from
    /// beside the fixed tables; true the first time and whenever the key changed. The money changes
    /// every frame, and a row whose key stayed keeps its texts instead of formatting them again.
    /// </summary>
    protected bool IsTextStale(TElement row, int key)
    {
        if (_textKeys.TryGetValue(row, out var shown) && shown == key)
        {
            return false;
        }

        _textKeys[row] = key;
        return true;
    }

    /// <summary>Plays the purchase sound unless one played within the last 0.2 s (or the list is younger than that).</summary>
    protected void PlayBuySound()
    {
        if (_seTimer > BuySoundInterval)
        {
            ZelSoundManager.PlaySE((int)SoundDef.ESEType.Buy, false, 1f);
            _seTimer = 0f;
        }
    }

    protected override void Update() => _seTimer += Time.DeltaTime;

    private void UpdateElements()
    {
        foreach (var row in _elements)
        {
            UpdateElement(row);
        }
    }
}
