using GolfGame.Game.Chests;
using GolfGame.Game.Quests;
using GolfGame.Game.Shop;

namespace GolfGame.Game.Tests.Account;

/// <summary>Marks the other managers' start-up notices as arrived, and clears the marks again when disposed.</summary>
internal sealed class StartUpFlags : IDisposable
{
    public StartUpFlags() => Set(true);

    public void LuckyBox(bool arrived) => LuckyBoxManager.Instance.m_isLuckyBoxInfo = arrived;

    public void Dispose() => Set(false);

    private static void Set(bool arrived)
    {
        ChestManager.Instance.m_isVictoryChestInfo = arrived;
        RewardManager.Instance.m_isCareerPathInfo = arrived;
        ShopManager.Instance.m_isInitNormalOffer = arrived;
        MultiEventManager.Instance.m_isEventInfo = arrived;
        LuckyBoxManager.Instance.m_isLuckyBoxInfo = arrived;
    }
}
