using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>The lie panel: the ground the ball lies on, coloured by kind, with the lie's power range and a power-info popup on demand.</summary>
public class UIObjectInStageInfo : SceneBehaviourObject
{
    /// <summary>The range prefix of a golfer whose lie penalty a skill lessens.</summary>
    public const string BuffedColor = "[F5FF5B]";

    public UILabel? labelInStage;
    public UILabel? labelCovered;
    public UISprite? sprInStage;
    public SceneObject? btnPowerInfo;
    public SceneObject? objPowerInfo;
    public UIPanel? panelPowerInfo;
    public UIObjectInPowerInfo? uiPowerInfo;
    public SceneObject? objBtnView;
    public SceneObject? objArrowIndicate;
    public int m_min;
    public int m_max;
    public int m_nBuffType;
    public EBallState m_ballState;
    public string m_htmlString = "#FFFFFF";
    public string m_coveredValueColor = "[FFFFFF]";
    public string m_stageName = "";
    public string m_spriteName = "";

    /// <inheritdoc />
    protected override void Wake()
    {
        ButtonEventUtility.SetSafeClickEvent(btnPowerInfo, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(objBtnView, OnClickFunction);
        if (objBtnView is not null)
        {
            var unlock = DataManager.Instance.GetCommonConfig<int>("IngamePowerPopupOffMaxUnlockStage");
            UITools.SetActive(objBtnView, GolfAccountManager.Instance.MaxUnlockStageID >= unlock);
        }
    }

    /// <summary>The label colour and the range markup of a lie.</summary>
    public static (string Html, string Markup) LieColors(EBallState lie) => lie switch
    {
        EBallState.Fairway or EBallState.Green or EBallState.Tee or EBallState.Fringe => ("#27E02F", "[FFFFFF]"),
        EBallState.Rough or EBallState.Rough2 => ("#F19F00", "[F19F00]"),
        EBallState.Bunker => ("#FF0000", "[FF0000]"),
        _ => ("#FFFFFF", "[FFFFFF]"),
    };

    /// <summary>Shows a lie with its name, icon and colours; the arrow mark exactly when <paramref name="isArrow"/>.</summary>
    public void SetData(string stagename, string spritename, EBallState inStageType, bool isArrow)
    {
        m_ballState = inStageType;
        m_stageName = stagename;
        m_spriteName = spritename;
        if (labelInStage is not null)
        {
            labelInStage.Text = stagename;
            (m_htmlString, m_coveredValueColor) = LieColors(inStageType);
            if (HtmlColor.TryParse(m_htmlString, out var color))
                labelInStage.Color = color;
            SetColoredText(m_coveredValueColor);
        }

        if (sprInStage is not null)
            sprInStage.SpriteName = spritename;
        UITools.SetActive(objArrowIndicate, isArrow);
    }

    /// <summary>Stores the range, then shows the lie without the arrow.</summary>
    public void SetData(string stagename, string spritename, int min, int max, EBallState inStageType)
    {
        m_min = min;
        m_max = max;
        SetData(stagename, spritename, inStageType, false);
    }

    /// <summary>Updates the range and buff flags and redraws the range text.</summary>
    public void UpdateCoveredValue(int min, int max, int buff_type)
    {
        m_min = min;
        m_max = max;
        m_nBuffType = buff_type;
        SetColoredText(m_coveredValueColor);
    }

    /// <summary>Draws the range text: one number when the range is a single value, else both.</summary>
    public void SetColoredText(string color)
    {
        if (labelCovered is null)
            return;
        var prefix = m_nBuffType >= 1 ? BuffedColor : color;
        labelCovered.Text = m_min == m_max
            ? Utility.SafeStringFormat("{0}{1}%[-]", prefix, m_min)
            : Utility.SafeStringFormat("{0}{1} ~ {2}{3}%[-]", prefix, m_min, prefix, m_max);
    }

    /// <summary>Buff flags off, power info hidden.</summary>
    public void Clear()
    {
        m_nBuffType = 0;
        UITools.SetActive(objPowerInfo, false);
    }

    /// <summary>The turn's time ran out: the power info closes.</summary>
    public void TimeOut() => UITools.SetActive(objPowerInfo, false);

    /// <summary>Opens the power info, unless the view button exists and is hidden (the player is below the unlock stage).</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (objBtnView is not null && !objBtnView.ActiveSelf)
            return;
        UITools.SetActive(objPowerInfo, true);
        if (panelPowerInfo is not null)
            panelPowerInfo.Depth = PanelPopupGolfPause.GetPauseDepth() + 100;
        uiPowerInfo?.SetData(m_stageName, m_spriteName, m_htmlString, m_coveredValueColor, m_min, m_max);
    }
}
