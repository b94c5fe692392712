using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>One tier card of the premium pass offer: the tier's division icon, its premium reward and whether it is locked, unlocked or taken.</summary>
public class UIKingdomPopupPassSlot : SceneBehaviourObject
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the card's layout names them.
    public UITexture? textureDivision, textureChest, textureEquip, textureOtherItem, targetTexture;
    public SceneObject? objClaimed, objLocked, objUnLocked, objTypeChest, objTypeEquip, objTypeOtherItem;
    public UILabel? labelOtherItem;
#pragma warning restore SA1600, CS1591

    /// <summary>The tier shown; null before the first fill.</summary>
    public CKingdomPassTierInfo? TierInfo { get; private set; }

    /// <summary>
    /// Shows <paramref name="info"/>: the division icon of the tier's id, the marks (a taken reward shows the taken and
    /// the unlocked mark; one not taken hides the taken mark) and the premium reward's picture. Nothing for a missing tier.
    /// </summary>
    public void SetData(CKingdomPassTierInfo? info)
    {
        if (info is null)
            return;
        TierInfo = info;
        var kingdom = KingdomManager.Instance;
        // A tier beyond the divisions has no icon: its place stands empty rather than showing a blank square.
        var division = KingdomManager.GetRefKingdomDivision(info.TierID);
        UITools.SetActive(textureDivision?.SceneObject, division is not null);
        if (division is not null)
            KingdomPictures.DivisionIcon(textureDivision, division.DivisionIconID);
        var premium = info.PremiumRewardInfo;
        // A reused card must not keep an earlier season's taken mark.
        UITools.SetActive(objClaimed, premium is { IsRewarded: true });
        if (kingdom.kingdomPassInfo is not null)
        {
            bool locked = kingdom.MaxUnlockTier() < info.TierID;
            UITools.SetActive(objLocked, locked);
            UITools.SetActive(objUnLocked, !locked);
        }
        if (premium?.RewardInfo is not { } reward)
            return;
        UITools.SetActive(objTypeChest, false);
        UITools.SetActive(objTypeEquip, false);
        UITools.SetActive(objTypeOtherItem, false);
        if (reward.ItemType == EItemType.None)
            return;
        int amount = (int)Math.Min(int.MaxValue, reward.ItemValue);
        if (KingdomRewardView.IsChest((int)reward.ItemType))
        {
            targetTexture = textureChest;
            KingdomRewardView.Show((int)reward.ItemType, reward.ItemID, amount, true, null, null, null, objTypeChest, textureChest);
            UITools.SetActive(textureChest?.SceneObject, true);
        }
        else if (reward.ItemType is EItemType.Club or EItemType.Ball or EItemType.Character or EItemType.Costume)
        {
            targetTexture = textureEquip;
            KingdomRewardView.Show((int)reward.ItemType, reward.ItemID, amount, true, objTypeEquip, textureEquip, null, null, null);
        }
        else
        {
            targetTexture = textureOtherItem;
            KingdomRewardView.Show((int)reward.ItemType, reward.ItemID, amount, true, objTypeOtherItem, textureOtherItem, null, null, null);
            SafeUtility.SafeSetData(labelOtherItem, UIUtility.GetNumberChange(reward.ItemValue));
        }
    }
}
