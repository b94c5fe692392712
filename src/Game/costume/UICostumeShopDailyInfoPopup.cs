using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Costume;

/// <summary>
/// The view the daily-deal tab shows instead of its list: the restock notice while new offers are awaited, or the
/// completion reward to collect once every offerable costume is owned.
/// </summary>
public class UICostumeShopDailyInfoPopup : SceneBehaviourObject
{
    public SceneObject? m_objRestock;
    public SceneObject? m_objAllPossession;
    public UITexture? m_textureChest;
    public SceneObject? m_btnAllPossession;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnAllPossession, OnClickFunction);
    }

    /// <summary>Shows the restock notice (<paramref name="isExpira"/>) or the completion reward.</summary>
    public void OnIn(bool isExpira)
    {
        _sceneObject.SetActive(true);
        UITools.SetActive(m_objRestock, isExpira);
        UITools.SetActive(m_objAllPossession, !isExpira);
        if (isExpira)
            return;
        int chest = DataManager.Instance.GetCostumeShopConfig<int>("CostumeDailyDeal_CompleteReward");
        RewardManager.Instance.GetRewardItemInfo(EItemType.Chest, chest, out _, out string assetID, out _, out _, out _);
        RewardManager.Instance.GetRewardIcon(EItemType.Chest, chest, assetID, OnComplteTexture, false);
    }

    /// <summary>Hides the view.</summary>
    public void OnOut() => _sceneObject.SetActive(false);

    /// <summary>The collect button asks for the completion reward.</summary>
    public void OnClickFunction(SceneObject button)
    {
        if (button == m_btnAllPossession)
            GolfNetworkManager.Instance.SendCollectedCostumeRewardReq();
    }

    /// <summary>The reward's picture.</summary>
    public void OnComplteTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum category, object? picture)
    {
        if (m_textureChest is not null && !string.IsNullOrEmpty(name) && picture is TextureRef texture)
            m_textureChest.MainTexture = texture;
    }
}
