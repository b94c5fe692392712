/*
 * Drives the replay tab with clicks and with answers raised on GolfNetworkManager. The constructor
 * sets up a running season with three holes, opens the arena screen and answers its first request;
 * xUnit repeats this for each case. Open selects the tab and delivers a list, and Answer delivers
 * a later one. Each active row is one hole and holds its own mini slots, one per shot, which carry
 * the play button and the state of their download.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Modes;

// The arena screen's replay tab by taps on the hit path: holes in the season's order whatever the answer's order,
// hole-ins first then the closest then the earlier, score texts, the play button's single download, an entry without
// a record path, and shorter answers hiding what an earlier one showed.
public sealed class ArenaReplayTabTests : ArenaScene
{
    /// <summary>
    /// Shared creation time of the shots; tests add hours to it, so ties are decided by known
    /// differences and not by the clock.
    /// </summary>
    private static readonly DateTime Early = new(2026, 12, 29, 8, 0, 0, DateTimeKind.Utc);

    private static PanelArena Screen => TemplateManager.panelArena!;

    private static UIArena_Replay Tab => Screen.replayScript!;

    private static List<UIArenaReplaySlot> Rows => [.. Tab.replaySlotList.Where(s => s.SceneObject.ActiveSelf)];

    /// <summary>
    /// A row keeps mini slots it no longer needs as inactive objects, so only the active ones are
    /// shots on display.
    /// </summary>
    private static List<UIArenaReplayMiniSlot> Shots(UIArenaReplaySlot row) => [.. row.miniSlotList.Where(s => s.SceneObject.ActiveSelf)];

    /// <summary>
    /// Season, entry and tables come before Play, because the screen uses them on opening. The
    /// answer after it closes the hole tab's request, so that clicks are free for the tests.
    /// </summary>
    public ArenaReplayTabTests()
    {
        ArenaStates.Season(ERankingSeasonState.Running);
        ArenaStates.Joined(1);
        ArenaStates.Hearts(5, 0);
        Assert.True(CReferenceManager.Instance.RegistRefArenaDivision([new CRefArenaDivision { ID = 1, MapCount = 3, FlagGainPerConqueredHole = 10 }]));
        // This order sets the hole numbers: map 100 is hole 1, map 7 is hole 2 and map 12 is hole
        // 3.
        Assert.True(CReferenceManager.Instance.RegistRefArenaMap([.. new[] { 100, 7, 12 }.Select(id => (object)new CRefArenaMap { DivisionID = 1, MapID = id, ShotCountLimit = 3, FlagGainDistanceYard = "30", FlagGain = "1" })]));
        Host.Settings.SetInt(PanelArena.TutorialExposedKey, 1);
        Manager.Play(Screen, UIPopupLevel.Bottom);
        Tick(2);
        GolfNetworkManager.Instance.OnSearchArenaSeasonRankingRecordAckEvent(new() { ArenaSeasonRankingRecordInfo = new() { DivisionID = 1, LeagueID = 1, RankingRecordInfos = [] } });
        Tick();
    }

    /// <summary>
    /// The score is in hundredths of a yard, so 500 means 5 yards. Unless told otherwise a shot is
    /// not holed and has a Url, which makes it playable.
    /// </summary>
    private static CArenaBestReplayInfo Shot(int mapID, long pid, long score, bool holed = false, DateTime? at = null, string? url = "r.arena") =>
        new() { MapID = mapID, OwnerPID = pid, Nickname = "P" + pid, Score = score, IsHoleIn = holed, Round = 1, CreateTime = at ?? Early, Url = url };

    // The tab by its button, then the server's answer to its request.
    private void Open(Dictionary<int, List<CArenaBestReplayInfo>> replays)
    {
        // The click sends a request, so it is left out when the tab is already selected.
        if (Screen.currentTabType != PanelArena.TabType.Replay)
            Click(Screen.btnReplayTab!);
        Answer(replays);
    }

    private void Answer(Dictionary<int, List<CArenaBestReplayInfo>> replays)
    {
        GolfNetworkManager.Instance.OnSearchArenaBestReplayInfoAckEvent(new() { ArenaBestReplayInfos = replays });
        Tick(3);
    }

    [Fact]
    public void Holes_InTheSeasonsOrder_WhateverTheAnswersOrder_WithNumberAndStrokeLimit()
    {
        int before = Sent(C2GSProtocol.SearchArenaBestReplayInfoReq);
        // The keys 5, 9 and 1 match no map id, so the hole can only come from the MapID inside
        // each shot.
        Open(new() { [5] = [Shot(12, 301, 500)], [9] = [Shot(100, 302, 500)], [1] = [Shot(7, 303, 500)] });

        Assert.Equal(before + 1, Sent(C2GSProtocol.SearchArenaBestReplayInfoReq));
        Assert.Equal([100, 7, 12], Rows.Select(r => Shots(r)[0].replayInfo!.MapID));
        Assert.Equal(["Hole 1", "Hole 2", "Hole 3"], Rows.Select(r => r.labelHoleNumber!.Text));
        Assert.All(Rows, r => Assert.Equal("3 strokes", r.labelShotNumber!.Text));
    }

    /// <summary>
    /// P403 is the latest but holed, so it leads. P404 and P402 tie at 300 and the one made an hour
    /// earlier goes first; P401 is the earliest of the four but the farthest away, so it comes
    /// last.
    /// </summary>
    [Fact]
    public void Shots_HoleInsFirst_ThenTheClosest_EqualScoresTheEarlierFirst()
    {
        Open(new()
        {
            [7] =
            [
                Shot(7, 401, 500),
                Shot(7, 402, 300, at: Early.AddHours(2)),
                Shot(7, 403, 0, holed: true, at: Early.AddHours(3)),
                Shot(7, 404, 300, at: Early.AddHours(1)),
            ],
        });

        Assert.Equal(["P403", "P404", "P402", "P401"], Shots(Assert.Single(Rows)).Select(s => s.labelName!.Text));
    }

    /// <summary>
    /// A score of 0 without a hole-in is no result and shows "-"; formatting it as a distance would
    /// make it look like a perfect shot.
    /// </summary>
    public static TheoryData<string, long, bool, string> Records => new()
    {
        // row, server score, holed, result text
        { "yards", 1234, false, "12.34 yd" },
        { "score 0 not holed", 0, false, "-" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void ResultText(string row, long score, bool holed, string text)
    {
        Open(new() { [7] = [Shot(7, 401, score, holed)] });

        // The row text is passed as the message, so a failure names the case.
        Assert.True(text == Shots(Assert.Single(Rows))[0].labelRecord!.Text, row);
    }

    [Fact]
    public void PlayButton_OneDownloadAtATime_AFailureShowsTheReplayErrorAndCanBeTappedAgain()
    {
        Open(new() { [7] = [Shot(7, 401, 500, url: "b.arena")] });
        // The slot object is kept, because the same one must hold its flag from the tap to the
        // completion.
        var entry = Shots(Assert.Single(Rows))[0];

        Click(entry.btnPlay!);
        Assert.True(entry.isBtnReplayClicked);
        Assert.Equal(7, Arena.selectedMapID);
        // A second tap while the first download runs starts none.
        entry.OnClickFunction(entry.btnPlay!);
        // Input is blocked under the slot's own class name, and the completion has to release that
        // block, or the whole screen would stay locked after a failure.
        Assert.Equal((true, nameof(UIArenaReplayMiniSlot)), (Manager.IsInputDefence, Manager.InputDefenceName));

        // The failed result is handed in directly; clearing the flag is what allows another tap.
        entry.OnCompleteReplayDownloadPlay("https://127.0.0.1/replays/b.arena", false);

        Assert.False(entry.isBtnReplayClicked);
        Assert.Equal(string.Empty, Manager.InputDefenceName);
        Assert.Equal(NoticeType.ReplayError, Manager.LastNotice!.Type);
    }

    [Fact]
    public void AShotWithoutARecordPath_DoesNothingWhenTapped()
    {
        Open(new() { [7] = [Shot(7, 401, 500, url: null)] });

        // With no path there is nothing to download, so neither the flag nor the input block may
        // be set: no completion would come to lift them.
        Click(Shots(Assert.Single(Rows))[0].btnPlay!);

        Assert.False(Manager.IsInputDefence);
        Assert.False(Shots(Rows[0])[0].isBtnReplayClicked);
    }

    [Fact]
    public void ShorterAnswers_HideTheShotsAndHolesBeyondThem()
    {
        Open(new() { [7] = [Shot(7, 401, 100), Shot(7, 402, 200), Shot(7, 403, 300)], [12] = [Shot(12, 404, 100)], [100] = [Shot(100, 405, 100)] });
        Assert.Equal(3, Rows.Count);

        // Holes 100 and 12 are missing from this answer and hole 7 is down to one shot, so rows
        // and shots from the first answer must both disappear.
        Answer(new() { [7] = [Shot(7, 402, 200)] });

        var row = Assert.Single(Rows);
        Assert.Equal(["P402"], Shots(row).Select(s => s.labelName!.Text));
    }
}
