/*
 * Builds the chest popup's scene tree in code and stores its parts in the fields of one
 * PanelPopupPackInfo component. Register files Build under Path; when Build runs, it makes the
 * root, frame and picture, then lets one helper fill each area. No popup state is kept here: the
 * only statics are the path and the colours, and each helper writes straight into the popup it is
 * given. The helpers must run before the end of Build, because the closing loop switches off a
 * label that _Bottom creates. Texts and amounts that depend on the chest start empty, and which of
 * the overlapping layouts shows is left to the popup.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Chests;

/// <summary>
/// The chest information popup's template: the chest's name, its coin, gold-bar and card counts, its description
/// with the time left, the close button and the buttons its layouts choose from.
/// </summary>
public static class PanelPopupPackInfoTemplate
{
    /// <summary>The popup's path.</summary>
    public const string Path = "UI/PanelPopupPackInfo";

    private static readonly Color Frame = Color.FromBytes(24, 34, 56);
    private static readonly Color Title = Color.FromBytes(250, 200, 60);
    private static readonly Color Text = Color.FromBytes(226, 230, 240);
    private static readonly Color Open = Color.FromBytes(46, 160, 67);
    private static readonly Color Cash = Color.FromBytes(214, 150, 30);
    private static readonly Color Unlock = Color.FromBytes(60, 130, 220);
    /// <summary>
    /// Shared by the queue button, the button that buys the pass and the card pack boxes of both
    /// pass layouts, so a change here recolours them all.
    /// </summary>
    private static readonly Color Pass = Color.FromBytes(150, 80, 200);

    /// <summary>Registers the template on <paramref name="host"/>, replacing the plain root at its path.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Hands over the method itself, not a finished popup, so the template registry decides
        // when Build runs.
        host.Templates.Register(Path, Build);
    }

    /// <summary>
    /// Returns a complete tree with the optional parts switched off, so that a popup shown before
    /// it is filled offers no button but the close button.
    /// </summary>
    private static SceneObject Build(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupPackInfo>(host, "PanelPopupPackInfo", 20);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 520, 720, Frame);
        popup.m_labelPackName = UITemplateParts.Label(t, "PackName", string.Empty, 32, Title, 3, new Vector2(0f, 320f), 400, 44);
        // Half of 56 around (225, 330) reaches 253 and 358, just inside the 260 by 360 half-size
        // of the frame.
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", Color.FromBytes(170, 60, 60), 3, new Vector2(225f, 330f), 56, 56);
        // The chest's own picture, untinted; hidden until it is delivered.
        popup.m_texPack = UITemplateParts.Child(t, "PackPicture", new Vector2(0f, 225f)).AddComponent<UITexture>();
        // At y 225 the picture covers 160 to 290, which keeps it under the title, whose lower edge
        // is at 298.
        popup.m_texPack.SetDimensions(130, 130);
        popup.m_texPack.Depth = 3;
        popup.m_texPack.SceneObject.SetActive(false);
        _Counts(popup, t);
        _Rarities(popup, t);
        _Bottom(popup, t);
        _TopBar(popup, t);
        // The four centre buttons share this one place, so at most one of them may be active at a
        // time or they cover each other.
        var below = new Vector2(0f, -300f);
        popup.m_btnOK = UITemplateParts.Button(t, "OK", UITemplateParts.Term("Button_OK", "OK"), Open, 3, below, 220, 64);
        popup.m_btnCenterOpenNow = UITemplateParts.Button(t, "CenterOpenNow", UITemplateParts.Term("PackInfo_Open", "Open"), Open, 3, below, 220, 64);
        popup.m_btnCenterCashOpenNow = UITemplateParts.Button(t, "CenterCashOpenNow", string.Empty, Cash, 3, below, 220, 64);
        popup.m_btnUnlockTime = UITemplateParts.Button(t, "UnlockTime", string.Empty, Unlock, 3, below, 220, 64);
        // Half of a pair: at 200 wide and 115 off centre it spans -215 to -15 and its partner 15
        // to 215, leaving 30 between them. The loop below takes child 0 of both cash buttons as
        // the label to turn into a price, so the label must stay their first child.
        popup.m_btnLeftCashOpenNow = UITemplateParts.Button(t, "LeftCashOpenNow", string.Empty, Cash, 3, below + new Vector2(-115f, 0f), 200, 64);
        // Opening now is paid in gold bars: their picture before the price.
        foreach (var cash in new[] { popup.m_btnCenterCashOpenNow, popup.m_btnLeftCashOpenNow })
            UITemplateParts.Price(cash.Transform.GetChild(0).SceneObject.GetComponent<UILabel>()!, Galloran.Shared.ECostType.Cash);
        popup.m_btnRightQuestpass = UITemplateParts.Button(t, "RightQuestpass", UITemplateParts.Term("PackInfo_QueueUnlock", "Queue"), Pass, 3, below + new Vector2(115f, 0f), 200, 64);
        // Only this root is switched off below. Both hints lie at the same spot above the buttons,
        // so whoever shows the root must also choose which hint stays visible.
        popup.m_objTutorial = UITemplateParts.Child(t, "Tutorial");
        popup.m_objTutorialUnlock = UITemplateParts.Label(popup.m_objTutorial.Transform, "TutorialUnlock", UITemplateParts.Term("Tutorial_UnlockChest", "Tap to unlock"), 22, Title, 4, below + new Vector2(0f, 55f), 300, 32).SceneObject;
        popup.m_objTutorialOepn = UITemplateParts.Label(popup.m_objTutorial.Transform, "TutorialOpen", UITemplateParts.Term("Tutorial_OpenChest", "Tap to open"), 22, Title, 4, below + new Vector2(0f, 55f), 300, 32).SceneObject;
        // The time label is hidden by itself, apart from its Type1Desc parent, so the description
        // can be shown without a time. It is null until _Bottom has run.
        foreach (var part in new[] { popup.m_btnOK, popup.m_btnCenterOpenNow, popup.m_btnCenterCashOpenNow, popup.m_btnUnlockTime, popup.m_btnLeftCashOpenNow, popup.m_btnRightQuestpass, popup.m_objTutorial, popup.labelType1Time!.SceneObject })
            part.SetActive(false);
        return popup.SceneObject;
    }

    // The ranges and the card count in one row, laid out by a grid so that hidden ones leave no gap.
    private static void _Counts(PanelPopupPackInfo popup, Transform t)
    {
        var row = UITemplateParts.Child(t, "Rewards", new Vector2(0f, 120f));
        var grid = row.AddComponent<UIGrid>();
        grid.Pivot = UIPivot.Center;
        // Equal to the width of a count label, so neighbours touch without overlapping; all five
        // make 500, within the 520 of the frame.
        grid.CellWidth = 100f;
        grid.CellHeight = 80f;
        // The digits that begin the names below set the order. Without them "Card" would sort
        // before "Coin".
        grid.Sorting = UIGridSorting.Alphabetic;
        popup.m_gridReward = grid;
        var r = row.Transform;
        popup.m_Coin = _Count(r, "1Coin", UITemplateParts.Term("Coin", "Coins"), default);
        popup.m_Gold = _Count(r, "2Gold", UITemplateParts.Term("Goldbar", "Gold bars"), default);
        popup.m_Credit = _Count(r, "3Credit", UITemplateParts.Term("Credit", "Credits"), default);
        popup.m_KingDomLife = _Count(r, "4KingdomLife", UITemplateParts.Term("KingdomLife", "Lives"), default);
        // The one count in this row with a division bonus, which hangs under it as a child.
        popup.m_Card = _Count(r, "5Card", UITemplateParts.Term("Card", "Cards"), default);
        (popup.labelCardDivisionBonus, popup.objRootCardDivisionBonus) = _Bonus(popup.m_Card.Transform);
    }

    /// <summary>
    /// The rarity colours tint only the number; the caption above it keeps the common text colour.
    /// </summary>
    private static readonly Color Rare = Color.FromBytes(90, 160, 255);
    private static readonly Color Epic = Color.FromBytes(190, 110, 255);
    private static readonly Color Legendary = Color.FromBytes(255, 170, 40);

    // The least cards of each rarity, with their division bonus below them.
    private static void _Rarities(PanelPopupPackInfo popup, Transform t)
    {
        var row = UITemplateParts.Child(t, "Rarities", new Vector2(0f, 25f));
        var grid = row.AddComponent<UIGrid>();
        grid.Pivot = UIPivot.Center;
        grid.CellWidth = 120f;
        grid.CellHeight = 70f;
        // Sorted by name again, so the leading digits keep the order Rare, Epic, Legendary.
        grid.Sorting = UIGridSorting.Alphabetic;
        popup.m_gridCardRarity = grid;
        var r = row.Transform;
        popup.m_Rare = _Count(r, "1Rare", UITemplateParts.Term("Card_Rare", "Rare"), default, Rare);
        (popup.labelRareDivisionBonus, popup.objRootRareDivisionBonus) = _Bonus(popup.m_Rare.Transform);
        popup.m_Epic = _Count(r, "2Epic", UITemplateParts.Term("Card_Epic", "Epic"), default, Epic);
        (popup.labelEpicDivisionBonus, popup.objRootEpicDivisionBonus) = _Bonus(popup.m_Epic.Transform);
        popup.m_Legendary = _Count(r, "3Legendary", UITemplateParts.Term("Card_Legendary", "Legendary"), default, Legendary);
        (popup.labelLegDivisionBonus, popup.objRootLegDivisionBonus) = _Bonus(popup.m_Legendary.Transform);
    }

    private static readonly Color BonusColor = Color.FromBytes(120, 230, 140);

    /// <summary>
    /// Gives back both parts because they serve different ends: the label takes the text, the root
    /// is switched on and off. As a child of the count, the bonus also disappears with it.
    /// </summary>
    private static (UILabel, SceneObject) _Bonus(Transform count)
    {
        var root = UITemplateParts.Child(count, "DivisionBonus", new Vector2(0f, -28f));
        var label = UITemplateParts.Label(root.Transform, "Label", string.Empty, 18, BonusColor, 4, default, 100, 22);
        root.SetActive(false);
        return (label, root);
    }

    // The bottom area: one of the description and time, the guaranteed rewards, the pass to buy, the pass active.
    private static void _Bottom(PanelPopupPackInfo popup, Transform t)
    {
        // The four layouts are all children of this slot and lie over one another, so moving it
        // moves them together.
        var bottom = UITemplateParts.Child(t, "SlotBottom", new Vector2(0f, -120f));
        var b = bottom.Transform;
        popup.goType1Desc = UITemplateParts.Child(b, "Type1Desc");
        popup.labelType1Desc = UITemplateParts.Label(popup.goType1Desc.Transform, "Desc", string.Empty, 20, Text, 3, new Vector2(0f, 30f), 440, 60);
        popup.labelType1Time = UITemplateParts.Label(popup.goType1Desc.Transform, "Type1Time", string.Empty, 28, Title, 3, new Vector2(0f, -40f), 300, 40);
        popup.goType2AdditionalReward = UITemplateParts.Child(b, "Type2AdditionalReward");
        var g2 = popup.goType2AdditionalReward.Transform;
        popup.labelAdditionalReward = UITemplateParts.Label(g2, "Heading", string.Empty, 20, Title, 3, new Vector2(0f, 65f), 440, 28);
        var view = UITemplateParts.Child(g2, "Scroll", new Vector2(0f, -15f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = 21;
        // The clip belongs to this panel, so only what lies under Scroll is cut at the edges; the
        // heading is a sibling and stays whole.
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new System.Numerics.Vector4(0f, 0f, 460f, 110f);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Horizontal;
        popup.scrollViewAdditionalReward = scroll;
        // Starts the row near the left edge of the 460 wide clip. With the first cell at the
        // grid's origin, an 84 wide entry spans -222 to -138, and five entries at steps of 90 end
        // at 222, inside 230; further ones need scrolling.
        var grid = UITemplateParts.Child(view.Transform, "Grid", new Vector2(-180f, 0f)).AddComponent<UIGrid>();
        grid.CellWidth = 90f;
        grid.CellHeight = 100f;
        grid.Sorting = UIGridSorting.Alphabetic;
        popup.gridAdditionalReward = grid;
        // The pattern for reward entries. It hangs beside the scroll view and not in the grid, so
        // it never takes up a cell itself.
        var rowBase = UITemplateParts.Box(g2, "RewardSlotBase", 84, 100, Color.FromBytes(44, 58, 92), 4);
        rowBase.SceneObject.AddComponent<BoxColliderUI>();
        var entry = rowBase.SceneObject.AddComponent<Shop.UIShopPackageInfoSlot>();
        entry.m_texItem = UITemplateParts.Child(rowBase.Transform, "Icon", new Vector2(0f, 12f)).AddComponent<UITexture>();
        entry.m_texItem.SetDimensions(60, 60);
        // Depths rise from the box at 4 through the icon at 5 to the number at 6, so the number
        // stays readable over the picture.
        entry.m_texItem.Depth = 5;
        entry.m_labelNum = UITemplateParts.Label(rowBase.Transform, "Num", string.Empty, 18, Title, 6, new Vector2(0f, -36f), 80, 24);
        // Inactive as a pattern, so a copy has to be switched on before it shows.
        rowBase.SceneObject.SetActive(false);
        popup.goRewardSlotBase = rowBase.SceneObject;
        popup.goType3BuyPremiumPass = UITemplateParts.Child(b, "Type3BuyPremiumPass");
        var g3 = popup.goType3BuyPremiumPass.Transform;
        // Spans -210 to -130, which leaves 10 before the text that begins at -120.
        popup.textureType3CardPack = UITemplateParts.Box(g3, "CardPack", 80, 80, Pass, 3, new Vector2(-170f, 10f));
        UITemplateParts.Label(g3, "Text", UITemplateParts.Term("PackInfo_BuyPremiumPass", "Get the premium pass: chests unlock sooner"), 20, Text, 3, new Vector2(50f, 40f), 340, 56);
        popup.btnBuyPremiumPass = UITemplateParts.Button(g3, "BuyPremiumPass", UITemplateParts.Term("PackInfo_BuyPass", "Premium pass"), Pass, 3, new Vector2(50f, -30f), 220, 56);
        popup.goType4PremiumPassActivated = UITemplateParts.Child(b, "Type4PremiumPassActivated");
        var g4 = popup.goType4PremiumPassActivated.Transform;
        popup.textureType4CardPack = UITemplateParts.Box(g4, "CardPack", 80, 80, Pass, 3, new Vector2(-170f, 0f));
        UITemplateParts.Label(g4, "Text", UITemplateParts.Term("PackInfo_PremiumPassActive", "Premium pass: chests unlock sooner"), 22, BonusColor, 3, new Vector2(50f, 0f), 340, 56);
        // Type1Desc is left out on purpose: it is the layout that stays active until the popup
        // picks another.
        foreach (var root in new[] { popup.goType2AdditionalReward, popup.goType3BuyPremiumPass, popup.goType4PremiumPassActivated })
            root.SetActive(false);
    }

    // The balances over the lobby's own at the top of the screen, laid out by a table.
    private static void _TopBar(PanelPopupPackInfo popup, Transform t)
    {
        // Placed relative to the popup's centre; y 475 lies above the frame, whose top edge is at
        // 360.
        var bar = UITemplateParts.Child(t, "TopCurrency", new Vector2(-205f, 475f));
        var table = bar.AddComponent<UITable>();
        // As many columns as balances, so they stay in one row; a fourth would start a second.
        table.Columns = 3;
        table.Padding = new Vector2(5f, 0f);
        table.Sorting = UIGridSorting.Alphabetic;
        popup.m_TopCurrencyTable = table;
        popup.m_TopCoin = _Balance(bar.Transform, "1Coin", Galloran.Shared.ECostType.Coin);
        popup.m_TopGoldbar = _Balance(bar.Transform, "2Goldbar", Galloran.Shared.ECostType.Cash);
        popup.m_TopCredit = _Balance(bar.Transform, "3Credit", Galloran.Shared.ECostType.Credit);
    }

    // A balance with its currency's own picture before the amount.
    private static UILabel _Balance(Transform parent, string name, Galloran.Shared.ECostType currency)
    {
        // The box carries the name the table sorts by, while the caller receives the amount label
        // inside it. Hiding a whole balance therefore means hiding the label's parent.
        var back = UITemplateParts.Box(parent, name, 160, 70, Color.FromBytes(20, 30, 50), 3);
        return UITemplateParts.Price(back.Transform, "Amount", currency, string.Empty, 26, Color.White, 4, default, 120, 34);
    }

    // A count with its caption above it, as the count's child, so that a count hidden hides its caption too.
    private static UILabel _Count(Transform parent, string name, TermText caption, Vector2 position, Color? color = null)
    {
        // A colour left out becomes white; a null default is needed because a Color made at run
        // time cannot be a default argument.
        var count = UITemplateParts.Label(parent, name, string.Empty, 26, color ?? Color.White, 3, position - new Vector2(0f, 8f), 100, 36);
        // The caption's lower edge, 30 less 12, meets the number's upper edge at 18, so the two
        // stack without a gap.
        UITemplateParts.Label(count.Transform, name + "Caption", caption, 16, Text, 3, new Vector2(0f, 30f), 100, 24);
        return count;
    }
}
