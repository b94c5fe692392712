namespace GolfGame.Game.UI;

/// <summary>What the back key answers on a notice or a buy confirmation, by its button layout.</summary>
public static class NoticeBackKey
{
    /// <summary>The OK callback for an <see cref="NoticeButtonType.Ok"/> layout, the cancel callback for <see cref="NoticeButtonType.CancelOk"/>, none for the others.</summary>
    public static Action? Callback(NoticeButtonType layout, Action? ok, Action? cancel) => layout switch
    {
        NoticeButtonType.Ok => ok,
        NoticeButtonType.CancelOk => cancel,
        _ => null,
    };
}
