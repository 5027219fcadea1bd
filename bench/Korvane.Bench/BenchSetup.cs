namespace Korvane.Bench;

/// <summary>Checks of a benchmark's set-up, so a case never measures a scene it failed to reach.</summary>
internal static class BenchSetup
{
    public static void Require(bool reached, string what)
    {
        if (!reached)
        {
            throw new InvalidOperationException($"The benchmark did not reach {what}.");
        }
    }
}
