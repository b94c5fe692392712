using VORN.Engine.NetClient;

namespace GolfGame.Game.Account;

// One handler per server message this component handles; each assignment replaces what the event held.
public partial class GolfNetworkManager
{
    private void BindMessageHandlers(CNetworkManager network)
    {
        network.LoginAckEvent = OnRequestLogin;
    }
}
