using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Tests.UI.Widgets;

public class CircleProgressbarTests : WidgetTest
{
    private readonly UICircleProgressbar _gauge;
    private readonly UISprite _sprite;
    private readonly Transform _thumb;
    private readonly UILabel _label;
    private int _full;

    public CircleProgressbarTests()
    {
        var obj = NewChild("gauge");
        obj.SetActive(false);
        _sprite = AddWidget<UISprite>("ring", obj.Transform, Vector2.Zero, 200, 200, collider: false);
        _sprite.Type = UISpriteType.Filled;
        _sprite.FillDirection = UIFillDirection.Radial360;
        _thumb = NewChild("thumb", obj.Transform, new Vector2(0f, 100f)).Transform;
        _label = AddWidget<UILabel>("label", obj.Transform, Vector2.Zero, collider: false);
        _gauge = obj.AddComponent<UICircleProgressbar>();
        _gauge.m_Progressbar = _sprite;
        _gauge.m_trThumb = _thumb;
        _gauge.m_labelProgressbar = _label;
        obj.SetActive(true);
        _gauge.SetCallback(() => _full++, "[b2b2b2]");
    }

    [Fact]
    public void SetFillAmount_HalfWithTheDefaultColour_LabelsAndPutsTheThumbHalfWayRound()
    {
        _gauge.SetFillAmount(5f, 10f, false);

        Assert.Equal("5[b2b2b2]/10[-]", _label.Text);
        Assert.Equal(0.5f, _sprite.FillAmount);
        Assert.True(_thumb.SceneObject.ActiveSelf);
        Assert.Equal(0f, _thumb.LocalPosition.X, 3);
        Assert.Equal(-100f, _thumb.LocalPosition.Y, 3);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void SetFillAmount_Full_HidesTheThumbAndReportsOnlyWhenComplete(bool complete, int reports)
    {
        _gauge.SetFillAmount(10f, 10f, complete);

        Assert.False(_thumb.SceneObject.ActiveSelf);
        Assert.Equal(reports, _full);
    }

    [Fact]
    public void SetCallback_EmptyColour_MakesThePlainLabel()
    {
        _gauge.SetCallback(null, "");

        _gauge.SetFillAmount(3.7f, 10f, false);

        Assert.Equal("3/10", _label.Text);
    }

    [Fact]
    public void SetFillAmountAni_RunUpBelowTheMaximum_EndsAtTheValueWithoutReporting()
    {
        _gauge.SetFillAmount(2f, 10f, false);

        _gauge.SetFillAmountAni(6f, 10f, 0.5f);
        Tick(15);
        Assert.InRange(_sprite.FillAmount, 0.25f, 0.55f);
        Tick(30);

        Assert.Equal(0.6f, _sprite.FillAmount, 4);
        Assert.Equal(0, _full);
        Assert.Null(_gauge.m_FillAmountRoutine);
    }

    [Fact]
    public void SetFillAmountAni_RunUpToTheMaximum_ReportsFullAfterward()
    {
        _gauge.SetFillAmountAni(10f, 10f, 0.2f);
        Tick(30);

        Assert.Equal(1, _full);
    }
}
