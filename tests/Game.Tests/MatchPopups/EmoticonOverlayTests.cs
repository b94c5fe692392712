/*
 * Checks the match screen's emoticon overlay: the picker and its two lists, the players' bubbles,
 * the fading message and the like button. The constructor loads the data and plays the overlay;
 * each test then clicks, or calls the popup manager as an incoming emoticon would, and ticks the
 * clock on. Bubbles gives the state of the four bubbles as one string, and Frames turns seconds
 * into ticks. The data, the emoticon count and the favourites live in the host and the managers'
 * instances, so a test that needs other rows calls UseData before it opens the picker.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.Golfer;
using GolfGame.Game.Tests.Hub;
using GolfGame.Game.Tests.MatchScreen;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.Tests.Results.Replay;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.MatchPopups;

// The emoticon overlay over the match screen, clicked through the hit path, with two emoticons (1, 2) and a text
// icon (3) in the data; the local player is 7, the opponent 99.
public sealed class EmoticonOverlayTests : MatchScreenScene
{
    /// <summary>
    /// Any pid other than the local player's would do; emoticons from it go to the P2 bubbles.
    /// </summary>
    private const long Rival = 99;

    public EmoticonOverlayTests()
        : base(pc: true)
    {
        UseData(Host);
        // The number of emoticons the player may still send; each tap in the picker takes one off.
        GolfPlayerManager.Instance.EmoticonCount = 3;
        UIPopupPanelManager.Instance.PlayPopup(Overlay, false, UIPopupLevel.Top);
        Tick();
    }

    // Two emoticons and a text icon, or the rows given (id, type, icon); room for two favourites.
    private static void UseData(EngineHost host, params (int Id, int Type, string Icon)[] rows)
    {
        // No rows given means the three standard ones, on which the ids 1, 2 and 3 in the tests
        // rely.
        if (rows.Length == 0)
            rows = [(1, 1, "Smile"), (2, 1, "Cry"), (3, 2, "NiceShot")];
        var refs = new CReferenceManager();
        // The id also serves as the order, so lists run by id; the second standard row reads
        // "2;1;2;Cry".
        var table = "ID;type;order;iconID" + string.Concat(rows.Select(r => $"\n{r.Id};{r.Type};{r.Id};{r.Icon}"));
        Assert.True(refs.Load(TestArchives.Tables(("RefEmoticon", table), ("RefCommonConfig", "name;value\nmaxFavoriteShotCount;2"))));
        var data = new DataManager(refs);
        // The two picker lists are filled here by type: 1 goes to the emoticons, anything else to
        // the text icons.
        foreach (var (id, type, _) in rows)
            (type == 1 ? data.m_listEmoticon : data.m_listTexticon).Add(refs.GetRefEmoticons()[id]);
        // Set on the host passed in, as the restart test gives the same data to a second host.
        host.Services.Set(data);
        ReplayManager.Instance.LoadData();
    }

    // The items of a picker list a player sees inside its clipped view, left to right.
    private static List<UIEmoticonSlot> InView(UIScrollView view, CustomUIWrapContent list)
    {
        // Corner 0 gives the clip's left edge and corner 2 its right. An item counts by its
        // centre, so one with more than half cut off is left out. Sorting by X is needed because
        // pooled items are reused and their order in the pool is not their order on screen.
        var clip = view.Panel!.WorldCorners;
        return [.. list.PooledItems.Where(i => i.SceneObject.ActiveInHierarchy && i.Position.X > clip[0].X && i.Position.X < clip[2].X)
            .OrderBy(i => i.Position.X).Select(i => i.SceneObject.GetComponent<UIEmoticonSlot>()!)];
    }

    private static List<string> Icons(List<UIEmoticonSlot> items) => [.. items.Select(i => i.IconID)];

    // The pooled item a list has bound to the data's row at an index.
    private static SceneObject Item(CustomUIWrapContent list, int index) =>
        list.PooledItems.Single(i => i.SceneObject.ActiveSelf && i.SceneObject.Name == index.ToString(System.Globalization.CultureInfo.InvariantCulture)).SceneObject;

    /// <summary>
    /// Looked up at each use, so after a second host has been started it gives that host's overlay.
    /// </summary>
    private static PanelEmoticon Overlay => TemplateManager.panelEmoticon!;

    private void Click(SceneObject obj)
    {
        Down(UICamera.GetScreenPosition(obj.GetComponent<UIWidget>()!));
        Tick();
        Up();
        Tick();
    }

    /// <summary>
    /// A hidden bubble reads "-" even if it still holds the icon it last showed.
    /// </summary>
    private static string Shown(UIEmoticonSlot? bubble) => bubble!.SceneObject.ActiveSelf ? bubble.IconID : "-";

    /// <summary>
    /// Emoticon then text icon, the local player's before the bar and the opponent's after it: "Cry
    /// - | - -" is the local player's emoticon alone.
    /// </summary>
    private string Bubbles() => $"{Shown(Overlay.m_EmoticonP1)} {Shown(Overlay.m_TexticonP1)} | {Shown(Overlay.m_EmoticonP2)} {Shown(Overlay.m_TexticonP2)}";

    [Fact]
    public void PickerItems_ShowTheEmoticonsPicture_ItsNameWithoutOne_AndTheTextIconsText()
    {
        var smile = new TextureRef("smile.png", 96, 96);
        // Registered before the picker opens, under the folder and the icon's name. "Cry" gets no
        // picture, which makes its item fall back on the name.
        BuiltInText.Resources.Register(ResourceManager.EmoticonFolder + "Smile", smile);

        Overlay.SetVisibleEmotionButton(true);
        Click(Overlay.m_btnEmoticon!);

        var items = InView(Overlay.m_scEmoticon!, Overlay.m_wrapEmoticon!);
        var picture = items[0].m_texIcon!;
        Assert.Equal((true, smile, ""), (picture.SceneObject.ActiveSelf, picture.MainTexture, items[0].m_labelIcon!.Text));
        Assert.Equal((false, "Cry"), (items[1].m_texIcon!.SceneObject.ActiveSelf, items[1].m_labelIcon!.Text));
        var text = InView(Overlay.m_scTextIcon!, Overlay.m_wrapTextIcon!)[0];
        // Text icon items have no picture widget at all, unlike an emoticon without a picture,
        // whose widget is only switched off.
        Assert.Equal((null, "NiceShot"), (text.m_texIcon, text.m_labelIcon!.Text));
    }

    [Fact]
    public void PickerTap_SendsAndShowsTheOwnEmoticon_SpendsOne_AndTheLastOneHidesTheButton()
    {
        Outbox.SendingMyTurn();
        Overlay.SetVisibleEmotionButton(true);
        Click(Overlay.m_btnEmoticon!);
        Assert.True(Overlay.m_objEmoticonList!.ActiveSelf);
        Assert.Equal(["Smile", "Cry"], Icons(InView(Overlay.m_scEmoticon!, Overlay.m_wrapEmoticon!)));
        Assert.Equal(["NiceShot"], Icons(InView(Overlay.m_scTextIcon!, Overlay.m_wrapTextIcon!)));

        // Index 1 is the second emoticon row, id 2, so the message sent is "2:7": the emoticon's
        // id and the sender's pid.
        Click(Item(Overlay.m_wrapEmoticon!, 1));

        Assert.Equal("Cry - | - -", Bubbles());
        Assert.Equal(["2:7"], Outbox.Emoticons());
        Assert.Equal((2, "2"), (GolfPlayerManager.Instance.EmoticonCount, Overlay.m_labelNumNoti!.Text));
        Assert.False(Overlay.m_objEmoticonList.ActiveSelf);

        // Leaves a single one, so that the next tap spends the last and hides the button.
        GolfPlayerManager.Instance.EmoticonCount = 1;
        Click(Overlay.m_btnEmoticon!);
        Click(Item(Overlay.m_wrapTextIcon!, 0));
        Assert.Equal("- NiceShot | - -", Bubbles());
        Assert.False(Overlay.m_btnEmoticon!.ActiveSelf);
        // None left: the button stays hidden for the rest of the turn.
        Overlay.SetVisibleEmotionButton(true);
        Assert.False(Overlay.m_btnEmoticon.ActiveSelf);
    }

    [Fact]
    public void Picker_ListsScrollByDrags_BindingTheRowsThatComeIntoView_AndReopenAtTheirStarts()
    {
        Outbox.SendingMyTurn();
        // Ids 1 to 12 are emoticons and 13 to 18 text icons, more of each than fit in view, so the
        // lists have something to scroll.
        UseData(Host, [.. Enumerable.Range(1, 12).Select(i => (i, 1, "E" + i)), .. Enumerable.Range(13, 6).Select(i => (i, 2, "T" + i))]);
        Overlay.SetVisibleEmotionButton(true);
        Click(Overlay.m_btnEmoticon!);
        var emoticons = (Overlay.m_scEmoticon!, Overlay.m_wrapEmoticon!);
        Assert.Equal(["E1", "E2", "E3", "E4"], Icons(InView(emoticons.Item1, emoticons.Item2)));
        Assert.Equal(["T13", "T14", "T15"], Icons(InView(Overlay.m_scTextIcon!, Overlay.m_wrapTextIcon!)));

        // A drag from right to left across the list, as a finger pushes it on.
        var from = UICamera.GetScreenPosition(Item(emoticons.Item2, 3).GetComponent<UIWidget>()!);
        Down(from);
        Tick();
        for (var i = 1; i <= 10; i++)
        {
            Move(from - new Vector2(50f * i, 0f));
            Tick();
        }
        Up();
        // Time for the list to come to rest after the release, so that positions no longer change
        // while they are read.
        Tick(120);

        var shown = InView(emoticons.Item1, emoticons.Item2);
        Assert.DoesNotContain("E1", Icons(shown));
        // What shows is a run of the data's rows in order, each item bound to its own row.
        var numbers = Icons(shown).Select(i => int.Parse(i[1..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // From the first number on they must rise by one, so a skipped, repeated or misplaced row
        // fails.
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers);
        Assert.All(shown, i => Assert.Equal(i.IconID, "E" + i.m_EmoticonID));

        // A tap on an emoticon that scrolled in sends that one.
        var (last, icon, id) = (shown[^1], shown[^1].IconID, shown[^1].m_EmoticonID);
        Click(last.SceneObject);
        Assert.Equal(icon, Shown(Overlay.m_EmoticonP1));
        Assert.Equal([$"{id}:7"], Outbox.Emoticons());
        Assert.False(Overlay.m_objEmoticonList!.ActiveSelf);

        Click(Overlay.m_btnEmoticon!);
        Assert.Equal(["E1", "E2", "E3", "E4"], Icons(InView(emoticons.Item1, emoticons.Item2)));
    }

    /// <summary>
    /// A player has one bubble showing at a time: an emoticon and a text icon replace each other on
    /// the same side, whichever comes first, and leave the other side alone.
    /// </summary>
    public static TheoryData<string, (int Id, long Pid)[], string> Shows => new()
    {
        { "own emoticon", [(1, MyPid)], "Smile - | - -" },
        { "own text icon replaces the own emoticon", [(1, MyPid), (3, MyPid)], "- NiceShot | - -" },
        { "opponent's emoticon replaces its text icon", [(3, Rival), (2, Rival)], "- - | Cry -" },
        { "each side its own bubbles", [(1, MyPid), (3, Rival)], "Smile - | - NiceShot" },
        { "an id without a row shows nothing", [(42, MyPid)], "- - | - -" },
    };

    [Theory]
    [MemberData(nameof(Shows))]
    public void ShowPlayerEmoticon_PutsEachInItsPlayersBubbleOfItsKind(string name, (int Id, long Pid)[] shown, string bubbles)
    {
        // Shown one after the other without a tick, so the last one for each side decides.
        foreach (var (id, pid) in shown)
            UIPopupPanelManager.Instance.ShowPlayerEmoticon(id, pid);
        Assert.True(bubbles == Bubbles(), $"{name}: {Bubbles()}");
    }

    [Fact]
    public void Bubble_HidesItsClipAndWaitAfterTheLastShowOnGameTime_AndANewEmoticonRestartsIt()
    {
        Host.Time.TimeScale = 0.5f;
        UIPopupPanelManager.Instance.ShowPlayerEmoticon(1, Rival);
        Tick(Frames(2f));
        // The second emoticon comes while the first still shows. The times below count from here,
        // so a wait left over from the first would hide the bubble about 2 s too early.
        UIPopupPanelManager.Instance.ShowPlayerEmoticon(2, Rival);
        // At half speed the pop and the wait take twice their game seconds.
        float shown = (PanelEmoticonTemplate.BubblePopLength + Overlay.m_EmoticonP2!.m_WaitingTime) / 0.5f;
        Tick(Frames(shown - 0.1f));
        Assert.Equal("- - | Cry -", Bubbles());
        Assert.NotNull(Overlay.m_EmoticonP2.m_ShowRoutine);
        Tick(Frames(0.2f));
        Assert.Equal("- - | - -", Bubbles());
        Assert.Null(Overlay.m_EmoticonP2.m_ShowRoutine);
    }

    [Fact]
    public void Bubble_WithoutAClip_StaysShownUntilItsOwnerHidesIt()
    {
        // Takes away the clip whose end would start the hiding; the tick lets the removal take
        // effect before the bubble is shown.
        Overlay.m_TexticonP2!.SceneObject.GetComponent<GolfGame.Engine.Animation.ClipPlayer>()!.Destroy();
        Tick();
        UIPopupPanelManager.Instance.ShowPlayerEmoticon(3, Rival);
        Tick(Frames(10f));
        Assert.Equal("- - | - NiceShot", Bubbles());
        Overlay.m_TexticonP2.Hide();
        Assert.Equal("- - | - -", Bubbles());
    }

    /// <summary>
    /// The coarse frame is 0.2 s of game time, so the fade moves in large steps and its last one
    /// can run past the end; the alpha must stop at 0 even then.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.4f)]
    public void Message_FadesOverOnePointFiveSecondsOfGameTime_NeverBelowZero(float frame)
    {
        Host.Time.TimeScale = 0.5f;
        var label = Overlay.m_labelMessage!;
        Overlay.ActivateMessage("Kicked");
        // A tick of no length lets the message start without using up any of its time.
        Host.Tick(0f);
        Assert.True(Overlay.m_objMessage!.ActiveSelf);
        var alphas = new List<float>();
        var real = 0f;
        // The cap of 20 s ends the loop if the message never hides; the range check below then
        // fails.
        while (Overlay.m_objMessage.ActiveSelf && real < 20f)
        {
            Host.Tick(frame);
            real += frame;
            alphas.Add(label.Alpha);
        }

        // 2 s shown and 1.5 s faded at half speed: 7 s of the clock, within a frame or two.
        Assert.InRange(real, 7f - frame, 7f + 2 * frame + 1e-3f);
        Assert.All(alphas, a => Assert.InRange(a, 0f, 1f));
        // At least one frame must lie well between full and none, which tells a fade from a
        // message that is simply switched off.
        Assert.Contains(alphas, a => a is > 0.2f and < 0.8f);
    }

    // The count left and the allowance read as one text under the button, "3/3", with no gap before the slash.
    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void EmoticonCount_ReadsAsOneTextWithTheAllowance(int left)
    {
        Host.UI.DefaultFont = UIFont.Load(Path.Combine(TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        GolfPlayerManager.Instance.EmoticonCount = left;
        // Called after the count has changed, so that the label shows the new one.
        Overlay.SetAbleCount();
        Overlay.SetVisibleEmotionButton(true);
        Tick();

        var (count, max) = (Overlay.m_labelNumNoti!, Overlay.m_labelMaxNum!);
        Assert.Equal((left.ToString(System.Globalization.CultureInfo.InvariantCulture), "/3"), (count.Text, max.Text));
        // Both lie on the button unscaled: their printed bounds compare in its space.
        float gap = max.Transform.LocalPosition.X + max.PrintedBounds.X - (count.Transform.LocalPosition.X + count.PrintedBounds.Z);
        Assert.InRange(gap, -0.5f, 1.5f);
        Assert.Equal(count.Transform.LocalPosition.Y, max.Transform.LocalPosition.Y, 1);
    }

    // The like button's "new" badge is a word a player reads over the course: at the body size, whole inside its own
    // tab, which leaves the button's own word uncovered.
    [Fact]
    public void LikeBadge_ReadsAtTheTypeFloor_OnItsOwnTab_ClearOfTheButtonsWord()
    {
        Host.UI.DefaultFont = UIFont.Load(Path.Combine(TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        Overlay.SetVisibleLike(true);
        Tick();

        var badge = Overlay.m_objLikeNoti!;
        Assert.True(badge.ActiveInHierarchy);
        // Single also fails if the badge ever gets a second label.
        var word = badge.GetComponentsInChildren<UILabel>(true).Single();
        Assert.Equal("NEW", word.Text);
        Assert.True(word.PrintedFontSize >= UIStyle.BodyTextSize, $"\"{word.Text}\" printed at {word.PrintedFontSize:0.0} px");
        var findings = GameScreenCheck.Run(Host, "like")
            .Where(f => f.Path.Contains("/BtnLike/", StringComparison.Ordinal)).Select(f => f.ToString()).ToList();
        Assert.True(findings.Count == 0, string.Join("\n", findings));
        var tab = badge.GetComponent<UIWidget>()!.WorldCorners;
        var own = Overlay.m_btnLike!.Transform.Find("Label")!.SceneObject.GetComponent<UILabel>()!.WorldCorners;
        // Two rectangles overlap when the smaller right edge lies beyond the larger left edge and
        // the smaller top above the larger bottom. Both must hold, so tabs that only share an edge
        // pass.
        Assert.False(MathF.Min(tab[2].X, own[2].X) > MathF.Max(tab[0].X, own[0].X) && MathF.Min(tab[1].Y, own[1].Y) > MathF.Max(tab[0].Y, own[0].Y),
            "the badge's tab lies over the button's word");
    }

    [Fact]
    public void LikeBadge_ShowsOnTheFirstLikeButtonEverOnly_AlsoAfterARestart()
    {
        Overlay.SetVisibleLike(true);
        Assert.True(Overlay.m_objLikeNoti!.ActiveSelf);
        Overlay.SetVisibleLike(false);
        Overlay.SetVisibleLike(true);
        Assert.False(Overlay.m_objLikeNoti.ActiveSelf);
        // Written out now, as the second host reads what the first one stored in the settings
        // folder.
        Host.Settings.Save();

        // The game started again over the same settings folder.
        var again = new EngineHost(new EngineHostOptions { SettingsFolder = SettingsFolder });
        try
        {
            UseData(again);
            var overlay = TemplateManager.panelEmoticon!;
            UIPopupPanelManager.Instance.PlayPopup(overlay, false, UIPopupLevel.Top);
            overlay.SetVisibleLike(true);
            Assert.True(overlay.m_btnLike!.ActiveSelf);
            Assert.False(overlay.m_objLikeNoti!.ActiveSelf);
        }
        finally
        {
            // Done even when an assertion fails: the second host is shut down and the test's own
            // made active again, so the base class ends the test on the right one.
            again.Shutdown();
            Host.Activate();
        }
    }

    [Fact]
    public void Like_TogglesByTap_UntilFixed_AndIsNeverShownInATutorialMatch()
    {
        Overlay.SetVisibleLike(true);
        Click(Overlay.m_btnLike!);
        Assert.True(Overlay.IsLike);
        // Once the like is fixed a tap no longer changes it, so the state stays as it was.
        Overlay.SetLikeFixed(true, false);
        Click(Overlay.m_btnLike!);
        Assert.True(Overlay.IsLike);
        // Unlike a tap, this call does change a fixed like.
        Overlay.SetVisibleLikeOnOff(false, true);
        Assert.False(Overlay.IsLike);

        // The match type is looked at when the button is shown, so it is set before the next call.
        GolfPlayerManager.Instance.m_MatchingAIType = Galloran.Shared.EMatchingAIType.Tutorial;
        Overlay.SetVisibleLike(true);
        Assert.False(Overlay.m_btnLike!.ActiveSelf);
    }

    [Fact]
    public void Like_IsNeverShownNorCounted_WhileTheFavouritesAreFull()
    {
        Overlay.SetVisibleLike(true);
        Click(Overlay.m_btnLike!);
        Assert.True(Overlay.IsLike);

        // Two favourites fill the room for two set in UseData. The like is dropped at once; the
        // button itself is only refused when it is next shown.
        ReplayManager.Instance.SetFavoriteReplayInfo(ReplayRecords.Favourites(null, ReplayRecords.Favourite(1), ReplayRecords.Favourite(2)));
        Assert.False(Overlay.IsLike);
        Overlay.SetVisibleLike(false);
        Overlay.SetVisibleLike(true);
        Assert.False(Overlay.m_btnLike!.ActiveSelf);
    }

    /// <summary>
    /// All three conditions have to hold: the ball is holed, the club is no putter and the shot is
    /// the local player's. Each later case breaks one of them.
    /// </summary>
    public static TheoryData<EBallState, bool, bool, bool> AutoLikeCases => new()
    {
        // where the shot's path ends, putter in hand, the shot is the local player's, liked by itself
        { EBallState.HoleIn, false, true, true },
        { EBallState.HoleIn, true, true, false },
        { EBallState.HoleIn, false, false, false },
        { EBallState.Green, false, true, false },
    };

    [Theory]
    [MemberData(nameof(AutoLikeCases))]
    public void HoledShot_IsLikedOneSecondAfterTheButtonShows_OnlyForTheOwnShotThatWasNoPutt(EBallState stop, bool putter, bool mine, bool liked)
    {
        // Ball state, club and account are set before the button shows, as the wait for the
        // automatic like starts with it.
        GolfBallController.Instance.m_SimulateBall!.m_InStageType = stop;
        if (putter)
            Golfer.m_activatedClub = Golfers.Club(EClubType.Putter, 1, 10f, 20f);
        // The account's pid is changed rather than the shot's owner: as Rival, the local player is
        // looking at someone else's shot.
        GolfAccountManager.Instance.m_PID = mine ? MyPid : Rival;

        Overlay.SetVisibleLike(true);
        Tick(Frames(0.9f));
        Assert.False(Overlay.m_isLike);
        // 0.9 s and then 0.2 s put the two checks on either side of the one-second wait.
        Tick(Frames(0.2f));
        Assert.Equal(liked, Overlay.m_isLike);
        Assert.Equal(liked, Overlay.m_objLikeOn!.ActiveSelf);
    }

    [Fact]
    public void FixedLike_ClosesTheButtonByItsAnimation_UnlessForcedOrHidden()
    {
        // Fixed while hidden: nothing starts.
        Overlay.SetLikeFixed(true, false);
        Assert.False(Overlay.m_isFixedLike);

        Overlay.SetVisibleLike(true);
        Overlay.SetLikeFixed(true, false);
        Assert.True(Overlay.m_isFixedLike);
        // Halfway through the closing the button is still active but already smaller; the full
        // length added below takes it well past the end.
        Tick(Frames(PanelEmoticonTemplate.LikeCloseLength * 0.5f));
        Assert.True(Overlay.m_btnLike!.ActiveSelf);
        Assert.True(Overlay.m_btnLike.Transform.LocalScale.X < 0.9f);
        Tick(Frames(PanelEmoticonTemplate.LikeCloseLength));
        Assert.False(Overlay.m_btnLike.ActiveSelf);

        // Shown again it stands at full size; a forced fix stops a closing under way.
        Overlay.SetVisibleLike(true);
        // The closing shrank the button, so showing it must bring the scale back or it would
        // return too small to see.
        Assert.Equal(1f, Overlay.m_btnLike.Transform.LocalScale.X, 1e-3f);
        Overlay.SetLikeFixed(true, false);
        Tick();
        Overlay.SetLikeFixed(false, true);
        // Twice the closing's length, so a closing that was not stopped would have hidden the
        // button by now.
        Tick(Frames(PanelEmoticonTemplate.LikeCloseLength * 2f));
        Assert.True(Overlay.m_btnLike.ActiveSelf);
    }

    /// <summary>
    /// Rounds up, so a wait is never shorter than asked: at 60 frames a second 0.11 s is 6.6 frames
    /// and becomes 7. Checks around a moment therefore leave a margin of more than one frame.
    /// </summary>
    private int Frames(float seconds) => (int)MathF.Ceiling(seconds / Frame);
}
