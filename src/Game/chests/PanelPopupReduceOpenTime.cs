using Galloran.Protocol;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Platform;
using GolfGame.Game.UI;

namespace GolfGame.Game.Chests;

/// <summary>
/// The server's offer to shorten one chest's open time for a rewarded video: the share, the time before and after,
/// and the chest's picture. After the video it asks the server for the reduction, whose answer the slot animates.
/// </summary>
/// <remarks>Main thread only. Opened by the chest manager in the lobby, at <see cref="UIPopupLevel.Bottom"/>.</remarks>
public class PanelPopupReduceOpenTime : UIPopupPanel
{
    /// <summary>Closes without a request.</summary>
    public SceneObject? btnX;

    /// <summary>Shows the video.</summary>
    public SceneObject? btnOk;

    /// <summary>The reduction's share.</summary>
    public UILabel? labelReducedTime;

    /// <summary>The chest's time before the reduction.</summary>
    public UILabel? labelBeforeTime;

    /// <summary>The chest's time after the reduction.</summary>
    public UILabel? labelAfterTime;

    /// <summary>The chest's picture.</summary>
    public UITexture? cardTexture;

    /// <summary>The slot offered; 0 while closed.</summary>
    public int slotNumber;

    /// <summary>The share offered; 0 while closed.</summary>
    public int reducePercentage;

    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnX, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(btnOk, OnClickFunction);
    }

    /// <summary>Fills the popup with the offer of <paramref name="packet"/> as the home screen shows that slot.</summary>
    public void SetData(GS2CProtocolData.CNotifyVictoryChestAdsInfo packet)
    {
        ArgumentNullException.ThrowIfNull(packet);
        slotNumber = packet.Slot;
        reducePercentage = packet.Percent;
        var main = TemplateManager.IfMade(() => TemplateManager.panelMain);
        SetText(labelReducedTime, LocalizeUtility.LocalizeFormat("PackOpenTimeAdPopup_Desc", packet.Percent));
        SetText(labelBeforeTime, main?.GetSlotRemainTime(packet.Slot, 1) ?? string.Empty);
        // Outside 1 to 100 the share has no meaning (and 0 would divide by zero): the time is shown unchanged.
        long divider = packet.Percent is >= 1 and <= 100 ? 100 / packet.Percent : 1;
        SetText(labelAfterTime, main?.GetSlotRemainTime(packet.Slot, divider) ?? string.Empty);
        if (cardTexture.IsAlive())
            cardTexture.MainTexture = main?.GetSlotTexture(packet.Slot)?.MainTexture;
    }

    /// <summary>X closes at once; OK shows the video, whose reward asks for the reduction.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == btnX)
            OutNow();
        else if (go == btnOk)
            AdsManager.Instance.ShowRewardedVideo(AdsManager.eRewardedPos.ReducePack, ShowRewardVideoCallBack);
    }

    /// <summary>The video was watched: the chest takes the share, every popup closes and the reduction is asked for.</summary>
    public void ShowRewardVideoCallBack()
    {
        if (slotNumber != 0 && reducePercentage > 0)
            ChestManager.Instance.SetReducePercentage(slotNumber, reducePercentage);
        UIPopupPanelManager.Instance.ClosePopup(true);
        GolfNetworkManager.Instance.SendCooldownVictoryChestReq();
        OutNow();
    }

    public override void OnOut()
    {
        base.OnOut();
        slotNumber = 0;
        reducePercentage = 0;
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
