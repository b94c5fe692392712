using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>A chest reward of the lucky box: its picture, name and amount, and a button to its contents.</summary>
/// <remarks>Main thread only.</remarks>
public class UILuckyBoxCardPack : SceneBehaviourObject
{
    /// <summary>The chest picture.</summary>
    public UITexture? textureItem;

    /// <summary>Opens the chest's contents.</summary>
    public SceneObject? btnInfo;

    /// <summary>The chest's name and the amount.</summary>
    public UILabel? labelName, labelAmount;

    /// <summary>The row shown.</summary>
    public CRefLuckyBoxReward? m_refData;

    /// <summary>The chest picture's asset id.</summary>
    public string m_AssetID = string.Empty;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnInfo, _ =>
        {
            if (m_refData is { } row)
                UIPopupPanelManager.Instance.ShowPopupItemInfo((EItemType)row.itemType, row.itemKey, null, UIPopupLevel.Bottom);
        });
    }

    /// <summary>Shows the widget for <paramref name="refData"/>.</summary>
    public void Activate(CRefLuckyBoxReward refData)
    {
        ArgumentNullException.ThrowIfNull(refData);
        SceneObject.SetActive(true);
        m_refData = refData;
        var rewards = RewardManager.Instance;
        rewards.GetRewardItemInfo((EItemType)refData.itemType, refData.itemKey, out string name, out m_AssetID, out _, out _, out _);
        string expected = m_AssetID;
        rewards.GetRewardIcon((EItemType)refData.itemType, refData.itemKey, m_AssetID, (answered, picture) =>
        {
            if (textureItem.IsAlive() && answered.Contains(expected, StringComparison.Ordinal))
                textureItem.MainTexture = picture;
        }, false);
        if (labelName.IsAlive())
            labelName.Text = LocalizeUtility.Localize(name);
        if (labelAmount.IsAlive())
            labelAmount.Text = Utility.SafeStringFormat("X{0}", UIUtility.GetNumberChange(refData.itemAmount));
    }

    /// <summary>Hides the widget and forgets its row.</summary>
    public void Clear()
    {
        m_refData = null;
        m_AssetID = string.Empty;
        SceneObject.SetActive(false);
    }
}
