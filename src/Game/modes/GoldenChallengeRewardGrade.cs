using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Modes;

/// <summary>The grade badge of a golden challenge reward, shared by the ladder's rungs and the reward list.</summary>
public static class GoldenChallengeRewardGrade
{
    /// <summary>
    /// A club's rarity, a ball's grade or a costume's rarity on <paramref name="badge"/>; other rewards up to the flag
    /// hide it; a missing row, or a kind past those, leaves it as it was.
    /// </summary>
    public static void Show(UIEquipGradeObject? badge, CRewardInfo? reward)
    {
        if (badge is null || reward is null)
            return;
        var rows = DataManager.Instance.RefManager;
        int? grade = reward.ItemType switch
        {
            EItemType.Club => rows.FindRefClub(reward.ItemID)?.rarity,
            EItemType.Ball => rows.FindRefBall(reward.ItemID)?.grade,
            EItemType.Costume => rows.FindRefCostume(reward.ItemID)?.rarity,
            _ => null,
        };
        if (grade is { } shown)
        {
            badge.SceneObject.SetActive(true);
            badge.SetGrade(shown);
        }
        else if (reward.ItemType is not (EItemType.Club or EItemType.Ball or EItemType.Costume) && (int)reward.ItemType <= 16)
        {
            badge.SceneObject.SetActive(false);
        }
    }
}
