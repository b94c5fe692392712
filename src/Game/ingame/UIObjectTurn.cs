/*
 * Fills and plays the banner for one turn, then takes it down again. Show activates the object,
 * writes the labels, lets ChooseClip pick the animation and schedules IvkTurnDelay for the moment
 * the clip ends; Clear runs that same hide at once. The clip's name travels from Show to the hide
 * in m_playedAni, so that the hide knows which animation to reset. The wind arrow is turned from
 * the rotation that Wake stored, and only while the object is active in the hierarchy.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>
/// The turn banner: turn number, whose turn, the lie, the wind and, on the last turn of a hole, what is at stake; it
/// hides itself when its clip ends.
/// </summary>
public class UIObjectTurn : SceneBehaviourObject
{
    public UILabel? labelTurnCount;
    public SceneObject? m_MyHeadLine;
    public SceneObject? m_RivalHeadLine;
    public UILabel? m_labelHeadLine;
    public UIObjectInStageInfo? scriptInStageInfo;
    public Transform? m_trWindArrow;
    public UILabel? m_labelWind;
    public UILabel? m_labelLastShot;
    public UILabel? m_labelShootoutRule;
    public AnimationClip? m_clipTurn;
    public AnimationClip? m_clipOnGreenTurn;
    public AnimationClip? m_clipLastTurn;
    public AnimationClip? m_clipLastOnGreenTurn;
    public AnimationClip? m_clipShootout;
    public UILabel? m_labelArenaTurn;
    /// <summary>
    /// The arrow's resting rotation, taken in Wake. Each wind angle is applied to this and not to
    /// the current rotation, so repeated updates don't add up.
    /// </summary>
    public Quaternion m_OriWindRot = Quaternion.Identity;
    /// <summary>
    /// Name of the clip to reset on hiding; empty when there is none.
    /// </summary>
    public string m_playedAni = "";

    private ClipPlayer? Animation => SceneObject.GetComponent<ClipPlayer>();

    /// <inheritdoc />
    protected override void Wake()
    {
        if (m_trWindArrow is not null)
            m_OriWindRot = m_trWindArrow.LocalRotation;
    }

    /// <summary>Plays the banner of a turn; returns the seconds until it hides itself.</summary>
    public float Show(int round, bool isMyTurn, string stagename, string spritename, string playerName, EBallState inStageType, int min, int max,
        bool is_shootout, CommonDefine.MatchTypes match_type)
    {
        // Comes before SetWind, because OnRotationWind ignores calls while the object is inactive.
        UITools.SetActive(_sceneObject, true);
        if (labelTurnCount is not null)
            labelTurnCount.Text = LocalizeUtility.LocalizeFormat("InGameUI_TurnCount", round);
        UITools.SetActive(m_MyHeadLine, isMyTurn);
        UITools.SetActive(m_RivalHeadLine, !isMyTurn);
        if (m_labelHeadLine is not null)
            m_labelHeadLine.Text = LocalizeUtility.LocalizeFormat("UIObjectTurn_Turn", playerName);
        scriptInStageInfo?.SetData(stagename, spritename, min, max, inStageType);
        SetWind(WindManager.Instance.WindPower);

        var players = GolfPlayerManager.Instance;
        // One second holds only without a clip player. With a player, the time is the clip's
        // length, or 0 when the chosen clip is null.
        var time = 1f;
        if (Animation is { } animation)
        {
            // Must precede ChooseClip, which shows this label again when it has a last-turn line
            // to write.
            UITools.SetActive(m_labelLastShot?.SceneObject, false);
            if (m_labelShootoutRule is not null)
                m_labelShootoutRule.Text = LocalizeUtility.Localize(match_type == CommonDefine.MatchTypes.Challenge ? "IngameUI_SOCrule" : "IngameUI_SORule");
            // The shoot-out banner is the one that tells the rule.
            UITools.SetActive(m_labelShootoutRule?.SceneObject, is_shootout);
            var clip = ChooseClip(round, inStageType, is_shootout, players);
            time = 0f;
            if (clip is not null)
            {
                m_playedAni = clip.Name;
                if (animation.GetState(clip.Name) is null)
                    animation.AddClip(clip);
                AniUtility.ResetPlay(animation, clip.Name);
                time = clip.Length;
            }
        }

        var arena = PanelInGameUI.IsArenaPlay();
        if (arena)
        {
            UITools.SetActive(labelTurnCount?.SceneObject, false);
            // On the green with all turns ended, the arena counter gives way; otherwise it reads,
            // for example, 2/5 after the localized word.
            var hide = inStageType == EBallState.Green && players.IsAllTurnEnd();
            UITools.SetActive(m_labelArenaTurn?.SceneObject, !hide);
            if (!hide && m_labelArenaTurn is not null)
                m_labelArenaTurn.Text = $"{LocalizeUtility.Localize("IngameUI_Shot")} {players.CurrRound}/{players.MaxRound}";
        }
        else
        {
            UITools.SetActive(labelTurnCount?.SceneObject, true);
            UITools.SetActive(m_labelArenaTurn?.SceneObject, false);
        }

        // A hide still pending from an earlier Show would close this banner too soon.
        CancelCall(nameof(IvkTurnDelay));
        ScheduleCall(nameof(IvkTurnDelay), time);
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.PlayTurn);
        return time;
    }

    /// <summary>
    /// Besides picking the clip, this writes and shows the last-shot label. A shoot-out returns
    /// first and leaves that label hidden.
    /// </summary>
    private AnimationClip? ChooseClip(int round, EBallState lie, bool is_shootout, GolfPlayerManager players)
    {
        if (is_shootout)
            return m_clipShootout;
        var last = false;
        if (players.IsAllTurnEnd())
        {
            // Stays null when all turns have ended but the ball is off the green and CheckHoleIn
            // is false; the ordinary turn clip then plays.
            string? line = null;
            if (players.CheckHoleIn())
                line = LocalizeUtility.Localize("UIObjectTurn_NotiShootout");
            else if (lie == EBallState.Green)
                line = ArenaLine(round) ?? LocalizeUtility.Localize("UIObjectTurn_NotiWin");
            if (line is not null && m_labelLastShot is not null)
            {
                m_labelLastShot.Text = line;
                UITools.SetActive(m_labelLastShot.SceneObject, true);
            }

            // Depends on the line and not on the label, so the last-turn clip plays even if no
            // label is assigned.
            last = line is not null;
        }

        if (lie == EBallState.Green)
            return last ? m_clipLastOnGreenTurn : m_clipOnGreenTurn;
        return last ? m_clipLastTurn : m_clipTurn;
    }

    // In an arena match or its replay the last turn's line names the score a hole-out would give; none without the map's row.
    private static string? ArenaLine(int round)
    {
        // Null makes the caller fall back to the general win line.
        if (!PanelInGameUI.IsArenaPlay() || DataManager.Instance.GetGolfMapData(ArenaManager.Instance.selectedMapID) is not { } map)
            return null;
        return LocalizeUtility.LocalizeFormat("UIObjectTurn_Arena", UIUtility.PointToString(RoundManager.GetPointTable(round, map.parRound)));
    }

    /// <summary>Writes the wind power and turns the arrow to the wind as the camera sees it.</summary>
    public void SetWind(float power)
    {
        // Halves round away from zero and trailing zeros drop: 3.125 shows as 3.13, 3.5 as 3.5.
        if (m_labelWind is not null)
            m_labelWind.Text = string.Format(UIUtility.CultureInfo, "{0:0.##}", MathF.Round(power, 2, MidpointRounding.AwayFromZero));
        OnRotationWind(PanelInGameUI.WindAngle());
    }

    /// <summary>Turns the arrow for a camera-relative wind angle; only while the banner is shown.</summary>
    public void OnRotationWind(float angle)
    {
        if (!_sceneObject.ActiveInHierarchy || m_trWindArrow is null)
            return;
        // The angle is in degrees and is negated: 90 becomes a turn of -π/2 about the arrow's own
        // Y axis, since the resting rotation is the left factor.
        m_trWindArrow.LocalRotation = m_OriWindRot * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle * MathF.PI / 180f);
    }

    /// <summary>The delayed hide.</summary>
    public void IvkTurnDelay()
    {
        // The name is emptied only after the reset has used it; a second call then skips the
        // animation and just hides.
        if (m_playedAni.Length > 0 && Animation is { } animation)
        {
            UIUtility.InitAnimation(animation, m_playedAni, 0f);
            animation.Stop();
        }

        m_playedAni = "";
        UITools.SetActive(_sceneObject, false);
    }

    /// <summary>Hides the banner at once.</summary>
    public void Clear()
    {
        scriptInStageInfo?.Clear();
        CancelCall(nameof(IvkTurnDelay));
        IvkTurnDelay();
    }
}
