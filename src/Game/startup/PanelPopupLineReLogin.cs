using GolfGame.Engine.Core;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>The messenger re-login prompt: OK or cancel, each running its callback once, then closing.</summary>
public class PanelPopupLineReLogin : UIPopupPanel
{
    /// <summary>The cancel button, on the left.</summary>
    public SceneObject? m_btnLineLeftCancel;

    /// <summary>The OK button, on the right.</summary>
    public SceneObject? m_btnLineRightOK;

    private Action? m_OkCallbakc;
    private Action? m_CancelCallback;

    /// <summary>Sets what OK and cancel run.</summary>
    public void SetCallback(Action? ok, Action? cancel)
    {
        m_OkCallbakc = ok;
        m_CancelCallback = cancel;
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnLineLeftCancel, OnClick);
        ButtonEventUtility.SetSafeClickEvent(m_btnLineRightOK, OnClick);
    }

    /// <summary>A button was pressed: the matching callback runs once and the prompt closes; other objects do nothing.</summary>
    public void OnClick(SceneObject button)
    {
        Action? chosen;
        if (button == m_btnLineRightOK)
        {
            chosen = m_OkCallbakc;
            m_OkCallbakc = null;
        }
        else if (button == m_btnLineLeftCancel)
        {
            chosen = m_CancelCallback;
            m_CancelCallback = null;
        }
        else
        {
            return;
        }
        Utility.SafeInvoke(chosen);
        OutNow();
    }
}
