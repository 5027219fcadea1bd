namespace Korvane.Engine.Media;

/// <summary>The audio backend in use, set by the loop from its services.</summary>
public static class Audio
{
    public static IAudioBackend Backend { get; internal set; } = new HeadlessAudioBackend();
}
