/*
 * Taps through the replay popup and checks what its recent tab, favourites tab, turn list and
 * rename popup show and send. A test usually pushes list data into the shared Replays service,
 * opens the popup, clicks real scene objects, and then plays the server or the download by calling
 * the service directly. Most pushes come before Open, because a list already on screen gains new
 * slots only when its tab is shown again. Requests are checked by counting the messages sent, and
 * the marks change with the pushes that answer them, not with the tap.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Platform;
using GolfGame.Game.Platform;
using GolfGame.Game.Results;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;
using static GolfGame.Game.Tests.Results.Replay.ReplayRecords;

namespace GolfGame.Game.Tests.Results.Replay;

// The replay popup, its tabs, the turn list and the rename popup, by taps through the UI's hit path.
public sealed class ReplayPopupTests : ReplayScene
{
    /// <summary>
    /// Plays the popup at the bottom level and runs two frames, so its lists and buttons have been
    /// laid out before a test clicks them. Data pushed before this call is what the recent tab
    /// shows first.
    /// </summary>
    private PanelPopupReplay Open()
    {
        var popup = TemplateManager.panelPopupReplay!;
        Manager.PlayPopup(popup, false, UIPopupLevel.Bottom);
        Tick(2);
        return popup;
    }

    /// <summary>
    /// Index 0 is the recent tab, which is the one shown on opening, and index 1 is the favourites
    /// tab.
    /// </summary>
    private static SceneObject Tab(PanelPopupReplay popup, int index) => popup.m_ToggleController!.m_listToggles[index]!.SceneObject;

    private static int Sent(EProtocolID message) => SentMessages.OfCurrentHost.Count(message);

    /// <summary>
    /// Must give the same address that ReplayRecords.Recent builds by default. A download answer is
    /// matched to its load by address, so a difference here would leave the load pending.
    /// </summary>
    private static string Url(byte index) => $"https://files.example/replays/r{index}.record";

    /// <summary>
    /// Both pushes arrive while the popup is already open, and the recent list still stays hidden.
    /// Only going to the other tab and back builds it, which also ends the loading icon.
    /// </summary>
    [Fact]
    public void BeforeTheList_OnlyTheLoadingIcon_ThenLikeAndRecentlyAgainShowTheSlots()
    {
        var popup = Open();
        Assert.True(popup.m_objLoadingProgress!.ActiveSelf);
        Assert.False(popup.m_UIReplayRecently!._activeSelf || popup.m_UIReplayLike!._activeSelf);

        Replays.SetReplayInfos(Recents(Recent(1, hoursAgo: 2), Recent(2, hoursAgo: 1)));
        Replays.SetFavoriteReplayInfo(Favourites(null));
        Assert.False(popup.m_UIReplayRecently._activeSelf);
        Click(Tab(popup, 1));
        Click(Tab(popup, 0));

        Assert.False(popup.m_objLoadingProgress.ActiveSelf);
        // The newer entry comes first: index 2 is one hour old and index 1 is two hours old, so
        // the order is 2, 1.
        Assert.Equal([2, 1], popup.m_UIReplayRecently.ShownSlots.Select(s => (int)s.SlotIndex));
        // Slot 2 was created one hour before 05:06:07, so its date is formatted from 4, 6, 7 on
        // the same day.
        Assert.Equal(LocalizeUtility.LocalizeFormat("Replay_SlotDate", 2026, 3, 4, 4, 6, 7), popup.m_UIReplayRecently.ShownSlots.First().m_labelDate!.Text);
    }

    [Fact]
    public void LikeCount_SelectedAndUnselectedLooks()
    {
        Replays.SetFavoriteReplayInfo(Favourites(null, Favourite(1), Favourite(2), Favourite(3)));
        var popup = Open();

        // Three favourites against the maximum of 20. The selected look carries inline colour
        // markup around the maximum, while the unselected look is plain text.
        Assert.Equal(("3[78879C]/20[-]", "3/20"), (popup.m_labelLikeCountOn!.Text, popup.m_labelLikeCountOff!.Text));
    }

    /// <summary>
    /// Exactly one of the two buttons shows in each case. An entry without a build version counts
    /// as not playable and does not fail.
    /// </summary>
    [Theory]
    [InlineData("1.01.01.000091", true)]
    [InlineData("1.01.05.000002", true)]
    [InlineData("1.0.5.0", false)]
    [InlineData("2.00.00.000000", false)]
    [InlineData(null, false)]
    public void Slot_PlayableOnlyInTheClientsCompatibilityRow(string? build, bool playable)
    {
        var entry = Recent(1);
        entry.BuildVersion = build;
        Replays.SetReplayInfos(Recents(entry));
        Replays.SetFavoriteReplayInfo(Favourites(null));
        var slot = Open().m_UIReplayRecently!.ShownSlots.Single();

        Assert.Equal((playable, !playable), (slot.m_btnPlayReplay!.ActiveSelf, slot.m_btnNotUseData!.ActiveSelf));
    }

    /// <summary>
    /// Opens the turn list of the only recent slot. It needs one shown slot, with index 1, because
    /// Single picks the slot and the answer is sent for Url(1). The tap starts the load and raises
    /// the loading icon; OnCompleteDownload with turn 0 then delivers the record as a whole replay,
    /// and one frame lets the list build.
    /// </summary>
    private UIReplayRecentlySlot OpenTurns(PanelPopupReplay popup, Galloran.Shared.CMatchReplayRecordInfo record)
    {
        var slot = popup.m_UIReplayRecently!.ShownSlots.Single();
        Click(slot.SceneObject);
        Assert.True(popup.m_objLoadingProgress!.ActiveSelf);
        Replays.OnCompleteDownload(Url(1), record, 0);
        Tick();
        return slot;
    }

    /// <summary>
    /// Two players with three turns each give rows 1 to 6, and the two shoot-outs give rows 7 and
    /// 8.
    /// </summary>
    [Fact]
    public void TurnList_TwoPlayersOfThreeTurnsAndTwoShootOuts_RowsInTurnOrderWithRounds()
    {
        Replays.SetReplayInfos(Recents(Recent(1, favourites: 3)));
        Replays.SetFavoriteReplayInfo(Favourites(null));
        var popup = Open();
        var record = Record(3, ShootOut(7, 0), ShootOut(8, 1));
        // Puts player 8, who is second in order, at the front of the record, so correct rows can
        // only come from sorting by TurnIndex and not from the order in which the record arrived.
        record.MatchPlayRecordInfos!.Reverse();

        var slot = OpenTurns(popup, record);

        var list = popup.m_UIReplayRecently!.m_TurnInfoList!;
        // Sorting by object name must give turn order, so the names given to the rows have to sort
        // ordinally in the same order as their turns.
        var rows = list.ShownSlots.OrderBy(r => r.SceneObject.Name, StringComparer.Ordinal).ToList();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], rows.Select(r => r.Turn));
        string Line(string term, string name, int round) => LocalizeUtility.LocalizeFormat(term, name, round);
        Assert.Equal(Line("Replay_TurnInfo_Player", "Me", 1), rows[0].m_labelPlayerName!.Text);
        // A round is one turn of each player: turns 1 and 2 are round 1, turns 3 and 4 are round
        // 2. Odd turns belong to the signed-in player 7 here, who has the first order.
        Assert.Equal([Line("Replay_TurnInfo_Rival", "P8", 1), Line("Replay_TurnInfo_Player", "Me", 2), Line("Replay_TurnInfo_Rival", "P8", 2)],
            rows.Skip(1).Take(3).Select(r => r.m_labelPlayerName!.Text));
        // The recent entry names turn 3 as a favourite, so only the third row is marked.
        Assert.Equal([false, false, true, false, false, false, false, false], rows.Select(r => r.IsLike));
        Assert.Equal(LocalizeUtility.LocalizeFormat("Replay_ShootOutTurnInfo_Player", "Me"), rows[6].m_labelPlayerName!.Text);
        // Loading reorders the record's own lists in place: the players ascending by TurnIndex,
        // the shoot-outs descending. Row 7 is nevertheless the shoot-out of player 7, whose order
        // is 0.
        Assert.Equal([7L, 8L], record.MatchPlayRecordInfos.Select(p => p.PID));
        Assert.Equal([1, 0], record.ShootOutPlayRecordInfos!.Select(s => (int)s.TurnIndex));
        // The turn list is moved under the tapped slot, and the slot grows by eight row heights
        // plus a fixed margin. OriBackHeight keeps the closed height, so the slot can be measured
        // again from the same base.
        Assert.Same(slot.Transform, list.Transform.Parent);
        Assert.Equal(8 * ReplayTemplates.TurnRowHeight + slot.OriBackHeight + UIReplayRecentlySlot.CalculateHeight, slot.CurrHeight);
        Assert.Equal(ReplayTemplates.SlotHeight, slot.OriBackHeight);
    }

    /// <summary>
    /// Record(2) has four turns and one is removed, which leaves three rows. 3 x 105.5 is 316.5,
    /// and the list height comes out as the whole number 316, not 317.
    /// </summary>
    [Fact]
    public void TurnList_HeightOfThreeRowsOfCell105AndAHalf_Is316()
    {
        Replays.SetReplayInfos(Recents(Recent(1)));
        var popup = Open();
        var record = Record(2);
        record.MatchPlayRecordInfos![1].TurnPlayInfos!.RemoveAt(1);
        // The cell height is set before the list opens, so the rows are laid out with the same
        // value that the height is computed from.
        popup.m_UIReplayRecently!.m_TurnInfoList!.m_Grid!.CellHeight = 105.5f;

        OpenTurns(popup, record);

        Assert.Equal(316, popup.m_UIReplayRecently.m_TurnInfoList.GetListHeight());
    }

    /// <summary>
    /// Twenty favourites reach the maximum, so a tap on an unmarked turn opens the common popup and
    /// sends no request. The mark changes only when a recent list arrives that names turn 3, and
    /// the slot's own like mark changes with it.
    /// </summary>
    [Fact]
    public void TurnList_LikeMarks_FollowThePush_AndAFullFavouriteListSendsNothing()
    {
        Replays.SetReplayInfos(Recents(Recent(1)));
        Replays.SetFavoriteReplayInfo(Favourites(null, [.. Enumerable.Range(1, 20).Select(i => Favourite(i))]));
        var popup = Open();
        OpenTurns(popup, Record());
        var row = popup.m_UIReplayRecently!.m_TurnInfoList!.ShownSlots.Single(r => r.Turn == 3);

        Click(row.m_objLikeOff!);
        Assert.Equal(0, Sent(C2GSProtocol.ToggleFavoriteMatchReplayTurnReq));
        Assert.True(TemplateManager.panelPopupCommon!.IsActive);

        Replays.SetReplayInfos(Recents(Recent(1, favourites: 3)));
        Assert.True(row.IsLike);
        Assert.True(popup.m_UIReplayRecently.ShownSlots.Single().m_objOnLike!.ActiveSelf);
    }

    /// <summary>
    /// The tab change drops the pending load, so the answer that comes afterwards for the very same
    /// address is ignored: no current record is set and the turn list stays closed after returning
    /// to the tab.
    /// </summary>
    [Fact]
    public void TabChange_WhileARecordLoads_CancelsIt_TheSlotHearsNothing()
    {
        Replays.SetReplayInfos(Recents(Recent(1)));
        Replays.SetFavoriteReplayInfo(Favourites(null));
        var popup = Open();
        var slot = popup.m_UIReplayRecently!.ShownSlots.Single();
        Click(slot.SceneObject);

        Click(Tab(popup, 1));
        Replays.OnCompleteDownload(Url(1), Record(), 0);
        Click(Tab(popup, 0));

        Assert.False(popup.m_UIReplayRecently.m_TurnInfoList!._activeSelf);
        Assert.Null(Replays.CurrReplayData);
    }

    /// <summary>
    /// A failed answer also has to take down the loading icon, or the popup would look busy with
    /// nothing pending.
    /// </summary>
    [Fact]
    public void SlotBody_FailedLoad_TurnsTheSlotToNotPlayable()
    {
        Replays.SetReplayInfos(Recents(Recent(1)));
        var popup = Open();
        var slot = popup.m_UIReplayRecently!.ShownSlots.Single();
        Click(slot.SceneObject);

        Replays.SendCallback(Url(1), false);

        Assert.Equal((false, true), (slot.m_btnPlayReplay!.ActiveSelf, slot.m_btnNotUseData!.ActiveSelf));
        Assert.False(popup.m_objLoadingProgress!.ActiveSelf);
    }

    /// <summary>
    /// Pushes an empty recent list and the given favourites, then opens the popup on the favourites
    /// tab. The recent list is pushed too, although no test using this helper reads its slots.
    /// </summary>
    private UIReplayLike OpenLike(params Galloran.Shared.CFavoriteMatchReplayTurnInfo_V2[] favourites)
    {
        Replays.SetReplayInfos(Recents());
        Replays.SetFavoriteReplayInfo(Favourites(null, favourites));
        var popup = Open();
        Click(Tab(popup, 1));
        return popup.m_UIReplayLike!;
    }

    /// <summary>
    /// A favourite with a name of its own shows that name; one without shows the text built from
    /// its stage and map. The rows run from newest to oldest, so the entry one hour old is second.
    /// </summary>
    [Fact]
    public void Like_TitlesAndHoles_NoDataMark()
    {
        var like = OpenLike(Favourite(1, turn: 4, name: "Eagle"), Favourite(2, turn: 3, hoursAgo: 1));
        var rows = like.ShownSlots.ToList();

        Assert.Equal(["Eagle", UIReplayRecentlySlot.StageText(VORN.ReferenceTable.CReferenceManager.Instance.FindRefStage(1), VORN.ReferenceTable.CReferenceManager.Instance.FindRefMap(1101))],
            rows.Select(r => r.m_labelStageName!.Text));
        // Turn 4 is an even turn, so it is the rival's, in round 2.
        Assert.Equal(LocalizeUtility.LocalizeFormat("Replay_TurnInfo_Rival", "Rival", 2), rows[0].m_labelPlayerName!.Text);
        Assert.False(like.m_objNoLikeData!.ActiveSelf);

        // A push that deletes both favourites empties the shown list at once, with no tab change.
        Replays.SetFavoriteReplayInfo(Favourites([1, 2]));
        Assert.Empty(like.ShownSlots);
    }

    /// <summary>
    /// Starts with three rows and removes one, so that two are shown. The select-all state must
    /// compare the ticks with the shown rows: if the removed third row still counted, two ticks
    /// would never light it.
    /// </summary>
    [Fact]
    public void Like_SelectAllAfterAShorterList_LightsWhenEveryShownRowIsTicked()
    {
        var like = OpenLike(Favourite(1), Favourite(2), Favourite(3));
        Replays.SetFavoriteReplayInfo(Favourites([3]));
        var rows = like.ShownSlots.ToList();
        Assert.Equal(2, rows.Count);

        foreach (var row in rows)
            Click(row.m_btnCheckBox!);

        Assert.True(like.IsAll);
        Assert.True(like.m_btnDeleteAll!.ActiveSelf);
    }

    /// <summary>
    /// Deleting goes through a confirmation: the tap only opens the popup, and the single request
    /// leaves with its OK button. Both rows are still shown after sending, since no push has
    /// reported them deleted. With nothing ticked, no popup opens.
    /// </summary>
    [Fact]
    public void Delete_NothingTicked_NoNotice_SelectAllThenDelete_SendsEveryShownOneAfterTheConfirmation()
    {
        var like = OpenLike(Favourite(1), Favourite(2));
        Click(like.m_btnDeleteSelect!);
        Assert.False(TemplateManager.panelPopupCommon!.IsActive);

        Click(like.m_btnCheckBox!);
        Click(like.m_btnDeleteAll!);
        Assert.True(TemplateManager.panelPopupCommon.IsActive);
        Assert.Equal(0, Sent(C2GSProtocol.DeleteFavoriteMatchReplayTurnsReq));
        Click(TemplateManager.panelPopupCommon.m_RightOkBtn!);

        Assert.Equal(1, Sent(C2GSProtocol.DeleteFavoriteMatchReplayTurnsReq));
        Assert.Equal(2, like.ShownSlots.Count());
    }

    /// <summary>
    /// Leading spaces are dropped and trailing ones are kept, so "  Long putt " becomes "Long putt
    /// ". Input of spaces only becomes empty and cannot be confirmed. The unchanged name can be
    /// confirmed but sends nothing, and a word from the filter's list blocks the confirmation and
    /// swaps the hint for the error text.
    /// </summary>
    [Theory]
    [InlineData("  Long putt ", "Long putt ", true, "Replay_Text", 1)]
    [InlineData("   ", "", false, "Replay_Text", 0)]
    [InlineData("Eagle", "Eagle", true, "Replay_Text", 0)]
    [InlineData("you idiot", "you idiot", false, "Replay_NameChangeError", 0)]
    public void Rename_Rules(string typed, string kept, bool canConfirm, string hint, int sent)
    {
        // The filter has to be in place before the name is typed, as the typed text is judged at
        // that moment. Its list holds one word after a comment line.
        GameServices.Get<LobbyPlatformServices>().ProfanityFilter = new WordListProfanityFilter("# insults\nidiot\n");
        var like = OpenLike(Favourite(1, name: "Eagle"));
        Click(like.ShownSlots.Single().m_btnNameChange!);
        var rename = like.m_UIReplayPopupChangeName!;
        Assert.True(rename._activeSelf);
        Assert.Equal("Eagle", rename.m_Input!.DefaultText);

        rename.m_Input.Value = typed;
        // The cleaned text is written back into the input field too, so what the player sees is
        // what would be sent.
        Assert.Equal((kept, kept, canConfirm), (rename.TypedName, rename.m_Input.Value, rename.m_btnConfirm!.ActiveSelf));
        Assert.Equal(LocalizeUtility.Localize(hint), rename.m_labelEnterName!.Text);
        // The typed name is drawn dark on the light field, where it can be read.
        if (kept.Length > 0)
            Assert.True(rename.m_Input.Label!.Color.R < 100, $"typed text colour {rename.m_Input.Label.Color}");
        // The confirm button is inactive when the name is refused, so those cases leave by the
        // close button. Either way the rename popup must end up closed.
        Click(canConfirm ? rename.m_btnConfirm : rename.m_btnClose!);

        Assert.Equal(sent, Sent(C2GSProtocol.ChangeFavoriteMatchReplayTurnNameReq));
        Assert.False(rename._activeSelf);
    }

    /// <summary>
    /// The flag is set before opening, and the slot then shows its share button in place of both
    /// the play and the unavailable button. Closing the replay popup clears the flag, so a later
    /// normal opening does not start in share mode.
    /// </summary>
    [Fact]
    public void ClanShareMode_EveryRowOnlyShares_ClosingEndsIt()
    {
        Replays.IsClanReplayShareBtn = true;
        Replays.SetReplayInfos(Recents(Recent(1)));
        var popup = Open();
        var slot = popup.m_UIReplayRecently!.ShownSlots.Single();
        Assert.Equal((true, false, false), (slot.m_btnClanShare!.ActiveSelf, slot.m_btnPlayReplay!.ActiveSelf, slot.m_btnNotUseData!.ActiveSelf));

        Click(slot.m_btnClanShare);
        var share = TemplateManager.panelPopupClanReplay!;
        // Turn 0 means that the whole replay of index 1 is shared, not a single turn.
        Assert.Equal((EClanChatType.ShareMatchReplay, 1, 0, true), (share.m_type, share.m_index, share.m_turn, share.IsActive));
        Click(share.m_btnClose!);

        Click(popup.m_btnClose!);
        Assert.False(Replays.IsClanReplayShareBtn || popup.IsActive);
    }

    /// <summary>
    /// A push while the tab is shown refreshes the slots that exist: two favourite turns, 2 and 5,
    /// give the count "2". The new entry 2 gets its slot only when the tab is shown again, so
    /// Single still holds before the tab change.
    /// </summary>
    [Fact]
    public void SecondRecentPush_WhileShown_UpdatesLikeMarks_AddsNoSlotUntilShownAgain()
    {
        Replays.SetReplayInfos(Recents(Recent(1)));
        Replays.SetFavoriteReplayInfo(Favourites(null));
        var popup = Open();
        var recently = popup.m_UIReplayRecently!;

        Replays.SetReplayInfos(Recents(Recent(1, favourites: [2, 5]), Recent(2)));

        var slot = recently.ShownSlots.Single();
        Assert.Equal((true, "2"), (slot.m_objOnLike!.ActiveSelf, slot.m_labelOnLikeCount!.Text));
        Click(Tab(popup, 1));
        Click(Tab(popup, 0));
        Assert.Equal(2, recently.ShownSlots.Count());
    }

    /// <summary>
    /// The slot asked for Url(1). An answer for Url(2) is handed to it directly and must leave its
    /// play button alone; only the failure for its own address marks it as not playable and raises
    /// the notice.
    /// </summary>
    [Fact]
    public void PlayButton_FailedLoad_NotPlayableAndTheReplayErrorNotice_ALateAnswerForAnotherAddressIsIgnored()
    {
        Replays.SetReplayInfos(Recents(Recent(1)));
        var popup = Open();
        var slot = popup.m_UIReplayRecently!.ShownSlots.Single();
        Click(slot.m_btnPlayReplay!);

        slot.OnCompleteReplayDownloadPlay(Url(2), false);
        Assert.True(slot.m_btnPlayReplay!.ActiveSelf);
        Replays.SendCallback(Url(1), false);

        Assert.Equal((false, true), (slot.m_btnPlayReplay.ActiveSelf, slot.m_btnNotUseData!.ActiveSelf));
        Assert.Equal(NoticeType.ReplayError, Manager.LastNotice!.Type);
    }

    /// <summary>
    /// Two players with three turns each make six rows. Share mode replaces the replay and no-data
    /// buttons of a row, but the like mark stays.
    /// </summary>
    [Fact]
    public void TurnList_InClanShareMode_EveryRowShowsOnlyItsShareButtonBesideTheMark()
    {
        Replays.IsClanReplayShareBtn = true;
        Replays.SetReplayInfos(Recents(Recent(1)));
        var popup = Open();
        OpenTurns(popup, Record());

        var rows = popup.m_UIReplayRecently!.m_TurnInfoList!.ShownSlots.ToList();
        Assert.Equal(6, rows.Count);
        Assert.All(rows, r => Assert.Equal((true, false, false, true), (r.m_btnClanShare!.ActiveSelf, r.m_btnReplayTurn!.ActiveSelf, r.m_objNoDataTurn!.ActiveSelf, r.m_objLikeOff!.ActiveSelf)));
    }

    /// <summary>
    /// The maximum blocks only adding. Turn 2 is already marked, so taking it off must still send
    /// the request even though the list holds all 20.
    /// </summary>
    [Fact]
    public void TurnList_RemovalAtTheMaximum_IsSent()
    {
        Replays.SetReplayInfos(Recents(Recent(1, favourites: 2)));
        Replays.SetFavoriteReplayInfo(Favourites(null, [.. Enumerable.Range(1, 20).Select(i => Favourite(i))]));
        var popup = Open();
        OpenTurns(popup, Record());

        Click(popup.m_UIReplayRecently!.m_TurnInfoList!.ShownSlots.Single(r => r.Turn == 2).m_objLikeOn!);

        Assert.Equal(1, Sent(C2GSProtocol.ToggleFavoriteMatchReplayTurnReq));
    }

    /// <summary>
    /// One push deletes favourite 1 and brings favourite 2, whose build cannot be played. After the
    /// tab is shown again, the row must have switched both of its button pairs to the unavailable
    /// look, with nothing left over from the playable entry.
    /// </summary>
    [Fact]
    public void Like_ARowReusedForAnUnplayableFavourite_ShowsTheUnavailableLooks_NoFavouritesShowsTheMark()
    {
        var like = OpenLike(Favourite(1));
        Assert.True(like.ShownSlots.Single().m_btnPlayReplay!.ActiveSelf);
        var old = Favourite(2);
        old.BuildVersion = "1.0.5.0";
        Replays.SetFavoriteReplayInfo(Favourites([1], old));
        Click(Tab(TemplateManager.panelPopupReplay!, 0));
        Click(Tab(TemplateManager.panelPopupReplay!, 1));

        var row = like.ShownSlots.Single();
        Assert.Equal((false, true, false, true), (row.m_btnPlayReplay!.ActiveSelf, row.m_btnNotUseData!.ActiveSelf, row.m_btnPlayReplayTurn!.ActiveSelf, row.m_btnNotUseDataTurn!.ActiveSelf));

        // Deleting the last favourite leaves no rows, and the no-data mark stands in their place
        // when the tab is shown again.
        Replays.SetFavoriteReplayInfo(Favourites([2]));
        Click(Tab(TemplateManager.panelPopupReplay!, 0));
        Click(Tab(TemplateManager.panelPopupReplay!, 1));
        Assert.True(like.m_objNoLikeData!.ActiveSelf);
        Assert.Empty(like.ShownSlots);
    }

    /// <summary>
    /// A record that downloads well can still fail to set up. With stage 1 the phase changes to
    /// ReplayReady and the popup closes; with stage 77 the popup stays open and the replay error
    /// appears.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlayButton_LoadedRecord_IsPreparedAndAsksForTheReadyPhase_AFailedSetUpShowsTheError(bool stageRow)
    {
        // The lobby's phase machine is there before the popup opens, as in the game.
        var phases = GolfGame.Game.Startup.PhaseManager.Instance;
        Tick();
        Replays.SetReplayInfos(Recents(Recent(1)));
        var popup = Open();
        var slot = popup.m_UIReplayRecently!.ShownSlots.Single();
        var record = Record();
        // Only the first player's stage is changed, which is enough to make the set-up fail.
        record.MatchPlayRecordInfos![0].StageID = stageRow ? 1 : 77;

        Click(slot.m_btnPlayReplay!);
        Replays.OnCompleteDownload(Url(1), record, 0);

        Assert.Equal(stageRow, phases.m_currentPhase == GolfGame.Game.RefData.CommonDefine.Phase.ReplayReady);
        // The replay's entry is chosen in both cases, so a failed set-up does not clear which
        // replay was asked for.
        Assert.Equal(1, (int)Replays.CurrReplayInfo!.Index);
        Assert.Equal(!stageRow, popup.IsActive);
        Assert.Equal(!stageRow, (Manager.LastNotice is { } n && (n.Type == NoticeType.ReplayError)));
    }
}
