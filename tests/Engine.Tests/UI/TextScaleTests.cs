using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.UI;

/// <summary>A label's text follows both axes of the scale its widget is drawn at, as the widget's triangles do.</summary>
public class TextScaleTests
{
    private readonly UIScene _scene = new();
    private readonly UIPanel _panel;
    private readonly Transform _holder;

    public TextScaleTests()
    {
        _scene.Host.UI.DefaultFont = new UIFont("mono", new MonoGlyphs());
        _panel = _scene.AddPanel("panel", 0);
        var holder = _scene.NewChild("holder", _panel.Transform);
        _holder = holder.Transform;
        var label = _scene.AddWidget<UILabel>("label", holder.Transform, 0, Vector2.Zero, 100, 20, collider: false);
        label.Pivot = UIPivot.TopLeft;
        label.Alignment = UITextAlignment.Left;
        label.FontSize = 10;
        label.Text = "abcd";
    }

    private List<ScreenTextRunItem> Runs()
    {
        _scene.Tick();
        return _scene.Graphics.LastFrame!.ScreenItems.OfType<ScreenTextRunItem>().ToList();
    }

    [Theory]
    [InlineData(1f, 1f, 10f, 1f)]
    [InlineData(0.5f, 1f, 10f, 0.5f)]
    [InlineData(1f, 2f, 20f, 0.5f)]
    [InlineData(2f, 0.5f, 5f, 4f)]
    [InlineData(-1f, 1f, 10f, -1f)]
    public void Scale_OnBothAxes_SizeFromTheVerticalAndStretchFromTheHorizontal(float x, float y, float size, float stretch)
    {
        _holder.LocalScale = new Vector3(x, y, 1f);

        var run = Assert.Single(Runs());

        Assert.Equal(size, run.Size, 4);
        Assert.Equal(stretch, run.WidthScale, 4);
        // The run starts at the label's scaled top left: the design area's middle is the screen's.
        Assert.Equal(320f, run.Position.X, 3);
        Assert.Equal(480f, run.Position.Y, 3);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 0f)]
    public void Scale_ZeroOnEitherAxis_DrawsNoText(float x, float y)
    {
        _holder.LocalScale = new Vector3(x, y, 1f);

        Assert.Empty(Runs());
    }

    [Fact]
    public void Panel_SquashedAcrossThenBack_HidesItsLabelsThenShowsThemAgain()
    {
        Assert.Single(Runs());

        // A panel hidden by squashing it to no width, as a slide-out clip leaves it.
        _panel.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        Assert.Empty(Runs());

        _panel.Transform.LocalScale = Vector3.One;
        Assert.Equal(10f, Assert.Single(Runs()).Size, 4);
    }

    [Fact]
    public void Panel_HiddenOrClear_HidesItsLabels()
    {
        _panel.Alpha = 0f;
        Assert.Empty(Runs());

        _panel.Alpha = 1f;
        _panel.SceneObject.SetActive(false);
        Assert.Empty(Runs());
    }
}
