using GolfGame.Game.Social;

namespace GolfGame.Game.UI;

// The ranking screens and popups.
public partial class TemplateManager
{
    /// <summary>The "UI/PanelPopupEntryCoinRush" entry: the first-placement greeting.</summary>
    public static PanelPopupRankingEntry? panelRankingEntry => Entry<PanelPopupRankingEntry>(RankingTemplates.EntryPath);

    /// <summary>The "UI/PanelPopupTieRankInfo" entry: the tied players.</summary>
    public static PanelPopupTieRank? panelPopupTieRank => Entry<PanelPopupTieRank>(RankingTemplates.TiePath);

    /// <summary>The "UI/PanelPopupCoinRush" entry: the coin rush.</summary>
    public static PanelPopupCoinRush? panelPopupCoinRush => Entry<PanelPopupCoinRush>(RankingTemplates.CoinRushPath);

    /// <summary>The "UI/PanelPopupPromoteCoinRush" entry: the rise popup.</summary>
    public static PanelPopupRankingPromotion? panelRankingPromote => Entry<PanelPopupRankingPromotion>(RankingTemplates.PromotePath);

    /// <summary>The "UI/PanelPopupCoinRushResult" entry: the season result popup.</summary>
    public static PanelPopupRankingResult? panelRankingResult => Entry<PanelPopupRankingResult>(RankingTemplates.ResultPath);

    /// <summary>The "UI/PanelPopupDivisionResult" entry: the division result popup.</summary>
    public static PanelPopupDivisionResult? panelDivisionResult => Entry<PanelPopupDivisionResult>(RankingTemplates.DivisionResultPath);

    /// <summary>The "UI/PanelRank" entry: the ranking screen of the lobby's Rank tab.</summary>
    public static PanelRank? panelRank => Entry<PanelRank>(RankingTemplates.RankPath);
}
