using System.Globalization;
using System.Numerics;
using System.Text.Json;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.Assets.Bundles;

public static partial class AssetIOUtil
{
    /// <summary>
    /// The object at an index path ("0/2/1": the first root, its third child, that one's second child); none for an
    /// empty path or an index outside its list, negative ones included.
    /// </summary>
    /// <exception cref="FormatException">A piece of the path is not a decimal integer (one too large for any list finds none).</exception>
    public static SceneObject? GetTargetObjectByPath(SceneObject?[]? roots, string? path)
    {
        if (roots is null || string.IsNullOrEmpty(path))
            return null;
        string[] pieces = path.Replace('\\', '/').Split('/');
        SceneObject? current = null;
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int index))
            {
                // A whole number too large for any list is an index outside it; anything else is no index at all.
                string digits = pieces[i].Length > 0 && pieces[i][0] is '-' or '+' ? pieces[i][1..] : pieces[i];
                if (digits.Length > 0 && digits.All(char.IsAsciiDigit))
                    return null;
                throw new FormatException($"\"{pieces[i]}\" of the path \"{path}\" is not an index");
            }
            if (i == 0)
            {
                if (index < 0 || index >= roots.Length)
                    return null;
                current = roots[index];
            }
            else
            {
                if (index < 0 || index >= current!.Transform.ChildCount)
                    return null;
                current = current.Transform.GetChild(index).SceneObject;
            }
            if (current is null)
                return null;
        }
        return current;
    }

    /// <summary>A colour from "RGBA(r, g, b, a)", or from any other four-letter prefix with three numbers (alpha 1).</summary>
    /// <exception cref="FormatException">A number is malformed or missing.</exception>
    public static Color GetColor(string? data)
    {
        ArgumentNullException.ThrowIfNull(data);
        bool rgba = data.Contains("RGBA", StringComparison.Ordinal);
        float[] n = Numbers(Inner(data, rgba ? 5 : 4), rgba ? 4 : 3);
        return new Color(n[0], n[1], n[2], rgba ? n[3] : 1f);
    }

    /// <summary>A vector from "(x, y)".</summary>
    /// <exception cref="FormatException">A number is malformed or missing.</exception>
    public static Vector2 GetVector2(string? data)
    {
        float[] n = Numbers(Inner(data, 1), 2);
        return new Vector2(n[0], n[1]);
    }

    /// <summary>A vector from "(x, y, z)".</summary>
    /// <exception cref="FormatException">A number is malformed or missing.</exception>
    public static Vector3 GetVector3(string? data)
    {
        float[] n = Numbers(Inner(data, 1), 3);
        return new Vector3(n[0], n[1], n[2]);
    }

    /// <summary>A vector from "(x, y, z, w)".</summary>
    /// <exception cref="FormatException">A number is malformed or missing.</exception>
    public static Vector4 GetVector4(string? data)
    {
        float[] n = Numbers(Inner(data, 1), 4);
        return new Vector4(n[0], n[1], n[2], n[3]);
    }

    /// <summary>A rectangle from "(x:1, y:2, width:3, height:4)"; each part's label is ignored.</summary>
    /// <exception cref="FormatException">A number is malformed or missing.</exception>
    public static Rect GetRect(string? data)
    {
        string[] parts = Inner(data, 1).Split(',');
        if (parts.Length < 4)
            throw new FormatException($"A rectangle needs four parts: \"{data}\".");
        var n = new float[4];
        for (int i = 0; i < 4; i++)
        {
            string[] piece = parts[i].Split(':');
            if (piece.Length < 2)
                throw new FormatException($"A rectangle part needs a label and a number: \"{parts[i]}\".");
            n[i] = Number(piece[1]);
        }
        return new Rect(n[0], n[1], n[2], n[3]);
    }

    // The box is kept as its corners; a missing member stays zero.
    private static UIBounds GetBox(JsonElement value)
    {
        Vector3 center = value.TryGetProperty("Center", out var c) && c.ValueKind == JsonValueKind.String ? GetVector3(c.GetString()) : Vector3.Zero;
        Vector3 extents = value.TryGetProperty("Extents", out var e) && e.ValueKind == JsonValueKind.String ? GetVector3(e.GetString()) : Vector3.Zero;
        return new UIBounds(center - extents, center + extents);
    }

    private static string Inner(string? data, int prefix)
    {
        if (data is null || data.Length < prefix + 1)
            throw new FormatException($"\"{data}\" is too short for its form.");
        return data[prefix..^1];
    }

    private static float[] Numbers(string inner, int count)
    {
        string[] parts = inner.Split(',');
        if (parts.Length < count)
            throw new FormatException($"\"{inner}\" needs {count} numbers.");
        var numbers = new float[count];
        for (int i = 0; i < count; i++)
            numbers[i] = Number(parts[i]);
        return numbers;
    }

    private static float Number(string text) => float.Parse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture);
}
