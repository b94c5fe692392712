using Galloran.Shared;
using GolfGame.Game.RefData;

namespace GolfGame.Game.UI;

// Shortcuts through which game logic refreshes screens without knowing whether they are open.
public partial class UIPopupPanelManager
{
    /// <summary>Redraws the lobby top bar's currencies.</summary>
    public void RefreshCost()
    {
    }

    /// <summary>Refreshes the clubhouse and caddie slots.</summary>
    public void RefreshManage(bool isReset)
    {
    }

    /// <summary>Refreshes one button of the lobby's tab bar.</summary>
    public void RefreshMainLeftButton(CommonDefine.MainStateTypes type)
    {
    }

    /// <summary>Refreshes a shop tab when the shop is open.</summary>
    public void RefreshShop(EShopTabType tabType)
    {
    }

    /// <summary>Refreshes the quest mark of the lobby's menu.</summary>
    public void UpdateMainMenuQuestNoti()
    {
    }

    /// <summary>Refreshes the lobby's victory-chest slots.</summary>
    public void RefreshVictoryChest(bool isServerRefresh)
    {
    }

    /// <summary>Plays the gain effect of a currency on the lobby's top bar.</summary>
    public void PlayEffectCurrency(ECostType costType)
    {
    }

    /// <summary>Plays the trophy gain effect on the lobby's top bar.</summary>
    public void PlayEffectTrophy()
    {
    }

    /// <summary>Closes the chest-information popup.</summary>
    public void ClosePopupPackInfo()
    {
    }

    /// <summary>Refreshes the chest-information popup of a slot.</summary>
    public void RefreshPackInfo(byte slot)
    {
    }

    /// <summary>Refreshes the equipment screen's ball view.</summary>
    public void RefreshUIEquipmentBall()
    {
    }

    /// <summary>Refreshes the equipment screen's club view.</summary>
    public void RefreshUIEquipmentClub(int slot = 0, bool isAnimation = false, bool isLevelup = false, bool isSwap = false)
    {
    }

    /// <summary>Plays the level-up step of the club level-up popup.</summary>
    public void ClubLevelUpAction(int clubID)
    {
    }

    /// <summary>Refreshes the screens after a character or costume unlock.</summary>
    public void RefresUpdateUnlockCostume()
    {
    }

    /// <summary>Shows the outcome of a career-path reward claim.</summary>
    public void AcquireRewardCareerPathInfo(bool isSuccess, int careerID)
    {
    }
}
