/*
 * Builds the club level-up popup as one tree that holds the widgets for all its states at once.
 * BuildLvUp creates them, stores them in the popup's fields and hides those that must not show at
 * first, such as the effects, the full gauge and the skip button; Currency and LvUpRow make the
 * repeated parts. Several alternatives lie on the same spot, so the popup works by switching
 * objects on and off, not by moving them. Names, levels and amounts start as empty labels.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

// The club level-up popup over the whole 640 × 960 design.
public static partial class EquipTemplates
{
    private static SceneObject BuildLvUp(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupEquipLvUp>(host, "PanelPopupEquipLvUp", 40);
        var t = popup.Transform;
        // Far larger than the 640 × 960 design, so the dimming still reaches the edges on screens
        // of other proportions. The same object serves as the popup's background skip button,
        // which is why it carries a collider.
        var bg = UITemplateParts.Box(t, "Backdrop", 4096, 4096, new Color(0f, 0f, 0f, 0.7f), 0);
        bg.SceneObject.AddComponent<BoxColliderUI>();
        popup.m_btnBGSkip = bg.SceneObject;
        UITemplateParts.Box(t, "Box", 580, 800, Panel, 1, new Vector2(0f, -20f));
        popup.m_Coin = Currency(t, "Coin", Galloran.Shared.ECostType.Coin, new Vector2(-130f, 345f), Accent);
        popup.m_Goldbar = Currency(t, "Goldbar", Galloran.Shared.ECostType.Cash, new Vector2(130f, 345f), Color.FromBytes(250, 220, 90));
        var table = UITemplateParts.Child(t, "CurrencyTable", new Vector2(0f, 345f)).AddComponent<UITable>();
        popup.m_currencyTable = table;
        // The two flashes lie over the currency boxes: same centres and width, 2 units taller on
        // each side, and a greater depth. Move each one together with its currency.
        popup.m_EffectCoin = UITemplateParts.Box(t, "EffectCoin", 150, 40, new Color(1f, 0.85f, 0.2f, 0.4f), 8, new Vector2(-130f, 345f)).SceneObject;
        popup.m_EffectGold = UITemplateParts.Box(t, "EffectGold", 150, 40, new Color(1f, 0.95f, 0.5f, 0.4f), 8, new Vector2(130f, 345f)).SceneObject;
        popup.m_EffectCoin.SetActive(false);
        popup.m_EffectGold.SetActive(false);
        popup.m_labelItemName = Label(t, "Name", "", 26, 3, new Vector2(0f, 295f), 400, 34);
        popup.m_labelitemType = Label(t, "Type", "", 16, 3, new Vector2(0f, 266f), 300, 22);
        popup.m_GradeLevel = Grade(t, "GradeLevel", 70, 44, 3, new Vector2(-220f, 215f), 24);
        Label(t, "LevelArrow", ">", 24, 3, new Vector2(150f, 215f), 30, 40, Accent);
        popup.m_labelLargeLevel = Label(t, "LargeLevel", "", 34, 3, new Vector2(210f, 215f), 70, 44, Accent);
        popup.m_RenderTexture = UITemplateParts.Box(t, "Model", 240, 110, Dark, 2, new Vector2(0f, 200f));
        // Groups the card bar, its count and its tail, so hiding this one object hides the whole
        // normal gauge.
        var normal = UITemplateParts.Child(t, "GaugeNormal", new Vector2(0f, 128f));
        popup.m_gaugeNormal = normal;
        popup.m_cardProgressBar = Bar(normal.Transform, "CardBar", 420, 22, CurrBar, 3, default);
        // Only the label of this grade object matters here: its badges are 1 × 1. Grade sizes the
        // label from the badge, which would give 41 × 1, hence the explicit size set below.
        popup.m_GradeCard = Grade(normal.Transform, "GradeCard", 1, 1, 6, default, 16);
        // The cards' count reads on the bar, as wide as a count of hundreds needs.
        popup.m_GradeCard.m_labelGrade!.SetDimensions(140, 22);
        // Sits at the full end of the bar: the bar is 420 wide and ends at x = 210, and the
        // 10-wide tail covers 200 to 210.
        popup.m_cardProgressBarTailFX = UITemplateParts.Box(normal.Transform, "Tail", 10, 26, Color.White, 7, new Vector2(205f, 0f)).SceneObject;
        popup.m_cardProgressBarTailFX.SetActive(false);
        var max = UITemplateParts.Box(t, "GaugeMax", 420, 22, Accent, 3, new Vector2(0f, 128f));
        popup.m_gaugeMax = max.SceneObject;
        max.SceneObject.SetActive(false);
        // A child of the popup and not of the full gauge it is drawn over, so it has to be shown
        // and hidden separately from that gauge.
        popup.m_labelMaxLevel = Label(t, "MaxLevel", Term("Equip_MaxLevel", "Highest level"), 18, 6, new Vector2(0f, 128f), 300, 24, Dark);
        popup.m_labelMaxLevel.SceneObject.SetActive(false);
        popup.m_labelPlayerExp = Label(t, "PlayerExp", "", 16, 3, new Vector2(0f, 96f), 400, 22);
        popup.m_labelPlayerExpIndicator = Label(t, "PlayerExpIndicator", "", 14, 3, new Vector2(0f, 74f), 400, 20, Accent);
        // Rows follow StatRows, 34 apart, from y = 40 down to 40 - 6 × 34 = -164. The first skill
        // card's top edge is at -215 + 18 = -197, so there is no room for another row.
        for (int i = 0; i < StatRows.Length; i++)
            popup.m_listOfLvUpStats.Add(LvUpRow(t, StatRows[i], 3, new Vector2(0f, 40f - i * 34f)));
        popup.m_listSkillInfos.Add(SkillCard(t, "Skill1", 3, new Vector2(0f, -215f), 420));
        popup.m_listSkillInfos.Add(SkillCard(t, "Skill2", 3, new Vector2(0f, -255f), 420));
        // Shared height of the bottom buttons. Buy, the two not-enough groups and the player
        // experience button are all centred on x = 90, and only the last is hidden here; the
        // popup's code decides which of them shows.
        float y = -335f;
        popup.m_btnExit = Button(t, "Exit", Term("Equip_Close", "Close"), Grey, 4, new Vector2(-180f, y), 150, 50);
        popup.m_btnBuy = Button(t, "Buy", "", Go, 4, new Vector2(90f, y), 240, 56);
        // Takes the button's first child as its text label, so the label must stay first among the
        // button's children. The two not-enough buttons below rely on the same order.
        popup.m_labelBuyTxt = popup.m_btnBuy.Transform.GetChild(0).SceneObject.GetComponent<UILabel>();
        var coin = UITemplateParts.Child(t, "NotEnoughCoin", new Vector2(90f, y));
        popup.m_GONotEnoughCoin = coin;
        popup.m_btnNotEnoughCoin = Button(coin.Transform, "Button", "", Grey, 4, default, 240, 56);
        popup.m_labelNotEnoughCoin = popup.m_btnNotEnoughCoin.Transform.GetChild(0).SceneObject.GetComponent<UILabel>();
        var cards = UITemplateParts.Child(t, "NotEnoughCards", new Vector2(90f, y));
        popup.m_GONotEnoughCards = cards;
        // Two stacked buttons share the space of one here: this one covers -3 to 27 within the
        // group and the one below it -34 to -6, leaving a gap of 3.
        popup.m_btnNotEnoughCards = Button(cards.Transform, "Button", "", Grey, 4, new Vector2(0f, 12f), 240, 30);
        popup.m_labelNotEnoughCards = popup.m_btnNotEnoughCards.Transform.GetChild(0).SceneObject.GetComponent<UILabel>();
        popup.m_btnGetMoreCards = Button(cards.Transform, "GetMore", Term("Equip_GetMoreCards", "More cards"), Accent, 4, new Vector2(0f, -20f), 160, 28);
        popup.m_btnPlayerExp = Button(t, "PlayerExpButton", Term("Equip_Ok", "OK"), Go, 4, new Vector2(90f, y), 240, 56);
        popup.m_btnPlayerExp.SetActive(false);
        popup.m_btnSkip = Button(t, "Skip", Term("Equip_Skip", "Skip"), Grey, 4, new Vector2(220f, 295f), 90, 36);
        popup.m_btnSkip.SetActive(false);
        popup.m_lvUpFX = UITemplateParts.Box(t, "LvUpFX", 580, 8, Accent, 9, new Vector2(0f, 250f)).SceneObject;
        popup.m_lvUpInfoFx = UITemplateParts.Box(t, "LvUpInfoFX", 580, 8, Accent, 9, new Vector2(0f, -185f)).SceneObject;
        popup.m_lvUpFX.SetActive(false);
        popup.m_lvUpInfoFx.SetActive(false);
        // The clips made by Pulse use an empty path, meaning the player's own object, so the
        // player sits on the root to make the whole popup swell.
        popup.m_animation = popup.SceneObject.AddComponent<ClipPlayer>();
        // Scale goes from 1 to 1.03 at 0.1 s and back to 1 at 0.2 s; the level-up clip peaks at
        // 1.05 after 0.2 s and ends at 0.4 s.
        popup.m_aniclipIntro = Pulse("EquipLvUpIntro", 0.2f, 1.03f);
        popup.m_aniclipLvelUp = Pulse("EquipLvUpLevelUp", 0.4f, 1.05f);
        // Sound returns silence of the given length, so these clips have a duration but nothing is
        // heard.
        popup.m_audioclipLvUpEquip = Sound("LvUpEquip", 0.5f);
        popup.m_audioclipLvUpEquipCount = Sound("LvUpEquipCount", 0.2f);
        popup.m_audioclipLvUpEquipPoint = Sound("LvUpEquipPoint", 0.5f);
        popup.m_DealyEffectSound = Sound("LvUpCurrency", 0.3f);
        // Returned active, unlike the information popups, which deactivate themselves before
        // returning.
        return popup.SceneObject;
    }

    /// <summary>
    /// Fixes the 150 × 36 size for both currencies; the flash boxes in BuildLvUp are sized to
    /// match.
    /// </summary>
    private static UICostInfo Currency(Transform parent, string name, Galloran.Shared.ECostType costType, Vector2 pos, Color color) =>
        CostInfoTemplate.Build(parent, name, costType, pos, 150, 36, Dark, color, 20, 4);

    /// <summary>
    /// Lays one stat out from left to right: name, three overlaid bars, present value, gain. The
    /// bars cover x = -130 to 110, the value 125 to 195 and the gain 195 to 255, so widening one
    /// part means shifting its neighbours.
    /// </summary>
    private static UIEquipLvUpStats LvUpRow(Transform parent, CommonDefine.ClubStatTypes stat, int depth, Vector2 pos)
    {
        var obj = UITemplateParts.Child(parent, "LvUp" + stat, pos);
        var row = obj.AddComponent<UIEquipLvUpStats>();
        row.m_StatType = stat;
        Label(obj.Transform, "Name", StatName(stat), 16, depth, new Vector2(-200f, 0f), 120, 24);
        (row.m_currPB, row.m_nextPB, row.m_maxPB) = Bars(obj.Transform, "Bar", 240, 14, depth, new Vector2(-10f, 0f));
        row.m_labelPrevStat = Label(obj.Transform, "Value", "", 18, depth, new Vector2(160f, 0f), 70, 24);
        row.m_labelUpgradeStat = Label(obj.Transform, "Upgrade", "", 16, depth, new Vector2(225f, 0f), 60, 24, NextBar);
        // The row keeps the gain's colour as well as the label, so a change of colour has to be
        // made in both places.
        row.m_colorUpgradeStat = NextBar;
        return row;
    }
}
