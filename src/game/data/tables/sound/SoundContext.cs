using Korvane.Engine.Media;

namespace Korvane.Data;

/// <summary>The game's sound clips: position n of each list is the clip of identifier n.</summary>
public sealed class SoundContext
{
    /// <summary>Indexed by <see cref="SoundDef.ESEType"/>.</summary>
    public List<AudioClip> SEAudioClips { get; } = [];

    /// <summary>Indexed by <see cref="SoundDef.EBGMType"/>.</summary>
    public List<AudioClip> BGMAudioClips { get; } = [];
}
