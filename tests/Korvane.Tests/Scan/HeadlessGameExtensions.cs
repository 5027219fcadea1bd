/*
 * Finds the first input field among the live game objects and throws if there is none.
 */
using Korvane.Engine;
using Korvane.Engine.Hosting;
using Korvane.Engine.UI;

namespace Korvane.Tests.Scan;

internal static class HeadlessGameExtensions
{
    public static InputField FindInput(this HeadlessGame game)
        => GameObject.FindFirstObjectOfType<InputField>() ?? throw new InvalidOperationException("no input field");
}
