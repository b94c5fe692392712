namespace GolfGame.Game.Account;

/// <summary>How far the current matching's set-up has come, in the order the set-up goes through its steps.</summary>
public enum MatchSetUpStep
{
    /// <summary>No set-up for this matching yet: the player waits for the pairing.</summary>
    None,

    /// <summary>The match record is kept.</summary>
    Kept,

    /// <summary>A newer reference table is being downloaded.</summary>
    TableDownload,

    /// <summary>The downloaded table is loaded.</summary>
    TableLoaded,

    /// <summary>The field players are registered.</summary>
    Players,

    /// <summary>A recorded opponent's play was downloaded and is used.</summary>
    Record,

    /// <summary>The course, random values and wind are set.</summary>
    CourseSet,

    /// <summary>The matching screen shows the opponent.</summary>
    OpponentShown,

    /// <summary>The round's build has started.</summary>
    RoundCreated,

    /// <summary>The course is loaded.</summary>
    RoundLoaded,

    /// <summary>The golfers are loaded.</summary>
    GolfersLoaded,

    /// <summary>A re-entry's round is confirmed to the server.</summary>
    ReEntryConfirmed,

    /// <summary>The ready report went to the server.</summary>
    ReadySent,

    /// <summary>The set-up stopped early (<see cref="GolfNetworkManager.SetUpStopReason"/> says why, when it was not the matching's end).</summary>
    Stopped,

    /// <summary>The re-entry the set-up was for is gone; what it built went with it.</summary>
    ReEntryCleared,
}
