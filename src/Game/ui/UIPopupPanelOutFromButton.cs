using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>Closes its panel (and the sub panels set in the template) at once, a delay after a click on its object or after each activation.</summary>
public class UIPopupPanelOutFromButton : ScriptComponent
{
    /// <summary>Close by itself <see cref="delayAutoTime"/> after each activation.</summary>
    public bool bIsDelayAutoOut;

    /// <summary>The panel it closes; when the template sets none, the nearest on its object or above it.</summary>
    public UIPopupPanel? outPopupPanel;

    /// <summary>Closed together with the panel.</summary>
    public UIPopupPanel?[]? outSubPopupPanel;

    /// <summary>Seconds of game time from activation to the automatic close.</summary>
    public float delayAutoTime;

    /// <summary>Seconds of game time from the click to the close.</summary>
    public float delayTime;

    private float m_fOutTime;

    /// <summary>The toolkit reported a click on this object (its click message; a listener's handler would run it a second time).</summary>
    public void OnClick() => m_fOutTime = TimeHelper.time + delayTime;

    /// <summary><c>OutNow()</c> on the panel and each sub panel.</summary>
    public void DoOut()
    {
        if (outPopupPanel.IsAlive())
            outPopupPanel.OutNow();
        if (outSubPopupPanel is not null)
        {
            foreach (var sub in outSubPopupPanel)
            {
                if (sub.IsAlive())
                    sub.OutNow();
            }
        }

        m_fOutTime = 0f;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (bIsDelayAutoOut)
            m_fOutTime = TimeHelper.time + delayAutoTime;
    }

    // Finding the panel must not zero the close time its activation just set, or the first automatic close is lost.
    /// <inheritdoc />
    protected override void Start()
    {
        if (!outPopupPanel.IsAlive())
            outPopupPanel = SceneObject.GetComponentInParent<UIPopupPanel>(includeInactive: true);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (m_fOutTime > 0f && TimeHelper.time >= m_fOutTime)
            DoOut();
    }
}
