using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Chests;

// The popup's contents besides its buttons: the chest's picture, the rarity counts with the division bonus, the
// top bar's balances, and the bottom area (the description and time, the guaranteed rewards, or the quest pass).
public partial class PanelPopupPackInfo
{
    /// <summary>The chest's picture.</summary>
    public UITexture? m_texPack;

    /// <summary>The credit and kingdom-life ranges.</summary>
    public UILabel? m_Credit, m_KingDomLife;

    /// <summary>The least rare, epic and legendary cards.</summary>
    public UILabel? m_Rare, m_Epic, m_Legendary;

    /// <summary>The division bonus of the card count and of each rarity.</summary>
    public UILabel? labelCardDivisionBonus, labelRareDivisionBonus, labelEpicDivisionBonus, labelLegDivisionBonus;

    /// <summary>The roots of the division bonuses.</summary>
    public SceneObject? objRootCardDivisionBonus, objRootRareDivisionBonus, objRootEpicDivisionBonus, objRootLegDivisionBonus;

    /// <summary>The grids of the ranges and of the rarities.</summary>
    public UIGrid? m_gridReward, m_gridCardRarity;

    /// <summary>The bottom area's roots: description and time; guaranteed rewards; buy the quest pass; the pass active.</summary>
    public SceneObject? goType1Desc, goType2AdditionalReward, goType3BuyPremiumPass, goType4PremiumPassActivated;

    /// <summary>The guaranteed-reward list.</summary>
    public UIScrollView? scrollViewAdditionalReward;

    /// <summary>The guaranteed-reward rows' grid.</summary>
    public UIGrid? gridAdditionalReward;

    /// <summary>The row template of the guaranteed rewards.</summary>
    public SceneObject? goRewardSlotBase;

    /// <summary>The heading of the guaranteed rewards.</summary>
    public UILabel? labelAdditionalReward;

    /// <summary>Opens the quest-pass offer.</summary>
    public SceneObject? btnBuyPremiumPass;

    /// <summary>The chest pictures of the quest-pass roots.</summary>
    public UITexture? textureType3CardPack, textureType4CardPack;

    /// <summary>The top bar's balances.</summary>
    public UILabel? m_TopCoin, m_TopGoldbar, m_TopCredit;

    /// <summary>The top bar's table.</summary>
    public UITable? m_TopCurrencyTable;

    /// <summary>The rows of the guaranteed-reward list.</summary>
    public readonly List<UIShopPackageInfoSlot> additionalRewardList = [];

    // The picture of the bound chest's row; a delivery for another chest, or after closing, is not shown.
    private void _SetPicture(CRefChest row)
    {
        if (!m_texPack.IsAlive())
            return;
        m_texPack.SceneObject.SetActive(false);
        string wanted = row.chestIconID ?? string.Empty;
        if (wanted.Length == 0)
            return;
        Assets.Web.ResourceManager.GetCardPackIcon(wanted, (_, name, _, obj) =>
        {
            if (m_CurrChestInfo?.RefData is not { } bound || bound.chestIconID != wanted || string.IsNullOrEmpty(name)
                || !name.Contains(wanted, StringComparison.Ordinal) || obj is not TextureRef picture || !m_texPack.IsAlive())
                return;
            m_texPack.SceneObject.SetActive(true);
            m_texPack.MainTexture = picture;
        });
    }

    private static void _SetRarity(UILabel? label, int min, int max, int bonus, UILabel? bonusLabel, SceneObject? bonusRoot)
    {
        UITools.SetActive(label?.SceneObject, min >= 1);
        if (min < 1)
            return;
        SetText(label, UIUtility.GetNumberChange(min));
        SetDivisionBonus(bonus, min, max, bonusLabel, bonusRoot);
    }

    /// <summary>
    /// Shows <paramref name="bonus"/> percent of <paramref name="min"/> to <paramref name="max"/> cards, each to the
    /// nearest whole card (halves to the even one), as "+lo" or "+lo~hi"; empties and hides it when that comes to nothing.
    /// </summary>
    public static void SetDivisionBonus(int bonus, int min, int max, UILabel? label, SceneObject? root)
    {
        string text = DivisionBonusText(bonus, min, max);
        SetText(label, text);
        UITools.SetActive(root, text.Length > 0);
    }

    /// <summary>The division bonus text of <paramref name="bonus"/> percent of <paramref name="min"/> to <paramref name="max"/> cards; empty when it comes to nothing.</summary>
    public static string DivisionBonusText(int bonus, int min, int max)
    {
        if (bonus <= 0)
            return string.Empty;
        double lo = Math.Round(bonus * 0.01 * min, MidpointRounding.ToEven);
        double hi = Math.Round(bonus * 0.01 * max, MidpointRounding.ToEven);
        if (hi <= 0)
            return string.Empty;
        return lo == hi
            ? Utility.SafeStringFormat("+{0}", UIUtility.GetNumberChange((long)lo))
            : Utility.SafeStringFormat("+{0}~{1}", UIUtility.GetNumberChange((long)lo), UIUtility.GetNumberChange((long)hi));
    }

    /// <summary>Shows the account's balances in the top bar, and lays the bar out a frame later.</summary>
    public void SetTopCurrency()
    {
        var account = GolfAccountManager.Instance;
        SetText(m_TopCoin, UIUtility.GetNumberChange(account.Coin));
        SetText(m_TopGoldbar, UIUtility.GetNumberChange(account.Goldbar));
        SetText(m_TopCredit, UIUtility.GetNumberChange(account.Credit));
        if (m_TopCurrencyTable.IsAlive() && _sceneObject.ActiveInHierarchy)
            StartRoutine(_RepositionTopBar());
    }

    private IEnumerator _RepositionTopBar()
    {
        yield return null;
        m_TopCurrencyTable?.Reposition();
    }

    /// <summary>The bottom area the configuration asks for: the description and time, the guaranteed rewards, or the quest pass.</summary>
    public void SetBottomSlotType()
    {
        if (!goType1Desc.IsAlive() || !goType2AdditionalReward.IsAlive() || !goType3BuyPremiumPass.IsAlive() || !goType4PremiumPassActivated.IsAlive())
            return;
        int shown = DataManager.Instance.GetCommonConfig<int>("WinnerChestEmphasizeType") switch
        {
            2 => 2,
            1 when QuestManager.Instance.IsPremiumActivation => 4,
            1 when QuestManager.Instance.IsQuestPassSeasonOn && TemplateManager.IfMade(() => TemplateManager.panelMain)?.IsVictoryChestSlotAtLeastOneIsOpening() != true => 3,
            1 or 0 => 1,
            _ => 0,
        };
        goType1Desc.SetActive(shown == 1);
        goType2AdditionalReward.SetActive(shown == 2);
        goType3BuyPremiumPass.SetActive(shown == 3);
        goType4PremiumPassActivated.SetActive(shown == 4);
        if (shown == 2 && m_CurrChestInfo?.RefData is { } row)
            SetAdditionalReward(row);
    }

    /// <summary>Fills the guaranteed-reward list of <paramref name="row"/>: sponsorship, balls, clubs, characters, costumes.</summary>
    public void SetAdditionalReward(CRefChest row)
    {
        ArgumentNullException.ThrowIfNull(row);
        foreach (var old in additionalRewardList)
        {
            if (old.IsAlive())
                old.SceneObject.DestroyImmediate();
        }
        additionalRewardList.Clear();
        if (!goRewardSlotBase.IsAlive() || !gridAdditionalReward.IsAlive())
            return;
        var refs = CReferenceManager.Instance;
        int n = 0;
        bool isChance = false;
        if (row.SponsorShipTotalAmount >= 1)
            _Row(0)?.SetSponsorShipInfo(row.SponsorShipTotalAmount, row.SponsorShipIconID ?? string.Empty);
        if (row.BalltotalCount >= 1)
        {
            _Row(n)?.SetRandomBallInfo(row.BalltotalCount.ToString(UIUtility.CultureInfo));
            isChance = true;
        }
        else
        {
            var balls = refs.FindRefGuaranteedBallGroup(row.guaranteedBallGroupID) ?? [];
            foreach (var ball in balls)
                _Row(n, ball.ballAmount > 0)?.SetInfo(EItemType.Ball, ball.ballID, ball.ballAmount);
            isChance |= balls.Select(b => b.categoryGroup).Distinct().Count() > 1;
        }
        var clubs = refs.FindRefGuaranteedClubGroup(row.guaranteedClubGroupID) ?? [];
        foreach (var club in clubs)
            _Row(n + 100, club.cardAmount > 0)?.SetInfo(EItemType.Club, club.clubID, club.cardAmount);
        var characters = refs.FindRefGuaranteedCharacterGroup(row.guaranteedCharacterGroupID) ?? [];
        foreach (var character in characters)
            _Row(n + 1000, character.characterAmount > 0)?.SetInfo(EItemType.Character, character.characterID, character.characterAmount);
        var costumes = refs.FindRefGuaranteedCostumeGroup(row.guaranteedCostumeGroupID) ?? [];
        foreach (var costume in costumes)
            _Row(n + 10000, costume.costumeAmount > 0)?.SetInfo(EItemType.Costume, costume.costumeID, costume.costumeAmount);
        isChance |= clubs.Select(c => c.categoryGroupID).Distinct().Count() > 1
            || characters.Select(c => c.categoryGroup).Distinct().Count() > 1
            || costumes.Select(c => c.categoryGroup).Distinct().Count() > 1;
        SetText(labelAdditionalReward, LocalizeUtility.Localize(isChance ? "PackageInfo_ProcAddReward" : "PackageInfo_AddReward"));
        if (n == 0)
            return;
        UITools.SetActive(scrollViewAdditionalReward?.SceneObject, true);
        gridAdditionalReward.Reposition();
        scrollViewAdditionalReward?.ResetPosition();

        // A new row from the template, named by its key so that the grid keeps the kinds in order; shown once filled
        // when it counts something. A template without the row component makes nothing.
        UIShopPackageInfoSlot? _Row(int key, bool isShown = true)
        {
            var copy = goRewardSlotBase.Clone(gridAdditionalReward.Transform);
            copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            copy.Transform.LocalScale = System.Numerics.Vector3.One;
            copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            copy.SetActive(false);
            if (copy.GetComponent<UIShopPackageInfoSlot>() is not { } slot)
            {
                copy.DestroyImmediate();
                return null;
            }
            n++;
            copy.Name = UIUtility.GetSortName(key);
            additionalRewardList.Add(slot);
            copy.SetActive(isShown);
            return slot;
        }
    }

    private void _OnBuyPremiumPass()
    {
        OutNow();
        UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupQuestPassOffer, false, UIPopupLevel.Bottom);
    }
}
