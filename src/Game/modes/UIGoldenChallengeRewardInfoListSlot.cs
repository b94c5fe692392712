using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Chests;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>
/// One reward of the ladder as the reward list shows it before or during a run: its picture (sized by the reward's
/// currency display type), its amount, its grade and the win count that unlocks it.
/// </summary>
public class UIGoldenChallengeRewardInfoListSlot : SceneBehaviourObject
{
    /// <summary>Always hidden by these slots.</summary>
    public UITexture? itemCostume;

    /// <summary>On the template; not driven by these slots.</summary>
    public UISprite? genderMaleIcon, genderFemaleIcon;

    /// <summary>On the template; not driven by these slots.</summary>
    public UILabel? labelCostume;

    /// <summary>The picture of a card pack.</summary>
    public UITexture? itemCardPack;

    /// <summary>The picture of a clubhouse.</summary>
    public UITexture? itemClubHouse;

    /// <summary>A club picture these slots always hide.</summary>
    public UITexture? itemClub;

    /// <summary>The picture of every other reward.</summary>
    public UITexture? itemBasic;

    /// <summary>The reward's amount.</summary>
    public UILabel? labelBasic;

    /// <summary>The grade badge.</summary>
    public UIEquipGradeObject? gradeBasic;

    /// <summary>The win count that unlocks the reward.</summary>
    public UILabel? labelGoldenChallengeWins;

    private string? m_AssetID;

    /// <summary>The side of a currency's picture for display type 2.</summary>
    protected virtual int LargeCurrencySize => 190;

    /// <summary>The side of a currency's picture for every other display type.</summary>
    protected virtual int CurrencySize => 150;

    /// <summary>Fills the slot from ladder entry <paramref name="info"/> at <paramref name="index"/>; nothing without the entry or its reward.</summary>
    public void SetSlotInfo(CGoldenChallengeRewardInfo? info, int index) => Fill(info, index);

    /// <summary>The filling both slot kinds share.</summary>
    protected void Fill(CGoldenChallengeRewardInfo? info, int index)
    {
        if (info?.RewardInfo is not { } reward)
            return;
        var rewards = RewardManager.Instance;
        string assetID = rewards.GetRewardAssetID(reward.ItemType, reward.ItemID);
        int uiType = GoldenChallengeManager.Instance.GetCurrencyUITypeFromRef(info);
        SetTexture(reward.ItemType, reward.ItemID, assetID, false, uiType);
        SetLabel(reward.ItemType, reward.ItemValue.ToString(CultureInfo.InvariantCulture));
        SetGrade(info);
        if (labelGoldenChallengeWins is not null)
            labelGoldenChallengeWins.Text = index.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the reward's picture of its kind, sized for a currency, and asks for its icon.</summary>
    public void SetTexture(EItemType type, int rewardID, string assetID, bool isEmphasis, int uiType)
    {
        if (itemCostume is null || itemCardPack is null || itemClubHouse is null || itemClub is null || itemBasic is null)
            return;
        if ((int)type is < 1 or > 13)
            return;
        itemClub.SceneObject.SetActive(false);
        itemCostume.SceneObject.SetActive(false);
        bool isClubHouse = type == EItemType.ClubHouse;
        bool isCardPack = type is EItemType.Chest or EItemType.VariationChest;
        itemClubHouse.SceneObject.SetActive(isClubHouse);
        itemCardPack.SceneObject.SetActive(isCardPack);
        itemBasic.SceneObject.SetActive(!isClubHouse && !isCardPack);
        if (type is EItemType.Coin or EItemType.Cash or EItemType.Credit)
        {
            int side = uiType == 2 ? LargeCurrencySize : CurrencySize;
            itemBasic.SetDimensions(side, side);
        }
        m_AssetID = assetID;
        var target = isClubHouse ? itemClubHouse : isCardPack ? itemCardPack : itemBasic;
        RewardManager.Instance.GetRewardIcon(type, rewardID, assetID, (_, name, _, obj) => OnCallbackIcon(target, assetID, name, obj, isClubHouse), false, uiType);
    }

    /// <summary>"X" and the amount for items, the amount alone for currencies; other kinds leave the label.</summary>
    public void SetLabel(EItemType type, string txtValue)
    {
        if (labelBasic is null)
            return;
        if (type is EItemType.Club or EItemType.Ball or EItemType.Character or EItemType.Costume or EItemType.Caddie or EItemType.ClubPoint or EItemType.PlayerExp)
            labelBasic.Text = "X" + txtValue;
        else if (type is EItemType.Coin or EItemType.Cash or EItemType.Credit)
            labelBasic.Text = txtValue;
    }

    /// <summary>The grade badge of the reward (see <see cref="GoldenChallengeRewardGrade.Show"/>).</summary>
    public void SetGrade(CGoldenChallengeRewardInfo? info) => GoldenChallengeRewardGrade.Show(gradeBasic, info?.RewardInfo);

    // Each answer goes to the picture it was asked for, and only while the slot still shows that reward: a slot
    // refilled before a slow icon arrives keeps the later reward's icon.
    private void OnCallbackIcon(UITexture target, string asked, string? name, object? obj, bool isClubHouse)
    {
        if (obj is null || (!isClubHouse && string.IsNullOrEmpty(name)) || asked != m_AssetID)
            return;
        target.MainTexture = obj as TextureRef;
    }
}
