namespace VORN.ReferenceTable;

/// <summary>A row of RefInterstitialAdsGroup: limits of full-screen ads shown on return to the lobby.</summary>
public class CRefInterstitialAdsGroup
{
    /// <summary>Highest unlocked stage to which the limits apply (key); the player's highest unlocked stage id is looked up directly, and a stage without a row shows no such ad.</summary>
    public int ID { get; set; }

    /// <summary>Day limit: an ad is allowed while the number of such ads already shown today is at most this value.</summary>
    public int DayCountMax { get; set; }

    /// <summary>Games that must have been played today before the day's first ad.</summary>
    public int DayFirstActivateGamePlayCountMin { get; set; }

    /// <summary>Games that must have been played since the previous ad before another one, once an ad has been shown today.</summary>
    public int DayReActivateGamePlayCountMin { get; set; }
}
