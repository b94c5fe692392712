/*
 * Feeds the replay service lists, records and requests, then compares what it exposes: list order,
 * counts, cached files, start phase and whose turn it is. Records come from the ReplayRecords
 * builders and go in through a push such as SetReplayInfos or through Accept; a set-up call such
 * as SetReplayMapInfo then works on the accepted record. State builds up inside a test, so the
 * order of calls matters: the first push fills a list and a later one merges into it.
 */
using Galloran.Shared;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using static GolfGame.Game.Tests.Results.Replay.ReplayRecords;

namespace GolfGame.Game.Tests.Results.Replay;

// The replay service's lists, badges, pruning, record checks and set-up.
public sealed class ReplayManagerTests : ReplayScene
{
    [Fact]
    public void RecentPush_Later_ReplacesByIndexInPlace_AppendsNew_KeepsMissing_NewestFirst()
    {
        Replays.SetReplayInfos(Recents(Recent(1, hoursAgo: 5), Recent(2, hoursAgo: 3)));
        var replaced = Recent(1, hoursAgo: 1);

        // Index 1 is pushed again, the null entry has to be skipped, index 3 is new, and index 2
        // is left out on purpose to show that absence does not delete.
        Replays.SetReplayInfos(Recents(replaced, null!, Recent(3, hoursAgo: 2)));

        // The ages are now 1, 2 and 3 hours for indexes 1, 3 and 2, which gives this order.
        Assert.Equal([1, 3, 2], Replays.ListMatchReplayInfos!.Select(e => (int)e.Index));
        Assert.Same(replaced, Replays.GetReplayInfo(1));
    }

    [Fact]
    public void FavouritePush_DeletesThenMerges_EqualTimesByHigherTurnFirst()
    {
        // Index 4 is named for deletion and also delivered in the same first push; both entries
        // still count, so the deletion does not touch what arrives with it.
        Replays.SetFavoriteReplayInfo(Favourites([4], Favourite(4, turn: 1), Favourite(5, turn: 2, hoursAgo: 1)));
        Assert.Equal(2, Replays.FavoriteShotCount);
        var again = Favourite(4, turn: 3, hoursAgo: 1);

        // Deletion has to run before the merge, or the new entry for index 4 would be lost with
        // the old one. Index 99 is not held and must be passed over.
        Replays.SetFavoriteReplayInfo(Favourites([4, 99], again));

        // Both favourites are one hour old, so the turn decides: turn 3 puts index 4 ahead of
        // index 5 with turn 2.
        Assert.Equal([4, 5], Replays.ListFavoriteMatchReplayTurnInfos!.Select(f => f.Index));
        Assert.Same(again, Replays.GetReplayTurnInfo(4));
    }

    [Fact]
    public void FirstPushes_AbsentLists_AreKeptAsAbsent_AndCountAsArrived()
    {
        Replays.SetReplayInfos(new());
        Replays.SetFavoriteReplayInfo(new());

        // Arrival is tracked by these flags and not by the list, which stays null here. Code
        // reading the list after arrival must still allow for null, as the count and the lookup
        // do.
        Assert.True(Replays.IsReplayInfos && Replays.IsFavoriteReplayInfos);
        Assert.Null(Replays.ListMatchReplayInfos);
        Assert.Equal(0, Replays.FavoriteShotCount);
        Assert.Null(Replays.GetReplayInfo(1));
    }

    /// <summary>
    /// The comparison is strict: 19 of 20 leaves room, 20 of 20 does not. With a maximum of 0 even
    /// an empty list fails, because 0 is not below 0.
    /// </summary>
    [Theory]
    [InlineData(20, 19, true)]
    [InlineData(20, 20, false)]
    [InlineData(0, 0, false)]
    public void ValidFavoriteShot_BelowTheConfiguredMaximumOnly(int max, int count, bool valid)
    {
        // The maximum is not handed to the service. Zero selects a table without the row, while
        // the 20 of the other cases has to match the sample table, which the assertion checks as
        // well.
        if (max == 0)
            SampleRefDataWithoutMax();
        Replays.SetFavoriteReplayInfo(Favourites(null, [.. Enumerable.Range(1, count).Select(i => Favourite(i))]));

        Assert.Equal((max, valid), (Replays.MaxFavoriteShotCount, Replays.ValidFavoriteShot));
    }

    /// <summary>
    /// Rebuilds the config table from the sample without the maximum's row. Replacing the table is
    /// followed by LoadData so that the service reads the changed values.
    /// </summary>
    private static void SampleRefDataWithoutMax()
    {
        var header = Equipment.SampleRefData.Header("RefCommonConfig");
        // The file's first line is skipped because the header is put back separately. The
        // semicolon in the prefix keeps the filter to this one key.
        var rows = File.ReadLines(Path.Combine(Tests.RefData.TestArchives.SampleFolder(), "RefCommonConfig.txt")).Skip(1).Where(l => !l.StartsWith("maxFavoriteShotCount;", StringComparison.Ordinal));
        Equipment.SampleRefData.Replace(("RefCommonConfig", header + "\n" + string.Join("\n", rows)));
        Replays.LoadData();
    }

    [Fact]
    public void Badges_SeenCountSurvivesInTheStoredSetting_IngameCountComparesWithMatchStart()
    {
        Replays.SetFavoriteReplayInfo(Favourites(null, Favourite(1), Favourite(2)));
        // Both baselines are taken at two favourites: one goes into the stored setting, the other
        // is the in-game count. The third favourite then gives 3 - 2 = 1 and turns the in-game
        // badge on.
        Replays.InitPrevFavoriteCount();
        Replays.SetPrevIngameFavoriteInfo();
        Replays.SetFavoriteReplayInfo(Favourites(null, Favourite(3)));
        Assert.Equal(1, Replays.GetNotiFavoriteCount());
        Assert.True(Replays.GetNotiIngameFavoriteCount());

        Replays.SetFavoriteReplayInfo(Favourites([1, 2, 3]));
        // Nothing is held any more, so the result is 0 - 2 = -2: the count is not clamped at zero,
        // and deleting favourites leaves the stored 2 alone.
        Assert.Equal(-2, Replays.GetNotiFavoriteCount());
        Assert.Equal(2, Host.Settings.GetInt(ReplayManager.playerprefs_prevfavoritecount));

        Replays.Clear();
        Assert.Equal(0, Host.Settings.GetInt(ReplayManager.playerprefs_prevfavoritecount));
        Assert.False(Replays.IsReplayInfos || Replays.IsFavoriteReplayInfos);
    }

    /// <summary>
    /// The request edits the list it is given, so a caller sees its own list shrink. Only index 3
    /// is held: 7 and 8 go, which empties the first list and leaves [3] in the second.
    /// </summary>
    [Fact]
    public void DeleteRequest_DropsUnknownIndexesFromTheCallersList()
    {
        Replays.SetFavoriteReplayInfo(Favourites(null, Favourite(3)));
        List<int> unknown = [7, 8];
        List<int> mixed = [7, 3, 8];

        Replays.SendDeleteFavoriteMatchReplayTurnsReq(unknown);
        Replays.SendDeleteFavoriteMatchReplayTurnsReq(mixed);

        Assert.Empty(unknown);
        Assert.Equal([3], mixed);
    }

    /// <summary>
    /// The columns are the reason, the file name, whether the recent and the favourite list are
    /// pushed, and whether the file survives. A record file goes only when both lists have arrived
    /// and no favourite names it; with one list missing it is kept.
    /// </summary>
    public static TheoryData<string, string, bool, bool, bool> Pruning => new()
    {
        { "named by nobody", "abc.record", true, true, false },
        { "a favourite ends in ABC.record", "abc.record", true, true, true },
        { "not a record", "abc.bundle", true, true, true },
        { "only the recent list", "abc.record", true, false, true },
        { "only the favourite list", "abc.record", false, true, true },
    };

    [Theory]
    [MemberData(nameof(Pruning))]
    public void Pruning_OnTheCacheFolder(string why, string file, bool recent, bool favourite, bool kept)
    {
        string folder = WWWManager.Instance.GetCahchPath();
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, file);
        // The file has to exist before the pushes, since the deletion happens while they are
        // handled and nothing else is called before the check.
        File.WriteAllBytes(path, [1]);
        // The reason text is also an input here: a row containing "ABC" gets an address whose
        // ending differs from the file name only in case, so rewording that row changes what it
        // tests.
        string? favouriteUrl = why.Contains("ABC", StringComparison.Ordinal) ? "https://files.example/x/ABC.record" : null;

        if (recent)
            Replays.SetReplayInfos(Recents(Recent(1)));
        if (favourite)
            Replays.SetFavoriteReplayInfo(Favourites(null, Favourite(1, url: favouriteUrl)));

        Assert.True(kept == File.Exists(path), why);
    }

    /// <summary>
    /// The columns are the reason, the record, the turn (0 for the whole match), acceptance, start
    /// phase and shoot-out flag. Two players with three turns fill turns 1 to 6, so 7 is the first
    /// shoot-out turn and needs a shoot-out record; with two of those, 9 is past the end. An absent
    /// shoot-out list is fine but an empty one is rejected. A whole match starts in Replay even
    /// with a shoot-out; only asking for turn 7 starts in ReplayShootout.
    /// </summary>
    public static TheoryData<string, CMatchReplayRecordInfo, int, bool, CommonDefine.Phase, bool> Checks => new()
    {
        { "whole match", Record(), 0, true, CommonDefine.Phase.Replay, false },
        { "last shot without samples", WithLast(Record(), EActionEventType.Shot, 0), 0, false, CommonDefine.Phase.Replay, false },
        { "last time-out", WithLast(Record(), EActionEventType.TimeOut, 0), 0, true, CommonDefine.Phase.Replay, false },
        { "last leave", WithLast(Record(), EActionEventType.Leave, 0), 0, true, CommonDefine.Phase.Replay, false },
        { "last opponent leave", WithLast(Record(), EActionEventType.OpponentLeave, 0), 0, true, CommonDefine.Phase.Replay, false },
        { "last indicator catch", WithLast(Record(), EActionEventType.IndicatorCatch, 1), 0, false, CommonDefine.Phase.Replay, false },
        { "empty shoot-out list", new CMatchReplayRecordInfo { MatchPlayRecordInfos = Record().MatchPlayRecordInfos, ShootOutPlayRecordInfos = [] }, 0, false, CommonDefine.Phase.Replay, false },
        { "whole match with a shoot-out", Record(3, ShootOut(7, 0), ShootOut(8, 1)), 0, true, CommonDefine.Phase.Replay, true },
        { "turn 4 of 2 x 3", Record(), 4, true, CommonDefine.Phase.Replay, false },
        { "turn 7 of 2 x 3: the shoot-out", Record(3, ShootOut(8, 1), ShootOut(7, 0)), 7, true, CommonDefine.Phase.ReplayShootout, true },
        { "turn 7 without a shoot-out", Record(), 7, false, CommonDefine.Phase.Replay, false },
        { "turn 9 of 2 x 3", Record(3, ShootOut(7, 0), ShootOut(8, 1)), 9, false, CommonDefine.Phase.Replay, false },
        { "one turn of a golfer without costumes", NoCostume(Record()), 1, false, CommonDefine.Phase.Replay, false },
        { "one player", new CMatchReplayRecordInfo { MatchPlayRecordInfos = [Player(7, 0, 3)] }, 0, false, CommonDefine.Phase.Replay, false },
    };

    /// <summary>
    /// Overwrites the second player's final turn, the last of the six in playing order. The record
    /// is changed in place, so each row builds its own. A time-out or a leave may end a match
    /// without samples, a shot may not.
    /// </summary>
    private static CMatchReplayRecordInfo WithLast(CMatchReplayRecordInfo record, EActionEventType last, int samples)
    {
        record.MatchPlayRecordInfos![1].TurnPlayInfos![^1] = Turn(last, samples);
        return record;
    }

    /// <summary>
    /// Empties the costumes of the first player, who plays turn 1, the turn that row asks for.
    /// </summary>
    private static CMatchReplayRecordInfo NoCostume(CMatchReplayRecordInfo record)
    {
        record.MatchPlayRecordInfos![0].AttachedCostumeInfos = [];
        return record;
    }

    [Theory]
    [MemberData(nameof(Checks))]
    public void RecordCheck_AcceptsOrRejects_AndSetsTheStart(string why, CMatchReplayRecordInfo record, int turn, bool accepted, CommonDefine.Phase start, bool shootOut)
    {
        var answers = Accept(record, turn);

        // Comparing the whole sequence also proves that the callback ran exactly once.
        Assert.True(answers.SequenceEqual([accepted]), why);
        // A rejected record must leave no current data behind, and the start phase then reads
        // Replay.
        Assert.Equal((start, shootOut, accepted ? record : null), (Replays.StartPhase, Replays.IsReplayShootoutPlay, Replays.CurrReplayData));
        Assert.Equal(accepted && turn > 0, Replays.IsReplayOneTurn);
    }

    /// <summary>
    /// Turns alternate, odd for player 7 and even for player 8. Five turns each fill 1 to 10, so 11
    /// and 12 are the shoot-out and keep alternating, as this record has no shoot-out entries.
    /// Turns 0 and 13 lie outside and give pid 0 with an empty name.
    /// </summary>
    [Theory]
    [InlineData(3, 7L, false)]
    [InlineData(2, 8L, false)]
    [InlineData(10, 8L, false)]
    [InlineData(11, 7L, true)]
    [InlineData(12, 8L, true)]
    [InlineData(13, 0L, false)]
    [InlineData(0, 0L, false)]
    public void TurnPlayer_OfA2x5Record(int turn, long pid, bool isShootout)
    {
        Accept(Record(5));

        Replays.GetTurnPlayerInfo(turn, out long who, out string name, out bool shootOut);

        Assert.Equal((pid, pid == 0 ? "" : "P" + pid, isShootout), (who, name, shootOut));
    }

    [Fact]
    public void TurnPlayer_ShootOutTurn_IsTheShootOutRecordsPlayer()
    {
        // Alternation would give turn 7 to player 7. The shoot-out entries put player 8 first, and
        // they take precedence.
        var record = Record(3, ShootOut(8, 0), ShootOut(7, 1));
        Accept(record);

        Replays.GetTurnPlayerInfo(7, out long who, out _, out bool shootOut);

        Assert.Equal((8L, true), (who, shootOut));
    }

    [Fact]
    public void SetUp_MissingFavourite_OrStageWithoutRow_Fails_KeepingWhatWasSetBefore()
    {
        Accept(Record());
        // No favourite has been pushed, so the lookup of index 7 finds nothing and the set-up
        // stops there.
        Assert.False(Replays.SetReplayMapInfo(true, 7, 0));
        Assert.Null(Replays.CurrFavoriteInfo);

        Replays.SetReplayInfos(Recents(Recent(1)));
        var record = Record();
        record.MatchPlayRecordInfos![0].StageID = 77;
        Accept(record);
        Assert.False(Replays.SetReplayMapInfo(false, 1, 5));
        // The recent entry is already set when the stage lookup fails, but the turn is not: index
        // 1 is current while the turn is still 0 and not the 5 passed in.
        Assert.Equal((0, 1), (Replays.CurrTurn, (int)Replays.CurrReplayInfo!.Index));

        Accept(Record());
        Assert.True(Replays.SetReplayMapInfo(false, 1, 5));
        Assert.Equal((5, false), (Replays.CurrTurn, Replays.IsFavorite));
    }

    [Fact]
    public void ClanSetUp_MakesTheSharerThePlayerUntilTheReplayIsForgotten()
    {
        Accept(Record());

        Assert.True(Replays.SetClanReplayMapInfo(new CClanChatInfo { PID = 42 }, new CClanChatShareMatchReplayInfo { Index = 3, StageID = 1, MapID = 1101 }, false, 3, 0));
        // After the set-up the account manager also answers yes for PID 42, so code asking "is
        // this me" treats the sharer as the local player until InitReplayData.
        Assert.True(Replays.IsClanReplay && Replays.IsClanSharedPidCheck(42) && Game.Account.GolfAccountManager.Instance.IsMyPidCheck(42));

        Replays.InitReplayData();
        Assert.False(Replays.IsClanReplay || Replays.IsClanSharedPidCheck(42));
    }

    /// <summary>
    /// The bound is the record's two players, not the page length. Index 1 works with a one-entry
    /// page, while index 2 fails although the page has three entries.
    /// </summary>
    [Theory]
    [InlineData("the second golfer of a one-entry page", 1, 1, true)]
    [InlineData("past the record's players", 2, 3, false)]
    [InlineData("index 3 of a 2-entry page", 3, 2, false)]
    [InlineData("negative", -1, 2, false)]
    public void ReportSetUp_IndexIsAPositionInTheRecordsPlayers(string why, int index, int pageLength, bool ok)
    {
        // The page's PIDs start at 1 and the record's are 7 and 8, so a match by PID could not
        // make the first case pass.
        Replays.SetReportReplayInfo([.. Enumerable.Range(1, pageLength).Select(i => new CHackingPlayerInfo { PID = i })]);
        Accept(Record());

        Assert.True(ok == Replays.SetHackingReplayMapInfo(index, 0), why);
    }

    [Fact]
    public void ReportList_LaterSearch_SetsTheLength_NullEntriesKeepTheHeldOnes()
    {
        Replays.SetReportReplayInfo([new() { PID = 1 }, new() { PID = 2 }, new() { PID = 3 }]);
        // The shorter page cuts the list to two. The null at position 0 keeps PID 1, and position
        // 1 becomes 5.
        Replays.SetReportReplayInfo([null!, new() { PID = 5 }]);
        Assert.Equal([1L, 5L], Replays.ListHackingPlayerInfo!.Select(h => h.PID));

        // The list grows back to three, and the null in the middle keeps the 5 from the page
        // before.
        Replays.SetReportReplayInfo([new() { PID = 6 }, null!, new() { PID = 8 }]);
        Assert.Equal([6L, 5L, 8L], Replays.ListHackingPlayerInfo!.Select(h => h.PID));
    }

    /// <summary>
    /// Only the form of the address differs between the cases: empty, another scheme, or a bare
    /// path. No frame is ticked, so both overloads must answer before they return, handing back the
    /// address unchanged.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("http://files.example/r.record")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/tmp/r.record")]
    [InlineData("cache/r.record")]
    public void Load_OfANonHttpsAddress_FailsAtOnce(string url)
    {
        var answers = new List<(string, bool)>();

        Replays.LoadReplayData(url, (u, ok) => answers.Add((u, ok)));
        Replays.LoadReplayData(url, 3, (u, ok) => answers.Add((u, ok)));

        Assert.Equal([(url, false), (url, false)], answers);
    }

    [Fact]
    public void PlayerSetUp_WithoutACaddie_RegistersAnEmptyCaddieList_AndTheRecordedTurns()
    {
        var record = Record();
        Accept(record);

        Assert.True(Replays.SetPlayerInfo(0, record.MatchPlayRecordInfos![1], null));

        var golfer = Players.GetPlayer(8)!;
        // Passes for a missing caddie entry as well as for an empty list.
        Assert.Empty(golfer.m_Equipments.GetValueOrDefault(CommonDefine.EquipTypes.Caddie) ?? []);
        // Single also fails if a second tee has been registered.
        Assert.Equal(ReplayManager.ReplayTeeItemID, golfer.m_Equipments[CommonDefine.EquipTypes.Tee].Single().ItemID);
        Assert.Equal(CommonDefine.AITypes.UserData, golfer.m_AIType);
        // A null player record is refused with false and not an exception.
        Assert.False(Replays.SetPlayerInfo(0, null, null));
    }

    [Fact]
    public void ArenaSetUp_MapOfNoArenaGroup_IsSetOnTheFirstStage()
    {
        var answers = new List<bool>();
        Replays.LoadArenaReplayData(PendingUrl, (_, ok) => answers.Add(ok), 9999);
        // Completes the download by hand, with the address the load was started for, so the
        // waiting callback answers without any transfer.
        Replays.OnCompleteArenaDownload(PendingUrl, new CArenaPlayRecordInfo { PID = 7, MapID = 9999, TurnPlayInfos = [] }, 0);

        Assert.True(Replays.SetArenaReplayMapInfo(new CArenaBestReplayInfo { MapID = 9999, Url = PendingUrl, Round = 4, CreateTime = Day }, 0, 0));

        Assert.Equal([true], answers);
        // The replay entry is built from the arena one: round 4 becomes TotalTurn and the creation
        // time is carried over. Map 9999 belongs to no arena group, hence stage 1.
        Assert.Equal((CommonDefine.Phase.ArenaReplay, 1, 9999, 4, Day), (Replays.StartPhase, Replays.CurrReplayInfo!.StageID, Replays.CurrReplayInfo.MapID, Replays.CurrReplayInfo.TotalTurn, Replays.CurrReplayInfo.CreatedTime));
        Assert.Equal(1, Round.CurrStageData!.stageID);
    }
}
