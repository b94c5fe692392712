using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>
/// The lobby's main tab bar: Home, Rank, Equip, Shop, Costume and Clan. A tab click switches the main state, tells the
/// lobby scene its game state, activates or deactivates the home screen, and shows a plain placeholder for the tabs
/// whose screens are still to come.
/// </summary>
public class PanelMainLeft : UIPopupPanelStandIn
{
    /// <summary>The tabs shown, in bar order.</summary>
    public static readonly CommonDefine.MainStateTypes[] Tabs =
    [
        CommonDefine.MainStateTypes.Home, CommonDefine.MainStateTypes.Rank, CommonDefine.MainStateTypes.Equip,
        CommonDefine.MainStateTypes.Shop, CommonDefine.MainStateTypes.Costume, CommonDefine.MainStateTypes.Clan,
    ];

    /// <summary>The tab buttons, by main state.</summary>
    public readonly Dictionary<CommonDefine.MainStateTypes, SceneObject> m_dicTabs = new();

    /// <summary>The placeholder of a tab whose screen is not built.</summary>
    public SceneObject? m_objPlaceholder;

    /// <summary>The placeholder's text.</summary>
    public UILabel? m_labelPlaceholder;

    /// <summary>Raised on every tab click, before the switch.</summary>
    public event Action<CommonDefine.MainStateTypes>? OnToggleClickEvent;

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

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (isFirstCall)
        {
            foreach (var (type, button) in m_dicTabs)
                ButtonEventUtility.SetSafeClickEvent(button, _ => OnClickTab(type));
        }
        ShowState(MainStateType);
    }

    /// <summary>Finishes the costume tutorial on the menu.</summary>
    public void FinishEquipCostumeTutorial() => FinishEquipCostumeTutorialCount++;

    /// <summary>Shows the way back home.</summary>
    public void ShowBackHomeTutorial() => ShowBackHomeTutorialCount++;

    /// <summary>A tab was clicked.</summary>
    public void OnClickTab(CommonDefine.MainStateTypes type)
    {
        OnToggleClickEvent?.Invoke(type);
        if (type == CommonDefine.MainStateTypes.Home)
            UIPopupPanelManager.Instance.MoveMainPanel(type);
        else
            SetMainPanel(type);
    }

    /// <summary>Switches the lobby to <paramref name="type"/>.</summary>
    public void SetMainPanel(CommonDefine.MainStateTypes type)
    {
        MainStateType = type;
        Record($"SetMainPanel({type})");
        ShowState(type);
    }

    /// <summary>Records the call.</summary>
    public void RefreshToogleButton(CommonDefine.MainStateTypes type) => Record($"RefreshToogleButton({type})");

    /// <summary>The placeholder text of a tab whose screen is not built, or null for a built one.</summary>
    public static string? PlaceholderText(CommonDefine.MainStateTypes type) => type switch
    {
        CommonDefine.MainStateTypes.Home => null,
        _ => $"{type}: not built yet",
    };

    /// <summary>The lobby scene's game state for a main state.</summary>
    public static CommonDefine.GameStateTypes GameStateOf(CommonDefine.MainStateTypes type) => type switch
    {
        CommonDefine.MainStateTypes.Home => CommonDefine.GameStateTypes.MainHome,
        CommonDefine.MainStateTypes.Rank => CommonDefine.GameStateTypes.Rank,
        CommonDefine.MainStateTypes.Equip => CommonDefine.GameStateTypes.Equipment,
        CommonDefine.MainStateTypes.Shop => CommonDefine.GameStateTypes.Shop,
        CommonDefine.MainStateTypes.Costume => CommonDefine.GameStateTypes.Costume,
        CommonDefine.MainStateTypes.Manage => CommonDefine.GameStateTypes.MainManage,
        CommonDefine.MainStateTypes.Clan => CommonDefine.GameStateTypes.Clan,
        _ => CommonDefine.GameStateTypes.None,
    };

    private void ShowState(CommonDefine.MainStateTypes type)
    {
        LobbyManager.Instance_noneCreate?.SetGameState(GameStateOf(type), false);
        TemplateManager.panelMain?.OnMainActive(type == CommonDefine.MainStateTypes.Home, false);
        string? placeholder = PlaceholderText(type);
        if (m_objPlaceholder.IsAlive())
            m_objPlaceholder.SetActive(placeholder is not null);
        if (m_labelPlaceholder.IsAlive() && placeholder is not null)
            m_labelPlaceholder.Text = placeholder;
        foreach (var (tab, button) in m_dicTabs)
        {
            if (button.IsAlive() && button.GetComponent<UIWidget>() is { } widget)
                widget.Color = tab == type ? LobbyTemplates.TabOnColor : LobbyTemplates.TabOffColor;
        }
    }

    private sealed class State
    {
        public CommonDefine.MainStateTypes Value;
    }
}
