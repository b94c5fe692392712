namespace GolfGame.LocalServer.GameServer.Account;

/// <summary>The stored state of one local player that its requests change.</summary>
/// <remarks>Guarded by the account service's lock.</remarks>
public sealed class PlayerState
{
    /// <summary>The player.</summary>
    public required long PID { get; init; }

    /// <summary>The build version of the player's last login.</summary>
    public string? BuildVersion { get; set; }

    /// <summary>The nickname; the player id in decimal until changed.</summary>
    public required string Nickname { get; set; }

    /// <summary>Nickname changes so far.</summary>
    public int NicknameChangeCount { get; set; }

    /// <summary>The highest main tutorial step recorded.</summary>
    public int TutorialStep { get; set; }

    /// <summary>The sub-tutorial steps recorded.</summary>
    public SortedSet<int> SubTutorialSteps { get; } = new();

    /// <summary>Push notices allowed.</summary>
    public bool AllowPush { get; set; } = true;

    /// <summary>Night-time push notices allowed.</summary>
    public bool AllowNightPush { get; set; }

    /// <summary>The player has answered the push agreement since the server began asking for it.</summary>
    public bool PushPolicyAnswered { get; set; }

    /// <summary>The player has agreed to the updated terms.</summary>
    public bool Reagreed { get; set; }

    /// <summary>The player has answered the privacy notice since the server began asking for it.</summary>
    public bool PrivacyNoticeAnswered { get; set; }

    /// <summary>The player said they are under sixteen.</summary>
    public bool IsUnderAge { get; set; }

    /// <summary>Targeted ads allowed.</summary>
    public bool AllowTargetedAd { get; set; }
}
