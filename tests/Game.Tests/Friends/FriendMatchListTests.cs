/*
 * Opens the friend-match popup through the stage-select service and works it as a player would,
 * with clicks, typed characters and held keys. Friends are pushed before the popup opens, and the
 * tests then read the rows it built from them. Rows are reused objects, so ShownRows leaves out
 * the hidden and the empty ones before anything is compared. Input and layout take effect over
 * frames, which is why the helpers tick after what they do.
 */
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Social;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Friends;

// The friend-match list as the stage card's Friend button opens it: its header, its rows, the name filter typed on
// the hit path, and the rows' state, record and challenge buttons.
public sealed class FriendMatchListTests : FriendScene
{
    private static PanelPopupFriendMatchList List => TemplateManager.panelPopupFriendMatchList!;

    private void Open(int stage = 1)
    {
        SelectStageServices.Instance.OpenFriendMatchList(stage);
        Tick(3);
    }

    /// <summary>
    /// A row with PID 0 has no friend. The order comes from the number label compared as text, so
    /// it suits short lists only: "10" would sort before "2".
    /// </summary>
    private static List<PanelPopupFriendMatchSlot> ShownRows() =>
        [.. List.m_listChilds.Where(s => s.SceneObject.ActiveInHierarchy && s.PID != 0).OrderBy(s => s.m_labelNumIndex!.Text, StringComparer.Ordinal)];

    private static string[] ShownNames() => [.. ShownRows().Select(r => r.m_labelName!.Text)];

    private static bool Shown(SceneObject? obj) => obj is not null && obj.ActiveInHierarchy;

    /// <summary>
    /// Without a build the friend gets this client's own version and so counts as up to date. The
    /// login time is set back from the server clock, which the offline label is measured against.
    /// </summary>
    private static CFriendInfo_V4 Friend(long pid, string nick, int trophy = 100, string? build = null, EFriendState state = EFriendState.InMenu, double hoursAgo = 0, int win = 0, int lose = 0, int draw = 0) =>
        new()
        {
            PID = pid, Nickname = nick, Trophy = trophy, BuildVersion = build ?? ClientVersion.BuildVersionDetailString, FriendState = state,
            LastLoginTime = ServerNow.AddHours(-hoursAgo), WinCnt = win, LoseCnt = lose, DrawCnt = draw,
        };

    /// <summary>
    /// The click gives the field focus, without which the characters would go nowhere. The frame
    /// after each character lets the filter react to it before the next arrives.
    /// </summary>
    private void TypeInFilter(string text)
    {
        Click(List.m_Input!.SceneObject);
        foreach (char c in text)
        {
            Input.Type(c.ToString());
            Tick();
        }
    }

    /// <summary>
    /// The key is released for a frame between presses, so that each round is a new press and
    /// deletes one character.
    /// </summary>
    private void Backspace(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Input.HoldKey(Key.Backspace);
            Tick();
            Input.ReleaseKey(Key.Backspace);
            Tick();
        }
    }

    [Fact]
    public void Opened_OnAStage_ShowsItsNumberPrizeAndFee_AndWithoutFriendsTheNotice()
    {
        Open(2);

        Assert.True(List.IsActive);
        Assert.Equal(("2", "200", "100"), (List.m_labelStage!.Text, List.m_labelPrize!.Text, List.m_labelEntryFee!.Text));
        Assert.True(Shown(List.m_labelNoti!.SceneObject));
        Assert.Empty(ShownRows());
        Assert.True(Shown(List.m_btnShareInvites));

        // A stage without friend matches changes nothing; opened without a stage, the popup closes at once.
        List.SetStageInfo(999);
        Assert.Equal(2, List.m_StageID);
        Click(List.m_btnClose!);
        Assert.False(List.IsActive);
        Assert.Equal(0, List.m_StageID);
        // Closing set the stage back to 0, and this call goes around the service that would hand
        // one over.
        Manager.PlayPopup(List, false, UIPopupLevel.Bottom);
        Tick(2);
        Assert.False(List.IsActive);
    }

    [Fact]
    public void Filter_TwoLettersTypedAndDeleted_ShowsTheMatchesThenEveryoneAgain_AndABlankFieldLeftShowsTheHint()
    {
        PushFriends(Friend(1, "Anna", 300), Friend(2, "Bob", 200), Friend(3, "Ann-Marie", 100));
        Open();
        // Trophies of 300, 200 and 100 set this order.
        Assert.Equal(["Anna", "Bob", "Ann-Marie"], ShownNames());
        Assert.True(Shown(List.m_objSearch));

        TypeInFilter("An");
        Assert.False(Shown(List.m_objSearch));
        Assert.True(List.m_isSearch);
        Assert.Equal(["Anna", "Ann-Marie"], ShownNames());
        // Adds to what is already typed, so the filter is now "Anx" and matches nobody.
        TypeInFilter("x");
        Assert.Empty(ShownRows());
        Assert.True(Shown(List.m_labelNoti!.SceneObject));

        // Empties the field, which ends the search. The field still has focus, so the hint stays
        // hidden.
        Backspace(3);
        Assert.False(List.m_isSearch);
        Assert.Equal(["Anna", "Bob", "Ann-Marie"], ShownNames());
        Assert.False(Shown(List.m_objSearch));

        // Focus leaves the blank field: the hint comes back.
        Click(List.m_labelStage!.SceneObject);
        Tick();
        Assert.True(Shown(List.m_objSearch));
    }

    [Fact]
    public void Rows_ShowStateRecordAndButtons_AsEachFriendStands()
    {
        // Falling trophies fix the row order. The 30.5 hours lie between 25 and 48 and so give the
        // Friend_Period4 label, and the empty nickname is shown as Guest4.
        PushFriends(
            Friend(1, "Online", 400, win: 3, lose: 3, draw: 1),
            Friend(2, "Away", 300, state: EFriendState.Logout, hoursAgo: 30.5),
            Friend(3, "Old", 200, build: "1.1.0.0", win: 2, lose: 1),
            Friend(4, "", 100, state: EFriendState.Playing, lose: 2));
        Open();
        var rows = ShownRows();
        Assert.Equal(["Online", "Away", "Old", "Guest4"], rows.Select(r => r.m_labelName!.Text));

        var (online, away, old, playing) = (rows[0], rows[1], rows[2], rows[3]);
        Assert.Equal((Term("FriendState_InMenu"), online.m_coOnline), (online.m_labelState!.Text, online.m_labelState.Color));
        Assert.Equal((Term("Friend_Period4"), away.m_coOffline), (away.m_labelState!.Text, away.m_labelState.Color));
        Assert.Equal(Term("FriendState_Playing"), playing.m_labelState!.Text);

        // Three wins against three losses read as a tie, and the single draw doesn't change that.
        Assert.Equal((true, false, Term("FriendMatchScoreTie"), "3", "3"), (Shown(online.m_objMatchingInfo), Shown(online.m_objNoMatch), online.m_labelScore!.Text, online.m_labelScoreWin!.Text, online.m_labelScoreLose!.Text));
        // No wins, losses or draws at all, so the row shows its no-match object instead of a
        // score.
        Assert.Equal((false, true), (Shown(away.m_objMatchingInfo), Shown(away.m_objNoMatch)));
        Assert.Equal(Term("FriendMatchScoreWin"), old.m_labelScore!.Text);
        Assert.Equal(Term("FriendMatchScoreLose"), playing.m_labelScore!.Text);

        Assert.Equal((true, false), (Shown(online.m_btnChallenge), Shown(online.m_btnUpgrade)));
        Assert.Equal((false, true), (Shown(old.m_btnChallenge), Shown(old.m_btnUpgrade)));
    }

    [Fact]
    public void ChallengeButton_OnTheHitPath_AsksForTheMatchWithThatFriendOnTheStage()
    {
        PushFriends(Friend(7, "Mate"));
        Open(3);

        Click(ShownRows()[0].m_btnChallenge!);

        // IsRequestFriendMatch is true on the side that asks; accepting an invitation sets the
        // same friend and stage but leaves it false.
        Assert.Equal((7L, 3, true), (Friends.CurrFriendMatchPID, Friends.ChoiceStage, Friends.IsRequestFriendMatch));
        Assert.Equal("SendRequestFriendMatchReq", Manager.InputDefenceName);
    }

    [Fact]
    public void ARowLeftWithoutAFriend_IsCleared_NotLeftShowingTheLastOne()
    {
        PushFriends(Friend(1, "Anna"), Friend(2, "Bob"));
        Open();
        var second = ShownRows()[1];
        Assert.Equal("Bob", second.m_labelName!.Text);

        // Index 5 lies beyond the two friends, so the row finds nobody and has to wipe what it
        // showed for Bob.
        second.UpdateItem(5, false, 1);

        Assert.Equal((0L, 0, ""), (second.PID, second.m_StageID, second.m_labelName.Text));
        Assert.False(Shown(second.m_btnChallenge) || Shown(second.m_btnUpgrade) || Shown(second.m_objMatchingInfo));
        Assert.Equal("", second.m_labelState!.Text);
    }
}
