using Raylib_cs;

namespace GolfGame.Engine.Raylib.Tests;

/// <summary>Which pictures reach video memory when the world and the screen ask for images.</summary>
public sealed class WorldTextureTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("world-textures").FullName;
    private readonly List<string> _screenLoads = [];
    private readonly List<string> _worldLoads = [];
    private uint _nextId = 1;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private RaylibUIDrawing Drawing() => new(
        default, Path.Combine(_dir, "font.ttf"), 16,
        path => Load(_screenLoads, path),
        path => Load(_worldLoads, path));

    private Texture2D? Load(List<string> loads, string path)
    {
        loads.Add(path);
        return new Texture2D { Id = _nextId++, Width = 4, Height = 4 };
    }

    private string Picture(string name)
    {
        string path = Path.Combine(_dir, name);
        File.WriteAllBytes(path, [0]);
        return path;
    }

    // The ground's picture is loaded once, as the world draws it, and asked for again costs nothing; the screen's copy
    // is loaded only when a widget shows the same picture.
    [Fact]
    public void WorldTexture_LoadsOnlyTheWorldsCopy_Once()
    {
        string grass = Picture("grass.png");
        var drawing = Drawing();

        var first = drawing.WorldTexture(grass);
        var again = drawing.WorldTexture(grass);

        Assert.Equal([grass], _worldLoads);
        Assert.Empty(_screenLoads);
        Assert.Equal(first!.Value.Id, again!.Value.Id);

        var shown = drawing.Texture(grass);
        Assert.Equal([grass], _screenLoads);
        Assert.NotEqual(first.Value.Id, shown!.Value.Id);
    }

    [Fact]
    public void WorldTexture_MissingFile_IsNothing_AndLoadsNothing()
    {
        var drawing = Drawing();

        Assert.Null(drawing.WorldTexture(Path.Combine(_dir, "gone.png")));
        Assert.Null(drawing.Texture(Path.Combine(_dir, "gone.png")));

        Assert.Empty(_worldLoads);
        Assert.Empty(_screenLoads);
    }
}
