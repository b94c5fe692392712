/*
 * Builds the object trees of two friend-match screens in code instead of loading them as assets.
 * Register stores one builder per path on the host; each builder creates a root carrying its panel
 * component, hangs the widgets under it and puts the ones the panel needs later into that panel's
 * fields. BuildList calls BuildRow for every recycled row, and BuildNoti calls Slide for its two
 * clips. Data-driven labels start empty, because the panels and row slots fill them at run time.
 * Nothing here wires a click or keeps state between calls.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Social;

/// <summary>
/// The friend-match templates: the list popup with its stage header, name filter, share button and recycling rows,
/// and the floating invitation with its slide-in and slide-out clips.
/// </summary>
public static class FriendTemplates
{
    /// <summary>The list popup's path.</summary>
    public const string PanelPopupFriendMatchListPath = "UI/PanelPopupFriendMatchList";

    /// <summary>The floating invitation's path.</summary>
    public const string PanelFriendMatchNotiPath = "UI/PanelFriendMatchNoti";

    /// <summary>Rows the recycling list keeps.</summary>
    public const int RowCount = 6;

    /// <summary>The height of one row.</summary>
    public const int RowHeight = 104;

    /// <summary>
    /// Five rows fit the visible height, 520 / 104 = 5, so a RowCount of 6 leaves one spare row to
    /// cover the partly scrolled edge. Changing this or RowHeight means checking RowCount again.
    /// </summary>
    private const int ListHeight = 520;

    private static readonly Color Back = Color.FromBytes(24, 34, 56);
    private static readonly Color Row = Color.FromBytes(44, 62, 96);
    private static readonly Color Gold = Color.FromBytes(250, 200, 60);
    private static readonly Color Go = Color.FromBytes(46, 160, 67);
    private static readonly Color Cool = Color.FromBytes(60, 130, 220);
    private static readonly Color Grey = Color.FromBytes(110, 114, 126);
    private static readonly Color Red = Color.FromBytes(170, 60, 60);
    private static readonly Color Text = Color.FromBytes(226, 230, 240);
    private static readonly Color Dim = Color.FromBytes(150, 160, 180);
    private static readonly Color Photo = Color.FromBytes(190, 200, 215);

    /// <summary>Registers both templates on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // The methods themselves are passed, so no tree is built at this point. The paths are the
        // lookup keys and must match what the opener asks for.
        host.Templates.Register(PanelPopupFriendMatchListPath, BuildList);
        host.Templates.Register(PanelFriendMatchNotiPath, BuildNoti);
    }

    private static TermText Term(string term, string fallback) => UITemplateParts.Term(term, fallback);

    /// <summary>
    /// Builds the list popup from top to bottom: title and close button, stage header, name field
    /// with share button, then the scrolling rows. A field left unassigned here stays null in the
    /// panel.
    /// </summary>
    private static SceneObject BuildList(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupFriendMatchList>(host, "PanelPopupFriendMatchList", 30);
        UITemplateParts.DimmedFrame(popup.Transform, 600, 880, Back, 0.65f);
        var t = popup.Transform;
        UITemplateParts.Label(t, "Title", Term("FriendMatch_Title", "Friend match"), 32, Gold, 3, new Vector2(0f, 400f), 440, 44);
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", Red, 3, new Vector2(262f, 402f), 56, 56);

        // The header is three columns at x -200, 0 and 200, each a fixed caption over a value.
        // Only the value labels are kept in fields, since the captions never depend on the stage.
        var header = UITemplateParts.Child(t, "Stage", new Vector2(0f, 330f));
        var h = header.Transform;
        UITemplateParts.Label(h, "StageCaption", Term("FriendMatch_Stage", "Stage"), 18, Dim, 4, new Vector2(-200f, 18f), 160, 24);
        popup.m_labelStage = UITemplateParts.Label(h, "StageValue", "", 30, Text, 4, new Vector2(-200f, -14f), 160, 36);
        UITemplateParts.Label(h, "PrizeCaption", Term("FriendMatch_Prize", "Prize"), 18, Dim, 4, new Vector2(0f, 18f), 180, 24);
        popup.m_labelPrize = UITemplateParts.Label(h, "PrizeValue", "", 30, Gold, 4, new Vector2(0f, -14f), 180, 36);
        UITemplateParts.Label(h, "FeeCaption", Term("FriendMatch_EntryFee", "Entry fee"), 18, Dim, 4, new Vector2(200f, 18f), 180, 24);
        popup.m_labelEntryFee = UITemplateParts.Label(h, "FeeValue", "", 30, Text, 4, new Vector2(200f, -14f), 180, 36);

        // With centred boxes the field spans x -280 to 100 and the share button 105 to 275, so
        // widening either one makes them overlap.
        var field = UITemplateParts.Box(t, "Input", 380, 56, Color.FromBytes(230, 230, 236), 3, new Vector2(-90f, 250f));
        field.SceneObject.AddComponent<BoxColliderUI>();
        var input = field.SceneObject.AddComponent<UICustomInput>();
        // The input writes into this label, which is separate from the search hint laid over the
        // same spot. The hint is kept as an object so that it can be switched on and off without
        // touching the typed text.
        input.Label = UITemplateParts.Label(field.Transform, "Text", "", 26, Color.FromBytes(20, 20, 30), 4, default, 360, 48);
        input.CharacterLimit = 20;
        popup.m_Input = input;
        popup.m_objSearch = UITemplateParts.Label(field.Transform, "Search", Term("FriendMatch_SearchHint", "Search by name"), 22, Grey, 5, default, 360, 48).SceneObject;
        popup.m_btnShareInvites = UITemplateParts.Button(t, "ShareInvites", Term("FriendMatch_Share", "Invite"), Cool, 3, new Vector2(190f, 250f), 170, 56);

        // The list has a panel of its own so that clipping cuts only the rows; the title, header
        // and name field hang from the popup root and stay whole.
        var view = UITemplateParts.Child(t, "List", new Vector2(0f, -70f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = 31;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, 560f, ListHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        popup.m_ScrollView = scroll;
        // The first row's centre is 520 / 2 - 104 / 2 - 4 = 204 above the middle of the view,
        // which puts its cell 4 units below the top edge of the clip at 260.
        var content = UITemplateParts.Child(view.Transform, "Rows", new Vector2(0f, ListHeight / 2f - RowHeight / 2f - 4f));
        for (int i = 0; i < RowCount; i++)
            BuildRow(content.Transform, i);
        // The wrap component sits on the direct parent of the rows because it recycles its own
        // children. The rows are built without an offset, and itemSize gives their spacing, so it
        // has to equal RowHeight.
        var wrap = content.AddComponent<CustomUIWrapContent>();
        wrap.itemSize = RowHeight;
        popup.m_WrapContent = wrap;
        // Hung from the popup root rather than the list view, so the message neither scrolls nor
        // is clipped with the rows.
        popup.m_labelNoti = UITemplateParts.Label(t, "Empty", Term("FriendMatch_NoFriend", "No friends yet. Invite one!"), 24, Dim, 4, new Vector2(0f, 40f), 480, 40);
        return popup.SceneObject;
    }

    /// <summary>
    /// Builds one reusable row. The index only makes the object's name unique; which friend the row
    /// shows is decided later, and changes as the list scrolls.
    /// </summary>
    private static void BuildRow(Transform parent, int index)
    {
        // The box is 104 - 8 = 96 high inside a 104 cell, which leaves an 8-unit gap between
        // neighbouring rows.
        var back = UITemplateParts.Box(parent, "Row" + index, 548, RowHeight - 8, Row, 3);
        // The collider gives the whole row a touch area, and the drag component beside it lets a
        // drag that starts on a row scroll the list.
        back.SceneObject.AddComponent<BoxColliderUI>();
        back.SceneObject.AddComponent<CustomDragScrollView>();
        var b = back.Transform;
        var slot = back.SceneObject.AddComponent<PanelPopupFriendMatchSlot>();
        slot.m_labelNumIndex = UITemplateParts.Label(b, "Index", "", 18, Dim, 5, new Vector2(-252f, 0f), 36, 26);
        slot.m_texFriend = UITemplateParts.Box(b, "Photo", 72, 72, Photo, 4, new Vector2(-196f, 0f));
        slot.m_texKingdomFrame = UITemplateParts.Box(b, "Frame", 84, 84, new Color(1f, 1f, 1f, 0f), 5, new Vector2(-196f, 0f));
        slot.m_labelName = UITemplateParts.Label(b, "Name", "", 22, Text, 5, new Vector2(-50f, 26f), 200, 28);
        slot.m_labelTrophy = UITemplateParts.Label(b, "Trophy", "", 18, Gold, 5, new Vector2(-50f, 0f), 200, 24);
        slot.m_labelState = UITemplateParts.Label(b, "State", "", 16, Dim, 5, new Vector2(-50f, -26f), 200, 24);
        // Score, wins and losses share one parent so that the slot can switch the record as a
        // unit. The no-match label is centred on the same point, x 90, so the two are meant as
        // alternatives.
        var record = UITemplateParts.Child(b, "MatchingInfo", new Vector2(90f, 0f));
        slot.m_objMatchingInfo = record;
        slot.m_labelScore = UITemplateParts.Label(record.Transform, "Score", "", 16, Text, 5, new Vector2(0f, 18f), 110, 22);
        slot.m_labelScoreWin = UITemplateParts.Label(record.Transform, "Win", "", 18, Go, 5, new Vector2(-26f, -10f), 50, 24);
        slot.m_labelScoreLose = UITemplateParts.Label(record.Transform, "Lose", "", 18, Red, 5, new Vector2(26f, -10f), 50, 24);
        slot.m_objNoMatch = UITemplateParts.Label(b, "NoMatch", Term("FriendMatch_NoMatch", "No match yet"), 16, Dim, 5, new Vector2(90f, 0f), 110, 40).SceneObject;
        slot.m_btnChallenge = UITemplateParts.Button(b, "Challenge", Term("FriendMatch_Challenge", "Play"), Go, 5, new Vector2(210f, 0f), 110, 56);
        slot.m_btnUpgrade = UITemplateParts.Button(b, "Upgrade", Term("FriendMatch_Upgrade", "Update"), Grey, 5, new Vector2(210f, 0f), 110, 56);
        // This button lies exactly over the challenge button, so the row starts with it hidden;
        // whoever shows one must hide the other.
        slot.m_btnUpgrade.SetActive(false);
        // A small mark on the photo's upper left corner: the photo's left edge is at -196 - 36 =
        // -232 and the mark spans -236 to -220. Its depth of 6 keeps it above the photo and frame.
        slot.m_fbFriendBack = UITemplateParts.Box(b, "SocialMark", 16, 16, Cool, 6, new Vector2(-228f, 30f)).SceneObject;
        slot.m_fbFriendBack.SetActive(false);
        slot.m_labelPlatformName = UITemplateParts.Label(b, "PlatformName", "", 14, Dim, 5, new Vector2(-196f, -44f), 100, 18);
    }

    /// <summary>
    /// Builds the invitation as two siblings, a full-screen backdrop and the card's contents, so
    /// that the card can move while the backdrop stays still. The panel's InitStep hides both until
    /// an invitation is shown.
    /// </summary>
    private static SceneObject BuildNoti(EngineHost host)
    {
        var noti = UITemplateParts.Root<PanelFriendMatchNoti>(host, "PanelFriendMatchNoti", 60);
        var t = noti.Transform;
        // The invitation waits for an answer: while it shows, the lobby under it takes no tap (the card lies over the
        // top bar's buttons), so a tap meant for the card never reaches what it hides.
        var back = UITemplateParts.Box(t, "Back", UIRoot.DesignWidth, UIRoot.DesignHeight, new Color(0f, 0f, 0f, 0.55f), 0);
        back.SceneObject.AddComponent<BoxColliderUI>();
        noti.m_objBack = back.SceneObject;
        // The name "Contents" is also the target in the Slide curves; renaming it in one place
        // only would leave the card without its motion. Card widgets belong under this object so
        // that they travel together.
        var contents = UITemplateParts.Child(t, "Contents", new Vector2(0f, CardY));
        noti.m_objContents = contents;
        var c = contents.Transform;
        UITemplateParts.Box(c, "Card", 600, 170, Color.FromBytes(16, 22, 38), 1);
        UITemplateParts.Label(c, "Title", Term("FriendMatch_Invited", "A friend wants a match!"), 20, Gold, 3, new Vector2(40f, 60f), 440, 26);
        noti.m_texPlayer = UITemplateParts.Box(c, "Photo", 96, 96, Photo, 3, new Vector2(-230f, 0f));
        noti.m_texKingdomFrame = UITemplateParts.Box(c, "Frame", 108, 108, new Color(1f, 1f, 1f, 0f), 4, new Vector2(-230f, 0f));
        noti.m_labelName = UITemplateParts.Label(c, "Name", "", 24, Text, 3, new Vector2(-60f, 20f), 240, 30);
        noti.m_labelStage = UITemplateParts.Label(c, "Stage", "", 18, Dim, 3, new Vector2(-60f, -14f), 240, 26);
        noti.m_btnPlayNow = UITemplateParts.Button(c, "PlayNow", Term("FriendMatch_PlayNow", "Play now"), Go, 3, new Vector2(190f, 16f), 150, 52);
        noti.m_btnPlayCancel = UITemplateParts.Button(c, "PlayCancel", Term("FriendMatch_Cancel", "Not now"), Red, 3, new Vector2(190f, -46f), 150, 44);
        // The player must be on the root object: the panel looks for it there, and "Contents" is a
        // child of that object.
        var player = noti.SceneObject.AddComponent<ClipPlayer>();
        // The card comes down from 330 + 320 = 650 to 330 in 0.35 seconds, and the other clip runs
        // the same way back. InitStep sets this clip to its first frame, so a hidden card waits at
        // 650. The panel's watch routine ends at once if either clip is missing.
        noti.m_AniIntroClip = Slide("FriendMatchNotiIntro", 0.35f, CardY + 320f, CardY);
        noti.m_AniOuttroClip = Slide("FriendMatchNotiOuttro", 0.35f, CardY, CardY + 320f);
        // The fields and the player share the same clip objects, since the panel asks this player
        // to play the clips held in its fields.
        player.AddClip(noti.m_AniIntroClip);
        player.AddClip(noti.m_AniOuttroClip);
        return noti.SceneObject;
    }

    // The card's height over the screen's centre at rest.
    private const float CardY = 330f;

    // The card slides; the backdrop stays, taking taps from the first frame of the slide-in.
    private static AnimationClip Slide(string name, float length, float from, float to) =>
        new AnimationClip(name, length).AddCurve(new CurveBinding("Contents", CurveTarget.PositionY), new AnimationCurve([new Keyframe(0f, from), new Keyframe(length, to)]));
}
