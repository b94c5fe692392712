/*
 * Builds the widget tree of the kingdom card under a given card transform and hands the widgets
 * that change later to the slot's fields. Four sibling views (entry, rewards, season tally,
 * teaser) stand at the card's origin and are meant to take turns there; the emblem and the
 * download gauge stand beside them. The emblem, the gauge and the four views leave here inactive,
 * so none of them shows until something activates it. Time and point labels start empty and the
 * gauges start at 0.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

// The kingdom card's four views inside the mode carousel's card, the emblem and the download gauge.
public static partial class KingdomTemplates
{
    /// <summary>Builds the kingdom card's entry, reward, tally and teaser views under <paramref name="card"/>.</summary>
    public static void AddCardRoots(PanelSelectStageKingdomSlot slot, Transform card)
    {
        ArgumentNullException.ThrowIfNull(slot);
        ArgumentNullException.ThrowIfNull(card);
        // The emblem hangs on the card itself and not on one of the four views, so switching views
        // does not touch it; it has to be shown and hidden on its own.
        slot.textureEmblem = UITemplateParts.Box(card, "Emblem", 90, 90, Gold, 3, new Vector2(150f, 170f));
        slot.textureEmblem.SceneObject.SetActive(false);

        var enter = UITemplateParts.Child(card, "EnterBase");
        slot.texEnterDivisionIcon = UITemplateParts.Box(enter.Transform, "DivisionIcon", 90, 90, Color.White, 4, new Vector2(0f, 95f));
        slot.labelKingdomGaugePoint = UITemplateParts.Label(enter.Transform, "GaugeCaption", T("Kingdom_Points", "Points"), 20, Text, 4, new Vector2(0f, 38f), 300, 28);
        slot.gaugeBarEnterPoint = UITemplateParts.Gauge(enter.Transform, "PointGauge", 280, 18, 4, new Vector2(0f, 10f), 0f, Gold);
        slot.labelEnterPoint = UITemplateParts.Label(enter.Transform, "Point", string.Empty, 24, Gold, 5, new Vector2(0f, -20f), 240, 34);
        slot.labelEnterLeftTime = UITemplateParts.Label(enter.Transform, "LeftTime", string.Empty, 26, Text, 4, new Vector2(0f, -60f), 360, 36);
        slot.btnEnter = UITemplateParts.Button(enter.Transform, "Enter", T("Kingdom_Enter", "ENTER"), Color.FromBytes(236, 170, 40), 5, new Vector2(0f, -150f), 240, 80);
        // The lock bar (depth 6) lies over the enter button (depth 5): it spans y -130 to -70 and
        // the button -190 to -110, so they overlap by 20. It stays active inside the entry view
        // and shows with that view until it is turned off.
        slot.objLock = UITemplateParts.Box(enter.Transform, "Lock", 360, 60, Dim, 6, new Vector2(0f, -100f)).SceneObject;
        slot.labelBtnLock = UITemplateParts.Label(slot.objLock.Transform, "Stage", string.Empty, 22, Text, 7, Vector2.Zero, 350, 34);

        var rewards = UITemplateParts.Child(card, "RewardsBase");
        UITemplateParts.Label(rewards.Transform, "Caption", T("Kingdom_RewardTime", "Take your pass rewards"), 24, Text, 4, new Vector2(0f, 80f), 360, 34);
        slot.labelRewardLeftTime = UITemplateParts.Label(rewards.Transform, "LeftTime", string.Empty, 30, Gold, 4, new Vector2(0f, 40f), 360, 40);
        slot.btnRewardEnter = UITemplateParts.Button(rewards.Transform, "RewardEnter", T("Kingdom_Enter", "ENTER"), Color.FromBytes(236, 170, 40), 5, new Vector2(0f, -150f), 240, 80);
        // Takes the same place, size and depth as the reward button, so the two are alternatives:
        // with both active, one would cover the other.
        slot.btnRewardClose = UITemplateParts.Box(rewards.Transform, "RewardClose", 240, 80, Dim, 5, new Vector2(0f, -150f)).SceneObject;
        UITemplateParts.Label(slot.btnRewardClose.Transform, "Label", T("Kingdom_Closed", "CLOSED"), 26, Text, 6, Vector2.Zero, 230, 40);

        var close = UITemplateParts.Child(card, "CloseBase");
        UITemplateParts.Label(close.Transform, "Caption", T("Kingdom_TallyUp", "Tallying the season"), 24, Text, 4, new Vector2(0f, 80f), 360, 34);
        slot.labelCloseLeftTime = UITemplateParts.Label(close.Transform, "LeftTime", string.Empty, 30, Gold, 4, new Vector2(0f, 40f), 360, 40);

        var teaser = UITemplateParts.Child(card, "NotProgressBase");
        UITemplateParts.Label(teaser.Transform, "Caption", T("Kingdom_StartsIn", "Next season starts in"), 24, Text, 4, new Vector2(0f, 80f), 360, 34);
        slot.labelNotProgressLeftTime = UITemplateParts.Label(teaser.Transform, "LeftTime", string.Empty, 30, Gold, 4, new Vector2(0f, 40f), 360, 40);

        slot.objRootGuage = UITemplateParts.Child(card, "DownloadGauge", new Vector2(0f, -210f));
        slot.sprLoadingGauge = UITemplateParts.Gauge(slot.objRootGuage.Transform, "Bar", 300, 14, 6, Vector2.Zero, 0f, Gold);
        slot.objRootGuage.SetActive(false);
        (slot.objEnter, slot.objRewards, slot.objClose, slot.objNotProgress) = (enter, rewards, close, teaser);
        // The roots share the card's origin, so two active ones would draw over each other; show
        // one at a time.
        foreach (var root in new[] { enter, rewards, close, teaser })
            root.SetActive(false);
    }
}
