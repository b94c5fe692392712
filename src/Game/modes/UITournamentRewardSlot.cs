using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>
/// One row of a tournament level's final rewards: the medal or rank badge, the background by rank, the chest's cards by
/// rarity, its guaranteed ball or costume and its coins. Rows are reused as a list scrolls, so every part is set or
/// hidden on each fill.
/// </summary>
public class UITournamentRewardSlot : SceneBehaviourObject
{
    /// <summary>Ranks up to this one get a medal.</summary>
    public const int TOP_MEDAL = 3;

    /// <summary>The rank badge and its number.</summary>
    public SceneObject? objNormalMedal;

    /// <summary>The rank badge's number.</summary>
    public UILabel? labelNormalMedal;

    /// <summary>The medal (its sprite by rank) and its number.</summary>
    public UISprite? objTopMedal;

    /// <summary>The medal's number.</summary>
    public UILabel? labelTopMedal;

    /// <summary>Row backgrounds for ranks 1, 2, 3 and the rest.</summary>
    public SceneObject? objBGWinner, objBG2nd, objBG3nd, objBGDefault;

    /// <summary>The reward parts' grid.</summary>
    public UIGrid? uiGrid;

    /// <summary>The card counts by rarity.</summary>
    public SceneObject? objCardLegendary, objCardPackEpic, objCardPackRare, objCardPackNormal;

    /// <summary>The card counts' labels.</summary>
    public UILabel? labelCardPackLegendary, labelCardPackEpic, labelCardPackRare, labelCardPackNormal;

    /// <summary>The guaranteed item.</summary>
    public SceneObject? objEquip;

    /// <summary>The guaranteed item's icon.</summary>
    public UITexture? textureEquip;

    /// <summary>The guaranteed item's count.</summary>
    public UILabel? labelEquipCnt;

    /// <summary>One object per grade of the guaranteed item.</summary>
    public List<SceneObject> listObjGrade = [];

    /// <summary>The gender icon of a guaranteed costume.</summary>
    public UISprite? spGender;

    /// <summary>The chest's coins.</summary>
    public SceneObject? objCoin;

    /// <summary>The chest's coins' label.</summary>
    public UILabel? labelCoin;

    /// <summary>A reward that is no chest: its part, its currency's picture or its item's icon, and its amount.</summary>
    public SceneObject? objReward;

    /// <summary>The currency's picture of a reward that is no chest.</summary>
    public UISprite? spriteReward;

    /// <summary>The item's icon of a reward that is neither chest nor currency.</summary>
    public UITexture? textureReward;

    /// <summary>The amount of a reward that is no chest.</summary>
    public UILabel? labelReward;

    /// <summary>The icon asked for; an answer for another is dropped.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The reward row shown.</summary>
    public CRefTournamentReward? m_refData;

    /// <summary>Shows <paramref name="reward"/>.</summary>
    public void Init(CRefTournamentReward? reward)
    {
        m_refData = reward;
        SetUI();
    }

    /// <summary>Medal, reward parts and background.</summary>
    public void SetUI()
    {
        SetMedal();
        SetCardPackInfo();
        SetBG();
    }

    /// <summary>The medal of a rank up to <see cref="TOP_MEDAL"/> in the icons' atlas.</summary>
    public static string TopMedalSprite(int rank) => "RewardsMedal_0" + rank.ToString(CultureInfo.InvariantCulture);

    /// <summary>The rank a row gives its reward to, or its range ("2~3") when it spans more than one.</summary>
    public static string RankText(CRefTournamentReward row)
    {
        ArgumentNullException.ThrowIfNull(row);
        string start = row.RankStart.ToString(CultureInfo.InvariantCulture);
        return row.RankEnd > row.RankStart ? start + "~" + row.RankEnd.ToString(CultureInfo.InvariantCulture) : start;
    }

    /// <summary>A medal by rank up to <see cref="TOP_MEDAL"/>, a numbered badge after.</summary>
    public void SetMedal()
    {
        if (m_refData is not { } row)
            return;
        string rank = RankText(row);
        bool isTop = row.RankStart <= TOP_MEDAL;
        UITools.SetActive(objNormalMedal, !isTop);
        UITools.SetActive(objTopMedal?.SceneObject, isTop);
        if (isTop)
        {
            if (objTopMedal.IsAlive())
                objTopMedal.SpriteName = TopMedalSprite(row.RankStart);
            _Set(labelTopMedal, rank);
        }
        else
        {
            _Set(labelNormalMedal, rank);
        }
    }

    /// <summary>The background of the rank.</summary>
    public void SetBG()
    {
        if (m_refData is not { } row)
            return;
        UITools.SetActive(objBGWinner, row.RankStart == 1);
        UITools.SetActive(objBG2nd, row.RankStart == 2);
        UITools.SetActive(objBG3nd, row.RankStart == 3);
        UITools.SetActive(objBGDefault, row.RankStart is < 1 or > 3);
    }

    /// <summary>The chest's cards, guaranteed item and coins; a reward that is no chest shows none of them.</summary>
    public void SetCardPackInfo()
    {
        if (m_refData is not { } row)
            return;
        if (DataManager.Instance.GetChestRef((EItemType)row.rewardType, row.rewardKey) is not { } chest)
        {
            // A reused row would otherwise keep an earlier chest's parts.
            foreach (var part in (SceneObject?[])[objCardLegendary, objCardPackEpic, objCardPackRare, objCardPackNormal, objEquip, objCoin])
                UITools.SetActive(part, false);
            SetOtherReward((EItemType)row.rewardType, row.rewardKey, row.rewardAmount);
            uiGrid?.Reposition();
            return;
        }
        UITools.SetActive(objReward, false);
        int legendary = chest.minLegendaryCardAmount, epic = chest.minEpicCardAmount, rare = chest.minRareCardAmount;
        int normal = chest.totalCardAmount - legendary - epic - rare;
        _Cards(objCardLegendary, labelCardPackLegendary, legendary);
        _Cards(objCardPackEpic, labelCardPackEpic, epic);
        _Cards(objCardPackRare, labelCardPackRare, rare);
        _Cards(objCardPackNormal, labelCardPackNormal, normal);
        UITools.SetActive(objEquip, false);
        var refs = CReferenceManager.Instance;
        var ball = refs.FindRefGuaranteedBallGroup(chest.guaranteedBallGroupID)?.FirstOrDefault();
        var costume = refs.FindRefGuaranteedCostumeGroup(chest.guaranteedCostumeGroupID)?.FirstOrDefault();
        if (costume is not null)
            SetEquipInfo(EItemType.Costume, costume.costumeID, costume.costumeAmount);
        else if (ball is not null)
            SetEquipInfo(EItemType.Ball, ball.ballID, ball.ballAmount);
        if (refs.FindRefChestCoinGroup(chest.coinGroupID)?.FirstOrDefault() is { } coin)
        {
            UITools.SetActive(objCoin, true);
            _Set(labelCoin, UIUtility.NumToString(coin.coinAmount));
        }
        else
        {
            UITools.SetActive(objCoin, false);
        }
        uiGrid?.Reposition();
    }

    /// <summary>
    /// A reward that is no chest: a currency shows its picture over the amount, any other item its icon over the
    /// amount; a row without a reward (type none, or a chest the tables lack) shows no part.
    /// </summary>
    public void SetOtherReward(EItemType type, int key, long amount)
    {
        bool chest = type is EItemType.Chest or EItemType.VariationChest;
        UITools.SetActive(objReward, type != EItemType.None && !chest);
        if (type == EItemType.None || chest)
            return;
        _Set(labelReward, UIUtility.NumToString(amount));
        bool currency = type is EItemType.Coin or EItemType.Cash or EItemType.Credit;
        UITools.SetActive(spriteReward?.SceneObject, currency);
        UITools.SetActive(textureReward?.SceneObject, !currency);
        if (currency)
        {
            if (spriteReward.IsAlive())
                spriteReward.SpriteName = UIUtility.GetCostIconName((ECostType)(int)type);
            return;
        }
        m_RewardAssetID = RewardManager.Instance.GetRewardAssetID(type, key);
        if (m_RewardAssetID.Length > 0)
            RewardManager.Instance.GetRewardIcon(type, key, m_RewardAssetID, OnCompleteRewardTexture, false);
    }

    private string m_RewardAssetID = string.Empty;

    private void OnCompleteRewardTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? asset)
    {
        if (asset is Engine.Rendering.TextureRef texture && textureReward.IsAlive() && name.Contains(m_RewardAssetID, StringComparison.Ordinal))
            textureReward.MainTexture = texture;
    }

    private static void _Cards(SceneObject? part, UILabel? label, int count)
    {
        UITools.SetActive(part, count > 0);
        if (count > 0)
            _Set(label, "x" + UIUtility.NumToString(count));
    }

    /// <summary>The guaranteed item: its grade, the gender of a costume, its count and its icon.</summary>
    public void SetEquipInfo(EItemType type, int id, int amount)
    {
        var refs = CReferenceManager.Instance;
        if (type == EItemType.Costume && refs.FindRefCostume(id) is { } costume)
        {
            SetGrade(costume.rarity - 1);
            UITools.SetActive(spGender?.SceneObject, true);
            if (spGender.IsAlive())
                spGender.SpriteName = UIUtility.GetGenderIconName((CommonDefine.GenderTypes)costume.gender);
        }
        else if (type == EItemType.Ball && refs.FindRefBall(id) is { } ball)
        {
            SetGrade(ball.grade - 1);
            UITools.SetActive(spGender?.SceneObject, false);
        }
        _Set(labelEquipCnt, "x" + amount.ToString(CultureInfo.InvariantCulture));
        m_AssetID = RewardManager.Instance.GetRewardAssetID(type, id);
        if (m_AssetID.Length > 0)
            RewardManager.Instance.GetRewardIcon(type, id, m_AssetID, OnCompleteTexture, false);
    }

    /// <summary>Shows only the grade object of <paramref name="grade"/>; none for a grade outside the list.</summary>
    public void SetGrade(int grade)
    {
        for (int i = 0; i < listObjGrade.Count; i++)
            UITools.SetActive(listObjGrade[i], i == grade);
    }

    /// <summary>The guaranteed item's icon arrived.</summary>
    public void OnCompleteTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? asset)
    {
        if (asset is null || !textureEquip.IsAlive() || string.IsNullOrEmpty(name))
            return;
        UITools.SetActive(objEquip, true);
        textureEquip.MainTexture = asset as Engine.Rendering.TextureRef;
    }

    private static void _Set(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
