/*
 * Fills in the time-away reward popup and keeps the seconds it was shown for. BindContent hands
 * over the widgets and has to come before Setup, because Setup skips each widget that is still
 * null and does not fill it in later. Opening and closing come from Popup; nothing here pays the
 * money out, and the buttons are only exposed for others to subscribe to.
 */
using System.Globalization;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Home;
using Zel;

namespace Korvane.Shell;

/// <summary>The reward for time away: the money, the time it pays for against the most it can, and the two ways to take it.</summary>
public sealed class OpenRewordPopup : Popup
{
    private Text? _moneyText;
    private Text? _timeText;
    private Text? _maxTimeText;
    private ZelGauge? _gauge;
    private UIBasicButton? _adButton;
    private UIBasicButton? _closeButton;
    private GameObject? _nowLoading;
    private double _getMoneySec;

    public UIBasicButton? AdButton => _adButton;

    public UIBasicButton? CloseButton => _closeButton;

    public GameObject? NowLoading => _nowLoading;

    public double GetMoneySec => _getMoneySec;

    public void Setup(double getMoneySec, double getMoney)
    {
        _getMoneySec = getMoneySec;
        if (_moneyText is not null)
        {
            // Rounded to whole units with the culture's group separators: 1234567.8 reads
            // "1,234,568 G" under en-US.
            _moneyText.Value = getMoney.ToString("N0", CultureInfo.CurrentCulture) + " G";
        }

        if (_timeText is not null)
        {
            _timeText.Value = ZelTimeUtility.GetTimerString((float)getMoneySec);
        }

        if (_maxTimeText is not null)
        {
            _maxTimeText.Value = ZelTimeUtility.GetTimerString(HomeScene.t_openRewordMaxTimeSec);
        }

        // The gauge gets the same pair of seconds as the two texts, so bar and texts agree.
        _gauge?.SetParam((float)getMoneySec, HomeScene.t_openRewordMaxTimeSec, false);
    }

    internal void BindContent(
        Text moneyText,
        Text timeText,
        Text maxTimeText,
        ZelGauge gauge,
        UIBasicButton adButton,
        UIBasicButton closeButton,
        GameObject nowLoading)
    {
        _moneyText = moneyText;
        _timeText = timeText;
        _maxTimeText = maxTimeText;
        _gauge = gauge;
        _adButton = adButton;
        _closeButton = closeButton;
        _nowLoading = nowLoading;
    }
}
