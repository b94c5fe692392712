namespace GolfGame.Game.UI;

// Opening popups and refreshing open screens; each refresh does nothing while its screen is closed.
public partial class UIPopupPanelManager
{
    private readonly List<string> m_calls = new();

    /// <summary>The screen calls made, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Opens <paramref name="panel"/> as a popup at <paramref name="level"/>.</summary>
    public void PlayPopup(UIPopupPanel panel, bool isSound, UIPopupLevel level)
    {
        ArgumentNullException.ThrowIfNull(panel);
        panel.IsActive = true;
        m_calls.Add($"PlayPopup({panel.GetType().Name},{isSound},{level})");
    }

    /// <summary>Closes the chest-information popup.</summary>
    public void ClosePopupPackInfo() => m_calls.Add("ClosePopupPackInfo()");

    /// <summary>Refreshes the chest-information popup of a slot.</summary>
    public void RefreshPackInfo(byte slot) => m_calls.Add($"RefreshPackInfo({slot})");

    /// <summary>Refreshes the equipment screen's ball view.</summary>
    public void RefreshUIEquipmentBall() => m_calls.Add("RefreshUIEquipmentBall()");

    /// <summary>Refreshes the equipment screen's club view.</summary>
    public void RefreshUIEquipmentClub(int slot, bool isAnimation, bool isLevelUp, bool isSwap) =>
        m_calls.Add($"RefreshUIEquipmentClub({slot},{isAnimation},{isLevelUp},{isSwap})");

    /// <summary>Plays the level-up step of the club level-up popup.</summary>
    public void ClubLevelUpAction(int clubID) => m_calls.Add($"ClubLevelUpAction({clubID})");

    /// <summary>Refreshes the screens after a character or costume unlock.</summary>
    public void RefresUpdateUnlockCostume() => m_calls.Add("RefresUpdateUnlockCostume()");

    /// <summary>Shows the outcome of a career-path reward claim.</summary>
    public void AcquireRewardCareerPathInfo(bool isSuccess, int careerID) => m_calls.Add($"AcquireRewardCareerPathInfo({isSuccess},{careerID})");

    /// <summary>Closes the blocker without a callback and forgets every recorded notice and call: a fresh start.</summary>
    public void ResetRecords()
    {
        m_calls.Clear();
        m_notices.Clear();
        m_inputDefenceLog.Clear();
        m_inputDefenceCloseCallback = null;
        m_agreePopupCompleteCallback = null;
        OpenAgreePopup = null;
        IsInputDefence = false;
        InputDefenceName = string.Empty;
    }
}
