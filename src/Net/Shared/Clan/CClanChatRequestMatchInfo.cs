namespace Galloran.Shared;

/// <summary>The content of one kind of clan chat message, carried as JSON in <see cref="CClanChatInfo.Message"/>.</summary>
public class CClanChatRequestMatchInfo
{
    public int StageID;
    public int Prize;
    public int Entry;
}
