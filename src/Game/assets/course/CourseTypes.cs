using System.Diagnostics.CodeAnalysis;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Reflection;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.InGame.Tutorial;
using GolfGame.Game.Match;
using GolfGame.Game.Sim.Ball;

namespace GolfGame.Game.Assets.Course;

/// <summary>The component and record types that course scenes and their piece bundles name.</summary>
public static class CourseTypes
{
    /// <summary>Registers every type not yet in <paramref name="types"/>; safe to call again.</summary>
    public static void Register(TypeRegistry types)
    {
        ArgumentNullException.ThrowIfNull(types);
        Add<AssetBundleStringData>(types);
        Add<ScenePiece>(types);
        Add<CourseMesh>(types);
        Add<RoundBase>(types);
        Add<RoundBaseContent>(types);
        Add<RoundBasePosInfo>(types);
        Add<HoleFlag>(types);
        Add<HoleFlagContent>(types);
        Add<WayPointInfo>(types);
        Add<(System.Numerics.Vector3 Center, System.Numerics.Vector3 Extents)>(types);
        Add<SceneAssetBundleLightmaps>(types);
        Add<SceneAssetBundleLightmaps.RendererInfo>(types);
        Add<ScenePartsData>(types);
        Add<EnvSoundData>(types);
        Add<GravityChangeObject>(types);
        Add<TriggerAudioObject>(types);
        Add<GreenGroupData>(types);
        // A generated course's ponds scroll their waves.
        Add<WaterShader>(types);
        // The tutorial course's ground marker.
        Add<TerrainTutorialProjector>(types);
        Add<Projector>(types);
        // Engine components whose settings come from their defaults, a ScenePiece or the map description.
        Add<AudioSource>(types);
        Add<BoxCollider>(types);
        Add<SphereCollider>(types);
        Add<CapsuleCollider>(types);
        Add<Light>(types);
    }

    private static void Add<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T>(TypeRegistry types)
        where T : new()
    {
        if (!types.TryGet(typeof(T), out _))
            types.Register<T>();
    }
}
