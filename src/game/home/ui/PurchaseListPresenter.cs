using Korvane.Data;
using Korvane.Engine;
using Zel;

namespace Korvane.Home.UI;

/// <summary>A list whose rows spend money: quick purchases share one purchase sound at most every 0.2 s.</summary>
public abstract class PurchaseListPresenter : UIPresenter
{
    private const float BuySoundInterval = 0.2f;

    private float _seTimer;

    /// <summary>Plays the purchase sound unless one played within the last 0.2 s (or the list is younger than that).</summary>
    protected void PlayBuySound()
    {
        if (_seTimer > BuySoundInterval)
        {
            ZelSoundManager.PlaySE((int)SoundDef.ESEType.Buy, false, 1f);
            _seTimer = 0f;
        }
    }

    protected override void Update() => _seTimer += Time.DeltaTime;
}
