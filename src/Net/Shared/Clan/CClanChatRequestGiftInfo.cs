namespace Galloran.Shared;

/// <summary>The clan chat request gift carried as JSON in a clan chat message's text.</summary>
public class CClanChatRequestGiftInfo
{
    public int RewardCount;
    public int NowCount;
    public int MaxCount;
}
