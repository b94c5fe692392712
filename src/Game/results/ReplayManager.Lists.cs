using System.Globalization;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI;

namespace GolfGame.Game.Results;

// The pushed lists: the first push of a kind is kept as delivered, later ones merge into it by Index. The record files
// on disk are pruned once both lists are known.
public partial class ReplayManager
{
    /// <summary>Stores the first recent list or merges a later one, newest first; refreshes an open popup's Recently tab.</summary>
    public void SetReplayInfos(GS2CProtocolData.CNotifyMatchReplayInfos_V2? packet)
    {
        var list = packet?.MatchReplayInfos;
        if (!m_isReplayInfos)
        {
            m_isReplayInfos = true;
            m_MatchReplayInfos = list;
            ClearCacheFile();
        }
        else if (m_MatchReplayInfos is null)
            m_MatchReplayInfos = list;
        else if (list is not null)
            _Merge(m_MatchReplayInfos, list, static e => e.Index);
        m_MatchReplayInfos?.Sort(static (a, b) => b.CreatedTime.CompareTo(a.CreatedTime));
        UIPopupPanelManager.Instance.RefreshReplay(PanelPopupReplay.PopupReplayTabState.Recently);
    }

    /// <summary>Stores the first favourite list or applies a later push's deletions and merges its list; refreshes an open popup's Like tab.</summary>
    public void SetFavoriteReplayInfo(GS2CProtocolData.CNotifyFavoriteMatchReplayTurnInfos_V2? packet)
    {
        var list = packet?.FavoriteMatchReplayTurnInfos;
        if (!m_isFavoriteReplayInfos)
        {
            m_isFavoriteReplayInfos = true;
            m_FavoriteMatchReplayTurnInfos = list;
            ClearCacheFile();
        }
        else if (m_FavoriteMatchReplayTurnInfos is null)
            m_FavoriteMatchReplayTurnInfos = list;
        else
        {
            foreach (int deleted in packet?.DeletedReplayTurns ?? [])
            {
                int at = m_FavoriteMatchReplayTurnInfos.FindIndex(f => f is not null && f.Index == deleted);
                if (at >= 0)
                    m_FavoriteMatchReplayTurnInfos.RemoveAt(at);
            }
            if (list is not null)
                _Merge(m_FavoriteMatchReplayTurnInfos, list, static e => e.Index);
        }
        m_FavoriteMatchReplayTurnInfos?.Sort(static (a, b) =>
        {
            int byTime = b.CreatedTime.CompareTo(a.CreatedTime);
            return byTime != 0 ? byTime : b.Turn.CompareTo(a.Turn);
        });
        UIPopupPanelManager.Instance.RefreshReplay(PanelPopupReplay.PopupReplayTabState.Like);
    }

    // Replace in place by key or append; entries the push does not carry stay.
    private static void _Merge<T>(List<T> held, List<T> pushed, Func<T, int> key)
        where T : class
    {
        foreach (var entry in pushed)
        {
            if (entry is null)
                continue;
            int at = held.FindIndex(h => h is not null && key(h) == key(entry));
            if (at >= 0)
                held[at] = entry;
            else
                held.Add(entry);
        }
    }

    /// <summary>
    /// Stores the review tool's search result. A later list replaces the held one position by position and sets its
    /// length: a null entry keeps the held one, extra entries are appended and a shorter list drops the held tail.
    /// </summary>
    public void SetReportReplayInfo(List<CHackingPlayerInfo>? list)
    {
        if (list is not { Count: > 0 })
            return;
        if (!m_isHackingReplayInfos)
        {
            m_isHackingReplayInfos = true;
            m_HackingPlayerInfo = list;
            ClearCacheFile();
            return;
        }
        if (m_HackingPlayerInfo is null)
        {
            m_HackingPlayerInfo = list;
            return;
        }
        // Merging by position only would keep a stale tail after a shorter search and lose the extra players of a
        // longer one: the new search decides the length.
        var merged = new List<CHackingPlayerInfo>(list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            var kept = list[i] ?? (i < m_HackingPlayerInfo.Count ? m_HackingPlayerInfo[i] : null);
            merged.Add(kept!);
        }
        m_HackingPlayerInfo.Clear();
        m_HackingPlayerInfo.AddRange(merged);
    }

    /// <summary>The recent entry of <paramref name="index"/>; null when none.</summary>
    public CMatchReplayInfo_V2? GetReplayInfo(byte index) => m_MatchReplayInfos?.Find(e => e is not null && e.Index == index);

    /// <summary>The favourite of <paramref name="index"/>; null when none.</summary>
    public CFavoriteMatchReplayTurnInfo_V2? GetReplayTurnInfo(int index) => m_FavoriteMatchReplayTurnInfos?.Find(e => e is not null && e.Index == index);

    /// <summary>True when the recent entry of <paramref name="index"/> names <paramref name="turn"/> among its favourite turns.</summary>
    public bool IsReplayFavoriteTurn(byte index, int turn) => GetReplayInfo(index)?.FavoriteTurns?.Contains(turn) == true;

    /// <summary>The number of favourites; 0 without a list.</summary>
    public int FavoriteShotCount => m_FavoriteMatchReplayTurnInfos?.Count ?? 0;

    /// <summary>Whether one more favourite may be added.</summary>
    public bool ValidFavoriteShot => FavoriteShotCount < MaxFavoriteShotCount;

    /// <summary>
    /// Asks the server to delete the favourites of <paramref name="deleteList"/>; values naming no held favourite are
    /// removed from the caller's list first, and nothing is sent when none is left. The held list changes with the
    /// server's next push.
    /// </summary>
    public void SendDeleteFavoriteMatchReplayTurnsReq(List<int>? deleteList)
    {
        if (deleteList is not { Count: > 0 } || m_FavoriteMatchReplayTurnInfos is not { Count: > 0 } held)
            return;
        for (int i = deleteList.Count - 1; i >= 0; i--)
        {
            int index = deleteList[i];
            if (!held.Exists(f => f is not null && f.Index == index))
                deleteList.RemoveAt(i);
        }
        GolfNetworkManager.Instance.SendDeleteFavoriteMatchReplayTurnsReq(deleteList);
    }

    /// <summary>
    /// Deletes the record files of the download cache that neither list names any more; other files are never
    /// touched. Runs only once both lists have arrived.
    /// </summary>
    public void ClearCacheFile()
    {
        if (!m_isReplayInfos || !m_isFavoriteReplayInfos)
            return;
        string folder = WWWManager.Instance.GetCahchPath();
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
            return;
        var kept = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in m_MatchReplayInfos ?? [])
            _KeepName(kept, entry?.S3FileURL);
        foreach (var entry in m_FavoriteMatchReplayTurnInfos ?? [])
            _KeepName(kept, entry?.S3FileURL);
        foreach (string path in Directory.EnumerateFiles(folder))
        {
            string name = Path.GetFileName(path);
            if (!name.Contains(".record", StringComparison.Ordinal) || kept.Contains(name))
                continue;
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A file that cannot go now is pruned at a later login.
            }
        }
    }

    private static void _KeepName(HashSet<string> kept, string? url)
    {
        if (string.IsNullOrEmpty(url))
            return;
        kept.Add(WWWManager.MakePrivateKey(url).ToLower(CultureInfo.InvariantCulture));
    }
}
