using System.Numerics;
using GolfGame.Engine.Mathematics;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Sim.Golfer;

namespace GolfGame.Game.InGame;

/// <summary>
/// What the match screen and the tutorial screen do alike with a shot gauge: the accuracy class of a release, the
/// view's input group, and the gauge of a shot view the camera has reached.
/// </summary>
public static class ShotGaugeParts
{
    /// <summary>The accuracy class of a release: perfect and good by the needle's deviation, else hook or slice by its side.</summary>
    /// <param name="data">The active gauge set; none gives <see cref="CommonDefine.ShotEffectType.None"/>.</param>
    /// <param name="dirAngle">The swing's angle in degrees.</param>
    public static CommonDefine.ShotEffectType ShotEffectOf(PanelInGameUI.InputUIData? data, float dirAngle)
    {
        var indicator = data?.GetActivatedIndicator();
        var golfer = GolfPlayerManager.Instance.GetCurrentPlayer();
        if (indicator is null || golfer is null)
            return CommonDefine.ShotEffectType.None;
        var swing = UIObjectDirIndicator.Turn(Vector3.UnitY, -dirAngle);
        var needle = indicator.GetDirection();
        var side = UIObjectDirIndicator.SignedAngle(swing, needle, Vector3.UnitZ);
        var dev = MathF.Abs(VectorMath.Angle(needle, Vector3.UnitY));
        var club = golfer.m_activatedClub;
        if (dev < golfer.GetSweetspotAngle(club) / 2f)
            return CommonDefine.ShotEffectType.Perfect;
        if (dev < golfer.GetAccuracyAngle(club) / 2f)
            return CommonDefine.ShotEffectType.Good;
        return side > 0f ? CommonDefine.ShotEffectType.Hook : CommonDefine.ShotEffectType.Slice;
    }

    /// <summary>Shows the group of <paramref name="view"/>, hides the others and plays the set's intros; the group shown, or none.</summary>
    public static InputUI? ShowGroupOf(InputUI[] groups, CommonDefine.FollowCameraState view, PanelInGameUI.InputUIData? data)
    {
        InputUI? shown = null;
        foreach (var group in groups)
        {
            if (group.type != view)
                group.Clear();
            else
                shown = group;
        }

        if (shown is null)
            return null;
        shown.Activate();
        data?.PlayIntro();
        return shown;
    }

    /// <summary>
    /// Whether the power is valid now that it is <paramref name="power"/>: crossing the club's minimum shows or hides
    /// the needle's indicator and, for a putt, raises or lowers the flag with the indicator at the ball.
    /// </summary>
    public static bool SwitchValidPower(bool wasValid, float power, float clubMin, bool putter, UIObjectDirIndicator? indicator, bool isMyTurn)
    {
        if (wasValid && power < clubMin)
        {
            if (putter)
                RoundManager.Instance.SetHoleFlagState(HoleFlag.HoleFlagState.Idle);
            indicator?.Hide();
            return false;
        }

        if (wasValid || power < clubMin)
            return wasValid;
        if (putter)
        {
            RoundManager.Instance.SetHoleFlagState(HoleFlag.HoleFlagState.Up);
            if (GolfPlayerManager.Instance.GetCurrentPlayer() is { } golfer)
                indicator?.SetPos(golfer.GetBallPosition(), true, isMyTurn);
        }

        indicator?.Show();
        return true;
    }

    /// <summary>
    /// The gauge of a shot view the camera reached: the curl limits of the golfer's spin (kept as they are without a
    /// golfer or club), the needle's indicator at the ball in the putting view, and its over-power reach.
    /// </summary>
    public static void EnterShotView(PanelInGameUI.InputUIData? data, CommonDefine.FollowCameraState view, GolfPlayer? golfer, ClubEquipment? club,
        bool isMyTurn, ref float leftCurl, ref float rightCurl)
    {
        if (golfer is not null && club is not null)
        {
            var spin = GolfBallController.Instance.GetSpinRate(false);
            leftCurl = golfer.GetCurlMaxAngle(true, spin);
            rightCurl = golfer.GetCurlMaxAngle(false, spin);
        }

        var indicator = data?.GetActivatedIndicator();
        if (view == CommonDefine.FollowCameraState.PutterView && golfer is not null)
            indicator?.SetPos(golfer.GetBallPosition(), true, isMyTurn);
        indicator?.SetMaxRate(1.5f);
    }
}
