using Korvane.Shell;

namespace Korvane.Home.UI;

/// <summary>An effect of Home that removes itself after its time.</summary>
public class HomeEffectView : TimedEffectView;
