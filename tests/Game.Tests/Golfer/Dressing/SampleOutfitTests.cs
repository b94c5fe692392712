using System.IO.Compression;
using System.Text.RegularExpressions;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Reflection;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Course;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.RefData2;
using GolfGame.Game.Tests.Robustness;
using GolfGame.TestSupport;
using Galloran.Shared;
using Shape = GolfGame.Game.Sim.Golfer.GolfPlayer.ShapePartsType;

namespace GolfGame.Game.Tests.Golfer.Dressing;

/// <summary>
/// Golfers dressed from the sample tables over the sample bundles as the content builder packs them, fetched through
/// the asset manager and the loaders from the host's cache folder: the faces, hairs, caps, glasses, body parts and
/// their textures as a player sees them.
/// </summary>
public sealed class SampleOutfitTests : HostedTest
{
    private GolfPlayer Dress(int character, params int[] costumes)
    {
        // The sample files are built on first use, by a builder that makes hosts of its own: this host is made current after.
        string built = SampleDownloads.Folder;
        GameLayers.Register();
        Host.Activate();
        string served = Path.Combine(Host.TemporaryCacheFolder, "files");
        foreach (string file in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(served, Path.GetRelativePath(built, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, true);
        }
        Host.Services.Set(GameDataArchives.Loaded(GameDataArchives.Sample));
        var types = Host.Services.GetOrAdd(() => new TypeRegistry());
        BundleScriptTypes.Register(types);
        CourseTypes.Register(types);
        var system = new BundleSystem(Host, Path.Combine(Host.TemporaryCacheFolder, "bundles"), types);
        Host.Services.Set<IBundleSystem>(system);
        var assets = AssetManager.Instance;
        assets.BundleSystem = system;
        assets.SetBaseUrl(new Uri(served).AbsoluteUri.TrimEnd('/'));
        Assert.True(assets.LoadAssetList(false, File.ReadAllBytes(Directory.GetFiles(served, "*.av").Single())));
        assets.LoadLookupTable();
        LoaderResources.Current = ResourceManagerLoaderResources.Shared;

        GolfPlayerTemplate.EnsureRegistered(Host);
        var golfer = Host.Templates.Instantiate(GolfPlayerTemplate.Path)!.GetComponent<GolfPlayer>()!;
        var face = new CharacterEquipment();
        face.Init(character, true, 1, true);
        var parts = new List<BaseEquipment>();
        foreach (int id in costumes)
        {
            var costume = new CostumeEquipment();
            costume.Init(id, true, 1, true);
            parts.Add(costume);
        }
        golfer.LobbyLoad(new() { [CommonDefine.EquipTypes.Character] = [face], [CommonDefine.EquipTypes.Costume] = parts });
        return golfer;
    }

    [Theory]
    [InlineData(1, new[] { 1101, 1102, 1103, 1104, 1105, 1106 }, "Face_M_01 Costume_Top_M_01 Costume_Pants_M_01 Costume_Gloves_M_01 Costume_Shoes_M_01",
        "Costume_Cap_M_01 Costume_Acc_M_01 Capped", "Tex_Top_M_01_A.png")]
    [InlineData(2, new[] { 1201, 1202, 1203, 1206 }, "Face_F_01 Costume_Top_F_01 Costume_Pants_F_01 - Costume_Shoes_F_01",
        "Costume_Cap_F_01 - Capped", "Tex_Top_F_01_A.png")]
    [InlineData(3, new int[0], "Face_M_02 - - - -", "- - Bare", null)]
    public async Task SampleOutfit_IsWornOnceItsDeliveriesArrived(int character, int[] costumes, string slots, string head, string? topTexture)
    {
        var golfer = Dress(character, costumes);

        await Pump.UntilAsync(() => Host.Tick(1f / 60f), () => golfer.IsLoadComplete() && golfer.m_loaderParts.IsLoadComplete() && golfer.m_dicLoadedCostume.Count == 0,
            () => "the sample outfit");

        Assert.Equal(slots, string.Join(" ", Enum.GetValues<Shape>().Where(s => s != Shape.Max).Select(s => golfer.m_dicLoadedShapes.GetValueOrDefault(s) ?? "-")));
        var shown = golfer.m_listHairParts.Where(v => v.ActiveSelf).Select(v => v.Name);
        Assert.Equal(head, $"{golfer.m_dicLinkCostumeObjects.GetValueOrDefault(ECostumePart.Cap)?.Name ?? "-"} "
            + $"{golfer.m_dicLinkCostumeObjects.GetValueOrDefault(ECostumePart.Accessories)?.Name ?? "-"} {string.Join("+", shown)}");
        Assert.Equal(topTexture, golfer.m_dicShapes[Shape.UpperBody].SharedMaterial?.MainTexture?.Path is { } path ? Path.GetFileName(path) : null);
        // Every part's bone data names bones the base body has.
        Assert.All(golfer.m_dicShapes.Values, slot => Assert.DoesNotContain(null, slot.Bones));
        var row = DataManager.Instance.RefManager.FindRefCharacter(character)!;
        var skin = DataManager.Instance.GetSkinColor(row.skin, (EGender)row.gender);
        Assert.Equal(skin, golfer.m_skinColor);
        Assert.Equal(skin, golfer.m_dicShapes[Shape.Glove].Material!.GetColor(loaderBase.SkinColorProperty));
    }

    // Each piece worn in one colour is drawn in the colour its icon shows it in (the first shape the icon draws over
    // its tile): trying a piece on shows on the golfer what its tile in the locker room promised.
    [Theory]
    [InlineData(1, 1101)]
    [InlineData(1, 1102)]
    [InlineData(1, 1103)]
    [InlineData(1, 1104)]
    [InlineData(2, 1201)]
    [InlineData(2, 1202)]
    [InlineData(2, 1203)]
    [InlineData(2, 1206)]
    public async Task SamplePiece_IsDrawnInTheColourOfItsIcon(int character, int costume)
    {
        var golfer = Dress(character, costume);
        await Pump.UntilAsync(() => Host.Tick(1f / 60f), () => golfer.IsLoadComplete() && golfer.m_loaderParts.IsLoadComplete() && golfer.m_dicLoadedCostume.Count == 0,
            () => "the sample piece");
        var row = DataManager.Instance.RefManager.FindRefCostume(costume)!;
        var part = (ECostumePart)row.costumePart;
        Renderer worn = part == ECostumePart.Cap
            ? golfer.m_dicLinkCostumeObjects[ECostumePart.Cap]!.GetComponentsInChildren<Renderer>().First()
            : golfer.m_dicShapes[(Shape)((int)part - 2)];
        Assert.Equal(row.assetID, part == ECostumePart.Cap ? golfer.m_dicLinkCostumeObjects[ECostumePart.Cap]!.Name : golfer.m_dicLoadedShapes[(Shape)((int)part - 2)]);

        var drawn = Drawn(worn);
        var icon = IconColour(row.assetIconID!);
        Assert.True(Math.Max(Math.Abs(drawn.R - icon.R), Math.Max(Math.Abs(drawn.G - icon.G), Math.Abs(drawn.B - icon.B))) <= 6f / 255f,
            $"{row.name} is drawn in {Hex(drawn)}, its icon shows it in {Hex(icon)}");
    }

    private static string Hex(Color c) => $"#{(int)MathF.Round(c.R * 255f):X2}{(int)MathF.Round(c.G * 255f):X2}{(int)MathF.Round(c.B * 255f):X2}";

    // The material's colour times its picture's (the sample's pictures are of one colour: their first pixel), times the
    // renderer's tint when it has one.
    private static Color Drawn(Renderer renderer)
    {
        var material = renderer.SharedMaterial!;
        var color = material.Color;
        if (material.MainTexture is { } texture)
        {
            string file = Directory.EnumerateFiles(Path.Combine(SampleDownloads.ContentFolder, "bundles"), Path.GetFileName(texture.Path), SearchOption.AllDirectories).Single();
            var (r, g, b) = FirstPixel(File.ReadAllBytes(file));
            color = new Color(color.R * r, color.G * g, color.B * b, color.A);
        }
        if (renderer is SkinnedMeshRenderer { m_TintProperty.Length: > 0 } skinned && material.HasProperty(skinned.m_TintProperty))
        {
            var tint = material.GetColor(skinned.m_TintProperty);
            color = new Color(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A);
        }
        return color;
    }

    // A PNG's first pixel: every row filter leaves the first pixel of the first row as it was stored.
    private static (float R, float G, float B) FirstPixel(byte[] png)
    {
        using var packed = new MemoryStream();
        for (int at = 8; at < png.Length;)
        {
            int length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (System.Text.Encoding.ASCII.GetString(png, at + 4, 4) == "IDAT")
                packed.Write(png, at + 8, length);
            at += 12 + length;
        }
        packed.Position = 0;
        using var raw = new ZLibStream(packed, CompressionMode.Decompress);
        var first = new byte[4];
        raw.ReadExactly(first);
        return (first[1] / 255f, first[2] / 255f, first[3] / 255f);
    }

    // The fill of the first shape the icon's source draws after its tile (its frame, face and gloss rectangles).
    private static Color IconColour(string sprite)
    {
        string folder = Directory.EnumerateDirectories(Path.Combine(SampleDownloads.ContentFolder, "art"))
            .Single(d => File.Exists(Path.Combine(d, "art.txt")) && File.ReadAllLines(Path.Combine(d, "art.txt")).Any(l => l.Split(' ').Last() == sprite));
        string svg = File.ReadAllText(Path.Combine(folder, "piece.svg"));
        var fills = Regex.Matches(svg, "<(?!rect)[a-z]+ [^>]*fill=\"#([0-9A-Fa-f]{6})\"");
        string hex = fills[0].Groups[1].Value;
        return Color.FromBytes(Convert.ToByte(hex[..2], 16), Convert.ToByte(hex[2..4], 16), Convert.ToByte(hex[4..], 16));
    }
}
