/*
 * Imports icons from a small icon set into an art folder and checks the SVG files, the licence
 * text and the manifest lines that result. The constructor writes the set and an art folder that
 * already holds one entry, so every test can see whether earlier content survives. Results are
 * checked by reading the manifest back with the builder's reader, or by rendering the SVG and
 * sampling alpha values. Refused imports are checked for their message and, in most cases, for
 * leaving the folder as it was.
 */
using GolfGame.ContentBuilder.Art;

namespace GolfGame.ContentBuilder.Tests.Art;

public sealed class IconSetImporterTests : IDisposable
{
    // A set in the registry packages' form: a default 24 × 24 box, one icon of its own size, one at the default,
    // an alias that turns its parent and one that only renames it, and the set's information beside the icons.
    private const string Set = """
        {
          "prefix": "tiny",
          "width": 24, "height": 24,
          "icons": {
            "coin": { "body": "<circle cx=\"16\" cy=\"8\" r=\"8\" fill=\"#f2b632\"/>", "width": 32, "height": 16 },
            "flag": { "body": "<path d=\"M0 0h12v24H0z\" fill=\"#ff0000\"/>" }
          },
          "aliases": {
            "flag-turned": { "parent": "flag", "rotate": 1 },
            "money": { "parent": "coin" },
            "lost": { "parent": "gone" }
          }
        }
        """;

    /// <summary>
    /// The licence details are in a file beside icons.json; the importer is only passed the path of
    /// icons.json.
    /// </summary>
    private const string Info = """
        { "prefix": "tiny", "name": "Tiny Set", "author": { "name": "Someone", "url": "https://example.org/tiny" },
          "license": { "title": "MIT", "spdx": "MIT", "url": "https://example.org/tiny/LICENSE" } }
        """;

    private readonly string m_Root = Directory.CreateTempSubdirectory("golf-icons").FullName;

    private string SetFolder => Path.Combine(m_Root, "set");

    private string ArtFolder => Path.Combine(m_Root, "art", "icons");

    public IconSetImporterTests()
    {
        Directory.CreateDirectory(SetFolder);
        Directory.CreateDirectory(ArtFolder);
        File.WriteAllText(Path.Combine(SetFolder, "icons.json"), Set);
        File.WriteAllText(Path.Combine(SetFolder, "info.json"), Info);
        // One entry exists before any import, so it comes first in the expected lists and shows
        // that imports keep it.
        File.WriteAllText(Path.Combine(ArtFolder, ArtManifest.FileName), "target atlas Icons\nold.svg 8 8\n");
        File.WriteAllText(Path.Combine(ArtFolder, "old.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1 1\"/>");
    }

    private string IconsJson => Path.Combine(SetFolder, "icons.json");

    [Fact]
    public void Import_KnownIcons_WritesTheirSvgWithTheirBoxTheLicenceAndTheManifestLines()
    {
        // With no height given, it follows from the width and the icon's aspect: the 32 x 16 coin
        // at width 64 becomes 64 x 32, and the square flag 64 x 64. A null name leaves the icon's
        // own name.
        var errors = IconSetImporter.Import(IconsJson, ArtFolder, 64, null, [new("coin", "CoinIcon"), new("flag", null), new("money", "Money")]);

        Assert.Empty(errors);
        string coin = File.ReadAllText(Path.Combine(ArtFolder, "coin.svg"));
        Assert.Contains("viewBox=\"0 0 32 16\"", coin, StringComparison.Ordinal);
        Assert.Contains("<circle cx=\"16\"", coin, StringComparison.Ordinal);
        // The icon without a size of its own takes the set's.
        Assert.Contains("viewBox=\"0 0 24 24\"", File.ReadAllText(Path.Combine(ArtFolder, "flag.svg")), StringComparison.Ordinal);
        // An alias is the parent's drawing under the alias's name.
        Assert.Contains("<circle cx=\"16\"", File.ReadAllText(Path.Combine(ArtFolder, "money.svg")), StringComparison.Ordinal);
        // The licence file takes the set's prefix into its name.
        string licence = File.ReadAllText(Path.Combine(ArtFolder, "LICENSE-tiny.txt"));
        Assert.Contains("Tiny Set", licence, StringComparison.Ordinal);
        Assert.Contains("Someone", licence, StringComparison.Ordinal);
        Assert.Contains("MIT", licence, StringComparison.Ordinal);
        Assert.Contains("https://example.org/tiny/LICENSE", licence, StringComparison.Ordinal);

        // The manifest keeps its own lines, draws a wide icon at its aspect and reads back as the builder reads it.
        var manifest = ArtManifest.Read(ArtFolder, []);
        Assert.NotNull(manifest);
        Assert.Equal(
            [("old.svg", 8, 8, "old"), ("coin.svg", 64, 32, "CoinIcon"), ("flag.svg", 64, 64, "flag"), ("money.svg", 64, 32, "Money")],
            manifest.Entries.Select(e => (Path.GetFileName(e.Source), e.Width, e.Height, e.Name)));
    }

    [Fact]
    public void Import_IconAgainUnderItsName_ReplacesItsManifestLine()
    {
        Assert.Empty(IconSetImporter.Import(IconsJson, ArtFolder, 64, null, [new("flag", "Flag")]));
        // Same icon and same name, so the second import changes the width from 64 to 32 in the
        // existing line; a second line would show up as a third entry below.
        Assert.Empty(IconSetImporter.Import(IconsJson, ArtFolder, 32, null, [new("flag", "Flag")]));

        var manifest = ArtManifest.Read(ArtFolder, []);
        Assert.Equal([("old", 8), ("Flag", 32)], manifest!.Entries.Select(e => (e.Name, e.Width)));
    }

    [Fact]
    public void Import_IconAgainUnderANewName_AddsALineAndKeepsEveryOther()
    {
        // A comment in the manifest lets the test see that the import edits the text and does not
        // rebuild it from the parsed entries.
        File.AppendAllText(Path.Combine(ArtFolder, ArtManifest.FileName), "# the coin is the shop's too\n");
        Assert.Empty(IconSetImporter.Import(IconsJson, ArtFolder, 64, null, [new("flag", null), new("coin", "CoinIcon")]));
        // Names are case-sensitive, so "Flag" is new beside "flag" and gets its own line. The coin
        // at width 32 becomes 32 x 16, the same 2:1 shape as its earlier line.
        Assert.Empty(IconSetImporter.Import(IconsJson, ArtFolder, 32, null, [new("flag", "Flag"), new("coin", "ShopCoin")]));

        // Two sprites share each file, every earlier line kept, comments too.
        var manifest = ArtManifest.Read(ArtFolder, []);
        Assert.Equal(
            [("old.svg", 8, 8, "old"), ("flag.svg", 64, 64, "flag"), ("coin.svg", 64, 32, "CoinIcon"), ("flag.svg", 32, 32, "Flag"), ("coin.svg", 32, 16, "ShopCoin")],
            manifest!.Entries.Select(e => (Path.GetFileName(e.Source), e.Width, e.Height, e.Name)));
        Assert.Contains("# the coin is the shop's too", File.ReadAllText(Path.Combine(ArtFolder, ArtManifest.FileName)), StringComparison.Ordinal);
    }

    /// <summary>
    /// Every case starts with flag.svg already listed as "Flag" at 64 x 64. A name may belong to
    /// one file only, must be fit for a line whose fields are parted by spaces, and a file listed
    /// twice must keep its aspect: 48 x 24 is 2:1 against the 1:1 already there.
    /// </summary>
    [Theory]
    [InlineData("coin", "old", 64, 0, "\"old\" is already the name of old.svg")]
    [InlineData("flag", "FlagWide", 48, 24, "flag.svg is drawn as \"Flag\" at 64 x 64; a 48 x 24 box would stretch it")]
    [InlineData("coin", "Coin Icon", 64, 0, "\"Coin Icon\" is not a name for the manifest")]
    [InlineData("coin", "Flag", 64, 0, "\"Flag\" is already the name of flag.svg")]
    public void Import_LineTheManifestCannotHold_IsRefusedAndNothingChanges(string icon, string name, int width, int height, string reason)
    {
        Assert.Empty(IconSetImporter.Import(IconsJson, ArtFolder, 64, null, [new("flag", "Flag")]));
        // Both files are read after the first import, so the comparison covers only what the
        // refused one did.
        string manifestBefore = File.ReadAllText(Path.Combine(ArtFolder, ArtManifest.FileName));
        string flagBefore = File.ReadAllText(Path.Combine(ArtFolder, "flag.svg"));

        // A height of 0 in the case data stands for no height at all.
        var errors = IconSetImporter.Import(IconsJson, ArtFolder, width, height == 0 ? null : height, [new(icon, name)]);

        Assert.Contains(errors, e => e.Contains(reason, StringComparison.Ordinal));
        Assert.Equal(manifestBefore, File.ReadAllText(Path.Combine(ArtFolder, ArtManifest.FileName)));
        Assert.Equal(flagBefore, File.ReadAllText(Path.Combine(ArtFolder, "flag.svg")));
        // The refusal must come before any drawing is written, not only before the manifest is.
        Assert.False(File.Exists(Path.Combine(ArtFolder, "coin.svg")));
    }

    [Fact]
    public void Import_TurnedAlias_DrawsTheParentTurnedAQuarter()
    {
        Assert.Empty(IconSetImporter.Import(IconsJson, ArtFolder, 24, null, [new("flag-turned", null)]));

        // The flag's red left half, turned a quarter clockwise, is the top half.
        byte[] rgba = SvgRenderer.RenderRgba(Path.Combine(ArtFolder, "flag-turned.svg"), 24, 24);
        // Column 12 of row 4, in the top half: the alpha byte is at (4 * 24 + 12) * 4 + 3 = 435.
        // The next line takes the same column in row 20, in the bottom half, which must be clear.
        Assert.Equal(255, rgba[((4 * 24) + 12) * 4 + 3]);
        Assert.Equal(0, rgba[((20 * 24) + 12) * 4 + 3]);
    }

    [Fact]
    public void Import_BoxOfAnotherAspect_CentresTheIconUnstretched()
    {
        // The 24 × 24 flag in a 48 × 24 box: its red left half lands in the middle, the box's ends stay clear.
        Assert.Empty(IconSetImporter.Import(IconsJson, ArtFolder, 48, 24, [new("flag", "FlagWide")]));

        // The new line is added after old.svg's, so it is the last entry.
        Assert.Equal(("FlagWide", 48, 24), ArtManifest.Read(ArtFolder, [])!.Entries.Select(e => (e.Name, e.Width, e.Height)).Last());
        byte[] rgba = SvgRenderer.RenderRgba(Path.Combine(ArtFolder, "flag.svg"), 48, 24);
        // The flag keeps its 24 x 24 size and spans columns 12 to 36, with red from 12 to 24.
        // Column 4 is margin, 16 is red and 30 is the flag's own empty half. A stretched flag
        // would be red from 0 to 24 and fail at column 4.
        Assert.Equal(0, rgba[((12 * 48) + 4) * 4 + 3]);
        Assert.Equal(255, rgba[((12 * 48) + 16) * 4 + 3]);
        Assert.Equal(0, rgba[((12 * 48) + 30) * 4 + 3]);
    }

    /// <summary>
    /// The three cases are a name the set lacks, an alias whose parent is missing, and a name with
    /// path parts, which would otherwise lead out of the art folder.
    /// </summary>
    [Theory]
    [InlineData("nosuch", "no icon \"nosuch\" in the set tiny")]
    [InlineData("lost", "\"lost\" is an alias of \"gone\", which the set tiny does not hold")]
    [InlineData("../coin", "\"../coin\" is not an icon name")]
    public void Import_UnknownIcon_IsRefusedByNameAndNothingIsWritten(string icon, string reason)
    {
        // A good icon goes first in the same call, so the test shows that one bad name refuses the
        // whole import and not just its own icon.
        var errors = IconSetImporter.Import(IconsJson, ArtFolder, 64, null, [new("coin", null), new(icon, null)]);

        Assert.Contains(errors, e => e.Contains(reason, StringComparison.Ordinal));
        // The two starting files alone remain: no coin.svg and no licence file.
        Assert.Equal(["art.txt", "old.svg"], Directory.GetFiles(ArtFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("target atlas Icons\nold.svg 8 8\n", File.ReadAllText(Path.Combine(ArtFolder, ArtManifest.FileName)));
    }

    [Fact]
    public void Import_SetWithoutLicence_IsRefused()
    {
        // The icons file carries no licence of its own, so removing this one leaves the set
        // without any.
        File.Delete(Path.Combine(SetFolder, "info.json"));

        var errors = IconSetImporter.Import(IconsJson, ArtFolder, 64, null, [new("coin", null)]);

        Assert.Contains(errors, e => e.Contains("names no licence", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(ArtFolder, "coin.svg")));
    }

    [Fact]
    public void Import_FolderWithoutManifest_IsRefused()
    {
        // The importer adds to a manifest that is already there, because that is where the target
        // is named; it does not start one.
        File.Delete(Path.Combine(ArtFolder, ArtManifest.FileName));

        var errors = IconSetImporter.Import(IconsJson, ArtFolder, 64, null, [new("coin", null)]);

        Assert.Contains(errors, e => e.Contains("art.txt: missing", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(m_Root, recursive: true);
}
