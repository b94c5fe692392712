namespace GolfGame.Game.Shop;

/// <summary>Where one visible tab's section starts in the shop's item view, and whether it is the first, a middle or the last section.</summary>
public sealed class ScrollViewPosInfo
{
    /// <summary>−1 the first section, 0 a middle one, 1 the last.</summary>
    public short IsPosition;

    /// <summary>The x of the centre of the section's first slot, in the item view's local space.</summary>
    public float StartPosX;
}
