using System.Numerics;
using Korvane.Engine.Platform;

namespace Zel;

/// <summary>
/// Weighted random choice, rounding, interpolation, angles and overlap tests. In the rectangle and
/// box tests y grows upward, so a left-top corner has the smaller x and the larger y, and a front
/// face has the larger z.
/// </summary>
public static class ZelMathUtility
{
    private const float DegToRad = 0.017453292f;
    private const float RadToDeg = 57.29578f;
    private const float ZeroLength = 1e-15f;
    private const float ZeroSquaredLength = 9.9999994e-11f;

    // Seven significant digits is what a float converted to decimal keeps; beyond the decimal range
    // every float is a whole number already.
    private const float DecimalRangeLimit = 7.9e28f;

    /// <summary>
    /// A weighted random index drawn with the engine's unseeded generator: r from 1 to the sum of
    /// the weights, then the first index whose weight is at least what is left of r. −1 for an
    /// empty or all-zero table.
    /// </summary>
    public static int RandomChoose(List<int> weightTable)
    {
        int sum = weightTable.Sum();
        return IndexOfDraw(weightTable, Platform.Random.Range(1, sum + 1));
    }

    /// <summary>
    /// A weighted random index drawn with <paramref name="random"/>: r from 1 to the sum of the
    /// weights, then the first index whose weight is at least what is left of r. Exactly one value
    /// is taken from the generator, whatever the weights, so the draws after it never depend on
    /// the table. −1 for an empty or all-zero table.
    /// </summary>
    public static int RandomChoose(SubtractiveRandom random, List<int> weightTable)
    {
        int sum = weightTable.Sum();
        return IndexOfDraw(weightTable, random.NextInRange(1, sum + 1));
    }

    /// <summary>The value rounded to a whole number, halves away from zero, after keeping seven significant digits.</summary>
    public static float SishaGonyu(float value)
    {
        // NaN, the infinities and the floats beyond the decimal range have nothing to round.
        if (!float.IsFinite(value) || MathF.Abs(value) >= DecimalRangeLimit)
        {
            return value;
        }

        return (float)Math.Round((decimal)value, MidpointRounding.AwayFromZero);
    }

    public static float Ratio(float currentParam, float max) => max == 0f ? 0f : currentParam / max;

    /// <summary>The point at <paramref name="t"/> (clamped to 0..1) of the quadratic Bézier curve through p0, p1, p2.</summary>
    public static Vector3 Bezie(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var a = Lerp(p0, p1, t);
        var b = Lerp(p1, p2, t);
        return Lerp(a, b, t);
    }

    /// <summary>The point at <paramref name="t"/> (clamped to 0..1) of the cubic Bézier curve through p0 to p3.</summary>
    public static Vector3 Bezie(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var a = Lerp(p0, p1, t);
        var b = Lerp(p1, p2, t);
        var c = Lerp(p2, p3, t);
        var d = Lerp(a, b, t);
        var e = Lerp(b, c, t);
        return Lerp(d, e, t);
    }

    public static Vector3 GetVectorXZFromRadAngle(float angle) => new(MathF.Sin(angle), 0f, MathF.Cos(angle));

    public static Vector3 GetVectorXZFromDegAngle(float angle) => GetVectorXZFromRadAngle(angle * DegToRad);

    /// <summary>The signed angle in degrees from (0, 0, 1) to (x, 0, z); negative when x is negative.</summary>
    public static float GetDegAngleFromVectorXZ(Vector3 vec)
    {
        float d = MathF.Sqrt((vec.X * vec.X) + (vec.Z * vec.Z));
        float angle = d < ZeroLength ? 0f : MathF.Acos(Math.Clamp(vec.Z / d, -1f, 1f)) * RadToDeg;
        return vec.X < 0f ? -angle : angle;
    }

    public static float GetRadAngleFromVectorXZ(Vector3 vec) => GetDegAngleFromVectorXZ(new Vector3(vec.X, 0f, vec.Z)) * DegToRad;

    /// <summary>The signed angle in degrees from (0, 1) to <paramref name="vec"/>, plus <paramref name="offsetAngle"/>.</summary>
    public static float GetDegAngleFromVector2(Vector2 vec, float offsetAngle = 90f)
    {
        float d = vec.Length();
        float angle = d < ZeroLength ? 0f : MathF.Acos(Math.Clamp(vec.Y / d, -1f, 1f)) * RadToDeg;
        return vec.X > 0f ? -angle + offsetAngle : angle + offsetAngle;
    }

    /// <summary>The unit vector along the longest axis of <paramref name="vec"/>, with that axis's sign; a tie goes to y.</summary>
    public static Vector2 ToOnlyLongestVector(Vector2 vec)
    {
        if (vec.LengthSquared() < ZeroSquaredLength)
        {
            return Vector2.Zero;
        }

        return MathF.Abs(vec.X) > MathF.Abs(vec.Y)
            ? new Vector2(Sign(vec.X), 0f)
            : new Vector2(0f, Sign(vec.Y));
    }

    /// <summary>The unit vector along the longest axis of <paramref name="vec"/>, with that axis's sign; ties go to the later axis.</summary>
    public static Vector3 ToOnlyLongestVector(Vector3 vec)
    {
        if (vec.LengthSquared() < ZeroSquaredLength)
        {
            return Vector3.Zero;
        }

        float x = MathF.Abs(vec.X);
        float y = MathF.Abs(vec.Y);
        float z = MathF.Abs(vec.Z);
        if (x > y && x > z)
        {
            return new Vector3(Sign(vec.X), 0f, 0f);
        }

        return y > z ? new Vector3(0f, Sign(vec.Y), 0f) : new Vector3(0f, 0f, Sign(vec.Z));
    }

    /// <summary>Whether two circles overlap; touching does not count.</summary>
    public static bool HitCircle(Vector2 circlePos1, float radius1, Vector2 circlePos2, float radius2)
        => Vector2.DistanceSquared(circlePos1, circlePos2) < (radius1 + radius2) * (radius1 + radius2);

    /// <summary>Whether a point lies inside a circle; on the edge does not count.</summary>
    public static bool HitCircle(Vector2 point1, Vector2 circlePos, float radius)
        => Vector2.DistanceSquared(point1, circlePos) < radius * radius;

    /// <summary>Whether two spheres overlap; touching does not count.</summary>
    public static bool HitSphere(Vector3 spherePos1, float radius1, Vector3 spherePos2, float radius2)
        => Vector3.DistanceSquared(spherePos1, spherePos2) < (radius1 + radius2) * (radius1 + radius2);

    /// <summary>Whether a point lies inside a sphere; on the surface does not count.</summary>
    public static bool HitSphere(Vector3 point1, Vector3 spherePos, float radius)
        => Vector3.DistanceSquared(point1, spherePos) < radius * radius;

    public static bool WithInDistance(Vector2 point1, Vector2 point2, float distance)
        => Vector2.DistanceSquared(point1, point2) < distance * distance;

    public static bool WithInDistance(Vector3 point1, Vector3 point2, float distance)
        => Vector3.DistanceSquared(point1, point2) < distance * distance;

    /// <summary>Whether two rectangles overlap or touch.</summary>
    public static bool HitRect(Vector2 leftTop1, Vector2 rightBottom1, Vector2 leftTop2, Vector2 rightBottom2)
        => rightBottom2.X >= leftTop1.X
            && leftTop2.X <= rightBottom1.X
            && rightBottom2.Y <= leftTop1.Y
            && leftTop2.Y >= rightBottom1.Y;

    /// <summary>Whether a point lies in a rectangle, edges included.</summary>
    public static bool HitRect(Vector2 leftTop1, Vector2 rightBottom1, Vector2 point)
        => leftTop1.X <= point.X && point.X <= rightBottom1.X
            && rightBottom1.Y <= point.Y && point.Y <= leftTop1.Y;

    /// <summary>Whether a point lies in a box, faces included.</summary>
    public static bool HitAABB(Vector3 leftTopFront1, Vector3 rightBottomBack1, Vector3 point)
        => leftTopFront1.X <= point.X && point.X <= rightBottomBack1.X
            && rightBottomBack1.Y <= point.Y && point.Y <= leftTopFront1.Y
            && rightBottomBack1.Z <= point.Z && point.Z <= leftTopFront1.Z;

    /// <summary>Whether a point lies in the cube of half-width <paramref name="size"/> around <paramref name="pos"/>, faces included.</summary>
    public static bool HitAABB(Vector3 pos, float size, Vector3 point)
        => pos.X - size <= point.X && point.X <= pos.X + size
            && pos.Y - size <= point.Y && point.Y <= pos.Y + size
            && pos.Z - size <= point.Z && point.Z <= pos.Z + size;

    private static int IndexOfDraw(List<int> weightTable, int r)
    {
        for (int i = 0; i < weightTable.Count; i++)
        {
            int weight = weightTable[i];
            if (weight >= r)
            {
                return i;
            }

            r -= weight;
        }

        return -1;
    }

    private static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + ((to - from) * t);

    private static float Sign(float value) => value > 0f ? 1f : -1f;
}
