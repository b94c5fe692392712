using System.Collections;
using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results;

/// <summary>
/// The replay service: the recent and favourite lists the server pushes, the review tool's report list, record
/// downloads with their in-memory caches and the pruning of the record files on disk, the record checks, and the
/// current replay that the replay screens and phases read. One per host, kept across scene loads.
/// </summary>
/// <remarks>Main thread only; downloads complete through the download layer's per-frame callback.</remarks>
public partial class ReplayManager : SceneObjectSingleton<ReplayManager>
{
    /// <summary>The stored setting of the favourite count last seen in the replay popup.</summary>
    public const string playerprefs_prevfavoritecount = "playerprefs_prevfavoritecount";

    private bool m_isReplayInfos;
    private List<CMatchReplayInfo_V2>? m_MatchReplayInfos;
    private bool m_isFavoriteReplayInfos;
    private List<CFavoriteMatchReplayTurnInfo_V2>? m_FavoriteMatchReplayTurnInfos;
    private bool m_isHackingReplayInfos;
    private List<CHackingPlayerInfo>? m_HackingPlayerInfo;
    private CommonDefine.ReplayType m_ReplayType = CommonDefine.ReplayType.Normal;
    private int m_MaxFavoriteShotCount;
    private int m_PrevFavoriteCount;
    private int m_PrevIngameFavoriteCount;
    private CMatchReplayRecordInfo? m_CurrReplayData;
    private CArenaPlayRecordInfo? m_CurrReplayData_Arena;
    private int m_ReplaySelectTurn;
    private bool m_isReplayShootoutPlay;
    private CommonDefine.Phase m_StartPhase = CommonDefine.Phase.Replay;
    private IEnumerator? m_DownloadRoutine;
    private IEnumerator? m_DownloadArenaRoutine;
    private Action<string, bool>? m_Callback;
    private string m_CurrUrl = string.Empty;
    private bool m_isFavorite;
    private bool m_isClanReplay;
    private int m_CurrTurn;
    private CMatchReplayInfo_V2? m_CurrReplayInfo;
    private CFavoriteMatchReplayTurnInfo_V2? m_CurrFavoriteInfo;
    private CHackingPlayerInfo? m_CurrHackingInfo;
    private CClanReplaySharedPlayerInfo? m_currClanRePlayInfo;
    private readonly Dictionary<string, CMatchReplayRecordInfo?> m_dicReplayRecordInfos = new(StringComparer.Ordinal);
    private readonly Dictionary<string, CArenaPlayRecordInfo?> m_dicReplayRecordInfos_Arena = new(StringComparer.Ordinal);
    private int m_indexReport;

    /// <summary>The recent list has arrived since the last <see cref="Clear"/>.</summary>
    public bool IsReplayInfos => m_isReplayInfos;

    /// <summary>The recent matches, newest first; null before the first push.</summary>
    public List<CMatchReplayInfo_V2>? ListMatchReplayInfos => m_MatchReplayInfos;

    /// <summary>The favourite list has arrived since the last <see cref="Clear"/>.</summary>
    public bool IsFavoriteReplayInfos => m_isFavoriteReplayInfos;

    /// <summary>The favourite turns, newest first; null before the first push.</summary>
    public List<CFavoriteMatchReplayTurnInfo_V2>? ListFavoriteMatchReplayTurnInfos => m_FavoriteMatchReplayTurnInfos;

    /// <summary>The review tool's report list; null before the first search.</summary>
    public List<CHackingPlayerInfo>? ListHackingPlayerInfo => m_HackingPlayerInfo;

    /// <summary>Normal, report or arena replay.</summary>
    public CommonDefine.ReplayType ReplayType => m_ReplayType;

    /// <summary>The configured maximum number of favourite turns.</summary>
    public int MaxFavoriteShotCount => m_MaxFavoriteShotCount;

    /// <summary>The replay popup was opened from clan chat to pick a replay to share.</summary>
    public bool IsClanReplayShareBtn { get; set; }

    /// <summary>The accepted record of the current normal replay.</summary>
    public CMatchReplayRecordInfo? CurrReplayData => m_CurrReplayData;

    /// <summary>The record of the current arena replay.</summary>
    public CArenaPlayRecordInfo? CurrReplayData_Arena => m_CurrReplayData_Arena;

    /// <summary>The chosen turn number of a one-turn replay; 0 for a whole match.</summary>
    public int ReplaySelectTurn => m_ReplaySelectTurn;

    /// <summary>A one-turn replay is prepared.</summary>
    public bool IsReplayOneTurn => m_ReplaySelectTurn > 0;

    /// <summary>The current record holds a playable shoot-out.</summary>
    public bool IsReplayShootoutPlay => m_isReplayShootoutPlay;

    /// <summary>The phase the prepared replay starts in.</summary>
    public CommonDefine.Phase StartPhase => m_StartPhase;

    /// <summary>The prepared replay comes from the favourite list.</summary>
    public bool IsFavorite => m_isFavorite;

    /// <summary>The prepared replay is one shared in clan chat.</summary>
    public bool IsClanReplay => m_isClanReplay;

    /// <summary>The turn number the prepared replay was chosen with; 0 for the whole match.</summary>
    public int CurrTurn => m_CurrTurn;

    /// <summary>The recent entry of the prepared replay.</summary>
    public CMatchReplayInfo_V2? CurrReplayInfo => m_CurrReplayInfo;

    /// <summary>The favourite entry of the prepared replay.</summary>
    public CFavoriteMatchReplayTurnInfo_V2? CurrFavoriteInfo => m_CurrFavoriteInfo;

    /// <summary>The report-list entry of the prepared report replay.</summary>
    public CHackingPlayerInfo? CurrHackingInfo => m_CurrHackingInfo;

    /// <summary>The sharer and share record of the prepared clan replay.</summary>
    public CClanReplaySharedPlayerInfo? CurrClanRePlayInfo => m_currClanRePlayInfo;

    /// <summary>The position, in the current record's player list, of the player whose report replay is prepared.</summary>
    public int IndexReport => m_indexReport;

    /// <summary>The URL of the pending or last load; empty when none.</summary>
    public string CurrUrl => m_CurrUrl;

    /// <inheritdoc />
    public override void OnAwake()
    {
        _sceneObject.KeepAcrossLoads();
        LoadData();
    }

    /// <summary>Reads the favourite maximum from the common configuration (0 when missing); runs at each reference-data load.</summary>
    public void LoadData() => m_MaxFavoriteShotCount = DataManager.Instance.GetCommonConfig<int>("maxFavoriteShotCount");

    /// <summary>Stores the type when it is one of the three; any other value is ignored.</summary>
    public void SetReplayType(CommonDefine.ReplayType type)
    {
        if (type is CommonDefine.ReplayType.Normal or CommonDefine.ReplayType.Report or CommonDefine.ReplayType.Arena)
            m_ReplayType = type;
    }

    /// <summary>Forgets the current replay; the arena record, the report entry, the type, the lists and the caches stay.</summary>
    public void InitReplayData()
    {
        m_isReplayShootoutPlay = false;
        m_ReplaySelectTurn = 0;
        m_StartPhase = CommonDefine.Phase.Replay;
        m_CurrReplayData = null;
        m_Callback = null;
        m_CurrUrl = string.Empty;
        m_CurrReplayInfo = null;
        m_CurrFavoriteInfo = null;
        m_currClanRePlayInfo = null;
        m_CurrTurn = 0;
        m_isFavorite = false;
        m_isClanReplay = false;
        UtilRoutine.ClearRoutine(ref m_DownloadRoutine, this);
    }

    /// <summary>Empties the record cache (not the arena cache) and forgets the current replay; before each review search.</summary>
    public void ClearReplay()
    {
        m_dicReplayRecordInfos.Clear();
        InitReplayData();
    }

    /// <summary>The reset at logout: routines, the record cache, the lists (the review tool's report list too), the badge counts and clan-share mode.</summary>
    public void Clear()
    {
        StopAllRoutines();
        m_DownloadRoutine = null;
        m_DownloadArenaRoutine = null;
        ClearReplay();
        m_isReplayInfos = false;
        m_MatchReplayInfos?.Clear();
        m_MatchReplayInfos = null;
        m_isFavoriteReplayInfos = false;
        m_FavoriteMatchReplayTurnInfos?.Clear();
        m_FavoriteMatchReplayTurnInfos = null;
        m_PrevFavoriteCount = 0;
        m_PrevIngameFavoriteCount = 0;
        Host.Settings.SetInt(playerprefs_prevfavoritecount, 0);
        Host.Settings.Save();
        IsClanReplayShareBtn = false;
        // The review tool's list belongs to the staff sign-in that searched it.
        m_isHackingReplayInfos = false;
        m_HackingPlayerInfo = null;
        m_CurrHackingInfo = null;
        m_indexReport = 0;
    }

    /// <summary>Whether the favourite count differs from the one at match start; the result screen reads it.</summary>
    public bool GetNotiIngameFavoriteCount() => m_PrevIngameFavoriteCount != FavoriteShotCount;

    /// <summary>Remembers the favourite count at match start.</summary>
    public void SetPrevIngameFavoriteInfo() => m_PrevIngameFavoriteCount = FavoriteShotCount;

    /// <summary>Remembers the current favourite count as seen; the replay popup calls it when it opens.</summary>
    public void InitPrevFavoriteCount()
    {
        m_PrevFavoriteCount = FavoriteShotCount;
        Host.Settings.SetInt(playerprefs_prevfavoritecount, m_PrevFavoriteCount);
        Host.Settings.Save();
    }

    /// <summary>Favourites added since last seen; negative after deletions.</summary>
    public int GetNotiFavoriteCount()
    {
        if (m_PrevFavoriteCount == 0)
            m_PrevFavoriteCount = Host.Settings.GetInt(playerprefs_prevfavoritecount);
        return FavoriteShotCount - m_PrevFavoriteCount;
    }
}
