/*
 * Checks a ring gauge that shows a value as fill, label text and a thumb moving round the rim,
 * either at once with SetFillAmount or over time with SetFillAmountAni. The constructor wires one
 * gauge, and its callback counts in _full how often the gauge reports being full. A timed run is a
 * routine held in m_FillAmountRoutine and advanced by ticks. The tests pin its start value, its
 * speed, how a new run replaces it, and the tenth of a second between showing full and reporting.
 */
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
        // Kept inactive while its parts are made and assigned, so the gauge first becomes active
        // with its sprite, thumb and label in place.
        obj.SetActive(false);
        _sprite = AddWidget<UISprite>("ring", obj.Transform, Vector2.Zero, 200, 200, collider: false);
        _sprite.Type = UISpriteType.Filled;
        _sprite.FillDirection = UIFillDirection.Radial360;
        // Starts at the top of the ring, 100 from the centre. That distance is the radius the
        // thumb keeps, so half a turn takes it to (0, -100).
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
        // The same full value is set in both cases. The last argument alone decides whether the
        // callback runs, while the thumb is hidden either way.
        _gauge.SetFillAmount(10f, 10f, complete);

        Assert.False(_thumb.SceneObject.ActiveSelf);
        Assert.Equal(reports, _full);
    }

    [Fact]
    public void SetCallback_EmptyColour_MakesThePlainLabel()
    {
        _gauge.SetCallback(null, "");

        // The label drops the fraction rather than rounding: 3.7 reads 3. An empty colour also
        // leaves out the colour tags around the maximum.
        _gauge.SetFillAmount(3.7f, 10f, false);

        Assert.Equal("3/10", _label.Text);
    }

    [Fact]
    public void SetFillAmountAni_RunUpBelowTheMaximum_EndsAtTheValueWithoutReporting()
    {
        _gauge.SetFillAmount(2f, 10f, false);

        _gauge.SetFillAmountAni(6f, 10f, 0.5f);
        // About half of the half-second run: 0.2 plus half of the 0.4 still to go is near 0.4. The
        // wide range allows for how frames fall.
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

    [Fact]
    public void SetFillAmountAni_TwentyToEightyOverOneSecond_RisesWithGameTimeThenShowsEightyWithoutReporting()
    {
        _gauge.SetFillAmount(20f, 100f, false);

        _gauge.SetFillAmountAni(80f, 100f, 1f);
        // Taken before any tick, so the first entry proves that the run begins at the value
        // already shown. Each 0.125 s then adds 60 * 0.125 = 7.5, a step floats hold exactly,
        // which is why the list can be compared without a tolerance.
        var shown = new List<float> { _gauge.m_currValue };
        for (int i = 0; i < 8; i++)
        {
            Host.Tick(0.125f);
            shown.Add(_gauge.m_currValue);
        }
        // The target is already on show; this further frame lets the routine end and empty its
        // slot.
        Host.Tick(0.125f);

        // Frame k shows the start plus k frames' worth, the first frame the start itself, the last the exact target.
        Assert.Equal([20f, 27.5f, 35f, 42.5f, 50f, 57.5f, 65f, 72.5f, 80f], shown);
        Assert.Equal(0.8f, _sprite.FillAmount, 4);
        Assert.Equal(0, _full);
        Assert.Null(_gauge.m_FillAmountRoutine);
    }

    [Theory]
    [InlineData(100f, 0.5f)]
    [InlineData(100f, 0f)]
    [InlineData(60f, 0.5f)]
    public void SetFillAmountAni_EndingFull_ReportsOnceATenthOfASecondAfterShowingFull(float from, float time)
    {
        // From 100 (already there) and with no time the target shows at once; otherwise it runs up.
        _gauge.SetFillAmount(from, 100f, false);
        _gauge.SetFillAmountAni(100f, 100f, time);
        // NaN means full has not been seen yet. When the target shows at once, the delay is
        // counted from zero.
        float fullAt = _sprite.FillAmount >= 1f ? 0f : float.NaN;
        if (from == 100f || time == 0f)
            Assert.Equal(1f, _sprite.FillAmount);

        float elapsed = 0f;
        float reportedAt = float.NaN;
        // The two-second limit ends the loop if no report comes, and the count check below then
        // fails.
        while (elapsed < 2f && float.IsNaN(reportedAt))
        {
            Tick();
            elapsed += Frame;
            if (float.IsNaN(fullAt) && _sprite.FillAmount >= 1f)
                fullAt = elapsed;
            if (_full > 0)
                reportedAt = elapsed;
        }
        // Time for a second, unwanted report to show up in the count.
        Tick(30);

        Assert.Equal(1, _full);
        // The report can only fall on a frame, so it may come up to one frame after the tenth of a
        // second. The extra 0.001 absorbs rounding in the summed times.
        Assert.InRange(reportedAt - fullAt, 0.1f - 0.001f, 0.1f + Frame + 0.001f);
        Assert.False(_thumb.SceneObject.ActiveSelf);
    }

    [Fact]
    public void SetFillAmountAni_TargetBelowTheShownValue_ShowsTheTargetAtOnce()
    {
        _gauge.SetFillAmount(70f, 100f, false);

        // The gauge runs only upward. From 70 to 30 there is nothing to climb, so the one-second
        // time is ignored.
        _gauge.SetFillAmountAni(30f, 100f, 1f);

        Assert.Equal(0.3f, _sprite.FillAmount, 4);
        Assert.Equal("30[b2b2b2]/100[-]", _label.Text);
        Tick(12);
        Assert.Equal(0, _full);
        Assert.Null(_gauge.m_FillAmountRoutine);
    }

    [Fact]
    public void SetFillAmountAni_SecondRunMidway_StopsTheFirstAndStartsFromTheValueShown()
    {
        _gauge.SetFillAmount(0f, 100f, false);
        _gauge.SetFillAmountAni(100f, 100f, 1f);
        Host.Tick(0.25f);
        Host.Tick(0.25f);
        Assert.Equal(50f, _gauge.m_currValue);

        // The new run climbs from 50 to 70 in one second, so half a second later it shows 60. Had
        // the first run gone on, it would be writing its own higher values.
        _gauge.SetFillAmountAni(70f, 100f, 1f);
        Assert.Equal(50f, _gauge.m_currValue);
        Host.Tick(0.5f);
        Assert.Equal(60f, _gauge.m_currValue);
        Host.Tick(0.5f);
        Tick(12);

        Assert.Equal(70f, _gauge.m_currValue);
        Assert.Equal(0, _full);
        Assert.Equal(0, _gauge.RunningRoutineCount);
    }

    [Fact]
    public void SetFillAmountAni_GaugeDisabledMidway_StopsAtTheValueLastShown()
    {
        _gauge.SetFillAmount(0f, 10f, false);
        _gauge.SetFillAmountAni(10f, 10f, 1f);
        Host.Tick(0.25f);

        // Disabling the object ends the routine: a quarter of the way to 10 is 2.5, and the two
        // seconds that follow must add nothing.
        _gauge.SceneObject.SetActive(false);
        Host.Tick(2f);

        Assert.Equal(2.5f, _gauge.m_currValue);
        Assert.Equal(0, _full);
    }

    [Fact]
    public void SetFillAmountAni_FullChargeCallbackStartsTheNextRun_ThatRunKeepsItsSlot()
    {
        // A callback that starts the next run (a level up filling the next level) must leave that run in the slot,
        // or a later run could not stop it and two runs would fight over the gauge.
        var runs = 0;
        _gauge.SetCallback(() =>
        {
            // Only the first report starts another run; later ones just count.
            if (runs++ == 0)
            {
                _gauge.SetFillAmount(0f, 10f, false);
                _gauge.SetFillAmountAni(8f, 10f, 1f);
            }
        }, "");
        _gauge.SetFillAmountAni(10f, 10f, 0f);
        // With no run time, full shows at once and is reported a tenth of a second later. Eight
        // frames are enough for that and leave the run to 8 barely begun.
        Tick(8);
        Assert.Equal(1, runs);

        Assert.NotNull(_gauge.m_FillAmountRoutine);
        _gauge.SetFillAmountAni(3f, 10f, 0f);
        // Long enough for the run to 8 to finish if it had not been stopped; the gauge would then
        // read 8 instead of 3.
        Tick(90);

        Assert.Equal(3f, _gauge.m_currValue);
        Assert.Equal(0, _gauge.RunningRoutineCount);
    }
}
