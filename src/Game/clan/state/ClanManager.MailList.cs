using Galloran.Shared;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

// The clan mails as the server pushes them: added by notice, removed by expiry time. Reading them for the inbox marks
// them all read, which the unread count follows.
public partial class ClanManager
{
    private readonly List<CClanMailInfo> m_listMail = [];

    /// <summary>Keeps <paramref name="mails"/> (new ones unread) and drops those whose expiry time is in <paramref name="deleted"/>.</summary>
    public void StoreMailData(List<CClanMailInfo>? mails, List<DateTime>? deleted)
    {
        if (deleted is not null)
            m_listMail.RemoveAll(m => deleted.Contains(m.ExpirationTime));
        int added = 0;
        foreach (var mail in mails ?? [])
        {
            if (mail is null || m_listMail.Exists(m => m.ExpirationTime == mail.ExpirationTime && m.SenderPID == mail.SenderPID))
                continue;
            m_listMail.Add(mail);
            added++;
        }
        if (added > 0)
            UpdateNewMailCount(m_newMailCount + added);
    }

    /// <summary>The mails not yet expired; with <paramref name="markRead"/> every mail counts as read afterwards.</summary>
    public List<CClanMailInfo> GetMailList(bool markRead)
    {
        var live = m_listMail.FindAll(m => UIUtility.CheckTimeNow(m.ExpirationTime) == 0);
        if (markRead && m_newMailCount != 0)
            UpdateNewMailCount(0);
        return live;
    }
}
