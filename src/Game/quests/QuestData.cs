using System.Globalization;
using Galloran.Shared;
using GolfGame.Game.Account;
using VORN.ReferenceTable;

namespace GolfGame.Game.Quests;

/// <summary>One quest as the quest manager holds it: the server's record, its reference row, and the count it had before the last update.</summary>
/// <remarks>Main thread only. Keeps the record it was given by reference.</remarks>
public class QuestData
{
    /// <summary>The server's record; none before the first.</summary>
    public CQuestInfo_V2? QuestInfo;

    /// <summary>The quest's reference row, by the record's quest id; none without record or row.</summary>
    public CRefQuest? RefQuest;

    /// <summary>The progress count before the last update.</summary>
    public int m_PrevProgressCnt;

    /// <summary>The quest id; 0 without a record.</summary>
    public int QuestID => QuestInfo?.QuestID ?? 0;

    /// <summary>The progress count before the last update.</summary>
    public int QuestPrevValue => m_PrevProgressCnt;

    /// <summary>The progress count; 0 without a record.</summary>
    public int QuestValue => QuestInfo?.ProgressCnt ?? 0;

    /// <summary>The target count; 100 without a record.</summary>
    public int QuestDestValue => QuestInfo?.TargetProgressCnt ?? 100;

    /// <summary>A quest the premium pass adds.</summary>
    public bool IsPremiumQuest => QuestInfo?.IsPremiumPassQuest ?? false;

    /// <summary>Normal or timed; None without a record.</summary>
    public EQuestCampaignType QuestType => QuestInfo?.QuestCampaignType ?? EQuestCampaignType.None;

    /// <summary>The stages the quest counts on, as the server wrote them; empty without a record.</summary>
    public string AllowStageIDs => QuestInfo?.AllowStageIDs ?? "";

    /// <summary>The quest's state; None without a record.</summary>
    public EQuestState QuestState => QuestInfo?.State ?? EQuestState.None;

    /// <summary>The row's category; 0 without a row.</summary>
    public int QuestCategory => RefQuest?.category ?? 0;

    /// <summary>The row's condition; 0 without a row.</summary>
    public int QuestDetailType => RefQuest?.condition ?? 0;

    /// <summary>Takes <paramref name="info"/>, keeping the count held so far as the previous one (the new count when none was held).</summary>
    public void SetQuestData(CQuestInfo_V2? info, bool isRefresh)
    {
        m_PrevProgressCnt = (QuestInfo ?? info)?.ProgressCnt ?? 0;
        QuestInfo = info;
        RefreshRef();
    }

    /// <summary>Looks the reference row up again, as after a reload of the tables.</summary>
    public void RefreshRef() => RefQuest = QuestInfo is null ? null : CReferenceManager.Instance.FindRefQuest(QuestInfo.QuestID);

    /// <summary>The stage numbers the quest counts on, the last <c>subconditionStage</c> stages up to the highest unlocked one; "All" for every stage.</summary>
    public string GetAbleQuestStage()
    {
        if (RefQuest is null || RefQuest.subconditionStage < 1)
            return "All";
        int max = GolfAccountManager.Instance.MaxUnlockStageID;
        var text = new System.Text.StringBuilder();
        for (int i = max - RefQuest.subconditionStage + 1; i <= max; i++)
        {
            if (i <= 0)
                continue;
            text.Append(string.Format(CultureInfo.InvariantCulture, i == max ? "{0} " : "{0}, ", i));
        }
        return text.ToString();
    }
}
