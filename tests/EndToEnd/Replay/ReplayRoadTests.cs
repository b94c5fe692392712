/*
 * Plays a match through RoadRun, then works the replay popup with taps, checking the widgets on
 * screen against the lists ReplayManager holds. Both tests wait for one entry in the recent list
 * before OpenPopupAsync goes through the side menu, because the popup's slots are built from that
 * list. One test then follows a favourite turn from like to delete with a restart in between; the
 * other presses play and follows PhaseManager from ReplayReady to ReplayResult. Waits are on
 * conditions, with a few fixed frames added where a screen must settle before the next tap.
 */
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using Galloran.Protocol;

namespace GolfGame.EndToEnd.Tests.Replay;

// After the main road's match, by taps: the side menu's replay popup lists the match and its turns, a turn becomes a
// favourite once the server pushes it, is renamed and deleted, and the lists come back after a restart.
public sealed class ReplayRoadTests
{
    /// <summary>
    /// Reads the instance anew at each use, so the checks after RestartAsync do not go through a
    /// reference kept from before it.
    /// </summary>
    private static ReplayManager Replays => ReplayManager.Instance;

    /// <summary>
    /// The null-forgiving marks check nothing: a null object throws here, and an object without a
    /// UIWidget would pass null on to the tap.
    /// </summary>
    private static UIWidget W(Engine.Core.SceneObject? obj) => obj!.GetComponent<UIWidget>()!;

    /// <summary>
    /// Needs the lobby on screen and at least one match in the recent list; with an empty list the
    /// wait for slots would run out. It leaves the popup on its recent matches.
    /// </summary>
    private static async Task<PanelPopupReplay> OpenPopupAsync(RoadRun run)
    {
        await run.TapAsync("PanelMainTop/MenuButton");
        await run.TapAsync("Menu/Replay");
        var popup = TemplateManager.panelPopupReplay!;
        await run.UntilAsync(() => popup.IsActive && popup.m_UIReplayRecently!.ShownSlots.Any(), "the replay popup's slots");
        // The slots exist before the popup has settled, so some frames pass before a caller taps
        // one by its position.
        await run.FramesAsync(20);
        return popup;
    }

    [Fact]
    public async Task AfterTheRoadsMatch_PopupListsItAndItsTurns_FavouriteRenameDelete_ListsSurviveARestart()
    {
        await using var run = await RoadRun.StartAsync("golf-replay-road");
        run.Client.Host.Activate();
        await run.PlayAsync();
        await run.UntilAsync(() => Replays.ListMatchReplayInfos is { Count: 1 }, "the match in the recent list");
        var entry = Replays.ListMatchReplayInfos![0];
        // The record's address lies under this run's own replay address, so a later download goes
        // to the local server.
        Assert.StartsWith(run.Server.Resources.ReplaysAddress.AbsoluteUri, entry.S3FileURL, StringComparison.Ordinal);
        Assert.Equal(EMatchResultType.Lose, entry.MatchResultType);

        var popup = await OpenPopupAsync(run);
        var slot = popup.m_UIReplayRecently!.ShownSlots.Single();
        Assert.True(slot.m_btnPlayReplay!.ActiveSelf, "the match is playable by this build");
        await run.TapAsync(W(slot.SceneObject), "slot");
        var list = popup.m_UIReplayRecently.m_TurnInfoList!;
        await run.UntilAsync(() => list._activeSelf && list.ShownSlots.Any(), "the turn list");
        await run.FramesAsync(40);
        var rows = list.ShownSlots.ToList();
        // The list has one row for each turn of both players together: 3 turns by one and 2 by the
        // other would give 5 rows.
        int turns = Replays.CurrReplayData!.MatchPlayRecordInfos!.Sum(p => p.TurnPlayInfos!.Count);
        Assert.Equal(turns, rows.Count);
        // Single also checks that turn numbers run across the players: were they counted per
        // player, two rows could both be turn 3.
        var third = rows.Single(r => r.Turn == 3);

        // A refusal shows the server's code and changes nothing.
        run.Server.Game.Hooks.FailNext(C2GSProtocol.ToggleFavoriteMatchReplayTurnReq, EErrorCode.MATCH_REPLAY_EXCEED_FAVORITE_MATCH_REPLAY_TURN_CNT);
        await run.TapAsync(W(third.m_objLikeOff), "like turn 3");
        await run.UntilAsync(() => (UIPopupPanelManager.Instance.LastNotice is { } n && (n.Term == "Error_16006")), "the refusal's notice");
        Assert.False(third.IsLike);
        // The notice is closed first, so that it does not stand in front of the row for the second
        // try.
        await run.TapAsync("PanelPopupCommon/CenterOk");

        // The refusal was set for one request, so the same tap now gets the server's ordinary
        // answer.
        await run.TapAsync(W(third.m_objLikeOff), "like turn 3");
        // The row, the match's slot and the manager's count are waited for together, since one may
        // change some frames before another.
        await run.UntilAsync(() => third.IsLike && slot.m_objOnLike!.ActiveSelf && Replays.FavoriteShotCount == 1, "the like mark and count after the pushes");
        Assert.Equal("1", slot.m_labelOnLikeCount!.Text);
        // The label's raw text is compared, colour markup included; what it tells is 1 out of 20.
        Assert.Equal("1[78879C]/20[-]", popup.m_labelLikeCountOn!.Text);

        await run.TapAsync("Tabs/TabLike");
        var like = popup.m_UIReplayLike!;
        await run.UntilAsync(() => like._activeSelf && like.ShownSlots.Count() == 1, "the favourite row");
        await run.FramesAsync(20);
        await run.TapAsync(W(like.ShownSlots.Single().m_btnNameChange), "rename");
        var rename = like.m_UIReplayPopupChangeName!;
        await run.UntilAsync(() => rename._activeSelf, "the rename popup");
        // The leading spaces are deliberate: the title must come back as "Birdie", without them,
        // in both the manager's list and the row.
        rename.m_Input!.Value = "  Birdie";
        await run.FramesAsync(5);
        await run.TapAsync(W(rename.m_btnConfirm), "confirm");
        await run.UntilAsync(() => Replays.ListFavoriteMatchReplayTurnInfos!.Single().Name == "Birdie" && like.ShownSlots.Single().m_labelStageName!.Text == "Birdie", "the new title");

        await run.RestartAsync();
        run.Client.Host.Activate();
        await run.Client.ReachLobbyAsync();
        // Both flags are awaited before the lists are read, as Single would throw on a list that
        // has not arrived.
        await run.UntilAsync(() => Replays.IsReplayInfos && Replays.IsFavoriteReplayInfos, "the lists after the restart");
        Assert.Equal(entry.S3FileURL, Replays.ListMatchReplayInfos!.Single().S3FileURL);
        Assert.Equal("Birdie", Replays.ListFavoriteMatchReplayTurnInfos!.Single().Name);

        // The popup and its favourites page are fetched again, because the earlier variables
        // belong to the client before the restart.
        popup = await OpenPopupAsync(run);
        await run.TapAsync("Tabs/TabLike");
        like = popup.m_UIReplayLike!;
        await run.UntilAsync(() => like._activeSelf && like.ShownSlots.Count() == 1, "the favourite row again");
        await run.FramesAsync(20);
        await run.TapAsync(W(like.ShownSlots.Single().m_btnCheckBox), "tick");
        await run.TapAsync(W(like.m_btnDeleteAll), "delete");
        // The delete button asks first; the favourite goes when the common popup's right button is
        // tapped.
        await run.TapAsync("PanelPopupCommon/RightOk");
        await run.UntilAsync(() => Replays.FavoriteShotCount == 0 && !like.ShownSlots.Any(), "the favourite deleted");
        // Single shows that the match itself stays listed, with just its favourite turn gone.
        Assert.Empty(Replays.ListMatchReplayInfos!.Single().FavoriteTurns!);
        Assert.Empty(run.Client.Failures);
    }

    // The opponent gives the match up as its first turn opens, before it strokes: the match is listed with its play
    // button, and that button plays the match through to the replay's end instead of the load error.
    [Fact]
    public async Task ConcededMatch_ListedWithPlay_PlaysThroughToTheEnd()
    {
        await using var run = await RoadRun.StartAsync("golf-replay-conceded");
        // Set before PlayAsync, since the opponent gives up as its first turn opens.
        run.Match.ScriptedOpponentConcedes = true;
        run.Client.Host.Activate();
        await run.PlayAsync();
        await run.UntilAsync(() => Replays.ListMatchReplayInfos is { Count: 1 }, "the match in the recent list");
        Assert.Equal(EMatchResultType.Win, Replays.ListMatchReplayInfos![0].MatchResultType);

        var popup = await OpenPopupAsync(run);
        var slot = popup.m_UIReplayRecently!.ShownSlots.Single();
        Assert.True(slot.m_btnPlayReplay!.ActiveSelf, "the conceded match is listed with play");
        var phases = PhaseManager.Instance;
        var notices = UIPopupPanelManager.Instance;
        // Kept to tell a new notice from one left over from the match, by reference and not by
        // text.
        var before = notices.LastNotice;
        await run.TapAsync(W(slot.m_btnPlayReplay), "play");
        // Ends on either outcome, so a load error fails at the next assertion at once instead of
        // using up the wait. The message is a lambda so that it names the notice present when the
        // wait fails.
        await run.UntilAsync(() => phases.CurrentPhase == CommonDefine.Phase.ReplayReady || !ReferenceEquals(notices.LastNotice, before),
            () => $"the replay's matching screen, notice [{notices.LastNotice?.Term}]");
        Assert.Equal(CommonDefine.Phase.ReplayReady, phases.CurrentPhase);

        var screen = TemplateManager.panelMatchingReplay!;
        await run.UntilAsync(() => screen.IsActive && screen.m_ReplayProgress >= 1f && screen.m_btnPlay!.ActiveInHierarchy, "the full gauge");
        await run.FramesAsync(10);
        await run.TapAsync(W(screen.m_btnPlay), "play the replay");
        var splash = TemplateManager.panelPopupSplash!;
        await run.UntilAsync(() => splash.IsActive, "the splash");
        await run.FramesAsync(10);
        await run.TapAsync(W(splash.SceneObject), "splash");
        await run.UntilAsync(() => phases.CurrentPhase == CommonDefine.Phase.ReplayResult, "the replay's end", 300);
        // The same object as before the tap means no notice was raised anywhere in the playback.
        Assert.Same(before, notices.LastNotice);
        Assert.Empty(run.Client.Failures);
    }
}
