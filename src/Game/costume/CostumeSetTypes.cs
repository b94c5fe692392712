using System.Diagnostics.CodeAnalysis;
using GolfGame.Engine.Reflection;

namespace GolfGame.Game.Costume;

/// <summary>The costume part set components a golfer model template may carry, with their entry records.</summary>
public static class CostumeSetTypes
{
    /// <summary>Registers every type not yet in <paramref name="types"/>; safe to call again.</summary>
    public static void Register(TypeRegistry types)
    {
        ArgumentNullException.ThrowIfNull(types);
        Add<CostumeSet>(types, nameof(CostumeSet));
        Add<FaceCostumeSet>(types, nameof(FaceCostumeSet));
        Add<HairCostumeSet>(types, nameof(HairCostumeSet));
        // The three entry kinds share a nested name; each is known by its owner's.
        Add<CostumeSet.Parts>(types, "CostumeSet.Parts");
        Add<FaceCostumeSet.Parts>(types, "FaceCostumeSet.Parts");
        Add<HairCostumeSet.Parts>(types, "HairCostumeSet.Parts");
        Add<BaseCostumeSet.SerializableData>(types, "BaseCostumeSet.SerializableData");
    }

    private static void Add<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T>(TypeRegistry types, string name)
        where T : new()
    {
        if (!types.TryGet(typeof(T), out _))
            types.Register<T>(name);
    }
}
