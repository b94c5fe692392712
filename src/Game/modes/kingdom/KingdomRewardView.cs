using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>
/// The two reward views of the kingdom rows: a chest shows its picture alone (view B), anything else its picture and
/// amount (view A). A picture is set only when it arrives with a name.
/// </summary>
public static class KingdomRewardView
{
    /// <summary>Shows the reward of <paramref name="type"/>, or hides both views when <paramref name="present"/> is false.</summary>
    public static void Show(int type, int key, int amount, bool present, SceneObject? viewA, UITexture? textureA, UILabel? labelA, SceneObject? viewB, UITexture? textureB)
    {
        if (!present)
        {
            UITools.SetActive(viewA, false);
            UITools.SetActive(viewB, false);
            return;
        }
        var itemType = (EItemType)type;
        bool chest = itemType is EItemType.Chest or EItemType.VariationChest;
        UITools.SetActive(viewA, !chest);
        UITools.SetActive(viewB, chest);
        if (!chest && labelA is not null)
            labelA.Text = amount.ToString(UIUtility.CultureInfo);
        var target = chest ? textureB : textureA;
        if (target is null)
            return;
        var rewards = RewardManager.Instance;
        rewards.GetRewardIcon(itemType, key, rewards.GetRewardAssetID(itemType, key), (_, name, _, image) =>
        {
            if (!string.IsNullOrEmpty(name) && image is TextureRef texture)
                target.MainTexture = texture;
        }, false);
    }

    /// <summary>Whether <paramref name="type"/> shows as a chest (picture only).</summary>
    public static bool IsChest(int type) => (EItemType)type is EItemType.Chest or EItemType.VariationChest;
}
