using System.Collections;
using Galloran.Shared;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results;

// Record loads: at most one pending load, answered once through its callback, from the in-memory cache within the
// call or from a download a few frames later. Records come from server pushes, so only absolute https addresses are
// fetched: the download layer would read a local file for any other.
public partial class ReplayManager
{
    /// <summary>Loads a record for a whole-match replay; <paramref name="callback"/> hears (url, success) once.</summary>
    public void LoadReplayData(string? url, Action<string, bool>? callback)
    {
        _ShowLoadingIcon();
        if (!_BeginLoad(url, callback))
            return;
        _LoadOrDownload(url!, 0);
    }

    /// <summary>Loads a record for a replay of turn <paramref name="selectTurn"/>; <paramref name="callback"/> hears (url, success) once.</summary>
    public void LoadReplayData(string? url, int selectTurn, Action<string, bool>? callback)
    {
        if (!_BeginLoad(url, callback))
            return;
        if (selectTurn < 1)
        {
            SendCallback(url ?? string.Empty, false);
            return;
        }
        _LoadOrDownload(url!, selectTurn);
    }

    /// <summary>Loads an arena record of map <paramref name="mapID"/>; <paramref name="callback"/> hears (url, success) once.</summary>
    public void LoadArenaReplayData(string? url, Action<string, bool>? callback, int mapID)
    {
        _ShowLoadingIcon();
        ArenaManager.Instance.selectedMapID = mapID;
        if (!_BeginLoad(url, callback))
            return;
        if (m_dicReplayRecordInfos_Arena.TryGetValue(url!, out var cached))
        {
            if (cached is not null)
            {
                OnCompleteArenaDownload(url!, cached, 0);
                return;
            }
            m_dicReplayRecordInfos_Arena.Remove(url!);
        }
        UtilRoutine.PlayRoutine(ref m_DownloadArenaRoutine, DownloadArenaRoutine(url!, 0), this);
    }

    private static void _ShowLoadingIcon()
    {
        if (PanelPopupReplay.Shown is { } popup)
            popup.SetVisibleLodingIcon(true, false);
    }

    // False when the load ended at once (no usable address).
    private bool _BeginLoad(string? url, Action<string, bool>? callback)
    {
        InitReplayData();
        m_CurrUrl = url ?? string.Empty;
        m_Callback = callback;
        if (!IsLoadableUrl(url))
        {
            SendCallback(url ?? string.Empty, false);
            return false;
        }
        return true;
    }

    /// <summary>True for an absolute https address with a host; the only kind a record is fetched from.</summary>
    public static bool IsLoadableUrl(string? url) =>
        !string.IsNullOrEmpty(url) && Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0;

    private void _LoadOrDownload(string url, int selectTurn)
    {
        if (m_dicReplayRecordInfos.TryGetValue(url, out var cached))
        {
            if (cached is not null)
            {
                OnCompleteDownload(url, cached, selectTurn);
                return;
            }
            m_dicReplayRecordInfos.Remove(url);
        }
        UtilRoutine.PlayRoutine(ref m_DownloadRoutine, DownloadRoutine(url, selectTurn), this);
    }

    /// <summary>Hides the replay popup's loading icon, then calls the pending callback once and clears it.</summary>
    public void SendCallback(string url, bool isResult)
    {
        if (PanelPopupReplay.Shown is { } popup)
            popup.SetVisibleLodingIcon(false, false);
        var callback = m_Callback;
        if (callback is null)
            return;
        m_Callback = null;
        callback(url, isResult);
    }

    /// <summary>Downloads and reads a normal record, one step a frame.</summary>
    public IEnumerator DownloadRoutine(string url, int selectTurn)
    {
        var done = new Completion<CMatchReplayRecordInfo>();
        WWWManager.Instance.LoadWWWAsync(DownLoadTypes.None, url, true, false, obj =>
        {
            done.IsDone = true;
            if (WWWManager.IsSuccessWWWObject(obj))
                done.Record = AIManager.ReplayDataLoad(obj.Bytes);
        });
        while (!done.IsDone)
            yield return null;
        if (done.Record is { } record)
        {
            OnCompleteDownload(url, record, selectTurn);
            m_DownloadRoutine = null;
        }
        else
            _ReportFailure(url);
    }

    /// <summary>Downloads and reads an arena record, one step a frame.</summary>
    public IEnumerator DownloadArenaRoutine(string url, int selectTurn)
    {
        var done = new Completion<CArenaPlayRecordInfo>();
        WWWManager.Instance.LoadWWWAsync(DownLoadTypes.None, url, true, false, obj =>
        {
            done.IsDone = true;
            if (WWWManager.IsSuccessWWWObject(obj))
                done.Record = AIManager.ReplayArenaLoad(obj.Bytes);
        });
        while (!done.IsDone)
            yield return null;
        if (done.Record is { } record)
        {
            OnCompleteArenaDownload(url, record, selectTurn);
            m_DownloadArenaRoutine = null;
        }
        else
            _ReportFailure(url);
    }

    // A download still running for an older load (an arena one, which a normal load does not stop) must not spend
    // the newer caller's callback: only the current address reports, as a success does.
    private void _ReportFailure(string url)
    {
        if (string.Equals(url, m_CurrUrl, StringComparison.Ordinal))
            SendCallback(url, false);
    }

    /// <summary>Accepts a checked record of the current load into the cache and as current, or rejects it and forgets the replay.</summary>
    public void OnCompleteDownload(string url, CMatchReplayRecordInfo? record, int selectTurn)
    {
        if (!string.Equals(url, m_CurrUrl, StringComparison.Ordinal))
            return;
        if (record is not null && CheckRecordInfo(record, selectTurn, out bool isShootout))
        {
            m_dicReplayRecordInfos.TryAdd(url, record);
            m_CurrReplayData = record;
            m_StartPhase = isShootout ? RefData.CommonDefine.Phase.ReplayShootout : RefData.CommonDefine.Phase.Replay;
            if (selectTurn > 0)
                m_ReplaySelectTurn = selectTurn;
            SendCallback(url, true);
            return;
        }
        SendCallback(url, false);
        InitReplayData();
    }

    /// <summary>Accepts an arena record of the current load; arena records get no further check.</summary>
    public void OnCompleteArenaDownload(string url, CArenaPlayRecordInfo? record, int selectTurn)
    {
        if (!string.Equals(url, m_CurrUrl, StringComparison.Ordinal))
            return;
        if (record is null)
        {
            SendCallback(url, false);
            InitReplayData();
            return;
        }
        m_dicReplayRecordInfos_Arena.TryAdd(url, record);
        m_CurrReplayData_Arena = record;
        m_StartPhase = RefData.CommonDefine.Phase.ArenaReplay;
        if (selectTurn > 0)
            m_ReplaySelectTurn = selectTurn;
        SendCallback(url, true);
    }

    private sealed class Completion<T>
        where T : class
    {
        public bool IsDone;
        public T? Record;
    }
}
