using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Clan;

/// <summary>
/// One clan-mail row of the inbox: a leader's mail (title and text as sent) or a system mail about the player's
/// membership (texts by the change), the clan's badge, name and flag, the sender and how long ago it was sent.
/// </summary>
/// <remarks>Main thread only. Recycled by the mail list, which refreshes the age every minute.</remarks>
public class UIObjectMailItem : SceneBehaviourObject
{
    /// <summary>The leader mail's layout and the system mail's.</summary>
    public SceneObject? objLeaderMailRoot, objNormalMail;

    /// <summary>The clan's badge.</summary>
    public UISprite? sprClanBadge;

    /// <summary>The clan's name.</summary>
    public UILabel? labelClanName;

    /// <summary>The clan's location flag.</summary>
    public UITexture? texLocation;

    /// <summary>The sender.</summary>
    public UILabel? m_labelSender;

    /// <summary>The title.</summary>
    public UILabel? m_labelTitle;

    /// <summary>The message.</summary>
    public UILabel? m_labelMessage;

    /// <summary>How long ago the mail was sent.</summary>
    public UILabel? m_labelTime;

    private DateTime m_createTime;

    /// <summary>When the mail was sent; default when cleared.</summary>
    public DateTime CreateTime => m_createTime;

    /// <summary>Shows <paramref name="data"/>; none changes nothing.</summary>
    public void SetDate(CClanMailInfo? data)
    {
        if (data is null)
            return;
        bool isLeader = data.MailType == EClanMailType.Leader;
        UITools.SetActive(objLeaderMailRoot, isLeader);
        UITools.SetActive(objNormalMail, !isLeader);
        if (sprClanBadge.IsAlive())
            sprClanBadge.SpriteName = CommonDefine.GetClanBadgeName(data.Icon);
        SafeUtility.SafeSetData(labelClanName, data.Name ?? string.Empty);
        SafeUtility.SafeSetData(texLocation, ResourceManager.GetFlag(DataManager.Instance.GetClanLocation(data.Location)?.ClanLocationFlag ?? string.Empty));
        SafeUtility.SafeSetData(m_labelSender, data.SenderName ?? string.Empty);
        int minutes = DataManager.Instance.GetClanConfig<int>(isLeader ? "Mailbox_LeaderMail_Duration_Minute" : "Mailbox_SystemMail_Duration_Minute");
        m_createTime = data.ExpirationTime.AddMinutes(-minutes);
        var (title, text) = isLeader ? (data.Title ?? string.Empty, data.Message ?? string.Empty) : SystemTexts(data);
        SafeUtility.SafeSetData(m_labelTitle, title);
        SafeUtility.SafeSetData(m_labelMessage, text);
        Updatetime();
    }

    /// <summary>The title and text of a system mail by its membership change; empty for any other change.</summary>
    public static (string Title, string Text) SystemTexts(CClanMailInfo data)
    {
        ArgumentNullException.ThrowIfNull(data);
        string role = RoleText(data.Message);
        return data.ChangeMemberType switch
        {
            EClanChangeMemberType.AcceptJoin => (LocalizeUtility.Localize("RewardBox_Mail_ClanAccept_Title"), LocalizeUtility.LocalizeFormat("RewardBox_Mail_ClanAccept_Msg", data.Name ?? string.Empty)),
            EClanChangeMemberType.RejectJoin => (LocalizeUtility.Localize("RewardBox_Mail_ClanReject_Title"), LocalizeUtility.Localize("RewardBox_Mail_ClanReject_Msg")),
            EClanChangeMemberType.Kick => (LocalizeUtility.Localize("RewardBox_Mail_ClanKick_Title"), LocalizeUtility.Localize("RewardBox_Mail_ClanKick_Msg")),
            EClanChangeMemberType.Promote => (LocalizeUtility.LocalizeFormat("RewardBox_Mail_ClanPromote_Title", role), LocalizeUtility.LocalizeFormat("RewardBox_Mail_ClanPromote_Msg", role)),
            EClanChangeMemberType.Demote => (LocalizeUtility.LocalizeFormat("RewardBox_Mail_ClanDemote_Title", role), LocalizeUtility.LocalizeFormat("RewardBox_Mail_ClanDemote_Msg", role)),
            _ => (string.Empty, string.Empty),
        };
    }

    // The role a promote or demote mail names: its message is the role's number, 1 to 4.
    private static string RoleText(string? message) =>
        int.TryParse(message, NumberStyles.Integer, CultureInfo.InvariantCulture, out int role) && role is >= 1 and <= 4
            ? LocalizeUtility.Localize(CommonDefine.GetClanRoleLocalKey((EClanRoleType)role))
            : string.Empty;

    /// <summary>Rewrites how long ago the mail was sent (nothing under a minute).</summary>
    public void Updatetime()
    {
        if (m_createTime == default)
            return;
        SafeUtility.SafeSetData(m_labelTime, UIUtility.GetTimeClanChatCreateString(m_createTime));
    }

    /// <summary>Removes the flag and forgets the time.</summary>
    public void Clear()
    {
        SafeUtility.SafeSetData(texLocation, null);
        m_createTime = default;
        foreach (var label in new[] { m_labelSender, m_labelTitle, m_labelMessage, m_labelTime, labelClanName })
            SafeUtility.SafeSetData(label, string.Empty);
    }
}
