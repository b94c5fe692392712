/*
 * Builds the kingdom popup's pass tab. _PassPage assembles the scrolling tier strip, a shortcut
 * column at its right end, two division panels and the small card for a replaced reward, and
 * stores them in the UIKingdomPass component. _TierSlot and _TierGauge serve twice, once for the
 * strip's templates and once for the shortcut. A tier slot holds a free and a premium card from
 * _PassCard, whose two sides are turned by the clips from _PassFlip. Those clips find the sides by
 * object name, so names, hierarchy and clips have to change together.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

// The kingdom popup's pass tab: the tier strip with its card and gauge templates, and the two division panels.
public static partial class KingdomTemplates
{
    /// <summary>
    /// Green of the claim marks, also used for the win points and the costume stat value.
    /// </summary>
    private static readonly Color Claim = Color.FromBytes(70, 180, 90);

    // A tier column's width: the slot's sizing widget and the step between columns.
    private const float PassColumn = 108f;

    /// <summary>
    /// Builds the tab and returns its component; unlike the division panels, the page object itself
    /// is not hidden here.
    /// </summary>
    private static UIKingdomPass _PassPage(Transform popup)
    {
        var pageObj = UITemplateParts.Child(popup, "PassPage", new Vector2(0f, -100f));
        var page = pageObj.AddComponent<UIKingdomPass>();
        var t = pageObj.Transform;
        UITemplateParts.Box(t, "Back", 560, 600, Row, 2);
        // The locked and unlocked captions take the same place, so they are alternatives; both are
        // left active for the page component to choose between.
        page.objPassLocked = UITemplateParts.Label(t, "PassLocked", T("KingdomPass_PremiumOff", "Premium pass: not active"), 20, Text, 3, new Vector2(-80f, 270f), 360, 30).SceneObject;
        page.objPassUnlocked = UITemplateParts.Label(t, "PassUnlocked", T("KingdomPass_PremiumOn", "Premium pass: active"), 20, Gold, 3, new Vector2(-80f, 270f), 360, 30).SceneObject;
        page.btnBuyPremiumPass = UITemplateParts.Button(t, "BtnBuyPremium", T("KingdomPass_GetPremium", "GET PREMIUM"), UIStyleRole.Primary, 4, new Vector2(195f, 270f), 150, 40);
        UITemplateParts.Label(t, "FreeCaption", T("KingdomPass_Free", "Free"), 18, Text, 3, new Vector2(-250f, 240f), 80, 24);
        UITemplateParts.Label(t, "PremiumCaption", T("KingdomPass_Premium", "Premium"), 18, Gold, 3, new Vector2(-240f, 120f), 100, 24);
        // The strip scrolls sideways inside a clip to the panel's right edge; the shortcut stands in its last column.
        var strip = UITemplateParts.Child(t, "Strip");
        page.passPanel = strip.AddComponent<UIPanel>();
        // Above the popup's own panel (30), below the division overview's (40).
        page.passPanel.Depth = 31;
        page.passPanel.Clipping = UIClipping.SoftClip;
        // The region is centre x, centre y, width, height: five columns of 108 plus 4 make 544, so
        // it spans x -272 to 272 and y -98 to 262. That height takes in both cards of a slot and
        // the gauge with its division icon below them.
        page.passPanel.BaseClipRegion = new Vector4(0f, 82f, 5 * PassColumn + 4f, 360f);
        page.passScrollView = strip.AddComponent<UIScrollView>();
        page.passScrollView.Movement = UIScrollMovement.Horizontal;
        page.passScrollView.ContentPivot = UIPivot.Left;
        // A column 108 wide centred on x -218 has its left edge at -272, which is the clip's left
        // edge.
        page.passTable = UITemplateParts.Child(strip.Transform, "Tiers", new Vector2(-218f, 0f));
        // Has the same x as the tiers, so that gauge k can stand under column k. It is a child of
        // the strip too, so both scroll together.
        page.scrollviewGaugeDeco = UITemplateParts.Child(strip.Transform, "Gauges", new Vector2(-218f, -30f));
        // The two templates hang under the page and not inside the strip, so they do not count as
        // columns of its scrolled content.
        page.passSlotItemBase = _TierSlot(t);
        page.gaugedecoBase = _TierGauge(t);
        // In the strip's last column, which the clip leaves to it while it shows.
        var shortcut = UITemplateParts.Child(t, "Shortcut", new Vector2((5 * PassColumn / 2f) + 2f - (PassColumn / 2f), 0f));
        // The shortcut's x works out as 270 + 2 - 54 = 218, so its column spans 164 to 272 and
        // ends on the clip's right edge, mirroring the first column at -218.
        var shortcutSlot = _TierSlot(shortcut.Transform);
        // _TierSlot names its object TierSlot; the new name tells the shortcut from the strip's
        // template.
        shortcutSlot.Name = "ShortcutSlot";
        page.passShortcutBase = shortcutSlot.GetComponent<UIKingdomPassSlot>();
        // The slot is built like a tier slot, and this type is what marks it as the shortcut.
        // _TierSlot has just added the component, so the lookup finds it.
        page.passShortcutBase!.m_SlotType = GolfGame.Game.RefData.CommonDefine.KingdomPassSlotTypes.Shortcut;
        var shortcutGauge = _TierGauge(shortcut.Transform);
        // Same y as the Gauges root, so the shortcut's bar lines up with the strip's bars.
        shortcutGauge.Transform.LocalPosition = new Vector3(0f, -30f, 0f);
        page.passShortcutDecoBase = shortcutGauge.GetComponent<UIKingdomPassDecoGauge>();
        // The gauge is the slot's sibling, not its child, so hiding the slot leaves the gauge as
        // it is. They have to be switched separately, or together through their parent.
        shortcutSlot.SetActive(false);
        // Both panels stand on the same spot and come back hidden. The last argument gives the
        // second one the entry fee and prize labels.
        page.info_A = _DivisionPanel(t, "DivisionA", false);
        page.info_B = _DivisionPanel(t, "DivisionB", true);
        page.kingdomPassSubtitude = _PassSubstitute(t);
        return page;
    }

    /// <summary>
    /// Makes one tier column, with the free card above the premium card.
    /// </summary>
    private static SceneObject _TierSlot(Transform parent)
    {
        var slotObj = UITemplateParts.Child(parent, "TierSlot");
        var slot = slotObj.AddComponent<UIKingdomPassSlot>();
        // Spans y 5 to 255 and encloses both cards. Its width is PassColumn, so columns set side
        // by side by this widget step by that constant.
        slot.widget = UITemplateParts.Box(slotObj.Transform, "Widget", (int)PassColumn, 250, Band, 3, new Vector2(0f, 130f));
        // A card's back is 104 high, so the free card spans y 138 to 242 and the premium one 18 to
        // 122, with 16 between them.
        slot.m_FreeItem = _PassCard(slotObj.Transform, "Free", new Vector2(0f, 190f));
        slot.m_PremiumItem = _PassCard(slotObj.Transform, "Premium", new Vector2(0f, 70f));
        return slotObj;
    }

    /// <summary>Seconds of a pass card's turn.</summary>
    public const float PassFlipSeconds = 0.3f;

    // One card: the item side (background, pictures, count, gender, grade, marks, the replaced-reward marker) and the
    // info side under a clip player that turns one into the other, the empty look and the one-second hint.
    private static UIKingdomPassSlotItem _PassCard(Transform parent, string name, Vector2 at)
    {
        // The card object holds three siblings: the empty look, the turning root and the hint.
        // Only the root carries the clip player, so the empty look and the hint keep their width
        // while the sides turn.
        var cardObj = UITemplateParts.Child(parent, name, at);
        var card = cardObj.AddComponent<UIKingdomPassSlotItem>();
        var t = cardObj.Transform;
        // Hidden until the card is shown empty: a filled card keeps the empty look as it stands, and its "-" would
        // lie under the reward's picture.
        card.m_objEmpty = UITemplateParts.Label(t, "Empty", "-", 30, Text, 5, Vector2.Zero, 90, 40).SceneObject;
        card.m_objEmpty.SetActive(false);
        card.m_objRoot = UITemplateParts.Child(t, name + "Root");
        var r = card.m_objRoot.Transform;

        // The sides are named by the card, so that a window run tells a free card's parts from a premium one's.
        var front = UITemplateParts.Child(r, name + "Front");
        card.m_objSlotItemInfo = front;
        var f = front.Transform;
        var back = UITemplateParts.Box(f, "Back", 96, 104, Row, 4);
        back.SceneObject.AddComponent<BoxColliderUI>();
        card.m_btnSlotItemBackground = back.SceneObject;
        // The item and pack pictures share one centre, so a card should show one of them. Each has
        // its own collider above the background's depth, so a tap on the picture can be told from
        // one on the card around it.
        card.m_texItem = UITemplateParts.Box(f, "Item", 60, 60, Color.White, 6, new Vector2(0f, 12f));
        card.m_texItem.SceneObject.AddComponent<BoxColliderUI>();
        card.m_texPackItem = UITemplateParts.Box(f, "Pack", 64, 64, Color.White, 6, new Vector2(0f, 12f));
        card.m_texPackItem.SceneObject.AddComponent<BoxColliderUI>();
        card.m_labelCount = UITemplateParts.Label(f, "Count", string.Empty, 18, Text, 7, new Vector2(0f, -34f), 90, 24);
        // The gender mark is a sprite from an atlas and not a plain box, so its size and depth are
        // set by hand here.
        card.m_sprGender = UITemplateParts.Child(f, "Gender", new Vector2(-34f, 38f)).AddComponent<UISprite>();
        UICostIconAtlas.Attach(card.m_sprGender);
        card.m_sprGender.SetDimensions(18, 18);
        card.m_sprGender.Depth = 7;
        card.m_objGrade = Quests.QuestPassTemplates.Grade(f, 7, new Vector2(30f, -14f));
        // The shade covers the whole 96 by 104 back at depth 8, above the picture (6) and the
        // count (7), and lets them show through at alpha 0.55. It gets no collider here, unlike
        // the replaced-reward marker.
        card.m_objLock = UITemplateParts.Box(f, "Lock", 96, 104, new Color(0f, 0f, 0f, 0.55f), 8).SceneObject;
        UITemplateParts.Label(card.m_objLock.Transform, "Label", T("KingdomPass_Locked", "Locked"), 18, Text, 9, Vector2.Zero, 90, 24);
        card.m_objUnlock = UITemplateParts.Box(f, "Unlock", 96, 26, Dim, 8, new Vector2(0f, 40f)).SceneObject;
        UITemplateParts.Label(card.m_objUnlock.Transform, "Label", T("KingdomPass_Premium", "Premium"), 16, Gold, 9, Vector2.Zero, 90, 22);
        // The claim marks at the card's head, clear of the count at its foot.
        card.m_objClaim = UITemplateParts.Box(f, "Claim", 96, 26, Claim, 8, new Vector2(0f, 39f)).SceneObject;
        UITemplateParts.Label(card.m_objClaim.Transform, "Label", T("KingdomPass_Claim", "Claim"), 16, Color.White, 9, Vector2.Zero, 90, 22);
        // Stands exactly where the claim mark stands, as its counterpart for a pack, so the two
        // should not show together. At y 39 and 26 high, both end flush with the card's top edge
        // at 52.
        card.m_objClaimPack = UITemplateParts.Box(f, "ClaimPack", 96, 26, Claim, 8, new Vector2(0f, 39f)).SceneObject;
        UITemplateParts.Label(card.m_objClaimPack.Transform, "Label", T("KingdomPass_Open", "Open"), 16, Color.White, 9, Vector2.Zero, 90, 22);
        card.m_objClaimed = UITemplateParts.Box(f, "Claimed", 96, 104, new Color(0.1f, 0.4f, 0.15f, 0.6f), 8).SceneObject;
        UITemplateParts.Label(card.m_objClaimed.Transform, "Label", T("KingdomPass_Claimed", "Taken"), 18, Color.White, 9, Vector2.Zero, 90, 24);
        // Above the taken mark, so that a replaced reward's marker takes its tap on any card.
        card.m_objSubtitude = UITemplateParts.Box(f, "Subtitude", 26, 26, Gold, 10, new Vector2(34f, 38f)).SceneObject;
        card.m_objSubtitude.AddComponent<BoxColliderUI>();
        UITemplateParts.Label(card.m_objSubtitude.Transform, "Label", "S", 16, Row, 11, Vector2.Zero, 24, 24);

        var info = UITemplateParts.Child(r, name + "Info");
        card.m_objBackInfo = _PassCardInfo(info);
        // The info side starts hidden and the front active, which is the state the first clip
        // turns from.
        info.SetActive(false);

        var player = card.m_objRoot.AddComponent<Engine.Animation.ClipPlayer>();
        // Without this the card could start turning by itself when it shows; a turn should come
        // from the card's own call.
        player.PlayAutomatically = false;
        card.m_aniRoot = player;
        // The clips keep these names as paths relative to the player's object. Front and info
        // therefore have to stay direct children of m_objRoot and keep their names, or the clips
        // would no longer reach them.
        card.m_aniBackInfo = _PassFlip("KingdomPassCardToInfo", front.Name, info.Name);
        card.m_aniFrontItemInfo = _PassFlip("KingdomPassCardToItem", info.Name, front.Name);
        player.AddClip(card.m_aniBackInfo);
        player.AddClip(card.m_aniFrontItemInfo);
        // Finds the box that _PassCardInfo names Background. If it were renamed there, this would
        // quietly give null and the info side would have no button to turn it back.
        card.m_btnBackInfoBackground = info.Transform.Find("Background")?.SceneObject;

        // The hint covers the card's lower half, so the strip's clip never cuts it and the side turned to stays in view.
        card.m_objLockPopup = UITemplateParts.Box(t, "LockPopup", 100, 56, Dim, 20, new Vector2(0f, -26f)).SceneObject;
        card.m_labelLockPopupDesc = UITemplateParts.Label(card.m_objLockPopup.Transform, "Desc", string.Empty, 14, Text, 21, Vector2.Zero, 96, 54);
        // The seven marks start hidden, so a fresh card claims no state; the card component turns
        // on those that fit its reward.
        foreach (var mark in new[] { card.m_objLock, card.m_objUnlock, card.m_objClaim, card.m_objClaimPack, card.m_objClaimed, card.m_objSubtitude, card.m_objLockPopup })
            mark.SetActive(false);
        return card;
    }

    // The info side: its own background (a tap turns the card back) and the equipment, wear and card-pack details.
    private static Quests.UIQuestRewardSlotItemBack _PassCardInfo(SceneObject info)
    {
        // Reuses the quest pass's info component, so its fields have to be filled with the same
        // kinds of widgets. The equipment, costume and card-pack groups share the card's centre
        // and start hidden, so one of them can be shown for the item at hand.
        var details = info.AddComponent<Quests.UIQuestRewardSlotItemBack>();
        var i = info.Transform;
        UITemplateParts.Box(i, "Background", 96, 104, Band, 4).SceneObject.AddComponent<BoxColliderUI>();
        var equip = UITemplateParts.Child(i, "Equip");
        details.m_objEquip = equip;
        details.m_labelEquipName = UITemplateParts.Label(equip.Transform, "Name", string.Empty, 14, Text, 6, new Vector2(0f, 26f), 90, 44);
        details.m_labelEquipGrade = UITemplateParts.Label(equip.Transform, "Grade", string.Empty, 14, Gold, 6, new Vector2(0f, -10f), 90, 20);
        // The power line is a group of its own inside the equipment group: it hides with the
        // equipment, and can be hidden alone for an item without a power. The costume's stat below
        // is built the same way.
        var power = UITemplateParts.Child(equip.Transform, "ClubPower", new Vector2(0f, -34f));
        details.m_objClubPower = power;
        details.m_labelClubPower = UITemplateParts.Label(power.Transform, "Power", string.Empty, 14, Text, 6, default, 90, 20);
        equip.SetActive(false);
        var wear = UITemplateParts.Child(i, "Costume");
        details.m_objCostume = wear;
        details.m_labelCostumeName = UITemplateParts.Label(wear.Transform, "Name", string.Empty, 14, Text, 6, new Vector2(0f, 26f), 90, 44);
        details.m_labelCostumeGrade = UITemplateParts.Label(wear.Transform, "Grade", string.Empty, 14, Gold, 6, new Vector2(0f, -10f), 90, 20);
        var stat = UITemplateParts.Child(wear.Transform, "Stat", new Vector2(0f, -34f));
        details.m_objStat = stat;
        details.m_labelStatNum = UITemplateParts.Label(stat.Transform, "Value", string.Empty, 14, Claim, 6, default, 90, 20);
        wear.SetActive(false);
        var pack = UITemplateParts.Child(i, "CardPack");
        details.m_objCardPack = pack;
        UITemplateParts.Label(pack.Transform, "Caption", T("KingdomPass_Cards", "Cards"), 14, Text, 6, new Vector2(0f, 34f), 90, 20);
        details.m_labelItemCount = UITemplateParts.Label(pack.Transform, "Count", string.Empty, 22, Gold, 6, new Vector2(-12f, 10f), 50, 28);
        details.m_labelItemCountBonus = UITemplateParts.Label(pack.Transform, "Bonus", string.Empty, 13, Gold, 6, new Vector2(28f, 10f), 40, 20);
        // The coin line can be switched apart from the card count, while it still goes away with
        // the pack group.
        var coin = UITemplateParts.Child(pack.Transform, "Coin", new Vector2(0f, -28f));
        details.m_objCoin = coin;
        details.m_labelCoin = UITemplateParts.Label(coin.Transform, "Coins", string.Empty, 13, Text, 6, default, 90, 36);
        pack.SetActive(false);
        return details;
    }

    // The turn: the card narrows to nothing, the sides swap at the middle, and it widens again.
    private static Engine.Animation.AnimationClip _PassFlip(string name, string from, string to)
    {
        // With a turn of 0.3 seconds the swap comes at 0.15, and it follows when PassFlipSeconds
        // changes.
        float half = PassFlipSeconds / 2f;
        // The empty path binds the scale to the player's own object, and the two names bind the
        // active state of its children. The scale reaches 0 at the same key where one side goes
        // off and the other on, so the swap is not seen. Keys at time 0 set the starting side too,
        // so a clip does not rely on how the card was left. Each clip ends at full width with the
        // new side active, which is where the opposite clip begins.
        return new Engine.Animation.AnimationClip(name, PassFlipSeconds)
            .AddCurve(new Engine.Animation.CurveBinding(string.Empty, Engine.Animation.CurveTarget.ScaleX), new Engine.Animation.AnimationCurve([new Engine.Animation.Keyframe(0f, 1f), new Engine.Animation.Keyframe(half, 0f), new Engine.Animation.Keyframe(PassFlipSeconds, 1f)]))
            .AddCurve(new Engine.Animation.CurveBinding(from, Engine.Animation.CurveTarget.Active), new Engine.Animation.AnimationCurve([new Engine.Animation.Keyframe(0f, 1f), new Engine.Animation.Keyframe(half, 0f)]))
            .AddCurve(new Engine.Animation.CurveBinding(to, Engine.Animation.CurveTarget.Active), new Engine.Animation.AnimationCurve([new Engine.Animation.Keyframe(0f, 0f), new Engine.Animation.Keyframe(half, 1f)]));
    }

    // The replaced reward's small card, over the strip; a tap on it hides it.
    private static Quests.UIPopupQuestPassSubtitude _PassSubstitute(Transform page)
    {
        // Builds the card that shows which reward was replaced, centred on the page.
        var box = UITemplateParts.Box(page, "Subtitude", 150, 150, Band, 2);
        // Its own panel lifts it over the strip (31) and keeps it below the division overview
        // (40). The depths 2 to 4 of its widgets therefore count only inside this panel.
        box.SceneObject.AddComponent<UIPanel>().Depth = 35;
        box.SceneObject.AddComponent<BoxColliderUI>();
        // Off before the card is added, so that it wakes once its references are set.
        box.SceneObject.SetActive(false);
        var card = box.SceneObject.AddComponent<Quests.UIPopupQuestPassSubtitude>();
        var t = box.Transform;
        UITemplateParts.Label(t, "Title", T("KingdomPass_Replaced", "Replaced reward"), 15, Gold, 3, new Vector2(0f, 58f), 140, 22);
        card.m_texItem = UITemplateParts.Box(t, "Item", 70, 70, Color.White, 3, new Vector2(0f, 6f));
        card.m_labelAmount = UITemplateParts.Label(t, "Amount", string.Empty, 18, Text, 4, new Vector2(0f, -52f), 140, 24);
        card.m_Grade = Quests.QuestPassTemplates.Grade(t, 4, new Vector2(50f, 40f));
        card.m_sprGender = UITemplateParts.Child(t, "Gender", new Vector2(-50f, 40f)).AddComponent<UISprite>();
        UICostIconAtlas.Attach(card.m_sprGender);
        // Returned still inactive; it has to be activated to show.
        return card;
    }

    /// <summary>
    /// Makes the progress piece under one tier column, with a division icon hanging below the bar.
    /// </summary>
    private static SceneObject _TierGauge(Transform parent)
    {
        var gaugeObj = UITemplateParts.Child(parent, "TierGauge");
        var gauge = gaugeObj.AddComponent<UIKingdomPassDecoGauge>();
        // The bar is 108 wide, the same as PassColumn, so the bars of neighbouring columns meet in
        // one unbroken line. The number is written out here, so a change of the column width has
        // to be made in both places.
        gauge.progressBar = UITemplateParts.Gauge(gaugeObj.Transform, "Bar", 108, 14, 4, Vector2.Zero, 0f, Gold);
        gauge.textureDiv = UITemplateParts.Box(gaugeObj.Transform, "Division", 40, 40, Color.White, 6, new Vector2(0f, -32f));
        return gaugeObj;
    }

    // A one-column table whose top-left corner stands at "at", its cells in hierarchy order.
    private static UITable _PointTable(Transform parent, string name, Vector2 at)
    {
        // One column stacks the labels added under it from top to bottom, so the order in which
        // they are created is the order on screen.
        var table = UITemplateParts.Child(parent, name, at).AddComponent<UITable>();
        table.Columns = 1;
        return table;
    }

    /// <summary>
    /// Builds a division's panel: icon, name, gauge, points for a win and a loss, and the match
    /// buttons. With fees false the three fee and prize labels are not created and their fields are
    /// not set, so code that fills a panel has to allow for that.
    /// </summary>
    private static UIKingdomPassDivisionInfo _DivisionPanel(Transform parent, string name, bool fees)
    {
        var panelObj = UITemplateParts.Child(parent, name, new Vector2(0f, -190f));
        var info = panelObj.AddComponent<UIKingdomPassDivisionInfo>();
        var t = panelObj.Transform;
        UITemplateParts.Box(t, "Back", 540, 200, Band, 3);
        // The icon doubles as the info button: it gets the collider, and its object is what
        // btnDivInfo refers to.
        info.textureDivInfo = UITemplateParts.Box(t, "Icon", 76, 76, Color.White, 4, new Vector2(-215f, 30f));
        info.textureDivInfo.SceneObject.AddComponent<BoxColliderUI>();
        info.btnDivInfo = info.textureDivInfo.SceneObject;
        info.labelDivName = UITemplateParts.Label(t, "Name", string.Empty, 24, Gold, 4, new Vector2(-40f, 70f), 260, 34);
        info.spriteGaugeBar = UITemplateParts.Gauge(t, "Gauge", 240, 16, 4, new Vector2(-50f, 30f), 0f, Gold);
        info.labelGaugeCount = UITemplateParts.Label(t, "GaugeCount", string.Empty, 20, Text, 4, new Vector2(130f, 30f), 120, 28);
        UITemplateParts.Label(t, "WinCaption", T("KingdomPass_Win", "Win"), 18, Text, 4, new Vector2(-150f, -10f), 60, 24);
        // The table hangs from its top-left corner, so a first label 26 high starting at y 3 is
        // centred on 3 - 13 = -10, level with the caption, provided the table adds no padding. The
        // loss table uses the same y for the same reason.
        info.winPointTable = _PointTable(t, "WinPoints", new Vector2(-130f, 3f));
        info.labelWinPoint_1 = UITemplateParts.Label(info.winPointTable.Transform, "WinPoint", string.Empty, 20, Claim, 4, default, 60, 26);
        // The second line comes after the main points in the table, so it lands beneath them.
        info.labelWinPoint_2 = UITemplateParts.Label(info.winPointTable.Transform, "WinPointSponsor", string.Empty, 16, Gold, 4, default, 60, 22);
        UITemplateParts.Label(t, "LoseCaption", T("KingdomPass_Lose", "Loss"), 18, Text, 4, new Vector2(-30f, -10f), 60, 24);
        info.losePointTable = _PointTable(t, "LosePoints", new Vector2(-10f, 3f));
        info.labelLosePoint_1 = UITemplateParts.Label(info.losePointTable.Transform, "LosePoint", string.Empty, 20, Color.FromBytes(230, 90, 80), 4, default, 60, 26);
        info.labelLosePoint_2 = UITemplateParts.Label(info.losePointTable.Transform, "LosePointSponsor", string.Empty, 16, Gold, 4, default, 60, 22);
        // This row of fee and prize stands at y -62, left of the match buttons, whose left edge is
        // at 120.
        if (fees)
        {
            UITemplateParts.Label(t, "FeeCaption", T("KingdomPass_EntryFee", "Entry fee"), 16, Text, 4, new Vector2(-170f, -62f), 110, 22);
            info.labelEntryFee_Normal = UITemplateParts.Label(t, "EntryFee", string.Empty, 20, Text, 4, new Vector2(-90f, -62f), 90, 26);
            UITemplateParts.Label(t, "PrizeCaption", T("KingdomPass_Prize", "Prize"), 16, Text, 4, new Vector2(-10f, -62f), 80, 22);
            info.labelWinPrize = UITemplateParts.Label(t, "Prize", string.Empty, 20, Gold, 4, new Vector2(55f, -62f), 90, 26);
        }
        // The play button, the promotion or demotion button and the closed box share one place,
        // size and depth. None is hidden here, so whoever fills the panel has to leave just one
        // active.
        info.btnNormalMatch = UITemplateParts.Button(t, "BtnPlay", T("KingdomPass_Play", "PLAY"), UIStyleRole.Primary, 5, new Vector2(190f, -55f), 140, 64);
        // One button serves both promotion and demotion: its own caption is empty, and the two
        // labels below lie on the same spot as alternatives.
        info.btnPromoDemoMatch = UITemplateParts.Button(t, "BtnPromoDemo", string.Empty, UIStyleRole.Primary, 5, new Vector2(190f, -55f), 140, 64);
        info.objPromo = UITemplateParts.Label(info.btnPromoDemoMatch.Transform, "Promo", T("KingdomPass_Promotion", "PROMOTION"), 18, Color.White, 7, Vector2.Zero, 136, 30).SceneObject;
        info.objDemo = UITemplateParts.Label(info.btnPromoDemoMatch.Transform, "Demo", T("KingdomPass_Demotion", "DEMOTION"), 18, Color.White, 7, Vector2.Zero, 136, 30).SceneObject;
        // The promotion fee is a child of the button, so it comes and goes with it. At y -22 and
        // 20 high it ends flush with the button's lower edge at -32.
        if (fees)
            info.labelEntryFee_Promo = UITemplateParts.Label(info.btnPromoDemoMatch.Transform, "Fee", string.Empty, 14, Gold, 7, new Vector2(0f, -22f), 130, 20);
        info.btnClose = UITemplateParts.Box(t, "BtnClosed", 140, 64, Dim, 5, new Vector2(190f, -55f)).SceneObject;
        UITemplateParts.Label(info.btnClose.Transform, "Label", T("Kingdom_Closed", "CLOSED"), 20, Text, 6, Vector2.Zero, 136, 30);
        // Hidden until the page picks a panel; both panels stand on the same spot, so showing both
        // would stack them.
        panelObj.SetActive(false);
        return info;
    }
}
