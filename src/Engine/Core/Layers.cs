namespace GolfGame.Engine.Core;

/// <summary>
/// The 32 layers a scene object can sit on, the named ones by name, and masks over them for cameras and physics queries.
/// </summary>
/// <remarks>
/// The engine names only its own two layers; the game names the rest at start-up with <see cref="SetName"/>. Names
/// are the program's, shared by every host of the process; any thread may read them.
/// </remarks>
public static class Layers
{
    /// <summary>The number of layers; layer numbers run from 0 to <c>Count - 1</c>.</summary>
    public const int Count = 32;

    /// <summary>The layer of an object nobody placed on another.</summary>
    public const int Default = 0;
    /// <summary>The UI toolkit's layer, named "GUI": its camera draws it and its hit test casts at it.</summary>
    public const int Gui = 15;

    /// <summary>A mask with every layer.</summary>
    public const int AllMask = -1;

    private static readonly Lock s_gate = new();
    // Copy-on-write, so readers take no lock.
    private static volatile string[] s_names = CreateNames();

    /// <summary>The layer's name, or the empty text for an unnamed layer.</summary>
    public static string LayerToName(int layer)
    {
        CheckLayer(layer, nameof(layer));
        return s_names[layer];
    }

    /// <summary>The layer with this name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return name.Length == 0 ? -1 : Array.IndexOf(s_names, name);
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

    /// <summary>Names <paramref name="layer"/>; naming a layer again with its own name changes nothing.</summary>
    /// <exception cref="ArgumentException">The name is empty, or another layer has it.</exception>
    /// <exception cref="InvalidOperationException">The layer already has another name.</exception>
    public static void SetName(int layer, string name)
    {
        CheckLayer(layer, nameof(layer));
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (s_gate)
        {
            var names = s_names;
            if (names[layer] == name)
            {
                return;
            }

            if (names[layer].Length != 0)
            {
                throw new InvalidOperationException($"Layer {layer} is already named \"{names[layer]}\".");
            }

            if (Array.IndexOf(names, name) >= 0)
            {
                throw new ArgumentException($"Another layer is already named \"{name}\".", nameof(name));
            }

            var copy = (string[])names.Clone();
            copy[layer] = name;
            s_names = copy;
        }
    }

    private static string[] CreateNames()
    {
        var names = new string[Count];
        Array.Fill(names, "");
        names[Default] = "Default";
        names[Gui] = "GUI";
        return names;
    }
}
