using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI.Widgets;

/// <summary>
/// A round gauge: a radially filled sprite, a thumb that travels round the rim with the fill, and a label with
/// value/maximum. It jumps to a value or runs up to it over a time, and reports when it is full.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class UICircleProgressbar : SceneBehaviourObject
{
    /// <summary>The filled sprite.</summary>
    public UISprite? m_Progressbar;

    /// <summary>The thumb.</summary>
    public Transform? m_trThumb;

    /// <summary>The value/maximum label.</summary>
    public UILabel? m_labelProgressbar;

    /// <summary>The thumb's local position at wake-up.</summary>
    public Vector3 m_oriThumbPos;

    /// <summary>The thumb's local rotation at wake-up.</summary>
    public Quaternion m_oriThumbRot = Quaternion.Identity;

    /// <summary>The running fill routine, or null.</summary>
    public IEnumerator? m_FillAmountRoutine;

    /// <summary>Runs when the gauge is full.</summary>
    public Action? m_OnFullChargeCallback;

    /// <summary>The last value set.</summary>
    public float m_currValue;

    /// <summary>The colour code put before the /maximum part of the label.</summary>
    public string m_ColorValue = "[b2b2b2]";

    /// <summary>Whether the colour code is used.</summary>
    public bool m_isColor = true;

    /// <inheritdoc />
    protected override void Wake()
    {
        if (m_trThumb is null)
            return;
        m_oriThumbPos = m_trThumb.LocalPosition;
        m_oriThumbRot = m_trThumb.LocalRotation;
    }

    /// <summary>Sets the full-charge callback and the colour code; an empty code makes the label plain value/maximum.</summary>
    public void SetCallback(Action? _callback, string colorvalue)
    {
        m_OnFullChargeCallback = _callback;
        m_ColorValue = colorvalue ?? "";
        m_isColor = !string.IsNullOrEmpty(colorvalue);
    }

    /// <summary>Shows <paramref name="value"/> of <paramref name="maxvalue"/> at once; when full and <paramref name="isComplete"/>, reports it.</summary>
    public void SetFillAmount(float value, float maxvalue, bool isComplete)
    {
        m_currValue = value;
        if (m_Progressbar is not { } sprite)
            return;
        float f = Math.Clamp(value / maxvalue, 0f, 1f);
        if (float.IsNaN(f))
            f = 0f;
        sprite.FillAmount = f;
        if (m_trThumb is { } thumb)
        {
            if (f >= 1f || f <= 0f)
            {
                thumb.SceneObject.SetActive(false);
            }
            else
            {
                thumb.SceneObject.SetActive(true);
                thumb.LocalPosition = m_oriThumbPos;
                thumb.LocalRotation = m_oriThumbRot;
                // The thumb follows the end of the fill: the toolkit's radial fill runs clockwise unless inverted, and a
                // positive turn about the forward axis runs counter-clockwise, so the plain fill turns about the back axis.
                var axis = sprite.Invert ? Vector3.UnitZ : -Vector3.UnitZ;
                RotateAround(thumb, sprite.Transform.Position, axis, f * 360f);
            }
        }
        if (m_labelProgressbar is { } label)
        {
            label.Text = m_isColor
                ? Utility.SafeStringFormat("{0}{1}/{2}[-]", (int)value, m_ColorValue, (int)maxvalue)
                : Utility.SafeStringFormat("{0}/{1}", (int)value, (int)maxvalue);
        }
        if (f >= 1f && isComplete)
            FullCharge();
    }

    /// <summary>Runs the gauge up to <paramref name="value"/> over <paramref name="time"/> seconds, stopping a run still going.</summary>
    public void SetFillAmountAni(float value, float max, float time) =>
        UtilRoutine.PlayRoutine(ref m_FillAmountRoutine, FillAmountRoutine(value, max, time), this);

    /// <summary>When full: hides the thumb and runs the full-charge callback.</summary>
    public void FullCharge()
    {
        if (m_Progressbar is not { } sprite || sprite.FillAmount < 1f)
            return;
        if (m_trThumb is not null)
            m_trThumb.SceneObject.SetActive(false);
        m_OnFullChargeCallback?.Invoke();
    }

    private IEnumerator FillAmountRoutine(float value, float max, float time)
    {
        if (m_Progressbar is null)
        {
            m_FillAmountRoutine = null;
            yield break;
        }
        if (value > m_currValue && time > 0f)
        {
            float start = m_currValue;
            float speed = (value - start) / time;
            for (float t = 0f; t < time; t += TimeHelper.updateDeltaTime)
            {
                SetFillAmount(start + t * speed, max, false);
                yield return Wait.NextFrame;
            }
        }
        SetFillAmount(value, max, false);
        yield return Wait.Seconds(0.1f);
        // The slot is emptied first: the full-charge callback may start the next run, which must keep its slot.
        m_FillAmountRoutine = null;
        FullCharge();
    }

    private static void RotateAround(Transform t, Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);
        t.Position = point + Vector3.Transform(t.Position - point, q);
        t.Rotation = Quaternion.Concatenate(t.Rotation, q);
    }
}
