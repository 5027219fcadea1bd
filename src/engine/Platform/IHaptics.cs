namespace Korvane.Engine.Platform;

/// <summary>Vibration feedback.</summary>
public interface IHaptics
{
    /// <summary>Plays the device's preset of that number (0 to 8); the game names them.</summary>
    void Play(int preset);
}
