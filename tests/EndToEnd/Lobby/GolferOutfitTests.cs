using GolfGame.EndToEnd.Tests.Match;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.EndToEnd.Tests.Startup;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Costume;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Startup;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Lobby;

// What the golfer wears, as the local server keeps it, with the sample content's bundles served: a new player's golfer in the first character, the sample
// account's lobby golfer in its outfit, a match against the scripted rival with each golfer in its field record's
// outfit once both are dressed, and the same after a restart on the same database.
public class GolferOutfitTests
{
    // The worn character, then the worn costumes in id order.
    private static string Outfit(GolfPlayer golfer) =>
        string.Join(" ", (golfer.GetEquipItem(CommonDefine.EquipTypes.Character) ?? []).Where(static c => c.IsAttach).Select(static c => c.ItemID)
            .Concat((golfer.GetEquipItem(CommonDefine.EquipTypes.Costume) ?? []).Where(static c => c.IsAttach).Select(static c => c.ItemID).Order()));

    private const string SampleOutfit = "1 1101 1102 1103";

    private const string SampleDressed = "1 1101 1102 1103 | Face=Face_M_01 UpperBody=Costume_Top_M_01 LowerBody=Costume_Pants_M_01";

    // What the golfer has put on: its linked character and costume parts, and the part models drawn in its body slots.
    private static string Dressed(GolfPlayer golfer) =>
        $"{golfer.GetLinkedFace()?.ItemID} "
        + string.Join(" ", Enum.GetValues<ECostumePart>().Select(golfer.GetLinkCostumeAsset).OfType<CostumeEquipment>().Select(static c => c.ItemID).Order())
        + " | " + string.Join(" ", golfer.m_dicLoadedShapes.OrderBy(static s => s.Key).Select(static s => $"{s.Key}={s.Value}"));

    private static GolfPlayer? Lobby => GolfPlayerManager.Instance.MyCharacter;

    private static async Task<GolfPlayer> LobbyGolferAsync(StartupClient client)
    {
        await client.PumpUntilAsync(() => Lobby is { } me && me.SceneObject.ActiveSelf && me.IsLoadComplete(), "the lobby golfer dressed");
        // It stands at the clubhouse's character point.
        var point = LobbyManager.Instance.GetCharacterPos()!;
        Assert.Equal(point.Position, Lobby!.Transform.Position);
        return Lobby;
    }

    [Fact]
    public async Task NewPlayer_IsPushedTheFirstCharacter_AndItsLobbyGolferWearsIt()
    {
        await using var server = await StartupServer.StartAsync();
        RoadContent.Serve(server);
        using var settings = new TempFolder("golf-outfit-new");
        using var client = new StartupClient(server, settings.Path);
        await client.ReachLobbyAsync();

        var face = StartupClient.Account.GetCharacterEquipment(1)!;
        Assert.Equal((true, true, CommonDefine.GenderTypes.Male), (face.IsUnLock, face.IsAttach, StartupClient.Account.GenderType));
        var golfer = await LobbyGolferAsync(client);
        Assert.Equal("1", Outfit(golfer));
        Assert.Equal(CommonDefine.GenderTypes.Male, golfer.GetGenderType());
        Assert.Empty(client.Failures);
    }

    [Fact]
    public async Task SampleAccount_LobbyAndMatchGolfersWearTheirOutfits_AlsoAfterARestart()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        RoadContent.Serve(server);
        var match = server.Game.Match;
        match.UseScriptedOpponent = true;
        match.MapsOfStage = _ => [LiveMatchTests.ScriptedMap];
        match.ReadyPeriod = TimeSpan.FromMinutes(10);
        using var settings = new TempFolder("golf-outfit-sample");
        using (var client = new StartupClient(server, settings.Path))
        {
            await client.ReachLobbyAsync();
            var golfer = await LobbyGolferAsync(client);
            Assert.Equal(SampleOutfit, Outfit(golfer));
            // Once the real bundles arrived, the top, pants and cap are put on the body.
            await client.PumpUntilAsync(() => golfer.m_dicLoadedShapes.GetValueOrDefault(GolfPlayer.ShapePartsType.UpperBody) == "Costume_Top_M_01", "the top drawn");
            Assert.Equal(SampleDressed, Dressed(golfer));
            await client.PumpUntilAsync(() => golfer.m_dicLinkCostumeObjects.GetValueOrDefault(ECostumePart.Cap).IsAlive(),
                "the cap on the head; " + string.Join(",", golfer.m_dicLinkCostumeObjects.Select(static o => $"{o.Key}={o.Value?.Name}")));
            // The female character's cap and emote are kept for her, off the male golfer.
            Assert.True(StartupClient.Account.GetCostumeEquipment(1201)!.IsAttach);
            Assert.True(StartupClient.Account.GetCostumeEquipment(1207)!.IsAttach);
            Assert.False(StartupClient.Account.GetCostumeEquipment(1104)!.IsUnLock);
            Assert.Equal(3, StartupClient.Account.GetCostumeEquipment(1104)!.Amount);

            var side = new LiveSide(client, idleTurn: 0, viewsOnTurn: 0, rounds: 0);
            side.EnterMatching();
            // The match starts once every golfer's parts have arrived: at its first frame both are dressed.
            await Pump.UntilAsync(side.Frame, () => side.Read(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.Golf),
                () => $"the match; {side.Describe()}", TimeSpan.FromSeconds(120), TimeSpan.FromMilliseconds(1));
            side.Read(() =>
            {
                var players = GolfPlayerManager.Instance;
                Assert.All(players.Players, static p => Assert.True(p.IsLoadComplete()));
                var own = players.Players.Single(p => GolfAccountManager.Instance.IsMyPidCheck(p.m_PID));
                var rival = players.Players.Single(p => p.m_PID == MatchService.SCRIPTED_OPPONENT_PID);
                Assert.Equal(SampleOutfit, Outfit(own));
                Assert.Equal("2 1201 1202", Outfit(rival));
                Assert.Equal("1 1101 1102 1103", Dressed(own).Split(" | ")[0]);
                Assert.Equal("2 1201 1202", Dressed(rival).Split(" | ")[0]);
                Assert.Equal(CommonDefine.GenderTypes.Female, rival.GetGenderType());
                return 0;
            });
            Assert.Empty(client.Failures);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        server.Game.Service.SampleAccount = true;
        using (var again = new StartupClient(server, settings.Path))
        {
            await again.ReachLobbyAsync();
            var golfer = await LobbyGolferAsync(again);
            Assert.Equal(SampleOutfit, Outfit(golfer));
            await again.PumpUntilAsync(() => golfer.m_dicLoadedShapes.GetValueOrDefault(GolfPlayer.ShapePartsType.UpperBody) == "Costume_Top_M_01", "the top drawn");
            Assert.Equal(SampleDressed, Dressed(golfer));
            // The wardrobe rebuilt from the pushed account answers the same outfit for the player's gender.
            CostumeManager.Instance.SetCostumeItem();
            var worn = CostumeManager.Instance.GetEquiped(CommonDefine.GenderTypes.None);
            Assert.Equal("1101 1102 1103", string.Join(" ", worn[CommonDefine.EquipTypes.Costume].Select(static c => c.ItemID).Order()));
            Assert.True(CostumeManager.Instance.GetSetitemEquipment(1)!.IsEquipped);
            Assert.Empty(again.Failures);
        }
    }
}
