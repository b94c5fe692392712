using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>The pack information popup: the progress through the current reward bracket and the bracket's pack.</summary>
public class PanelPopupSponsorPackInfo : UIPopupPanel
{
    /// <summary>The pack's name.</summary>
    public UILabel? labelPackName;

    /// <summary>"points/target", or the top-bracket text.</summary>
    public UILabel? labelGaugeNum;

    /// <summary>The point gauge.</summary>
    public UISprite? gaugeBar;

    /// <summary>The pack's picture.</summary>
    public UITexture? texturePack;

    /// <summary>Closes the popup.</summary>
    public SceneObject? btnX;

    /// <summary>Opens the popup at <see cref="UIPopupLevel.Bottom"/>, as the top bar's active-reward button does.</summary>
    public static void Open()
    {
        if (TemplateManager.panelPopupSponsorPackInfo is { } popup)
            UIPopupPanelManager.Instance.PlayPopup(popup, true, UIPopupLevel.Bottom);
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnX, _ => OutNow());
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        Fill();
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    // Without the notice, the bracket or its list the labels stay as they were.
    private void Fill()
    {
        long points = GolfAccountManager.Instance.SponsorPoint;
        if (!labelGaugeNum.IsAlive() || SponsorNotices.Bracket(points) is not { } bracket || SponsorNotices.Brackets() is not { Count: > 0 } list || !gaugeBar.IsAlive())
            return;
        if (SponsorNotices.IsTop(bracket, list))
        {
            labelGaugeNum.Text = Utility.SafeStringFormat(LocalizeUtility.Localize("Sponsor_Max"));
            gaugeBar.FillAmount = 1f;
        }
        else
        {
            int target = SponsorNotices.Target(bracket);
            labelGaugeNum.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", points, target);
            gaugeBar.FillAmount = SponsorNotices.Fill(points, target);
        }
        if (SponsorNotices.Pack(bracket) is not { } pack)
            return;
        if (labelPackName.IsAlive())
            labelPackName.Text = LocalizeUtility.Localize(pack.chestName);
        SponsorNotices.LoadPack(pack, texture =>
        {
            if (!texturePack.IsAlive())
                return;
            texturePack.MainTexture = texture;
            texturePack.SceneObject.SetActive(true);
        });
    }
}
