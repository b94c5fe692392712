using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Lobby;

/// <summary>
/// The lobby's main tab bar: Home, Rank, Equip, Shop, Costume and Clan. A tab click switches the main state, tells the
/// lobby scene its game state, activates or deactivates the home screen, and shows a plain placeholder for the tabs
/// whose screens are still to come.
/// </summary>
public partial class PanelMainLeft : UIPopupPanel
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

    /// <summary>Raised after every tab click that is handled.</summary>
    public event Action<CommonDefine.MainStateTypes>? OnToggleClickEvent;

    /// <summary>The lobby's current main state; per host.</summary>
    public static CommonDefine.MainStateTypes MainStateType
    {
        get => GameServices.Get<State>().Value;
        set => GameServices.Get<State>().Value = value;
    }

    /// <summary>The state left by the last tab switch; per host.</summary>
    public static CommonDefine.MainStateTypes PrevStateType
    {
        get => GameServices.Get<State>().Prev;
        set => GameServices.Get<State>().Prev = value;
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
        LobbyManager.Instance_noneCreate?.CreateLobby();
        LobbyManager.Instance_noneCreate?.SetGameState(CommonDefine.GameStateTypes.None, false);
        HideWeeklyLeagueNoti();
        RefreshClanTab();
        SetClanNewNoti();
        ShowState(MainStateType);
        StartDailyDealNoti();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        MainStateType = CommonDefine.MainStateTypes.Home;
        PrevStateType = CommonDefine.MainStateTypes.Home;
        base.OnOut();
    }

    /// <summary>A tab was clicked.</summary>
    public void OnClickTab(CommonDefine.MainStateTypes type)
    {
        // In the shoot-out challenge the Home tab leads back to the stage selection.
        if (type == CommonDefine.MainStateTypes.Home && MainStateType == CommonDefine.MainStateTypes.Challenge)
            type = CommonDefine.MainStateTypes.SelectStage;
        if (type == MainStateType)
            return;
        // Home over the stage list only steps back to the mode list.
        if (type == CommonDefine.MainStateTypes.Home && MainStateType == CommonDefine.MainStateTypes.SelectStage
            && TemplateManager.Instance.FindCached(SelectStageTemplates.PanelSelectStagePath) is PanelSelectStage { IsActive: true } stage
            && stage.GetSelectType == CommonDefine.PanelSelectStageType.SelectStage)
        {
            stage.ActivateSelectType(CommonDefine.PanelSelectStageType.SelectMode);
            return;
        }
        if (type == CommonDefine.MainStateTypes.Shop)
            Shop.ShopManager.Instance.OpenShopOrSendRefreshDailyDeal(true);
        else if (type == CommonDefine.MainStateTypes.Home)
            UIPopupPanelManager.Instance.MoveMainPanel(type);
        else
            OnToggleClick(type);
        OnToggleClickEvent?.Invoke(type);
    }

    /// <summary>Switches the lobby to <paramref name="type"/>.</summary>
    public void SetMainPanel(CommonDefine.MainStateTypes type)
    {
        // The shop opens the way its tab does, through the daily-deal check.
        if (type == CommonDefine.MainStateTypes.Shop)
            OnClickTab(type);
        else
            OnToggleClick(type);
    }

    /// <summary>The main state becomes Shop and its screens switch, without the click event and keeping the previous state.</summary>
    public void OpenShop()
    {
        if (MainStateType == CommonDefine.MainStateTypes.Shop)
            return;
        var left = MainStateType;
        MainStateType = CommonDefine.MainStateTypes.Shop;
        CloseStageSelect(left, MainStateType);
        ShowState(MainStateType);
    }

    /// <summary>The main state becomes Home and the home screen opens, without the click event and keeping the previous state.</summary>
    public void OpenHome()
    {
        if (MainStateType == CommonDefine.MainStateTypes.Home)
            return;
        var left = MainStateType;
        MainStateType = CommonDefine.MainStateTypes.Home;
        CloseStageSelect(left, MainStateType);
        ShowState(MainStateType);
    }

    // The stage selection is a screen of its own over the lobby: leaving its state for another closes it, or it
    // stays under the next screen and takes its taps.
    private static void CloseStageSelect(CommonDefine.MainStateTypes left, CommonDefine.MainStateTypes entered)
    {
        if (left == CommonDefine.MainStateTypes.SelectStage && entered != CommonDefine.MainStateTypes.SelectStage
            && TemplateManager.Instance.FindCached(SelectStageTemplates.PanelSelectStagePath) is PanelSelectStage { IsActive: true } stage)
            stage.OutNow();
    }

    private void OnToggleClick(CommonDefine.MainStateTypes type)
    {
        PrevStateType = MainStateType;
        MainStateType = type;
        CloseStageSelect(PrevStateType, type);
        ShowState(type);
        if (type == CommonDefine.MainStateTypes.SelectStage)
            UIPopupPanelManager.Instance.MoveStageSelect(SetSelectStageTutorial());
    }

    /// <summary>The clan tab's lockable toggle, when its tab has one.</summary>
    public UIObjectLockedToggle? GetClanTabScript() =>
        m_dicTabs.TryGetValue(CommonDefine.MainStateTypes.Clan, out var tab) && tab.IsAlive() ? tab.GetComponent<UIObjectLockedToggle>() : null;

    /// <summary>Refreshes the tab of <paramref name="type"/>: the clan tab redraws its lock and badge while the panel is open.</summary>
    public void RefreshToogleButton(CommonDefine.MainStateTypes type)
    {
        if (type == CommonDefine.MainStateTypes.Clan && IsActive)
            RefreshClanTab();
    }

    /// <summary>The placeholder text of a tab whose screen is not built, or null for a built one.</summary>
    public static string? PlaceholderText(CommonDefine.MainStateTypes type) => type switch
    {
        _ => null,
    };

    /// <summary>The lobby scene's game state for a main state; null leaves it unchanged.</summary>
    public static CommonDefine.GameStateTypes? GameStateOf(CommonDefine.MainStateTypes type) => type switch
    {
        CommonDefine.MainStateTypes.Home => CommonDefine.GameStateTypes.MainHome,
        CommonDefine.MainStateTypes.Rank => CommonDefine.GameStateTypes.Rank,
        CommonDefine.MainStateTypes.Equip => CommonDefine.GameStateTypes.Equipment,
        CommonDefine.MainStateTypes.Costume => CommonDefine.GameStateTypes.Costume,
        CommonDefine.MainStateTypes.Clan => CommonDefine.GameStateTypes.Clan,
        CommonDefine.MainStateTypes.Challenge => CommonDefine.GameStateTypes.ChallengeEquipment,
        CommonDefine.MainStateTypes.Shop or CommonDefine.MainStateTypes.Manage or CommonDefine.MainStateTypes.Max or CommonDefine.MainStateTypes.GoldenChallenge => null,
        _ => CommonDefine.GameStateTypes.None,
    };

    private void ShowState(CommonDefine.MainStateTypes type)
    {
        if (GameStateOf(type) is { } state)
            LobbyManager.Instance_noneCreate?.SetGameState(state, false);
        HideTutorial();
        bool home = type == CommonDefine.MainStateTypes.Home;
        TemplateManager.panelMain?.OnMainActive(home, home && SetHomeTutorial());
        TemplateManager.panelMainTop?.OnMainTopActive(type);
        ShowEquip(type == CommonDefine.MainStateTypes.Equip);
        ShowRank(type == CommonDefine.MainStateTypes.Rank);
        ShowCostume(type == CommonDefine.MainStateTypes.Costume);
        ShowClan(type == CommonDefine.MainStateTypes.Clan);
        ShowArena(type == CommonDefine.MainStateTypes.Arena);
        ShowChallenge(type == CommonDefine.MainStateTypes.Challenge);
        if (type != CommonDefine.MainStateTypes.Shop && TemplateManager.Instance.FindCached("UI/PanelShop") is Shop.PanelShop { IsActive: true } shop)
            shop.OutNow();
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

    // The equipment screen opens with its tab and closes when another tab is chosen.
    private static void ShowEquip(bool isEquip)
    {
        var equip = isEquip ? TemplateManager.panelEquip : TemplateManager.Instance.FindCached("UI/PanelEquip") as Equipment.PanelEquip;
        if (equip is null)
            return;
        if (isEquip)
            UIPopupPanelManager.Instance.Play(equip);
        else if (equip.IsActive)
            equip.OutNow();
    }

    private sealed class State
    {
        public CommonDefine.MainStateTypes Value;
        public CommonDefine.MainStateTypes Prev;
    }
}
