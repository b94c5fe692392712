using GolfGame.Engine.Physics;

namespace GolfGame.Game.Assets.Loaders;

/// <summary>The collider classes a map description's "ctype" names: the full type names of our three collider classes.</summary>
public static class MapColliderTypes
{
    private static readonly Dictionary<string, Type> s_Types = new(StringComparer.Ordinal)
    {
        [typeof(BoxCollider).FullName!] = typeof(BoxCollider),
        [typeof(CapsuleCollider).FullName!] = typeof(CapsuleCollider),
        [typeof(SphereCollider).FullName!] = typeof(SphereCollider),
    };

    /// <summary>The collider class named by <paramref name="ctype"/>; null for any other text.</summary>
    public static Type? Find(string? ctype) => ctype is not null && s_Types.TryGetValue(ctype, out var type) ? type : null;
}
