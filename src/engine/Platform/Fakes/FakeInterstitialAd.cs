namespace Korvane.Engine.Platform.Fakes;

/// <summary>An interstitial that shows nothing; <see cref="FakeFullScreenAd.ShowCount"/> counts the shows.</summary>
public sealed class FakeInterstitialAd(string adUnitId) : FakeFullScreenAd(adUnitId), IInterstitialAd
{
    public void Show() => ShowCount++;
}
