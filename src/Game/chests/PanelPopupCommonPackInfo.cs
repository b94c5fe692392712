using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;
using VORN.ReferenceTable;

namespace GolfGame.Game.Chests;

/// <summary>
/// What a chest row holds: its name and picture, the range of each currency, the cards with the range per rarity and
/// the bonus of the player's league division, and a horizontal list of guaranteed items. Opened on its own by the
/// item-information opener, and the base of the shop's package popups, which add a price and a buy button.
/// </summary>
/// <remarks>Main thread only. One instance per template; refilled on every opening. Guaranteed rows are reused, never destroyed.</remarks>
public class PanelPopupCommonPackInfo : UIPopupPanel
{
    /// <summary>How many guaranteed rows fit in the view until the popup measures its own.</summary>
    public const int DEFAULT_VIEW_COUNT = 4;

    /// <summary>The chest's name.</summary>
    public UILabel? m_labelPackName;

    /// <summary>The chest's picture; hidden until it arrives.</summary>
    public UITexture? m_texPack;

    /// <summary>The close button.</summary>
    public SceneObject? m_btnClose;

    /// <summary>The grid of the currency and card rows.</summary>
    public UIGrid? m_gridReward;

    /// <summary>The currency rows, the total-card row and the lives rows.</summary>
    public UILabelButton? m_Coin, m_Gold, m_Credit, m_Card, m_KingdomLife, m_ArenaLife;

    /// <summary>The division bonus of the total-card row and the frame around it.</summary>
    public UILabel? labelCardDivisionBonus;

    /// <inheritdoc cref="labelCardDivisionBonus"/>
    public SceneObject? objRootCardDivisionBonus;

    /// <summary>The grid of the rarity rows.</summary>
    public UIGrid? m_gridCardRarity;

    /// <summary>The rarity rows.</summary>
    public UILabelButton? m_Rare, m_Epic, m_Legendary;

    /// <summary>The division bonuses of the rarity rows and their frames.</summary>
    public UILabel? labelRareDivisionBonus, labelEpicDivisionBonus, labelLegDivisionBonus;

    /// <inheritdoc cref="labelRareDivisionBonus"/>
    public SceneObject? objRootRareDivisionBonus, objRootEpicDivisionBonus, objRootLegDivisionBonus;

    /// <summary>The guaranteed list's view.</summary>
    public UIScrollView? m_scrollViewGuaranteed;

    /// <summary>The guaranteed list's grid; it orders its rows by name.</summary>
    public UIGrid? m_gridGuaranteed;

    /// <summary>The first guaranteed row, and the template further rows are copied from.</summary>
    public SceneObject? m_objBaseItem;

    /// <summary>The guaranteed list's caption.</summary>
    public UILabel? labelAdditionalReward;

    /// <summary>The guaranteed rows, the template's first; rows are made on demand and reused by every later chest.</summary>
    public readonly List<UIShopPackageInfoSlot> m_listGraranteed = [];

    /// <summary>The bound chest row, or none.</summary>
    public CRefChest? m_CurrChestInfo;

    /// <summary>How many guaranteed rows the view shows at once.</summary>
    public int m_ViewCount = DEFAULT_VIEW_COUNT;

    protected override void Wake()
    {
        base.Wake();
        if (m_objBaseItem?.GetComponent<UIShopPackageInfoSlot>() is { } first)
            m_listGraranteed.Add(first);
        m_ViewCount = MeasureViewCount(m_scrollViewGuaranteed, m_gridGuaranteed);
        OnAwake();
    }

    /// <summary>Binds the popup's buttons when it is created.</summary>
    protected virtual void OnAwake() => ButtonEventUtility.SetSafeClickEvent(m_btnClose, OnClickFunction);

    /// <summary>The guaranteed rows a view shows at once: the clip width over the cell width, or the default without a clipped view.</summary>
    public static int MeasureViewCount(UIScrollView? view, UIGrid? grid)
    {
        if (view is null || grid is null || view.Panel is not { HasClipping: true } panel)
            return DEFAULT_VIEW_COUNT;
        int cell = (int)grid.CellWidth;
        return cell == 0 ? 0 : (int)Math.Round((double)((int)panel.BaseClipRegion.Z / cell));
    }

    /// <summary>
    /// Forgets the popup's earlier binding and binds the chest row of <paramref name="chestID"/> as an item of
    /// <paramref name="itemType"/> (a chest by its id, a variation chest by the player's highest unlocked stage).
    /// False when there is no such row; the popup is not opened here.
    /// </summary>
    public bool SetCardPack(int chestID, EItemType itemType)
    {
        InitData();
        m_CurrChestInfo = DataManager.Instance.GetChestRef(itemType, chestID);
        return m_CurrChestInfo is not null;
    }

    /// <summary>Forgets the bound row.</summary>
    public virtual void InitData() => m_CurrChestInfo = null;

    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        SetPackInfo();
    }

    public override void OnBackButton() => OutNow();

    public override void OnOut()
    {
        base.OnOut();
        // The item-information opener may have moved the popup.
        if (ResetsPositionOnOut)
            Transform.LocalPosition = Vector3.Zero;
        InitData();
    }

    /// <summary>Whether closing puts the popup back at its place; the package popups keep theirs.</summary>
    protected virtual bool ResetsPositionOnOut => true;

    /// <summary>A tap on the close button closes at once.</summary>
    public virtual void OnClickFunction(SceneObject go)
    {
        if (go == m_btnClose)
            OutNow();
    }

    /// <summary>Fills the whole popup from the bound row; without one it closes at once and answers false.</summary>
    public virtual bool SetPackInfo()
    {
        if (m_CurrChestInfo is not { } row)
        {
            OutNow();
            return false;
        }
        var ranking = RankingManager.Instance;
        ranking.UpdateAndGetRankingStates(ERankingType.WeeklyLeague, false);
        int bonus = ranking.GetDivisionBonusValue();
        _SetText(m_labelPackName, LocalizeUtility.Localize(row.chestName));
        _RequestPicture(row);

        var data = DataManager.Instance;
        _SetRange(m_Coin, row.coinGroupID, data.GetChestCoinGroup);
        _SetRange(m_Gold, row.cashGroupID, data.GetChestCashGroup);
        _SetRange(m_KingdomLife, row.KingdomLifeGroupID, data.GetChestKingdomLifeGroup);
        _SetRange(m_ArenaLife, row.ArenaHeartGroupID, data.GetChestArenaLifeGroup);
        _SetRange(m_Credit, row.creditGroupID, data.GetChestCreditGroup);

        bool divisionBonus = row.DivisionBonus == 1;
        if (m_Card is not null && labelCardDivisionBonus is not null && objRootCardDivisionBonus is not null)
        {
            m_Card.SetText(row.totalCardAmount.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (divisionBonus)
                SetDivisionData(bonus, row.totalCardAmount, row.totalCardAmount, labelCardDivisionBonus, objRootCardDivisionBonus);
            else
                _HideBonus(labelCardDivisionBonus, objRootCardDivisionBonus);
        }
        _SetRarity(m_Rare, labelRareDivisionBonus, objRootRareDivisionBonus, row.minRareCardAmount, row.maxRareCardAmount, divisionBonus, bonus);
        _SetRarity(m_Epic, labelEpicDivisionBonus, objRootEpicDivisionBonus, row.minEpicCardAmount, row.maxEpicCardAmount, divisionBonus, bonus);
        _SetRarity(m_Legendary, labelLegDivisionBonus, objRootLegDivisionBonus, row.minLegendaryCardAmount, row.maxLegendaryCardAmount, divisionBonus, bonus);

        SetGuaranteed();
        m_gridReward?.Reposition();
        m_gridCardRarity?.Reposition();
        return true;
    }

    /// <summary>
    /// Writes the bonus that <paramref name="division_bonus"/> percent adds to a count range: "+a" or "+a~b", rounded
    /// to the nearest with halves to even; hidden when there is no bonus or its upper end rounds to nothing.
    /// </summary>
    public void SetDivisionData(int division_bonus, int min_count, int max_count, UILabel? labelBonus, SceneObject? objRootBonus)
    {
        if (labelBonus is null || objRootBonus is null)
            return;
        if (division_bonus > 0)
        {
            // Single precision, the percentage scaled first: the figures the player is promised elsewhere.
            float rate = division_bonus * 0.01f;
            int a = (int)MathF.Round(rate * min_count, MidpointRounding.ToEven);
            int b = (int)MathF.Round(rate * max_count, MidpointRounding.ToEven);
            if (b > 0)
            {
                labelBonus.Text = a == b ? Utility.SafeStringFormat("+{0}", a) : Utility.SafeStringFormat("+{0}~{1}", a, b);
                labelBonus.SceneObject.SetActive(true);
                objRootBonus.SetActive(true);
                return;
            }
        }
        _HideBonus(labelBonus, objRootBonus);
    }

    /// <summary>
    /// Fills the guaranteed list: sponsorship, club points, a random ball or the guaranteed balls, then clubs,
    /// characters and costumes, each block in its own range of sort names. A group row of amount 0 or less is left out
    /// wherever it falls, and the list is hidden when no row was filled.
    /// </summary>
    public void SetGuaranteed()
    {
        if (m_CurrChestInfo is not { } row || m_scrollViewGuaranteed is null || m_gridGuaranteed is null)
            return;
        for (int i = m_listGraranteed.Count - 1; i >= 0; i--)
        {
            if (!m_listGraranteed[i].IsAlive())
                m_listGraranteed.RemoveAt(i);
            else
                m_listGraranteed[i].SceneObject.SetActive(false);
        }

        int k = 0;
        bool isChance = false;
        if (row.SponsorShipTotalAmount >= 1)
            _Fill(ref k, 0, slot => slot.SetSponsorShipInfo(row.SponsorShipTotalAmount, row.SponsorShipIconID ?? string.Empty));
        foreach (var (count, type) in new[] { (row.RareClubPointCount, EItemType.RareClubPoint), (row.MasterClubPointCount, EItemType.MasterClubPoint), (row.EpicClubPointCount, EItemType.EpicClubPoint) })
        {
            if (count >= 1)
                _Fill(ref k, 0, slot => slot.SetSelectClubInfo(count, row.chestIconID ?? string.Empty, type, row.chestID));
        }

        var references = CReferenceManager.Instance;
        if (row.BalltotalCount >= 1)
        {
            string amount = row.BalltotalCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _Fill(ref k, 0, slot => slot.SetRandomBallInfo(amount));
            isChance = true;
        }
        else if (references.FindRefGuaranteedBallGroup(row.guaranteedBallGroupID) is { } balls)
        {
            isChance |= balls.Select(b => b.categoryGroup).Distinct().Count() > 1;
            foreach (var ball in balls)
                _FillItem(ref k, 0, EItemType.Ball, ball.ballID, ball.ballAmount);
        }
        if (references.FindRefGuaranteedClubGroup(row.guaranteedClubGroupID) is { } clubs)
        {
            isChance |= clubs.Select(c => c.categoryGroupID).Distinct().Count() > 1;
            foreach (var club in clubs)
                _FillItem(ref k, 100, EItemType.Club, club.clubID, club.cardAmount);
        }
        if (references.FindRefGuaranteedCharacterGroup(row.guaranteedCharacterGroupID) is { } characters)
        {
            isChance |= characters.Select(c => c.categoryGroup).Distinct().Count() > 1;
            foreach (var character in characters)
                _FillItem(ref k, 1000, EItemType.Character, character.characterID, character.characterAmount);
        }
        if (references.FindRefGuaranteedCostumeGroup(row.guaranteedCostumeGroupID) is { } costumes)
        {
            isChance |= costumes.Select(c => c.categoryGroup).Distinct().Count() > 1;
            foreach (var costume in costumes)
                _FillItem(ref k, 10000, EItemType.Costume, costume.costumeID, costume.costumeAmount);
        }

        _SetText(labelAdditionalReward, LocalizeUtility.Localize(isChance ? "PackageInfo_ProcAddReward" : "PackageInfo_AddReward"));
        // The template's row is always in the list, so the list is hidden by what was filled, not by its length.
        if (k == 0)
        {
            m_scrollViewGuaranteed.SceneObject.SetActive(false);
            return;
        }
        m_scrollViewGuaranteed.ContentPivot = k < m_ViewCount ? UIPivot.Center : UIPivot.TopLeft;
        m_scrollViewGuaranteed.SceneObject.SetActive(true);
        m_gridGuaranteed.Reposition();
        m_scrollViewGuaranteed.ResetPosition();
    }

    /// <summary>A new guaranteed row copied from the template row under the grid, hidden; none without them.</summary>
    public UIShopPackageInfoSlot? CreateSlot()
    {
        if (m_objBaseItem is null || m_gridGuaranteed is null)
            return null;
        var copy = m_objBaseItem.Clone(m_gridGuaranteed.Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(false);
        if (copy.GetComponent<UIShopPackageInfoSlot>() is { } slot)
            return slot;
        copy.DestroyImmediate();
        return null;
    }

    /// <summary>Takes the chest's picture when it is still the bound row's.</summary>
    public void OnCallbackIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (m_CurrChestInfo?.chestIconID is not { Length: > 0 } icon || string.IsNullOrEmpty(name) || !name.Contains(icon, StringComparison.Ordinal))
            return;
        if (!m_texPack.IsAlive() || obj is not TextureRef picture)
            return;
        m_texPack.MainTexture = picture;
        m_texPack.SceneObject.SetActive(true);
    }

    private void _RequestPicture(CRefChest row)
    {
        if (m_texPack.IsAlive())
            m_texPack.SceneObject.SetActive(false);
        ResourceManager.GetCardPackIcon(row.chestIconID, OnCallbackIcon);
    }

    private void _FillItem(ref int k, int sortBase, EItemType type, int itemID, int amount)
    {
        // Left out wherever it falls: what shows must not depend on the chest shown before.
        if (amount <= 0)
            return;
        _Fill(ref k, sortBase, slot => slot.SetInfo(type, itemID, amount));
    }

    private void _Fill(ref int k, int sortBase, Action<UIShopPackageInfoSlot> fill)
    {
        UIShopPackageInfoSlot? slot;
        if (k < m_listGraranteed.Count)
            slot = m_listGraranteed[k];
        else if ((slot = CreateSlot()) is not null)
            m_listGraranteed.Add(slot);
        else
            return;
        fill(slot);
        slot.SceneObject.SetActive(true);
        slot.SceneObject.Name = UIUtility.GetSortName(k + sortBase);
        k++;
    }

    private delegate bool GroupRange(int groupID, ref int min, ref int max);

    private static void _SetRange(UILabelButton? row, int groupID, GroupRange range)
    {
        if (row is null)
            return;
        int min = 0, max = 0;
        bool shown = groupID > 0 && range(groupID, ref min, ref max);
        row.SceneObject.SetActive(shown);
        if (shown)
            row.SetText(min == max ? UIUtility.GetNumberChange(min) : Utility.SafeStringFormat("{0}~{1}", UIUtility.GetNumberChange(min), UIUtility.GetNumberChange(max)));
    }

    private void _SetRarity(UILabelButton? row, UILabel? label, SceneObject? root, int min, int max, bool divisionBonus, int bonus)
    {
        if (row is null || label is null || root is null)
            return;
        if (min < 1)
        {
            row.SceneObject.SetActive(false);
            return;
        }
        row.SetText(min == max ? min.ToString(System.Globalization.CultureInfo.InvariantCulture) : Utility.SafeStringFormat("{0}~{1}", min, max));
        row.SceneObject.SetActive(true);
        if (divisionBonus)
            SetDivisionData(bonus, min, max, label, root);
        else
            _HideBonus(label, root);
    }

    private static void _HideBonus(UILabel label, SceneObject root)
    {
        label.Text = string.Empty;
        label.SceneObject.SetActive(false);
        root.SetActive(false);
    }

    private static void _SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }
}
