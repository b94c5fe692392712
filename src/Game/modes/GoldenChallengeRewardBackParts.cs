/*
 * Builds the widgets of a row's back face in one call to Add and returns the component that holds
 * references to them. The equipment, costume and card pack sections are separate child objects
 * laid over the same strip, and they end up inactive, so a section has to be activated before its
 * details can be seen. Value labels start empty and are reached later through the component's
 * fields, while captions and grade names are written here. Positions are offsets from the centre
 * of the row.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Quests;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The back face of a ladder row, laid out along the row: an item's name, grade and skills; a costume's name, grade and bonus; a card pack's cards, guaranteed grades and coins.</summary>
internal static class GoldenChallengeRewardBackParts
{
    private static readonly Color Ink = Color.FromBytes(236, 232, 220);
    private static readonly Color Gold = Color.FromBytes(255, 216, 0);

    /// <summary>The back face's details on <paramref name="back"/>.</summary>
    public static UIQuestRewardSlotItemBack Add(SceneObject back, int depth)
    {
        // The component is added to this object itself and the sections become its children, so
        // nothing can be built without it.
        ArgumentNullException.ThrowIfNull(back);
        var info = back.AddComponent<UIQuestRewardSlotItemBack>();
        var b = back.Transform;
        // The face is 480 wide and centred at x = 40, so it spans -200 to 280. That leaves the
        // row's left end uncovered, where the gauge and win count stand. It lies one depth below
        // the labels so that they draw over it.
        UITemplateParts.Box(b, "Face", 480, 38, Color.FromBytes(30, 40, 70), depth - 1, new Vector2(40f, 0f));

        var equip = UITemplateParts.Child(b, "Equip");
        info.m_objEquip = equip;
        var e = equip.Transform;
        info.m_labelEquipName = UITemplateParts.Label(e, "Name", string.Empty, 16, Ink, depth, new Vector2(-100f, 0f), 180, 30);
        info.m_labelEquipGrade = UITemplateParts.Label(e, "Grade", string.Empty, 16, Gold, depth, new Vector2(30f, 0f), 90, 30);
        // Skill places are centred at x = 120, 160 and 200. At 34 wide in steps of 40 they keep a
        // gap of 6. The ref conditionals at the end of the loop pick the field to assign by k,
        // because the component has numbered fields and not arrays.
        for (int k = 0; k < 3; k++)
        {
            var at = new Vector2(120f + (k * 40f), 0f);
            var skillBack = UITemplateParts.Child(e, "SkillBack" + (k + 1), at).AddComponent<UISprite>();
            skillBack.SetDimensions(34, 34);
            skillBack.Depth = depth;
            // One depth above its backing sprite and 4 units smaller, so the backing shows as a
            // border of 2 around the icon.
            var icon = UITemplateParts.Box(e, "Skill" + (k + 1), 30, 30, Color.White, depth + 1, at);
            (k == 0 ? ref info.m_sprSkillBack1 : ref k == 1 ? ref info.m_sprSkillBack2 : ref info.m_sprSkillBack3) = skillBack;
            (k == 0 ? ref info.m_texSkillIcon1 : ref k == 1 ? ref info.m_texSkillIcon2 : ref info.m_texSkillIcon3) = icon;
        }
        // Hidden only after its children are built; the costume and card pack sections end the
        // same way.
        equip.SetActive(false);

        var costume = UITemplateParts.Child(b, "Costume");
        info.m_objCostume = costume;
        var c = costume.Transform;
        info.m_labelCostumeName = UITemplateParts.Label(c, "Name", string.Empty, 16, Ink, depth, new Vector2(-110f, 0f), 160, 30);
        info.m_labelCostumeGrade = UITemplateParts.Label(c, "Grade", string.Empty, 16, Gold, depth, new Vector2(10f, 0f), 80, 30);
        // The stat's three labels hang under one object so that they can be shown or hidden
        // together, apart from the costume's name and grade. Their positions are relative to x =
        // 150: the value at 80 stands at 230 on the row.
        var stat = UITemplateParts.Child(c, "Stat", new Vector2(150f, 0f));
        info.m_objStat = stat;
        info.labelStatTargetClub = UITemplateParts.Label(stat.Transform, "Club", string.Empty, 14, Ink, depth, new Vector2(-70f, 0f), 80, 30);
        info.m_labelStatName = UITemplateParts.Label(stat.Transform, "Name", string.Empty, 14, Ink, depth, new Vector2(10f, 0f), 90, 30);
        info.m_labelStatNum = UITemplateParts.Label(stat.Transform, "Value", string.Empty, 16, Gold, depth, new Vector2(80f, 0f), 60, 30);
        costume.SetActive(false);

        var pack = UITemplateParts.Child(b, "CardPack");
        info.m_objCardPack = pack;
        var p = pack.Transform;
        // Each number stands under what it counts: the cards, the guaranteed grades by their names, the coins by their picture.
        var cards = UITemplateParts.Child(p, "Cards", new Vector2(-160f, 0f));
        UITemplateParts.Label(cards.Transform, "Caption", UITemplateParts.Term("GoldenChallenge_Back_Cards", "Cards"), 14, Ink, depth, new Vector2(0f, 9f), 76, 18);
        info.m_labelItemCount = UITemplateParts.Label(cards.Transform, "Count", string.Empty, 14, Ink, depth, new Vector2(-20f, -9f), 36, 18);
        info.m_labelItemCountBonus = UITemplateParts.Label(cards.Transform, "Bonus", string.Empty, 14, Gold, depth, new Vector2(20f, -9f), 44, 18);
        // Colours and names run in step with k, as do the term numbers: k = 0 asks for the term of
        // grade 2 and pairs it with "Rare", k = 2 asks for grade 4 with "Legendary". Change the
        // three together.
        Color[] grades = [Color.FromBytes(70, 140, 230), Color.FromBytes(170, 80, 220), Color.FromBytes(240, 170, 40)];
        string[] names = ["Rare", "Epic", "Legendary"];
        var rows = new SceneObject[3];
        var labels = new UILabel[3];
        for (int k = 0; k < 3; k++)
        {
            // Columns are centred at x = -70, 20 and 110. The labels are 86 wide in steps of 90,
            // which leaves 4 between neighbours.
            var row = UITemplateParts.Child(p, "Guaranteed" + (k + 1), new Vector2(-70f + (k * 90f), 0f));
            UITemplateParts.Label(row.Transform, "Grade", UITemplateParts.Term(UIUtility.GetGradeTerm(k + 2), names[k]), 14, grades[k], depth, new Vector2(0f, 9f), 86, 18);
            labels[k] = UITemplateParts.Label(row.Transform, "Count", string.Empty, 14, Ink, depth, new Vector2(0f, -9f), 86, 18);
            rows[k] = row;
        }
        (info.m_objGuaranteed1, info.m_objGuaranteed2, info.m_objGuaranteed3) = (rows[0], rows[1], rows[2]);
        (info.m_labelGuaranteedCount1, info.m_labelGuaranteedCount2, info.m_labelGuaranteedCount3) = (labels[0], labels[1], labels[2]);
        // The icon reaches from 170 to 190 on the row and the amount from 190 to 274, just inside
        // the face's right edge at 280.
        var coin = UITemplateParts.Child(p, "Coin", new Vector2(222f, 0f));
        info.m_objCoin = coin;
        UICostIconAtlas.Icon(coin.Transform, "CoinIcon", UIUtility.GetCostIconName(Galloran.Shared.ECostType.Coin), 20, 20, depth, new Vector2(-42f, 0f));
        info.m_labelCoin = UITemplateParts.Label(coin.Transform, "Coins", string.Empty, 14, Gold, depth, new Vector2(10f, 0f), 84, 36);
        pack.SetActive(false);
        return info;
    }
}
