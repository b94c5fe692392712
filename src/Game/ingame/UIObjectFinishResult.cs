using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>The hole result banner: the score name with a voice line and an animation, and an exit button the screen waits for.</summary>
public class UIObjectFinishResult : SceneBehaviourObject
{
    public const string ANINAME_GOOD = "FinishResultGood";
    public const string ANINAME_NORMAL = "FinishResultNormal";
    public const string ANINAME_BAD = "FinishResultBad";

    public UILabel? labelResult;
    public SceneObject? btnExit;
    public ClipPlayer? aniResult;
    public bool m_isExit;

    /// <inheritdoc />
    protected override void Wake() => ButtonEventUtility.SetSafeClickEvent(btnExit, OnClickBtn);

    /// <summary>The voice and clip of a hole result.</summary>
    public static (CommonDefine.GolfSoundTypes? Voice, string Clip) ResultOf(CommonDefine.PointTable point) => point switch
    {
        CommonDefine.PointTable.Par => (CommonDefine.GolfSoundTypes.VOICE_HOLE_PAR, ANINAME_NORMAL),
        CommonDefine.PointTable.Birdie => (CommonDefine.GolfSoundTypes.VOICE_HOLE_BIRDIE, ANINAME_GOOD),
        CommonDefine.PointTable.Eagle => (CommonDefine.GolfSoundTypes.VOICE_HOLE_EAGLE, ANINAME_GOOD),
        CommonDefine.PointTable.Albatros => (CommonDefine.GolfSoundTypes.VOICE_HOLE_ALBATROSS, ANINAME_GOOD),
        CommonDefine.PointTable.HoleInOne => (CommonDefine.GolfSoundTypes.VOICE_HOLE_HOLEINONE, ANINAME_GOOD),
        CommonDefine.PointTable.None => (null, ANINAME_GOOD),
        CommonDefine.PointTable.Bogey => (CommonDefine.GolfSoundTypes.VOICE_HOLE_BOGEY, ANINAME_BAD),
        CommonDefine.PointTable.DoubleBogey => (CommonDefine.GolfSoundTypes.VOICE_HOLE_2BOGEY, ANINAME_BAD),
        CommonDefine.PointTable.TripleBogey => (CommonDefine.GolfSoundTypes.VOICE_HOLE_3BOGEY, ANINAME_BAD),
        CommonDefine.PointTable.NiceTry => (CommonDefine.GolfSoundTypes.VOICE_HOLE_NICETRY, ANINAME_BAD),
        _ => (null, ANINAME_BAD),
    };

    /// <summary>Shows a hole result; returns the length in seconds of the clip started.</summary>
    public float Show(CommonDefine.PointTable point, bool is_hole_in)
    {
        m_isExit = false;
        UITools.SetActive(_sceneObject, true);
        UITools.SetActive(btnExit, false);
        if (labelResult is not null)
            labelResult.Text = UIUtility.PointToString(point);
        var sound = AudioManager.Instance;
        if (is_hole_in)
            sound.PlaySound(CommonDefine.GolfSoundTypes.APPLAUSE_HOLEIN);
        var (voice, clip) = ResultOf(point);
        if (voice is { } v)
            sound.PlaySound(v);
        return AniUtility.SafePlay(aniResult, clip);
    }

    /// <summary>Shows or hides the exit button, showing the banner first when needed.</summary>
    public void ShowExitButton(bool is_show)
    {
        if (is_show && !_sceneObject.ActiveSelf)
            UITools.SetActive(_sceneObject, true);
        UITools.SetActive(btnExit, is_show);
    }

    /// <summary>True once the exit button was pressed.</summary>
    public bool IsFinished() => m_isExit;

    /// <summary>Hides the banner.</summary>
    public void Clear() => UITools.SetActive(_sceneObject, false);

    public void OnClickBtn(SceneObject obj) => m_isExit = true;
}
