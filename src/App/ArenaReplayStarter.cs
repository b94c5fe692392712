using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Startup;

namespace GolfGame.App;

/// <summary>
/// Starts an arena replay of the record at an address, the way an arena entry would: the first time the lobby comes
/// back after a replay (so that a scripted run has played a match, and has its course, before), the record is loaded
/// and the arena replay's ready phase entered.
/// </summary>
public sealed class ArenaReplayStarter : ScriptComponent
{
    private const string LogTag = "App";

    private bool m_Started;

    /// <summary>The record's address.</summary>
    public string? Url { get; set; }

    protected override void Update()
    {
        var phases = PhaseManager.Instance_noneCreate;
        if (m_Started || Url is null || phases is not { CurrentPhase: CommonDefine.Phase.GolfMain, LastPhase: CommonDefine.Phase.ReplayResult })
            return;
        m_Started = true;
        var url = Url;
        ReplayManager.Instance.LoadArenaReplayData(url, (_, ok) =>
        {
            var replays = ReplayManager.Instance;
            if (!ok || replays.CurrReplayData_Arena is not { } record
                || !replays.SetArenaReplayMapInfo(new CArenaRecordInfo { MapID = record.MapID, Url = url }, 0, 0))
            {
                Log.Error(LogTag, $"the arena record could not be prepared: {url}");
                return;
            }

            Console.WriteLine($"[Checkpoint] arena replay of {url}");
            PhaseManager.Instance.MovePhaseArenaReplayReady();
        }, 0);
    }
}
