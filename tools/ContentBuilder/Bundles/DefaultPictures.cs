using System.Text;

namespace GolfGame.ContentBuilder.Bundles;

/// <summary>
/// The built-in pictures that stand in while a bundle picture is missing and that content/art does not draw yet, drawn
/// simply: a tinted card with a darker frame, one tint per family. Written as "{path}.png" under the packaged platform
/// folder, with the built-in materials (whose textures may be drawn pictures).
/// </summary>
public static class DefaultPictures
{
    /// <summary>The picture paths and their tints.</summary>
    public static readonly IReadOnlyList<(string Path, (byte R, byte G, byte B) Tint)> Pictures =
    [
        ("DefaultObject/Banner/DefaultBanner", (70, 110, 160)),
        ("DefaultObject/Kingdom/Default_KingdomDiv", (180, 150, 90)),
        ("DefaultObject/SpecialOffer/DefaultUnlockOffer", (230, 140, 50)),
        ("DefaultObject/Sponsor/SponsorLogoDefault", (100, 100, 110)),
        ("DefaultObject/SponsorShip/Default_Sponsorship", (110, 130, 150)),
        ("Flag/DefaultFlag", (200, 200, 200)),
    ];

    /// <summary>The built-in materials, in the bundle material form, their textures picture paths.</summary>
    public static readonly IReadOnlyList<(string Path, string Json)> Materials =
    [
        ("DefaultObject/Material/defaultBall", """{ "shader": "Unlit/Texture", "texture": "DefaultObject/Equip/Ball/Default_Ball" }"""),
    ];

    /// <summary>Writes every picture and material under <paramref name="platformFolder"/>; the files written.</summary>
    public static IReadOnlyList<string> Write(string platformFolder)
    {
        var written = new List<string>();
        foreach (var (path, tint) in Pictures)
            written.Add(Write(platformFolder, path + ".png", Draw(tint)));
        foreach (var (path, json) in Materials)
            written.Add(Write(platformFolder, path + ".material", Encoding.UTF8.GetBytes(json)));
        return written;
    }

    /// <summary>A 16 × 16 card of <paramref name="tint"/> inside a frame one shade darker.</summary>
    public static byte[] Draw((byte R, byte G, byte B) tint) =>
        TinyPng.Encode(16, 16, (x, y) =>
        {
            bool frame = x is 0 or 15 || y is 0 or 15;
            return frame ? ((byte)(tint.R * 3 / 5), (byte)(tint.G * 3 / 5), (byte)(tint.B * 3 / 5), (byte)255) : (tint.R, tint.G, tint.B, (byte)255);
        });

    private static string Write(string platformFolder, string relative, byte[] bytes)
    {
        string path = Path.Combine(platformFolder, relative.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
