using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Costume;

/// <summary>
/// The emote subscription's information popup: the subscribable emotes of its gender to try on, and the buy button.
/// A single subscription is bought for the emote picked, which must be neither owned nor covered; an unlimited one
/// while its gender has an emote the player does not own.
/// </summary>
/// <remarks>Main thread only. Listens to the shop's purchase success while enabled.</remarks>
public class UICostumeShopEmoteInfoPopup : SceneBehaviourObject
{
    public UILabel? m_labelItemName;
    public UILabel? m_labelItemDesc;
    public SceneObject? m_baseSlot;
    public SceneObject? m_btnClose;
    public UIGrid? m_grid;
    public UIScrollView? m_scrollView;
    public SceneObject? m_btnOnBuy;
    public UILabel? m_labelOnPrice;
    public UISprite? m_btnOnBuyIcon;
    public SceneObject? m_btnOffBuy;
    public UILabel? m_labelOffPrice;
    public UISprite? m_btnOffBuyIcon;

    public CRefEmoteSubscribe? m_refData;
    [NotCloned]
    public List<UICostumeShopEmoteInfoPopupSlot> m_listSlot = [];
    public int m_tabID;
    public int m_selectCostumeID;

    private Action? m_text;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        UITools.SetActive(m_baseSlot, false);
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnOnBuy, OnClickFunction);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        ShopManager.Instance.OnCompletePurchaseProductSuccessEvent += OnCompletePurchaseProductSuccess;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        ShopManager.Instance.OnCompletePurchaseProductSuccessEvent -= OnCompletePurchaseProductSuccess;
        base.OnDisable();
    }

    /// <summary>Shows <paramref name="row"/> with its gender's subscribable emotes; without a row the popup hides.</summary>
    public void Activate(CRefEmoteSubscribe? row)
    {
        if (row is null)
        {
            _sceneObject.SetActive(false);
            return;
        }
        CostumeManager.Instance.SetCostumeItem();
        m_refData = row;
        m_selectCostumeID = 0;
        m_tabID = DataManager.Instance.GetCostumeShopConfig<int>("CostumeShopSubscribe_tabID");
        _sceneObject.SetActive(true);
        var emotes = DataManager.Instance.GetRefCostumeInSubscribeList.Where(c => c.gender == row.gender).ToList();
        if (row.subscribeType == (byte)EEmoteSubscribeType.Single)
            _SetBuy(false);
        else
            _SetBuy(emotes.Exists(static c => GolfAccountManager.Instance.GetCostumeEquipment(c.ID)?.IsCompletion() != true));
        for (int k = 0; k < emotes.Count; k++)
        {
            if (k < m_listSlot.Count)
                m_listSlot[k].Activate(emotes[k], OnSlotCallback);
            else
                MakeSlot(emotes[k], k);
        }
        // Rows left from a longer list would offer emotes of another subscription: they go.
        for (int k = emotes.Count; k < m_listSlot.Count; k++)
            UITools.SetActive(m_listSlot[k].SceneObject, false);
        m_grid?.Reposition();
        m_scrollView?.ResetPosition();
        m_text ??= _Write;
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_text);
    }

    private void _Write()
    {
        if (m_refData is not { } row)
            return;
        if (m_labelItemName is not null)
            m_labelItemName.Text = LocalizeUtility.Localize(row.name);
        if (m_labelItemDesc is not null)
            m_labelItemDesc.Text = LocalizeUtility.Localize(row.desc);
    }

    // The active buy button or its inactive look, both with the currency and price.
    private void _SetBuy(bool active)
    {
        UITools.SetActive(m_btnOnBuy, active);
        UITools.SetActive(m_btnOffBuy, !active);
        if (m_refData is not { } row)
            return;
        string price = row.priceNormal.ToString("n0", UIUtility.CultureInfo);
        string icon = UIUtility.GetCostIconName((ECostType)row.priceType);
        foreach (var label in new[] { m_labelOnPrice, m_labelOffPrice })
        {
            if (label is not null)
                label.Text = price;
        }
        foreach (var sprite in new[] { m_btnOnBuyIcon, m_btnOffBuyIcon })
        {
            if (sprite is not null)
                sprite.SpriteName = icon;
        }
    }

    /// <summary>A new row for <paramref name="costume"/> at <paramref name="index"/>.</summary>
    public void MakeSlot(CRefCostume? costume, int index)
    {
        if (costume is null || m_baseSlot is null || m_grid is null)
            return;
        var copy = m_baseSlot.Clone(m_grid.Transform);
        if (copy.GetComponent<UICostumeShopEmoteInfoPopupSlot>() is not { } slot)
            return;
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalPosition = new Vector3(0f, -1000f, 0f);
        copy.Name = UIUtility.GetSortName(index);
        slot.Activate(costume, OnSlotCallback);
        m_listSlot.Add(slot);
    }

    /// <summary>An emote picked: marked, tried on (or told it is for the other golfer), and for a single subscription made the one bought.</summary>
    public void OnSlotCallback(CRefCostume? costume)
    {
        if (costume is null || m_refData is not { } row)
            return;
        foreach (var slot in m_listSlot)
            slot.SetSelectActive(costume.ID);
        if (costume.gender == (byte)GolfAccountManager.Instance.GenderType)
            CostumeManager.Instance.OnChangeCostume(costume.ID, (ECostumePart)costume.costumePart);
        else
            TemplateManager.panelPopupClanMsgNoti?.Show(LocalizeUtility.Localize("CostumeShop_OtherGender_Emote"), 1f, UIPopupLevel.Bottom);
        if (row.subscribeType != (byte)EEmoteSubscribeType.Single)
            return;
        bool covered = CostumeShopManager.Instance.GetCostumeSubscribeInfoList?.Exists(s => s.CostumeID == costume.ID) ?? false;
        bool owned = GolfAccountManager.Instance.GetCostumeEquipment(costume.ID)?.IsCompletion() ?? false;
        if (covered || owned)
        {
            m_selectCostumeID = 0;
            _SetBuy(false);
            return;
        }
        m_selectCostumeID = costume.ID;
        _SetBuy(true);
    }

    /// <summary>The close and buy buttons.</summary>
    public void OnClickFunction(SceneObject button)
    {
        if (button == m_btnClose)
        {
            _sceneObject.SetActive(false);
            return;
        }
        if (button != m_btnOnBuy || m_refData is not { } row)
            return;
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.Buy);
        var cost = (ECostType)row.priceType;
        if (ShopManager.Instance.ValidCostCheck(cost, row.priceNormal))
            ShopManager.Instance.SendCheckPurchaseProductReq(m_tabID, row.ID, cost, row.priceNormal, m_selectCostumeID);
        else
            ShopManager.Instance.ShowEnoughPopup(cost);
    }

    /// <summary>A purchase went through: the popup closes.</summary>
    public void OnCompletePurchaseProductSuccess(EShopTabType tabType) => _sceneObject.SetActive(false);
}
