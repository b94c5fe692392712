namespace GolfGame.Game.RefData;

/// <summary>The local on/off options, stored under the member's name as 1 (on) or 0 (off).</summary>
public enum EPlayerConfigType
{
    None = 0,
    Push = 1,
    RecvFriendMatcing = 2,
    NightTimePush = 3,
    FilterAbuse = 4,
    Max = 5,
}
