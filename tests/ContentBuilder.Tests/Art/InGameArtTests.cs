using System.Runtime.CompilerServices;
using GolfGame.ContentBuilder.Art;
using GolfGame.Game.Sim;

namespace GolfGame.ContentBuilder.Tests.Art;

/// <summary>The match's built-in pictures as their manifest draws them.</summary>
public class InGameArtTests
{
    private static string Folder([CallerFilePath] string thisFile = "")
    {
        var dir = new DirectoryInfo(Path.GetDirectoryName(thisFile)!);
        while (!File.Exists(Path.Combine(dir!.FullName, "GolfGame.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir.FullName, "content", ArtBuilder.FolderName, "ingame");
    }

    // Each particle is a square of this picture: a hard or opaque edge would show the square itself. From the middle
    // out the picture only fades, from nearly full to clear before the edge, so the corners and the sides show nothing.
    [Fact]
    public void ParticlePicture_IsFullAtItsMiddle_FadesOutward_AndIsClearAtItsEdges()
    {
        var errors = new List<string>();
        var entry = Assert.Single(ArtManifest.Read(Folder(), errors)!.Entries, e => e.Name == GolfEffectTemplates.ParticleTexturePath);
        Assert.Empty(errors);
        byte[] rgba = SvgRenderer.RenderRgba(entry.Source, entry.Width, entry.Height);
        int size = entry.Width;
        Assert.Equal(size, entry.Height);
        byte Alpha(int x, int y) => rgba[(y * size + x) * 4 + 3];

        Assert.True(Alpha(size / 2, size / 2) > 230, $"the middle's alpha {Alpha(size / 2, size / 2)}");
        for (int i = 0; i < size; i++)
        {
            Assert.Equal(0, Alpha(i, 0));
            Assert.Equal(0, Alpha(i, size - 1));
            Assert.Equal(0, Alpha(0, i));
            Assert.Equal(0, Alpha(size - 1, i));
        }
        // Along the middle row from the centre to the edge: never more opaque than a step nearer the middle.
        for (int x = size / 2 + 1; x < size; x++)
            Assert.True(Alpha(x, size / 2) <= Alpha(x - 1, size / 2) + 1, $"alpha rises at {x}: {Alpha(x - 1, size / 2)} then {Alpha(x, size / 2)}");
        // White, so the effect's colour tints it.
        int middle = (size / 2 * size + size / 2) * 4;
        Assert.Equal(new byte[] { 255, 255, 255 }, rgba.AsSpan(middle, 3).ToArray());
    }
}
