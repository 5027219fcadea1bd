using Korvane.Engine;
using Korvane.Engine.UI;
using Zel;

namespace Korvane.Shell;

/// <summary>The common dialog: a title, a body and the agree and disagree buttons, shown by style.</summary>
public sealed class CommonPopup : Popup
{
    public enum EButtonType
    {
        Agree = 0,
        Disagree = 1,
    }

    public enum EPopupStyle
    {
        AgreeOrDisagree = 0,
        CloseOnly = 1,
        Okay = 2,
    }

    private Text? _titleText;
    private Text? _bodyText;
    private GameObject?[] _targetButtonRoots = [];
    private GameObject? _titleBand;
    private Placement _bodyWithTitle;
    private Placement _bodyWithoutTitle;

    public EButtonType GetCommonPopupResult() => (EButtonType)Result;

    /// <summary>Shows <paramref name="text"/> as the title; an empty title takes its band away and gives the body its room.</summary>
    public void SetTitleText(string text)
    {
        if (_titleText is null)
        {
            return;
        }

        _titleText.Value = text;
        bool hasTitle = _titleText.Value.Length > 0;
        _titleBand?.SetActive(hasTitle);
        if (_titleBand is not null && _bodyText?.RectTransform is { } body)
        {
            (hasTitle ? _bodyWithTitle : _bodyWithoutTitle).ApplyTo(body);
        }
    }

    public void SetBodyText(string text)
    {
        if (_bodyText is not null)
        {
            _bodyText.Value = text;
        }
    }

    public GameObject? GetButtonRoot(EButtonType type) => ZelCollectionUtility.GetItemSafety(_targetButtonRoots, type);

    public UIBasicButton? GetButton(EButtonType type) => ZelCollectionUtility.GetItemSafety(TargetButtons, type);

    public void SetButtonText(EButtonType type, string text) => GetButton(type)?.SetText(text);

    public void SetupPopupStyle(EPopupStyle style)
    {
        var agree = GetButton(EButtonType.Agree);
        var disagree = GetButton(EButtonType.Disagree);
        var agreeRoot = GetButtonRoot(EButtonType.Agree);
        var disagreeRoot = GetButtonRoot(EButtonType.Disagree);
        if (agree is null || disagree is null || agreeRoot is null || disagreeRoot is null)
        {
            return;
        }

        switch (style)
        {
            case EPopupStyle.CloseOnly:
                agreeRoot.SetActive(false);
                disagreeRoot.SetActive(true);
                disagree.SetText("閉じる");
                break;
            case EPopupStyle.Okay:
                agreeRoot.SetActive(true);
                disagreeRoot.SetActive(false);
                agree.SetText("OK");
                break;
            default:
                agreeRoot.SetActive(true);
                disagreeRoot.SetActive(true);
                agree.SetText("はい");
                disagree.SetText("いいえ");
                break;
        }
    }

    /// <summary>
    /// Answers "いいえ" and closes, but only in the main state: during the opening or closing the
    /// press changes nothing, so a "はい" already given is not turned into "いいえ".
    /// </summary>
    public override void OnBackKey()
    {
        if (IsMain)
        {
            Result = (int)EButtonType.Disagree;
        }

        Close();
    }

    internal void BindContent(Text? titleText, Text? bodyText, GameObject?[] targetButtonRoots)
    {
        _titleText = titleText;
        _bodyText = bodyText;
        _targetButtonRoots = targetButtonRoots;
    }

    /// <summary>The title's band, and where the body sits with a title and without one.</summary>
    internal void BindTitleBand(GameObject titleBand, Placement bodyWithTitle, Placement bodyWithoutTitle)
    {
        _titleBand = titleBand;
        _bodyWithTitle = bodyWithTitle;
        _bodyWithoutTitle = bodyWithoutTitle;
    }
}
