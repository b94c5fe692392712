namespace Galloran.Shared;

/// <summary>The clan chat request match carried as JSON in a clan chat message's text.</summary>
public class CClanChatRequestMatchInfo
{
    public int StageID;
    public int Prize;
    public int Entry;
}
