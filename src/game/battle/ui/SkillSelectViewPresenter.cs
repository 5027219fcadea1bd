using System.Globalization;
using Korvane.Data;
using Korvane.Engine;
using R3;

namespace Korvane.Battle.UI;

/// <summary>Builds one row per owned skill, in skill order, keeps each row's use button on the player's MP, and passes a chosen row on.</summary>
public sealed class SkillSelectViewPresenter : BattleUIPresenter
{
    private readonly List<SkillSelectViewElememt> _elements = [];
    private readonly Subject<SkillSelectViewElememt> _onClickElement = new();
    private SkillSelectView? _view;

    public SkillSelectView? View { get => _view; internal set => _view = value; }

    /// <summary>Each row whose use button was pressed.</summary>
    public Observable<SkillSelectViewElememt> OnClickElement => _onClickElement;

    internal IReadOnlyList<SkillSelectViewElememt> Elements => _elements;

    public override void Initialize(BattleUIManager uiManager)
    {
        base.Initialize(uiManager);
        if (_view is null)
        {
            return;
        }

        var owned = SaveDataManager.SaveData?.SkillParams;
        for (var type = SkillDef.SkillType.Slash; type < SkillDef.SkillType.Max; type++)
        {
            var skillType = (int)type;
            if (owned is null || !owned.Exists(param => param.SkillType == skillType))
            {
                continue;
            }

            var element = _view.CreateElement();
            if (element is null)
            {
                continue;
            }

            element.SkillType = type;
            element.Button?.OnClickObserver.Subscribe(_ => OnClickElementButton(element)).AddTo(this);
            UpdateElement(element);
            _elements.Add(element);
        }

        _view.BackGroundButton?.OnClickObserver.Subscribe(_ => _view.Hide()).AddTo(this);
    }

    // A row's name, comment and cost stay as its set-up wrote them; only whether the MP covers the
    // cost changes, and it is checked every frame so a row turns usable in the frame the MP reaches it.
    protected override void Update()
    {
        foreach (var element in _elements)
        {
            if (element.Button is { } button)
            {
                button.Interactable = IsEnableUse(element.SkillType);
            }
        }
    }

    protected override void OnDestroy() => _onClickElement.Dispose();

    private void UpdateElement(SkillSelectViewElememt? element)
    {
        if (element is null || SkillDef.GetSkill(element.SkillType) is not { } skill)
        {
            return;
        }

        element.GameObject.SetActive(true);
        if (element.TitleText is { } title)
        {
            title.Value = skill.Name;
        }

        if (element.CommentText is { } comment)
        {
            comment.Value = skill.Comment ?? string.Empty;
        }

        if (element.ButtonText is { } buttonText)
        {
            buttonText.Value = string.Format(CultureInfo.CurrentCulture, "MP {0}\n使用する", skill.UseMP);
        }

        if (element.Button is { } button)
        {
            button.Interactable = IsEnableUse(element.SkillType);
        }
    }

    private bool IsEnableUse(SkillDef.SkillType skillType)
    {
        if (SkillDef.GetSkill(skillType) is not { } skill)
        {
            return false;
        }

        var player = Scene?.PlayerManager?.MainPlayer;
        return player is not null && player.Mp.Value >= skill.UseMP;
    }

    private void OnClickElementButton(SkillSelectViewElememt? element)
    {
        if (element is not null)
        {
            _onClickElement.OnNext(element);
        }
    }
}
