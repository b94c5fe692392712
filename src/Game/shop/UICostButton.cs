using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// A cost button: a price (the currency's icon and the amount) or a caption saying the step is free, with an
/// experience caption for a club level-up. A tap runs the delegates the template gave it.
/// </summary>
public class UICostButton : SceneBehaviourObject
{
    /// <summary>The caption shown in place of a price.</summary>
    public UILabel? m_labelCenterButtonName;

    /// <summary>The price group: icon and amount.</summary>
    public SceneObject? m_objCost;

    /// <summary>The amount.</summary>
    public UILabel? m_labelCostNum;

    /// <summary>The experience a level-up grants.</summary>
    public UILabel? m_labelCostUpgrade;

    /// <summary>The currency's icon.</summary>
    public UISprite? m_sprIcon;

    /// <summary>Run in order on a tap of the button's own object.</summary>
    public List<Action<SceneObject>> m_OnButtonClick = [];

    /// <summary>The colour of a price the account cannot pay.</summary>
    public Color m_UpgradeColorChange = Color.FromBytes(235, 70, 60);

    /// <summary>The price label's own colour, taken when the button wakes; white without a price label.</summary>
    public Color m_OriLabelColor = Color.White;

    /// <summary>The row shown last.</summary>
    public CRefClubLevelUpGroup? Row { get; private set; }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        if (m_labelCostNum.IsAlive())
            m_OriLabelColor = m_labelCostNum.Color;
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, OnClickFunction);
    }

    /// <summary>Runs every delegate of <see cref="m_OnButtonClick"/>.</summary>
    public virtual void OnClickFunction(SceneObject go)
    {
        foreach (var run in m_OnButtonClick.ToArray())
            run(go);
    }

    /// <summary>Shows the button with a price of <paramref name="costType"/>; a price of 0 or less hides only the price group.</summary>
    public void SetCostButton(ECostType costType, int price)
    {
        _sceneObject.SetActive(true);
        if (price <= 0)
        {
            UITools.SetActive(m_objCost, false);
            return;
        }
        UITools.SetActive(m_labelCenterButtonName?.SceneObject, false);
        ShowPrice(costType, price, m_OriLabelColor);
    }

    /// <summary>Shows the button with a level-up row's price, or its free caption; nothing for null.</summary>
    public void SetClubCostButton(CRefClubLevelUpGroup? cost)
    {
        if (cost is null)
            return;
        Row = cost;
        _sceneObject.SetActive(true);
        if (cost.costAmount < 1 || cost.costType < 1)
        {
            UITools.SetActive(m_objCost, false);
            if (m_labelCenterButtonName.IsAlive())
            {
                m_labelCenterButtonName.SceneObject.SetActive(true);
                m_labelCenterButtonName.Color = m_OriLabelColor;
                m_labelCenterButtonName.Text = LocalizeUtility.Localize(cost.level == 1 ? "UICostButton_FreeAcquire" : "UICostButton_FreeUpgrade");
            }
        }
        else
        {
            UITools.SetActive(m_labelCenterButtonName?.SceneObject, false);
            var type = (ECostType)cost.costType;
            ShowPrice(type, cost.costAmount, GolfAccountManager.Instance.CostCheck(type, cost.costAmount) ? m_OriLabelColor : m_UpgradeColorChange);
        }
        if (m_labelCostUpgrade.IsAlive())
        {
            m_labelCostUpgrade.SceneObject.SetActive(cost.playerExp >= 1);
            if (cost.playerExp >= 1)
                m_labelCostUpgrade.Text = Utility.SafeStringFormat(LocalizeUtility.Localize("UICostButton_Exp"), cost.playerExp);
        }
    }

    private void ShowPrice(ECostType costType, int price, Color color)
    {
        UITools.SetActive(m_objCost, true);
        if (m_sprIcon.IsAlive())
            m_sprIcon.SpriteName = UIUtility.GetCostIconName(costType);
        if (m_labelCostNum.IsAlive())
        {
            m_labelCostNum.Text = UIUtility.GetNumberChange(price);
            m_labelCostNum.Color = color;
        }
    }
}
