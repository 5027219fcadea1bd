namespace Korvane.Engine.Platform;

/// <summary>A banner of anchored adaptive size at the full screen width. Its events come on the main thread.</summary>
public interface IBannerView
{
    event Action? Loaded;
    event Action<AdError>? LoadFailed;
    event Action<AdValue>? Paid;
    event Action? ImpressionRecorded;
    event Action? Clicked;
    event Action? FullScreenContentOpened;
    event Action? FullScreenContentClosed;

    /// <summary>Details of the last load, for the log.</summary>
    string ResponseInfo { get; }

    /// <summary>Loads an ad with a new request.</summary>
    void Load();

    void Show();

    void Hide();

    void Destroy();
}
