namespace VORN.ReferenceTable;

/// <summary>A row of RefClanBonusRoad: tiers of the clan bonus road.</summary>
public class CRefClanBonusRoad
{
    /// <summary>Tier id (key), as the server names it in the bonus road's tier list; the road shows its tiers ordered by it, ascending.</summary>
    public int ID { get; set; }

    /// <summary>Bonus points the whole clan must gather for the tier.</summary>
    public int requiredClanPointClan { get; set; }

    /// <summary>Bonus points the member must gather for the tier.</summary>
    public int requiredClanPointYou { get; set; }

    /// <summary>Reward of the tier: item type (not read by the client; the server's tier list carries the reward).</summary>
    public byte rewardType { get; set; }

    /// <summary>Reward of the tier: item key (not read by the client).</summary>
    public int rewardKey { get; set; }

    /// <summary>Reward of the tier: amount (not read by the client).</summary>
    public int rewardAmount { get; set; }

    /// <summary>Clan-league division of the tier (not read by the client).</summary>
    public int ClanLeagueDivision { get; set; }
}
