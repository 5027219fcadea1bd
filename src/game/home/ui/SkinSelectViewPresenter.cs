using Korvane.Data;
using Korvane.Engine;
using R3;

namespace Korvane.Home.UI;

/// <summary>The skin list: every owned skin by table Id, and putting on the one chosen.</summary>
public sealed class SkinSelectViewPresenter : UIPresenter
{
    private List<SkinSelectViewElement> _elements = [];
    private SkinSelectView? _view;

    public SkinSelectView? View { get => _view; internal set => _view = value; }

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        if (_view is null || SaveDataManager.SaveData is not { } saveData)
        {
            return;
        }

        for (var i = 0; i < saveData.SkinParams.Count; i++)
        {
            var row = _view.CreateElement();
            if (row is null)
            {
                continue;
            }

            row.Index = i;
            row.Type = saveData.SkinParams[i]?.SkinType ?? 0;
            row.Button?.OnClickObserver.Subscribe(_ => OnClickButton(row)).AddTo(this);
            UpdateElement(row);
            _elements.Add(row);
        }

        // OrderBy is stable: a skin owned twice keeps the order it was gained in.
        _elements = [.. _elements.OrderBy(row => row.Value)];
        foreach (var row in _elements)
        {
            row.Transform.SetAsLastSibling();
        }

        _view.BackGroundButton?.OnClick.Subscribe(_ => _view.Hide()).AddTo(this);
    }

    private static void UpdateElement(SkinSelectViewElement? row)
    {
        if (row is null)
        {
            return;
        }

        row.GameObject.SetActive(true);
        var table = ContextManager.SkinContext?.Params.Find(param => param is not null && param.Id == row.Type);
        ViewText.Set(row.TitleText, table?.Name ?? string.Empty);
        row.Image?.SetImage(row.Type);
        row.Value = row.Type;
    }

    private void OnClickButton(SkinSelectViewElement? row)
    {
        if (row is null)
        {
            return;
        }

        if (SaveDataManager.SaveData?.GetCurrentCharacterParam() is { } character)
        {
            character.SkinIndex = row.Index;
        }

        _view?.Hide();
    }
}
