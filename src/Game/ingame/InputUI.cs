using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;

namespace GolfGame.Game.InGame;

/// <summary>The button group of one camera view on a match screen: shown while that view is, hidden otherwise.</summary>
[ClonedByValue]
public class InputUI
{
    /// <summary>The view the group belongs to.</summary>
    public CommonDefine.FollowCameraState type;

    /// <summary>The group's objects; missing entries are skipped.</summary>
    public List<SceneObject?> objInputs = [];

    /// <summary>Shows every object of the group.</summary>
    public void Activate() => SetActives(true);

    /// <summary>Hides every object of the group.</summary>
    public void Clear() => SetActives(false);

    private void SetActives(bool active)
    {
        foreach (var obj in objInputs)
            UITools.SetActive(obj, active);
    }
}
