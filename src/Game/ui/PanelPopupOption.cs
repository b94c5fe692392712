using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>The settings popup; here its confirmation text, shown after each change of a setting.</summary>
public class PanelPopupOption : UIPopupComponent
{
    /// <summary>Seconds the confirmation text stays fully visible.</summary>
    public const float MessageHoldSeconds = 2f;

    /// <summary>Seconds the confirmation text takes to fade.</summary>
    public const float MessageFadeSeconds = 1.5f;

    /// <summary>The confirmation text.</summary>
    public UILabel? labelMessage;

    /// <summary>The confirmation text's backdrop.</summary>
    public UISprite? spriteMessageBack;

    /// <summary>The running confirmation-text routine, if any.</summary>
    public IEnumerator? activateLabelMessage;

    /// <summary>Shows <paramref name="descTxt"/> as the confirmation text, replacing one still showing.</summary>
    public void ShowLabelMessage(string descTxt) => UtilRoutine.PlayRoutine(ref activateLabelMessage, ActivateLabelMessage(descTxt), this);

    /// <summary>The confirmation text: fully visible for two seconds, then fading over one and a half.</summary>
    public IEnumerator ActivateLabelMessage(string descTxt)
    {
        if (!labelMessage.IsAlive() || !spriteMessageBack.IsAlive())
            yield break;
        float remaining = MessageFadeSeconds;
        SetAlpha(labelMessage, 1f);
        SetAlpha(spriteMessageBack, 1f);
        // One step for the whole fade, from the frame it starts in.
        float step = TimeHelper.updateDeltaTime / MessageFadeSeconds;
        labelMessage.SceneObject.SetActive(true);
        labelMessage.Text = descTxt ?? string.Empty;
        yield return new WaitSeconds(MessageHoldSeconds);
        while (remaining > 0f)
        {
            SetAlpha(labelMessage, labelMessage.Color.A - step);
            SetAlpha(spriteMessageBack, spriteMessageBack.Color.A - step);
            remaining -= TimeHelper.updateDeltaTime;
            yield return null;
        }
        labelMessage.SceneObject.SetActive(false);
    }

    private static void SetAlpha(UIWidget widget, float alpha) => widget.Color = widget.Color with { A = alpha };
}
