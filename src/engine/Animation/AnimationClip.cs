namespace Korvane.Engine;

/// <summary>A named animation of a given length, looping or not, made of property tracks.</summary>
public sealed class AnimationClip(string name, float length, bool loop) : ISharedAsset
{
    private readonly List<AnimationTrack> _tracks = [];

    public string Name { get; } = name;

    public float Length { get; } = MathF.Max(0f, length);

    public bool Loop { get; } = loop;

    internal IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Adds a track for the object at <paramref name="path"/> below the animator ("" for its own object).</summary>
    public AnimationClip Track(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        _tracks.Add(new AnimationTrack(path, property, sorted));
        return this;
    }
}
