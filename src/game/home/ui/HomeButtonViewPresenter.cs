using System.Globalization;
using Korvane.Engine;
using Korvane.Engine.Platform;
using Korvane.Services;

namespace Korvane.Home.UI;

/// <summary>Keeps the bonus button's look: no network, the countdown with the amount, loading, and ready.</summary>
public sealed class HomeButtonViewPresenter : UIPresenter
{
    public const string NoNetworkText = "ネットワーク\nなし";
    public const string BonusPrefix = "ボーナス\n";
    public const string ReadyText = "ボーナス\n獲得可能";
    public const string LoadingText = "ボーナス\n読み込み中";

    /// <summary>Seconds the bonus waits for the rewarded ad before it is offered anyway.</summary>
    public const float AdTimeOut = 12f;

    private HomeButtonView? _view;
    private float _adTimeOutTimer;
    private bool _isInAdNoNetwork;
    private long _shownMoney = -1;
    private int _shownSec = -1;

    public HomeButtonView? View { get => _view; internal set => _view = value; }

    /// <summary>Sets the bonus button's texts and readiness for this frame.</summary>
    public void UpdateHatenaButton()
    {
        if (_view?.BonusButton is not { } button)
        {
            return;
        }

        if (Platform.Network.Reachability == NetworkReachability.NotReachable)
        {
            ViewText.Set(_view.BonusButtonText, NoNetworkText);
            // No amount is on offer without the network, so none is shown under the notice.
            ViewText.Set(_view.BonusButtonMoneyText, string.Empty);
            button.Interactable = false;
            _isInAdNoNetwork = true;
            _shownSec = -1;
            _shownMoney = -1;
            return;
        }

        if (_isInAdNoNetwork)
        {
            _adTimeOutTimer = 0f;
            _isInAdNoNetwork = false;
            return;
        }

        int wait = HomeScene.GetPresentWaitSec();
        long money = HomeScene.CalcPresentMoney();
        if (money != _shownMoney)
        {
            _shownMoney = money;
            ViewText.Set(_view.BonusButtonMoneyText, money.ToString("N0", CultureInfo.CurrentCulture) + " G");
        }

        bool isReady;
        if (wait > 0)
        {
            _adTimeOutTimer = 0f;
            isReady = false;
            ShowCountdown(wait);
        }
        else if (AdManager.Instance?.IsActiveReward.CurrentValue == true)
        {
            isReady = true;
            ShowStatus(ReadyText);
        }
        else
        {
            _adTimeOutTimer += Time.DeltaTime;
            isReady = _adTimeOutTimer > AdTimeOut;
            ShowStatus(isReady ? ReadyText : LoadingText);
        }

        if (button.Interactable != isReady)
        {
            button.Interactable = isReady;
        }
    }

    /// <summary>The countdown text of a wait of <paramref name="seconds"/>: minutes and seconds, the minutes not capped.</summary>
    public static string CountdownText(int seconds)
    {
        int s = Math.Max(0, seconds);
        var culture = CultureInfo.CurrentCulture;
        return BonusPrefix + (s / 60).ToString("00", culture) + ":" + (s % 60).ToString("00", culture);
    }

    protected override void Update() => UpdateHatenaButton();

    // The text only changes once a second, so it is formatted only then.
    private void ShowCountdown(int wait)
    {
        if (wait == _shownSec)
        {
            return;
        }

        _shownSec = wait;
        ViewText.Set(_view?.BonusButtonText, CountdownText(wait));
    }

    private void ShowStatus(string text)
    {
        _shownSec = -1;
        ViewText.Set(_view?.BonusButtonText, text);
    }
}
