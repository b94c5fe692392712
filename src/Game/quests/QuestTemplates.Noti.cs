using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Quests;

// The progress toast, which drops in from its top edge and folds away, and the daily-gift strip with its host screen.
public static partial class QuestTemplates
{
    /// <summary>The host screen of a daily-gift strip, for showing one on its own.</summary>
    public const string DailyGiftsScenePath = "UI/QuestDailyGiftsStrip";

    /// <summary>Seconds of the toast's intro and outro.</summary>
    public const float ToastClipSeconds = 0.3f;

    /// <summary>The toast's size: narrow enough to stand between the lobby's button columns.</summary>
    public const int ToastWidth = 340, ToastHeight = 96;

    /// <summary>The strip's cell widths for 3, 4 and 5 gifts.</summary>
    public static readonly IReadOnlyList<float> GiftCellWidths = [200f, 160f, 130f];

    private static SceneObject BuildQuestNoti(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelQuestNoti>(host, "PanelQuestNoti", 25);
        var clips = panel.SceneObject.AddComponent<ClipPlayer>();
        // On the lobby the toast stands over the clubhouse between the two button columns and under the top bar; the
        // result screen stands it at a place of its own (PanelQuestNoti.PlaceToast).
        var toast = UITemplateParts.Child(panel.Transform, "Toast", new Vector2(10f, 140f));
        var t = toast.Transform;
        panel.m_objBack = UITemplateParts.Box(t, "Back", ToastWidth, ToastHeight, Frame, 1).SceneObject;
        var contents = UITemplateParts.Child(t, "Contents");
        panel.m_objContents = contents;
        var c = contents.Transform;
        UITemplateParts.Label(c, "Title", Term("Quest_Progress", "Quest progress"), 16, Gold, 3, new Vector2(-70f, 31f), 190, 22);
        panel.leftRewardTexture = UITemplateParts.Box(c, "LeftReward", 28, 28, Color.White, 3, new Vector2(95f, 30f));
        panel.leftRewardAmount = UITemplateParts.Label(c, "LeftAmount", "", 16, Color.White, 3, new Vector2(140f, 30f), 50, 22);
        panel.labelDesc = UITemplateParts.Label(c, "Desc", "", 16, Color.White, 3, new Vector2(0f, 3f), 320, 24);
        var progress = UITemplateParts.Child(c, "Uncomplete");
        panel.m_objUncomplete = progress;
        panel.spriteGauge = UITemplateParts.Gauge(progress.Transform, "Gauge", 230, 24, 3, new Vector2(-48f, -28f), 0f, Normal);
        panel.labelGauge = UITemplateParts.Label(progress.Transform, "GaugeText", "", 16, Color.White, 6, new Vector2(-48f, -28f), 230, 24);
        panel.m_objComplete = UITemplateParts.Label(c, "Complete", Term("Quest_Complete", "Complete!"), 20, Gold, 3, new Vector2(-48f, -28f), 230, 26).SceneObject;
        UITemplateParts.Label(c, "RightCaption", "QP", 14, Gold, 3, new Vector2(95f, -28f), 30, 20);
        panel.rightRewardAmount = UITemplateParts.Label(c, "RightAmount", "", 16, Gold, 3, new Vector2(140f, -28f), 50, 22);
        // The toast fades in and out at its full size: its texts read at their own size on every frame it shows (an
        // unrolling toast squeezed them to a few pixels while it came and went).
        panel.m_AniIntroClip = new AnimationClip("QuestNotiIntro", ToastClipSeconds);
        panel.m_AniIntroClip.AddCurve(new CurveBinding(string.Empty, nameof(UIPanel), nameof(UIPanel.Alpha)), AnimationCurve.Line(0f, 0f, ToastClipSeconds, 1f));
        panel.m_AniOuttroClip = new AnimationClip("QuestNotiOuttro", ToastClipSeconds);
        panel.m_AniOuttroClip.AddCurve(new CurveBinding(string.Empty, nameof(UIPanel), nameof(UIPanel.Alpha)), AnimationCurve.Line(0f, 1f, ToastClipSeconds, 0f));
        clips.AddClip(panel.m_AniIntroClip);
        clips.AddClip(panel.m_AniOuttroClip);
        return panel.SceneObject;
    }

    private static SceneObject BuildDailyGiftsScene(EngineHost host)
    {
        var panel = UITemplateParts.Root<UIPopupPanel>(host, "QuestDailyGiftsStrip", 30);
        var t = panel.Transform;
        UITemplateParts.Box(t, "Frame", 620, 300, Frame, 1);
        UITemplateParts.Label(t, "Title", Term("QuestPass_DailyGift_Title", "Daily gifts"), 26, Gold, 3, new Vector2(0f, 110f), 400, 36);
        BuildDailyGiftStrip(t);
        return panel.SceneObject;
    }

    /// <summary>A daily-gift strip under <paramref name="parent"/>: its grid, its hidden slot template and its next-gifts display.</summary>
    public static PanelPopupQuestDailyGifts BuildDailyGiftStrip(Transform parent)
    {
        var root = UITemplateParts.Child(parent, "DailyGifts", new Vector2(0f, -10f));
        var strip = root.AddComponent<PanelPopupQuestDailyGifts>();
        var grid = UITemplateParts.Child(root.Transform, "Grid", new Vector2(0f, 0f)).AddComponent<UIGrid>();
        grid.CellWidth = GiftCellWidths[0];
        grid.CellHeight = 170f;
        grid.Pivot = UIPivot.Center;
        grid.Sorting = UIGridSorting.Alphabetic;
        strip.m_Grid = grid;
        strip.m_listCellWidth = [.. GiftCellWidths];
        var next = UITemplateParts.Child(root.Transform, "NextGifts");
        UITemplateParts.Label(next.Transform, "Caption", Term("QuestPass_DailyGift_NextDay", "New daily gifts in"), 22, Dim, 3, new Vector2(0f, 24f), 400, 30);
        strip.m_labelTime = UITemplateParts.Label(next.Transform, "Time", "", 30, Color.White, 3, new Vector2(0f, -18f), 300, 40);
        strip.m_objNextGifts = next;
        next.SetActive(false);

        var slotBack = UITemplateParts.Box(root.Transform, "GiftSlot", 120, 160, Block, 3);
        var slot = slotBack.SceneObject.AddComponent<QuestDailyGiftSlot>();
        slotBack.SceneObject.AddComponent<BoxColliderUI>();
        var s = slotBack.Transform;
        slot.m_texitem = UITemplateParts.Box(s, "Item", 64, 64, Color.White, 4, new Vector2(0f, 24f));
        slot.m_labelQuestRewardCount = UITemplateParts.Label(s, "Count", "", 18, Color.White, 5, new Vector2(0f, -20f), 110, 24);
        slot.m_labelQuestPoint = UITemplateParts.Label(s, "Points", "", 16, Gold, 5, new Vector2(0f, -46f), 110, 22);
        slot.m_objIdle = UITemplateParts.Child(s, "Idle");
        UITemplateParts.Box(slot.m_objIdle.Transform, "Shade", 120, 160, new Color(0f, 0f, 0f, 0.45f), 6);
        slot.m_labelIdleTime = UITemplateParts.Label(slot.m_objIdle.Transform, "Time", "", 18, Color.White, 7, new Vector2(0f, 60f), 116, 24);
        slot.m_objCollectable = UITemplateParts.Box(s, "Collectable", 120, 8, QuestTemplates.Go, 6, new Vector2(0f, -76f)).SceneObject;
        slot.m_objCollected = UITemplateParts.Child(s, "Collected");
        UITemplateParts.Box(slot.m_objCollected.Transform, "Shade", 120, 160, new Color(0f, 0f, 0f, 0.6f), 6);
        UITemplateParts.Label(slot.m_objCollected.Transform, "Done", Term("QuestPass_DailyGift_Taken", "Taken"), 20, Gold, 7, default, 110, 28);
        slot.m_objLock = UITemplateParts.Child(s, "Lock");
        UITemplateParts.Box(slot.m_objLock.Transform, "Shade", 120, 160, new Color(0f, 0f, 0f, 0.7f), 6);
        UITemplateParts.Label(slot.m_objLock.Transform, "Locked", Term("Lobby_Locked", "Locked"), 18, Dim, 7, default, 110, 28);
        slot.m_audioclipCollectable = AudioClip.Silence("QuestDailyGiftSlot", 0.3f);
        strip.m_baseGiftItem = slot;
        return strip;
    }
}
