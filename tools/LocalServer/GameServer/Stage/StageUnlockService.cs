using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.Tables;
using VORN.Engine.NetworkCommon;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.Stage;

/// <summary>
/// Stages unlock by trophies, at the career path's stage steps: once the trophies a player holds after a match reach
/// a step, its stage is unlocked for good (kept as a record of a stage not yet played, as every unlocked stage is) and
/// its unlock offers are activated, their notice following the match's stage records.
/// </summary>
public sealed class StageUnlockService
{
    private const int CAREER_UNLOCK_STAGE = 6;

    private readonly IAccountCore m_Account;
    private readonly Shop.ShopService m_Shop;
    private IReadOnlyDictionary<int, int>? m_StageUnlockTrophies;

    /// <summary>Creates the unlocks of <paramref name="account"/>'s players, activating the unlock offers of <paramref name="shop"/>.</summary>
    public StageUnlockService(IAccountCore account, Shop.ShopService shop)
    {
        m_Account = account ?? throw new ArgumentNullException(nameof(account));
        m_Shop = shop ?? throw new ArgumentNullException(nameof(shop));
    }

    /// <summary>
    /// Stage id to the trophies that unlock it: the first career-path step of each stage, in table order; the sample
    /// tables' when not set (they have none, so no stage unlocks by trophies there).
    /// </summary>
    public IReadOnlyDictionary<int, int> StageUnlockTrophies
    {
        get => m_StageUnlockTrophies ??= _LoadStageUnlockTrophies(StarterAccount.RequireSampleRefDataFolder("career path"));
        set => m_StageUnlockTrophies = value;
    }

    /// <summary>
    /// Unlocks for <paramref name="pid"/> every stage above the highest unlocked one whose trophies the player's
    /// stored trophies reach, activates those stages' unlock offers, and returns the unlock-offer notice of what was
    /// activated (none when nothing was).
    /// </summary>
    public IEnumerable<CProtocolData> UnlockStagesReached(long pid)
    {
        List<StoredOffer> added;
        using (m_Account.Hooks.AccountLocks.Of(pid))
        {
            int trophies = m_Account.Wallet.TrophiesOf(pid);
            int unlocked = m_Account.Wallet.MaxUnlockStage(pid);
            var reached = StageUnlockTrophies.Where(s => s.Key > unlocked && s.Value <= trophies).Select(s => s.Key).Order().ToList();
            if (reached.Count == 0)
                return [];
            m_Account.Store.Stages.SeedStageRecords(pid, reached.Select(stage => new StageRecord(stage, 0, 0, 0, 0)));
            m_Account.Log?.Invoke($"[Stage] {pid} unlocked {string.Join(",", reached)} at {trophies} trophies");
            added = m_Shop.ActivateUnlockOffers(pid, reached);
        }
        return added.Count > 0 ? [Shop.ShopService.UnlockNotice(added)] : [];
    }

    private static Dictionary<int, int> _LoadStageUnlockTrophies(string refDataFolder)
    {
        var trophies = new Dictionary<int, int>();
        foreach (var r in RefSourceTable.Read<CRefCareerPath>(refDataFolder))
        {
            if (r.unlockContentType == CAREER_UNLOCK_STAGE && r.requireTrophies > 0)
                trophies.TryAdd(r.unlockContentKey, r.requireTrophies);
        }
        return trophies;
    }
}
