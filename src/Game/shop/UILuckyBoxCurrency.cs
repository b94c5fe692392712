using Galloran.Shared;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>A currency reward of the lucky box: its picture and amount.</summary>
/// <remarks>Main thread only. A picture is taken only when its name carries the asset the widget expects.</remarks>
public class UILuckyBoxCurrency : SceneBehaviourObject
{
    /// <summary>The currency picture.</summary>
    public UITexture? textureCurrency;

    /// <summary>The amount, "X{0}".</summary>
    public UILabel? labelAmount;

    /// <summary>The currency picture's asset name.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The row shown.</summary>
    public CRefLuckyBoxReward? m_refData;

    /// <summary>Shows the widget for <paramref name="refData"/>.</summary>
    public void Activate(CRefLuckyBoxReward refData)
    {
        ArgumentNullException.ThrowIfNull(refData);
        SceneObject.SetActive(true);
        m_refData = refData;
        m_AssetID = refData.CurrencyRewardUIType ?? string.Empty;
        if (labelAmount.IsAlive())
            labelAmount.Text = Utility.SafeStringFormat("X{0}", UIUtility.GetNumberChange(refData.itemAmount));
        ResourceManager.GetShopCurrency(m_AssetID, CurrencyOf(refData.itemType), (_, name, _, obj) =>
        {
            if (textureCurrency.IsAlive() && obj is TextureRef picture && name.Contains(m_AssetID, StringComparison.Ordinal))
                textureCurrency.MainTexture = picture;
        });
    }

    /// <summary>Hides the widget and forgets its row.</summary>
    public void Clear()
    {
        m_refData = null;
        m_AssetID = string.Empty;
        SceneObject.SetActive(false);
    }

    /// <summary>The currency of an item type: Credit for 3, Cash for 2, Coin otherwise.</summary>
    public static ECostType CurrencyOf(int itemType) => itemType switch
    {
        (int)EItemType.Credit => ECostType.Credit,
        (int)EItemType.Cash => ECostType.Cash,
        _ => ECostType.Coin,
    };
}
