/*
 * Answers whether an axis points up, down, right or left by testing the sign of its value. Each
 * direction has three overloads that chain: the one without arguments passes a default axis name,
 * the named one reads that axis through Input.GetAxis, and the float one decides. No state is
 * kept, so each call by name reads the axis anew.
 */
using Korvane.Engine;

namespace Zel;

/// <summary>Turns input axes into four directions; an axis at 0 points nowhere.</summary>
public static class ZelInputUtility
{
    private const string VerticalAxis = "Vertical";
    private const string HorizontalAxis = "Horizontal";

    /// <summary>
    /// There is no dead zone: 0.01 already counts as up.
    /// </summary>
    public static bool GetUpInputFromAxis(float verticalAxis) => verticalAxis > 0f;

    public static bool GetUpInputFromAxis(string axisName) => GetUpInputFromAxis(Input.GetAxis(axisName));

    public static bool GetUpInputFromAxis() => GetUpInputFromAxis(VerticalAxis);

    public static bool GetDownInputFromAxis(float verticalAxis) => verticalAxis < 0f;

    public static bool GetDownInputFromAxis(string axisName) => GetDownInputFromAxis(Input.GetAxis(axisName));

    public static bool GetDownInputFromAxis() => GetDownInputFromAxis(VerticalAxis);

    public static bool GetRightInputFromAxis(float horizontalAxis) => horizontalAxis > 0f;

    public static bool GetRightInputFromAxis(string axisName) => GetRightInputFromAxis(Input.GetAxis(axisName));

    public static bool GetRightInputFromAxis() => GetRightInputFromAxis(HorizontalAxis);

    public static bool GetLeftInputFromAxis(float horizontalAxis) => horizontalAxis < 0f;

    public static bool GetLeftInputFromAxis(string axisName) => GetLeftInputFromAxis(Input.GetAxis(axisName));

    public static bool GetLeftInputFromAxis() => GetLeftInputFromAxis(HorizontalAxis);
}
