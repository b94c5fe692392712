using System.Collections;
using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using static GolfGame.Game.Assets.Bundles.AssetbundleInfos;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Costume;

/// <summary>
/// One tile of a locker-room list: the item's icon and grade, a lock with the collected pieces, the subscription
/// mark, a sticker and a discount sticker with their timers, the equipped mark, the selection frame and the new mark.
/// It keeps one item per gender side, so a costume list shows either gender's items in the same tiles.
/// </summary>
public class PanelCosutmeSlot : SceneBehaviourObject
{
    /// <summary>How often the sticker and discount timers look at the server clock, in seconds.</summary>
    public const float TickSeconds = 0.5f;

    public SceneObject? m_objLock;
    public UILabel? m_labelNumHave;
    public UISprite? m_sprPieceIcon;
    public SceneObject? m_objEquipped;
    public SceneObject? m_objSelect;
    public SceneObject? m_objNotiSticker;
    public UILabel? m_labelNoti;
    public SceneObject? m_objSaleSticker;
    public UILabel? m_labelDiscount;
    public UILabel? m_labelSaleTime;
    public UITexture? m_texItem;
    public UIEquipGradeObject? m_Grade;
    public SceneObject? m_objNewNoti;
    public SceneObject? m_objSubs;
    public SceneObject? m_objSubsLabel;
    public UILabel? m_labelName;
    public PanelCostumeList? m_Parent;
    public bool m_isMaleSelect;
    public bool m_isFemaleSelect;
    public bool m_isCharacter;
    public IEnumerator? m_SaleTimeRoutine;
    public IEnumerator? m_StickerTimeRoutine;
    public CommonDefine.GenderTypes m_GenderType;
    public string m_AssetID = string.Empty;
    public BaseEquipment? m_OriEquipItemInfo;
    public BaseEquipment? m_MaleEquipInfo;
    public BaseEquipment? m_FemaleEquipInfo;
    public bool m_isSubs;

    private bool IsMaleSide => m_isCharacter || m_GenderType != CommonDefine.GenderTypes.Female;

    /// <summary>The item of the current side.</summary>
    public BaseEquipment? EquipImentInfo
    {
        get => IsMaleSide ? m_MaleEquipInfo : m_FemaleEquipInfo;
        set
        {
            if (IsMaleSide)
                m_MaleEquipInfo = value;
            else
                m_FemaleEquipInfo = value;
        }
    }

    /// <summary>The current item's id; 0 without one.</summary>
    public int ItemID => EquipImentInfo?.ItemID ?? 0;

    /// <summary>The id of the female side's item for Female, of the male side's otherwise.</summary>
    public int GetEuiqpID(CommonDefine.GenderTypes gender) => (gender == CommonDefine.GenderTypes.Female ? m_FemaleEquipInfo : m_MaleEquipInfo)?.ItemID ?? 0;

    /// <summary>The current side's selection.</summary>
    public bool isSelect
    {
        get => IsMaleSide ? m_isMaleSelect : m_isFemaleSelect;
        set
        {
            if (IsMaleSide)
                m_isMaleSelect = value;
            else
                m_isFemaleSelect = value;
        }
    }

    /// <summary>Whether the shown costume is a subscription item.</summary>
    public bool IsSubs => m_isSubs;

    /// <inheritdoc />
    protected override void Wake() => UIEventListener.Get(_sceneObject).Click = OnClickFunction;

    /// <summary>Sets the owning list.</summary>
    public void SetParent(PanelCostumeList? list) => m_Parent = list;

    /// <summary>Gives the slot <paramref name="item"/> on the side of <paramref name="genderType"/>; none clears the slot.</summary>
    public void SetSlotInfo(CommonDefine.GenderTypes genderType, BaseEquipment? item)
    {
        m_isCharacter = false;
        m_GenderType = genderType;
        EquipImentInfo = item;
        if (item is null)
        {
            Clear();
            return;
        }
        m_isCharacter = item.EquipType == CommonDefine.EquipTypes.Character;
        ClearRoutine();
        if (!item.IsNotHaveItem())
            m_OriEquipItemInfo = GolfAccountManager.Instance.GetEquipmentInfo(item.EquipType, item.ItemID);
    }

    /// <summary>Empties the current side; hides nothing.</summary>
    public void Clear()
    {
        ClearRoutine();
        isSelect = false;
        EquipImentInfo = null;
        m_OriEquipItemInfo = null;
        m_GenderType = CommonDefine.GenderTypes.None;
    }

    /// <summary>Shows the current item; <paramref name="isReset"/> selects it exactly when it is worn.</summary>
    public void RefreshSlot(bool isReset)
    {
        var item = EquipImentInfo;
        if (item is null || !_sceneObject.ActiveSelf || LockerItemRow.Of(item) is not { } row)
            return;
        bool equipped;
        switch (item)
        {
            case CharacterEquipment character:
                m_isCharacter = true;
                m_GenderType = character.GenderType;
                m_OriEquipItemInfo ??= GolfAccountManager.Instance.GetCharacterEquipment(item.ItemID);
                equipped = !item.IsNotHaveItem() && m_OriEquipItemInfo is { IsUnLock: true, IsAttach: true };
                break;
            case CostumeEquipment costume:
                m_isCharacter = false;
                m_isSubs = costume.IsSubs;
                m_GenderType = costume.GenderType;
                equipped = (m_isSubs && item.IsAttach)
                    || (!item.IsNotHaveItem() && GolfAccountManager.Instance.GetCostumeEquipment(item.ItemID) is { IsUnLock: true, IsAttach: true });
                break;
            case SetItemEquipment set:
                m_isCharacter = false;
                m_GenderType = set.GenderType;
                equipped = set.IsEquipped && set.IsCompletion();
                break;
            default:
                return;
        }
        bool unlocked = item.IsCompletion();
        m_AssetID = row.IconID;
        if (m_texItem.IsAlive())
            _RequestIcon(item, m_AssetID, OnCallbackIcon);
        SafeUtility.SafeSetData(m_labelName, LocalizeUtility.Localize(row.Name));
        SetGrade(row.Rarity);
        SetLockObject(unlocked, item.Amount, row.PiecesRequired);
        SetNotiSticker(unlocked, row.StickerPolicy, row.StickerType, row.StickerStartTime, row.StickerEndTime);
        SetSaleInfo(unlocked, row.SalePolicy, row.SaleStartTime, row.SaleEndTime, row.DiscountPolicy, row.DiscountStartTime, row.DiscountEndTime, row.DiscountRateDisplayed);
        UITools.SetActive(m_objSubsLabel, m_isSubs && !item.IsAttach);
        SetEquipped(equipped);
        SetSelect(isReset ? item.IsAttach : isSelect);
        SetVisibleNewNoti(item is not SetItemEquipment && item.IsNew);
    }

    /// <summary>Requests the icon of <paramref name="item"/> by its kind.</summary>
    internal static void _RequestIcon(BaseEquipment item, string assetID, ResourceCallback callback)
    {
        switch (item)
        {
            case CharacterEquipment c:
                ResourceManager.GetFaceIcon(assetID, (Galloran.Shared.EGender)c.GenderType, callback);
                break;
            case CostumeEquipment c:
                ResourceManager.GetCostumeIcon(assetID, c.Type, callback);
                break;
            case SetItemEquipment:
                ResourceManager.GetSetItemIcon(assetID, callback);
                break;
        }
    }

    /// <summary>Sets the current side's selection and shows the frame.</summary>
    public void SetSelect(bool select)
    {
        isSelect = select;
        UITools.SetActive(m_objSelect, select);
    }

    /// <summary>Shows the equipped mark; an equipped slot becomes its list's equipped slot.</summary>
    public void SetEquipped(bool isEquipped)
    {
        UITools.SetActive(m_objEquipped, isEquipped);
        if (isEquipped)
            m_Parent?.SetEquippedSlot(this);
    }

    /// <summary>Shows or hides the new mark.</summary>
    public void SetVisibleNewNoti(bool isVisible) => UITools.SetActive(m_objNewNoti, isVisible);

    /// <summary>Shows the grade badge.</summary>
    public void SetGrade(int grade)
    {
        if (m_Grade.IsAlive())
            m_Grade!.SetGrade(grade);
    }

    /// <summary>The lock with the pieces for an item neither unlocked nor a subscription item; the subscription mark for one.</summary>
    public void SetLockObject(bool unlocked, int amount, int required)
    {
        UITools.SetActive(m_objLock, !unlocked && !m_isSubs);
        UITools.SetActive(m_objSubs, m_isSubs);
        if (unlocked)
            return;
        SafeUtility.SafeSetData(m_labelNumHave, string.Format(CultureInfo.InvariantCulture, "{0}[979797]/{1}[-]", amount, required));
        if (m_sprPieceIcon.IsAlive())
            m_sprPieceIcon!.SpriteName = UIUtility.GetPicesIconName(true);
    }

    /// <summary>The promotional sticker of an item not unlocked, while its window holds.</summary>
    public void SetNotiSticker(bool unlocked, int stickerPolicy, int stickerType, string? startTime, string? endTime)
    {
        if (!m_objNotiSticker.IsAlive())
            return;
        StopStickerRoutine();
        if (unlocked || !ShopManager.ValidSticker(stickerPolicy, stickerType, startTime, endTime))
        {
            m_objNotiSticker!.SetActive(false);
            return;
        }
        m_objNotiSticker!.SetActive(true);
        SafeUtility.SafeSetData(m_labelNoti, ((CommonDefine.StickerTypes)stickerType).ToString());
        if ((CommonDefine.SalePolicy)stickerPolicy == CommonDefine.SalePolicy.SpecificPeriod)
            StartStickerRoutine(endTime);
    }

    /// <summary>The discount sticker of an item not unlocked, on sale and inside its discount window.</summary>
    public void SetSaleInfo(bool unlocked, int salePolicy, string? saleStartTime, string? saleEndTime, int discountPolicy, string? discountStartTime,
        string? discountEndTime, int displayDiscount)
    {
        if (!m_objSaleSticker.IsAlive())
            return;
        StopSaleRoutine();
        if (unlocked || !ShopManager.ValidSale(salePolicy, saleStartTime, saleEndTime) || !ShopManager.ValidSale(discountPolicy, discountStartTime, discountEndTime))
        {
            m_objSaleSticker!.SetActive(false);
            return;
        }
        m_objSaleSticker!.SetActive(true);
        bool period = (CommonDefine.SalePolicy)discountPolicy == CommonDefine.SalePolicy.SpecificPeriod;
        if (m_labelSaleTime.IsAlive())
            m_labelSaleTime!.SceneObject.SetActive(period);
        if (period)
            StartSaleRoutine(discountEndTime);
        SafeUtility.SafeSetData(m_labelDiscount, string.Format(CultureInfo.InvariantCulture, "-{0}%", displayDiscount));
    }

    /// <summary>Starts the sticker timer while the slot is shown.</summary>
    public void StartStickerRoutine(string? endTime)
    {
        if (_sceneObject.ActiveInHierarchy)
            UtilRoutine.PlayRoutine(ref m_StickerTimeRoutine, StickerTimeRoutine(endTime), this);
    }

    /// <summary>Stops the sticker timer.</summary>
    public void StopStickerRoutine() => UtilRoutine.ClearRoutine(ref m_StickerTimeRoutine, this);

    /// <summary>Starts the discount countdown while the slot is shown.</summary>
    public void StartSaleRoutine(string? endTime)
    {
        if (_sceneObject.ActiveInHierarchy)
            UtilRoutine.PlayRoutine(ref m_SaleTimeRoutine, SaleTimeRoutine(endTime), this);
    }

    /// <summary>Stops the discount countdown.</summary>
    public void StopSaleRoutine() => UtilRoutine.ClearRoutine(ref m_SaleTimeRoutine, this);

    /// <summary>Stops both timers.</summary>
    public void ClearRoutine()
    {
        StopStickerRoutine();
        StopSaleRoutine();
    }

    private IEnumerator StickerTimeRoutine(string? endTime)
    {
        if (!m_objNotiSticker.IsAlive())
            yield break;
        bool parsed = UISaleButton.TryParseTime(endTime, out var end);
        while (parsed && CNetworkManager.Instance.ServerTime <= end)
            yield return new WaitSeconds(TickSeconds);
        m_objNotiSticker!.SetActive(false);
        m_StickerTimeRoutine = null;
    }

    private IEnumerator SaleTimeRoutine(string? endTime)
    {
        if (!m_objSaleSticker.IsAlive() || !m_labelSaleTime.IsAlive())
            yield break;
        if (string.IsNullOrEmpty(endTime) || !UISaleButton.TryParseTime(endTime, out var end))
        {
            m_objSaleSticker!.SetActive(false);
            m_SaleTimeRoutine = null;
            yield break;
        }
        while (true)
        {
            var left = end - CNetworkManager.Instance.ServerTime;
            if (left < TimeSpan.Zero)
                break;
            m_labelSaleTime!.Text = UIUtility.GetTimeString(left);
            yield return new WaitSeconds(TickSeconds);
        }
        m_objSaleSticker!.SetActive(false);
        m_SaleTimeRoutine = null;
    }

    /// <summary>An icon arrived: shown only when it is the one last asked for.</summary>
    public void OnCallbackIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (!m_texItem.IsAlive() || name != m_AssetID)
            return;
        m_texItem!.SceneObject.SetActive(true);
        m_texItem.MainTexture = obj as TextureRef;
    }

    /// <summary>A tap on the slot's own object goes to its list.</summary>
    public void OnClickFunction(SceneObject target)
    {
        if (target == _sceneObject && m_Parent is not null)
            m_Parent.OnClickCostumeSlot(this);
    }
}
