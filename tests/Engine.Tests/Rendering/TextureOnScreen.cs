using System.Numerics;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Rendering;

/// <summary>A widget showing a texture on the screen, as the UI shows a preview stand's picture.</summary>
internal sealed class TextureOnScreen : ScreenRenderer
{
    public TextureRef? Texture;

    protected internal override void CollectItems(List<ScreenItem> items) =>
        items.Add(new ScreenMeshItem(Texture, [new(Vector2.Zero, Vector2.Zero, Color.White)], null));
}
