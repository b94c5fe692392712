namespace GolfGame.Game.Clan;

// The count of unread clan mails and its change event, which the side menu's inbox badge follows while it is open.
public partial class ClanManager
{
    private int m_newMailCount;

    /// <summary>Raised with the new count whenever the unread clan mails change.</summary>
    public event Action<int>? callbackUpdateNewMailCount;

    /// <summary>The unread clan mails.</summary>
    public int GetNewMailCount() => m_newMailCount;

    /// <summary>Sets the unread clan mails and tells the followers.</summary>
    public void UpdateNewMailCount(int count)
    {
        m_newMailCount = count;
        callbackUpdateNewMailCount?.Invoke(count);
    }
}
