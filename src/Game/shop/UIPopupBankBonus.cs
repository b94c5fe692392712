using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Quests;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Shop;

/// <summary>
/// The quest-pass popup's notice of the season's bonus bank: the banked currency, the amount per quest point, and
/// while the premium pass can still be bought a way to its offer popup. It switches itself off in a season without
/// a bank.
/// </summary>
public class UIPopupBankBonus : SceneBehaviourObject
{
    /// <summary>Close; OK; to the premium pass's offer.</summary>
    public SceneObject? m_btnClose, m_btnOK, m_btnPremiumPass;

    /// <summary>The currency's picture.</summary>
    public UITexture? m_texItem;

    /// <summary>The amount per point; what the premium pass pays out.</summary>
    public UILabel? m_labelDesc1, m_labelDesc2;

    /// <summary>The currency picture being loaded.</summary>
    public string m_AssetID = string.Empty;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnOK, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnPremiumPass, OnClickFunction);
    }

    /// <summary>Switches the notice; switched on, it fills itself from the season's bank.</summary>
    public override void SetActive(bool state)
    {
        _sceneObject.SetActive(state);
        if (state)
            SetUIData();
    }

    /// <summary>The currency, its amount per point rounded to one decimal, and the button that fits the pass's sale.</summary>
    public void SetUIData()
    {
        var quests = QuestManager.Instance;
        if (quests.QuestPassBonusBank is not { } bank)
        {
            SetActive(false);
            return;
        }
        var (name, asset) = quests.GetBonusBankNameAndAssetID(bank.CurrencyItemType);
        m_AssetID = asset ?? string.Empty;
        ResourceManager.GetShopCurrency(m_AssetID, UIUtility.GetCostType(bank.CurrencyItemType), OnCompleteLoad);
        bool canBuy = quests.ValidBuyPremiumPass(true);
        UITools.SetActive(m_btnPremiumPass, canBuy);
        UITools.SetActive(m_btnOK, !canBuy);
        SafeUtility.SafeSetData(m_labelDesc1, LocalizeUtility.LocalizeFormat("QuestPass_BonusBankUnlockedPopup_Desc1", AmountPerPoint(bank.CurrencyAmountPerPoint), name));
        SafeUtility.SafeSetData(m_labelDesc2, LocalizeUtility.LocalizeFormat("QuestPass_BonusBankUnlockedPopup_Desc2", name));
    }

    /// <summary>
    /// The amount per point as shown: widened to double and rounded to one decimal, halves away from zero; a stored
    /// 0.35 lies just below 0.35 once widened and shows as 0.3.
    /// </summary>
    public static double AmountPerPoint(float amount) => Math.Round((double)amount, 1, MidpointRounding.AwayFromZero);

    /// <summary>Sets the currency's picture when it is the one asked for.</summary>
    public void OnCompleteLoad(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? image)
    {
        if (m_texItem.IsAlive() && image is TextureRef texture && !string.IsNullOrEmpty(name) && name.Contains(m_AssetID, StringComparison.Ordinal))
            m_texItem.MainTexture = texture;
    }

    /// <summary>Close and OK switch the notice off; the premium button opens the pass's offer popup first.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnClose || go == m_btnOK)
        {
            SetActive(false);
        }
        else if (go == m_btnPremiumPass)
        {
            UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupQuestPassOffer, false, UIPopupLevel.Bottom);
            SetActive(false);
        }
    }
}
