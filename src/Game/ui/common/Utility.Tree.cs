using System.Globalization;
using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Common;

public static partial class Utility
{
    /// <summary>
    /// The first node named <paramref name="name"/> below <paramref name="trans"/>, depth first with each child before
    /// its own subtree; <paramref name="trans"/> itself when the name is empty, null when nothing matches.
    /// </summary>
    /// <param name="trans">The node whose subtree is searched.</param>
    /// <param name="name">The name sought.</param>
    /// <param name="strType">
    /// How the direct children's names are compared: 1 upper-cased, -1 lower-cased (both in the invariant culture), any
    /// other value exactly. Deeper nodes are always compared exactly.
    /// </param>
    public static Transform? FindChildByName(Transform? trans, string? name, int strType = 0)
    {
        if (string.IsNullOrEmpty(name))
            return trans;
        if (!trans.IsAlive())
            return null;
        foreach (var child in trans.Children)
        {
            if (NamesMatch(child.SceneObject.Name, name, strType))
                return child;
            if (child.ChildCount > 0 && FindChildByName(child, name, 0) is { } found)
                return found;
        }
        return null;
    }

    private static bool NamesMatch(string childName, string name, int strType) => strType switch
    {
        1 => string.Equals(childName.ToUpper(CultureInfo.InvariantCulture), name.ToUpper(CultureInfo.InvariantCulture), StringComparison.Ordinal),
        -1 => string.Equals(childName.ToLower(CultureInfo.InvariantCulture), name.ToLower(CultureInfo.InvariantCulture), StringComparison.Ordinal),
        _ => string.Equals(childName, name, StringComparison.Ordinal),
    };
}
