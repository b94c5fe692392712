using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.Quests;

/// <summary>One piece of the pass page's gauge strip: full before the highest reached tier, half at it, empty after.</summary>
public class UIQuestPassDecoGauge : ScriptComponent
{
    /// <summary>The piece's bar.</summary>
    public UIProgressBar? progressBar;

    /// <summary>The bar's fill, coloured plain once passed.</summary>
    public UIWidget? sprite;

    /// <summary>The colour a passed piece takes.</summary>
    public Color m_PassedColor = Color.White;

    /// <summary>Fills the piece of the tier entry at <paramref name="index"/>.</summary>
    public void SetData(int index)
    {
        if (!progressBar.IsAlive())
            return;
        int m = QuestManager.Instance.MaxUnlockTierID;
        if (index < m - 1)
        {
            progressBar.Value = 1f;
            if (sprite.IsAlive())
                sprite.Color = m_PassedColor;
        }
        else
            progressBar.Value = index == m - 1 ? 0.5f : 0f;
    }
}
