namespace Galloran.Shared;

/// <summary>The content of one kind of clan chat message, carried as JSON in <see cref="CClanChatInfo.Message"/>.</summary>
public class CClanChatRequestGiftInfo
{
    public int RewardCount;
    public int NowCount;
    public int MaxCount;
}
