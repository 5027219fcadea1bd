using Korvane.Data;
using Korvane.Engine;
using R3;

namespace Korvane.Home.UI;

/// <summary>
/// A list of the owned skins, weapons or armors: one row per owned entry, made once and ordered by
/// each row's key; choosing a row equips its entry on the current character and closes the list.
/// </summary>
public abstract class ItemSelectViewPresenter<TView, TElement> : UIPresenter
    where TView : SlideInListView<TElement>
    where TElement : ItemSelectViewElement
{
    private List<TElement> _elements = [];
    private TView? _view;

    public TView? View { get => _view; internal set => _view = value; }

    /// <summary>Whether the largest key comes first.</summary>
    protected abstract bool IsDescending { get; }

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        if (_view is null || SaveDataManager.SaveData is not { } saveData)
        {
            return;
        }

        var types = OwnedTypes(saveData);
        for (var i = 0; i < types.Count; i++)
        {
            var row = _view.CreateElement();
            if (row is null)
            {
                continue;
            }

            row.Index = i;
            row.Type = types[i];
            row.Button?.OnClickObserver.Subscribe(_ => OnClickButton(row)).AddTo(this);
            row.GameObject.SetActive(true);
            UpdateElement(row);
            _elements.Add(row);
        }

        // Both orders are stable: rows of equal keys keep the order the items were gained in.
        _elements = IsDescending ? [.. _elements.OrderByDescending(row => row.Value)] : [.. _elements.OrderBy(row => row.Value)];
        foreach (var row in _elements)
        {
            row.Transform.SetAsLastSibling();
        }

        _view.BackGroundButton?.OnClick.Subscribe(_ => _view.Hide()).AddTo(this);
    }

    /// <summary>The table Id of each owned entry, in the save data's order (0 for a missing entry).</summary>
    protected abstract List<int> OwnedTypes(SaveData saveData);

    /// <summary>Fills an active row from its <see cref="ItemSelectViewElement.Type"/> and sets its key.</summary>
    protected abstract void UpdateElement(TElement row);

    /// <summary>Makes the owned entry at <paramref name="index"/> the character's.</summary>
    protected abstract void Equip(SaveData.CharacterParam character, int index);

    private void OnClickButton(TElement row)
    {
        if (SaveDataManager.SaveData?.GetCurrentCharacterParam() is { } character)
        {
            Equip(character, row.Index);
        }

        _view?.Hide();
    }
}
