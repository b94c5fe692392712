using GolfGame.Game.Chests;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.Quests;
using GolfGame.Game.Startup;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>One lazily created instance per UI panel template.</summary>
public class TemplateManager : Singleton<TemplateManager>
{
    private PanelPopupQuestSystem? m_panelPopupQuestSystem;
    private PanelPopupBuyQuestPassTier? m_panelPopupBuyQuestPassTier;
    private PanelPopupBuyQuestTierIncrease? m_panelPopupBuyQuestTierIncrease;
    private PanelPopupCommonClaim? m_panelPopupCommonClaim;
    private PanelPopupReward? m_panelPopupReward;
    private PanelPopupProfile? m_panelPopupProfile;
    private PanelPopupDormantNotice? m_panelPopupDormantNotice;
    private PanelMainLeft? m_panelMainLeft;
    private PanelMainTop? m_panelMainTop;
    private PanelEquip? m_panelEquip;

    /// <summary>The quest popup.</summary>
    public static PanelPopupQuestSystem panelPopupQuestSystem => Instance.m_panelPopupQuestSystem ??= new();

    /// <summary>The quest-pass tier purchase popup.</summary>
    public static PanelPopupBuyQuestPassTier panelPopupBuyQuestPassTier => Instance.m_panelPopupBuyQuestPassTier ??= new();

    /// <summary>The popup that offers more quest-pass tiers after a purchase.</summary>
    public static PanelPopupBuyQuestTierIncrease panelPopupBuyQuestTierIncrease => Instance.m_panelPopupBuyQuestTierIncrease ??= new();

    /// <summary>The common claim popup.</summary>
    public static PanelPopupCommonClaim panelPopupCommonClaim => Instance.m_panelPopupCommonClaim ??= new();

    /// <summary>The reward popup.</summary>
    public static PanelPopupReward panelPopupReward => Instance.m_panelPopupReward ??= new();

    /// <summary>The player profile popup.</summary>
    public static PanelPopupProfile panelPopupProfile => Instance.m_panelPopupProfile ??= new();

    /// <summary>The dormant-account popup.</summary>
    public static PanelPopupDormantNotice panelPopupDormantNotice => Instance.m_panelPopupDormantNotice ??= new();

    /// <summary>The lobby's left menu.</summary>
    public static PanelMainLeft panelMainLeft => Instance.m_panelMainLeft ??= new();

    /// <summary>The lobby's top bar.</summary>
    public static PanelMainTop panelMainTop => Instance.m_panelMainTop ??= new();

    /// <summary>The equipment screen.</summary>
    public static PanelEquip panelEquip => Instance.m_panelEquip ??= new();
}
