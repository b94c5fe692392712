/*
 * Builds the quest pass popups in code: buying tiers, showing the tiers gained, offering the
 * premium pass and announcing its unlock. Each Build method creates a root with its popup
 * component, switches it off at once, adds the children, stores those the popup will need in its
 * fields, and returns the object still inactive, so it appears only when activated. Rows that
 * repeat come from BuyRow and Perk, and the gained-tiers list uses TierSlot from the same class.
 * The panel depths rise from popup to popup, and a list's inner panel lies above its own root's
 * number but below the next popup's.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Quests;

// The tier purchase popup with its product row, the tiers-gained popup with its effect and list clips, the premium
// pass offer with its perks and alert, and the unlocked popup with its one-off animation.
public static partial class QuestPassTemplates
{
    /// <summary>
    /// The pitch of the list: rows are drawn 10 lower than this, which makes the gap between them,
    /// and the 440 high view holds exactly four.
    /// </summary>
    private const int BuyRowHeight = 110;

    private static SceneObject BuildBuyTier(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupBuyQuestPassTier>(host, "PanelPopupBuyQuestPassTier", 50);
        // Switched off before the children are added, so a half-built popup is not shown.
        popup.SceneObject.SetActive(false);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 540, 560, QuestTemplates.Frame, 0.6f);
        UITemplateParts.Label(t, "Title", QuestTemplates.Term("QuestPass_BuyTiers_Title", "Buy tiers"), 30, QuestTemplates.Gold, 5, new Vector2(0f, 240f), 400, 40);
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", QuestTemplates.Close, 6, new Vector2(236f, 246f), 48, 48);
        // Centred at y -20 and 440 high, the view runs from 200 down to -240 and so stays clear of
        // the title above it.
        var view = UITemplateParts.Child(t, "View", new Vector2(0f, -20f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = 52;
        clip.Clipping = UIClipping.SoftClip;
        // The region is given as centre and size, so the visible area reaches from 220 to -220
        // within the view. The grid's start position depends on this height.
        clip.BaseClipRegion = new Vector4(0f, 0f, 500, 440);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        popup.m_ScrollView = scroll;
        // The first row's centre lies half a row below the view's top edge: 220 - 55 = 165.
        // Changing the clip height means changing the 220 here as well.
        var grid = UITemplateParts.Child(view.Transform, "Grid", new Vector2(0f, 220f - BuyRowHeight / 2f)).AddComponent<UIGrid>();
        grid.CellWidth = 500;
        grid.CellHeight = BuyRowHeight;
        grid.MaxPerLine = 1;
        // Rows are ordered by object name, not by the order they were added. Names with numbers
        // need equal length, since 10 sorts before 2 as text.
        grid.Sorting = UIGridSorting.Alphabetic;
        grid.Pivot = UIPivot.Top;
        popup.m_Grid = grid;
        // The row hangs from the view and not from the grid, so the grid does not lay it out as
        // one of its cells.
        popup.m_baseItem = BuyRow(view.Transform).SceneObject;
        return popup.SceneObject;
    }

    private static UIBuyQuestPassTierSlot BuyRow(Transform parent)
    {
        // Depths climb through the row: background 2, texts 3, button 4, price 6, lock 7, badge 8
        // and its label 9. The lock's effect depends on this order, because it has to cover the
        // price but not the badge.
        var back = UITemplateParts.Box(parent, "BuyTierRow", 490, BuyRowHeight - 10, QuestTemplates.Row, 2);
        var row = back.SceneObject.AddComponent<UIBuyQuestPassTierSlot>();
        var b = back.Transform;
        row.m_labelItemCount = UITemplateParts.Label(b, "Count", "", 34, QuestTemplates.Gold, 3, new Vector2(-190f, 0f), 90, 44);
        row.m_labelUnlcokTier = UITemplateParts.Label(b, "Tiers", "", 22, Color.White, 3, new Vector2(-60f, 14f), 180, 30);
        row.m_labelBonusRate = UITemplateParts.Label(b, "Bonus", "", 18, QuestTemplates.Special, 3, new Vector2(-60f, -20f), 180, 26);
        row.m_btnBuy = UITemplateParts.Button(b, "Buy", "", QuestTemplates.Go, 4, new Vector2(160f, 0f), 150, 56);
        // The price icon and text are children of the button, so hiding the button takes them
        // along. The button's own caption is left blank to make room for them.
        row.m_sprPrice = UITemplateParts.Child(row.m_btnBuy.Transform, "Icon", new Vector2(-50f, 0f)).AddComponent<UISprite>();
        row.m_sprPrice.Width = 28;
        row.m_sprPrice.Height = 28;
        row.m_sprPrice.Depth = 6;
        UICostIconAtlas.Attach(row.m_sprPrice);
        row.m_labelPrice = UITemplateParts.Label(row.m_btnBuy.Transform, "Price", "", 22, Color.White, 6, new Vector2(14f, 0f), 100, 30);
        // The lock dims the whole row; the not-available badge stands above it, where the buy button was.
        row.m_objLock = UITemplateParts.Box(b, "Lock", 490, BuyRowHeight - 10, new Color(0f, 0f, 0f, 0.45f), 7).SceneObject;
        // Same place and size as the buy button, so it covers the button exactly when shown.
        row.m_btnNotAvailable = UITemplateParts.Box(b, "NotAvailable", 150, 56, Color.FromBytes(90, 90, 100), 8, new Vector2(160f, 0f)).SceneObject;
        UITemplateParts.Label(row.m_btnNotAvailable.Transform, "Label", QuestTemplates.Term("QuestPass_NotAvailable", "Not available"), 18, QuestTemplates.Dim, 9, default, 146, 50);
        // The row starts as one that can be bought, with neither the badge nor the lock showing.
        row.m_btnNotAvailable.SetActive(false);
        row.m_objLock.SetActive(false);
        return row;
    }

    private static SceneObject BuildTierIncrease(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupBuyQuestTierIncrease>(host, "PanelPopupBuyQuestTierIncrease", 54);
        popup.SceneObject.SetActive(false);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 580, 760, QuestTemplates.Frame, 0.6f);
        UITemplateParts.Label(t, "Title", QuestTemplates.Term("QuestPass_TiersGained_Title", "Tiers gained"), 30, QuestTemplates.Gold, 5, new Vector2(0f, 340f), 400, 40);
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", QuestTemplates.Close, 6, new Vector2(256f, 346f), 48, 48);
        var effect = UITemplateParts.Box(t, "Effect", 200, 200, QuestTemplates.Premium, 4, new Vector2(0f, 210f));
        popup.m_aniEffect = effect.SceneObject.AddComponent<ClipPlayer>();
        // Automatic play is off, so the effect waits until it is started. The default clip is read
        // from the first state and can therefore be set only after AddClip.
        popup.m_aniEffect.PlayAutomatically = false;
        popup.m_aniEffect.AddClip(EquipTemplates.Pulse("QuestPassTierGain", 2f, 1.3f));
        popup.m_aniEffect.DefaultClip = popup.m_aniEffect.States[0].Clip;
        // This picture fills the same square as the effect. The caption and the tier number have
        // higher depths, so both stay readable over either picture.
        popup.m_objEffeectLoop = UITemplateParts.Box(t, "EffectLoop", 200, 200, QuestTemplates.Block, 4, new Vector2(0f, 210f)).SceneObject;
        UITemplateParts.Label(t, "TierCaption", QuestTemplates.Term("QuestPass_Tier", "Tier"), 20, QuestTemplates.Dim, 6, new Vector2(0f, 270f), 120, 26);
        popup.m_labelTierLevel = UITemplateParts.Label(t, "TierLevel", "0", 72, Color.White, 7, new Vector2(0f, 200f), 200, 90);
        var view = UITemplateParts.Child(t, "View", new Vector2(0f, -120f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = 56;
        clip.Clipping = UIClipping.SoftClip;
        // The height is that of a slot plus 10, leaving 5 free above and below. A width of 540
        // shows 3.6 slots of 150, so longer lists have to be scrolled.
        clip.BaseClipRegion = new Vector4(0f, 0f, 540, SlotHeight + 10);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Horizontal;
        scroll.ContentPivot = UIPivot.Left;
        popup.m_ScrollView = scroll;
        // The first slot's centre is half a slot in from the view's left edge: -270 + 75 = -195.
        var grid = UITemplateParts.Child(view.Transform, "Grid", new Vector2(-270f + SlotWidth / 2f, 0f)).AddComponent<UIGrid>();
        grid.CellWidth = SlotWidth;
        grid.CellHeight = SlotHeight;
        grid.Arrangement = UIGridArrangement.Horizontal;
        grid.Sorting = UIGridSorting.Alphabetic;
        grid.Pivot = UIPivot.Left;
        popup.m_Grid = grid;
        popup.m_aniScrollItem = view.AddComponent<ClipPlayer>();
        popup.m_aniScrollItem.PlayAutomatically = false;
        // The empty path addresses the view itself, so the whole list unfolds from zero height to
        // full height in 0.3 seconds, slots included.
        popup.m_aniScrollItem.AddClip(new AnimationClip("QuestPassTierList", 0.3f).AddCurve(new CurveBinding(string.Empty, CurveTarget.ScaleY), AnimationCurve.Line(0f, 0f, 0.3f, 1f)));
        popup.m_aniScrollItem.DefaultClip = popup.m_aniScrollItem.States[0].Clip;
        popup.m_baseItem = TierSlot(view.Transform, "TierSlot", CommonDefine.QuestPassSlotTypes.BuyTier, 2).SceneObject;
        // Over the gained tiers' premium cards, in a panel above the list's.
        var lockPanel = UITemplateParts.Child(t, "LockPremiumPanel", new Vector2(0f, -226f));
        // The height comes from two other positions: the view at -120 plus the premium card at
        // -106 inside its slot gives -226, so moving either means moving this. The panel is
        // outside the scrolling view, so the cover stays put while the tiers move beneath it, and
        // its 540 width matches the visible part of the list.
        lockPanel.AddComponent<UIPanel>().Depth = 57;
        popup.m_objLockPremium = UITemplateParts.Box(lockPanel.Transform, "LockPremium", 540, 170, new Color(0.1f, 0.05f, 0.2f, 0.45f), 1).SceneObject;
        // This button and the OK button share one spot, so showing both would lay one over the
        // other.
        popup.m_btnPremium = UITemplateParts.Button(t, "Premium", QuestTemplates.Term("QuestPass_PremiumPass", "Premium pass"), QuestTemplates.Premium, 62, new Vector2(0f, -340f), 240, 56);
        popup.m_btnOK = UITemplateParts.Button(t, "OK", QuestTemplates.Term("Common_OK", "OK"), QuestTemplates.Go, 62, new Vector2(0f, -340f), 200, 56);
        return popup.SceneObject;
    }

    private static SceneObject BuildOffer(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupQuestPassOffer>(host, "PanelPopupQuestPassOffer", 58);
        popup.SceneObject.SetActive(false);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 540, 720, QuestTemplates.Frame, 0.6f);
        popup.m_texOffer = UITemplateParts.Box(t, "Offer", 500, 200, QuestTemplates.Premium, 4, new Vector2(0f, 220f));
        UITemplateParts.Label(t, "Title", QuestTemplates.Term("QuestPass_PremiumPass", "Premium pass"), 34, QuestTemplates.Gold, 6, new Vector2(0f, 260f), 460, 44);
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", QuestTemplates.Close, 7, new Vector2(236f, 326f), 48, 48);
        popup.m_labelTime = UITemplateParts.Label(t, "Time", "", 22, Color.White, 6, new Vector2(0f, 100f), 300, 30);
        // The player sits on the time label, so only the remaining time pulses. It does not start
        // by itself; the popup has to play it.
        var alert = popup.m_labelTime.SceneObject.AddComponent<ClipPlayer>();
        alert.PlayAutomatically = false;
        alert.AddClip(EquipTemplates.Pulse("QuestPassOfferEndingSoon", 0.6f, 1.2f));
        alert.DefaultClip = alert.States[0].Clip;
        // With one cell per line the horizontal arrangement becomes a single column. Cells of 64
        // hold rows of 56, leaving a gap of 8.
        var perks = UITemplateParts.Child(t, "Perks", new Vector2(0f, 60f)).AddComponent<UIGrid>();
        perks.CellWidth = 480;
        perks.CellHeight = 64;
        perks.MaxPerLine = 1;
        perks.Arrangement = UIGridArrangement.Horizontal;
        perks.Sorting = UIGridSorting.Alphabetic;
        perks.Pivot = UIPivot.Top;
        popup.m_uiGrid = perks;
        Perk(perks.Transform, "1", QuestTemplates.Term("QuestPass_Premium_Perk1", "Premium rewards on every tier"));
        Perk(perks.Transform, "2", QuestTemplates.Term("QuestPass_Premium_Perk2", "More quests every day"));
        // Only this perk is kept in a field, so it can be hidden on its own; as the last row it
        // leaves no hole between the others.
        popup.m_objSlot3 = Perk(perks.Transform, "3", QuestTemplates.Term("QuestPass_Premium_Perk3", "Faster victory chests"));
        popup.m_btnBuyPremiumPass = UITemplateParts.Button(t, "Buy", "", QuestTemplates.Go, 7, new Vector2(0f, -280f), 260, 64);
        popup.m_labelPrice = UITemplateParts.Label(popup.m_btnBuyPremiumPass.Transform, "Price", "", 28, Color.White, 9, new Vector2(18f, 0f), 190, 40);
        popup.m_sprPrice = UICostIconAtlas.Icon(popup.m_btnBuyPremiumPass.Transform, "PriceIcon", string.Empty, 34, 34, 9, new Vector2(-80f, 0f));
        // The icon starts hidden, so the price can be shown as text alone until a currency picture
        // is wanted.
        popup.m_sprPrice.SceneObject.SetActive(false);
        // The activated and sale-ended buttons have the buy button's place and size, so the three
        // are alternatives for one spot.
        popup.m_btnActivated = UITemplateParts.Button(t, "Activated", QuestTemplates.Term("QuestPass_Premium_Activated", "Activated"), QuestTemplates.Change, 7, new Vector2(0f, -280f), 260, 64);
        popup.m_btnSaleEnd = UITemplateParts.Button(t, "SaleEnd", QuestTemplates.Term("QuestPass_Premium_SaleEnded", "Sale ended"), QuestTemplates.Close, 7, new Vector2(0f, -280f), 260, 64);
        return popup.SceneObject;
    }

    private static SceneObject Perk(Transform parent, string index, TermText text)
    {
        // The index becomes part of the object's name, which the alphabetic grid sorts by, so it
        // sets the row's position. Single digits keep their order; Perk10 would land before Perk2.
        var row = UITemplateParts.Box(parent, "Perk" + index, 470, 56, QuestTemplates.Row, 5);
        UITemplateParts.Box(row.Transform, "Dot", 18, 18, QuestTemplates.Gold, 6, new Vector2(-210f, 0f));
        UITemplateParts.Label(row.Transform, "Text", text, 20, Color.White, 6, new Vector2(20f, 0f), 400, 40);
        return row.SceneObject;
    }

    private static SceneObject BuildUnlock(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupPremiumPassUnlock>(host, "PanelPopupPremiumPassUnlock", 60);
        popup.SceneObject.SetActive(false);
        var t = popup.Transform;
        // The collider on the full-size dim layer catches input before it reaches what lies behind
        // the popup.
        UITemplateParts.Box(t, "Dim", 640, 960, new Color(0f, 0f, 0f, 0.6f), 1).SceneObject.AddComponent<BoxColliderUI>();
        var badge = UITemplateParts.Box(t, "Badge", 420, 260, QuestTemplates.Premium, 3);
        UITemplateParts.Label(badge.Transform, "Text", QuestTemplates.Term("QuestPass_Premium_Unlocked", "Premium pass unlocked!"), 32, QuestTemplates.Gold, 4, default, 400, 80);
        // The player is on the badge, so the badge and its text pulse while the dim layer stays
        // still. PlayAutomatically is left as the player has it, whereas the other popups' players
        // turn it off and wait to be started.
        popup.m_Animation = badge.SceneObject.AddComponent<ClipPlayer>();
        popup.m_Animation.AddClip(EquipTemplates.Pulse("PremiumPassUnlock", 1.5f, 1.15f));
        popup.m_Animation.DefaultClip = popup.m_Animation.States[0].Clip;
        return popup.SceneObject;
    }
}
