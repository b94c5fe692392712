namespace Galloran.Shared;

/// <summary>The tournament round hole score record.</summary>
public class CTournamentRoundHoleScoreInfo
{
    public ETournamentRoundType RoundType;
    public string? HoleScore;
}
