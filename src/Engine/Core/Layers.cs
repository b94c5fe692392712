namespace GolfGame.Engine.Core;

/// <summary>
/// The 32 layers a scene object can sit on, the named ones by name, and masks over them for cameras and physics queries.
/// </summary>
public static class Layers
{
    /// <summary>The number of layers; layer numbers run from 0 to <c>Count - 1</c>.</summary>
    public const int Count = 32;

    /// <summary>The layer of an object nobody placed on another.</summary>
    public const int Default = 0;
    /// <summary>The ball.</summary>
    public const int Ball = 8;
    /// <summary>The players.</summary>
    public const int Player = 9;
    /// <summary>The ground and what stands on it.</summary>
    public const int GroundObject = 10;
    /// <summary>The aim marker projected on the ground.</summary>
    public const int TargetProjector = 11;
    /// <summary>Water hazards.</summary>
    public const int Water = 12;
    /// <summary>The hole.</summary>
    public const int Hole = 13;
    /// <summary>The sun and its light.</summary>
    public const int Sun = 14;
    /// <summary>The UI, named "GUI".</summary>
    public const int Gui = 15;

    /// <summary>A mask with every layer.</summary>
    public const int AllMask = -1;

    private static readonly string[] Names = CreateNames();

    /// <summary>The layer's name, or the empty text for an unnamed layer.</summary>
    public static string LayerToName(int layer)
    {
        CheckLayer(layer, nameof(layer));
        return Names[layer];
    }

    /// <summary>The layer with this name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return name.Length == 0 ? -1 : Array.IndexOf(Names, name);
    }

    /// <summary>The mask of the named layers.</summary>
    /// <exception cref="ArgumentException">A name is not a layer's.</exception>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer < 0)
            {
                throw new ArgumentException($"There is no layer named \"{name}\".", nameof(names));
            }

            mask |= 1 << layer;
        }

        return mask;
    }

    /// <summary>The mask of one layer.</summary>
    public static int MaskOf(int layer)
    {
        CheckLayer(layer, nameof(layer));
        return 1 << layer;
    }

    /// <summary>True when <paramref name="mask"/> includes <paramref name="layer"/>.</summary>
    public static bool Contains(int mask, int layer)
    {
        CheckLayer(layer, nameof(layer));
        return (mask & (1 << layer)) != 0;
    }

    internal static void CheckLayer(int layer, string parameterName)
    {
        if (layer is < 0 or >= Count)
        {
            throw new ArgumentOutOfRangeException(parameterName, layer, "A layer is a number from 0 to 31.");
        }
    }

    private static string[] CreateNames()
    {
        var names = new string[Count];
        Array.Fill(names, "");
        names[Default] = "Default";
        names[Ball] = "Ball";
        names[Player] = "Player";
        names[GroundObject] = "GroundObject";
        names[TargetProjector] = "TargetProjector";
        names[Water] = "Water";
        names[Hole] = "Hole";
        names[Sun] = "Sun";
        names[Gui] = "GUI";
        return names;
    }
}
