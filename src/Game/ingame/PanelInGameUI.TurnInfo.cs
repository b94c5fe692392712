using System.Collections;
using System.Globalization;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

// The information of a turn: banner, lie panel and its skills, wind panel and arrow, distance to the hole, club and
// ball pictures, and the time-over notice.
public partial class PanelInGameUI
{
    private int m_clubButtonRequest;
    private int m_ballRequest;

    /// <summary>Shows the lie and the ball and club pictures and, unless re-entering, plays the banner; returns the seconds to wait.</summary>
    public float SetPlayTurn(EBallState inStageType, int round, GolfPlayer? player, bool is_shootout, bool isForceReEntry)
    {
        var stage = UIUtility.GetInStageType(inStageType);
        var sprite = UIUtility.GetInStageSpriteName(inStageType);
        scriptInStage?.SetData(stage, sprite, inStageType, isCoveredArrowIndicateCheck(round, player));
        if (player is null)
            return 1f;
        player.GetBuffedCoveredRate(out var min, out var max, inStageType);
        RefreshBallTexture(player.GetEquippedBall());
        RefreshBtnClubTexture(player);
        if (isForceReEntry)
            return 0f;
        return scriptTurn?.Show(round, m_isMyTurn, stage, sprite, player.PlayerName, inStageType, min, max, is_shootout,
            GolfPlayerManager.Instance.m_MatchType) ?? 0f;
    }

    /// <summary>The lie power hint: at most once a day, on the first hole, for the local player at a configured unlock stage.</summary>
    public bool isCoveredArrowIndicateCheck(int round, GolfPlayer? player) =>
        isCoveredArrowIndicateCheck(round, player, TimeProvider.System.GetLocalNow().DateTime);

    /// <summary>
    /// As <see cref="isCoveredArrowIndicateCheck(int, GolfPlayer)"/> on the local date <paramref name="localNow"/>. The
    /// day is stored as the whole date (yyyymmdd), so the same day of another month is another day; a stored day of the
    /// month alone, from before, counts as today only when it is today's.
    /// </summary>
    public bool isCoveredArrowIndicateCheck(int round, GolfPlayer? player, DateTime localNow)
    {
        if (player is null || round != 1)
            return false;
        var account = GolfAccountManager.Instance;
        var today = PopupDayCheck.Of(localNow);
        if (PopupDayCheck.Upgrade(account.DailyFirstGameDay, localNow) == today)
            return false;
        if (IsReplay || !account.IsMyPidCheck(player.m_PID))
            return false;
        var list = DataManager.Instance.GetCommonConfig<string>("IngamePowerPopupAutoUnlockStage");
        if (string.IsNullOrEmpty(list))
            return false;
        var unlock = account.MaxUnlockStageID;
        foreach (var entry in list.Split(','))
        {
            if (int.TryParse(entry.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && id == unlock)
            {
                account.DailyFirstGameDay = today;
                return true;
            }
        }

        return false;
    }

    /// <summary>The lie power range and the skills that lessen the lie's penalty.</summary>
    public void SetCoveredValue(GolfPlayer? player, EBallState inStageType)
    {
        if (player is null)
        {
            scriptInStage?.UpdateCoveredValue(0, 0, 0);
            scriptCoveredSkillInfo?.Clear();
            scriptGlobalCoveredSkillInfo?.Clear();
            return;
        }

        var kind = player.GetBuffedCoveredRate(out var min, out var max, inStageType);
        scriptInStage?.UpdateCoveredValue(min, max, kind);
        player.GetActivatedSkillData(CommonDefine.eSkillTypes.CoveredClear, out var v, out var level, false);
        player.GetActivatedSkillData(CommonDefine.eSkillTypes.CoveredClear, out var g, out _, true);
        var shown = player.CurrBallState switch
        {
            EBallState.Bunker => CommonDefine.eSkillTypes.BunkerClear,
            EBallState.Rough or EBallState.Rough2 => CommonDefine.eSkillTypes.RoughClear,
            _ => CommonDefine.eSkillTypes.CoveredClear,
        };
        if (v - g > float.Epsilon)
            scriptCoveredSkillInfo?.SetData((int)shown, v - g, level);
        else
            scriptCoveredSkillInfo?.Clear();
        if (g > float.Epsilon)
            scriptGlobalCoveredSkillInfo?.SetData((int)shown, g, 0);
        else
            scriptGlobalCoveredSkillInfo?.Clear();
        m_gridCoveredSkill?.Reposition();
    }

    /// <summary>The wind number and its skills, and the distance left to the hole.</summary>
    public void SetWindObject(GolfPlayer? player)
    {
        if (player is null)
        {
            if (m_labelWindNum is not null)
            {
                m_labelWindNum.Color = Color.White;
                m_labelWindNum.Text = "0";
            }

            scriptWindSkillInfo?.Clear();
            scriptGlobalWindSkillInfo?.Clear();
            scriptRiseWindSkillInfo?.Clear();
            return;
        }

        player.GetActivatedSkillData(CommonDefine.eSkillTypes.RiseWind, out var rise, out var riseLevel, false);
        player.GetActivatedSkillData(CommonDefine.eSkillTypes.ResistWind, out var r, out var resistLevel, false);
        player.GetActivatedSkillData(CommonDefine.eSkillTypes.ResistWind, out var rg, out _, true);
        scriptWindSkillInfo?.SetData((int)CommonDefine.eSkillTypes.ResistWind, (1f - rg) - (1f - r) + 1f, resistLevel);
        scriptGlobalWindSkillInfo?.SetData((int)CommonDefine.eSkillTypes.ResistWind, rg, 0);
        scriptRiseWindSkillInfo?.SetData((int)CommonDefine.eSkillTypes.RiseWind, rise, riseLevel);
        if (m_labelWindNum is not null)
        {
            m_labelWindNum.Color = MathF.Abs(1f - r + rise) < float.Epsilon ? Color.White : BUFFED_COLOR;
            m_labelWindNum.Text = FormatWind(player.GetWindPower());
        }

        m_gridWindSkill?.Reposition();
        if (m_labelHoleRestDist is not null && GolfBallController.Instance.GetGolfBall(player.m_PID) is { } ball)
        {
            var yards = DataManager.Instance.ChangeToYard(RoundManager.Instance.GetHoleRestDistance(ball._position, true));
            m_labelHoleRestDist.Text = Math.Round(yards, 1, MidpointRounding.ToEven).ToString(CultureInfo.CurrentCulture);
        }
    }

    /// <summary>A wind power as the wind number shows it: two decimals at most, halves away from zero.</summary>
    public static string FormatWind(float power) =>
        string.Format(UIUtility.CultureInfo, "{0:0.##}", Math.Round(power, 2, MidpointRounding.AwayFromZero));

    /// <summary>
    /// The wind's angle about up as the course camera sees it, 0 to 360. Without wind, or with the camera looking
    /// straight down, one of the flattened directions is zero and has no angle: it counts as 0.
    /// </summary>
    public static float WindAngle()
    {
        var wind = VectorMath.SafeNormalize(VectorMath.ProjectOnPlane(WindManager.Instance.WindDir, Vector3.UnitY));
        var camera = GolfFollowCamera.Instance_noneCreate;
        var forward = camera is null ? Vector3.UnitZ : camera._transform.Forward;
        forward = VectorMath.SafeNormalize(VectorMath.ProjectOnPlane(forward, Vector3.UnitY));
        if (wind == Vector3.Zero || forward == Vector3.Zero)
            return 0f;
        return Utility.CalculateAngle(forward, wind, Vector3.UnitY);
    }

    /// <summary>Turns the wind arrow to the wind as the camera now sees it and tilts it toward the viewer as the camera looks down.</summary>
    public void OnRotationWind(bool isInitRotX)
    {
        var angle = WindAngle();
        if (m_trWindArrow is not null)
        {
            m_trWindArrow.LocalRotation = m_OriWindRot * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle * MathF.PI / 180f);
            if (m_trWindArrowParent is not null)
            {
                if (isInitRotX)
                {
                    m_trWindArrowParent.LocalRotation = Quaternion.Identity;
                }
                else
                {
                    var up = GolfFollowCamera.Instance_noneCreate?._transform.Up ?? Vector3.UnitY;
                    var tilt = Math.Clamp(35f - VectorMath.Angle(Vector3.UnitY, up), -15f, 10f);
                    var e = MathUtil.GetEulerAngles(m_trWindArrowParent.LocalRotation);
                    m_trWindArrowParent.LocalRotation = MathUtil.FromEulerAngles(new Vector3(tilt, e.Y, e.Z));
                }
            }
        }

        scriptTurn?.OnRotationWind(angle);
    }

    /// <summary>Plays the time-over notice; returns its clip's length, 0 when it is missing.</summary>
    public float AnimationPlayTimeOver(int turn_count)
    {
        var clip = m_aniTimeOver?.DefaultClip;
        if (m_aniTimeOver is null || clip is null)
            return 0f;
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.TimeOver);
        SetVisibleTimeOver(true);
        if (labelTimeOverTurnCount is not null)
            labelTimeOverTurnCount.Text = LocalizeUtility.LocalizeFormat("InGameUI_TurnCount", turn_count);
        AniUtility.ResetPlay(m_aniTimeOver, clip.Name);
        return clip.Length;
    }

    public void SetVisibleTimeOver(bool isVisible) => UITools.SetActive(m_aniTimeOver?.SceneObject, isVisible);

    /// <summary>The club panels show the club, or with 0 the golfer's active skills.</summary>
    public void SetClubState(GolfPlayer? player, int club_id, int level)
    {
        if (club_id != 0)
        {
            scriptPutterClub?.UpdateClubData(club_id, level, player);
            scriptClub?.UpdateClubData(club_id, level, player);
        }
        else
        {
            scriptPutterClub?.UpdateSkillInfos(player);
            scriptClub?.UpdateSkillInfos(player);
        }
    }

    /// <summary>Asks for the small icon of the golfer's active club for the club button.</summary>
    public void RefreshBtnClubTexture(GolfPlayer? player)
    {
        if (player?.m_activatedClub is not { } club)
            return;
        var request = ++m_clubButtonRequest;
        // Through the lookup table, as the club popup does: the small picture's name is the large one's plus "_s", so
        // only the full name finds the bundle that holds both.
        ResourceManager.GetClubIcon(Assets.Bundles.AssetManager.Instance.GetFullAssetNameFromLookup(club.GetAssetIconID()), club.GetClubType(), false,
            (_, _, _, obj) => OnCallbackBtnClub(request, obj));
    }

    /// <summary>The club button's icon arrived for request <paramref name="request"/>; only the latest request's is shown.</summary>
    internal void OnCallbackBtnClub(int request, object? obj)
    {
        if (request == m_clubButtonRequest && m_textureBtnClub is not null && obj is TextureRef texture)
            m_textureBtnClub.MainTexture = texture;
    }

    /// <summary>The number of the latest club button icon request.</summary>
    internal int ClubButtonRequest => m_clubButtonRequest;

    /// <summary>The number of the latest ball icon request.</summary>
    internal int BallRequest => m_ballRequest;

    /// <summary>The aim picked another club: the guide line, the hints and the equipment event follow.</summary>
    public void OnEvent_ChangeAvailableClub(int club_id, int level)
    {
        scriptGuideLine?.UpdateData(club_id, level);
        var golfer = GolfPlayerManager.Instance.GetCurrentPlayer();
        if (golfer is not null)
            SetTutorial(golfer, club_id);
        EventManager.ExecuteEvent_ChangeEquipmentIngame(golfer, club_id, level);
    }

    public void OnEvent_ChangeEquipment(GolfPlayer? player, int club_id, int level)
    {
        SetWindObject(player);
        SetCoveredValue(player, EBallState.None);
        SetClubState(player, club_id, level);
        RefreshBtnClubTexture(player);
    }

    /// <summary>Asks for the icon of a ball unless it is the one shown.</summary>
    public void RefreshBallTexture(BallEquipment? ballInfo)
    {
        if (ballInfo?.RefData is null || ballInfo.ItemID == m_CurrBallID)
            return;
        m_CurrBallID = ballInfo.ItemID;
        var request = ++m_ballRequest;
        ResourceManager.GetGolfBallIcon(Assets.Bundles.AssetManager.Instance.GetFullAssetNameFromLookup(ballInfo.GetAssetIconID()), (_, _, _, obj) => OnCallbackBallIcon(request, obj));
    }

    /// <summary>A ball icon arrived for request <paramref name="request"/>; a slow icon of the ball shown before must not replace the current one.</summary>
    internal void OnCallbackBallIcon(int request, object? obj)
    {
        if (request == m_ballRequest)
            RefreshBallTexture(obj as TextureRef);
    }

    /// <summary>Puts a picture on every ball icon; nothing without one.</summary>
    public void RefreshBallTexture(TextureRef? tex)
    {
        if (tex is null)
            return;
        foreach (var icon in m_listTextureBall)
        {
            if (icon is not null)
                icon.MainTexture = tex;
        }
    }

    public void SetVisibleBallTexture(bool isVisible)
    {
        foreach (var icon in m_listTextureBall)
            UITools.SetActive(icon?.SceneObject, isVisible);
    }

    public void ClearBallTexture()
    {
        m_ballRequest++;
        foreach (var icon in m_listTextureBall)
        {
            if (icon is not null)
                icon.MainTexture = null;
        }
    }

    /// <summary>Plays the ball-change animation with the new ball's icon.</summary>
    public void ShowBallAction(BallEquipment? ball) => UtilRoutine.PlayRoutine(ref m_ShowBallRoutine, ShowBallRoutine(ball), this);

    private IEnumerator ShowBallRoutine(BallEquipment? ball)
    {
        if (ball is null || m_aniShowBall?.DefaultClip is not { } clip)
        {
            m_ShowBallRoutine = null;
            yield break;
        }

        UITools.SetActive(m_aniShowBall.SceneObject, true);
        AniUtility.ResetPlay(m_aniShowBall, clip.Name);
        while (m_aniShowBall.IsPlaying)
            yield return null;
        RefreshBallTexture(ball);
        SetVisibleBallTexture(true);
        UITools.SetActive(m_aniShowBall.SceneObject, false);
        m_ShowBallRoutine = null;
    }

    public void StopShowBallRoutine()
    {
        UtilRoutine.ClearRoutine(ref m_ShowBallRoutine, this);
        UITools.SetActive(m_aniShowBall?.SceneObject, false);
    }
}
