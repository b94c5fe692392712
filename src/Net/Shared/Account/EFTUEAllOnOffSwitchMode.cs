namespace Galloran.Shared;

/// <summary>The ftueall on off switch mode values the game server and the client share.</summary>
public enum EFTUEAllOnOffSwitchMode
{
    None = 0,
    On = 1,
    Off = 2,
}
