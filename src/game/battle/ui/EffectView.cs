using Korvane.Shell;

namespace Korvane.Battle.UI;

/// <summary>A battle effect: a flip-book or a rising number that removes itself after its time.</summary>
public class EffectView : TimedEffectView;
