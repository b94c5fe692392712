using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Clan;

/// <summary>One clan-mail row of the inbox: sender, title, message and the time left.</summary>
/// <remarks>Main thread only. Recycled by the mail list.</remarks>
public class UIObjectMailItem : SceneBehaviourObject
{
    /// <summary>The sender.</summary>
    public UILabel? m_labelSender;

    /// <summary>The title.</summary>
    public UILabel? m_labelTitle;

    /// <summary>The message.</summary>
    public UILabel? m_labelMessage;

    /// <summary>The time left before the mail expires.</summary>
    public UILabel? m_labelTime;

    private CClanMailInfo? m_mail;

    /// <summary>Shows <paramref name="mail"/>.</summary>
    public void SetDate(CClanMailInfo mail)
    {
        m_mail = mail ?? throw new ArgumentNullException(nameof(mail));
        SafeUtility.SafeSetData(m_labelSender, mail.SenderName ?? mail.Name ?? string.Empty);
        SafeUtility.SafeSetData(m_labelTitle, mail.Title ?? string.Empty);
        SafeUtility.SafeSetData(m_labelMessage, mail.Message ?? string.Empty);
        Updatetime();
    }

    /// <summary>Rewrites the time left.</summary>
    public void Updatetime()
    {
        if (m_mail is null)
            return;
        double seconds = (m_mail.ExpirationTime - CNetworkManager.Instance.ServerTime).TotalSeconds;
        SafeUtility.SafeSetData(m_labelTime, seconds > 0 ? UIUtility.GetTimeString(seconds) : string.Empty);
    }

    /// <summary>Forgets the mail and empties the row.</summary>
    public void Clear()
    {
        m_mail = null;
        foreach (var label in new[] { m_labelSender, m_labelTitle, m_labelMessage, m_labelTime })
            SafeUtility.SafeSetData(label, string.Empty);
    }
}
