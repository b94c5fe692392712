/*
 * Describes a quest by its progress, target, item and state; CQuestInfo_V2 inherits it, so a field
 * added here appears in both layouts.
 */
namespace Galloran.Shared;

/// <summary>The quest record.</summary>
public class CQuestInfo
{
    public int QuestID;
    public EQuestCampaignType QuestCampaignType;
    public string? AllowStageIDs;
    public int TargetProgressCnt;
    public int ProgressCnt;
    public EItemType ItemType;
    public int ItemID;
    public int ItemValue;
    public int QuestPoint;
    public EQuestState State;
}
