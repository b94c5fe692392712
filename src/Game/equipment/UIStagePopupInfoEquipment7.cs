using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>Equipment help page 7: two skill icons and two highlights that take turns every two seconds while the page shows.</summary>
public class UIStagePopupInfoEquipment7 : UIStagePopupInfoEquipmentPage
{
    /// <summary>Seconds each highlight stays.</summary>
    public const float HighlightSeconds = 2f;

    /// <summary>The first highlight.</summary>
    public SceneObject? slot1Effect;

    /// <summary>The second highlight.</summary>
    public SceneObject? slot2Effect;

    /// <summary>The first picture.</summary>
    public UITexture? m_textSkillIcon_1;

    /// <summary>The second picture.</summary>
    public UITexture? m_textSkillIcon_2;

    /// <summary>The running alternation.</summary>
    public IEnumerator? selectEffectRoutine;

    /// <inheritdoc />
    protected override string[] IconNames => ["SkillIcon_25", "SkillIcon_16"];

    /// <inheritdoc />
    protected override UITexture?[] Textures => [m_textSkillIcon_1, m_textSkillIcon_2];

    /// <inheritdoc />
    protected override void OnEnable()
    {
        UtilRoutine.PlayRoutine(ref selectEffectRoutine, Alternate(), this);
        base.OnEnable();
    }

    private IEnumerator Alternate()
    {
        bool first = true;
        while (_sceneObject.ActiveInHierarchy)
        {
            if (slot1Effect.IsAlive() && slot2Effect.IsAlive())
            {
                slot1Effect.SetActive(first);
                slot2Effect.SetActive(!first);
            }
            first = !first;
            float until = TimeHelper.time + HighlightSeconds;
            while (TimeHelper.time < until)
                yield return null;
        }
    }
}
