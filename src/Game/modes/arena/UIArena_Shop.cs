using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>
/// The arena screen's shop tab: the season's arena offers, the flag packages and the random boxes of this shop in one
/// column, in sort-id order. Slots are made on demand and reused in order, per kind.
/// </summary>
public class UIArena_Shop : SceneBehaviourObject
{
    /// <summary>The random boxes' shop-display mark for this shop.</summary>
    public const int ArenaShopDisplay = 4;

    /// <summary>One slot ever created: the sort id it was first placed by and its scene object.</summary>
    public sealed class SlotData
    {
        /// <summary>The sort id of the offer or box the slot showed first.</summary>
        public int sortID;

        /// <summary>The slot's object.</summary>
        public SceneObject? slot;
    }

#pragma warning disable SA1600, CS1591 // Template widget references, named as the screen's layout names them.
    public UIArenaShopOfferSlot? offerSlotBase;
    public UIArenaShopPackageSlot? packageSlotBase;
    public UIShopRandomBoxSlot? randomBoxSlotBase;
    public UIScrollView? scrollView;
    public UITable? table;
#pragma warning restore SA1600, CS1591

    /// <summary>The arena offer slots made so far.</summary>
    public List<UIArenaShopOfferSlot> arenaOfferList = [];

    /// <summary>The flag package slots made so far.</summary>
    public List<UIArenaShopPackageSlot> flagPackageList = [];

    /// <summary>The random-box slots made so far.</summary>
    public List<UIShopRandomBoxSlot> randomBoxList = [];

    /// <summary>One entry per slot ever created.</summary>
    public List<SlotData> totalSlotDataList = [];

    private IEnumerator? repositionTable;

    /// <inheritdoc/>
    protected override void Wake()
    {
        foreach (var template in new SceneBehaviourObject?[] { offerSlotBase, packageSlotBase, randomBoxSlotBase })
        {
            if (template.IsAlive())
            {
                template.Transform.SetParent(Transform, false);
                template.SceneObject.SetActive(false);
            }
        }
        if (table is not null)
            table.Sorting = UIGridSorting.Alphabetic;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        MakeSlot();
        if (SceneObject.ActiveInHierarchy)
            UtilRoutine.PlayRoutine(ref repositionTable, RepositionTable(), this);
    }

    /// <summary>Rebuilds the slots without a new layout: an arena offer push while the screen is open.</summary>
    public void UpdateData() => MakeSlot();

    /// <summary>Fills the offers, packages and boxes on sale into their slots, then names the slots by their sort ids.</summary>
    public void MakeSlot()
    {
        var offers = ShopManager.Instance.GetAbleArenaAndFlagOffer();
        int n = 0, m = 0;
        if (offers.Count > 0)
        {
            offers.Sort(_CompareOffers);
            foreach (var offer in offers)
            {
                if (CReferenceManager.Instance.FindRefShopOffer(offer.ProductID) is not { } row)
                    continue;
                if (row.offerType == (int)EOfferType.Arena && row.sortID != 0)
                {
                    if (_Take(arenaOfferList, n, CreateArenaOfferSlot, row.ArenaFlagShopSortID) is { } slot)
                    {
                        slot.SetData(offer, row, n);
                        slot.SceneObject.SetActive(true);
                        n++;
                    }
                }
                else if (row.offerType == (int)EOfferType.FlagShop && row.ArenaFlagShopSortID != 0)
                {
                    if (_Take(flagPackageList, m, CreateFlagPackageSlot, row.ArenaFlagShopSortID) is { } slot)
                    {
                        slot.SetData(offer, row, m);
                        slot.SceneObject.SetActive(true);
                        m++;
                    }
                }
            }
        }
        int r = 0;
        var kept = new HashSet<int>();
        foreach (var box in ShopManager.Instance.GetSellRandomBox())
        {
            if (box.shopDisplay != ArenaShopDisplay || !IsRandomBoxUserIDCheck(box.userIDCheck) || !kept.Add(box.ID))
                continue;
            if (_Take(randomBoxList, r, CreateRandomBoxSlot, box.sortID) is { } slot)
            {
                slot.SetSlotInfo(box, 0, false);
                slot.SceneObject.SetActive(true);
                r++;
            }
        }
        // Every slot, random boxes made in this pass included, is named by its sort id here: the table's
        // alphabetic order is then the sort order from the first opening.
        totalSlotDataList.Sort(static (a, b) => a.sortID.CompareTo(b.sortID));
        foreach (var data in totalSlotDataList)
        {
            if (data.slot.IsAlive())
                data.slot.Name = UIUtility.GetSortName(data.sortID);
        }
    }

    /// <summary>A new arena offer slot, hidden under the table; null when the template has no slot.</summary>
    public UIArenaShopOfferSlot? CreateArenaOfferSlot(int index) => _Create(offerSlotBase, index);

    /// <summary>A new flag package slot, hidden under the table; null when the template has no slot.</summary>
    public UIArenaShopPackageSlot? CreateFlagPackageSlot(int index) => _Create(packageSlotBase, index);

    /// <summary>A new random-box slot, hidden under the table; null when the template has no slot.</summary>
    public UIShopRandomBoxSlot? CreateRandomBoxSlot(int index) => _Create(randomBoxSlotBase, index);

    /// <summary>
    /// Whether a box's player check lets the signed-in player see it: an empty list passes; otherwise some entry must
    /// be the last digit of the player's id.
    /// </summary>
    public static bool IsRandomBoxUserIDCheck(string? idCheckString)
    {
        if (string.IsNullOrEmpty(idCheckString))
            return true;
        var parts = idCheckString.Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return true;
        long digit = GolfAccountManager.Instance.PID % 10;
        foreach (var part in parts)
        {
            if (int.TryParse(part.Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int value) && value == digit)
                return true;
        }
        return false;
    }

    /// <summary>One frame later: the table laid out again and the list back at its start.</summary>
    public IEnumerator RepositionTable()
    {
        yield return null;
        table?.Reposition();
        scrollView?.ResetPosition();
        repositionTable = null;
    }

    // Arena offers before flag packages; flag packages by their sort column.
    private static int _CompareOffers(CArenaOfferInfo a, CArenaOfferInfo b)
    {
        var ra = CReferenceManager.Instance.FindRefShopOffer(a.ProductID);
        var rb = CReferenceManager.Instance.FindRefShopOffer(b.ProductID);
        if (ra is null || rb is null)
            return 0;
        if (ra.offerType != rb.offerType)
            return ra.offerType == (int)EOfferType.Arena ? -1 : rb.offerType == (int)EOfferType.Arena ? 1 : 0;
        return ra.offerType == (int)EOfferType.FlagShop ? ra.ArenaFlagShopSortID.CompareTo(rb.ArenaFlagShopSortID) : 0;
    }

    // Slot i of a kind, made (and recorded with its sort id) when there is none yet.
    private T? _Take<T>(List<T> made, int index, Func<int, T?> create, int sortID)
        where T : SceneBehaviourObject
    {
        if (index < made.Count)
            return made[index];
        if (create(index) is not { } slot)
            return null;
        made.Add(slot);
        totalSlotDataList.Add(new SlotData { sortID = sortID, slot = slot.SceneObject });
        return slot;
    }

    private T? _Create<T>(T? template, int index)
        where T : SceneBehaviourObject
    {
        if (!template.IsAlive() || !table.IsAlive())
            return null;
        var copy = template.SceneObject.Clone(table.Transform);
        copy.Name = UIUtility.GetSortName(index);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.SetActive(false);
        if (copy.GetComponent<T>() is { } slot)
            return slot;
        copy.Destroy();
        return null;
    }
}
