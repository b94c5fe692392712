using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>The lobby's left menu.</summary>
public class PanelMainLeft : UIPopupPanelStandIn
{
    /// <summary>Times the costume tutorial was finished here.</summary>
    public int FinishEquipCostumeTutorialCount { get; private set; }

    /// <summary>Times the way back home was shown.</summary>
    public int ShowBackHomeTutorialCount { get; private set; }

    /// <summary>The lobby's current main state; per host.</summary>
    public static CommonDefine.MainStateTypes MainStateType
    {
        get => GameServices.Get<State>().Value;
        set => GameServices.Get<State>().Value = value;
    }

    /// <summary>Finishes the costume tutorial on the menu.</summary>
    public void FinishEquipCostumeTutorial() => FinishEquipCostumeTutorialCount++;

    /// <summary>Shows the way back home.</summary>
    public void ShowBackHomeTutorial() => ShowBackHomeTutorialCount++;

    /// <summary>Switches the lobby to <paramref name="type"/>.</summary>
    public void SetMainPanel(CommonDefine.MainStateTypes type)
    {
        MainStateType = type;
        Record($"SetMainPanel({type})");
    }

    /// <summary>Records the call.</summary>
    public void RefreshToogleButton(CommonDefine.MainStateTypes type) => Record($"RefreshToogleButton({type})");

    private sealed class State
    {
        public CommonDefine.MainStateTypes Value;
    }
}
