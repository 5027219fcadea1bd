namespace Korvane.Battle.UI;

/// <summary>The banner with the stage's number.</summary>
public sealed class StageView : BannerView
{
    public const string OutState = "Out";

    // The root stays shown: the "Out" animation fades it away.
    public void Hide() => Animator?.Play(OutState, 0, 0f);
}
