using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Social;

/// <summary>A ranking row's movement mark: new, same, up by some ranks or down by some.</summary>
[ClonedByValue]
public sealed class RankStateIcons
{
    /// <summary>The difference of a row without a previous rank.</summary>
    public const int NoPrevRank = int.MaxValue;

    /// <summary>The new, same, up and down marks.</summary>
    public SceneObject? objNew, objSame, objUp, objDown;

    /// <summary>The ranks risen or fallen.</summary>
    public UILabel? labelUpCount, labelDownCount;

    /// <summary>All four marks off.</summary>
    public void Clear()
    {
        SafeUtility.SafeSetActive(objNew, false);
        SafeUtility.SafeSetActive(objSame, false);
        SafeUtility.SafeSetActive(objUp, false);
        SafeUtility.SafeSetActive(objDown, false);
    }

    /// <summary>Shows the mark of rank − previous rank (<see cref="NoPrevRank"/> without one): a fall of the number is a rise.</summary>
    public void SetData(int diff)
    {
        Clear();
        if (diff == NoPrevRank)
        {
            SafeUtility.SafeSetActive(objNew, true);
        }
        else if (diff == 0)
        {
            SafeUtility.SafeSetActive(objSame, true);
        }
        else if (diff < 0)
        {
            SafeUtility.SafeSetActive(objUp, true);
            SafeUtility.SafeSetData(labelUpCount, (-(long)diff).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            SafeUtility.SafeSetActive(objDown, true);
            SafeUtility.SafeSetData(labelDownCount, diff.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
