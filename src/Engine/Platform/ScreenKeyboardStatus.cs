namespace GolfGame.Engine.Platform;

/// <summary>Where an on-screen keyboard stands.</summary>
public enum ScreenKeyboardStatus
{
    /// <summary>Shown, taking text.</summary>
    Visible = 0,

    /// <summary>Confirmed by the player.</summary>
    Done = 1,

    /// <summary>Dismissed by the player.</summary>
    Canceled = 2,

    /// <summary>Hidden by the program before the player finished.</summary>
    Hidden = 3,
}
