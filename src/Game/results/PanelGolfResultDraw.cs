using System.Collections;
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Results;

/// <summary>
/// The interlude before a shoot-out: stage, map and par, both players with the same shot count, an intro clip, and an
/// end that comes 4.5 s after opening or at a tap once the intro has finished.
/// </summary>
/// <remarks>Main thread only. Live matches and replays fill it with <see cref="PlayResult"/> and poll <see cref="IsEnd"/>.</remarks>
public class PanelGolfResultDraw : UIPopupPanel
{
    /// <summary>The latest the interlude ends after it opened, unless its intro is longer.</summary>
    public const float MaxShowSeconds = 4.5f;

    public ClipPlayer? aniCtrl;
    public AnimationClip? clipIntro;
    public UIObjectBaseProfile? player1;
    public UIObjectBaseProfile? player2;
    public UILabel? labelPlayer1Result;
    public UILabel? labelPlayer2Result;
    public Transform? transPlayer1Pos;
    public Transform? transPlayer2Pos;
    public UILabel? labelStageName;
    public UILabel? labelParCount;
    public UILabel? labelMapName;

    /// <summary>Taps may end the screen: the intro has finished.</summary>
    public bool m_isClosable;

    /// <summary>The screen has finished.</summary>
    public bool m_isPlayEnd;

    private IEnumerator? m_playDrawResult;

    /// <summary>True once the screen has finished.</summary>
    public bool IsEnd => m_isPlayEnd;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, OnClickEvent);
    }

    /// <summary>Fills the screen: <paramref name="stage_name"/> is a localization term, <paramref name="shot_count"/> shown for both players.</summary>
    public void PlayResult(string? stage_name, CRefMap? map_info, int shot_count, GolfPlayer? player_1, GolfPlayer? player_2)
    {
        SetText(labelStageName, LocalizeUtility.Localize(stage_name));
        SetText(labelMapName, LocalizeUtility.Localize(map_info?.mapName));
        SetText(labelParCount, LocalizeUtility.LocalizeFormat("PanelMatching_ParCount", (byte)(map_info?.parRound ?? 0)));
        string result = LocalizeUtility.LocalizeFormat("PanelGolfResultDraw_Result", shot_count);
        SetText(labelPlayer1Result, result);
        SetText(labelPlayer2Result, result);
        SetProfile(player1, player_1);
        SetProfile(player2, player_2);
    }

    /// <summary>The screen points of the two player anchors, through the UI camera.</summary>
    public void GetPlayerScreenPosition(out Vector2 pos_1, out Vector2 pos_2)
    {
        var camera = TemplateManager.Instance.UI2DCamera;
        pos_1 = camera.IsAlive() && transPlayer1Pos.IsAlive() ? camera.WorldToScreenPoint(transPlayer1Pos.Position) : Vector2.Zero;
        pos_2 = camera.IsAlive() && transPlayer2Pos.IsAlive() ? camera.WorldToScreenPoint(transPlayer2Pos.Position) : Vector2.Zero;
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        var audio = AudioManager.Instance;
        audio.PlaySound(CommonDefine.GolfUISoundType.ResultDraw);
        audio.PlaySound(CommonDefine.GolfUISoundType.ResultCrowdOB);
        UtilRoutine.PlayRoutine(ref m_playDrawResult, PlayDrawResult(), this);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        if (player1.IsAlive())
            player1.Clear();
        if (player2.IsAlive())
            player2.Clear();
        UtilRoutine.ClearRoutine(ref m_playDrawResult, this);
        base.OnOut();
    }

    /// <summary>A tap on the screen ends it once the intro has finished.</summary>
    public void OnClickEvent(SceneObject obj)
    {
        if (obj == _sceneObject && m_isClosable)
            m_isPlayEnd = true;
    }

    private IEnumerator PlayDrawResult()
    {
        m_isClosable = false;
        m_isPlayEnd = false;
        float length = AniUtility.SafePlay(aniCtrl, clipIntro);
        if (length > 0f)
            yield return new WaitSeconds(length);
        m_isClosable = true;
        float rest = Math.Max(0f, MaxShowSeconds - length);
        if (rest > 0f)
            yield return new WaitSeconds(rest);
        m_isPlayEnd = true;
        m_playDrawResult = null;
    }

    private static void SetProfile(UIObjectBaseProfile? widget, GolfPlayer? golfer)
    {
        if (golfer is null || !widget.IsAlive())
            return;
        int division = GolfPlayerManager.Instance.m_listOtherInfo?.Find(o => o is not null && o.PID == golfer.m_PID)?.PrevKingdomDivisionID ?? 0;
        widget.SetPlayerInfo(golfer.m_PID, golfer.m_Name, golfer.m_FacebookID, golfer.m_CountryCode, division);
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
