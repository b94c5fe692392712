using System.Numerics;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Match;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Match;

// Two whole clients, each on a host of its own, in a live match on the local server. On the first turn the shooter
// opens the spin popup, takes the club of slot 2, picks another ball in the list, moves the spin point and closes with
// OK, a moment between each; the other client's popup, played from the relayed samples, goes through the same states.
public sealed class BallSpinReplayTests
{
    private const int OtherBall = 102;
    private const int Hold = 40;

    private readonly record struct State(int Slot, int Ball, Vector3 Point, bool Open, bool Apply);

    [Fact]
    public async Task WatchersPopup_ShowsTheShootersSlotBallPointAndCloseMode_InOrder()
    {
        var script = new SpinScript();
        var seen = await PlayFirstTurnAsync(script, Observe);

        var shooter = seen[script.Side];
        var watcher = seen[1 - script.Side];
        Assert.Equal(shooter.Select(s => (s.Slot, s.Ball, s.Open, s.Apply)), watcher.Select(s => (s.Slot, s.Ball, s.Open, s.Apply)));
        Assert.All(shooter.Zip(watcher), p => Assert.True(Vector3.Distance(p.First.Point, p.Second.Point) <= 1e-4f, $"{p.First.Point} / {p.Second.Point}"));
        // The states the shooter went through: opened on slot 1 with the attached ball, slot 2, the other ball, the point, OK.
        Assert.Equal([(1, StarterBall), (2, StarterBall), (2, OtherBall)], shooter.Where(s => s.Open).Select(s => (s.Slot, s.Ball)).Distinct());
        Assert.NotEqual(Vector3.Zero, shooter[^1].Point);
        Assert.True(shooter[^1].Apply);
    }

    [Fact]
    public async Task WatchersTabbedPopup_SwitchesTabsAsTheShooterDid_InOrder()
    {
        var script = new TabScript();
        var seen = await PlayFirstTurnAsync(script, ObserveTabs);

        var shooter = seen[script.Side];
        var watcher = seen[1 - script.Side];
        // Opened on the club tab, then the ball tab, the club tab again, and closed from it.
        Assert.Equal([(1, true), (2, true), (1, true), (1, false)], shooter.Select(s => (s.Slot, s.Open)));
        Assert.Equal(shooter.Select(s => (s.Slot, s.Open)), watcher.Select(s => (s.Slot, s.Open)));
    }

    private int StarterBall { get; set; }

    // Both clients into a live match; each frame the script may act for the side whose turn it is, and each side's
    // popup is observed, until the script is done and both popups have closed.
    private async Task<List<List<State>>> PlayFirstTurnAsync(ShooterScript script, Func<List<State>, int> observe)
    {
        var server = await StartupServer.StartAsync();
        var owned = new List<IDisposable>();
        try
        {
            var starter = StarterAccount.Load(HubServer.RefDataFolder);
            StarterBall = starter.Ball.ID;
            var match = server.Game.Match;
            match.MapsOfStage = _ => [1101];
            match.ReadyPeriod = TimeSpan.FromMinutes(10);
            match.MaxRound = LiveSide.Rounds;
            match.FieldPlayerOf = pid => new CFieldPlayerInfo
            {
                PID = pid,
                Nickname = "Player" + pid,
                AttachedClubInfos = [.. starter.Clubs, new CClubInfo { ID = 102, Slot = EClubSlot.Driver2, Level = 1 }],
                BallInfos = [new CBallInfo { ID = starter.Ball.ID, IsAttached = true, Amount = 99 }, new CBallInfo { ID = OtherBall, Amount = 5 }],
                AttachedCharacterInfo = new CCharacterInfo { CharID = 1, IsAttached = true, IsUnlocked = true },
            };
            var sides = new List<LiveSide>();
            foreach (var name in new[] { "golf-spin-a", "golf-spin-b" })
            {
                var folder = new TempFolder(name);
                owned.Add(folder);
                var client = new StartupClient(server, folder.Path);
                owned.Add(client);
                await client.ReachLobbyAsync();
                sides.Add(new LiveSide(client, 0, 0, 0, FlatCourseLoader.HoleZoneStart));
            }

            foreach (var side in sides)
                side.EnterMatching();

            var seen = sides.Select(_ => new List<State>()).ToList();
            await Pump.UntilAsync(() =>
            {
                for (var i = 0; i < sides.Count; i++)
                {
                    var side = sides[i];
                    var index = i;
                    side.Read(() => script.Prepare());
                    side.Read(HandClub);
                    var acted = side.Read(() => script.Step());
                    if (acted)
                        script.Side = index;
                    if (!acted)
                        side.Frame();
                    else
                        side.Client.Frame();
                    side.Read(() => observe(seen[index]));
                }
            }, () => script.Done && seen.All(s => s.Count > 0 && !s[^1].Open), () => $"step {script.Index}, seen [{string.Join(" / ", seen.Select(s => string.Join(",", s)))}]",
                TimeSpan.FromSeconds(120), TimeSpan.FromMilliseconds(1));
            return seen;
        }
        finally
        {
            for (var i = owned.Count - 1; i >= 0; i--)
                owned[i].Dispose();
            await server.DisposeAsync();
        }
    }

    // The flat test course picks no club by distance: the driver of slot 1 is put in the shooter's hands on both
    // clients, as the course would.
    private static int HandClub()
    {
        var players = GolfPlayerManager.Instance;
        if (PhaseManager.Instance.CurrentPhase == Game.RefData.CommonDefine.Phase.Golf && players.m_CurrTurn == 1 && players.GetCurrentPlayer() is { m_activatedClub: null } golfer)
            golfer.m_activatedClub = golfer.GetClubItemSlot(EClubType.Driver, 1);
        return 0;
    }

    // A change of what the popup shows (or of its being open) is a new state; the close mode is read as it closes.
    private static int Observe(List<State> seen)
    {
        if (PhaseManager.Instance.CurrentPhase != Game.RefData.CommonDefine.Phase.Golf || TemplateManager.panelPopupBallSpin is not { } popup)
            return 0;
        var open = popup.IsOnReady;
        if (!open && seen.Count == 0)
            return 0;
        var state = open ? new State(popup.ClubSlotIndex, popup.SelectBallID, popup.PointLocalPos, true, false) : seen[^1] with { Open = false, Apply = popup.IsApply };
        if (seen.Count == 0 || !Same(seen[^1], state))
            seen.Add(state);
        return seen.Count;
    }

    // The tabbed popup's shown tab (1 club, 2 ball) stands in the slot field; a change of tab or of being open is a new state.
    private static int ObserveTabs(List<State> seen)
    {
        if (PhaseManager.Instance.CurrentPhase != Game.RefData.CommonDefine.Phase.Golf || TemplateManager.panelPopupSelectBallClubHanded is not { } popup)
            return 0;
        var open = popup.IsOnReady;
        if (!open && seen.Count == 0)
            return 0;
        var tab = popup.uiClubContent is { SceneObject.ActiveSelf: true } ? 1 : 2;
        var state = open ? new State(tab, 0, Vector3.Zero, true, false) : seen[^1] with { Open = false };
        if (seen.Count == 0 || seen[^1] != state)
            seen.Add(state);
        return seen.Count;
    }

    private static bool Same(State a, State b) =>
        (a.Slot, a.Ball, a.Open, a.Apply) == (b.Slot, b.Ball, b.Open, b.Apply) && Vector3.Distance(a.Point, b.Point) <= 1e-4f;

    // What the shooter does on the first turn, in the design it sets on its client each frame (the data load sets it
    // too): one move per step, each held long enough for its sample to go out; a step answers true while the script
    // acts for this side, so the shot waits.
    private abstract class ShooterScript(bool tabbed, int moves)
    {
        private int m_Wait;

        public int Index { get; private set; }

        public int Side { get; set; } = -1;

        public bool Done => Index >= moves;

        public int Prepare()
        {
            Game.RefData.CommonDefine.IsSlot3_OnOff = tabbed;
            return 0;
        }

        public bool Step()
        {
            var players = GolfPlayerManager.Instance;
            var screen = TemplateManager.panelInGameUI;
            if (Done || PhaseManager.Instance.CurrentPhase != Game.RefData.CommonDefine.Phase.Golf || !players.m_isMyTurn || players.m_CurrTurn != 1
                || screen is null || !screen.m_isTurnStart || !screen.m_bInputActivated || !AIManager.Instance.m_isStartSendPacket)
                return false;
            if (m_Wait-- > 0)
                return true;
            m_Wait = Hold;
            Move(Index++, screen);
            return true;
        }

        protected abstract void Move(int index, Game.InGame.PanelInGameUI screen);
    }

    // Opened on slot 1, the club of slot 2, the other ball from the list, the point moved, OK.
    private sealed class SpinScript() : ShooterScript(false, 6)
    {
        protected override void Move(int index, Game.InGame.PanelInGameUI screen)
        {
            var popup = TemplateManager.panelPopupBallSpin!;
            switch (index)
            {
                case 0:
                    screen.OnClickBallSpin(false);
                    break;
                case 1:
                    popup.OnSelectClubSlot(popup.m_ClubSlot2);
                    break;
                case 2:
                    popup.OnClickFunction(popup.m_btnAbleSelectBall!);
                    break;
                case 3:
                    var list = TemplateManager.panelPopupSelectBall!;
                    list.SelectSlot(list.ShownSlots().Single(c => c.BallID == OtherBall));
                    list.OnBackButton();
                    break;
                case 4:
                    popup.MovePoint(new Vector3(12f, 30f, 0f));
                    break;
                case 5:
                    popup.OnClickFunction(popup.m_btnOK!);
                    break;
            }
        }
    }

    // The tabbed design: opened on the club tab, the ball tab, the club tab again, OK there.
    private sealed class TabScript() : ShooterScript(true, 4)
    {
        protected override void Move(int index, Game.InGame.PanelInGameUI screen)
        {
            var popup = TemplateManager.panelPopupSelectBallClubHanded!;
            switch (index)
            {
                case 0:
                    screen.OnClickBallSpin(true);
                    break;
                case 1:
                    popup.OnClickBtn(Game.RefData.CommonDefine.PanelPopupSelectEquipTapType.Ball);
                    break;
                case 2:
                    popup.OnClickBtn(Game.RefData.CommonDefine.PanelPopupSelectEquipTapType.Club);
                    break;
                case 3:
                    popup.uiClubContent!.OnClickFunction(popup.uiClubContent.m_btnOK!);
                    break;
            }
        }
    }
}
