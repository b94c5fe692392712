using GolfGame.Engine.Rendering;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>The currency part of the lucky box's confirmation: its picture and amount.</summary>
public class UILuckyBoxPanelPopupBuyCurrency : SceneBehaviourObject
{
    /// <summary>The amount, "X{0}".</summary>
    public UILabel? labelAmount;

    /// <summary>The currency picture.</summary>
    public UITexture? textureCurrency;

    /// <summary>The currency picture's asset name.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>Shows the part for <paramref name="refData"/>.</summary>
    public void Activate(CRefLuckyBoxReward refData)
    {
        ArgumentNullException.ThrowIfNull(refData);
        SceneObject.SetActive(true);
        m_AssetID = refData.CurrencyRewardUIType ?? string.Empty;
        if (labelAmount.IsAlive())
            labelAmount.Text = Utility.SafeStringFormat("X{0}", UIUtility.GetNumberChange(refData.itemAmount));
        string expected = m_AssetID;
        ResourceManager.GetShopCurrency(expected, UILuckyBoxCurrency.CurrencyOf(refData.itemType), (_, name, _, obj) =>
        {
            if (textureCurrency.IsAlive() && obj is TextureRef picture && name.Contains(expected, StringComparison.Ordinal))
                textureCurrency.MainTexture = picture;
        });
    }
}
