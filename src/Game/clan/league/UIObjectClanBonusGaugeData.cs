using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.Clan;

/// <summary>One tick label of a bonus road gauge: a tier's requirement, dimmed once the points reach it.</summary>
/// <remarks>Main thread only.</remarks>
public class UIObjectClanBonusGaugeData : ScriptComponent
{
    /// <summary>The colour of a reached requirement.</summary>
    public static readonly Color COMPLETED_COLOR = Color.FromBytes(141, 152, 179);

    /// <summary>The colour of a requirement not reached yet.</summary>
    public static readonly Color NORMAL_COLOR = Color.White;

    /// <summary>The requirement.</summary>
    public UILabel? labelData;

    /// <summary>Shows <paramref name="value"/> (empty below 1), coloured by whether <paramref name="gained_value"/> reaches it.</summary>
    public void SetData(int value, int gained_value)
    {
        SceneObject.SetActive(true);
        if (!labelData.IsAlive())
            return;
        if (value < 1)
        {
            labelData.Text = string.Empty;
            return;
        }
        labelData.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        labelData.Color = gained_value < value ? NORMAL_COLOR : COMPLETED_COLOR;
    }

    /// <summary>Hides the label.</summary>
    public void Clear() => SceneObject.SetActive(false);
}
