using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Platform;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>The quit confirmation of the lobby's back key, with a banner of another game that changes at each opening.</summary>
public class PanelPopupQuit : UIPopupPanel
{
    /// <summary>The banner's image.</summary>
    public UITexture? uiTextureCrossPromotion;

    /// <summary>The banner.</summary>
    public SceneObject? btnCrossPromotoin;

    /// <summary>Quit.</summary>
    public SceneObject? btnOK;

    /// <summary>Stay.</summary>
    public SceneObject? btnCancel;

    /// <summary>Close.</summary>
    public SceneObject? btnClose;

    /// <summary>The page shown next; survives between openings.</summary>
    public int m_nCrossPromotionIndex;

    /// <summary>The page shown.</summary>
    public CCrossPromotionPage? m_crossPromotionInfo;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        foreach (var button in new[] { btnCrossPromotoin, btnOK, btnCancel, btnClose })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickButton);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        SetCrossPromotion();
    }

    /// <summary>The back key closes at once.</summary>
    public override void OnBackButton() => OutNow();

    /// <summary>Shows the next quit page in turn, wrapping around.</summary>
    public void SetCrossPromotion()
    {
        var promotion = CrossPromotionManager.Instance;
        if (!promotion.IsQuitInfo())
            return;
        var pages = promotion.m_listQuitInfo;
        if (m_nCrossPromotionIndex >= pages.Count)
            m_nCrossPromotionIndex = 0;
        if (pages[m_nCrossPromotionIndex] is { } page)
        {
            m_crossPromotionInfo = page;
            promotion.GetCrossTexture(page, OnBanner);
        }
        m_nCrossPromotionIndex++;
    }

    /// <summary>OK quits (with the leave-match notices in a match); cancel and close close; the banner opens its page.</summary>
    public void OnClickButton(SceneObject button)
    {
        if (button == btnOK)
        {
            Utility.OnAppQuit();
        }
        else if (button == btnCancel || button == btnClose)
        {
            OutNow();
        }
        else if (button == btnCrossPromotoin && CrossPromotionManager.Instance.IsQuitInfo() && m_crossPromotionInfo is { } page
            && WebLink.TryGetSafe(page.LinkURL, out string link))
        {
            Host.OpenUrl(link);
        }
    }

    private void OnBanner(TextureRef? image)
    {
        if (!uiTextureCrossPromotion.IsAlive() || image is null)
            return;
        uiTextureCrossPromotion.MainTexture = image;
        // The template's colour stands in for a missing banner; the banner shows in its own colours.
        uiTextureCrossPromotion.Color = Color.White;
    }
}
