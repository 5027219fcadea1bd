/*
 * Stores the three arguments of each call unchecked, in call order, and opens no sheet.
 */
namespace Korvane.Engine.Platform.Fakes;

/// <summary>Records share requests.</summary>
public sealed class FakeShareSheet : IShareSheet
{
    public List<ShareRequest> Shares { get; } = [];

    public void Share(string text, string link, string picturePath) => Shares.Add(new ShareRequest(text, link, picturePath));
}
