using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// A card pack: its stage requirement, a discount text and an information button. Every tap on it opens the pack's
/// information, where it is bought.
/// </summary>
public class UIShopCardPackSlot : UIShopSlotBase
{
    /// <summary>The stage requirement.</summary>
    public UILabel? m_labelStage;

    /// <summary>The discount text.</summary>
    public UILabel? m_labelDiscount;

    /// <summary>The information button.</summary>
    public SceneObject? m_btnInfo;

    /// <summary>The row's stage requirement.</summary>
    public int m_stageCheck;

    /// <inheritdoc />
    public override void OnAwake()
    {
        base.OnAwake();
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnInfo, OnClickFunction);
    }

    /// <summary>Fills the slot with a pack bought under <paramref name="tabID"/>.</summary>
    public void SetSlotInfo(CRefShopOffer? row, int tabID)
    {
        if (row is null)
            return;
        SetOfferBaseInfo(row, tabID);
        if (m_labelStage.IsAlive())
        {
            m_stageCheck = row.stageChck;
            m_labelStage.SceneObject.SetActive(m_stageCheck >= 1);
            if (m_stageCheck >= 1)
            {
                LocalizeUtility.ObserveLocalizeEvent(this, true, () =>
                {
                    if (m_labelStage.IsAlive())
                        m_labelStage.Text = LocalizeUtility.LocalizeFormat("CardPackSlot_Stage", m_stageCheck);
                });
            }
        }
        if (m_btnInfo.IsAlive())
            m_btnInfo.SetActive(row.isDetailPopup);
        m_AssetID = OfferAssetID(row);
        ResourceManager.GetCardPackIcon(m_AssetID, OnCompleteLoad);
    }

    /// <inheritdoc />
    public override void UpdatePrice() => UpdateOfferPrice(m_labelDiscount.IsAlive() ? m_labelDiscount.SceneObject : null, m_labelDiscount);

    /// <inheritdoc />
    public override void OnClickFunction(SceneObject go) => OpenInfo();

    /// <summary>
    /// The pack's contents in the package popup at the slot's price in force, opened at level Bottom with its sound
    /// when the slot's offer row exists and the popup takes its chest.
    /// </summary>
    public void OpenInfo()
    {
        if (CReferenceManager.Instance.FindRefShopOffer(TableID) is not { } row || TemplateManager.panelPopupPackageInfo is not { } popup)
            return;
        if (popup.SetCardPack(ShowTabID, TableID, IsSoldOut, CurrCostType, CurrPrice, row.itemKey, (EItemType)row.itemType))
            UIPopupPanelManager.Instance.PlayPopup(popup, true, UIPopupLevel.Bottom);
    }
}
