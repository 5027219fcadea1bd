using Korvane.Engine;

namespace Korvane.Data;

/// <summary>
/// Saves about once a second of real time while a scene ticks it, so a kill loses at most that
/// second of what the scene showed; the background writer keeps each save off the frame.
/// </summary>
public sealed class AutoSave
{
    /// <summary>Seconds between two saves.</summary>
    public const float Interval = 1f;

    private float _elapsed;

    public void Tick()
    {
        _elapsed += Time.UnscaledDeltaTime;
        if (_elapsed > Interval)
        {
            _elapsed = 0f;
            SaveDataManager.Save();
        }
    }
}
