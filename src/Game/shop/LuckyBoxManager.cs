using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Shop;

/// <summary>The lucky box.</summary>
[StandIn("LuckyBoxManager", "the shop: its screen, offers, lucky box, pay-back pack and purchases")]
public class LuckyBoxManager : Singleton<LuckyBoxManager>
{
    private readonly List<string> m_calls = new();

    /// <summary>The calls received, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>The lucky-box notice has arrived since login.</summary>
    public bool m_isLuckyBoxInfo;

    /// <summary>Keeps the lucky box on offer and until when.</summary>
    public void OnNotifyLuckyBoxInfoEvent(int rewardID, DateTime? expirationTime)
    {
        m_isLuckyBoxInfo = true;
        m_calls.Add($"OnNotifyLuckyBoxInfoEvent({rewardID},{expirationTime?.ToString("O", System.Globalization.CultureInfo.InvariantCulture) ?? "none"})");
    }
}
