using System.Globalization;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>
/// The invitations of opened share links, one per mode: a game-friend invitation is reported at once when signed in
/// and goes with every later login; a clan invitation restarts the game at the title outside matches so the lobby
/// can offer the clan. The same message marks a retargeting campaign.
/// </summary>
/// <remarks>Main thread only; one per host. Invitations live in memory only.</remarks>
public class DeepLinkManager : Singleton<DeepLinkManager>
{
    /// <summary>The campaign marker of a retargeting link.</summary>
    public const string RetargetCampaign = "RetargetCampaign";

    /// <summary>The stored invitations, at most one per mode.</summary>
    public readonly Dictionary<CommonDefine.DeepLinkModeType, CDeepLinkData> m_dicDeepLinkData = new();

    /// <summary>The mode of the last message that carried one.</summary>
    public int m_modeType;

    /// <summary>
    /// Takes a link's message: "campaign marker,tag,token,mode". The marker sets the retargeting flag; a message with
    /// all four items stores its invitation and acts on it.
    /// </summary>
    public void OnMessageReceived(string? msg)
    {
        if (string.IsNullOrEmpty(msg))
            return;
        string[] items = msg.Split(',');
        var account = GolfAccountManager.Instance;
        account.IsRetargetCampaign = items[0] == RetargetCampaign;
        if (items.Length < 4)
            return;
        m_modeType = 0;
        if (!int.TryParse(items[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out m_modeType))
            return;
        var mode = (CommonDefine.DeepLinkModeType)m_modeType;
        string tag = mode == CommonDefine.DeepLinkModeType.ClanInvite ? items[1].Replace("%23", "#", StringComparison.Ordinal) : items[1];
        string token = items[2];
        if (m_dicDeepLinkData.TryGetValue(mode, out var stored))
        {
            if (stored.tag == tag && stored.token == token)
            {
                if (mode == CommonDefine.DeepLinkModeType.ClanInvite)
                    _LogoutForClan(account);
                return;
            }
            stored.tag = tag;
            stored.token = token;
        }
        else
        {
            m_dicDeepLinkData[mode] = new CDeepLinkData { tag = tag, token = token };
        }

        switch (mode)
        {
            case CommonDefine.DeepLinkModeType.ClanInvite:
                _LogoutForClan(account);
                break;
            case CommonDefine.DeepLinkModeType.GameFriend:
                if (account.IsLoggedIn)
                    GolfNetworkManager.Instance.SendNotifyAcceptShareInvitationInfo(tag, token);
                break;
        }
    }

    /// <summary>The stored tag of <paramref name="type"/>; empty when none.</summary>
    public string GetTag(CommonDefine.DeepLinkModeType type) => m_dicDeepLinkData.TryGetValue(type, out var data) ? data.tag : string.Empty;

    /// <summary>The stored token of <paramref name="type"/>; empty when none.</summary>
    public string GetToken(CommonDefine.DeepLinkModeType type) => m_dicDeepLinkData.TryGetValue(type, out var data) ? data.token : string.Empty;

    /// <summary>Forgets the invitation of <paramref name="type"/>.</summary>
    public void RemoveDeepLinkModeType(CommonDefine.DeepLinkModeType type) => m_dicDeepLinkData.Remove(type);

    /// <summary>Forgets every invitation.</summary>
    public void Clear()
    {
        m_dicDeepLinkData.Clear();
        m_modeType = 0;
    }

    // Outside a match a clan invitation restarts at the title, keeping the invitations; in a match it waits.
    private static void _LogoutForClan(GolfAccountManager account)
    {
        if (!PhaseManager.Instance.IsInGamePhase(false, false, false) && account.IsLoggedIn)
            account.Logout(true);
    }
}
