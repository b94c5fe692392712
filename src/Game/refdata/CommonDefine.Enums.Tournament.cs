namespace GolfGame.Game.RefData;

public static partial class CommonDefine
{
    /// <summary>Tournament levels.</summary>
    public enum TournamentLevelType
    {
        None = 0,
        Rookie = 1,
        Challenger = 2,
        Premier = 3,
        KingofKings = 4,
    }

    /// <summary>Kind of tournament entry fee.</summary>
    public enum TournamentEntryFeeType
    {
        Free = 0,
        Division = 1,
        Trophy = 2,
    }

    /// <summary>Tournament medals.</summary>
    public enum TournamentMedal
    {
        None = 0,
        Qualifier = 1,
        Finalist = 2,
        TopTen = 3,
        ThirdPlace = 4,
        SecondPlace = 5,
        Winner = 6,
    }

    /// <summary>Stages of a tournament season: three qualifying rounds, the opening round and the final, each with its preview and its end.</summary>
    public enum TournamentState
    {
        None = 0,
        Preview_Qualifying_1 = 1,
        Qualifying_1 = 2,
        QualifyingRoundEnd_1 = 3,
        Preview_Qualifying_2 = 4,
        Qualifying_2 = 5,
        QualifyingRoundEnd_2 = 6,
        Preview_Qualifying_3 = 7,
        Qualifying_3 = 8,
        QualifyingRoundEnd_3 = 9,
        PreView_Opening = 10,
        Opening = 11,
        OpeningRoundEnd = 12,
        PreView_Final = 13,
        Final = 14,
        FinalRoundEnd = 15,
    }

    /// <summary>The player's state in a qualifying round.</summary>
    public enum QualifyingRoundState
    {
        None = 0,
        Entered_CanPlay = 1,
        Entered_NotPlay = 2,
        Absence_CanPlay = 3,
        Absence_Pass = 4,
        Absence_RoundEndTime = 5,
        Absence_Condition = 6,
    }

    /// <summary>The player's state in the opening round.</summary>
    public enum OpeningRoundState
    {
        None = 0,
        Pass_CanPlay = 1,
        Pass_NotPlay = 2,
        Fail_EnteredQualifyingRound = 3,
        Fail_AbsenceQualifyingRound = 4,
    }

    /// <summary>The player's state in the final round.</summary>
    public enum FinalRoundState
    {
        None = 0,
        Pass_CanPlay = 1,
        Pass_NotPlay = 2,
        Fail_EnteredQualifyingRound = 3,
        Fail_AbsenceQualifyingRound = 4,
    }
}
