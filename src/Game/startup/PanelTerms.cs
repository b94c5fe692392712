using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Startup;

/// <summary>The terms shown before the first tutorial match; continue starts the tutorial, at once, also before the hint shows.</summary>
public class PanelTerms : UIPopupPanel
{
    /// <summary>Continue.</summary>
    public SceneObject? m_objContinue;

    /// <summary>The continue hint, shown after 2 seconds.</summary>
    public UILabel? m_labelContinue;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_objContinue, OnClickContinue);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        StartRoutine(ContinueRoutine());
    }

    /// <summary>Continue: the tutorial phase.</summary>
    public void OnClickContinue(SceneObject button) => PhaseManager.Instance.MovePhaseTutorial();

    private IEnumerator ContinueRoutine()
    {
        if (!m_labelContinue.IsAlive())
            yield break;
        m_labelContinue.SceneObject.SetActive(false);
        yield return new WaitSeconds(2f);
        if (m_labelContinue.IsAlive())
            m_labelContinue.SceneObject.SetActive(true);
    }
}
