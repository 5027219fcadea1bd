namespace Korvane.Engine.Platform.Fakes;

/// <summary>Records the presets played.</summary>
public sealed class FakeHaptics : IHaptics
{
    public List<HapticPreset> Played { get; } = [];

    public void Play(HapticPreset preset) => Played.Add(preset);
}
