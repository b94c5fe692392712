using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>One rung of the ladder: its win count, its reward, and whether it is locked, to be collected or collected.</summary>
[ClonedByValue]
public partial class UIGoldenChallengeMainRewardListSlot
{
    /// <summary>What a rung's reward is to the player now.</summary>
    public enum ItemState
    {
        /// <summary>Not reached by the run's wins.</summary>
        Locked = 0,

        /// <summary>Reached and not claimed: a tap claims it.</summary>
        Collectable = 1,

        /// <summary>Claimed.</summary>
        Collected = 2,
    }

    /// <summary>The row's button.</summary>
    public SceneObject? btnSlot;

    /// <summary>The reward's kind and amount.</summary>
    public UILabel? labelReward;

    /// <summary>The rung's state.</summary>
    public UILabel? labelState;

    /// <summary>The state marks, one shown: locked, to be collected, collected.</summary>
    public SceneObject? locked, collectable, collected;

    /// <summary>The reward's grade: a club's, a ball's or a costume's; hidden for other rewards.</summary>
    public Equipment.UIEquipGradeObject? gradeBasic;

    /// <summary>The reward's picture: a card pack's, a clubhouse's, or any other reward's.</summary>
    public UITexture? itemCardPack, itemClubHouse, itemBasic;

    /// <summary>The state marks' sprites in the icons' atlas.</summary>
    public static readonly string[] StateSprites = ["StateLocked", "StateCollectable", "StateCollected"];

    /// <summary>The ladder entry shown.</summary>
    public CGoldenChallengeRewardInfo? slotInfo;

    /// <summary>The rung's position in the ladder, the win count that unlocks its reward.</summary>
    public int slotIndex;

    /// <summary>The state shown.</summary>
    public ItemState itemState;

    /// <summary>Binds the row's button; called by <paramref name="owner"/>, the popup, when it wakes; its turn-overs run on the popup.</summary>
    public void Bind(ScriptComponent owner)
    {
        m_Owner = owner;
        ButtonEventUtility.SetSafeClickEvent(btnSlot, OnClickBtn);
    }

    /// <summary>Shows ladder entry <paramref name="info"/> at <paramref name="index"/>, the last rung when <paramref name="isLastIndex"/>; nothing for none.</summary>
    public void SetSlotInfo(CGoldenChallengeRewardInfo? info, int index, bool isLastIndex)
    {
        if (info?.RewardInfo is not { } reward)
            return;
        slotInfo = info;
        slotIndex = index;
        SetItemState(info, index);
        if (labelReward is not null)
            labelReward.Text = _RewardText(reward);
        SetTexture(reward.ItemType, reward.ItemID);
        SetBackInfo();
        SetGrade();
        SetGuage(index == 0 ? GaugeType.Start : isLastIndex ? GaugeType.End : GaugeType.Middle, index.ToString(CultureInfo.InvariantCulture));
        UITools.SetActive(frontInfoBase, true);
        UITools.SetActive(backInfoBase, false);
    }

    /// <summary>Collected with a claim's time; else to be collected once the run's wins reach the rung, locked before.</summary>
    public void SetItemState(CGoldenChallengeRewardInfo info, int index)
    {
        ArgumentNullException.ThrowIfNull(info);
        itemState = info.RewardedTime is not null ? ItemState.Collected
            : GoldenChallengeManager.Instance.winCount >= index ? ItemState.Collectable
            : ItemState.Locked;
        _ShowState();
    }

    /// <summary>The rung was claimed: marked collected when its entry carries the claim's time.</summary>
    public void UpdateSlotInfo(CGoldenChallengeRewardInfo? info)
    {
        if (info?.RewardedTime is null)
            return;
        slotInfo = info;
        itemState = ItemState.Collected;
        _ShowState();
    }

    /// <summary>The grade badge of the rung's reward (see <see cref="GoldenChallengeRewardGrade.Show"/>).</summary>
    public void SetGrade() => GoldenChallengeRewardGrade.Show(gradeBasic, slotInfo?.RewardInfo);

    /// <summary>Loads the reward's picture: chests into the card-pack texture, clubhouses into their own, the rest into the basic one.</summary>
    public void SetTexture(EItemType type, int rewardID)
    {
        UITools.SetActive(itemCardPack?.SceneObject, false);
        UITools.SetActive(itemClubHouse?.SceneObject, false);
        UITools.SetActive(itemBasic?.SceneObject, false);
        string asset = Chests.RewardManager.Instance.GetRewardAssetID(type, rewardID);
        var shown = slotInfo;
        Chests.RewardManager.Instance.GetRewardIcon(type, rewardID, asset, type switch
        {
            EItemType.Chest or EItemType.VariationChest => (_, name, _, obj) => OnCallbackCardPackIcon(shown, name, obj),
            EItemType.ClubHouse => (_, _, _, obj) => OnCallbackClubHouseIcon(shown, obj),
            _ => (_, name, _, obj) => OnCallbackBasicIcon(shown, name, obj),
        }, false);
    }

    /// <summary>A basic reward's icon for the entry <paramref name="asked"/> was shown with; a late one for another entry is dropped.</summary>
    public void OnCallbackBasicIcon(CGoldenChallengeRewardInfo? asked, string? name, object? obj)
    {
        if (!string.IsNullOrEmpty(name))
            _Apply(itemBasic, asked, obj);
    }

    /// <summary>A card pack's icon for the entry <paramref name="asked"/> was shown with.</summary>
    public void OnCallbackCardPackIcon(CGoldenChallengeRewardInfo? asked, string? name, object? obj)
    {
        if (!string.IsNullOrEmpty(name))
            _Apply(itemCardPack, asked, obj);
    }

    /// <summary>A clubhouse's icon for the entry <paramref name="asked"/> was shown with.</summary>
    public void OnCallbackClubHouseIcon(CGoldenChallengeRewardInfo? asked, object? obj) => _Apply(itemClubHouse, asked, obj);

    // A late answer for an entry the rung no longer shows is dropped.
    private void _Apply(UITexture? target, CGoldenChallengeRewardInfo? asked, object? obj)
    {
        if (obj is not Engine.Rendering.TextureRef texture || target is null || !target.IsAlive() || !ReferenceEquals(asked, slotInfo))
            return;
        target.MainTexture = texture;
        target.SceneObject.SetActive(true);
    }

    private void _ShowState()
    {
        if (labelState is not null)
            labelState.Text = LocalizeUtility.Localize("GoldenChallenge_Main_" + itemState);
        UITools.SetActive(locked, itemState == ItemState.Locked);
        UITools.SetActive(collectable, itemState == ItemState.Collectable);
        UITools.SetActive(collected, itemState == ItemState.Collected);
    }

    /// <summary>A collectable rung is claimed; a locked one with details turns over; nothing while it turns.</summary>
    public void OnClickBtn(SceneObject go)
    {
        if (isSlotFlipping || slotInfo is null)
            return;
        if (itemState == ItemState.Collectable)
            GolfNetworkManager.Instance.SendRewardGoldenChallengeReq(slotInfo.RewardID);
        else if (itemState == ItemState.Locked && isBackInfoUsed)
            _Turn();
    }

    private static string _RewardText(CRewardInfo reward)
    {
        string amount = reward.ItemValue.ToString(CultureInfo.InvariantCulture);
        return reward.ItemType switch
        {
            EItemType.Coin or EItemType.Cash or EItemType.Credit => LocalizeUtility.Localize("ItemType_" + reward.ItemType) + " " + amount,
            _ => LocalizeUtility.Localize("ItemType_" + reward.ItemType) + " X" + amount,
        };
    }
}
