using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Quests;

// The daily gifts, merged by slot, and the quest chest.
public partial class QuestManager
{
    /// <summary>The daily gifts in arrival order; the list itself.</summary>
    public List<DailyGiftData> ListDailyGift => m_listDailyGift;

    /// <summary>A daily-gift push arrived.</summary>
    public bool IsDailyGiftInfo => m_isDailyGiftInfo;

    /// <summary>Merges a daily-gift push; every push but the first refreshes the quest page's gift block.</summary>
    public void SetDailyGiftInfos(GS2CProtocolData.CNotifyDailyGiftInfos? packet)
    {
        bool refresh = m_isDailyGiftInfo;
        m_isDailyGiftInfo = true;
        if (packet?.DailyGiftInfos is not { } gifts)
            return;
        foreach (var info in gifts)
        {
            if (info is not null)
                SetDailyGiftInfo(info);
        }
        if (GetNextDailyGift() is { } next)
            StartNextGiftCollectableTimeRoutine(next);
        else
            ClearNextGiftCollectableTimeRoutine();
        StartGiftRefillTimeRoutine(packet.NextRefillTime);
        if (refresh)
            UIPopupPanelManager.Instance.RefreshDailyInfo();
    }

    /// <summary>One gift of a push: updates the gift of its slot (the item type None removes it), or adds a new one.</summary>
    public void SetDailyGiftInfo(CDailyGiftInfo? info)
    {
        if (info is null)
            return;
        var held = m_listDailyGift.Find(g => g.DailyGiftSlot == info.Slot);
        if (held is null)
        {
            var added = new DailyGiftData();
            added.SetDailyGift(info);
            m_listDailyGift.Add(added);
        }
        else if (info.ItemType != EItemType.None)
            held.SetDailyGift(info);
        else
            m_listDailyGift.Remove(held);
    }

    /// <summary>True when the gift of slot <paramref name="id"/> exists and may be taken.</summary>
    public bool IsDailyGiftCollectable(int id) => m_listDailyGift.Find(g => g.DailyGiftSlot == id)?.IsCollectable() ?? false;

    /// <summary>The first gift, in list order, waiting on its time; none when there is none.</summary>
    public DailyGiftData? GetNextDailyGift() => m_listDailyGift.Find(g => g.StateType == CommonDefine.DailyGiftStateType.TimeCheck);

    /// <summary>The last quest chest push; none since the last reset.</summary>
    public GS2CProtocolData.CNotifyQuestChestInfo? QuestChestInfo => m_QuestChestInfo;

    /// <summary>A quest chest push arrived since the last reset.</summary>
    public bool IsQuestChestInfo => m_isQuestChestInfo;

    /// <summary>The quest chest's id; 0 without a push.</summary>
    public int QuestChestID => m_QuestChestInfo?.ChestID ?? 0;

    /// <summary>The quest chest's stage; the highest unlocked stage without a push.</summary>
    public int QuestChestTour => m_QuestChestInfo?.StageID ?? GolfAccountManager.Instance.MaxUnlockStageID;

    /// <summary>True when the quest chest's points reached its target.</summary>
    public bool IsQuestCardPackComplete() => m_QuestChestInfo is { } chest && chest.Point >= chest.TargetPoint;
}
