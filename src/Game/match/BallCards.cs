using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

/// <summary>
/// The ball cards both in-match ball lists build: the golfer's balls (table balls first, then held balls without a
/// row), a card per ball reused by id, hidden cards kept for later, and the line the chosen card stands on.
/// </summary>
public static class BallCards
{
    /// <summary>
    /// Builds the cards of <paramref name="golfer"/>'s balls with at least one left under <paramref name="grid"/>,
    /// cloning <paramref name="baseItem"/> for a ball without a card; <paramref name="mark"/> 1 or more marks that
    /// ball, below 1 the attached one. Returns the marked card, or null.
    /// </summary>
    public static UIObjectBallSlot? Make(List<UIObjectBallSlot?> cards, UIObjectBallSlot baseItem, UIGrid grid, GolfPlayer? golfer, int mark, Action<UIObjectBallSlot> onTap)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(baseItem);
        ArgumentNullException.ThrowIfNull(grid);
        for (var i = cards.Count - 1; i >= 0; i--)
        {
            if (!cards[i].IsAlive())
                cards.RemoveAt(i);
            else
                cards[i]!.SceneObject.SetActive(false);
        }

        var ids = DataManager.Instance.GetGolfBallList().Select(r => r.ID).ToList();
        foreach (var owned in golfer?.GetEquipItem(CommonDefine.EquipTypes.Ball)?.OfType<BallEquipment>() ?? [])
        {
            if (!ids.Contains(owned.ItemID))
                ids.Add(owned.ItemID);
        }

        UIObjectBallSlot? marked = null;
        foreach (var id in ids)
        {
            if (golfer?.GetBallItem(id) is not { Amount: >= 1 } item)
                continue;
            var card = cards.FirstOrDefault(c => c!.BallID == id);
            if (card is not null)
                card.SceneObject.SetActive(true);
            else if ((card = Clone(cards, baseItem, grid, onTap)) is null)
                continue;
            var isMarked = mark < 1 ? item.IsAttach : id == mark;
            card.SetSlotInfo(item, isMarked);
            if (isMarked)
                marked = card;
        }

        return marked;
    }

    private static UIObjectBallSlot? Clone(List<UIObjectBallSlot?> cards, UIObjectBallSlot baseItem, UIGrid grid, Action<UIObjectBallSlot> onTap)
    {
        var copy = baseItem.SceneObject.Clone(grid.Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(true);
        if (copy.GetComponent<UIObjectBallSlot>() is not { } card)
        {
            copy.Destroy();
            return null;
        }

        card.m_OnClickSlot = onTap;
        cards.Add(card);
        return card;
    }

    /// <summary>The cards showing now, in list order: hidden ones (balls of an earlier golfer) take no place in the grid.</summary>
    public static List<UIObjectBallSlot> Shown(IEnumerable<UIObjectBallSlot?> cards) =>
        [.. cards.Where(c => c.IsAlive() && c!.SceneObject.ActiveSelf).Select(c => c!)];

    /// <summary>The line of place <paramref name="index"/>, whole lines only; no cards per line puts everything on line 0.</summary>
    public static int LineOf(int index, int perLine) => perLine <= 0 || index < 0 ? 0 : index / perLine;

    /// <summary>The scroll value that brings the chosen shown card's line into view.</summary>
    public static float ScrollValue(IEnumerable<UIObjectBallSlot?> cards, int perLine, int viewLines)
    {
        var shown = Shown(cards);
        return UIUtility.GetMoveScrollbarPos(LineOf(shown.Count, perLine), viewLines, LineOf(shown.FindIndex(c => c.IsSelect), perLine));
    }

    /// <summary>Marks <paramref name="card"/> alone selected.</summary>
    public static void SelectOnly(IEnumerable<UIObjectBallSlot?> cards, UIObjectBallSlot card)
    {
        foreach (var other in cards)
            other?.SelectSlot(other == card);
    }
}
