using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

// The offer-wall button: shown only where the platform has an offer wall, its currency following the tab in view.
public partial class PanelShop
{
    /// <summary>The normal offer-wall button.</summary>
    public OfferWallObject m_OfferWall_A = new();

    /// <summary>The special offer-wall button.</summary>
    public OfferWallObject m_OfferWall_B = new();

    /// <summary>The currency of the offer wall the button opens.</summary>
    public EItemType m_offerWallItemType = EItemType.Coin;

    /// <summary>Which button style is used.</summary>
    public OfferWallBtnType m_offerWallBtnType;

    private OfferWallObject UsedWall => m_offerWallBtnType == OfferWallBtnType.Special ? m_OfferWall_B : m_OfferWall_A;

    private OfferWallObject OtherWall => m_offerWallBtnType == OfferWallBtnType.Special ? m_OfferWall_A : m_OfferWall_B;

    /// <summary>
    /// Sets the wall's currency from the configuration of <paramref name="type"/>: a value of 0 hides the button, any
    /// other is the currency the wall opens for.
    /// </summary>
    public void SetOfferWallItem(EItemType type)
    {
        string key = type is EItemType.Coin or EItemType.Cash or EItemType.Credit ? "Offerwall_Type_" + type : "Offerwall_Type_Default";
        int value = DataManager.Instance.GetCommonConfig<int>(key);
        if (value != 0)
        {
            SetOfferWallActive(true);
            TemplateManager.panelMainTop?.SetActiveOfferWall(true);
            m_offerWallItemType = (EItemType)value;
            SetOfferWallTexture(m_offerWallItemType);
        }
        else
        {
            SetOfferWallActive(false);
            TemplateManager.panelMainTop?.SetActiveOfferWall(false);
        }
        SetOfferWallText();
    }

    /// <summary>Hides the unused style and shows the used one when asked and ads are allowed.</summary>
    public void SetOfferWallActive(bool isActive)
    {
        OtherWall.SetBtnActive(false);
        UsedWall.SetBtnActive(isActive && !AdsManager.Instance.IsAdsForbidden());
    }

    /// <summary>The used style's picture: the built-in currency picture of <paramref name="type"/>.</summary>
    public void SetOfferWallTexture(EItemType type) =>
        UsedWall.SetTexture(BuiltInText.Resources.Load("DefaultObject/Currency/" + type) as TextureRef);

    /// <summary>The used style's text: the configured term of the wall's currency, empty for another currency.</summary>
    public void SetOfferWallText()
    {
        string? key = m_offerWallItemType switch
        {
            EItemType.Coin => "Offerwall_Coin_I2",
            EItemType.Cash => "Offerwall_Cash_I2",
            EItemType.Credit => "Offerwall_Credit_I2",
            _ => null,
        };
        UsedWall.SetLabelText(key is null ? string.Empty : LocalizeUtility.Localize(DataManager.Instance.GetCommonConfig<string>(key)));
    }

    /// <summary>A tap on either style opens the offer wall of the button's currency, unless ads are forbidden.</summary>
    public void OnClickFunction(SceneObject obj)
    {
        if (AdsManager.Instance.IsAdsForbidden())
            return;
        AdsManager.Instance.ShowOfferwall(m_offerWallItemType);
    }
}
