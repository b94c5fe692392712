using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Quests;

/// <summary>One reward of an event tier: its icon and amount; tapping it shows the item's information.</summary>
public class UIMultiEventRewardSlot : SceneBehaviourObject
{
    /// <summary>The icon.</summary>
    public UITexture? textureItem;

    /// <summary>The amount.</summary>
    public UILabel? labelAmount;

    /// <summary>The tap area.</summary>
    public SceneObject? btnItem;

    /// <summary>The icon expected; a loaded picture applies only when its name contains it.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The reward shown.</summary>
    public CRewardInfo? m_rewardInfo;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnItem, _ => OnClickItem());
    }

    /// <summary>Shows <paramref name="reward"/>'s item; nothing for none.</summary>
    public void Activate(CEventRewardInfo? reward)
    {
        if (reward?.RewardInfo is not { } info)
            return;
        SceneObject.SetActive(true);
        m_rewardInfo = info;
        var rewards = RewardManager.Instance;
        rewards.GetRewardItemInfo(info.ItemType, info.ItemID, out _, out string assetID, out _, out _, out _);
        m_AssetID = assetID ?? string.Empty;
        UITools.SetActive(textureItem?.SceneObject, true);
        if (labelAmount is not null)
            labelAmount.Text = info.ItemValue.ToString(CultureInfo.InvariantCulture);
        rewards.GetRewardIcon(info.ItemType, info.ItemID, m_AssetID, OnIcon, false);
    }

    /// <summary>Hides the item and forgets its reward.</summary>
    public void Clear()
    {
        UITools.SetActive(textureItem?.SceneObject, false);
        if (labelAmount is not null)
            labelAmount.Text = string.Empty;
        m_AssetID = string.Empty;
        m_rewardInfo = null;
        SceneObject.SetActive(false);
    }

    /// <summary>The item's information, for a reward naming an item.</summary>
    public void OnClickItem()
    {
        if (m_rewardInfo is { ItemID: > 0 } info)
            UIPopupPanelManager.Instance.ShowPopupItemInfo(info.ItemType, info.ItemID, null, UIPopupLevel.Bottom);
    }

    private void OnIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (obj is TextureRef texture && textureItem.IsAlive() && !string.IsNullOrEmpty(name) && m_AssetID.Length > 0 && name.Contains(m_AssetID, StringComparison.Ordinal))
            textureItem.MainTexture = texture;
    }
}
