namespace GolfGame.Game.UI;

/// <summary>Buttons of the common notice.</summary>
public enum NoticeButtonType
{
    Ok = 0,
    CancelOk = 1,
    OkClose = 2,
    CenterCancel = 3,
    CenterBuy = 4,
    Subscribe = 5,
}
