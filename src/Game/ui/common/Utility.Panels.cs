using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Common;

public static partial class Utility
{
    /// <summary>
    /// A copy of the built-in template at <paramref name="path"/> under <paramref name="parent"/> at
    /// <paramref name="pos"/> with scale 1, deactivated; null when no template is stored there (the template table
    /// logs that once).
    /// </summary>
    /// <remarks>The copy's scripts have woken inside this call, so a caller's fill runs on a woken panel.</remarks>
    public static SceneObject? InstantiatePanel(string path, Transform? parent, Vector3 pos)
    {
        ArgumentNullException.ThrowIfNull(path);
        var host = GameServices.Host;
        var prototype = host.Templates.Load(path);
        if (prototype is null)
            return null;

        var copy = prototype.Clone();
        if (parent.IsAlive())
            copy.Transform.SetParent(parent, keepWorld: true);
        copy.Transform.LocalPosition = pos;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(false);
        return copy;
    }

    /// <summary>A new, active scene object named "Editmode_{name}" carrying a new <typeparamref name="T"/>.</summary>
    public static T EditmodeCreateSceneObject<T>(string name) where T : Component, new()
    {
        var obj = new SceneObject(GameServices.Host, SafeStringFormat("Editmode_{0}", name));
        return obj.AddComponent<T>();
    }
}
