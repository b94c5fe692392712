/*
 * Fills and runs the popup of one wardrobe item, from showing it to asking the server to unlock
 * it. SetSelectItemInfo stores the item, offers it to the clubhouse and caddie block first, and
 * otherwise calls RefreshInfo, which reads one LockerItemRow and passes its values to the setters
 * for texts, pieces, set tiles and price. Taps arrive in OnClickFunction, and a confirmed purchase
 * ends in SendUnlockCostume, which acts on the stored item. Icons arrive through callbacks that
 * compare their name with m_AssetID, and texts are rewritten from stored keys, so those fields
 * must be set before the request or registration that uses them.
 */
using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Costume;

/// <summary>
/// The locker room's popup of a locked character, costume or set: name, grade, description, pieces, the set's part
/// tiles, the unlock price on the buy button by the row's sale and discount, the spin button of a random-box item,
/// and the unlock request after a confirmation.
/// </summary>
public partial class PanelCostumeInfoPopup : SceneBehaviourObject
{
    public SceneObject? m_btnCancel;
    public UILabel? m_labelItemName;
    public UIEquipGradeObject? m_labelItemGrade;
    public UITexture? m_texItem;
    public UILabel? m_labelDesc;
    public SceneObject? m_objNoneGet;
    public UILabel? m_labelNumhave;
    public UIEquipGradeObject? m_ItemGrade;
    public UISprite? m_sprPieceIcon;
    public SceneObject? m_btnPlayEmote;
    public SceneObject? objRootStat;
    public UILabel? labelStatTargetClub;
    public UILabel? labelStat;
    public UIGrid? m_gridSet;
    public SceneObject? m_SetInfo;
    public UILabel? m_labelSetName;
    public List<PanelCostumeInfoSlot?> m_listInfoSlots = [];
    /// <summary>
    /// The buy button for an item on sale but not in a random box; it also carries the not-for-sale
    /// state. m_btnBuy takes its place when a spin button stands beside it.
    /// </summary>
    public UISaleButton? m_btnCenterBuy;
    public SceneObject? m_btnCenterSpin;
    public SceneObject? m_objButtonBuyandSpin;
    public UISaleButton? m_btnBuy;
    public SceneObject? m_btnSpin;
    public SceneObject? m_objRootCharacter;
    public SceneObject? m_objRootManage;
    /// <summary>
    /// Set only by SetSelectItemInfo. Calling RefreshInfo alone changes the display, but the unlock
    /// request still goes out for the item stored here.
    /// </summary>
    public BaseEquipment? m_SelectEquipment;
    /// <summary>
    /// Id of the picture asked for last, shared with the clubhouse and caddie block, so a request
    /// from either side makes the other's late icons stale.
    /// </summary>
    public string m_AssetID = string.Empty;
    /// <summary>
    /// The localized name that the purchase confirmation quotes; _OnLocalize rewrites it from
    /// m_itemNameKey.
    /// </summary>
    public string m_ItemName = string.Empty;
    public string m_itemNameKey = string.Empty;
    public int m_grade;
    public string m_setNameKey = string.Empty;
    public CommonDefine.ClubStatTypes m_statKey;
    public float m_statValueKey;
    public EClubType m_statClubKey;

    private string m_descKey = string.Empty;
    private bool m_isDescShow;
    /// <summary>
    /// True once the set name's language callback is registered, so that showing further sets does
    /// not register it again.
    /// </summary>
    private bool m_isSetNameObserved;

    /// <summary>The item shown.</summary>
    public BaseEquipment? SelectEquipment => m_SelectEquipment;

    /// <inheritdoc />
    protected override void Wake()
    {
        // A missing button yields null here and is skipped below. All of them share one handler,
        // which tells them apart by scene object.
        foreach (var target in new[] { m_btnCancel, m_btnCenterBuy?.SceneObject, m_btnCenterSpin, m_btnBuy?.SceneObject, m_btnSpin, m_btnPlayEmote, m_btnManageBuy?.SceneObject })
        {
            if (target.IsAlive())
                UIEventListener.Get(target!).Click = OnClickFunction;
        }
    }

    /// <summary>Shows <paramref name="item"/>; nothing without one.</summary>
    public void SetSelectItemInfo(BaseEquipment? item)
    {
        if (item is null)
            return;
        // Stored before anything is requested, because the clubhouse and caddie icon callback
        // picks its target texture by the type of this item.
        m_SelectEquipment = item;
        if (_ShowManage(item))
            return;
        // Other types leave both roots and their contents as they were.
        if (item.EquipType is not (CommonDefine.EquipTypes.Character or CommonDefine.EquipTypes.Costume or CommonDefine.EquipTypes.SetItem))
            return;
        UITools.SetActive(m_objRootCharacter, true);
        UITools.SetActive(m_objRootManage, false);
        RefreshInfo(item);
    }

    /// <summary>Texts, pieces, set section, price and buttons of a character, costume or set.</summary>
    public void RefreshInfo(BaseEquipment? item)
    {
        if (LockerItemRow.Of(item) is not { } row)
            return;
        // A set carries no stat bonus: it passes None and 0, and _OnLocalize then hides the stat
        // group.
        bool isStat = item is not SetItemEquipment;
        SetItemInfo(row.Name, row.Rarity, row.Desc, row.DescSwitch, isStat ? (EClubType)row.BonusStatClubType : EClubType.None,
            isStat ? (CommonDefine.ClubStatTypes)row.BonusStatType : CommonDefine.ClubStatTypes.None, isStat ? row.BonusStatAmount : 0f);
        // Assigned before the request, since OnCallbackIcon drops an icon whose name differs from
        // it.
        m_AssetID = row.IconID;
        if (m_texItem.IsAlive())
            PanelCosutmeSlot._RequestIcon(item!, m_AssetID, OnCallbackIcon);
        SetLockObject(!item!.IsCompletion(), item.Amount, row.PiecesRequired);
        bool emote = item is CostumeEquipment { Type: ECostumePart.Emote };
        SetPlayEmote(emote);
        // A costume shows the set it belongs to and a set shows itself. Characters, emotes and
        // costumes without a row give -1, which hides the section.
        SetInfoSetItem(item switch
        {
            CostumeEquipment c when !emote => c.RefData?.setID ?? -1,
            SetItemEquipment s => s.ItemID,
            _ => -1,
        });
        SetBuyButton(row.IsInRandomBox, (ECostType)row.PriceType, row.DiscountPolicy, row.DiscountRate, row.DiscountStartTime, row.DiscountEndTime,
            row.SalePolicy, row.SaleStartTime, row.SaleEndTime, LockerItemRow.UnlockPrice(item), row.DiscountRateDisplayed);
    }

    /// <summary>Name, grade, description and stat bonus; the texts follow the language.</summary>
    public void SetItemInfo(string name, int grade, string desc, bool isDescShow, EClubType statClub, CommonDefine.ClubStatTypes statType, float statValue)
    {
        (m_itemNameKey, m_grade, m_descKey, m_isDescShow) = (name, grade, desc, isDescShow);
        (m_statKey, m_statValueKey, m_statClubKey) = (statType, statValue, statClub);
        if (m_ItemGrade.IsAlive())
            m_ItemGrade!.SetGrade(grade);
        // Registered after the fields are filled, because _OnLocalize takes no arguments and reads
        // them all.
        LocalizeUtility.ObserveLocalizeEvent(this, true, _OnLocalize);
    }

    /// <summary>
    /// Rebuilds each text from the stored keys and values, so a language change needs neither the
    /// item nor its row.
    /// </summary>
    private void _OnLocalize()
    {
        m_ItemName = LocalizeUtility.Localize(m_itemNameKey);
        SafeUtility.SafeSetData(m_labelItemName, m_ItemName);
        if (m_labelItemGrade.IsAlive())
            m_labelItemGrade!.SetGrade(m_grade, UIUtility.GetGradeName(m_grade), true);
        if (m_labelDesc.IsAlive())
        {
            m_labelDesc!.SceneObject.SetActive(m_isDescShow);
            m_labelDesc.Text = m_isDescShow ? LocalizeUtility.Localize(m_descKey) : string.Empty;
        }
        // Without a stat only the group is hidden; its two labels keep their old text until the
        // next item with a stat.
        bool stat = m_statKey != CommonDefine.ClubStatTypes.None;
        UITools.SetActive(objRootStat, stat);
        if (stat)
        {
            SafeUtility.SafeSetData(labelStatTargetClub, UIUtility.GetEquipStatTargetClub(m_statClubKey));
            SafeUtility.SafeSetData(labelStat, UIUtility.GetEquipStat(m_statKey, m_statValueKey));
        }
    }

    /// <summary>The pieces group of an item not unlocked.</summary>
    public void SetLockObject(bool isNoneGet, int amount, int required)
    {
        UITools.SetActive(m_objNoneGet, isNoneGet);
        // With 3 pieces of 10 the label reads 3/10, the bracketed marks enclosing only the slash
        // and the 10. It is written even while the group is hidden.
        SafeUtility.SafeSetData(m_labelNumhave, string.Format(CultureInfo.InvariantCulture, "{0}[979797]/{1}[-]", amount, required));
        if (m_sprPieceIcon.IsAlive())
            m_sprPieceIcon!.SpriteName = UIUtility.GetPicesIconName(true);
    }

    /// <summary>Shows or hides the play-emote button.</summary>
    public void SetPlayEmote(bool isEmote) => UITools.SetActive(m_btnPlayEmote, isEmote);

    /// <summary>The set section of <paramref name="setID"/>: one tile per part the wardrobe holds, linked in order.</summary>
    public void SetInfoSetItem(int setID)
    {
        if (setID <= 0)
        {
            UITools.SetActive(m_SetInfo, false);
            return;
        }
        var set = DataManager.Instance.RefManager.FindRefCostumeSet(setID);
        var rows = DataManager.Instance.GetSetItemList(setID);
        if (set is null || rows is not { Count: > 0 })
        {
            UITools.SetActive(m_SetInfo, false);
            _RepositionSet();
            return;
        }
        UITools.SetActive(m_SetInfo, true);
        if (m_labelSetName.IsAlive())
        {
            m_setNameKey = set.name ?? string.Empty;
            // The callback reads m_setNameKey when it runs, so one registration serves each later
            // set; from then on a new set only changes the key and writes the label directly.
            if (!m_isSetNameObserved)
            {
                m_isSetNameObserved = true;
                LocalizeUtility.ObserveLocalizeEvent(this, true, () => SafeUtility.SafeSetData(m_labelSetName, LocalizeUtility.Localize(m_setNameKey)));
            }
            else
            {
                m_labelSetName!.Text = LocalizeUtility.Localize(m_setNameKey);
            }
        }
        PanelCostumeInfoSlot? last = null;
        // Tiles follow the order of this list, not of the set's rows; each looks up its own part.
        foreach (var tile in m_listInfoSlots)
        {
            if (!tile.IsAlive())
                continue;
            // If two rows share a part, the first one wins. A part without a row, or whose costume
            // the wardrobe lacks, hides its tile.
            var row = rows.FirstOrDefault(r => r is not null && (ECostumePart)r.costumePart == tile!.CostumeType);
            var item = row is null ? null : CostumeManager.Instance.GetCostumeEquipment(row.ID);
            tile!.SceneObject.SetActive(item is not null);
            if (item is null)
                continue;
            tile.RefreshSlot(item);
            last = tile;
        }
        // RefreshSlot turns the link icon on, so the last tile shown must lose it to end the
        // chain: with tiles one and three shown, only tile one keeps its link.
        last?.SetVisibleLinkIcon(false);
        _RepositionSet();
    }

    private void _RepositionSet()
    {
        if (m_gridSet.IsAlive())
            m_gridSet!.RepositionNow = true;
    }

    /// <summary>The buy and spin buttons by whether the item is on sale and in a random box, the buy button priced by its discount.</summary>
    public void SetBuyButton(bool isSpin, ECostType costType, int discountPolicy, int discount, string? discountStartTime, string? discountEndTime,
        int salePolicy, string? saleStartTime, string? saleEndTime, int price, int displayDiscount)
    {
        bool onSale = ShopManager.ValidSale(salePolicy, saleStartTime, saleEndTime);
        // A running discount counts only while the sale itself is valid.
        bool discounted = onSale && ShopManager.ValidSale(discountPolicy, discountStartTime, discountEndTime);
        // The spin button stands in the centre when it is alone and beside m_btnBuy when the item
        // is also on sale. Both are set before the check below, so they work without the buy
        // buttons.
        UITools.SetActive(m_btnCenterSpin, isSpin && !onSale);
        UITools.SetActive(m_btnSpin, isSpin && onSale);
        if (!m_btnCenterBuy.IsAlive() || !m_btnBuy.IsAlive())
            return;
        UISaleButton? target = null;
        UITools.SetActive(m_objButtonBuyandSpin, onSale && isSpin);
        if (onSale && isSpin)
        {
            m_btnCenterBuy!.SceneObject.SetActive(false);
            target = m_btnBuy;
        }
        else if (onSale)
        {
            m_btnCenterBuy!.SceneObject.SetActive(true);
            target = m_btnCenterBuy;
        }
        else if (isSpin)
        {
            m_btnCenterBuy!.SceneObject.SetActive(false);
        }
        else
        {
            // Neither on sale nor in a random box: the centre button stays visible but marked not
            // for sale, and OnClickFunction ignores its taps.
            m_btnCenterBuy!.SceneObject.SetActive(true);
            m_btnCenterBuy.SetNotSale();
        }
        if (target is null)
            return;
        // Here -1 is passed where the clubhouse and caddie block passes the row's own discounted
        // price, and the row's displayed rate where that block passes -1.
        if (discounted)
            target.SetDiscountBuyButton((byte)discountPolicy, (byte)salePolicy, discountEndTime, saleEndTime, costType, discount, price, -1, true, displayDiscount, null);
        else
            target.SetBuyButton((byte)salePolicy, price, costType, saleEndTime, false, true, null);
    }

    /// <summary>The popup's buttons.</summary>
    public void OnClickFunction(SceneObject target)
    {
        if (target == m_btnCancel)
        {
            // Only hides the popup; the stored item and the language callbacks remain.
            _sceneObject.SetActive(false);
            return;
        }
        // Price and currency are read back from the tapped button, so the player confirms the
        // values it was last set up with.
        foreach (var button in new[] { m_btnCenterBuy, m_btnBuy })
        {
            if (!button.IsAlive() || button!.SceneObject != target)
                continue;
            if (button.ISNotSale)
                return;
            if (button.ValidCostCheck())
                ShopManager.Instance.ConfirmSoftPurchase(m_ItemName, SendUnlockCostume, button.CostType, button.Price);
            else
                ShopManager.Instance.ShowEnoughPopup(button.CostType);
            return;
        }
        if (target == m_btnPlayEmote)
        {
            Sim.GolfPlayerManager.Instance.PlayCostumeAnimation();
            return;
        }
        if (target == m_btnCenterSpin || target == m_btnSpin)
            TemplateManager.panelCostume?.ShopCostume?.ActivateUI();
        else if (m_btnManageBuy.IsAlive() && target == m_btnManageBuy!.SceneObject)
            _OnClickManageBuy();
    }

    /// <summary>Asks the server to unlock the shown item; nothing for an unlocked one.</summary>
    public void SendUnlockCostume()
    {
        // Checked again because the confirmation sits between the tap and this call, and the item
        // may have been unlocked or replaced meanwhile.
        if (m_SelectEquipment is not { } item || item.IsCompletion())
            return;
        // Clubhouses and caddies match no case here; their purchase ends in BuyItemOkCallback.
        switch (item.EquipType)
        {
            case CommonDefine.EquipTypes.Character:
                GolfNetworkManager.Instance.SendUnlockCharacterReq(item.ItemID);
                break;
            case CommonDefine.EquipTypes.Costume:
                // The request takes a costume id and a set id; the one not meant is 0, here the
                // set and below the costume.
                GolfNetworkManager.Instance.SendUnlockCostumeReq(item.ItemID, 0);
                break;
            case CommonDefine.EquipTypes.SetItem:
                GolfNetworkManager.Instance.SendUnlockCostumeReq(0, item.ItemID);
                break;
        }
    }

    /// <summary>An icon arrived: shown only when it is the one last asked for.</summary>
    public void OnCallbackIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        // If item A's icon arrives after item B was shown, m_AssetID already names B and the late
        // icon is dropped.
        if (!m_texItem.IsAlive() || name != m_AssetID)
            return;
        m_texItem!.SceneObject.SetActive(true);
        // An answer that is no texture clears the picture instead of leaving the previous item's.
        m_texItem.MainTexture = obj as TextureRef;
    }

    /// <summary>Forgets the shown texts and every language callback of the popup.</summary>
    public void ClearLocalizeEvents()
    {
        (m_itemNameKey, m_setNameKey, m_grade) = (string.Empty, string.Empty, 0);
        (m_statKey, m_statValueKey, m_statClubKey) = (CommonDefine.ClubStatTypes.None, 0f, EClubType.None);
        // Must be reset together with the removal below; otherwise the next set would only write
        // its label and its name would stop following the language.
        m_isSetNameObserved = false;
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
    }
}
