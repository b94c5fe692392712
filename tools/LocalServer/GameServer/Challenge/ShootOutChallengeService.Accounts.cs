using System.Globalization;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.Tables;
using VORN.Engine.NetworkCommon;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.Challenge;

// The shoot-out challenge over a signed-in player's account: its chances and claims kept beside it, a claimed chest
// drawn into its inventory through the grant table.
public sealed partial class ShootOutChallengeService
{
    /// <summary>
    /// Plays over <paramref name="account"/>'s players with the bottom line and the difficulties' maps of
    /// <paramref name="refDataFolder"/>; a claimed chest is granted under the player's lock.
    /// </summary>
    public void UseAccounts(IAccountCore account, string refDataFolder)
    {
        ArgumentNullException.ThrowIfNull(account);
        var config = RefSourceTable.Values<CRefShootoutConfig>(refDataFolder, static r => r.name, static r => r.value);
        BottomLine = _ConfigInt(config, "ChallengeBottomLine");
        var groups = RefSourceTable.Read<CRefStage>(refDataFolder).ToDictionary(r => r.stageID, r => r.mapGroupID);
        var groupMaps = RefSourceTable.Read<CRefMapGroup>(refDataFolder).ToList();
        foreach (var (difficulty, key) in new[] { (EShootOutChallengeDifficulty.Normal, "NormalStageID"), (EShootOutChallengeDifficulty.Hard, "HardStageID") })
        {
            // The difficulty plays the first map of its stage's group that has a shoot-out point.
            int group = groups.GetValueOrDefault(_ConfigInt(config, key), -1);
            var map = groupMaps.Where(m => m.mapGroupID == group)
                .Select(m => m.mapID)
                .FirstOrDefault(id => Tables.ChallengeMaps.Contains(id));
            if (map > 0)
                StageMaps[difficulty] = map;
        }
        UseAccounts(account.Store, account.Wallet.MaxUnlockStage, (pid, chestID, rewardID, state) => _ClaimShootOutChest(account, pid, chestID, rewardID, state));
    }

    private static int _ConfigInt(Dictionary<string, string> config, string key) =>
        config.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    // The chest is opened by the grant table and stored with the claim in one transaction; club points it holds wait
    // in the inbox, as any opened chest's do. A reward another session of the player claimed meanwhile grants nothing.
    private static (List<CProtocolData> Notices, CChestRewardInfo Chest)? _ClaimShootOutChest(IAccountCore account, long pid, int chestID, int rewardID, StoredShootOutChallenge state)
    {
        using (account.Hooks.AccountLocks.Of(pid))
        {
            var code = EErrorCode.SUCCESS;
            if (account.Rewards.Prepare(pid, [new CRewardInfo { ItemType = EItemType.Chest, ItemID = chestID, ItemValue = 1 }], ref code) is not { } grant
                || account.Rewards.Commit(grant, ShootOutStore.RewardTaken(pid, state, rewardID)) is not { } notices)
                return null;
            return (account.Wallet.PaidNotices(notices, grant.Stored.Inventory, flags: false), grant.Openings.Single());
        }
    }
}
