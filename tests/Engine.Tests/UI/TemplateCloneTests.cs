/*
 * Clones a panel holding a frame and an inset anchored to it, then checks that the copy stands on
 * its own. The copy's frame is resized, coloured and clicked while the template is switched off;
 * the copy's inset must follow its own frame, and the template must keep its sizes and colour.
 */
using System.Numerics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.UI;

public class TemplateCloneTests
{
    private readonly UIScene _scene = new();

    [Fact]
    public void Clone_OfAPanelTemplate_HasItsOwnHitsAnchorsAndDrawing()
    {
        var template = _scene.AddPanel("template", 3);
        var frame = _scene.AddWidget<UITexture>("frame", template.Transform, 0, Vector2.Zero, 200, 100);
        var inset = _scene.AddWidget<UITexture>("inset", template.Transform, 1, Vector2.Zero, 180, 80, collider: false);
        inset.SetAnchor(frame.Transform);
        _scene.Tick();

        var copy = template.SceneObject.Clone(_scene.Camera.Transform);
        copy.Transform.LocalPosition = new Vector3(0f, 300f, 0f);
        // With the template off, the draw list and the click can only involve the copy's widgets.
        template.SceneObject.SetActive(false);
        var copyFrame = copy.Transform.Find("frame")!.SceneObject.GetComponent<UITexture>()!;
        var copyInset = copy.Transform.Find("inset")!.SceneObject.GetComponent<UITexture>()!;
        var clicks = _scene.Record(copyFrame);
        copyFrame.SetDimensions(400, 200);
        copyFrame.Color = Color.Red;

        _scene.Click(copyFrame);

        Assert.Same(copyFrame.Transform, copyInset.LeftAnchor.Target);
        // The anchors keep the original margins of 10 a side, so 400 by 200 gives 380 by 180.
        Assert.Equal((380, 180), (copyInset.Width, copyInset.Height));
        Assert.Equal((180, 80), (inset.Width, inset.Height));
        Assert.Contains("frame:click", clicks);
        Assert.Equal(["frame", "inset"], _scene.Root.DrawList.Entries.Select(e => e.Widget.Name));
        Assert.Contains(_scene.Graphics.LastFrame!.ScreenItems.OfType<ScreenMeshItem>(), m => m.Vertices[0].Color == Color.Red);
        Assert.Equal(Color.White, frame.Color);
    }
}
