using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby.Select;

/// <summary>
/// The stage selection screen: the mode carousel and the stage carousel, one shown at a time. It opens on the mode
/// carousel unless a newly unlocked stage waits for its presentation.
/// </summary>
public class PanelSelectStage : UIPopupPanel
{
    /// <summary>The mode carousel.</summary>
    public UIObjectPanelSelectMode? m_uiSelectMode;

    /// <summary>The stage carousel.</summary>
    public UIObjectPanelSelectStage? m_uiSelectStage;

    /// <summary>The carousel shown.</summary>
    public CommonDefine.PanelSelectStageType m_curSelectType = CommonDefine.PanelSelectStageType.SelectMode;

    /// <summary>The carousel shown.</summary>
    public CommonDefine.PanelSelectStageType GetSelectType => m_curSelectType;

    /// <summary>Overwrites the shown carousel's type without switching carousels.</summary>
    public void SetSelectType(CommonDefine.PanelSelectStageType type) => m_curSelectType = type;

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (GolfAccountManager.Instance.IsUnlockStage())
            m_curSelectType = CommonDefine.PanelSelectStageType.SelectStage;
        Show(m_curSelectType);
        var hub = GolfNetworkManager.Instance;
        hub.OnFinishGoldenChallengeAckCallback -= OnFinishGoldenChallenge;
        hub.OnFinishGoldenChallengeAckCallback += OnFinishGoldenChallenge;
        // The arena keeps the profile in the top bar; otherwise the open sponsor takes its place.
        bool arenaShown = TemplateManager.Instance.FindCached("UI/PanelArena") is UIPopupPanel { IsActive: true };
        TopBar()?.SetMainTopLeftUI(arenaShown);
    }

    private static PanelMainTop? TopBar() => TemplateManager.Instance.FindCached(LobbyTemplates.PanelMainTopPath) as PanelMainTop;

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        m_uiSelectMode?.Clear();
        m_uiSelectStage?.Clear();
        TopBar()?.SetMainTopLeftUI(true);
        GolfNetworkManager.Instance.OnFinishGoldenChallengeAckCallback -= OnFinishGoldenChallenge;
        m_curSelectType = CommonDefine.PanelSelectStageType.SelectMode;
    }

    /// <inheritdoc />
    public override void OnBackButton()
    {
        if (m_curSelectType == CommonDefine.PanelSelectStageType.SelectStage)
        {
            ActivateSelectType(CommonDefine.PanelSelectStageType.SelectMode);
            return;
        }
        OutNow();
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Home);
    }

    /// <summary>Switches the shown carousel.</summary>
    public void ActivateSelectType(CommonDefine.PanelSelectStageType type)
    {
        m_curSelectType = type;
        Show(type);
    }

    /// <summary>Sets the tutorial flag of both carousels; each clears it when it closes.</summary>
    public void SetTutorial(bool isTutorial)
    {
        if (m_uiSelectMode is not null)
            m_uiSelectMode.m_isTutorial = isTutorial;
        if (m_uiSelectStage is not null)
            m_uiSelectStage.m_isTutorial = isTutorial;
    }

    /// <summary>Scrolls the shown carousel to the slot whose child index is <paramref name="destIndex"/>.</summary>
    public void StartMoveStage(int destIndex, GolfGame.Engine.Core.SceneObject? slot)
    {
        if (m_curSelectType == CommonDefine.PanelSelectStageType.SelectStage)
            m_uiSelectStage?.StartMoveStage(destIndex, slot);
        else
            m_uiSelectMode?.StartMoveStage(destIndex, slot);
    }

    /// <summary>Centres the mode carousel on a mode's slot, whatever carousel is shown.</summary>
    public void MoveStage(CommonDefine.StageSelectShortCutType type, bool isForce, bool isOnOff)
    {
        m_uiSelectMode?.MoveStage(type, isForce, isOnOff);
    }

    /// <summary>Redraws the golden-challenge slot while the mode carousel is shown.</summary>
    public void UpdateGoldenChallengeSlot()
    {
        if (IsModeShown)
            m_uiSelectMode!.UpdateGoldenChallengeSlot();
    }

    /// <summary>Re-applies the kingdom rule while the mode carousel is shown.</summary>
    public void RefreshKingdomSlot()
    {
        if (IsModeShown)
            m_uiSelectMode!.RefreshKingdomSlot();
    }

    /// <summary>Rebuilds the mode carousel, keeping its centred slot, while it is shown.</summary>
    public void RefreshSelectMode()
    {
        if (IsModeShown)
            m_uiSelectMode!.Activate(true);
    }

    /// <summary>Redraws the sponsor state of the shown carousel's stage slots.</summary>
    public void RefreshSponsorSlot()
    {
        if (m_curSelectType == CommonDefine.PanelSelectStageType.SelectStage)
            m_uiSelectStage?.RefreshSponsorSlot();
        else
            m_uiSelectMode?.RefreshSponsorSlot();
    }

    /// <summary>The reply that finishes a golden challenge arrived.</summary>
    public void OnFinishGoldenChallenge() => UpdateGoldenChallengeSlot();

    /// <summary>Repositions the stage carousel's grid.</summary>
    public void RepositionStageSelectGrid() => m_uiSelectStage?.RepositionStageGrid();

    private bool IsModeShown => m_curSelectType == CommonDefine.PanelSelectStageType.SelectMode && m_uiSelectMode is not null;

    private void Show(CommonDefine.PanelSelectStageType type)
    {
        if (type == CommonDefine.PanelSelectStageType.SelectStage)
        {
            m_uiSelectStage?.Activate();
            m_uiSelectMode?.Clear();
        }
        else
        {
            m_uiSelectStage?.Clear();
            m_uiSelectMode?.Activate(false);
        }
    }
}
