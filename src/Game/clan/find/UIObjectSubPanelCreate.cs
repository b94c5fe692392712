using System.Collections;
using System.Globalization;
using System.Text;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby.Profile;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Clan;

/// <summary>
/// The clan form: for a new clan (name, description, badge, location, join type, requirements and the price) or for
/// the player's clan, which the leader edits whole, a co-leader all but the name and other members only see.
/// </summary>
/// <remarks>Main thread only. Saving sends only what differs from the clan.</remarks>
public sealed class UIObjectSubPanelCreate : SceneBehaviourObject
{
    /// <summary>What keeps the form from being sent (bits).</summary>
    [Flags]
    public enum CreateState
    {
        /// <summary>Nothing.</summary>
        None = 0,

        /// <summary>The name starts with the tag's "#" or holds a listed word.</summary>
        BWInName = 1,

        /// <summary>The description holds a listed word.</summary>
        BWInDesc = 2,

        /// <summary>The name is too short.</summary>
        TooShortName = 4,
    }

    /// <summary>The form's title.</summary>
    public UILabel? labelTitle;

    /// <summary>The name's two looks: the editable field, or <see cref="labelDisabledName"/>.</summary>
    public UIOnOffButton? scriptName;

    /// <summary>The name.</summary>
    public UICustomInput? inputName;

    /// <summary>Empties the name.</summary>
    public SceneObject? btnClearInputName;

    /// <summary>The name when it cannot be edited.</summary>
    public UILabel? labelDisabledName;

    /// <summary>The text under the name.</summary>
    public SceneObject? objNameError;

    /// <summary>The text under the name.</summary>
    public UILabel? labelNameError;

    /// <summary>The description's two looks.</summary>
    public UIOnOffButton? scriptDesc;

    /// <summary>The description.</summary>
    public UICustomInput? inputDesc;

    /// <summary>Empties the description.</summary>
    public SceneObject? btnClearInputDesc;

    /// <summary>The description when it cannot be edited.</summary>
    public UILabel? labelDisabledDesc;

    /// <summary>The text under the description.</summary>
    public SceneObject? objDescError;

    /// <summary>The text under the description.</summary>
    public UILabel? labelDescError;

    /// <summary>The badge.</summary>
    public UISprite? sprIcon;

    /// <summary>Opens the badge picker.</summary>
    public SceneObject? btnIcon;

    /// <summary>The badge's lock.</summary>
    public SceneObject? objLockedIcon;

    /// <summary>The location's flag.</summary>
    public UITexture? texFlag;

    /// <summary>The location's name.</summary>
    public UILabel? labelFlag;

    /// <summary>Opens the location picker.</summary>
    public SceneObject? btnLocation;

    /// <summary>The location's lock.</summary>
    public SceneObject? objLockedLocation;

    /// <summary>The join type and its arrows.</summary>
    public UIOnOffButton? btnTypeLeft, btnTypeRight;

    /// <summary>The join type.</summary>
    public UILabel? labelType;

    /// <summary>The required division's arrows.</summary>
    public UIOnOffButton? btnDivisionLeft, btnDivisionRight;

    /// <summary>The required division.</summary>
    public UILabel? labelDivision;

    /// <summary>The required trophies' arrows.</summary>
    public UIOnOffButton? btnTrophyLeft, btnTrophyRight;

    /// <summary>The required trophies.</summary>
    public UILabel? labelTrophy;

    /// <summary>Creates the clan.</summary>
    public UIOnOffButton? btnCreate;

    /// <summary>The price's icons.</summary>
    public UILabel[] sprCreateCost = [];

    /// <summary>The price.</summary>
    public UILabel[] labelCreateCost = [];

    /// <summary>Saves the changed settings; its collider is off while it cannot be used.</summary>
    public SceneObject? btnLeaderSave;

    /// <summary>The save button's look while it cannot be used.</summary>
    public SceneObject? objLeaderSaveOff;

    private int m_minNameLength, m_minDivision, m_maxDivision, m_minTrophy, m_maxTrophy, m_incrementTrophy;
    private short m_IconIndex = 1;
    private short m_locationIndex;
    private EClanType m_clanType = EClanType.Open;
    private int m_requiredDivision, m_requiredTrophy;
    private CreateState m_nCreateError;
    private EClanRoleType m_myRole;
    private CClanInfo? m_clanData;
    private bool m_isWired, m_isCooldownRunning;

    /// <summary>True while the form is shown.</summary>
    public bool IsActivated => _sceneObject.ActiveSelf;

    /// <summary>The form's own scene object.</summary>
    public SceneObject SelfObject => _sceneObject;

    /// <summary>What keeps the form from being sent now.</summary>
    public CreateState Errors => m_nCreateError;

    /// <summary>The values the form holds: badge, location, join type, division, trophies.</summary>
    public (short Icon, short Location, EClanType Type, int Division, int Trophies) Values =>
        (m_IconIndex, m_locationIndex, m_clanType, m_requiredDivision, m_requiredTrophy);

    /// <summary>True while the save button can be used.</summary>
    public bool IsSaveUsable => btnLeaderSave?.GetComponent<BoxColliderUI>()?.Enabled ?? false;

    /// <summary>Opens the form for a new clan (no clan, role None) or for <paramref name="curr_clan_info"/> as <paramref name="role"/>.</summary>
    public void Activate(CClanInfo? curr_clan_info, EClanRoleType role)
    {
        Wire();
        _sceneObject.SetActive(true);
        var data = DataManager.Instance;
        m_minNameLength = data.GetClanConfig<int>("ClanName_WordLimitMin");
        if (inputName.IsAlive())
            inputName.CharacterLimit = data.GetClanConfig<int>("ClanName_WordLimitMax");
        if (inputDesc.IsAlive())
            inputDesc.CharacterLimit = data.GetClanConfig<int>("ClanDesc_WordLimitMax");
        m_minDivision = data.GetClanConfig<int>("ClanDivision_RequirementMin");
        m_maxDivision = Math.Max(m_minDivision, data.GetClanConfig<int>("ClanDivision_RequirementMax"));
        m_minTrophy = data.GetClanConfig<int>("ClanTrophy_RequirementMin");
        m_maxTrophy = Math.Max(m_minTrophy, data.GetClanConfig<int>("ClanTrophy_RequirementMax"));
        m_incrementTrophy = Math.Max(1, data.GetClanConfig<int>("ClanTrophy_RequirementIncrement"));
        UITools.SetActive(btnClearInputName, false);
        UITools.SetActive(btnClearInputDesc, false);
        UITools.SetActive(objNameError, false);
        UITools.SetActive(objDescError, false);
        m_myRole = role;
        m_clanData = curr_clan_info;
        if (curr_clan_info is null)
            ActivateCreation();
        else
            ActivateEditing(curr_clan_info, role);
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        LocalizeUtility.ObserveLocalizeEvent(this, true, OnLocalize);
        // The inputs tell only of typed changes here, so the save button is judged once the fields are filled.
        if (curr_clan_info is not null)
            UpdateBtnState();
    }

    private void ActivateCreation()
    {
        btnCreate?.SetActive(true);
        UITools.SetActive(btnLeaderSave, false);
        SetInput(inputName, string.Empty);
        SetInput(inputDesc, string.Empty);
        scriptName?.SetEnable(true);
        scriptDesc?.SetEnable(true);
        Lock(false);
        UpdateBadge(1);
        UpdateLocation(short.MinValue);
        UpdateClanType(EClanType.Open);
        UpdateRequiredDivision(m_minDivision);
        UpdateRequiredTrophy(m_minTrophy);
        var (type, amount) = Cost();
        foreach (var icon in sprCreateCost)
            SafeUtility.SafeSetData(icon, UIUtility.GetCostIconName(type));
        foreach (var label in labelCreateCost)
            SafeUtility.SafeSetData(label, UIUtility.GetNumberChange(amount));
        ShowCost(true);
        UpdateBtnState();
    }

    // The price belongs to creating a clan: an edited clan shows none.
    private void ShowCost(bool is_show)
    {
        foreach (var widget in sprCreateCost.Concat(labelCreateCost))
            UITools.SetActive(widget?.SceneObject, is_show);
    }

    private void ActivateEditing(CClanInfo clan, EClanRoleType role)
    {
        UpdateBadge(clan.Icon);
        UpdateLocation(clan.Location);
        UpdateClanType(clan.Type);
        UpdateRequiredDivision(clan.RequireDivision);
        UpdateRequiredTrophy(clan.RequireTrophies);
        btnCreate?.SetActive(false);
        ShowCost(false);
        switch (role)
        {
            case EClanRoleType.Leader:
                SetInput(inputName, clan.Name ?? string.Empty);
                if (inputName.IsAlive())
                    inputName.DefaultText = clan.Name ?? string.Empty;
                scriptName?.SetEnable(true);
                IvkCheckDelay();
                scriptDesc?.SetEnable(true);
                if (inputDesc.IsAlive())
                    inputDesc.DefaultText = clan.Description ?? string.Empty;
                break;
            case EClanRoleType.CoLeader:
                scriptName?.SetEnable(false);
                SafeUtility.SafeSetData(labelDisabledName, clan.Name);
                SetInput(inputName, clan.Name ?? string.Empty);
                scriptDesc?.SetEnable(true);
                break;
            default:
                scriptName?.SetEnable(false);
                SafeUtility.SafeSetData(labelDisabledName, clan.Name);
                scriptDesc?.SetEnable(false);
                SafeUtility.SafeSetData(labelDisabledDesc, clan.Description);
                Lock(true);
                foreach (var arrow in new[] { btnTypeLeft, btnTypeRight, btnDivisionLeft, btnDivisionRight, btnTrophyLeft, btnTrophyRight })
                    arrow?.SetEnable(false);
                UITools.SetActive(btnLeaderSave, false);
                return;
        }
        SetInput(inputDesc, clan.Description ?? string.Empty);
        Lock(false);
        UITools.SetActive(btnLeaderSave, true);
    }

    /// <summary>Hides the form and forgets every value.</summary>
    public void Clear()
    {
        StopRoutine(nameof(CooldownRoutine));
        m_isCooldownRunning = false;
        m_IconIndex = 0;
        m_locationIndex = 0;
        m_clanType = EClanType.Open;
        m_requiredDivision = 0;
        m_requiredTrophy = 0;
        SetInput(inputName, string.Empty);
        SetInput(inputDesc, string.Empty);
        UITools.SetActive(btnClearInputName, false);
        UITools.SetActive(btnClearInputDesc, false);
        UITools.SetActive(objNameError, false);
        UITools.SetActive(objDescError, false);
        m_nCreateError = CreateState.None;
        m_myRole = EClanRoleType.None;
        m_clanData = null;
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        _sceneObject.SetActive(false);
    }

    /// <summary>Shows <paramref name="error"/> under the name (true) or the description (false).</summary>
    public void ShowError(bool is_name, string? error)
    {
        UITools.SetActive(is_name ? objNameError : objDescError, true);
        SafeUtility.SafeSetData(is_name ? labelNameError : labelDescError, error ?? string.Empty);
    }

    /// <summary>The badge.</summary>
    public void UpdateBadge(short badge_index)
    {
        m_IconIndex = badge_index;
        if (sprIcon.IsAlive())
            sprIcon.SpriteName = CommonDefine.GetClanBadgeName(badge_index);
    }

    /// <summary>The location: <see cref="short.MinValue"/> is the player's country (or the any row); an unknown code keeps the stored one.</summary>
    public void UpdateLocation(short location_index)
    {
        var data = DataManager.Instance;
        var row = location_index == short.MinValue ? data.GetClanLocation(GolfAccountManager.Instance.CountryCode) : data.GetClanLocation(location_index);
        if (row is not null)
        {
            m_locationIndex = row.ClanLocationCode;
            UIObjectSubPanelSearch.SafeSetFlag(texFlag, row.ClanLocationFlag);
            SafeUtility.SafeSetData(labelFlag, LocalizeUtility.Localize(row.ClanLocationKey ?? string.Empty));
        }
        else
        {
            UIObjectSubPanelSearch.SafeSetFlag(texFlag, GolfAccountManager.Instance.CountryCode);
            SafeUtility.SafeSetData(labelFlag, string.Empty);
        }
    }

    /// <summary>The join type; the arrows stop at Open and Closed.</summary>
    public void UpdateClanType(EClanType type)
    {
        m_clanType = type;
        SafeUtility.SafeSetData(labelType, UIObjectClanInfo.ClanTypeText(type));
        btnTypeLeft?.SetEnable(type != EClanType.Open);
        btnTypeRight?.SetEnable(type != EClanType.Closed);
    }

    /// <summary>The required division, kept within the configured range.</summary>
    public void UpdateRequiredDivision(int division)
    {
        int d = Math.Clamp(division, m_minDivision, Math.Max(m_minDivision, m_maxDivision));
        if (DataManager.Instance.GetClanDivision(d) is { } row)
        {
            m_requiredDivision = d;
            SafeUtility.SafeSetData(labelDivision, LocalizeUtility.Localize(row.divisionName ?? string.Empty));
        }
        btnDivisionLeft?.SetEnable(d > m_minDivision);
        btnDivisionRight?.SetEnable(d < m_maxDivision);
    }

    /// <summary>The required trophies, kept within the configured range.</summary>
    public void UpdateRequiredTrophy(int trophy)
    {
        m_requiredTrophy = Math.Clamp(trophy, m_minTrophy, Math.Max(m_minTrophy, m_maxTrophy));
        SafeUtility.SafeSetData(labelTrophy, UIUtility.GetNumberChange(m_requiredTrophy));
        btnTrophyLeft?.SetEnable(m_requiredTrophy != m_minTrophy);
        btnTrophyRight?.SetEnable(m_requiredTrophy != m_maxTrophy);
    }

    /// <summary>
    /// The name without leading spaces and with no two spaces in a row; a single trailing space stays and other
    /// white space is left alone.
    /// </summary>
    public static string CheckBlankChar(string? data)
    {
        if (string.IsNullOrEmpty(data))
            return string.Empty;
        var text = new StringBuilder(data.Length);
        foreach (char c in data)
        {
            if (c == ' ' && (text.Length == 0 || text[^1] == ' '))
                continue;
            text.Append(c);
        }
        return text.ToString();
    }

    /// <summary>The name changed: cleaned, checked for the tag's "#" and listed words.</summary>
    public void OnNameChanged()
    {
        string value = inputName?.Value ?? string.Empty;
        string cleaned = CheckBlankChar(value);
        if (cleaned != value && inputName.IsAlive())
            inputName.Value = cleaned;
        UITools.SetActive(btnClearInputName, cleaned.Length > 0);
        bool bad = cleaned.StartsWith('#') || PanelPopupChangeName.Filter().ContainsAny(cleaned);
        m_nCreateError = bad ? m_nCreateError | CreateState.BWInName : m_nCreateError & ~CreateState.BWInName;
        m_nCreateError &= ~CreateState.TooShortName;
        UpdateBtnState();
    }

    /// <summary>The description changed: checked for listed words.</summary>
    public void OnDescChanged()
    {
        string value = inputDesc?.Value ?? string.Empty;
        UITools.SetActive(btnClearInputDesc, value.Length > 0);
        bool bad = PanelPopupChangeName.Filter().ContainsAny(value);
        m_nCreateError = bad ? m_nCreateError | CreateState.BWInDesc : m_nCreateError & ~CreateState.BWInDesc;
        UpdateBtnState();
    }

    /// <summary>Judges the create or save button and rewrites the error texts.</summary>
    public void UpdateBtnState()
    {
        LocalizeUtility.ObserveLocalizeEvent(this, true, OnLocalizeErrors);
        int nameLength = (inputName?.Value ?? string.Empty).Length;
        switch (m_myRole)
        {
            case EClanRoleType.None:
                var (type, amount) = Cost();
                btnCreate?.SetEnable(nameLength > m_minNameLength && m_nCreateError == CreateState.None && type != ECostType.IAP
                    && GolfAccountManager.Instance.CostCheck(type, amount));
                break;
            case EClanRoleType.Leader:
                SetSaveUsable(nameLength > m_minNameLength && m_nCreateError == CreateState.None);
                break;
            case EClanRoleType.CoLeader:
                SetSaveUsable(m_nCreateError == CreateState.None);
                break;
        }
    }

    /// <summary>Runs the name's cool-down check again (editing only).</summary>
    public void CheckNameChangeable()
    {
        if (m_clanData is not null && m_myRole == EClanRoleType.Leader)
            IvkCheckDelay();
    }

    /// <summary>
    /// The name's cool-down: while it runs the name shows its disabled look and the time left under it, checked
    /// each second; when it ends the field is editable again with the clan's name and the error texts are judged again.
    /// </summary>
    public void IvkCheckDelay()
    {
        if (m_clanData is null)
            return;
        int minutes = DataManager.Instance.GetClanConfig<int>("ClanNameChange_Cooldown_Minute");
        double remaining = (m_clanData.ChangeNameTime.AddMinutes(minutes) - CNetworkManager.Instance.ServerTime).TotalSeconds;
        if (remaining < 0)
        {
            bool wasRunning = m_isCooldownRunning;
            m_isCooldownRunning = false;
            scriptName?.SetEnable(true);
            SetInput(inputName, m_clanData.Name ?? string.Empty);
            // The last cool-down text would otherwise stay until the next change.
            if (wasRunning)
                UpdateBtnState();
            return;
        }
        scriptName?.SetEnable(false);
        SafeUtility.SafeSetData(labelDisabledName, m_clanData.Name);
        ShowError(true, LocalizeUtility.LocalizeFormat("PanelClan_CooldownDisplay", UIUtility.GetTimeString(remaining)));
        if (!m_isCooldownRunning)
        {
            m_isCooldownRunning = true;
            StartRoutine(nameof(CooldownRoutine));
        }
    }

    /// <summary>The cool-down's one-second beat.</summary>
    public IEnumerator CooldownRoutine()
    {
        while (m_isCooldownRunning)
        {
            yield return new WaitSeconds(1f);
            if (m_isCooldownRunning)
                IvkCheckDelay();
        }
    }

    /// <summary>Every button of the form.</summary>
    public void OnClickBtn(SceneObject obj)
    {
        if (obj == btnClearInputName)
        {
            SetInput(inputName, string.Empty);
            UITools.SetActive(btnClearInputName, false);
        }
        else if (obj == btnClearInputDesc)
        {
            SetInput(inputDesc, string.Empty);
            UITools.SetActive(btnClearInputDesc, false);
        }
        else if (obj == btnIcon)
            TemplateManager.panelPopupClanBadge?.Show(m_IconIndex, UpdateBadge);
        else if (obj == btnLocation)
            TemplateManager.panelPopupClanLocation?.Show(m_locationIndex, UpdateLocation, false);
        else if (Is(btnTypeLeft, obj))
            UpdateClanType(m_clanType == EClanType.Open ? EClanType.Open : m_clanType - 1);
        else if (Is(btnTypeRight, obj))
            UpdateClanType(m_clanType == EClanType.Closed ? EClanType.Closed : m_clanType + 1);
        else if (Is(btnDivisionLeft, obj))
            UpdateRequiredDivision(m_requiredDivision - 1);
        else if (Is(btnDivisionRight, obj))
            UpdateRequiredDivision(m_requiredDivision + 1);
        else if (Is(btnTrophyLeft, obj))
            UpdateRequiredTrophy(m_requiredTrophy - m_incrementTrophy);
        else if (Is(btnTrophyRight, obj))
            UpdateRequiredTrophy(m_requiredTrophy + m_incrementTrophy);
        else if (Is(btnCreate, obj))
            ClickCreate();
        else if (obj == btnLeaderSave)
            ClickSave();
    }

    /// <summary>A purchase completed: the price may be held now.</summary>
    public void OnCompletePurchaseProductSuccess(EShopTabType type)
    {
        _ = type;
        if (IsActivated)
            UpdateBtnState();
    }

    /// <summary>The settings that differ from the clan's, in the order they are sent.</summary>
    public Dictionary<EClanSettingType, string?> BuildSettings()
    {
        var map = new Dictionary<EClanSettingType, string?>();
        if (m_clanData is not { } clan)
            return map;
        string name = inputName?.Value ?? string.Empty;
        string desc = inputDesc?.Value ?? string.Empty;
        if (m_myRole == EClanRoleType.Leader && name != (clan.Name ?? string.Empty))
            map[EClanSettingType.Name] = name;
        if (desc != (clan.Description ?? string.Empty))
            map[EClanSettingType.Description] = desc;
        if (m_IconIndex != clan.Icon)
            map[EClanSettingType.Icon] = m_IconIndex.ToString(CultureInfo.InvariantCulture);
        if (m_clanType != clan.Type)
            map[EClanSettingType.Type] = ((int)m_clanType).ToString(CultureInfo.InvariantCulture);
        if (m_locationIndex != clan.Location)
            map[EClanSettingType.Location] = m_locationIndex.ToString(CultureInfo.InvariantCulture);
        if (m_requiredDivision != clan.RequireDivision)
            map[EClanSettingType.RequireDivision] = m_requiredDivision.ToString(CultureInfo.InvariantCulture);
        if (m_requiredTrophy != clan.RequireTrophies)
            map[EClanSettingType.RequireTrophies] = m_requiredTrophy.ToString(CultureInfo.InvariantCulture);
        return map;
    }

    private void ClickCreate()
    {
        string name = inputName?.Value ?? string.Empty;
        if (btnCreate!.IsEnabled)
        {
            GolfNetworkManager.Instance.SendCreateClanReq(CheckBlankChar(name), inputDesc?.Value ?? string.Empty, m_IconIndex, m_clanType, m_locationIndex, m_requiredDivision, m_requiredTrophy);
            return;
        }
        if (name.Length > m_minNameLength)
        {
            var (type, amount) = Cost();
            if (!ShopManager.Instance.ValidCostCheck(type, amount))
                ShopManager.Instance.ShowEnoughPopup(type);
            return;
        }
        m_nCreateError |= CreateState.TooShortName;
        UpdateBtnState();
    }

    private void ClickSave()
    {
        if (!IsSaveUsable)
            return;
        var map = BuildSettings();
        if (map.Count > 0)
            GolfNetworkManager.Instance.SendChangeClanSetting(map);
    }

    private void SetSaveUsable(bool usable)
    {
        if (btnLeaderSave?.GetComponent<BoxColliderUI>() is { } collider)
            collider.Enabled = usable;
        UITools.SetActive(objLeaderSaveOff, !usable);
    }

    private void Lock(bool locked)
    {
        UITools.SetActive(objLockedIcon, locked);
        UITools.SetActive(objLockedLocation, locked);
        foreach (var button in new[] { btnIcon, btnLocation })
        {
            if (button?.GetComponent<BoxColliderUI>() is { } collider)
                collider.Enabled = !locked;
        }
    }

    private void OnLocalize()
    {
        if (m_clanData is not null)
        {
            SafeUtility.SafeSetData(labelTitle, LocalizeUtility.Localize("ClanSetting_EditClan"));
        }
        else
        {
            SafeUtility.SafeSetData(labelTitle, LocalizeUtility.Localize("PanelClan_CreateClan"));
            if (inputName.IsAlive())
                inputName.DefaultText = LocalizeUtility.Localize("PanelClan_ClanNameDesc");
            if (inputDesc.IsAlive())
                inputDesc.DefaultText = LocalizeUtility.Localize("PanelClan_ClanIntroductionDesc");
        }
        UpdateLocation(m_locationIndex);
        UpdateClanType(m_clanType);
        if (m_myRole is not (EClanRoleType.None or EClanRoleType.Leader or EClanRoleType.CoLeader))
        {
            foreach (var arrow in new[] { btnTypeLeft, btnTypeRight })
                arrow?.SetEnable(false);
        }
        UpdateRequiredDivision(m_requiredDivision);
    }

    private void OnLocalizeErrors()
    {
        if (!m_isCooldownRunning)
        {
            if (m_nCreateError.HasFlag(CreateState.BWInName))
                ShowError(true, LocalizeUtility.Localize("PanelClan_ClanName_NotAllowed"));
            else if (m_nCreateError.HasFlag(CreateState.TooShortName))
                ShowError(true, LocalizeUtility.Localize("PanelClan_ClanName_TooShort"));
            else
                UITools.SetActive(objNameError, false);
        }
        if (m_nCreateError.HasFlag(CreateState.BWInDesc))
            ShowError(false, LocalizeUtility.Localize("PanelClan_ClanIntroduction_NotAllowed"));
        else
            UITools.SetActive(objDescError, false);
    }

    private static (ECostType Type, int Amount) Cost()
    {
        var data = DataManager.Instance;
        return ((ECostType)data.GetClanConfig<int>("ClanCreate_CostType"), data.GetClanConfig<int>("ClanCreate_CostAmount"));
    }

    private static void SetInput(UICustomInput? input, string value)
    {
        if (input.IsAlive())
            input.Value = value;
    }

    private void Wire()
    {
        if (m_isWired)
            return;
        m_isWired = true;
        if (inputName.IsAlive())
            inputName.OnChange += OnNameChanged;
        if (inputDesc.IsAlive())
            inputDesc.OnChange += OnDescChanged;
        foreach (var button in new[] { btnTypeLeft, btnTypeRight, btnDivisionLeft, btnDivisionRight, btnTrophyLeft, btnTrophyRight, btnCreate })
            UIOnOffButtonUtil.SetSafeClickEvent(button, OnClickBtn);
        foreach (var button in new[] { btnClearInputName, btnClearInputDesc, btnIcon, btnLocation, btnLeaderSave })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickBtn);
        ShopManager.Instance.OnCompletePurchaseProductSuccessEvent += OnCompletePurchaseProductSuccess;
    }

    private static bool Is(UIOnOffButton? button, SceneObject obj) => button.IsAlive() && obj == button.SceneObject;
}
