/*
 * Appends each address as given, repeats included, and launches nothing.
 */
namespace Korvane.Engine.Platform.Fakes;

/// <summary>Records the addresses opened.</summary>
public sealed class FakeUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public void Open(string url) => Opened.Add(url);
}
