using GolfGame.Game.Clan;

namespace GolfGame.Game.UI;

// The clan popups for finding, founding and joining a clan, its settings and the leader's mail.
public partial class TemplateManager
{
    /// <summary>The "UI/PanelPopupClanInvitationMail" entry: a join request, written or answered.</summary>
    public static PanelPopupRequestToJoin? panelPopupRequestToJoin => Entry<PanelPopupRequestToJoin>(ClanTemplates.RequestToJoinPath);

    /// <summary>The "UI/PanelPopupClanJoin" entry: a clan invitation link.</summary>
    public static PanelPopupClanClosedJoin? panelPopupClanClosedJoin => Entry<PanelPopupClanClosedJoin>(ClanTemplates.ClosedJoinPath);

    /// <summary>The "UI/PanelPopupClanBonusResult" entry: a bonus road season's result.</summary>
    public static PanelPopupClanBonusRoadResult? panelPopupClanBonusRoadResult => Entry<PanelPopupClanBonusRoadResult>(ClanTemplates.BonusResultPath);

    /// <summary>The "UI/PanelPopupClanDivisionResult" entry: a clan league season's result.</summary>
    public static PanelPopupClanLeagueResult? panelPopupClanLeagueResult => Entry<PanelPopupClanLeagueResult>(ClanTemplates.LeagueResultPath);

    /// <summary>The "UI/PanelPopupClanChampions100" entry: a champions season's standings.</summary>
    public static PanelPopupClanChampionsResult? panelPopupClanChampionsResult => Entry<PanelPopupClanChampionsResult>(ClanTemplates.ChampionsResultPath);

    /// <summary>The "UI/PanelPopupClanCrownSplash" entry: the crown a champions season gave.</summary>
    public static PanelPopupClanChampionsCrown? panelPopupClanChampionsCrown => Entry<PanelPopupClanChampionsCrown>(ClanTemplates.CrownSplashPath);

    /// <summary>The "UI/PanelPopupClanSetting" entry: the member's clan settings.</summary>
    public static PanelPopupClanSetting? panelPopupClanSetting => Entry<PanelPopupClanSetting>(ClanTemplates.SettingPath);

    /// <summary>The "UI/PanelPopupClanLeaderMail" entry: the leader's mail.</summary>
    public static PanelPopupLeaderMail? panelPopupLeaderMail => Entry<PanelPopupLeaderMail>(ClanTemplates.LeaderMailPath);

    /// <summary>The "UI/PanelPopupClanBadge" entry: the badge picker.</summary>
    public static PanelPopupSelectClanBadge? panelPopupClanBadge => Entry<PanelPopupSelectClanBadge>(ClanTemplates.BadgePath);

    /// <summary>The "UI/PanelPopupClanSelectLocation" entry: the location picker.</summary>
    public static PanelPopupSelectClanLocation? panelPopupClanLocation => Entry<PanelPopupSelectClanLocation>(ClanTemplates.LocationPath);

    /// <summary>The "UI/PanelPopupClanUpdate" entry: the notice of the clans still locked.</summary>
    public static PanelPopupClanUpdate? panelPopupClanUpdate => Entry<PanelPopupClanUpdate>(ClanTemplates.UpdatePath);

    /// <summary>The "UI/PanelPopupClanMatching" entry: a clan-match popup that no screen opens.</summary>
    public static PanelPopupClanMatching? panelPopupClanMatching => Entry<PanelPopupClanMatching>(ClanTemplates.MatchingPath);
}
