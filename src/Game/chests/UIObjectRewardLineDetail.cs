using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Chests;

/// <summary>A reward line of one distance band of the shoot-out challenge: its range, and a cover once the band's reward is claimed.</summary>
/// <remarks>Main thread only.</remarks>
public class UIObjectRewardLineDetail : UIObjectRewardLine
{
    /// <summary>The band's distance range.</summary>
    public UILabel? labelDistance;

    /// <summary>The claimed cover.</summary>
    public SceneObject? objCover;

    /// <summary>The range, the lower bound red and the upper green (only the green value for a band of one distance); the cover when claimed.</summary>
    public void SetDetailData(float min, float max, bool is_claimed)
    {
        SafeUtility.SafeSetData(labelDistance, Math.Abs(max - min) < float.Epsilon
            ? Utility.SafeStringFormat("[00e235]{0:0.#}[-]", min)
            : Utility.SafeStringFormat("[ff0000]{0:0.#}[-]~[00e235]{1:0.#}[-]", min, max));
        UITools.SetActive(objCover, is_claimed);
    }

    /// <summary>Opens the chest's contents only while the band is not claimed.</summary>
    public override void ShowChestDetail()
    {
        if (objCover.IsAlive() && !objCover.ActiveSelf)
            base.ShowChestDetail();
    }
}
