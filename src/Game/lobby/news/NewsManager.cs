using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Lobby.News;

/// <summary>
/// The pushed news: the last list received, the items this player sees now, and how many of those are new since
/// the popup last opened. One per host, made with the start scene.
/// </summary>
public class NewsManager : SceneObjectSingleton<NewsManager>
{
    /// <summary>The stored setting of the last id shown.</summary>
    public const string playerprefs_LastNewsID = "playerprefs_lastNewsID";

    /// <summary>A notice has arrived.</summary>
    public bool IsNewsInfo;

    /// <summary>The largest id shown after the last notice; stored when the popup opens.</summary>
    public int LastNewsID;

    /// <summary>Items newer than the stored id.</summary>
    public int NewNewsCounter;

    /// <summary>The last non-empty list received, newest first.</summary>
    public List<CNewsInfo> TotalNewsInfosList = new();

    /// <summary>The items that pass the filter, newest first.</summary>
    public List<CNewsInfo> ShowNewsInfosList = new();

    /// <summary>The platform this client runs as; the desktop is the Windows desktop player.</summary>
    public EOSType Platform = EOSType.Steam;

    /// <summary>The number of items shown.</summary>
    public int ShowNewsCount => ShowNewsInfosList.Count;

    /// <inheritdoc />
    public override void OnAwake()
    {
        _sceneObject.KeepAcrossLoads();
        InitializeLastNewsID();
        RegisterCallback();
    }

    /// <summary>
    /// Installs the notice handler. The request hub empties its slots at every logout, so the account calls this
    /// again after each one; otherwise every news item after a second login would be dropped.
    /// </summary>
    public void RegisterCallback()
    {
        var hub = GolfNetworkManager.Instance;
        hub.OnNotifyNewsInfoCallback -= OnNotifyNews;
        hub.OnNotifyNewsInfoCallback += OnNotifyNews;
    }

    /// <summary>Loads the stored id.</summary>
    public void InitializeLastNewsID() => LastNewsID = Host.Settings.GetInt(playerprefs_LastNewsID);

    /// <summary>Stores the id shown last.</summary>
    public void StoreLastNewsID()
    {
        Host.Settings.SetInt(playerprefs_LastNewsID, LastNewsID);
        Host.Settings.Save();
    }

    /// <summary>The news notice: keeps a non-empty list, filters it and counts the new items.</summary>
    public void OnNotifyNews(int lastNewsID, List<CNewsInfo>? newsInfosList)
    {
        IsNewsInfo = true;
        ShowNewsInfosList.Clear();
        if (newsInfosList is null || newsInfosList.Count == 0)
        {
            NewNewsCounter = 0;
            return;
        }
        TotalNewsInfosList = newsInfosList.Where(n => n is not null).OrderByDescending(n => n.StartTime).ToList();
        var now = CNetworkManager.Instance.ServerTime;
        int maxStage = GolfAccountManager.Instance.MaxUnlockStageID;
        foreach (var item in TotalNewsInfosList)
        {
            if (IsShown(item, Platform, maxStage, now))
                ShowNewsInfosList.Add(item);
        }
        int largest = ShowNewsInfosList.Count == 0 ? 0 : ShowNewsInfosList.Max(n => n.ID);
        if (Host.Settings.HasKey(playerprefs_LastNewsID))
        {
            LastNewsID = Host.Settings.GetInt(playerprefs_LastNewsID);
            int stored = LastNewsID;
            NewNewsCounter = ShowNewsInfosList.Count(n => n.ID > stored);
        }
        else
        {
            NewNewsCounter = ShowNewsInfosList.Count;
        }
        LastNewsID = largest;
        if (TemplateManager.Instance_noneCreate?.FindCached(LobbyTemplates.PanelMainPath) is PanelMain { IsActive: true } main)
            main.RefreshNewsButton();
    }

    /// <summary>Whether an item shows for this platform, highest unlocked stage and moment (both ends of its window included).</summary>
    public static bool IsShown(CNewsInfo item, EOSType platform, int maxUnlockStage, DateTime now)
    {
        if (item.OS is EOSType.AOS or EOSType.IOS or EOSType.Steam && item.OS != platform)
            return false;
        if (item.MaxUnlockStageIDMax < item.MaxUnlockStageIDMin || maxUnlockStage < item.MaxUnlockStageIDMin)
            return false;
        if (item.MaxUnlockStageIDMax != 0 && maxUnlockStage > item.MaxUnlockStageIDMax)
            return false;
        return now <= item.EndTime && now >= item.StartTime;
    }
}
