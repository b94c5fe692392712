using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>Opens, stacks and closes panels and popups.</summary>
public partial class UIPopupPanelManager : Singleton<UIPopupPanelManager>
{
    /// <summary>Redraws the lobby top bar's currencies.</summary>
    public void RefreshCost()
    {
    }

    /// <summary>Closes every panel and popup at once.</summary>
    public void CloseAll()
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
}
