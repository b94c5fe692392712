using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>The timetable tab: the qualifying, opening and final entries with the season's round times, asked for each time the tab is selected.</summary>
public class UITournamentRoundInfo : ScriptComponent
{
    /// <summary>The tab's root.</summary>
    public SceneObject? objSelf;

    /// <summary>The three entries.</summary>
    public UITournamentRoundSlot? uiRoundQualifyingSlot, uiRoundOpeningSlot, uiRoundFinalSlot;

    /// <summary>The entries' grid.</summary>
    public UIGrid? uiGrid;

    /// <summary>The entries' scroll view.</summary>
    public UIScrollView? uiScrollView;

    /// <summary>The waiting indicator.</summary>
    public SceneObject? objProgress;

    /// <summary>The tab is selected; a reply that arrives after it was left is dropped.</summary>
    public bool m_isActive;

    /// <summary>The round times last received.</summary>
    public List<CTournamentRoundInfo> m_listInfo = [];

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var hub = GolfNetworkManager.Instance;
        hub.OnRankTournamentSeasonUpdateCallback -= OnSeasonUpdate;
        hub.OnRankTournamentSeasonUpdateCallback += OnSeasonUpdate;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (GameServices.Host is not null)
            GolfNetworkManager.Instance.OnRankTournamentSeasonUpdateCallback -= OnSeasonUpdate;
        m_isActive = false;
    }

    /// <summary>Selects the tab: asks for the round times.</summary>
    public void Activate()
    {
        UITools.SetActive(objSelf, true);
        UITools.SetActive(objProgress, true);
        m_isActive = true;
        var hub = GolfNetworkManager.Instance;
        hub.OnTournamentRoundInfoCallback = OnRoundInfo;
        hub.SendTournamentRoundsHistoryReq();
    }

    /// <summary>Leaves the tab.</summary>
    public void Clear()
    {
        UITools.SetActive(objSelf, false);
        m_isActive = false;
    }

    /// <summary>The round times arrived.</summary>
    public void OnRoundInfo(List<CTournamentRoundInfo>? list)
    {
        if (!m_isActive)
            return;
        m_listInfo = list ?? [];
        UITools.SetActive(objProgress, false);
        SetUI();
    }

    private void OnSeasonUpdate(List<CRankingSeasonInfoEx>? list)
    {
        if (m_isActive)
            SetUI();
    }

    /// <summary>Shows the three entries for the times held.</summary>
    public void SetUI()
    {
        UITools.SetActive(objSelf, true);
        uiGrid?.Reposition();
        uiScrollView?.ResetPosition();
        uiRoundQualifyingSlot?.Activate(m_listInfo);
        uiRoundOpeningSlot?.Activate(m_listInfo);
        uiRoundFinalSlot?.Activate(m_listInfo);
    }
}
