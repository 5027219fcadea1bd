namespace Korvane.Engine.Platform;

/// <summary>A full-screen ad between screens.</summary>
public interface IInterstitialAd : IFullScreenAd
{
    void Show();
}
