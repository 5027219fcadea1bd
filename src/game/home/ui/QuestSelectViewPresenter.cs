using System.Globalization;
using Korvane.Data;
using Korvane.Engine;
using R3;

namespace Korvane.Home.UI;

/// <summary>
/// The quest list: the first quest and each quest whose predecessor (by Id) is cleared, the last
/// one listed on top; its button starts the quest. The rows are made once per Home.
/// </summary>
public sealed class QuestSelectViewPresenter : UIPresenter
{
    /// <summary>Quests from this Id on are listed but cannot be started yet.</summary>
    public const int FirstUnreleasedQuestId = 25;

    private readonly List<QuestSelectViewElement> _elements = [];
    private QuestSelectView? _view;

    public QuestSelectView? View { get => _view; internal set => _view = value; }

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        if (_view is null)
        {
            return;
        }

        var records = SaveDataManager.SaveData?.QuestParams ?? [];
        foreach (var quest in ContextManager.QuestContext?.Params ?? [])
        {
            if (quest.Id != 0 && FindClear(records, quest.Id - 1) is null)
            {
                continue;
            }

            var row = _view.CreateElement();
            if (row is null)
            {
                continue;
            }

            if (FindClear(records, quest.Id) is { } clear)
            {
                row.SetClear(clear.ClearTurn);
            }

            row.Context = quest;
            row.BuyButton?.OnClickObserver.Subscribe(_ => OnClickElementButton(row)).AddTo(this);
            UpdateElement(row);
            _elements.Add(row);
        }

        foreach (var row in _elements)
        {
            row.Transform.SetAsFirstSibling();
        }

        _view.BackGroundButton?.OnClick.Subscribe(_ => _view.Hide()).AddTo(this);
    }

    // A record whose turn count was never set (below 0) is no clear.
    private static SaveData.QuestParam? FindClear(List<SaveData.QuestParam> records, int questId)
        => records.Find(record => record is not null && record.QuestID == questId && record.ClearTurn >= 0);

    private static void UpdateElement(QuestSelectViewElement row)
    {
        if (row.Context is not { } quest)
        {
            return;
        }

        row.GameObject.SetActive(true);
        ViewText.Set(row.TitleText, quest.Name);
        ViewText.Set(row.CommentText, string.Format(CultureInfo.CurrentCulture, "Lv.{0}\n{1}ステージ", quest.TargetLevel, quest.StageCount));
        ViewText.Set(row.ButtonText, "出撃");
        if (quest.Id >= FirstUnreleasedQuestId)
        {
            ViewText.Set(row.ButtonText, "アップデートで\n公開予定！");
            if (row.BuyButton is { } button)
            {
                button.Interactable = false;
            }
        }
    }

    private void OnClickElementButton(QuestSelectViewElement row)
    {
        if (row.Context is { } quest)
        {
            UIManager?.Scene?.StartQuest(quest.Id);
        }
    }
}
