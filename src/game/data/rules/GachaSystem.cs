using Zel;

namespace Korvane.Data;

/// <summary>The weighted draw of the scanned-code items.</summary>
public static class GachaSystem
{
    /// <summary>
    /// The position in <paramref name="gachaParams"/> of the drawn entry, taking exactly one value
    /// from <paramref name="random"/>; -1 for a missing argument (nothing drawn), an empty list or all weights 0.
    /// </summary>
    public static int Do(SubtractiveRandom? random, List<Param>? gachaParams)
    {
        if (random is null || gachaParams is null)
        {
            return -1;
        }
        var weights = gachaParams.ConvertAll(param => param.Weight);
        return ZelMathUtility.RandomChoose(random, weights);
    }

    public sealed class Param
    {
        public int Id;
        public int Weight;
    }
}
