using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Game.Social;

/// <summary>
/// The objects of a weekly-league table: a row per record, and for each empty entry of the list the promotion line at
/// its index or the demotion line, cloned from the screen's three templates. The weekly page, the rise popup and the
/// season's standings lay their tables out the same way.
/// </summary>
internal static class LeagueTableSlots
{
    /// <summary>
    /// The object for entry <paramref name="index"/> of a table list, active under <paramref name="parent"/>: a ranking
    /// row for a record of rank <paramref name="rank"/>, else the promotion line at <paramref name="promotionIndex"/>
    /// and the demotion line elsewhere; null when its template is gone.
    /// </summary>
    public static SceneObject? Clone(Transform parent, int index, int? rank, int promotionIndex, SceneObject? rankItem, SceneObject? promotionItem, SceneObject? demotionItem)
    {
        var template = rank is not null ? rankItem : index == promotionIndex ? promotionItem : demotionItem;
        if (!template.IsAlive())
            return null;
        var slot = template.Clone(parent);
        slot.Name = rank is { } r ? $"Row{r:D3}" : index == promotionIndex ? "PromotionLine" : "DemotionLine";
        slot.SetActive(true);
        slot.Transform.LocalScale = Vector3.One;
        slot.Transform.LocalRotation = Quaternion.Identity;
        return slot;
    }
}
