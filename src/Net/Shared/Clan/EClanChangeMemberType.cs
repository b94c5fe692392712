namespace Galloran.Shared;

/// <summary>The clan change member type values the game server and the client share.</summary>
public enum EClanChangeMemberType
{
    None = 0,
    InstantJoin = 1,
    InvitationJoin = 2,
    AcceptJoin = 3,
    RejectJoin = 4,
    Leave = 5,
    Kick = 6,
    Promote = 7,
    Demote = 8,
}
