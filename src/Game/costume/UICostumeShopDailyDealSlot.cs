/*
 * Shows one daily-deal offer and passes a tap on its buy button to whoever supplied the callback.
 * Activate stores the offer and callback, looks the costume up by ID and calls SetUI, which draws
 * from those stored fields. Texts go through _Write, which shares its filling code with the
 * purchase popup, while the icon arrives separately in OnCallbackIcon. No purchase is sent from
 * here; the callback receives the offer and costume.
 */
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Costume;

/// <summary>One daily-deal offer: the costume, its pieces, and a buy button that leads to the purchase popup.</summary>
/// <remarks>Main thread only.</remarks>
public class UICostumeShopDailyDealSlot : SceneBehaviourObject
{
    public UITexture? m_texItem;
    public UIEquipGradeObject? m_Grade;
    public UILabel? m_labelNumHave;
    public UILabel? m_labelInfoNumHave;
    public UIProgressBar? m_spNumeGauge;
    public UISprite? m_genderIcon;
    public UILabel? m_labelItemName;
    public UILabel? labelStatEffect;
    public UILabel? labelStat;
    public SceneObject? m_objRootStat;
    public SceneObject? m_objPurchased;
    public UILabel? m_labelPurchased;
    public SceneObject? m_btnBuy;

    public CCostumeDailyDealInfo? m_info;
    public CostumeEquipment? m_equipment;
    public string m_AssetID = string.Empty;
    public Action<CCostumeDailyDealInfo, CostumeEquipment>? m_callback;

    private Action? m_text;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnBuy, OnClickFunction);
    }

    /// <summary>Shows <paramref name="info"/> when the wardrobe has its costume; without info the slot hides.</summary>
    public void Activate(CCostumeDailyDealInfo? info, Action<CCostumeDailyDealInfo, CostumeEquipment>? callback)
    {
        if (info is null)
        {
            _sceneObject.SetActive(false);
            return;
        }
        m_info = info;
        m_callback = callback;
        if (CostumeManager.Instance.GetEquipItemList(CommonDefine.EquipTypes.Costume, CommonDefine.GenderTypes.None)
                .OfType<CostumeEquipment>().FirstOrDefault(c => c.ItemID == info.CostumeID) is not { } costume)
            return;
        m_equipment = costume;
        _sceneObject.SetActive(true);
        // SetUI takes no arguments and reads m_info and m_equipment, so both must be set before
        // this call.
        SetUI();
    }

    /// <summary>Draws the offer.</summary>
    public void SetUI()
    {
        if (m_equipment?.RefData is not { } row || m_info is null)
            return;
        m_text ??= _Write;
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_text);
        // The ID is stored before the request because OnCallbackIcon compares against it; a late
        // answer for an earlier offer then fails the match and is dropped. The picture stays
        // hidden until a matching one arrives.
        m_AssetID = row.assetIconID ?? string.Empty;
        UITools.SetActive(m_texItem?.SceneObject, false);
        ResourceManager.GetCostumeIcon(m_AssetID, m_equipment.Type, OnCallbackIcon);
        bool purchased = m_info.Purchased == 1;
        bool owned = m_equipment.IsCompletion();
        UITools.SetActive(m_objPurchased, purchased || owned);
        // Purchased wins over owned: a bought offer whose costume is also complete reads
        // CostumeShop_Purchased, and only a complete costume with Purchased other than 1 reads
        // CostumeShop_Owned.
        if (m_labelPurchased is not null && (purchased || owned))
            m_labelPurchased.Text = LocalizeUtility.Localize(purchased ? "CostumeShop_Purchased" : "CostumeShop_Owned");
    }

    private void _Write()
    {
        // The fields are read when this runs, not when it was registered, so a later call writes
        // the offer held then.
        if (m_equipment is { } costume && m_info is { } info)
            UICostumeShopDailyDealCard.Fill(costume, info.Piece, m_Grade, m_labelNumHave, m_labelInfoNumHave, m_spNumeGauge, m_genderIcon, m_labelItemName, labelStatEffect, labelStat, m_objRootStat);
    }

    /// <summary>The buy button: tries the costume on (or tells it is for the other golfer) and opens the purchase popup.</summary>
    public void OnClickFunction(SceneObject button)
    {
        // Purchase and completion are checked again at the tap, since either may have changed
        // after SetUI drew the slot.
        if (m_equipment is not { } costume || m_info is not { } info || info.Purchased == 1 || costume.IsCompletion())
            return;
        if (costume.GenderType == GolfAccountManager.Instance.GenderType)
            CostumeManager.Instance.OnChangeCostume(costume.ItemID, costume.Type);
        else
            TemplateManager.panelPopupClanMsgNoti?.Show(LocalizeUtility.Localize("CostumeShop_OtherGender"), 1f, UIPopupLevel.Bottom);
        // Both branches above reach this, so a costume for the other gender shows the notice and
        // still goes on to the callback.
        m_callback?.Invoke(info, costume);
    }

    /// <summary>The icon, when it is the one last asked for.</summary>
    public void OnCallbackIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum category, object? picture)
    {
        if (m_texItem is null || name != m_AssetID)
            return;
        m_texItem.SceneObject.SetActive(true);
        m_texItem.MainTexture = picture as TextureRef;
    }
}
