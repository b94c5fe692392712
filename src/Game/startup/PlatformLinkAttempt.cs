using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Platform;

namespace GolfGame.Game.Startup;

/// <summary>
/// The platform link a popup is trying: the platform and the user id its sign-in gave, and the steps from a platform
/// button to the server's check of whether an account holds that id already. The account linking popup and the
/// messenger notice take the same steps.
/// </summary>
public sealed class PlatformLinkAttempt
{
    private readonly Action<GS2CProtocolData.CCheckInterlockedPlatformPlayerAck> m_replyHandler;

    /// <summary>An attempt whose check answers reach <paramref name="replyHandler"/> (the popup's reply slot handler).</summary>
    public PlatformLinkAttempt(Action<GS2CProtocolData.CCheckInterlockedPlatformPlayerAck> replyHandler)
    {
        ArgumentNullException.ThrowIfNull(replyHandler);
        m_replyHandler = replyHandler;
    }

    /// <summary>The platform of the link in progress; None without one.</summary>
    public EPlatform Platform { get; private set; } = EPlatform.None;

    /// <summary>The platform user id of the link in progress; empty until the sign-in gave one.</summary>
    public string ID { get; private set; } = string.Empty;

    /// <summary>Forgets the link in progress.</summary>
    public void Clear()
    {
        Platform = EPlatform.None;
        ID = string.Empty;
    }

    /// <summary>The social button: signs in to the social platform unless the account or this device is linked already.</summary>
    public void StartFacebook()
    {
        AdjustManager.Instance.SNSConnect();
        if (GolfAccountManager.Instance.GetPlatformID(EPlatform.Facebook).Length > 0 || FacebookManager.Instance.IsLoggedIn)
            return;
        Platform = EPlatform.Facebook;
        FacebookManager.Instance.Login(null, true);
    }

    /// <summary>A game-services button: unless linked already, signs in and then asks the server about the id.</summary>
    public void StartGameServices(GameServicesLinkSignIn signIn, EPlatform platform, string functionName)
    {
        ArgumentNullException.ThrowIfNull(signIn);
        if (GolfAccountManager.Instance.GetPlatformID(platform).Length > 0)
            return;
        signIn.Start(functionName, id => Check(platform, id));
    }

    /// <summary>Asks the server whether an account holds <paramref name="id"/> of <paramref name="platform"/>.</summary>
    public void Check(EPlatform platform, string id)
    {
        Platform = platform;
        ID = id;
        var network = GolfNetworkManager.Instance;
        network.OnCheckInterlockPlayerCallback = m_replyHandler;
        network.SendCheckInterlockedPlatformPlayerReq(platform, id);
    }

    /// <summary>The server's answer to the check: handled by its code (a retry asks again); the reply slot is emptied after it.</summary>
    public void Answer(GS2CProtocolData.CCheckInterlockedPlatformPlayerAck reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        var platform = Platform;
        string id = ID;
        PlatformLinkReply.Handle(reply, platform, () => Check(platform, id));
        var network = GolfNetworkManager.Instance;
        if (network.OnCheckInterlockPlayerCallback == m_replyHandler)
            network.OnCheckInterlockPlayerCallback = null;
    }
}
