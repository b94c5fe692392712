using System.Numerics;
using GolfGame.ContentBuilder.RefData;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Lobby;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Startup;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Match;

// The golfers on the sample course against the scripted rival, with the sample content's bundles served: each turn the
// shooter's caddie stands by the hole where its table row says, on the ground; with a content copy that hides costumes
// on the matching stage, the rival stands there in the configured parts and the hidden-player material, and plays the
// match in its own outfit and materials.
public class CourseGolferTests
{
    private static GolfPlayer Rival => GolfPlayerManager.Instance.Players.Single(p => p.m_PID == MatchService.SCRIPTED_OPPONENT_PID);

    private static async Task<(StartupServer Server, StartupClient Client, LiveSide Side, TempFolder Settings)> MatchAsync(string name, bool hideOnStage)
    {
        var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        if (hideOnStage)
        {
            // The copy hides costumes on the matching stage, and its first stage shows no opponent profile.
            var sources = RefSourceFile.ReadFolder(HubServer.RefDataFolder)
                .Select(f => f.FileName switch
                {
                    "RefCommonConfig.txt" => f with { Text = f.Text.Replace("IsHideCharacterCosutmeInMatching;0", "IsHideCharacterCosutmeInMatching;1", StringComparison.Ordinal) },
                    "RefStage.txt" => f with { Text = WithoutProfile(f.Text) },
                    _ => f,
                })
                .ToList();
            server.Put(StartupServer.ArchiveName, RefDataBuilder.BuildBytes(sources));
        }
        RoadContent.Serve(server);
        var match = server.Game.Match;
        match.UseScriptedOpponent = true;
        match.MapsOfStage = _ => [LiveMatchTests.ScriptedMap];
        match.ReadyPeriod = TimeSpan.FromMinutes(10);
        var settings = new TempFolder(name);
        var client = new StartupClient(server, settings.Path);
        await client.ReachLobbyAsync();
        await client.PumpUntilAsync(() => GolfPlayerManager.Instance.MyCharacter is { } me && me.IsLoadComplete(), "the lobby golfer dressed");
        var side = new LiveSide(client, idleTurn: 0, viewsOnTurn: 0, rounds: LiveSide.Rounds);
        return (server, client, side, settings);
    }

    // Stage 1's row with its opponent-profile column set to 0.
    private static string WithoutProfile(string table)
    {
        var lines = table.Split('\n');
        int column = Array.IndexOf(lines[0].TrimEnd('\r').Split(';'), "isProvideOpponentProfile");
        for (int i = 1; i < lines.Length; i++)
        {
            var cells = lines[i].TrimEnd('\r').Split(';');
            if (cells[0] == "1" && column > 0 && column < cells.Length)
            {
                cells[column] = "0";
                lines[i] = string.Join(';', cells);
            }
        }
        return string.Join('\n', lines);
    }

    [Fact]
    public async Task EachTurn_TheShootersCaddieStandsAtItsRowsAngleAndDistanceFromTheHole_OnTheGround()
    {
        var (server, client, side, settings) = await MatchAsync("golf-course-caddie", hideOnStage: false);
        await using var _ = server;
        using var __ = settings;
        using var ___ = client;
        side.EnterMatching();
        var placements = new List<string>();
        string lastTurn = string.Empty;
        string seen = string.Empty;
        await Pump.UntilAsync(side.Frame, () => side.Read(() =>
        {
            var players = GolfPlayerManager.Instance;
            if (PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.Golf || players.GetCurrentPlayer() is not { } shooter || !players.m_isMyTurn)
                return placements.Count >= 2;
            var screen = Game.UI.TemplateManager.panelInGameUI;
            string turn = players.m_CurrTurn.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (screen is null || !screen.m_isTurnStart || turn == lastTurn)
                return placements.Count >= 2;
            // The putter view shows the shooter's caddie by the hole, as a ball on the green does.
            EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.PutterView);
            var caddie = shooter.m_caddie;
            seen = $"caddie={(caddie is null ? "none" : $"{caddie.CaddieID} active={caddie.SceneObject.ActiveInHierarchy} shape={caddie.m_Shape.IsAlive()}")}";
            if (caddie is null || !caddie.SceneObject.ActiveInHierarchy || !caddie.m_Shape.IsAlive())
                return false;
            lastTurn = turn;
            placements.Add(Check(shooter, caddie));
            return placements.Count >= 2;
        }), () => $"two own turns with the caddie shown; {seen}; {string.Join(" | ", placements)}; {side.Describe()}", TimeSpan.FromSeconds(120), TimeSpan.FromMilliseconds(1));

        // The rival brought its caddie from its field record; its model arrived after match mode and got the match set-up.
        side.Read(() =>
        {
            var theirs = Rival.m_caddie!;
            Assert.Equal(MatchService.SCRIPTED_CADDIE_ID, theirs.CaddieID);
            Assert.True(theirs.IsIngame);
            Assert.False(theirs.m_CapsuleCollider!.Enabled);
            Assert.NotNull(theirs.m_Shape!.GetComponent<CharLegIK>());
            return 0;
        });
        Assert.All(placements, p => Assert.StartsWith("ok", p, StringComparison.Ordinal));
        Assert.Empty(client.Failures);
    }

    // "ok" when the caddie stands at the row's distance and angle from the hole (turned from the ball's line), on the
    // ground under it; otherwise what it found.
    private static string Check(GolfPlayer shooter, Caddie caddie)
    {
        var hole = RoundManager.Instance.m_HoleCheckPos;
        var ball = shooter.GetBallPosition();
        var line = Flat(hole - ball);
        var row = DataManager.Instance.FindCaddieConfig(line.Length());
        float angle = row?.CaddiePositionAngle ?? Caddie.DefaultAngle;
        float distance = row?.caddiePositionDistance ?? Caddie.DefaultDistance;
        var at = caddie.Transform.Position;
        var offset = Flat(at - hole);
        float turned = line.Length() < 1e-4f ? angle : MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(offset), Vector3.Normalize(line)), -1f, 1f)) * 180f / MathF.PI;
        bool grounded = PhysicsWorld.Of(caddie.Host).Raycast(at + Vector3.UnitY * 100f, -Vector3.UnitY, out var hit, float.PositiveInfinity, Layers.GetMask(CommonDefine.Layer_GroundObject))
            && MathF.Abs(hit.Point.Y - at.Y) < 0.02f;
        string who = GolfAccountManager.Instance.IsMyPidCheck(shooter.m_PID) ? "own" : "rival";
        bool ok = MathF.Abs(offset.Length() - distance) < 0.01f && MathF.Abs(turned - angle) < 0.5f && grounded;
        return $"{(ok ? "ok" : "off")} d={offset.Length():0.00}/{distance} a={turned:0.0}/{angle} ground={grounded} {who}";
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    [Fact]
    public async Task HidingStage_RivalWearsTheConfiguredPartsInTheHiddenMaterial_AndPlaysInItsOwnLook()
    {
        var (server, client, side, settings) = await MatchAsync("golf-course-hidden", hideOnStage: true);
        await using var _ = server;
        using var __ = settings;
        using var ___ = client;
        side.EnterMatching();
        await Pump.UntilAsync(side.Frame, () => side.Read(() =>
        {
            if (!GolfPlayerManager.Instance.Players.Any(p => p.m_PID == MatchService.SCRIPTED_OPPONENT_PID))
                return false;
            // Hidden, the rival is then placed on its stand.
            bool placed = LobbyManager.Instance.GetPlayerPos2() is { } stand && stand.Position == Rival.Transform.Position;
            return (Rival.IsPlayerHiddenComplete && placed) || PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.Golf;
        }), () => $"the rival hidden on the stage; {side.Describe()}", TimeSpan.FromSeconds(120), TimeSpan.FromMilliseconds(1));

        side.Read(() =>
        {
            var rival = Rival;
            Assert.True(rival.IsPlayerHiddenComplete, $"hidden before the match: hidden={rival.IsPlayerHidden} hide={DataManager.Instance.GetCommonConfig<int>(LobbyManager.HideCostumeInMatchingKey)} profile={RoundManager.Instance.IsOpponentProfile} phase={PhaseManager.Instance.CurrentPhase} list={DataManager.Instance.GetCommonConfig<string>("HideCharacterCosutmeListInMatching_Female")} gender={rival.GetGenderType()}");
            var configured = DataManager.Instance.GetCommonConfig<string>("HideCharacterCosutmeListInMatching_Female")!.Split(',').Select(int.Parse).ToArray();
            // Her worn cap and top are the configured ones; the parts she does not wear stay bare.
            Assert.Equal(configured[0], rival.GetLinkCostumeAsset(Galloran.Shared.ECostumePart.Cap)?.ItemID);
            Assert.Equal(configured[2], rival.GetLinkCostumeAsset(Galloran.Shared.ECostumePart.Top)?.ItemID);
            Assert.Null(rival.GetLinkCostumeAsset(Galloran.Shared.ECostumePart.Gloves));
            var hidden = ResourceManager.GetHiddenPlayerMaterial()!.Name;
            Assert.All(Materials(rival).Values, m => Assert.Equal(hidden, m));
            // On the second stand.
            Assert.Equal(LobbyManager.Instance.GetPlayerPos2()!.Position, rival.Transform.Position);
            return 0;
        });

        await Pump.UntilAsync(side.Frame, () => side.Read(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.Golf && !Rival.IsPlayerHidden),
            () => $"the match; {side.Describe()}", TimeSpan.FromSeconds(120), TimeSpan.FromMilliseconds(1));
        side.Read(() =>
        {
            var rival = Rival;
            var back = Materials(rival, includeInactive: true);
            Assert.NotEmpty(back);
            Assert.DoesNotContain(ResourceManager.GetHiddenPlayerMaterial()!.Name, back.Values);
            // Every renderer the stage hid draws with the material it had then, matched by its name.
            Assert.NotEmpty(rival.originalMeshMatList);
            foreach (var renderer in rival.SceneObject.GetComponentsInChildren<Renderer>(true))
            {
                if (rival.originalMeshMatList.TryGetValue(renderer.SceneObject.Name, out var before) && renderer is not Projector)
                    Assert.Equal(before?.Name, renderer.SharedMaterial?.Name);
            }
            Assert.Equal("1201 1202", string.Join(" ", Rival.GetEquipItem(CommonDefine.EquipTypes.Costume)!.Select(c => c.ItemID).Order()));
            return 0;
        });
        Assert.Empty(client.Failures);
    }

    // Each active renderer of the golfer by its node's path, with its material's name.
    private static Dictionary<string, string?> Materials(GolfPlayer golfer, bool includeInactive = false)
    {
        var result = new Dictionary<string, string?>();
        foreach (var renderer in golfer.SceneObject.GetComponentsInChildren<Renderer>(includeInactive))
        {
            if (renderer is Projector)
                continue;
            var path = renderer.SceneObject.Name;
            for (var t = renderer.Transform.Parent; t is not null && t != golfer.Transform; t = t.Parent)
                path = t.SceneObject.Name + "/" + path;
            result.TryAdd(path, renderer.SharedMaterial?.Name);
        }
        return result;
    }
}
