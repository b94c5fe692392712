using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Golfer;

namespace GolfGame.Game.Equipment;

/// <summary>The caddie holder: the object every caddie in the scene is a copy of, its model loaded in under it.</summary>
public static class CaddieTemplates
{
    /// <summary>The caddie holder's path.</summary>
    public const string CaddieHolderPath = "Lobby/CaddieHolder";

    /// <summary>Registers the template on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(CaddieHolderPath, BuildHolder);
    }

    private static SceneObject BuildHolder(EngineHost host)
    {
        var holder = new SceneObject(host, "Caddie");
        // A host whose game layers are not named yet keeps the default layer rather than failing.
        int layer = Layers.NameToLayer(CommonDefine.Layer_Caddie);
        if (layer >= 0)
            holder.Layer = layer;
        holder.AddComponent<Caddie>();
        return holder;
    }
}
