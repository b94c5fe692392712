/*
 * Checks that the characters and costumes stored for an account reach the client in the pushes
 * after login and in the field records of a match. Each test logs a peer in and compares the
 * lists, mostly as the short strings Describe makes of them. Field records come from
 * ScriptedMatchAsync, which needs a logged-in peer and the scripted opponent switched on
 * beforehand. A test that wants the sample account or a restart calls StopAsync and then
 * StartAsync, which replaces host, store and services over the same data folder.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// What the golfer wears, as the account keeps it: the characters and costumes pushed after the login (a new player
/// in the first character, the sample account in its outfit), a costume not worn pushed without a slot, and the
/// field records of a match carrying each player's worn character and costumes, the scripted opponent in her own.
/// </summary>
public sealed class WardrobeServiceTests : IAsyncLifetime
{
    private const int Stage = 1;
    private const int Map = 1001;

    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-wardrobe-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private readonly ManualGameClock m_Clock = new();
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchService m_Match = null!;
    /// <summary>
    /// LoginAsync adds each peer here, so StopAsync also closes those a test did not keep.
    /// </summary>
    private readonly List<MatchPeer> m_Peers = [];

    public Task InitializeAsync() => StartAsync(false);

    /// <summary>
    /// The sample setting is fixed when the service is attached, and InitializeAsync starts without
    /// it. A test that needs the sample outfit therefore restarts before it creates its account.
    /// </summary>
    private async Task StartAsync(bool sample)
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions { GameServer = new GameServerOptions { GameClock = m_Clock } });
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service => { service.SampleAccount = sample; m_Service = service; },
            match => m_Match = match);
        // With both delays at zero a test need not wait out the scripted side's pauses. They are
        // set on each start because the match service is new each time.
        m_Match.ScriptedResultDelay = TimeSpan.Zero;
        m_Match.ScriptedOpeningDelay = TimeSpan.Zero;
    }

    private async Task StopAsync()
    {
        foreach (var peer in m_Peers)
            await peer.DisposeAsync();
        // Cleared so that DisposeAsync, which stops again after a test's own restart, does not
        // dispose the old peers twice.
        m_Peers.Clear();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
    }

    public async Task DisposeAsync()
    {
        await StopAsync();
        Directory.Delete(m_Data, true);
    }

    /// <summary>
    /// Waits for the character push and then the costume push, so both lists are complete when the
    /// caller gets them.
    /// </summary>
    private async Task<(MatchPeer Peer, List<CCharacterInfo> Characters, List<CCostumeInfo> Costumes)> LoginAsync(long pid, string key)
    {
        var peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        m_Peers.Add(peer);
        await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = key } });
        var characters = await peer.NextAsync<GS2CProtocolData.CNotifyCharacterInfos>(GS2CProtocol.NotifyCharacterInfos);
        var costumes = await peer.NextAsync<GS2CProtocolData.CNotifyCostumeInfos>(GS2CProtocol.NotifyCostumeInfos);
        return (peer, characters.CharacterInfos!, costumes.CostumeInfos!);
    }

    /// <summary>
    /// Writes each character as ID:pieces, then u if unlocked and w if worn: "1:0uw" is character 1
    /// with no pieces, unlocked and worn. Sorting by ID keeps the order of the push out of the
    /// comparison.
    /// </summary>
    private static string Describe(IEnumerable<CCharacterInfo> characters) =>
        string.Join(" ", characters.OrderBy(static c => c.CharID).Select(static c => $"{c.CharID}:{c.PieceAmount}{(c.IsUnlocked ? "u" : "")}{(c.IsAttached ? "w" : "")}"));

    /// <summary>
    /// The same form for costumes, with the slot after the @ sign: "1104:3@None" has 3 pieces, is
    /// still locked and is not worn.
    /// </summary>
    private static string Describe(IEnumerable<CCostumeInfo> costumes) =>
        string.Join(" ", costumes.OrderBy(static c => c.CostumeID).Select(static c => $"{c.CostumeID}:{c.PieceAmount}{(c.IsUnlocked ? "u" : "")}@{c.Slot}"));

    /// <summary>
    /// Goes no further than the server's ready request, since that message already carries the
    /// field records of both players.
    /// </summary>
    private static async Task<List<CFieldPlayerInfo>> ScriptedMatchAsync(MatchPeer peer)
    {
        await peer.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
        var ready = await peer.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);
        return ready.MatchInfo!.FieldPlayerInfos!;
    }

    [Fact]
    public async Task NewPlayer_WearsTheFirstCharacter_InItsPushAndItsFieldRecord_AlsoAfterARestart()
    {
        var (account, key) = m_Store.Create();
        var (peer, characters, costumes) = await LoginAsync(account.PID, key);
        // Set before the join, so that the match finds its opponent without a second client.
        m_Match.UseScriptedOpponent = true;
        var field = (await ScriptedMatchAsync(peer)).Single(p => p.PID == account.PID);

        Assert.Equal("1:0uw", Describe(characters));
        Assert.Empty(costumes);
        Assert.Equal((StarterAccount.START_CHARACTER, true), (field.AttachedCharacterInfo!.CharID, field.AttachedCharacterInfo.IsAttached));
        Assert.Empty(field.AttachedCostumeInfos!);

        await StopAsync();
        await StartAsync(false);
        // The restarted store issues a new key for the same player. One character in the push
        // shows that the first was kept and not given a second time.
        var (_, again, _) = await LoginAsync(account.PID, m_Store.IssueDeviceKey(account.PID));
        Assert.Equal("1:0uw", Describe(again));
    }

    [Fact]
    public async Task PlayerWearingAnotherCharacter_KeepsIt_AndIsGivenNone()
    {
        var (account, key) = m_Store.Create();
        // Stored before the first login, so the login finds a worn character and has no reason to
        // give the first one. Had it done so, the string below would also list character 1.
        m_Store.Wardrobe.StoreWardrobe(account.PID, [new StoredCharacter(3, 10, true, true)], [new StoredCostume(1101, 1, 5, true)]);

        var (_, characters, costumes) = await LoginAsync(account.PID, key);

        Assert.Equal("3:10uw", Describe(characters));
        // The costume was stored without its fifth argument and comes out unlocked but in no slot.
        Assert.Equal("1101:5u@None", Describe(costumes));
    }

    [Fact]
    public async Task SampleAccount_IsPushedItsOutfit_AndPlaysInTheWornGendersOnly_AgainstTheDressedRival()
    {
        // The server started by InitializeAsync gives no sample outfit, so it is replaced before
        // the account is created.
        await StopAsync();
        await StartAsync(true);
        var (account, key) = m_Store.Create();

        var (peer, characters, costumes) = await LoginAsync(account.PID, key);
        m_Match.UseScriptedOpponent = true;
        var fields = await ScriptedMatchAsync(peer);

        // The male character worn, the female one owned; the random-box character two pieces short.
        Assert.Equal("1:0uw 2:0u 3:8", Describe(characters));
        // Set 1's cap, top and pants worn; her cap and wave worn for her; the shoes at 3 of 5 pieces.
        Assert.Equal("1101:5u@Cap 1102:5u@Top 1103:5u@Pants 1104:3@None 1201:5u@Cap 1207:5u@Emote", Describe(costumes));
        var own = fields.Single(p => p.PID == account.PID);
        Assert.Equal(1, own.AttachedCharacterInfo!.CharID);
        // Costumes 1201 and 1207 are worn too, but by the female character, who is not the one
        // playing; 1104 is not worn at all. None of the three goes to the field.
        Assert.Equal("1101:5u@Cap 1102:5u@Top 1103:5u@Pants", Describe(own.AttachedCostumeInfos!));
        var rival = fields.Single(p => p.PID == MatchService.SCRIPTED_OPPONENT_PID);
        Assert.Equal(MatchService.SCRIPTED_CHARACTER_ID, rival.AttachedCharacterInfo!.CharID);
        // The rival's costumes have their slots but neither pieces nor the unlocked mark.
        Assert.Equal("1201:0u@Cap 1202:0u@Top", Describe(rival.AttachedCostumeInfos!));
        // Each golfer brings its caddie to the field: the player the one it was given, the rival its own.
        Assert.Equal((1, true), (own.AttachedCaddieInfo!.CaddieID, own.AttachedCaddieInfo.IsAttached));
        Assert.Equal(MatchService.SCRIPTED_CADDIE_ID, rival.AttachedCaddieInfo!.CaddieID);
    }

    [Fact]
    public async Task SampleOutfit_IsSeededOnce_SoAChangeSurvivesTheNextLogin()
    {
        await StopAsync();
        await StartAsync(true);
        var (account, key) = m_Store.Create();
        await LoginAsync(account.PID, key);
        // Takes the cap off: the last argument false stores 1101 as owned but not worn, over the
        // outfit the first login was given.
        m_Store.Wardrobe.StoreWardrobe(account.PID, [], [new StoredCostume(1101, 1, 5, true, false)]);

        var (_, _, costumes) = await LoginAsync(account.PID, m_Store.IssueDeviceKey(account.PID));

        // Had the second login seeded the outfit again, 1101 would be back in the Cap slot.
        Assert.Equal(ECostumeSlot.None, costumes.Single(static c => c.CostumeID == 1101).Slot);
    }
}
