namespace Galloran.Shared;

/// <summary>The match re entry method values the game server and the client share.</summary>
public enum EMatchReEntryMethod
{
    None = 0,
    GiveUp = 1,
    NoAsk = 2,
    Ask = 3,
}
