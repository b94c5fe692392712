using System.Text;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;

namespace GolfGame.Game.Assets.Loaders;

/// <summary>
/// The base of the equipment and ambience loaders: they request a model and its textures, wait until every piece
/// has arrived, and hand the result to their caller's callback.
/// </summary>
/// <remarks>Main thread only.</remarks>
public partial class loaderBase
{
    /// <summary>The state bit of a model still missing.</summary>
    public const int FLAG_SCENEOBJECT = 1;

    /// <summary>The keyword of a material tinted with the skin colour.</summary>
    public const string SkinColorKeyword = "_SkinColor_ON";

    /// <summary>The colour property of the skin tint.</summary>
    public const string SkinColorProperty = "_SkinColor";

    [ThreadStatic]
    private static StringBuilder? s_strBuilder;

    /// <summary>Scratch space for building names, shared by the loaders of one thread.</summary>
    public static StringBuilder m_strBuilder => s_strBuilder ??= new StringBuilder();

    /// <summary>The source of assets of the current host.</summary>
    protected static ILoaderResources Resources => LoaderResources.Current;

    /// <summary>Drops the callback, the targets and the pending loads; the base does nothing.</summary>
    public virtual void Clear()
    {
    }

    /// <summary>Whether every request has been answered; the base answers false.</summary>
    public virtual bool IsLoadComplete() => false;

    /// <summary>
    /// The object of an answer as <typeparamref name="T"/>: a model as a scene object, a texture as a texture; an
    /// object of another kind counts as none.
    /// </summary>
    public static T? As<T>(object? obj) where T : class => obj as T;

    /// <summary>
    /// Puts <paramref name="slots"/> on <paramref name="material"/>: for each slot in order whose kind has a material
    /// property, the kind's keyword (if any) is switched on and the slot's texture set on the property. With
    /// <paramref name="skin_color"/>, a slot flagged for the skin colour also switches on "_SkinColor_ON" and sets
    /// "_SkinColor".
    /// </summary>
    public static void ApplySlots(Material material, IEnumerable<AssetMatData?> slots, Color? skin_color = null)
    {
        ArgumentNullException.ThrowIfNull(material);
        ArgumentNullException.ThrowIfNull(slots);
        foreach (var slot in slots)
        {
            if (slot is null)
                continue;
            var property = AssetMatData.GetPropertyName(slot.type);
            if (property.Length == 0)
                continue;
            var keyword = AssetMatData.GetPropertyKeyword(slot.type);
            if (keyword.Length > 0)
                material.EnableKeyword(keyword);
            if (slot.useAlpha && skin_color is { } skin)
            {
                material.EnableKeyword(SkinColorKeyword);
                material.SetColor(SkinColorProperty, skin);
            }
            material.SetTexture(property, slot.tex);
        }
    }
}
