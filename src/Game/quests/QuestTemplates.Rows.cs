/*
 * Builds the two kinds of row used by the quest list, and BuildList calls both builders once.
 * BuildRow makes a QuestListSlot with a quest layout and a locked premium layout over the same
 * area, and stores the parts in the slot's fields. BuildRefillRow makes the simpler row that holds
 * a waiting time. Texts that depend on data start blank, and the row starts as an unfinished
 * quest: the completed part and the locked layout are switched off.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI;

namespace GolfGame.Game.Quests;

// The quest row (its quest layout and its locked premium layout) and the refill-wait row.
public static partial class QuestTemplates
{
    private static QuestListSlot BuildRow(Transform parent)
    {
        var back = UITemplateParts.Box(parent, "QuestRow", ListWidth - 10, RowHeight - 8, Row, 33);
        var slot = back.SceneObject.AddComponent<QuestListSlot>();
        var b = back.Transform;
        slot.m_objBGNormal = UITemplateParts.Box(b, "BGNormal", ListWidth - 10, RowHeight - 8, Row, 33).SceneObject;
        // The premium background has the same size as the normal one but lies one depth higher, so
        // it covers the normal one while both are active.
        slot.m_objBGPremium = UITemplateParts.Box(b, "BGPremium", ListWidth - 10, RowHeight - 8, Premium, 34).SceneObject;

        var quest = UITemplateParts.Child(b, "QuestBase");
        slot.m_objQuestBase = quest;
        var q = quest.Transform;
        // The strip's centre lies 8 units inside the row's left edge: -(560 - 10) / 2 + 8 = -267.
        slot.m_sprColor = UITemplateParts.Box(q, "Color", 8, RowHeight - 16, Color.White, 35, new Vector2(-(ListWidth - 10) / 2f + 8f, 0f));
        slot.m_labelName = UITemplateParts.Label(q, "Name", "", 20, Color.White, 36, new Vector2(-120f, 32f), 260, 26);
        slot.m_labelDesc = UITemplateParts.Label(q, "Desc", "", 17, Dim, 36, new Vector2(-80f, 6f), 340, 24);
        slot.m_objLimited = UITemplateParts.Label(q, "Limited", Term("Quest_Limited", "Limited"), 16, Special, 36, new Vector2(40f, 32f), 90, 22).SceneObject;
        // The rewards sit on the row itself: the quest layout and the locked layout both show them.
        slot.m_objReward1 = UITemplateParts.Child(b, "Reward1", new Vector2(130f, 22f));
        UITemplateParts.Label(slot.m_objReward1.Transform, "Caption", "QP", 14, Gold, 36, new Vector2(-26f, 0f), 30, 20);
        slot.m_labelReward1 = UITemplateParts.Label(slot.m_objReward1.Transform, "Points", "", 18, Gold, 36, new Vector2(12f, 0f), 60, 22);
        slot.m_objRewrad2 = UITemplateParts.Child(b, "Reward2", new Vector2(210f, 22f));
        slot.m_texReward2 = UITemplateParts.Box(slot.m_objRewrad2.Transform, "Item", 36, 36, Color.White, 36, new Vector2(-20f, 0f));
        slot.m_labelReward2 = UITemplateParts.Label(slot.m_objRewrad2.Transform, "Amount", "", 18, Color.White, 36, new Vector2(22f, 0f), 60, 22);

        var progress = UITemplateParts.Child(q, "Uncomplete");
        slot.m_objUncomplete = progress;
        slot.m_spriteGaugeBar = UITemplateParts.Gauge(progress.Transform, "Gauge", 300, 22, 36, new Vector2(-80f, -28f), 0f, Normal);
        // The text shares the gauge's place and size and sits three depths above it (39 over 36),
        // so that it stays readable over the bar.
        slot.m_labelProgress = UITemplateParts.Label(progress.Transform, "Progress", "", 16, Color.White, 39, new Vector2(-80f, -28f), 300, 22);
        // This button hangs on the quest layout, not on the Uncomplete part, so hiding that part
        // leaves it showing. It shares its place and size with Collect, so the two must not be
        // shown together.
        slot.m_btnRefresh = UITemplateParts.Button(q, "Change", Term("Quest_Change", "Change"), Change, 36, new Vector2(190f, -24f), 130, 44);
        var complete = UITemplateParts.Child(q, "Complete");
        slot.m_objComplete = complete;
        UITemplateParts.Label(complete.Transform, "Done", Term("Quest_Complete", "Complete!"), 20, Gold, 36, new Vector2(-80f, -28f), 300, 26);
        slot.m_btnCollect = UITemplateParts.Button(complete.Transform, "Collect", Term("Quest_Collect", "Collect"), Go, 36, new Vector2(190f, -24f), 130, 44);
        complete.SetActive(false);

        var locked = UITemplateParts.Child(b, "PremiumPassLocked");
        slot.m_objPremiumPassLocked = locked;
        var l = locked.Transform;
        // Depth 35 covers the backgrounds at 33 and 34 but stays under the rewards at 36, which
        // remain visible on a locked row.
        UITemplateParts.Box(l, "Shade", ListWidth - 10, RowHeight - 8, Color.FromBytes(60, 50, 80), 35);
        UITemplateParts.Label(l, "Title", Term("Quest_PremiumLocked", "Premium pass quest"), 20, Gold, 36, new Vector2(-120f, 26f), 280, 28);
        slot.m_btnBuyPremiumPass = UITemplateParts.Button(l, "BuyPass", Term("Quest_GetPass", "Get the pass"), Premium, 36, new Vector2(190f, -24f), 150, 44);
        locked.SetActive(false);
        return slot;
    }

    private static QuestListSlotCollected BuildRefillRow(Transform parent)
    {
        // The same outer size as a quest row, so it fits the same grid cell.
        var back = UITemplateParts.Box(parent, "RefillRow", ListWidth - 10, RowHeight - 8, Block, 33);
        var row = back.SceneObject.AddComponent<QuestListSlotCollected>();
        UITemplateParts.Label(back.Transform, "Caption", Term("Quest_NextRefill", "New quests in"), 20, Dim, 36, new Vector2(-100f, 0f), 260, 28);
        row.m_labelTime = UITemplateParts.Label(back.Transform, "Time", "", 26, Color.White, 36, new Vector2(140f, 0f), 200, 32);
        return row;
    }
}
