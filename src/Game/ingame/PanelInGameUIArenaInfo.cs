using System.Collections;
using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>The arena panel of the match screen: the ball's distance to the hole and the map's best record.</summary>
public class PanelInGameUIArenaInfo : SceneBehaviourObject
{
    /// <summary>The arena record's server value per yard.</summary>
    public const float ArenaScoreScale = 100f;

    public UILabel? labelNow;
    public UILabel? labelRecord;

    /// <summary>The running distance routine, or none.</summary>
    public IEnumerator? updateData;

    /// <summary>Writes the current ball's distance (truncated to hundredths) and the selected map's best record.</summary>
    public void SetData()
    {
        if (labelNow is not null)
        {
            var ball = GolfBallController.Instance.GetCurrBall();
            labelNow.Text = ball.IsAlive()
                ? (MathF.Truncate(_Yards(ball!._position) * 100f) / 100f).ToString(CultureInfo.CurrentCulture) + "yd"
                : "-";
        }
        if (labelRecord is null)
            return;
        var arena = ArenaManager.Instance;
        if (arena.GetBestArenaRecordInfo(arena.selectedMapID) is not { } record)
        {
            labelRecord.Text = "-";
            return;
        }
        float score = record.Score / ArenaScoreScale;
        if (record.IsHoleIn)
        {
            if (DataManager.Instance.GetGolfMapDatas().ContainsKey(record.MapID))
                labelRecord.Text = LocalizeUtility.LocalizeFormat("ArenaScoreHoleIn", UIUtility.PointToString(RoundManager.Instance.GetPointTable(record.Round)));
            return;
        }
        if (score > 0f)
            labelRecord.Text = score.ToString(CultureInfo.CurrentCulture) + "yd";
    }

    /// <summary>Empties and hides the panel and stops the distance.</summary>
    public void Clear()
    {
        if (labelNow is not null)
            labelNow.Text = string.Empty;
        if (labelRecord is not null)
            labelRecord.Text = "-";
        SetActive(false);
        UtilRoutine.ClearRoutine(ref updateData, this);
    }

    /// <inheritdoc />
    protected override void OnEnable() => UtilRoutine.PlayRoutine(ref updateData, UpdateData(), this);

    /// <summary>Writes the current ball's distance every frame while the panel is shown.</summary>
    public IEnumerator UpdateData()
    {
        var ball = GolfBallController.Instance.GetCurrBall();
        while (_activeInHierarchy)
        {
            // The turn's ball may not be placed yet: look again next frame.
            if (!ball.IsAlive())
                ball = GolfBallController.Instance.GetCurrBall();
            if (labelNow is not null)
            {
                if (!ball.IsAlive())
                {
                    labelNow.Text = "-";
                }
                else
                {
                    float yards = _Yards(ball!._position);
                    labelNow.Text = ball.m_InStageType == EBallState.HoleIn
                        ? yards.ToString("0.0yd", UIUtility.CultureInfo)
                        : yards.ToString("F1", UIUtility.CultureInfo) + "yd";
                }
            }
            yield return null;
        }
        updateData = null;
    }

    private static float _Yards(System.Numerics.Vector3 position) =>
        DataManager.Instance.ChangeToYard(RoundManager.Instance.GetHoleRestDistance(position, true));
}
