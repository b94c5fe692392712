namespace GolfGame.Game.RefData;

public static partial class CommonDefine
{
    /// <summary>Kind of a match.</summary>
    public enum MatchTypes
    {
        None = 0,
        OneVsOne = 1,
        Friend = 2,
        Tutorial = 3,
        Solo = 4,
        Replay = 5,
        Challenge = 6,
        Tournament = 7,
        GoldenChallenge = 8,
        Kingdom = 9,
        Arena = 10,
    }

    /// <summary>Single-round or multi-round stage.</summary>
    public enum StageTypes
    {
        None = 0,
        Single = 1,
        Multi = 2,
    }

    /// <summary>How a golfer other than the local player is driven: a live opponent, the tutorial script or a recorded player's play data.</summary>
    public enum AITypes
    {
        None = 0,
        UserOpponent = 1,
        Tutorial = 2,
        UserData = 3,
    }

    /// <summary>State of a matching request.</summary>
    public enum MatchingState
    {
        None = 0,
        Waiting = 1,
        Success = 2,
        Cancel = 3,
    }

    /// <summary>How an unfinished match is offered again after a reconnection (see ReEntryMatchingType).</summary>
    public enum ReEntryMatchingTypes
    {
        None = 0,
        NotReEntry = 1,
        ForceReEntryMatching = 2,
        OKCancel = 3,
    }

    /// <summary>Steps of re-entering an unfinished match.</summary>
    public enum ReEntryMatchingSteps
    {
        None = 0,
        ReEntryMatchingWaiting = 1,
        ReEntryMatchinCreateRoundWaiting = 2,
        ReEntryMatchingReady = 3,
        ReEntryMatchingPlay = 4,
        ReEntryMatchingResult = 5,
    }

    /// <summary>Kind of tutorial round (shot tutorial or first match against the tutorial opponent).</summary>
    public enum TutorialRoundType
    {
        None = 0,
        Shot = 1,
        AiMatching = 2,
    }

    /// <summary>Kind of replay.</summary>
    public enum ReplayType
    {
        Normal = 0,
        Report = 1,
        Arena = 2,
    }

    /// <summary>Result of a hole, as strokes under par (HoleInOne 98 and None 99 are markers).</summary>
    public enum PointTable
    {
        None = 99,
        HoleInOne = 98,
        Albatros = 3,
        Eagle = 2,
        Birdie = 1,
        Par = 0,
        Bogey = -1,
        DoubleBogey = -2,
        TripleBogey = -3,
        NiceTry = -4,
    }

    /// <summary>Drag state of the shot input.</summary>
    public enum DragStates
    {
        None = 0,
        BallReady = 1,
    }

    /// <summary>Kind of an emoticon: a picture or a text icon.</summary>
    public enum EmoticonTypes
    {
        Emoticon = 1,
        TextIcon = 2,
    }

    /// <summary>Surface kinds whose collision can be ignored by configuration.</summary>
    public enum IgnoreTargetField
    {
        None = 0,
        Fairway = 1,
        Rough = 2,
        Bunker = 3,
        Green = 4,
    }

    /// <summary>Visual kind of the wind effect.</summary>
    public enum WindTypes
    {
        Default = 0,
        Leaf = 1,
        Sand = 2,
        Snow = 3,
    }
}
