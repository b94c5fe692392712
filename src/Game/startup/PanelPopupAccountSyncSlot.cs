using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Startup;

/// <summary>
/// An account card of the account-sync and withdrawal popups: level, nickname, stage, trophies, currencies, the
/// icons of the linked platforms and the guest mark.
/// </summary>
public class PanelPopupAccountSyncSlot : SceneBehaviourObject
{
    /// <summary>One platform's icon on the card.</summary>
    public sealed class PlatformType
    {
        /// <summary>The platform.</summary>
        public EPlatform ePlatform;

        /// <summary>Its icon.</summary>
        public SceneObject? objIcon;
    }

    /// <summary>The selected mark.</summary>
    public SceneObject? m_objSelect;

    /// <summary>The dimmed mark.</summary>
    public SceneObject? m_objDisable;

    /// <summary>The level.</summary>
    public UILabel? m_labelLevel;

    /// <summary>The nickname.</summary>
    public UILabel? m_labelNickName;

    /// <summary>The stage reached.</summary>
    public UILabel? m_labelStage;

    /// <summary>The trophies.</summary>
    public UILabel? m_labelTrophy;

    /// <summary>The coins.</summary>
    public UILabel? m_labelCoin;

    /// <summary>The cash.</summary>
    public UILabel? m_labelCash;

    /// <summary>The credit.</summary>
    public UILabel? m_labelCredit;

    /// <summary>The flags.</summary>
    public UILabel? m_labelFlag;

    /// <summary>Lays the platform icons out.</summary>
    public UIGrid? m_grid;

    /// <summary>Lays the card out.</summary>
    public CustomUITable? m_uiTable;

    /// <summary>The platform icons.</summary>
    public List<PlatformType> m_listIcon = [];

    /// <summary>The platforms of the account shown.</summary>
    public List<EPlatform> m_listPlatform = [];

    /// <summary>The guest mark.</summary>
    public SceneObject? labelGuest;

    /// <summary>
    /// Whether <paramref name="platforms"/> secure nothing beyond the guest id: one entry, or two when the second is the
    /// messenger link (which no longer signs in).
    /// </summary>
    public static bool IsGuestOnly(IReadOnlyCollection<EPlatform>? platforms, bool isLineLinked) =>
        platforms is not null && (platforms.Count == 1 || (platforms.Count == 2 && isLineLinked));

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        TakeOwnIcons();
    }

    // A card is filled while its popup is still closed, when the grid lays out no inactive child: the icons are laid
    // out again once the card shows.
    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_grid.IsAlive())
            m_grid.Reposition();
    }

    // A copied card's list still names the icons of the card it was copied from, and a card may be filled before it
    // first wakes: its own icons are the grid's children, each named after its platform.
    private void TakeOwnIcons()
    {
        if (!m_grid.IsAlive())
            return;
        var own = new List<PlatformType>();
        foreach (var child in m_grid.Transform.Children)
        {
            if (Enum.TryParse<EPlatform>(child.SceneObject.Name, out var platform))
                own.Add(new PlatformType { ePlatform = platform, objIcon = child.SceneObject });
        }
        if (own.Count > 0)
            m_listIcon = own;
    }

    /// <summary>Fills the card.</summary>
    public void SetSlotInfo(List<EPlatform>? listPlatform, int level, string? nickName, int stage, int trophy, long coin, long cash, long credit, long flag)
    {
        m_listPlatform = listPlatform ?? [];
        UITools.SetActive(m_objSelect, false);
        UITools.SetActive(m_objDisable, false);
        SetText(m_labelLevel, level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText(m_labelNickName, nickName ?? string.Empty);
        SetText(m_labelStage, Utility.SafeStringFormat(LocalizeUtility.Localize("CardPackSlot_Stage"), stage));
        SetText(m_labelTrophy, UIUtility.GetNumberChange(trophy));
        SetText(m_labelCoin, UIUtility.GetNumberChange(coin));
        SetText(m_labelCash, UIUtility.GetNumberChange(cash));
        SetText(m_labelCredit, UIUtility.GetNumberChange(credit));
        SetText(m_labelFlag, UIUtility.GetNumberChange(flag));
        SetPlatformIcon();
        if (m_uiTable.IsAlive())
            m_uiTable.Reposition();
        UITools.SetActive(labelGuest, IsGuestOnly(m_listPlatform, m_listPlatform.Contains(EPlatform.Line)) && m_listPlatform.Contains(EPlatform.Guest));
        // Switching the card off and on again makes its layout refresh.
        SetActive(false);
        SetActive(true);
    }

    /// <summary>Shows the selected look, or the dimmed one with the platform icons hidden.</summary>
    public void SetSelect(bool isSelect)
    {
        UITools.SetActive(m_objSelect, isSelect);
        UITools.SetActive(m_objDisable, !isSelect);
        if (isSelect)
            return;
        TakeOwnIcons();
        foreach (var icon in m_listIcon)
            UITools.SetActive(icon.objIcon, false);
    }

    /// <summary>Shows the icons of the card's platforms.</summary>
    public void SetPlatformIcon()
    {
        TakeOwnIcons();
        if (m_listIcon.Count == 0)
            return;
        foreach (var icon in m_listIcon)
            UITools.SetActive(icon.objIcon, m_listPlatform.Contains(icon.ePlatform));
        if (m_grid.IsAlive())
            m_grid.Reposition();
    }

    /// <summary>Hides both marks and every icon and forgets the platforms.</summary>
    public void SetSelctInit()
    {
        UITools.SetActive(m_objSelect, false);
        UITools.SetActive(m_objDisable, false);
        m_listPlatform = [];
        SetPlatformIcon();
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
