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
    public enum EState
    {
        /// <summary>Not reached by the run's wins.</summary>
        Locked,

        /// <summary>Reached and not claimed: a tap claims it.</summary>
        Collectable,

        /// <summary>Claimed.</summary>
        Collected,
    }

    /// <summary>The row's button.</summary>
    public SceneObject? btnSlot;

    /// <summary>The reward's kind and amount.</summary>
    public UILabel? labelReward;

    /// <summary>The rung's state.</summary>
    public UILabel? labelState;

    /// <summary>The state marks, one shown: locked, to be collected, collected.</summary>
    public SceneObject? locked, collectable, collected;

    /// <summary>The reward's picture: a card pack's, or any other reward's.</summary>
    public UITexture? itemCardPack, itemBasic;

    /// <summary>The state marks' sprites in the icons' atlas.</summary>
    public static readonly string[] StateSprites = ["StateLocked", "StateCollectable", "StateCollected"];

    /// <summary>The entry shown.</summary>
    public CGoldenChallengeRewardInfo? info;

    /// <summary>The rung's index, its win count.</summary>
    public int index;

    /// <summary>The state shown.</summary>
    public EState State { get; private set; }

    /// <summary>Binds the row's button; called by <paramref name="owner"/>, the popup, when it wakes; its turn-overs run on the popup.</summary>
    public void Bind(ScriptComponent owner)
    {
        m_Owner = owner;
        ButtonEventUtility.SetSafeClickEvent(btnSlot, OnClickBtn);
    }

    /// <summary>Shows ladder entry <paramref name="entry"/> at <paramref name="at"/>, the last rung when <paramref name="isLastIndex"/>; nothing for none.</summary>
    public void SetSlotInfo(CGoldenChallengeRewardInfo? entry, int at, bool isLastIndex)
    {
        if (entry?.RewardInfo is not { } reward)
            return;
        info = entry;
        index = at;
        State = entry.RewardedTime is not null ? EState.Collected
            : GoldenChallengeManager.Instance.winCount >= at ? EState.Collectable
            : EState.Locked;
        if (labelReward is not null)
            labelReward.Text = _RewardText(reward);
        _ShowState();
        SetTexture(reward.ItemType, reward.ItemID);
        SetBackInfo();
        SetGuage(at == 0 ? GaugeType.Start : isLastIndex ? GaugeType.End : GaugeType.Middle, at.ToString(CultureInfo.InvariantCulture));
        UITools.SetActive(frontInfoBase, true);
        UITools.SetActive(backInfoBase, false);
    }

    /// <summary>The rung was claimed: marked collected when its entry carries the claim's time.</summary>
    public void UpdateSlotInfo(CGoldenChallengeRewardInfo? entry)
    {
        if (entry?.RewardedTime is null)
            return;
        info = entry;
        State = EState.Collected;
        _ShowState();
    }

    /// <summary>Loads the reward's picture into the card-pack texture for chests and into the basic one for the rest.</summary>
    public void SetTexture(EItemType type, int rewardID)
    {
        bool pack = type is EItemType.Chest or EItemType.VariationChest;
        var target = pack ? itemCardPack : itemBasic;
        UITools.SetActive(itemCardPack?.SceneObject, false);
        UITools.SetActive(itemBasic?.SceneObject, false);
        if (target is null)
            return;
        string asset = Chests.RewardManager.Instance.GetRewardAssetID(type, rewardID);
        var shown = info;
        Chests.RewardManager.Instance.GetRewardIcon(type, rewardID, asset, (_, _, _, obj) =>
        {
            // A late answer for an entry the rung no longer shows is dropped.
            if (obj is not Engine.Rendering.TextureRef texture || !target.IsAlive() || !ReferenceEquals(shown, info))
                return;
            target.MainTexture = texture;
            target.SceneObject.SetActive(true);
        }, false);
    }

    private void _ShowState()
    {
        if (labelState is not null)
            labelState.Text = LocalizeUtility.Localize("GoldenChallenge_Main_" + State);
        UITools.SetActive(locked, State == EState.Locked);
        UITools.SetActive(collectable, State == EState.Collectable);
        UITools.SetActive(collected, State == EState.Collected);
    }

    /// <summary>A collectable rung is claimed; a locked one with details turns over; nothing while it turns.</summary>
    public void OnClickBtn(SceneObject go)
    {
        if (isSlotFlipping || info is null)
            return;
        if (State == EState.Collectable)
            GolfNetworkManager.Instance.SendRewardGoldenChallengeReq(info.RewardID);
        else if (State == EState.Locked && isBackInfoUsed)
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
