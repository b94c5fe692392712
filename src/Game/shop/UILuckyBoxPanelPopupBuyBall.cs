using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Chests;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>The ball part of the lucky box's confirmation: its picture, name, amount and grade.</summary>
public class UILuckyBoxPanelPopupBuyBall : SceneBehaviourObject
{
    /// <summary>The ball's name and the amount.</summary>
    public UILabel? labelName, labelAmount;

    /// <summary>The ball's picture.</summary>
    public UITexture? textureItem;

    /// <summary>The grade badge.</summary>
    public UIEquipGradeObject? uiEquipGrade;

    /// <summary>The picture's asset id.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>Shows the part for <paramref name="refData"/>.</summary>
    public void Activate(CRefLuckyBoxReward refData)
    {
        ArgumentNullException.ThrowIfNull(refData);
        SceneObject.SetActive(true);
        var rewards = RewardManager.Instance;
        rewards.GetRewardItemInfo((EItemType)refData.itemType, refData.itemKey, out string name, out m_AssetID, out _, out int grade, out _);
        string expected = m_AssetID;
        rewards.GetRewardIcon((EItemType)refData.itemType, refData.itemKey, expected, (answered, picture) =>
        {
            if (textureItem.IsAlive() && answered.Contains(expected, StringComparison.Ordinal))
                textureItem.MainTexture = picture;
        }, false);
        if (labelName.IsAlive())
            labelName.Text = LocalizeUtility.Localize(name);
        if (labelAmount.IsAlive())
            labelAmount.Text = Utility.SafeStringFormat("X{0}", UIUtility.GetNumberChange(refData.itemAmount));
        uiEquipGrade?.SetGrade(grade);
    }
}
