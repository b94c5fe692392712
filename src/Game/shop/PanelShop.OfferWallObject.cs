using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.Shop;

public partial class PanelShop
{
    /// <summary>The two styles of the offer-wall button.</summary>
    public enum OfferWallBtnType
    {
        /// <summary>Style A.</summary>
        Normal = 0,

        /// <summary>Style B.</summary>
        Special = 1,
    }

    /// <summary>One style of the offer-wall button: the button, its picture and its text.</summary>
    [ClonedByValue]
    public sealed class OfferWallObject
    {
        /// <summary>The button.</summary>
        public SceneObject? Btn;

        /// <summary>Its picture.</summary>
        public UITexture? Texture;

        /// <summary>Its text.</summary>
        public UILabel? Label;

        /// <summary>Shows or hides the button, only when that changes.</summary>
        public void SetBtnActive(bool isActive)
        {
            if (Btn.IsAlive() && Btn.ActiveSelf != isActive)
                Btn.SetActive(isActive);
        }

        /// <summary>Sets the picture when the widget exists.</summary>
        public void SetTexture(TextureRef? texture)
        {
            if (Texture.IsAlive())
                Texture.MainTexture = texture;
        }

        /// <summary>Sets the text when the label exists.</summary>
        public void SetLabelText(string text)
        {
            if (Label.IsAlive())
                Label.Text = text;
        }
    }
}
