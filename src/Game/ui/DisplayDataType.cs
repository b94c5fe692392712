namespace GolfGame.Game.UI;

/// <summary>What an entry of the automatic popup queue is.</summary>
public enum DisplayDataType
{
    /// <summary>None.</summary>
    None = 0,

    /// <summary>LoginPopup.</summary>
    LoginPopup = 1,

    /// <summary>HomePopup.</summary>
    HomePopup = 2,

    /// <summary>ThreeTimePopup.</summary>
    ThreeTimePopup = 3,

    /// <summary>RankingEntryAndRise.</summary>
    RankingEntryAndRise = 4,

    /// <summary>UnlockOffer.</summary>
    UnlockOffer = 5,

    /// <summary>RatePopup.</summary>
    RatePopup = 6,

    /// <summary>RankingResult.</summary>
    RankingResult = 7,

    /// <summary>RankingResult_Sub_DivisionResult.</summary>
    RankingResult_Sub_DivisionResult = 8,

    /// <summary>RankingResult_Sub_Reward.</summary>
    RankingResult_Sub_Reward = 9,

    /// <summary>RankingResult_Tournament.</summary>
    RankingResult_Tournament = 10,

    /// <summary>RankingResult_ClanLeague.</summary>
    RankingResult_ClanLeague = 11,

    /// <summary>RankingResult_ClanChampions.</summary>
    RankingResult_ClanChampions = 12,

    /// <summary>RankingResult_Sub_ClanChampions_Medal.</summary>
    RankingResult_Sub_ClanChampions_Medal = 13,

    /// <summary>ClanInvite.</summary>
    ClanInvite = 14,

    /// <summary>ClanBonusResult.</summary>
    ClanBonusResult = 15,

    /// <summary>ClanRequestToJoin.</summary>
    ClanRequestToJoin = 16,

    /// <summary>InduceSNSLogin.</summary>
    InduceSNSLogin = 17,
}
