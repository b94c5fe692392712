using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Common;

/// <summary>Helpers over arrays of scene objects.</summary>
public static class ArrayUtility
{
    /// <summary>Turns every live object of <paramref name="array"/> on or off; missing entries and a missing array are passed over.</summary>
    public static void SetActives(IReadOnlyList<SceneObject?>? array, bool isActive)
    {
        if (array is null)
            return;
        foreach (var obj in array)
        {
            if (obj.IsAlive())
                obj.SetActive(isActive);
        }
    }
}
