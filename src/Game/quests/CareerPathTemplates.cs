/*
 * Builds the career path popup as a tree of scene objects in code. Register hands Build to the
 * host's templates under the popup's path; Build makes the root and its frame, then the profile,
 * the clipped list, the marker and the arrows, calling BuildSlot once for each slot of the pool.
 * Parts the popup or a slot must reach later are stored in fields of PanelPopupCareerPath or
 * UICareerPathSlot as they are made, so a part added without its field stays out of their reach.
 * No state is kept here; the size constants tie list, slots, gauge and marker together.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Quests;

/// <summary>
/// The career path's template: the player's photo with the kingdom frame and trophies, a clipped horizontal list of
/// recycling milestone slots (start and end caps, trophies, reward, unlock, state marks and the road's gauge), the
/// trophy marker riding the road and the two arrows towards the trophies.
/// </summary>
public static class CareerPathTemplates
{
    /// <summary>The popup's path.</summary>
    public const string CareerPathPath = "UI/PanelPopupCareerPath";

    /// <summary>The width of one milestone.</summary>
    public const int ItemSize = 110;

    /// <summary>Slots in the recycling pool: the five a view shows and one more at each side.</summary>
    public const int SlotCount = 7;

    /// <summary>
    /// Five slots of 110 make 550. The arrows' offsets further down are plain numbers fitted to
    /// this width and must be moved by hand if it changes.
    /// </summary>
    private const int ListWidth = ItemSize * 5;
    private const int ListHeight = 380;
    private const int SlotHeight = 360;
    /// <summary>
    /// Shared by the slots' gauges and the trophy marker. Both count from the same middle line,
    /// since the slots' parent has no vertical offset in the list, so the marker stays on the road.
    /// </summary>
    private const float GaugeY = -118f;

    private static readonly Color Road = Color.FromBytes(60, 70, 96);
    private static readonly Color Cap = Color.FromBytes(30, 40, 64);
    private static readonly Color Glow = Color.FromBytes(250, 200, 60);
    private static readonly Color Done = Color.FromBytes(60, 160, 90);
    private static readonly Color Shade = new(0f, 0f, 0f, 0.45f);

    /// <summary>Registers the template on <paramref name="host"/>, replacing the plain root at its path.</summary>
    public static void Register(EngineHost host)
    {
        // Checked first, so a null host throws before anything is registered. Only the method is
        // handed over here; no object is made yet.
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(CareerPathPath, Build);
    }

    private static TermText Term(string term, string english) => QuestTemplates.Term(term, english);

    private static SceneObject Build(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupCareerPath>(host, "PanelPopupCareerPath", 30);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 630, 620, QuestTemplates.Frame, 0.6f);
        UITemplateParts.Label(t, "Title", Term("CareerPath_Title", "Career path"), 30, QuestTemplates.Gold, 4, new Vector2(0f, 270f), 400, 44);
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", QuestTemplates.Close, 6, new Vector2(280f, 276f), 48, 48);

        var profile = UITemplateParts.Box(t, "ProfileView", 84, 84, QuestTemplates.Block, 3, new Vector2(-250f, 200f));
        profile.SceneObject.AddComponent<BoxColliderUI>();
        popup.m_btnProfileView = profile.SceneObject;
        popup.m_texProfile = UITemplateParts.Box(profile.Transform, "Photo", 72, 72, Color.FromBytes(120, 130, 150), 4);
        // Starts at alpha 0, so the frame draws nothing over the photo until its colour is
        // changed.
        popup.m_texKingdomFrame = UITemplateParts.Box(profile.Transform, "KingdomFrame", 84, 84, new Color(1f, 1f, 1f, 0f), 5);
        UITemplateParts.Label(t, "TrophyCaption", Term("CareerPath_Trophies", "Trophies"), 18, QuestTemplates.Dim, 4, new Vector2(-120f, 216f), 160, 24);
        popup.m_labelTrophy = UITemplateParts.Label(t, "Trophy", "", 30, QuestTemplates.Gold, 4, new Vector2(-120f, 186f), 160, 36);

        var view = UITemplateParts.Child(t, "List", new Vector2(0f, -50f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = 32;
        clip.Clipping = UIClipping.SoftClip;
        // Centre, then size: the window reaches from -275 to 275 across and leaves 10 above and
        // below the 360-high slots.
        clip.BaseClipRegion = new Vector4(0f, 0f, ListWidth, ListHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Horizontal;
        scroll.ContentPivot = UIPivot.Left;
        popup.m_ScrollView = scroll;
        // Puts the first slot's centre at -275 + 55 = -220, so its left edge meets the window's
        // left edge.
        var content = UITemplateParts.Child(view.Transform, "Slots", new Vector2(-ListWidth / 2f + ItemSize / 2f, 0f));
        var grid = content.AddComponent<UIGrid>();
        // The same step as the wrap's itemSize below; if the two differed, recycled slots would
        // land off the grid's spacing.
        grid.CellWidth = ItemSize;
        grid.CellHeight = SlotHeight;
        // The slots are built before the wrap component is added, so it has the whole pool under
        // it from the start. Seven slots span 770, two more than the 550 in view.
        for (int i = 0; i < SlotCount; i++)
            BuildSlot(content.Transform, i);
        var wrap = content.AddComponent<CustomUIWrapContent>();
        wrap.itemSize = ItemSize;
        popup.m_WrapContent = wrap;

        // A child of the list view, so it scrolls with the road, but not of "Slots", where the
        // grid and the wrap would take it for another milestone. Depth 12 puts it above the slot's
        // click box at 11.
        var marker = UITemplateParts.Box(view.Transform, "TrophyMarker", 16, 44, Glow, 12, new Vector2(0f, GaugeY));
        UITemplateParts.Box(marker.Transform, "Head", 30, 14, Glow, 12, new Vector2(0f, 26f));
        popup.m_trTrophyScore = marker.Transform;

        // Their own panel above the list's clipped one, which would otherwise draw over them.
        var arrows = UITemplateParts.Child(t, "Arrows", new Vector2(0f, -50f));
        arrows.AddComponent<UIPanel>().Depth = 40;
        // Outside the list's five rewards, so that neither arrow lies over a reward's tap.
        popup.m_btnLeft = UITemplateParts.Button(arrows.Transform, "Left", "<", QuestTemplates.Change, 2, new Vector2(-297f, 0f), 42, 96);
        // The inner edge lies at 297 - 21 = 276, just past the list's edge at 275.
        popup.m_btnRight = UITemplateParts.Button(arrows.Transform, "Right", ">", QuestTemplates.Change, 2, new Vector2(297f, 0f), 42, 96);
        // Both arrows start hidden and stay so until the popup's fields are used to show them.
        popup.m_btnLeft.SetActive(false);
        popup.m_btnRight.SetActive(false);
        return popup.SceneObject;
    }

    /// <summary>
    /// Builds one pooled slot with every look it may need: start cap, end cap and milestone entry.
    /// A recycled slot can then become any of them by switching parts on and off. The index only
    /// goes into the name; the position is left to the grid and the wrap.
    /// </summary>
    private static void BuildSlot(Transform parent, int index)
    {
        // Opaque: a widget's children take its alpha.
        var back = UITemplateParts.Box(parent, "Slot" + index, ItemSize, SlotHeight, QuestTemplates.Frame, 3);
        back.SceneObject.AddComponent<BoxColliderUI>();
        back.SceneObject.AddComponent<CustomDragScrollView>();
        var slot = back.SceneObject.AddComponent<UICareerPathSlot>();
        var b = back.Transform;

        slot.m_objSlotImage = UITemplateParts.Box(b, "SlotImage", ItemSize - 6, SlotHeight - 20, Cap, 4).SceneObject;
        slot.m_objStartImage = UITemplateParts.Label(b, "Start", Term("CareerPath_Start", "Start"), 22, QuestTemplates.Dim, 5, default, ItemSize - 10, 40).SceneObject;
        slot.m_objEndImage = UITemplateParts.Label(b, "End", Term("CareerPath_End", "More soon"), 20, QuestTemplates.Dim, 5, default, ItemSize - 10, 60).SceneObject;

        // Holds the entry's parts, so they can be hidden with one switch while a cap, which sits
        // outside it, is shown.
        var root = UITemplateParts.Child(b, "SlotRoot");
        slot.m_objSlotRoot = root;
        var r = root.Transform;
        UITemplateParts.Box(r, "Back", ItemSize - 6, SlotHeight - 20, QuestTemplates.Row, 4);
        // First of two parts in this list; the claim badge below joins it, so both marks can be
        // switched together.
        slot.m_listObjCollectAble.Add(UITemplateParts.Box(r, "Glow", ItemSize - 10, 124, Glow, 5, new Vector2(0f, 30f)).SceneObject);
        slot.m_labelUnlockStage = UITemplateParts.Label(r, "Unlock", "", 15, Color.White, 7, new Vector2(0f, 140f), ItemSize - 12, 44);
        // The locked and open bars share place, size and depth, so only one of them should be
        // active at a time.
        slot.m_objLockStage = UITemplateParts.Box(r, "UnlockLocked", ItemSize - 14, 6, QuestTemplates.Dim, 6, new Vector2(0f, 114f)).SceneObject;
        slot.m_objUnLockStage = UITemplateParts.Box(r, "UnlockOpen", ItemSize - 14, 6, Done, 6, new Vector2(0f, 114f)).SceneObject;

        // Offsets inside this group count from its own centre at 30: the name at -70 lies at -40
        // in the slot. "None" sits outside the group and can show while it is hidden.
        var reward = UITemplateParts.Child(r, "Root", new Vector2(0f, 30f));
        slot.m_objRoot = reward;
        var w = reward.Transform;
        UITemplateParts.Box(w, "IconBack", 100, 100, QuestTemplates.Block, 6);
        // The four icons overlap at one depth and differ in size by reward kind; one is meant to
        // show at a time.
        slot.m_texBaseItemIcon = UITemplateParts.Box(w, "ItemIcon", 84, 84, Color.White, 7);
        slot.m_texCardPackIcon = UITemplateParts.Box(w, "CardPackIcon", 92, 92, Color.White, 7);
        slot.m_texClubHouseIcon = UITemplateParts.Box(w, "ClubHouseIcon", 96, 72, Color.White, 7);
        slot.m_texCurrencyLargeIcon = UITemplateParts.Box(w, "CurrencyLargeIcon", 96, 96, Color.White, 7);
        slot.m_GradeBack = QuestPassTemplates.Grade(w, 8, new Vector2(-30f, 42f));
        slot.m_GradeCardPiece = QuestPassTemplates.Grade(w, 8, new Vector2(30f, 42f));
        slot.m_sprGender = UITemplateParts.Child(w, "Gender", new Vector2(36f, -36f)).AddComponent<UISprite>();
        // Made from a bare child instead of a box, so atlas, size and depth are set by hand; depth
        // 8 keeps it above the icons at 7.
        UICostIconAtlas.Attach(slot.m_sprGender);
        slot.m_sprGender.SetDimensions(20, 20);
        slot.m_sprGender.Depth = 8;
        slot.m_labelNormalItemName = UITemplateParts.Label(w, "Name", "", 15, Color.White, 7, new Vector2(0f, -70f), ItemSize - 10, 40);
        slot.m_labelNormalItemCount = UITemplateParts.Label(w, "Count", "", 20, QuestTemplates.Gold, 8, new Vector2(0f, -36f), 96, 26);
        slot.m_objNone = UITemplateParts.Label(r, "None", "-", 30, QuestTemplates.Dim, 7, new Vector2(0f, 30f), 80, 40).SceneObject;

        // Depth 9 covers the reward's parts, which end at 8, and the part-transparent shade leaves
        // them visible.
        slot.m_objLock = UITemplateParts.Box(r, "Lock", ItemSize - 10, 124, Shade, 9, new Vector2(0f, 30f)).SceneObject;
        var collected = UITemplateParts.Box(r, "Collected", ItemSize - 10, 124, new Color(0.1f, 0.4f, 0.2f, 0.6f), 9, new Vector2(0f, 30f));
        UITemplateParts.Label(collected.Transform, "Text", Term("CareerPath_Collected", "Collected"), 16, Color.White, 10, default, ItemSize - 14, 30);
        slot.m_objCollected = collected.SceneObject;
        var claim = UITemplateParts.Badge(r, "Claim", Term("CareerPath_Claim", "Claim"), 10, new Vector2(0f, -82f), 92, 28);
        slot.m_listObjCollectAble.Add(claim.SceneObject);

        // On the slot itself, named in its list position by the recycling list, and shown with the entry look.
        var click = UITemplateParts.Box(b, "IconClick", ItemSize - 10, 150, new Color(0f, 0f, 0f, 0f), 11, new Vector2(0f, 20f));
        // The box is fully transparent, and its collider takes the taps. It lies over the slot's
        // own collider, so it needs its own drag component for a drag begun on the icon to scroll
        // the list.
        click.SceneObject.AddComponent<BoxColliderUI>();
        click.SceneObject.AddComponent<CustomDragScrollView>();
        slot.m_objIconClick = click.SceneObject;

        slot.m_labelTrophyNum = UITemplateParts.Label(r, "TrophyNum", "", 20, QuestTemplates.Gold, 7, new Vector2(0f, GaugeY - 30f), ItemSize - 10, 28);
        // The full 110 wide, unlike the inset parts above, so neighbouring gauges meet and read as
        // one road.
        var gauge = UITemplateParts.Gauge(r, "Gauge", ItemSize, 16, 6, new Vector2(0f, GaugeY), 0f, Glow, Road);
        slot.m_ProgressBar = gauge;
        slot.m_sprGague = gauge.ForegroundWidget;
        // A bare transform that draws nothing. The gauge and the slot hold the same one, so the
        // slot can read where the gauge has put it.
        var thumb = UITemplateParts.Child(gauge.Transform, "Thumb");
        gauge.Thumb = thumb.Transform;
        slot.m_Thumb = thumb.Transform;
    }
}
