using Galloran.Protocol;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>The tournament popup's previous-season result page: records what it was given; its continuation a test sets.</summary>
[StandIn("UITournamentRankingResult", "the tournament's round results")]
public class UITournamentRankingResult : SceneBehaviourObject
{
    /// <summary>The calls made, in order.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>Where the continue button leads.</summary>
    public CommonDefine.TournamentQualifyResultBtnType m_eMainMoveType;

    /// <summary>Takes the result push.</summary>
    public void SetInfo(GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo_V2? data) => Calls.Add($"SetInfo({data?.RoundType})");

    /// <summary>Starts the page's animation.</summary>
    public void Play() => Calls.Add("Play");
}
