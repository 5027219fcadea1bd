namespace Korvane.Battle.UI;

/// <summary>The banner that opens a quest; its "In" animation also takes it away again.</summary>
public sealed class ReadyView : BannerView
{
}
