using GolfGame.Net.Diagnostics;
using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

public sealed partial class CNetworkManager
{
    /// <summary>
    /// Delivers one received game frame to the relay registered for its id, with the frame decoded into the relay's
    /// record class. Raised by the client's receive step on the main thread, one frame at a time in the server's order.
    /// </summary>
    /// <remarks>Every failure goes to <see cref="ExceptionHandler"/>, so the next frame is handled normally.</remarks>
    private void _OnRecvMessage(IMessage? message)
    {
        try
        {
            if (message is null)
                throw new InvalidOperationException("message is null");
            var info = CProtocolMethodManager.FindProtocolMethodInfo(message.ProtocolID)
                ?? throw new InvalidOperationException($"Invalid Protocol : {message.ProtocolID}");
            var record = info.ParameterType is null ? null : message.ToProtocolData(m_NetClient?.CryptoSharedKey);
            try
            {
                info.Invoke(this, record);
            }
            catch (Exception inner)
            {
                // The handler's own failure, told apart from the library's by its wrapping.
                throw new CRelayException(inner);
            }
        }
        catch (Exception e)
        {
            NetLog.Warning(LOG_TAG, $"message {message?.ProtocolID} not handled: {e.GetType().Name}");
            _OnException(e);
        }
    }
}
