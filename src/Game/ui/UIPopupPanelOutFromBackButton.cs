using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>Closes its panel (and the sub panels set in the template) on the back key, after a delay, while the panel has focus.</summary>
public class UIPopupPanelOutFromBackButton : ScriptComponent
{
    /// <summary>The panel it closes: the one on its object or the nearest above it, found at start.</summary>
    public UIPopupPanel? outPopupPanel;

    /// <summary>Closed together with the panel.</summary>
    public UIPopupPanel?[]? outSubPopupPanel;

    /// <summary>Seconds of game time between the key and the close.</summary>
    public float delayTime;

    /// <summary>Close the panel as a first out.</summary>
    public bool isFirstOut;

    private float m_fOutTime;

    /// <summary>Runs the close: <c>Out(isFirstOut)</c> on the panel, <c>Out()</c> on each active sub panel.</summary>
    public void DoOut()
    {
        if (outPopupPanel.IsAlive() && outPopupPanel.IsActive)
            outPopupPanel.Out(isFirstOut);
        if (outSubPopupPanel is not null)
        {
            foreach (var sub in outSubPopupPanel)
            {
                if (sub.IsAlive() && sub.IsActive)
                    sub.Out();
            }
        }

        m_fOutTime = 0f;
    }

    /// <inheritdoc />
    protected override void Start() => outPopupPanel = SceneObject.GetComponentInParent<UIPopupPanel>(includeInactive: true);

    /// <inheritdoc />
    protected override void Update()
    {
        if (outPopupPanel.IsAlive() && !UIPopupPanelManager.IsActiveInputDefence && InputHelper.IsPressedBackButton && outPopupPanel.IsFocus)
            m_fOutTime = TimeHelper.time + delayTime;
        if (m_fOutTime > 0f && TimeHelper.time >= m_fOutTime)
            DoOut();
    }
}
