namespace GolfGame.Engine.UI;

/// <summary>How an input field treats what is typed.</summary>
public enum UIInputType
{
    /// <summary>Plain text.</summary>
    Standard = 0,

    /// <summary>Plain text with the keyboard's corrections.</summary>
    AutoCorrect = 1,

    /// <summary>Shown masked, one mask character per character.</summary>
    Password = 2,
}
