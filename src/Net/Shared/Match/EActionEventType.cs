namespace Galloran.Shared;

// Member names double as localization terms and asset names, so their spelling is the server's.
/// <summary>The action event type values the game server and the client share.</summary>
public enum EActionEventType
{
    None = 0,
    TurnStart = 1,
    TurnStartPutterView = 2,
    NomalView = 3,
    TopView = 4,
    PutterView = 5,
    EquipBallView = 6,
    ResetNormalView = 7,
    ResetPutterView = 8,
    ResetTopView = 9,
    TimeOut = 10,
    Shot = 11,
    IndicatorCatch = 12,
    IndicatorCancel = 13,
    ChangeEquip = 14,
    SelectBallOpen = 15,
    SelectBallClose = 16,
    Leave = 17,
    OpponentLeave = 18,
    EquipClubView = 19,
}
