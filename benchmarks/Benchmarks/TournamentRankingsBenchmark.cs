using BenchmarkDotNet.Attributes;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Benchmarks;

/// <summary>
/// The tournament main page's rankings tab on a headless host over the sample tables, in a round of 100 players of
/// whom 30 % qualify: the tab rebuilt on a ranking push while shown against its first build when the tab opens.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 30, warmupCount: 3)]
public class TournamentRankingsBenchmark
{
    /// <summary>The players of the group.</summary>
    public const int Players = 100;

    /// <summary>The places that qualify.</summary>
    public const int CutLine = 30;

    private const float Frame = 1f / 60f;
    private const long Me = 13;

    private EngineHost _rankings = null!;
    private List<CTournamentRecordInfo_V4> _first = null!;
    private List<CTournamentRecordInfo_V4> _second = null!;

    [GlobalSetup]
    public void Setup()
    {
        _first = Group(40);
        _second = Group(20);

        _rankings = Host("rankings");
        var popup = TemplateManager.panelPopupTournament!;
        popup.SetInfo(CommonDefine.PanelPopupTournamentTypes.Main);
        UIPopupPanelManager.Instance.PlayPopup(popup, true, UIPopupLevel.Bottom);
        Ticks(_rankings, 30);
        _Reply(_first);
        Ticks(_rankings, 2);
        if (_Tab.m_listSlots.Count != Players + 1)
            throw new InvalidOperationException($"the rankings tab holds {_Tab.m_listSlots.Count} rows");
    }

    private static UITournamentRankings _Tab => TemplateManager.panelPopupTournament!.uiMain!.uiRankings!;

    /// <summary>A headless host over the sample tables, the player in the first qualifying round of a group of 100 with two games played.</summary>
    public static EngineHost Host(string name)
    {
        var host = HeadlessScreenHost.CreateWithFont($"golf-bench-tournament-{name}-", new ScriptedInputSource());
        HeadlessScreenHost.LoadSampleTables();
        CommonDefine.IsTutorialSkip = true;
        GolfAccountManager.Instance.m_PID = Me;
        if (!CReferenceManager.Instance.RegistRefTournamentRound_New([.. Enumerable.Range(1, 5).Select(t => (object)new CRefTournamentRound_New
        {
            roundID = 10100 + t, roundType = t, levelID = 1, maxGames = 3, groupMemberCount = Players, qualificationRange = t == 5 ? 0 : CutLine, tournamentMapGroupID = 104,
        })]))
            throw new InvalidOperationException("the round rows did not load");
        var now = CNetworkManager.Instance.ServerTime;
        GolfNetworkManager.Instance.OnNotifyTournamentSeasonInfosEvent(new GS2CProtocolData.CNotifyTournamentSeasonInfos
        {
            RankingSeasonInfos =
            [
                new CRankingSeasonInfoEx
                {
                    RankingType = ERankingType.Tournament, SeasonNum = 1, StartTime = now.AddDays(-1), EndTime = now.AddDays(3), State = ERankingSeasonState.Running,
                    RoundType = ETournamentRoundType.Qualifying_1, RoundStartTime = now.AddHours(-1), RoundEndTime = now.AddHours(2),
                },
            ],
        });
        GolfNetworkManager.Instance.OnNotifyTournamentParticipationEvent(new GS2CProtocolData.CNotifyTournamentParticipation
        {
            ParticipationInfo = new CTournamentParticipationInfo { SeasonNum = 1, LevelID = 1, RoundType = ETournamentRoundType.Qualifying_1, State = ETournamentPlayerState.Participation, PlayCnt = 2 },
        });
        host.Tick(Frame);
        return host;
    }

    /// <summary>The group in rank order with the player at <paramref name="myRank"/>, risen from the bottom; every eighth bot tied with the one above.</summary>
    public static List<CTournamentRecordInfo_V4> Group(int myRank) =>
        [.. Enumerable.Range(1, Players).Select(rank =>
        {
            var record = new CTournamentRecordInfo_V4
            {
                PID = rank == myRank ? Me : 9000 + rank, Rank = rank, Score = 300 - (rank * 2), PlayCnt = 2, Nickname = "P" + rank, CountryCode = "DE",
                PrevRank = rank == myRank ? Players : null,
            };
            if (rank % 8 == 0 && rank != myRank)
                record.RankingCriterionInfo = new CRankingCriterionInfo { RankingCriterionType = ERankingCriterionType.PID, DicCriterionValue = new() { [rank - 1] = rank - 1, [rank] = rank } };
            return record;
        })];

    /// <summary>The ranking record of <paramref name="records"/>, copied.</summary>
    public static CTournamentSeasonRankingRecordInfo_V4 Info(List<CTournamentRecordInfo_V4> records) =>
        new() { RankingType = ERankingType.Tournament, RankingRecordInfos = [.. records] };

    private static void _Reply(List<CTournamentRecordInfo_V4> records) =>
        GolfNetworkManager.Instance.OnSearchTournamentSeasonRankingRecordAck_V4Event(new GS2CProtocolData.CSearchTournamentSeasonRankingRecordAck_V4
        {
            ErrorCode = EErrorCode.SUCCESS, RankingType = ERankingType.Tournament, RankingSeasonRankingRecordInfo = Info(records),
        });

    /// <summary>Makes <paramref name="host"/> current and runs <paramref name="frames"/> frames.</summary>
    public static void Ticks(EngineHost host, int frames)
    {
        host.Activate();
        for (int i = 0; i < frames; i++)
            host.Tick(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _rankings.Shutdown();

    [IterationSetup(Target = nameof(FirstBuild))]
    public void BeforeFirstBuild()
    {
        _rankings.Activate();
        _Reply(_first);
        _Tab.Clear();
    }

    /// <summary>The tab opens on the ranking held: 100 rows, the line and the tie markers copied from the templates.</summary>
    [Benchmark(Baseline = true, Description = "Tournament rankings tab first build, 100 rows")]
    public int FirstBuild()
    {
        _rankings.Activate();
        _Tab.Activate();
        return _Tab.m_listSlots.Count;
    }

    [IterationSetup(Target = nameof(PushRebuild))]
    public void BeforePushRebuild()
    {
        _rankings.Activate();
        _Reply(_first);
        _Tab.Activate();
    }

    /// <summary>A ranking push while the tab is shown: the player moved up, the 100 rows rebuilt.</summary>
    [Benchmark(Description = "Tournament rankings tab rebuilt on a ranking push, 100 rows")]
    public int PushRebuild()
    {
        _rankings.Activate();
        _Reply(_second);
        return _Tab.m_listSlots.Count;
    }
}
