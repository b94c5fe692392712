using GolfGame.Engine.Reflection;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Equipment;

namespace GolfGame.Game.Assets.Bundles;

/// <summary>
/// The program's types that bundle templates and their script data may name. Downloaded data can make only what is
/// registered here, so a type joins this list when content needs it, never by scanning.
/// </summary>
public static class BundleScriptTypes
{
    /// <summary>Registers the bundle-data components and the components script data adds; running it twice is harmless.</summary>
    public static void Register(TypeRegistry types)
    {
        ArgumentNullException.ThrowIfNull(types);
        types.Register<AssetBundleEtcData>();
        types.Register<AssetBundleAttachedData>();
        types.Register<AssetBundleNamedStringData>();
        types.Register<AssetBundleStringData>();
        // A clubhouse model names its golfer and caddie stand points.
        if (!types.TryGet(typeof(Clubhouse), out _))
            types.Register<Clubhouse>();
        // A caddie model carries its collider and idles.
        if (!types.TryGet(typeof(Sim.Golfer.SampleCaddieRig), out _))
            types.Register<Sim.Golfer.SampleCaddieRig>();
        // Golfer parts carry their meshes bound to bones.
        if (!types.TryGet(typeof(Engine.Rendering.SkinnedMeshRenderer), out _))
            types.Register<Engine.Rendering.SkinnedMeshRenderer>();
        // A golfer model carries its costume part sets.
        Costume.CostumeSetTypes.Register(types);
        // Script data fills a component's fields whether public or not.
        types.RegisterWithNonPublicFields<RenderQueueChanger>();
    }
}
