using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Chests;

// The career path as the server pushes it: replaced by the first notice (every entry's unlock applied as at login),
// merged by career id afterwards (each merged entry's unlock applied as a change), kept sorted by the trophies of the
// entries' rows. The account's login completes only once the first notice has come.
public partial class RewardManager
{
    /// <summary>The career-path entries, sorted by the trophies their rows need; null before the first notice.</summary>
    public List<CCareerPathInfo>? m_listCareerPathInfo;

    /// <summary>The first career-path notice has arrived.</summary>
    public bool m_isCareerPathInfo;

    /// <summary>The career-path entries, sorted by the trophies their rows need; null before the first notice.</summary>
    public List<CCareerPathInfo>? ListCareerPathInfo => m_listCareerPathInfo;

    /// <summary>The first career-path notice has arrived.</summary>
    public bool IsCareerPathInfo => m_isCareerPathInfo;

    /// <summary>Applies a career-path notice; a later one is handed to the open career screens.</summary>
    public void SetCareerPathInfos(GS2CProtocolData.CNotifyCareerPathInfos? packet)
    {
        bool isLater = m_isCareerPathInfo;
        m_isCareerPathInfo = true;
        var received = packet?.CareerPathInfos;
        if (m_listCareerPathInfo is null)
        {
            m_listCareerPathInfo = received is null ? [] : [.. received.Where(e => e is not null)];
            CheckUnlockContent(m_listCareerPathInfo);
        }
        else if (received is not null)
        {
            foreach (var entry in received)
            {
                if (entry is null)
                    continue;
                int index = m_listCareerPathInfo.FindIndex(e => e.CareerID == entry.CareerID);
                if (index >= 0)
                    m_listCareerPathInfo[index] = entry;
                else
                    m_listCareerPathInfo.Add(entry);
                CheckUnlockContent(entry, false);
            }
        }
        SortCareerPath(m_listCareerPathInfo);
        if (isLater)
            UIPopupPanelManager.Instance.RefreshCareerPath(received);
    }

    /// <summary>Applies the unlocks of <paramref name="_list"/> as at login.</summary>
    public void CheckUnlockContent(List<CCareerPathInfo>? _list)
    {
        foreach (var entry in _list ?? [])
        {
            if (entry is not null)
                CheckUnlockContent(entry, true);
        }
    }

    /// <summary>Applies the unlock a career-path entry carries.</summary>
    public void CheckUnlockContent(CCareerPathInfo _info, bool isLogin)
    {
        ArgumentNullException.ThrowIfNull(_info);
        if (_info.UnlockContentType != EUnlockContentType.None)
            GolfAccountManager.Instance.UnlockContent(_info.UnlockContentType, _info.UnlockContentValue, isLogin);
    }

    /// <summary>The entry of <paramref name="id"/>; null when none.</summary>
    public CCareerPathInfo? GetCareerPathInfo(int id) => m_listCareerPathInfo?.Find(e => e.CareerID == id);

    /// <summary>The career id of the first entry, in list order, with a reward not yet collected; -1 when none.</summary>
    public int GetCareerPathAbleReward() =>
        m_listCareerPathInfo?.Find(e => e.ItemType != EItemType.None && !e.IsRewarded)?.CareerID ?? -1;

    // By the trophies of the entries' rows, ascending; entries without a row go last in the order they came, which a
    // stable sort keeps (List.Sort is not stable).
    private static void SortCareerPath(List<CCareerPathInfo> list)
    {
        var rows = CReferenceManager.Instance;
        var sorted = list.Select((entry, order) => (entry, order, row: rows.FindRefCareerPath((short)entry.CareerID)))
            .OrderBy(e => e.row is null ? 1 : 0).ThenBy(e => e.row?.requireTrophies ?? 0).ThenBy(e => e.order)
            .Select(e => e.entry).ToList();
        list.Clear();
        list.AddRange(sorted);
    }
}
