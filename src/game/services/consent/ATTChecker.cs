namespace Korvane.Services;

/// <summary>
/// The tracking-consent checker. This platform has no consent prompt, so the status is always
/// 0 (not yet decided): 1 and 2 would mean refused, 3 allowed.
/// </summary>
public static class ATTChecker
{
    public static int GetTrackingAuthorizationStatus() => 0;

    /// <summary>Answers at once, before returning; nothing is shown to the player.</summary>
    public static void RequestTrackingAuthorization(Action<int>? onComplete) => onComplete?.Invoke(0);
}
