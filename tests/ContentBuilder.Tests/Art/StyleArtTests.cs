/*
 * Checks the style's drawn art against UIStyle, in two steps. One test compares the manifest and
 * the borders file with UIStyle.Pieces, and the other renders each manifest entry and looks at its
 * pixels. Both find the sources through Folder, so they read the repository's own files and not a
 * copied fixture.
 */
using System.Runtime.CompilerServices;
using GolfGame.ContentBuilder.Art;
using GolfGame.ContentBuilder.UI;
using GolfGame.Game.UI;

namespace GolfGame.ContentBuilder.Tests.Art;

/// <summary>The style's SVG sources against the style class the templates read: same sprites, sizes, borders and edge colour.</summary>
public class StyleArtTests
{
    /// <summary>
    /// The compiler fills thisFile with this source's path, and the loop climbs from there to the
    /// folder holding GolfGame.slnx. It therefore needs the source tree at the path it was compiled
    /// from.
    /// </summary>
    private static string Folder([CallerFilePath] string thisFile = "")
    {
        var dir = new DirectoryInfo(Path.GetDirectoryName(thisFile)!);
        while (!File.Exists(Path.Combine(dir!.FullName, "GolfGame.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir.FullName, "content", ArtBuilder.FolderName, "style");
    }

    [Fact]
    public void Manifest_ListsEveryPieceOfTheStyleAtItsSizeWithItsBorders()
    {
        var errors = new List<string>();
        var manifest = ArtManifest.Read(Folder(), errors);
        var borders = AtlasBuilder.ReadBorders(Path.Combine(Folder(), AtlasBuilder.BordersFileName), UIStyle.Pieces.Select(p => p.Sprite).ToHashSet(), errors);

        // Both reads add to one list, so a problem in either shows its message before the manifest
        // is used.
        Assert.Empty(errors);
        Assert.Equal((ArtTargetKind.Atlas, UIStyle.AtlasName), (manifest!.Kind, manifest.Target));
        var drawn = manifest.Entries.Select(e => (e.Name, e.Width, e.Height, borders[e.Name][0], borders[e.Name][1], borders[e.Name][2], borders[e.Name][3]));
        // Sorting both sides makes the order of entries irrelevant, while a missing, extra or
        // doubled piece still fails.
        Assert.Equal(UIStyle.Pieces.Select(p => (p.Sprite, p.Width, p.Height, p.Left, p.Bottom, p.Right, p.Top)).Order(), drawn.Order());
    }

    [Fact]
    public void Pieces_DrawnAtTheirSize_HaveInkAndTheEdgesTakeThePalettesEdgeColour()
    {
        var errors = new List<string>();
        foreach (var entry in ArtManifest.Read(Folder(), errors)!.Entries)
        {
            byte[] rgba = SvgRenderer.RenderRgba(entry.Source, entry.Width, entry.Height);
            Assert.True(Enumerable.Range(0, rgba.Length / 4).Any(i => rgba[i * 4 + 3] > 200), $"{entry.Name} draws nothing opaque");
            if (entry.Name is "panel_edge" or "button_edge" or "tab_edge")
            {
                // The middle of the left border line.
                int at = (entry.Height / 2 * entry.Width + 1) * 4;
                Assert.Equal(new byte[] { UIStyle.Edge.R8, UIStyle.Edge.G8, UIStyle.Edge.B8, 255 }, rgba.AsSpan(at, 4).ToArray());
            }
        }
    }
}
