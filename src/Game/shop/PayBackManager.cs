using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Shop;

/// <summary>The pay-back pack: coins accumulated while it is active, and its purchase levels.</summary>
[StandIn("PayBackManager", "the shop: its screen, offers, lucky box, pay-back pack and purchases")]
public class PayBackManager : Singleton<PayBackManager>
{
    /// <summary>The pack, as last received.</summary>
    public CPayBackPackInfo? m_payBackPackInfo;

    /// <summary>The coins accumulated as the notice before the last one told them.</summary>
    public long m_prevCoinAccumulated;

    /// <summary>Pay-back notices received since start.</summary>
    public int PayBackPackInfoUpdatedCount { get; private set; }

    /// <summary>Whether the pack is active.</summary>
    public bool IsActive => m_payBackPackInfo?.IsActive == true;

    /// <summary>Whether the last notice changed the accumulated coins.</summary>
    public bool IsCoinChanged => m_payBackPackInfo is { } info && info.CoinAccumulated != m_prevCoinAccumulated;

    /// <summary>Keeps the pack, remembering the coins the previous notice told.</summary>
    public void SetPayBackPackInfo(CPayBackPackInfo? info)
    {
        m_prevCoinAccumulated = m_payBackPackInfo?.CoinAccumulated ?? 0;
        m_payBackPackInfo = info;
        PayBackPackInfoUpdatedCount++;
    }
}
