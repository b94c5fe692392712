using GolfGame.Game.UI;

namespace GolfGame.Game.Social;

/// <summary>The global ranking's page of the paged help popup.</summary>
public class GlobalRankPopupInfoPages : PopupInfoTopicPages
{
    /// <inheritdoc />
    protected override PopupInfoType Topic => PopupInfoType.GlobalRank;
}

/// <summary>The local ranking's page of the paged help popup.</summary>
public class LocalRankPopupInfoPages : PopupInfoTopicPages
{
    /// <inheritdoc />
    protected override PopupInfoType Topic => PopupInfoType.LocalRank;
}

/// <summary>The weekly league's page of the paged help popup.</summary>
public class WeeklyLeagueRankPopupInfoPages : PopupInfoTopicPages
{
    /// <inheritdoc />
    protected override PopupInfoType Topic => PopupInfoType.WeeklyLeagueRank;
}

/// <summary>The coin rush's page of the paged help popup.</summary>
public class CoinRushRankPopupInfoPages : PopupInfoTopicPages
{
    /// <inheritdoc />
    protected override PopupInfoType Topic => PopupInfoType.CoinRushRank;
}
