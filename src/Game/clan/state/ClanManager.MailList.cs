using System.Globalization;
using System.Text;
using Galloran.Shared;
using GolfGame.Engine.Settings;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Clan;

// The clan mails as the server pushes them, keyed by expiry time; which are unread and which were read. The device
// keeps the read ones across sessions (as tick counts joined by ";"); unread ones are rebuilt from every push.
public partial class ClanManager
{
    /// <summary>The stored setting holding the read mails' ids.</summary>
    public const string NEWMAIL_KEYWORD = "NewMails";

    /// <summary>The clan mails; a mail is known by its expiry time.</summary>
    public readonly List<CClanMailInfo> m_listClanMailData = [];

    /// <summary>The ids (expiry ticks) of unread mails.</summary>
    public readonly List<long> m_listNewMails = [];

    /// <summary>The ids (expiry ticks) of read mails; stored.</summary>
    public readonly List<long> m_listConfirmedMails = [];

    private readonly StringBuilder m_stringBuilder = new();

    /// <summary>Told the unread count whenever it may have changed; screens add and remove themselves.</summary>
    public event Action<int>? callbackUpdateNewMailCount;

    /// <summary>The settings the read ids are kept in; the host's unless a test sets others.</summary>
    public StoredSettings? MailSettings { get; set; }

    private StoredSettings Settings => MailSettings ?? GameServices.Host.Settings;

    /// <summary>The unread clan mails.</summary>
    public int GetNewMailCount() => m_listNewMails.Count;

    /// <summary>Sets the unread count without mails behind it (a sample's or a test's state) and tells the followers.</summary>
    public void UpdateNewMailCount(int count)
    {
        m_listNewMails.Clear();
        for (var i = 1; i <= count; i++)
            m_listNewMails.Add(-i);
        callbackUpdateNewMailCount?.Invoke(m_listNewMails.Count);
    }

    /// <summary>Reads the stored read ids; pieces that are not numbers are skipped.</summary>
    public void LoadNewMails()
    {
        m_listConfirmedMails.Clear();
        var text = Settings.GetString(NEWMAIL_KEYWORD);
        if (string.IsNullOrEmpty(text))
            return;
        foreach (var piece in text.Split(';'))
        {
            if (long.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
                m_listConfirmedMails.Add(id);
        }
    }

    /// <summary>Stores the read ids, or deletes the key when none is read.</summary>
    public void SaveNewMails()
    {
        var settings = Settings;
        if (m_listConfirmedMails.Count == 0)
        {
            settings.DeleteKey(NEWMAIL_KEYWORD);
        }
        else
        {
            m_stringBuilder.Clear();
            for (var i = 0; i < m_listConfirmedMails.Count; i++)
            {
                if (i > 0)
                    m_stringBuilder.Append(';');
                m_stringBuilder.Append(m_listConfirmedMails[i].ToString(CultureInfo.InvariantCulture));
            }

            settings.SetString(NEWMAIL_KEYWORD, m_stringBuilder.ToString());
        }

        settings.Save();
    }

    /// <summary>The inbox's order of mails: the latest expiry first.</summary>
    public static readonly Comparison<CClanMailInfo> LatestExpiryFirst = static (a, b) => b.ExpirationTime.CompareTo(a.ExpirationTime);

    /// <summary>A mail push: expired ones go with their ids, sent ones replace those of their expiry and count unread unless read before.</summary>
    public void UpdateMailData(List<CClanMailInfo>? mails, List<DateTime>? deleted)
    {
        var (unread, read) = (m_listNewMails.Count, m_listConfirmedMails.Count);
        foreach (var time in deleted ?? [])
        {
            m_listClanMailData.RemoveAll(m => m.ExpirationTime == time);
            m_listNewMails.RemoveAll(id => id == time.Ticks);
            m_listConfirmedMails.RemoveAll(id => id == time.Ticks);
        }

        foreach (var mail in mails ?? [])
        {
            if (mail is null)
                continue;
            m_listClanMailData.RemoveAll(m => m.ExpirationTime == mail.ExpirationTime);
            m_listClanMailData.Add(mail);
            var id = mail.ExpirationTime.Ticks;
            if (!m_listConfirmedMails.Contains(id) && !m_listNewMails.Contains(id))
                m_listNewMails.Add(id);
        }

        // Kept in the inbox's order, so that a refill of the inbox copies them as they stand.
        if (mails is { Count: > 0 })
            m_listClanMailData.Sort(LatestExpiryFirst);

        if (read != m_listConfirmedMails.Count)
            SaveNewMails();
        if (unread != m_listNewMails.Count)
            callbackUpdateNewMailCount?.Invoke(m_listNewMails.Count);
    }

    /// <summary>
    /// The mails for the inbox, expired ones dropped. With <paramref name="clear_newmails"/> every unread mail counts
    /// as read from now on (expired ids stay read); without it an expired mail's id leaves both lists.
    /// </summary>
    public List<CClanMailInfo> GetMailList(bool clear_newmails)
    {
        var read = m_listConfirmedMails.Count;
        var now = CNetworkManager.Instance.ServerTime;
        var expired = m_listClanMailData.FindAll(m => m.ExpirationTime < now);
        foreach (var mail in expired)
        {
            m_listClanMailData.Remove(mail);
            if (clear_newmails)
                continue;
            m_listNewMails.Remove(mail.ExpirationTime.Ticks);
            m_listConfirmedMails.Remove(mail.ExpirationTime.Ticks);
        }

        if (clear_newmails)
        {
            foreach (var id in m_listNewMails)
            {
                if (!m_listConfirmedMails.Contains(id))
                    m_listConfirmedMails.Add(id);
            }

            m_listNewMails.Clear();
        }

        if (read != m_listConfirmedMails.Count)
            SaveNewMails();
        callbackUpdateNewMailCount?.Invoke(m_listNewMails.Count);
        return m_listClanMailData;
    }

    // Leaving keeps the system mails and the read ids; a log-out forgets the mails in memory and every listener.
    private void ClearMails(bool clear_all)
    {
        if (!clear_all)
        {
            foreach (var mail in m_listClanMailData.FindAll(m => m.MailType == EClanMailType.Leader))
            {
                m_listClanMailData.Remove(mail);
                m_listNewMails.Remove(mail.ExpirationTime.Ticks);
            }

            callbackUpdateNewMailCount?.Invoke(m_listNewMails.Count);
            return;
        }

        m_listClanMailData.Clear();
        m_listNewMails.Clear();
        m_listConfirmedMails.Clear();
        callbackUpdateNewMailCount?.Invoke(0);
        callbackUpdateNewMailCount = null;
        callbackUpdateMedal = null;
    }
}
