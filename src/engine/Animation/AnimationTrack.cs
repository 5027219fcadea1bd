/*
 * Samples a keyframed property at a given time, holding the first and last values outside the
 * keys. Keys must be in ascending time order, which AnimationClip.Track ensures.
 */
namespace Korvane.Engine;

/// <summary>One property of one object over a clip's time.</summary>
internal sealed class AnimationTrack(string path, AnimatedProperty property, Keyframe[] keys)
{
    public string Path { get; } = path;

    public AnimatedProperty Property { get; } = property;

    public float Sample(float time)
    {
        if (keys.Length == 0)
        {
            return 0f;
        }
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        for (var i = 1; i < keys.Length; i++)
        {
            var next = keys[i];
            // Keys (1, 10) and (3, 20) at time 1.5 give t = 0.25 and value 12.5.
            if (time <= next.Time)
            {
                var previous = keys[i - 1];
                var span = next.Time - previous.Time;
                var t = span <= 0f ? 1f : (time - previous.Time) / span;
                return previous.Value + (next.Value - previous.Value) * t;
            }
        }
        return keys[^1].Value;
    }
}
