using System.Globalization;
using Korvane.Engine;
using Korvane.Engine.UI;

namespace Zel;

/// <summary>Tweens for widgets.</summary>
public static class ZelTweenUtility
{
    /// <summary>Counts a whole number from <paramref name="start"/> to <paramref name="end"/> in
    /// <paramref name="text"/>, plain or in a numeric <paramref name="format"/> such as "N0".</summary>
    public static TweenSequence CountupText(int start, int end, Text? text, float duration, string format = "")
    {
        var sequence = Tweens.Sequence();
        sequence.Append(Tweens.Int(start, end, duration, value =>
        {
            if (text is not null && text.IsAlive())
            {
                text.Value = format.Length == 0
                    ? value.ToString(CultureInfo.CurrentCulture)
                    : value.ToString(format, CultureInfo.CurrentCulture);
            }
        }));
        return sequence;
    }
}
