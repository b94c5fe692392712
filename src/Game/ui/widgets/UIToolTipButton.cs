using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI.Widgets;

/// <summary>A button that shows a tooltip for <see cref="m_ActiveTime"/> seconds, then fades it over at most <see cref="m_Deactivation"/> seconds.</summary>
public class UIToolTipButton : SceneBehaviourObject
{
    /// <summary>The tooltip.</summary>
    public UILabel? m_TargerObject;

    /// <summary>How long the tooltip stays fully visible.</summary>
    public float m_ActiveTime = 2f;

    /// <summary>How long the fade lasts at most.</summary>
    public float m_Deactivation = 1f;

    /// <inheritdoc />
    protected override void Wake()
    {
        UIEventListener.Get(_sceneObject).Click = OnClickFunction;
        if (m_ActiveTime == 0f)
            m_ActiveTime = 1f;
        if (m_TargerObject.IsAlive())
            m_TargerObject.Alpha = 0f;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (m_TargerObject.IsAlive())
            m_TargerObject.Alpha = 0f;
    }

    /// <summary>Sets the tooltip's text.</summary>
    public void SetText(string text)
    {
        if (m_TargerObject.IsAlive())
            m_TargerObject.Text = text;
    }

    /// <summary>Sets the text when given and shows the tooltip.</summary>
    public void OnActive(string text)
    {
        if (!m_TargerObject.IsAlive())
            return;
        if (!string.IsNullOrEmpty(text))
            m_TargerObject.Text = text;
        Show();
    }

    /// <summary>Sets the tooltip's alpha to 1 or 0 without starting or stopping its timing.</summary>
    public void OnActive(bool isActive)
    {
        if (m_TargerObject.IsAlive())
            m_TargerObject.Alpha = isActive ? 1f : 0f;
    }

    /// <summary>A click on the button shows the tooltip.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == _sceneObject && m_TargerObject.IsAlive())
            Show();
    }

    private void Show()
    {
        if (!_activeSelf || !_activeInHierarchy)
            return;
        StopRoutine(nameof(StartActiveOff));
        StartRoutine(nameof(StartActiveOff));
    }

    private IEnumerator StartActiveOff()
    {
        var tip = m_TargerObject!;
        tip.SceneObject.SetActive(true);
        tip.Alpha = 1f;
        float t = m_ActiveTime;
        while (true)
        {
            if (t <= -m_Deactivation)
            {
                tip.Alpha = 0f;
                tip.SceneObject.SetActive(false);
                yield break;
            }
            float dt = TimeHelper.updateDeltaTime;
            t -= dt;
            if (t <= 0f)
                tip.Alpha -= dt;
            yield return Wait.NextFrame;
        }
    }
}
