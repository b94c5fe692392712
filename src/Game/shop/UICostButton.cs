using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>A cost button: the price of a club's next level, or its free acquisition or upgrade.</summary>
public class UICostButton : SceneBehaviourObject
{
    /// <summary>The colour of a price the account cannot pay.</summary>
    public static readonly Color WarningColor = Color.FromBytes(235, 70, 60);

    /// <summary>The price or the free caption.</summary>
    public UILabel? m_labelCost;

    /// <summary>The price's usual colour.</summary>
    public Color m_normalColor = Color.White;

    /// <summary>The row shown last.</summary>
    public CRefClubLevelUpGroup? Row { get; private set; }

    /// <summary>Shows the button with a level-up row's price; nothing for null.</summary>
    public void SetClubCostButton(CRefClubLevelUpGroup? row)
    {
        if (row is null)
            return;
        Row = row;
        _sceneObject.SetActive(true);
        if (!m_labelCost.IsAlive())
            return;
        if (row.costAmount <= 0)
        {
            m_labelCost.Text = LocalizeUtility.Localize(row.level == 1 ? "UICostButton_FreeAcquire" : "UICostButton_FreeUpgrade");
            m_labelCost.Color = m_normalColor;
            return;
        }
        m_labelCost.Text = UIUtility.GetNumberChange(row.costAmount);
        m_labelCost.Color = GolfAccountManager.Instance.CostCheck(row.costType, row.costAmount) ? m_normalColor : WarningColor;
    }
}
