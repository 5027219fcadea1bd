using System.Text;

namespace Korvane.Content;

/// <summary>
/// The variation source of one picture, seeded from its table row, so a row always gets the same
/// picture on every machine and run (unlike <see cref="string.GetHashCode()"/>, which is salted).
/// </summary>
internal sealed class ArtRandom
{
    private uint _state;

    public ArtRandom(string kind, int id, string name)
    {
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes($"{kind}/{id}/{name}"))
        {
            hash = (hash ^ b) * 16777619u;
        }
        _state = hash == 0 ? 0x9E3779B9u : hash;
    }

    public uint NextUInt()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state;
    }

    /// <summary>A value in [0, <paramref name="max"/>).</summary>
    public int Next(int max) => max <= 0 ? 0 : (int)(NextUInt() % (uint)max);

    /// <summary>A value in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) / 16777216f;

    public float Range(float min, float max) => min + ((max - min) * NextFloat());
}
