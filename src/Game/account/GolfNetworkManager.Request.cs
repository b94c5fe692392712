using Galloran.Shared;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Account;

// The request convention: raise the blocker under the request's name, send; the reply closes the blocker and shows
// the common error notice for a non-zero code.
public partial class GolfNetworkManager
{
    /// <summary>The loading icon shows at once.</summary>
    private const float ICON_NOW = 0f;

    /// <summary>The loading icon shows after one second.</summary>
    private const float ICON_LATER = 1f;

    private static void _RaiseInputDefence(string requestName, float iconDelay) =>
        UIPopupPanelManager.Instance.SetInputDefenceLoadingIcon(requestName, 0f, iconDelay, null);

    private static void _Send(CProtocolData request) => CNetworkManager.Instance.SendProtocol(request);

    private static void _Send(EProtocolID requestID) => CNetworkManager.Instance.SendProtocol(requestID);

    /// <summary>Raises the blocker under <paramref name="requestName"/>, then sends.</summary>
    private static void _SendBlocked(string requestName, float iconDelay, CProtocolData request)
    {
        _RaiseInputDefence(requestName, iconDelay);
        _Send(request);
    }

    /// <summary>
    /// As <see cref="_SendBlocked(string, float, CProtocolData)"/> for a request that buys or spends: its blocker stays
    /// up a moment after the answer, so the second click of a double click on the control buys nothing more.
    /// </summary>
    private static void _SendPurchaseBlocked(string requestName, float iconDelay, CProtocolData request)
    {
        UIPopupPanelManager.Instance.SetPurchaseInputDefence(requestName, iconDelay);
        _Send(request);
    }

    /// <summary>Raises the blocker under <paramref name="requestName"/>, then sends the id alone.</summary>
    private static void _SendBlocked(string requestName, float iconDelay, EProtocolID requestID)
    {
        _RaiseInputDefence(requestName, iconDelay);
        _Send(requestID);
    }

    private static void _CloseTouchDefence() => UIPopupPanelManager.Instance.CloseTouchDefence();

    /// <summary>True for a success code; otherwise opens the common error notice and answers false.</summary>
    private static bool _IsSuccess(EErrorCode errorCode, Action? okAction = null)
    {
        if (errorCode == EErrorCode.SUCCESS)
            return true;
        UIPopupPanelManager.Instance.SetNoticeError((int)errorCode, NoticeButtonType.Ok, okAction, null, UIPopupLevel.Top);
        return false;
    }

    /// <summary>The reply pattern: closes the blocker, then answers whether the code is a success (showing the notice when not).</summary>
    private static bool _CloseAndCheck(EErrorCode errorCode, Action? okAction = null)
    {
        _CloseTouchDefence();
        return _IsSuccess(errorCode, okAction);
    }
}
