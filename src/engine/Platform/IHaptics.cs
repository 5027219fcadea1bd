namespace Korvane.Engine.Platform;

/// <summary>Vibration feedback.</summary>
public interface IHaptics
{
    void Play(HapticPreset preset);
}
