using System.Globalization;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The quest popup's page and what waits on it are part of its screen: a claim, a change or a gift taken is a screen
// of its own. The progress toast changes no screen: one moment of its gauge part-way through the fill is
// photographed once, "[Checkpoint] quest-toast-filling LABEL", then quest-toast-filling.png.
public sealed partial class StartupWatch
{
    // Frames into the fill before its picture: about a third of the second it takes.
    private const int QuestToastFillFrames = 20;

    private int m_QuestToastFrames;
    private bool m_QuestToastShot;

    private static string QuestDetail(UIPopupPanel popup)
    {
        if (popup is not PanelPopupQuestSystem { IsActive: true } quests)
            return string.Empty;
        var manager = QuestManager.Instance;
        var page = quests.IsActiveQuestPopup ? "-QuestPage" : quests.IsActiveQuestPassPopup ? "-PassPage" : string.Empty;
        var gift = quests.m_popupQuest is { } shown ? (shown.m_objNextDayBase?.ActiveSelf == true ? "-NextDay" : shown.m_objDailyGiftClaim?.ActiveSelf == true ? "-GiftClaim" : "-GiftWait") : string.Empty;
        return page + gift + "-Quests" + manager.ListNormalQuest.Count.ToString(CultureInfo.InvariantCulture) + "-Noti" + manager.GetQuestNotiCount().ToString(CultureInfo.InvariantCulture)
            + "-Free" + manager.ChangeQuestFreeChance.ToString(CultureInfo.InvariantCulture) + PassDetail(quests);
    }

    // The pass page's tier, the premium pass, a card turned to its back, and its overlays are screens of their own.
    private static string PassDetail(PanelPopupQuestSystem quests)
    {
        if (!quests.IsActiveQuestPassPopup || quests.m_popupQuestPass is not { } pass)
            return string.Empty;
        var manager = QuestManager.Instance;
        var text = "-Tier" + manager.MaxUnlockTierNo.ToString(CultureInfo.InvariantCulture) + (manager.IsPremium ? "-Premium" : string.Empty);
        if (pass.m_listRewardSlots.Exists(s => s._sceneObject.ActiveSelf && (s.m_FreeItem?.m_objBackInfo?.SceneObject.ActiveSelf == true || s.m_PremiumItem?.m_objBackInfo?.SceneObject.ActiveSelf == true)))
            text += "-Back";
        if (pass.m_UIPopupQuestPassSubtitude?._sceneObject.ActiveSelf == true)
            text += "-Substitute";
        if (pass.IsActivePopupBankBonus)
            text += "-BankPopup";
        if (quests.m_PopupquestPassSeson?._activeSelf == true)
            text += "-NewSeason";
        return text;
    }

    // The tiers-gained popup counting up, then at rest.
    private static string TierIncreaseDetail(UIPopupPanel popup) =>
        popup is PanelPopupBuyQuestTierIncrease { IsActive: true } gained ? (gained.IsCounting ? "-Counting" : "-Done") : string.Empty;

    private void WatchQuestToast()
    {
        if (TemplateManager.Instance_noneCreate?.FindCached(QuestTemplates.QuestNotiPath) is not PanelQuestNoti { IsActive: true } toast
            || toast.m_CurrStep != CommonDefine.PopupNotiStep.Intro || toast.SceneObject.GetComponent<GolfGame.Engine.Animation.ClipPlayer>() is not { IsPlaying: false })
        {
            m_QuestToastFrames = 0;
            return;
        }
        if (PendingScreenshot is not null || m_QuestToastShot || ++m_QuestToastFrames < QuestToastFillFrames)
            return;
        m_QuestToastShot = true;
        Console.WriteLine($"[Checkpoint] quest-toast-filling {toast.labelGauge?.Text}");
        PendingScreenshot = "quest-toast-filling.png";
    }
}
