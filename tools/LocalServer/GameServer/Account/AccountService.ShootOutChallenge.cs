using System.Globalization;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Challenge;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Account;

// The shoot-out challenge over these accounts: its chances and claims kept beside them, a claimed chest drawn into
// their inventories.
public sealed partial class AccountService
{
    /// <summary>The shoot-out challenge service over these accounts; set once attached.</summary>
    public ShootOutChallengeService? ShootOutChallenge { get; private set; }

    /// <summary>The shoot-out challenge runs a sample season now, with every player's free chance open.</summary>
    public bool SampleShootOutChallenge { get; set; }

    /// <summary>Every shoot-out try wins its difficulty's next open reward, wherever the ball stops (for scripted runs).</summary>
    public bool SampleShootOutEveryTryWins { get; set; }

    /// <summary>
    /// Makes <paramref name="handlers"/> answer the shoot-out challenge over these accounts in place of the answers
    /// without state; its season is the sample's when <see cref="SampleShootOutChallenge"/> is set, none otherwise.
    /// </summary>
    public ShootOutChallengeService UseShootOutChallenge(ServerMessageHandlers handlers, AccountStore accounts, string refDataFolder)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        var challenge = new ShootOutChallengeService(Hooks) { Tables = LocalServer.GameServer.Arena.ModeTables.Load(refDataFolder) };
        challenge.Register(handlers);
        _AttachShootOutChallenge([challenge], accounts, refDataFolder);
        return challenge;
    }

    private void _AttachShootOutChallenge(IEnumerable<GameService> services, AccountStore accounts, string refDataFolder)
    {
        var challenge = services.OfType<ShootOutChallengeService>().Single();
        challenge.Clock = Clock;
        var config = ReferenceRows.Read(refDataFolder, "RefShootoutConfig.txt")
            .Where(r => r.ContainsKey("name") && r.ContainsKey("value"))
            .GroupBy(r => r["name"]).ToDictionary(g => g.Key, g => g.First()["value"]);
        challenge.BottomLine = _ConfigInt(config, "ChallengeBottomLine");
        var groups = ReferenceRows.Read(refDataFolder, "RefStage.txt").ToDictionary(r => r.GetValueOrDefault("stageID") ?? "", r => r.GetValueOrDefault("mapGroupID") ?? "");
        var groupMaps = ReferenceRows.Read(refDataFolder, "RefMapGroup.txt").ToList();
        foreach (var (difficulty, key) in new[] { (EShootOutChallengeDifficulty.Normal, "NormalStageID"), (EShootOutChallengeDifficulty.Hard, "HardStageID") })
        {
            // The difficulty plays the first map of its stage's group that has a shoot-out point.
            var group = groups.GetValueOrDefault(_ConfigInt(config, key).ToString(CultureInfo.InvariantCulture));
            var map = groupMaps.Where(m => m.GetValueOrDefault("mapGroupID") == group)
                .Select(m => int.TryParse(m.GetValueOrDefault("mapID"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : 0)
                .FirstOrDefault(id => challenge.Tables.ChallengeMaps.Contains(id));
            if (map > 0)
                challenge.StageMaps[difficulty] = map;
        }
        if (SampleShootOutChallenge)
            challenge.Season = ShootOutChallengeSeason.SampleAt(Clock.GetUtcNow().UtcDateTime);
        challenge.EveryTryWins = SampleShootOutEveryTryWins;
        challenge.UseAccounts(accounts, _MaxUnlockStage, _ClaimShootOutChest);
        ShootOutChallenge = challenge;
    }

    private static int _ConfigInt(Dictionary<string, string> config, string key) =>
        config.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    // The chest is opened by the grant table and stored with the claim in one transaction; club points it holds wait
    // in the inbox, as any opened chest's do. A reward another session of the player claimed meanwhile grants nothing.
    private (List<CProtocolData> Notices, CChestRewardInfo Chest)? _ClaimShootOutChest(long pid, int chestID, int rewardID, StoredShootOutChallenge state)
    {
        lock (m_Lock)
        {
            var code = EErrorCode.SUCCESS;
            if (Rewards.Prepare(pid, [new CRewardInfo { ItemType = EItemType.Chest, ItemID = chestID, ItemValue = 1 }], ref code) is not { } grant
                || Rewards.Commit(grant, AccountStore.ShootOutRewardTaken(pid, state, rewardID)) is not { } notices)
                return null;
            return (_PaidNotices(notices, grant.Stored.Inventory, flags: false), grant.Openings.Single());
        }
    }
}
