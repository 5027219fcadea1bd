/*
 * Holds references to the two texts that MoneyViewPresenter writes; either may be null, and the
 * presenter then skips it.
 */
using Korvane.Engine;
using Korvane.Engine.UI;

namespace Korvane.Home.UI;

/// <summary>The money and the income per second; passive.</summary>
public sealed class MoneyView : Component
{
    private Text? _moneyText;
    private Text? _moneyPerSecText;

    public Text? MoneyText { get => _moneyText; internal set => _moneyText = value; }

    public Text? MoneyPerSecText { get => _moneyPerSecText; internal set => _moneyPerSecText = value; }
}
