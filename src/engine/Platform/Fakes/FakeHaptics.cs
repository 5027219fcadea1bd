namespace Korvane.Engine.Platform.Fakes;

/// <summary>Records the presets played, by number.</summary>
public sealed class FakeHaptics : IHaptics
{
    public List<int> Played { get; } = [];

    public void Play(int preset) => Played.Add(preset);
}
