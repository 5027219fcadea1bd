using Korvane.Engine;
using Zel;

namespace Korvane.Data;

/// <summary>Changes the money within its bounds and pays the jobs' income every frame while a scene asks for it.</summary>
public sealed class MoneyManager : ZelSingleton<MoneyManager>
{
    public const double MinMoney = 0.0;
    public const double MaxMoney = 999_999_999_999.0;

    private bool _moneyUpdateFlag;

    /// <summary>Whether the income is paid each frame.</summary>
    internal bool MoneyUpdateFlag => _moneyUpdateFlag;

    public static void SetMoneyUpdateFlag(bool moneyUpdateFlag)
    {
        var instance = Instance;
        if (instance is not null)
        {
            instance._moneyUpdateFlag = moneyUpdateFlag;
        }
    }

    /// <summary>Adds to the money (a negative amount pays), then clamps it into its bounds.</summary>
    public static void AddMoney(double addMoney)
    {
        if (Instance is null || SaveDataManager.SaveData is not { } saveData)
        {
            return;
        }
        // Set step by step, as subscribers may rely on seeing the unclamped sum first.
        var money = saveData.Money;
        money.Value += addMoney;
        if (money.Value < MinMoney)
        {
            money.Value = MinMoney;
        }
        if (money.Value > MaxMoney)
        {
            money.Value = MaxMoney;
        }
    }

    protected override void Update()
    {
        if (_moneyUpdateFlag)
        {
            AddMoney(WorkManager.GetAllWorkMoneyPerSec() * Time.DeltaTime);
        }
    }
}
