using System.Numerics;
using Korvane.Engine;

namespace Korvane.Shell;

/// <summary>Enlarges its object by how far the screen's aspect ratio departs from 16:9.</summary>
public sealed class StrechMan : Component
{
    private const float Wide = 16f / 9f;

    /// <summary>The scale for a screen of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static float ScaleFor(int width, int height)
    {
        var a = (float)width / height;
        return a > Wide ? a / Wide : Wide / a;
    }

    protected override void Update()
    {
        // A minimised window has no aspect ratio.
        if (Screen.Width == 0 || Screen.Height == 0)
        {
            return;
        }

        var s = ScaleFor(Screen.Width, Screen.Height);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
