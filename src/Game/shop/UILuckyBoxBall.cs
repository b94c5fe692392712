using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Chests;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>A ball reward of the lucky box: the ball's picture, grade badge, name and amount.</summary>
/// <remarks>Main thread only. Without the ball's row the widget stays empty.</remarks>
public class UILuckyBoxBall : SceneBehaviourObject
{
    /// <summary>The ball's name and the amount.</summary>
    public UILabel? labelName, labelAmount;

    /// <summary>The ball's picture.</summary>
    public UITexture? objBallRenderTexture;

    /// <summary>The grade badge.</summary>
    public UIEquipGradeObject? uiEquipGrade;

    /// <summary>The row shown.</summary>
    public CRefLuckyBoxReward? m_refData;

    /// <summary>The ball's row, or none.</summary>
    public CRefBall? m_CurrBall;

    /// <summary>Shows the widget for <paramref name="refData"/>.</summary>
    public void Activate(CRefLuckyBoxReward refData)
    {
        ArgumentNullException.ThrowIfNull(refData);
        SceneObject.SetActive(true);
        m_refData = refData;
        m_CurrBall = DataManager.Instance.RefManager.FindRefBall(refData.itemKey);
        if (m_CurrBall is null)
            return;
        var rewards = RewardManager.Instance;
        rewards.GetRewardItemInfo(EItemType.Ball, refData.itemKey, out string name, out string assetID, out _, out int grade, out _);
        uiEquipGrade?.SetGrade(m_CurrBall.grade);
        if (labelName.IsAlive())
            labelName.Text = LocalizeUtility.Localize(name);
        if (labelAmount.IsAlive())
            labelAmount.Text = Utility.SafeStringFormat("X{0}", UIUtility.GetNumberChange(refData.itemAmount));
        rewards.GetRewardIcon(EItemType.Ball, refData.itemKey, assetID, (answered, picture) =>
        {
            if (objBallRenderTexture.IsAlive() && answered.Contains(assetID, StringComparison.Ordinal))
                objBallRenderTexture.MainTexture = picture;
        }, true);
    }

    /// <summary>Hides the widget and forgets its row and ball.</summary>
    public void Clear()
    {
        m_refData = null;
        m_CurrBall = null;
        SceneObject.SetActive(false);
    }
}
