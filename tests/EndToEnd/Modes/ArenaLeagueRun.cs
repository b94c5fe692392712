using GolfGame.EndToEnd.Tests.Match;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Arena;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Modes;

/// <summary>One client of an arena league run, with the input it taps through.</summary>
internal sealed class ArenaLeagueSide(StartupClient client, ScriptedInputSource input)
{
    public StartupClient Client { get; } = client;

    public T Read<T>(Func<T> read)
    {
        Client.Host.Activate();
        return read();
    }

    public long Pid => Read(() => GolfAccountManager.Instance.PID);

    /// <summary>A tap on a shown target with no blocker and no popup over it.</summary>
    public async Task Click(Func<SceneObject?> target, string what)
    {
        await Client.PumpUntilAsync(() => UIPopupPanelManager.Instance.InputDefenceName.Length == 0 && target() is { ActiveInHierarchy: true }, what);
        input.MoveTo(target()!.GetComponent<UIWidget>()!).Press();
        Client.Frame();
        input.Release();
        await Client.PumpFramesAsync(3);
    }
}

/// <summary>What the arena league runs share: the server's arena with a running sample season, and a hole played.</summary>
internal static class ArenaLeagueRun
{
    /// <summary>The sample hole the runs play.</summary>
    public const int Hole = 1201;

    /// <summary>The server's arena: three hearts, joined at the first sign-in, the sample season running now.</summary>
    public static ArenaService UseArena(StartupServer server)
    {
        var arena = server.Game.UseArena();
        arena.FirstHearts = 3;
        arena.JoinAtFirstSignIn = true;
        arena.Season = ArenaSeason.SampleAt(arena.Clock.GetUtcNow().UtcDateTime);
        return arena;
    }

    /// <summary>The flat course in place of the sample's, and no camera rig (the headless host draws nothing).</summary>
    public static void UseFlatCourse(StartupClient client)
    {
        client.Host.Activate();
        RoundManager.Instance.CourseLoader = new FlatCourseLoader(client.Host, 30f);
        ((PhaseGolfReady)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.GolfReady)!).BuildsCameraRig = false;
    }

    /// <summary>The hole from its ready phase, holed on the first stroke, to the result screen.</summary>
    public static async Task PlayHoleAsync(ArenaLeagueSide side)
    {
        var client = side.Client;
        UseFlatCourse(client);
        ArenaManager.Instance.selectedMapID = Hole;
        ArenaManager.Instance.selectedHoleNumber = 2;
        PhaseManager.Instance.MovePhaseArenaReady(CommonDefine.MatchTypes.Arena);
        int shotTurn = 0, step = 0;
        await Pump.UntilAsync(() =>
        {
            client.Frame();
            client.Host.Activate();
            var players = GolfPlayerManager.Instance;
            var screen = TemplateManager.panelInGameUI;
            if (PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.Arena || screen is null || shotTurn == players.m_CurrTurn
                || GolfBallController.Instance.m_isBallThrow || (step == 0 && !(screen.m_isTurnStart && screen.m_bInputActivated)))
                return;
            step++;
            if (ScreenPull.Step(screen, step))
                (shotTurn, step) = (players.m_CurrTurn, 0);
        }, () => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfResult,
            () => $"the result: {PhaseManager.Instance.CurrentPhase} failures [{string.Join(" | ", client.Failures)}]",
            TimeSpan.FromSeconds(120), TimeSpan.FromMilliseconds(1));
    }
}
