namespace VORN.ReferenceTable;

/// <summary>A row of RefEmoteSubscribe: one row per emote subscription offer.</summary>
public class CRefEmoteSubscribe
{
    /// <summary>Subscription id (key).</summary>
    public int ID { get; set; }

    /// <summary>Localization key of the name.</summary>
    public string? name { get; set; }

    /// <summary>Localization key of the description.</summary>
    public string? desc { get; set; }

    /// <summary>Asset name of the offer's picture.</summary>
    public string? assetID { get; set; }

    /// <summary>Gender whose emotes the subscription covers (EGender); the covered emotes are the costume pieces of that gender with costumePart 7 and isInSubscribe 1.</summary>
    public byte gender { get; set; }

    /// <summary>An EEmoteSubscribeType value: 0 Unlimited (all covered emotes), 1 Single (one covered emote that the player picks).</summary>
    public byte subscribeType { get; set; }

    /// <summary>Item type of the reward, an EItemType value; the costume shop lists only the rows with 7 (Costume).</summary>
    public byte rewardType { get; set; }

    /// <summary>Costume part of the reward, an ECostumePart value; the costume shop lists only the rows with 7 (Emote).</summary>
    public byte rewardPart { get; set; }

    /// <summary>Currency of the price, an ECostType value.</summary>
    public int priceType { get; set; }

    /// <summary>Price.</summary>
    public int priceNormal { get; set; }

    /// <summary>Length of the subscription in days.</summary>
    public short rewardDurationDay { get; set; }

    /// <summary>Non-zero: the offer is shown in the costume shop even when the player has no subscription of it.</summary>
    public byte isDisplay { get; set; }
}
