using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Equipment;

// The club values the shot reads: the stat row of the level plus the caller's flat bonuses, scaled by the current
// stage's modifiers and the caller's skill percentages. Without a stat row every value is its default.
public partial class ClubEquipment
{
    private const float Percent = 0.01f;
    private const float DefaultPower = 80f;
    private const float DefaultSweetSpotAngle = 4.5f;
    private const float DefaultGuideline = 0.1f;
    private const float DefaultMinPowerRate = 0.5f;
    private const float DefaultMaxPowerRate = 1f;

    /// <summary>The power range; false (both 80) without a stat row.</summary>
    public bool GetMinMaxPower(float stat_value, float sponsorship, out float min, out float max)
    {
        var s = RefStatData;
        if (s is null)
        {
            min = max = DefaultPower;
            return false;
        }
        // The stage modifier alone scales power; the sponsorship bonus is added after it.
        float p = Math.Max(0f, 1f + StageModifier(ESuffixType.Power) * Percent);
        min = p * s.powerMin;
        max = p * (s.powerMax + stat_value) + DataManager.Instance.SposorshipPowerYard(sponsorship);
        return true;
    }

    public float GetLoftAngle(float spin_rate, float back_value, float top_value, float skill_value)
    {
        var s = RefStatData;
        if (s is null)
            return CommonDefine.DefaultLoftAngle;
        float v = spin_rate > 0f ? back_value : top_value;
        // Not floored at 0: the row's bounds limit the result instead.
        float factor = 1f + (StageModifier(ESuffixType.LoftAngle) + skill_value) * Percent;
        return Clamp((s.loftAngle + v * spin_rate * s.tdSpinMultiflier * Percent) * factor, s.loftAngleMin, s.loftAngleMax);
    }

    public float GetCurlMaxAngle(float stat_value, bool is_left, float spin_rate, float side_value, float skill_value)
    {
        var s = RefStatData;
        if (s is null)
            return CommonDefine.DefaultCurl;
        float a = s.curl + stat_value;
        if ((spin_rate > 0f && is_left) || (spin_rate < 0f && !is_left))
            a += Math.Abs(spin_rate) * side_value * s.sideSpinMultiflier * Percent;
        return Math.Min(a * Factor(ESuffixType.CurlAngle, skill_value), s.curlAngleMax);
    }

    /// <summary>One needle speed per stage; a stage whose row value is 0 keeps the default speed.</summary>
    public Vector3 GetNeedleVelocity(float skill_value)
    {
        var s = RefStatData;
        var fallback = CommonDefine.DefaultNeedleSpeed;
        if (s is null)
            return fallback;
        // The skill slows the needle and the stage modifier speeds it up, the reverse of every other value.
        float g = Math.Max(0f, 1f + (StageModifier(ESuffixType.NeedleSpeed) - skill_value) * Percent);
        return new Vector3(
            NeedleSpeed(s.needleSpeed50, g, fallback.X),
            NeedleSpeed(s.needleSpeed100, g, fallback.Y),
            NeedleSpeed(s.needleSpeed150, g, fallback.Z));
    }

    public Vector2 GetShakeDistance(float skill_value)
    {
        var s = RefStatData;
        if (s is null)
            return new Vector2(CommonDefine.DefaultShakeDistance.X, CommonDefine.DefaultShakeDistance.Y);
        float g = Factor(ESuffixType.AccuracyVibrationSpeed, skill_value);
        return new Vector2(s.fanShake100 * g, s.fanShake150 * g);
    }

    public float GetLieAngle(float stat_value, float skill_value)
    {
        var s = RefStatData;
        return s is null ? CommonDefine.DefaultLieAngle : (s.lieAngle + stat_value) * Factor(ESuffixType.LieAngle, skill_value);
    }

    public float GetAccuracyAngle(float stat_value, float skill_value)
    {
        var s = RefStatData;
        return s is null ? CommonDefine.DefaultAccuracyAngle : (s.accuracy + stat_value) * Factor(ESuffixType.Accuracy, skill_value);
    }

    public float GetSweetspotAngle(float skill_value)
    {
        var s = RefStatData;
        return s is null ? DefaultSweetSpotAngle : s.sweetSpotAngle * Factor(ESuffixType.SweetSpotAngle, skill_value);
    }

    /// <summary>The spin limits per direction; false (all 0) without a stat row. No stage modifier applies to spin.</summary>
    public bool GetSpinValues(float stat_top, float stat_back, float stat_side, out float top, out float right, out float bottom, out float left)
    {
        var s = RefStatData;
        if (s is null)
        {
            top = right = bottom = left = 0f;
            return false;
        }
        top = s.topSpin + stat_top;
        right = s.sideSpin + stat_side;
        bottom = s.backSpin + stat_back;
        left = s.sideSpin + stat_side;
        return true;
    }

    public float GetGuidelineValue(float stat_value)
    {
        var s = RefStatData;
        return s is null ? DefaultGuideline : (s.guideLine + stat_value) * Percent;
    }

    public float GetMinPowerRate()
    {
        var s = RefStatData;
        return s is null ? DefaultMinPowerRate : Clamp(s.minUnderPower * Percent, 0.1f, 1f);
    }

    public float GetMaxPowerRate()
    {
        var s = RefStatData;
        return s is null ? DefaultMaxPowerRate : Clamp(1f + s.maxOverPower * Percent, 1f, 1.5f);
    }

    /// <summary>The adjust angle of the in-match direction indicator.</summary>
    public float GetPerfectAngle() => RefStatData?.perfectAngle ?? 0f;

    /// <summary>The current stage's modifier of a kind, a percentage; 0 when the stage has none.</summary>
    protected virtual float StageModifier(ESuffixType kind) => RoundManager.Instance.GetStageSuffixValue(kind);

    private float Factor(ESuffixType kind, float skill_value) => Math.Max(0f, 1f + (StageModifier(kind) + skill_value) * Percent);

    private static float NeedleSpeed(float rowValue, float g, float fallback) => rowValue == 0f ? fallback : 1000f / rowValue * g;

    // Bounds taken as given: a row whose minimum exceeds its maximum yields the maximum rather than throwing.
    private static float Clamp(float value, float min, float max) => Math.Min(Math.Max(value, min), max);
}
