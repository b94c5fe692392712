/*
 * Draws one entry of the clubhouse or caddie list and reports clicks on it to the panel. The panel
 * sets the callback and binds a record with SetSlotInfo, then calls RefreshSlot, which takes the
 * account's current record where there is one and redraws the marks, icon, stickers and rental
 * days from it. Timed stickers run as coroutines that hide them when server time passes their end.
 * The icon arrives through a callback, which is matched against the asset ID stored last.
 */
using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Lobby.Manage;

/// <summary>One clubhouse or caddie of the management lists: icon, owned, equipped and selected marks, stickers, days left.</summary>
public class PanelManageSlot : SceneBehaviourObject
{
    /// <summary>The kind of item; set on the template.</summary>
    public CommonDefine.ManageTypes m_ManageType;

    /// <summary>The selected mark.</summary>
    public SceneObject? m_objSelect;

    /// <summary>The not-owned mark.</summary>
    public SceneObject? m_objNoneGet;

    /// <summary>The equipped mark.</summary>
    public SceneObject? m_objEquipped;

    /// <summary>The icon.</summary>
    public UITexture? m_texItem;

    /// <summary>The shop sticker.</summary>
    public SceneObject? m_objNotiSticker;

    /// <summary>The shop sticker's text.</summary>
    public UILabel? m_labelNoti;

    /// <summary>The sale sticker.</summary>
    public SceneObject? m_objSaleSticker;

    /// <summary>The discount.</summary>
    public UILabel? m_labelDiscount;

    /// <summary>The discount's time left.</summary>
    public UILabel? m_labelSaleTime;

    /// <summary>The rental days left.</summary>
    public UILabel? m_labelLeftDay;

    /// <summary>The bound record.</summary>
    public BaseEquipment? m_EquipInfo;

    /// <summary>The selection callback.</summary>
    [NotCloned]
    public Action<PanelManageSlot>? m_OnCallback;

    /// <summary>Selected.</summary>
    public bool m_isSelect;

    /// <summary>The icon being loaded.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>
    /// Handles of the two running timers. Each redraw clears them before deciding anew, and a timer
    /// that runs to its end resets its own.
    /// </summary>
    private IEnumerator? m_stickerRoutine;
    private IEnumerator? m_saleRoutine;

    /// <summary>The kind of item.</summary>
    public CommonDefine.ManageTypes ManageType => m_ManageType;

    /// <summary>Selected.</summary>
    public bool IsSelect => m_isSelect;

    /// <summary>The bound record.</summary>
    public BaseEquipment? EquipInfo => m_EquipInfo;

    /// <summary>A record is bound and attached.</summary>
    public bool IsEquipped => m_EquipInfo is { IsAttach: true };

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        // A click on the selected slot does nothing, so the panel doesn't preview the same item
        // again.
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, _ =>
        {
            if (!m_isSelect)
                m_OnCallback?.Invoke(this);
        });
    }

    /// <summary>Binds a record, unselected; null is ignored.</summary>
    public void SetSlotInfo(BaseEquipment? info)
    {
        // Null keeps the earlier record and selection. Binding draws nothing by itself; the slot's
        // look changes with the next RefreshSlot.
        if (info is null)
            return;
        m_EquipInfo = info;
        m_isSelect = false;
    }

    /// <summary>Sets the selection callback.</summary>
    public void SetCallback(Action<PanelManageSlot>? callback) => m_OnCallback = callback;

    /// <summary>Marks the slot selected or not.</summary>
    public void SetSelect(bool isSelect)
    {
        m_isSelect = isSelect;
        m_objSelect?.SetActive(isSelect);
    }

    /// <summary>Redraws from the record; <paramref name="isReset"/> selects the slot exactly when it is equipped.</summary>
    public void RefreshSlot(bool isReset)
    {
        // The slot's kind picks the branch, and a record of the other type or without a row
        // returns early with the drawing unchanged.
        var account = GolfAccountManager.Instance;
        bool owned;
        if (m_ManageType == CommonDefine.ManageTypes.ClubHouse)
        {
            if (m_EquipInfo is not ClubhouseEquipment { RefData: { } row } held)
                return;
            // The account's record replaces the bound one, so a slot built for an item not yet
            // owned turns into the owned one after a purchase. The swap comes before ownership is
            // read and before Draw, as both depend on the bound record.
            if (account.GetClubhouseEquipment(row.ID) is { } mine)
            {
                m_EquipInfo = mine;
            }
            else if (held.IsCompletion())
            {
                // A rental that ended: the slot shows the clubhouse for sale again.
                held.Clear();
                held.Init(row);
            }
            // The cast holds because the pattern above admitted only a clubhouse record and the
            // swap puts in another of the same type.
            var clubhouse = (ClubhouseEquipment)m_EquipInfo;
            owned = clubhouse.IsCompletion();
            Draw(isReset, owned, row.assetIconID, ResourceManager.GetClubhouseIcon);
            SetNotiSticker(owned, row.stickerPolicy, row.stickerType, row.stickerStartTime, row.stickerEndTime);
            SetSaleInfo(owned, row.salePolicy, row.saleStartTime, row.saleEndTime, row.discountPolicy, row.discountRate, row.discountStartTime, row.discountEndTime);
            // A row with a duration of 7 and a known expiry shows the days left once owned;
            // unowned, or with a duration of 0, the label is hidden.
            bool rental = owned && row.rewardDurationDay > 0 && clubhouse.ExpireTime is not null;
            m_labelLeftDay?.SceneObject.SetActive(rental);
            if (rental && m_labelLeftDay is not null)
                m_labelLeftDay.Text = ManageRules.DaysLeftText(clubhouse.ExpireTime!.Value - CNetworkManager.Instance.ServerTime);
        }
        else
        {
            if (m_EquipInfo is not CaddieEquipment { RefData: { } row })
                return;
            if (account.GetCaddieEquipment(row.ID) is { } mine)
                m_EquipInfo = mine;
            owned = m_EquipInfo.IsCompletion();
            Draw(isReset, owned, row.assetIconID, ResourceManager.GetCaddieIcon);
            SetNotiSticker(owned, row.stickerPolicy, row.stickerType, row.stickerStartTime, row.stickerEndTime);
            SetSaleInfo(owned, row.salePolicy, row.saleStartTime, row.saleEndTime, row.discountPolicy, row.discountRate, row.discountStartTime, row.discountEndTime);
            // Caddies show no rental days, so the label is switched off whatever the record holds.
            m_labelLeftDay?.SceneObject.SetActive(false);
        }
    }

    /// <summary>The shop sticker of an item not owned, while valid; a timed sticker hides itself when its period ends.</summary>
    public void SetNotiSticker(bool owned, byte policy, short type, string? start, string? end)
    {
        if (m_objNotiSticker is null)
            return;
        // Stopped before the new state is decided, otherwise a timer started with an earlier end
        // date could hide a sticker that is valid now.
        UtilRoutine.ClearRoutine(ref m_stickerRoutine, this);
        bool shown = !owned && ManageRules.ValidSticker(policy, type, start, end, CNetworkManager.Instance.ServerTime);
        m_objNotiSticker.SetActive(shown);
        if (!shown)
            return;
        if (m_labelNoti is not null)
            m_labelNoti.Text = ((CommonDefine.StickerTypes)type).ToString();
        // A timer is started only while the slot is active in the scene. PanelManage activates the
        // list before it refreshes the slots, and a slot drawn while inactive gets its timer at a
        // later refresh.
        if ((CommonDefine.SalePolicy)policy == CommonDefine.SalePolicy.SpecificPeriod && _sceneObject.ActiveInHierarchy)
            UtilRoutine.PlayRoutine(ref m_stickerRoutine, StickerRoutine(end), this);
    }

    /// <summary>The sale sticker of an item not owned, on sale with a valid discount; a timed discount counts down.</summary>
    public void SetSaleInfo(bool owned, byte salePolicy, string? saleStart, string? saleEnd, byte discountPolicy, int discount, string? start, string? end)
    {
        if (m_objSaleSticker is null)
            return;
        UtilRoutine.ClearRoutine(ref m_saleRoutine, this);
        var details = GolfAccountManager.Instance.DetailServices;
        // All three must hold: not owned, on sale, and discounted. An item on sale at its normal
        // price gets no sale sticker.
        bool shown = !owned && details.ValidSale(salePolicy, saleStart, saleEnd) && details.ValidSale(discountPolicy, start, end);
        m_objSaleSticker.SetActive(shown);
        if (!shown)
            return;
        // The discount is printed as given, so 30 becomes "-30%".
        if (m_labelDiscount is not null)
            m_labelDiscount.Text = string.Format(UIUtility.CultureInfo, "-{0}%", discount);
        bool timed = (CommonDefine.SalePolicy)discountPolicy == CommonDefine.SalePolicy.SpecificPeriod;
        // A valid discount without a set period keeps the sticker but hides the time label, and no
        // countdown runs.
        m_labelSaleTime?.SceneObject.SetActive(timed);
        if (timed && _sceneObject.ActiveInHierarchy)
            UtilRoutine.PlayRoutine(ref m_saleRoutine, SaleRoutine(end), this);
    }

    /// <summary>
    /// Shared by both kinds of item, which differ only in the icon loader passed in. Without a
    /// reset the current selection is applied again, so the mark matches the flag.
    /// </summary>
    private void Draw(bool isReset, bool owned, string? iconID, Action<string?, AssetbundleInfos.ResourceCallback?> load)
    {
        if (isReset)
            SetSelect(IsEquipped);
        else
            SetSelect(m_isSelect);
        m_objNoneGet?.SetActive(!owned);
        m_objEquipped?.SetActive(IsEquipped);
        // Stored before the load starts, so that OnIcon accepts the result even if the loader
        // answers at once.
        m_AssetID = iconID ?? string.Empty;
        load(iconID, OnIcon);
    }

    private void OnIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? image)
    {
        // An icon whose name differs from the ID requested last is dropped, so a late answer can't
        // overwrite a newer icon. A result that isn't a texture leaves the current picture in
        // place.
        if (m_texItem is null || name != m_AssetID || image is not TextureRef texture)
            return;
        m_texItem.SceneObject.SetActive(true);
        m_texItem.MainTexture = texture;
    }

    private IEnumerator StickerRoutine(string? end)
    {
        // With an end date that can't be parsed there is nothing to wait for, so the sticker is
        // hidden at once.
        if (!ManageRules.TryParseDate(end, out var until))
        {
            m_objNotiSticker?.SetActive(false);
            yield break;
        }
        // The end moment itself still counts as valid. The check runs about every half second, so
        // the sticker may outlast its end by about that long.
        while (CNetworkManager.Instance.ServerTime <= until)
            yield return Wait.Seconds(0.5f);
        m_objNotiSticker?.SetActive(false);
        m_stickerRoutine = null;
    }

    private IEnumerator SaleRoutine(string? end)
    {
        if (!ManageRules.TryParseDate(end, out var until))
        {
            m_objSaleSticker?.SetActive(false);
            yield break;
        }
        while (true)
        {
            var left = until - CNetworkManager.Instance.ServerTime;
            // Zero is still shown and only a negative remainder ends the loop. With an end of
            // 12:00:00, a check at 11:59:59.8 writes the last 0.2 s, and the next at about
            // 12:00:00.3 leaves the loop and hides the sticker.
            if (left < TimeSpan.Zero)
                break;
            if (m_labelSaleTime is not null)
                m_labelSaleTime.Text = UIUtility.GetTimeString(left);
            yield return Wait.Seconds(0.5f);
        }
        m_objSaleSticker?.SetActive(false);
        m_saleRoutine = null;
    }
}
