namespace Galloran.Shared;

/// <summary>The quest record, layout 2.</summary>
public class CQuestInfo_V2 : CQuestInfo
{
    public bool IsPremiumPassQuest;
}
