/*
 * Builds the clan chat's coin request entry, its shared replay entry and the popup for sharing a
 * replay, all from code. SharedCoin and RePlay each make a back with a slot component on it, then
 * run a look builder twice, so the two looks of an entry differ only in name and colour. The look
 * builders create the widgets and store them in the look's fields; labels for data start empty,
 * and no click handlers are attached here. The popup is not built directly: RegisterSharePopup
 * hands its builder to the host's templates under PanelPopupClanReplayPath.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

// The coin request and the shared replay, each with another member's look and the player's own (blue), and the
// replay share popup.
public static partial class ClanChatEntryTemplates
{
    /// <summary>The share popup's path.</summary>
    public const string PanelPopupClanReplayPath = "UI/PanelPopupClanReplay";

    private static readonly Color Gauge = Color.FromBytes(20, 28, 40);
    /// <summary>
    /// Shared by the gauge's fill, the reset time, the VS between the players and the DRAW mark, so
    /// a new value recolours all four.
    /// </summary>
    private static readonly Color Gold = Color.FromBytes(250, 200, 60);
    private static readonly Color Off = Color.FromBytes(96, 100, 110);

    /// <summary>A coin request entry <paramref name="width"/> wide at <paramref name="depth"/>.</summary>
    public static UIObjectClanChatSharedCoin SharedCoin(Transform parent, int width, int depth)
    {
        const int height = 120;
        var back = UITemplateParts.Box(parent, "ShareCoin", width, height, Entry, depth);
        // Both looks are laid out from the entry's top-left corner: x runs from 0 to width and y
        // from 0 down to -height. An entry 600 wide has its centre at (300, -60).
        back.Pivot = UIPivot.TopLeft;
        var root = back.SceneObject;
        var slot = root.AddComponent<UIObjectClanChatSharedCoin>();
        // Both looks cover the whole entry at the same depths and neither is hidden here, so
        // whoever fills the slot has to show just one of them.
        slot.ChatSharedCoinOther = CoinLook(root.Transform, "Other", Entry, width, height, depth);
        slot.ChatSharedCoinMine = CoinLook(root.Transform, "Mine", Mine, width, height, depth);
        return slot;
    }

    /// <summary>
    /// Builds one look and binds its widgets. The layers run from depth for the back up to depth +
    /// 7 for the info popup's texts, so anything meant to lie over an entry needs a higher depth
    /// than that. The gauge ends at x = 350 and the info button starts at width - 195, so the two
    /// stay apart only from a width of 545 on.
    /// </summary>
    private static UIObjectClanChatSharedCoin.ChatSharedCoin CoinLook(Transform parent, string name, Color color, int width, int height, int depth)
    {
        var look = new UIObjectClanChatSharedCoin.ChatSharedCoin();
        var root = UITemplateParts.Child(parent, name);
        look.objRoot = root;
        var t = root.Transform;
        UITemplateParts.Box(t, "Back", width, height, color, depth, new Vector2(width / 2f, -height / 2f));
        look.labelTitle = Label(t, "Title", 18, Text, new Vector2(width / 2f, -18f), width - 30, 28, depth + 1);
        look.labelSubTitle = Label(t, "SubTitle", 14, Muted, new Vector2(150f, -48f), 260, 22, depth + 1);
        var icon = UITemplateParts.Child(t, "Icon", new Vector2(26f, -84f)).AddComponent<UISprite>();
        icon.SetDimensions(30, 30);
        icon.Depth = depth + 2;
        UICostIconAtlas.Attach(icon);
        look.spReceivedIcon = icon;
        UITemplateParts.Box(t, "GaugeBack", 300, 24, Gauge, depth + 1, new Vector2(200f, -84f));
        // The fill sits inside its track with 2 units to spare on each side: the track is centred
        // at 200 and 300 wide, so it spans 50 to 350, while the fill starts at 52 and spans 296,
        // to 348. The left pivot makes 52 its left edge rather than its centre; moving or resizing
        // one means adjusting the other.
        var fill = UITemplateParts.Child(t, "Gauge", new Vector2(52f, -84f)).AddComponent<UISprite>();
        fill.Pivot = UIPivot.Left;
        fill.SetDimensions(296, 20);
        fill.Type = UISpriteType.Filled;
        fill.FillDirection = UIFillDirection.Horizontal;
        fill.Color = Gold;
        fill.Depth = depth + 2;
        look.spReceivedMoneyGauge = fill;
        look.labelReceivedMoneyCount = Label(t, "Count", 16, Text, new Vector2(200f, -84f), 290, 22, depth + 3);
        look.btnInfo = UITemplateParts.Button(t, "BtnInfo", "i", Accent, depth + 2, new Vector2(width - 175f, -84f), 40, 40);
        look.btnSend = UITemplateParts.Button(t, "BtnSend", UITemplateParts.Term("PanelClan_Send", "Send"), Color.FromBytes(46, 160, 67), depth + 2, new Vector2(width - 75f, -84f), 120, 44);
        // Lies exactly over the send button with the same size, as its disabled counterpart. Its
        // own text is empty because the caption and the cool time below are separate objects that
        // can be switched one against the other.
        var off = UITemplateParts.Button(t, "BtnSendOff", "", Off, depth + 2, new Vector2(width - 75f, -84f), 120, 44);
        look.btnSendOff = off;
        var caption = UITemplateParts.Label(off.Transform, "Caption", UITemplateParts.Term("PanelClan_Send", "Send"), 18, Muted, depth + 4, default, 110, 36);
        look.objlableSendOff = caption.SceneObject;
        // The cool time takes the same place and depth as the caption, so showing both with text
        // would print one over the other.
        var cool = UITemplateParts.Child(off.Transform, "CoolDown");
        look.objCoolDownSendOff = cool;
        look.labelSendCooltime = Label(cool.Transform, "Time", 18, Text, default, 110, 36, depth + 4);
        // Both send buttons start hidden, so a fresh entry offers neither until its state is
        // known.
        off.SetActive(false);
        look.btnSend.SetActive(false);
        // Centred 70 below the top and 90 high, the popup spans -25 to -115 and so stays within
        // the entry's height of 120, covering the gauge row while it is open. Its two texts are
        // placed from its own centre, not from the entry's corner.
        var bubble = UITemplateParts.Box(t, "InfoPopup", 340, 90, Frame, depth + 6, new Vector2(width / 2f, -70f));
        bubble.SceneObject.AddComponent<BoxColliderUI>();
        look.objRootInfoPopup = bubble.SceneObject;
        look.labelInfoPopupDesc = Label(bubble.Transform, "Desc", 16, Text, new Vector2(0f, 18f), 320, 26, depth + 7);
        look.labelInfoPopupResetTime = Label(bubble.Transform, "ResetTime", 16, Gold, new Vector2(0f, -18f), 320, 26, depth + 7);
        bubble.SceneObject.SetActive(false);
        return look;
    }

    /// <summary>A shared replay entry <paramref name="width"/> wide at <paramref name="depth"/>.</summary>
    public static UIObjectClanChatRePlay RePlay(Transform parent, int width, int depth)
    {
        // The rows of the replay look are placed by fixed offsets from the top, the last one
        // reaching down to -169, so a smaller height would push the description out of the back.
        const int height = 176;
        var back = UITemplateParts.Box(parent, "Replay", width, height, Entry, depth);
        back.Pivot = UIPivot.TopLeft;
        var root = back.SceneObject;
        var slot = root.AddComponent<UIObjectClanChatRePlay>();
        slot.ChatSharedOther = ReplayLook(root.Transform, "Other", Entry, width, height, depth);
        slot.ChatSharedMine = ReplayLook(root.Transform, "Mine", Mine, width, height, depth);
        return slot;
    }

    /// <summary>
    /// Builds one look: title, date and stage in the upper rows, a player at each side, and the VS
    /// and play button between them. The name boxes reach 225 in from either edge and the play
    /// button takes 50 to each side of the middle, so they stay apart only from a width of 550 on.
    /// </summary>
    private static UIObjectClanChatRePlay.ChatShareRePlay ReplayLook(Transform parent, string name, Color color, int width, int height, int depth)
    {
        var look = new UIObjectClanChatRePlay.ChatShareRePlay();
        var root = UITemplateParts.Child(parent, name);
        look.objRoot = root;
        var t = root.Transform;
        UITemplateParts.Box(t, "Back", width, height, color, depth, new Vector2(width / 2f, -height / 2f));
        look.labelTitle = Label(t, "Title", 18, Accent, new Vector2(width / 2f, -16f), width - 30, 26, depth + 1);
        look.labelDate = Label(t, "Date", 14, Muted, new Vector2(width / 2f, -38f), width - 30, 20, depth + 1);
        look.labelStageName = Label(t, "Stage", 16, Text, new Vector2(width / 2f, -58f), width - 30, 22, depth + 1);
        (look.textureSharedPlayer, look.labelSharedPlayerName, look.labelSharedPlayerClanName, look.objSharedPlayerWin, look.objSharedPlayerDraw) =
            PlayerBlock(t, "Shared", 40f, 150f, depth);
        (look.textureOpponentPlayer, look.labelOpponentPlayerName, look.labelOpponentPlayerClanName, look.objOpponentPlayerWin, look.objOpponentPlayerDraw) =
            PlayerBlock(t, "Opponent", width - 40f, width - 150f, depth);
        // The label helper creates its labels empty, so this fixed text is set afterwards; it does
        // not go through the localised terms as the play button's caption does.
        Label(t, "Versus", 18, Gold, new Vector2(width / 2f, -86f), 60, 24, depth + 1).Text = "VS";
        look.btnPlay = UITemplateParts.Button(t, "BtnPlay", UITemplateParts.Term("PanelClan_Play", "Play"), Color.FromBytes(46, 160, 67), depth + 2, new Vector2(width / 2f, -118f), 100, 38);
        look.labelDesc = Label(t, "Desc", 16, Text, new Vector2(width / 2f, -156f), width - 30, 26, depth + 1);
        return look;
    }

    /// <summary>
    /// Builds one player's picture, name, clan and result marks. Only the two x positions differ
    /// between the sides, which lets the caller mirror them: at a width of 600 the shared player
    /// gets 40 and 150, the opponent 560 and 450.
    /// </summary>
    private static (UITexture Picture, UILabel Name, UILabel Clan, SceneObject Win, SceneObject Draw) PlayerBlock(Transform parent, string name, float pictureX, float textX, int depth)
    {
        var picture = UITemplateParts.Box(parent, name + "Picture", 52, 52, Color.FromBytes(200, 206, 214), depth + 1, new Vector2(pictureX, -104f));
        var player = Label(parent, name + "Name", 16, Text, new Vector2(textX, -94f), 150, 22, depth + 1);
        var clan = Label(parent, name + "Clan", 14, Muted, new Vector2(textX, -116f), 150, 20, depth + 1);
        var win = Label(parent, name + "Win", 14, Color.FromBytes(120, 230, 120), new Vector2(pictureX, -140f), 70, 20, depth + 2);
        win.Text = "WIN";
        var draw = Label(parent, name + "Draw", 14, Gold, new Vector2(pictureX, -140f), 70, 20, depth + 2);
        draw.Text = "DRAW";
        // WIN and DRAW share one place under the picture and start hidden, so at most one may be
        // shown; a loss has no mark of its own.
        win.SceneObject.SetActive(false);
        draw.SceneObject.SetActive(false);
        // The callers unpack this by position. Name and clan have the same type, as do win and
        // draw, so swapping either pair would still compile and bind the wrong widgets.
        return (picture, player, clan, win.SceneObject, draw.SceneObject);
    }

    /// <summary>Registers the share popup's template on <paramref name="host"/>.</summary>
    public static void RegisterSharePopup(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Passes the builder method itself, not a finished popup, so nothing is created by this
        // call.
        host.Templates.Register(PanelPopupClanReplayPath, BuildSharePopup);
    }

    /// <summary>
    /// Builds the popup and binds its description, input and two buttons to the component's fields.
    /// Positions here count from the popup's centre with y upwards, unlike the entries, which count
    /// from their top-left corner.
    /// </summary>
    private static SceneObject BuildSharePopup(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupClanReplay>(host, "PanelPopupClanReplay", 60);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 600, 320, Frame);
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("ClanReplay_Title", "Share a replay with your clan"), 24, Text, 2, new Vector2(0f, 120f), 560, 36);
        popup.m_labelDesc = Label(t, "Desc", 18, Muted, new Vector2(0f, 70f), 560, 28, 2);
        var box = UITemplateParts.Box(t, "Input", 520, 56, Color.FromBytes(240, 240, 240), 2, new Vector2(0f, 10f));
        // The collider and the input go on the same object as the light box, so the whole 520 by
        // 56 field belongs to the input and not just its text.
        box.SceneObject.AddComponent<BoxColliderUI>();
        var input = box.SceneObject.AddComponent<UIInput>();
        // The text label is 500 by 48 inside the field, leaving a margin of 10 at the sides and 4
        // above and below, and lies one depth above it so that the field does not cover the text.
        input.Label = UITemplateParts.Label(box.Transform, "Text", "", 22, Color.Black, 3, default, 500, 48);
        // The typed comment dark on the light field, where it can be read.
        input.ActiveTextColor = Color.Black;
        popup.m_input = input;
        popup.m_btnShare = UITemplateParts.Button(t, "BtnShare", UITemplateParts.Term("ClanReplay_Share", "Share"), Color.FromBytes(46, 160, 67), 3, new Vector2(90f, -90f), 160, 56);
        popup.m_btnClose = UITemplateParts.CloseButton(t, "BtnClose", Color.FromBytes(176, 60, 60), 3, new Vector2(-90f, -90f), 160, 56);
        return popup.SceneObject;
    }
}
