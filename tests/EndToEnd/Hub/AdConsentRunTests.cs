using Galloran.Protocol;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.EndToEnd.Tests.Hub;

// The targeted-ads consent question against the local server: only giving or revoking consent sends the choice.
public class AdConsentRunTests
{
    [Theory]
    // form | consent given | button | sent (null: nothing)
    [InlineData(CommonDefine.GDPRRewardPopupType.SettingPopup, true, "keep", null)]
    [InlineData(CommonDefine.GDPRRewardPopupType.SettingPopup, true, "revoke", false)]
    [InlineData(CommonDefine.GDPRRewardPopupType.SettingPopup, false, "allow", true)]
    [InlineData(CommonDefine.GDPRRewardPopupType.VedioAdPopup, false, "video-not", null)]
    public async Task OnlyAChangeIsSent(CommonDefine.GDPRRewardPopupType type, bool consent, string button, bool? sent)
    {
        await using var client = await HubHarness.StartAsync();
        client.Activate();
        GolfGame.Game.Shop.ShopManager.Instance.m_isInitNormalOffer = true;
        GolfGame.Game.Quests.MultiEventManager.Instance.m_isEventInfo = true;
        GolfGame.Game.Shop.LuckyBoxManager.Instance.m_isLuckyBoxInfo = true;
        await client.LoginAsync();
        await client.PumpUntilAsync(() => HubHarness.Account.IsLoggedIn, "signed in");
        HubHarness.Account.IsAllowTargetedAds = consent;
        var popup = StartupSignInTemplates.panelPopupGDPRAdReward!;
        var answers = new List<bool>();
        popup.SetCallback(type, answers.Add);
        HubHarness.Popups.PlayPopup(popup, true, UIPopupLevel.Bottom);
        await client.PumpFramesAsync(2);

        popup.OnClickButton(button switch
        {
            "keep" => popup.btnSettingKeep!,
            "revoke" => popup.btnSettingRevoke!,
            "allow" => popup.btnSettingAllow!,
            _ => popup.btnVedioNotAllow!,
        });
        // A choice that is sent is waited for; where nothing is sent, half a second of frames shows that none goes.
        if (sent is not null)
            await client.PumpUntilAsync(() => client.Server.Hooks.RequestsOf<C2GSProtocolData.CNotifyChangeGDPRTargetedAd>().Any(), "the choice at the server");
        await client.PumpFramesAsync(30);

        var changes = client.Server.Hooks.RequestsOf<C2GSProtocolData.CNotifyChangeGDPRTargetedAd>();
        Assert.Equal(sent is { } value ? [value] : [], changes.Select(c => c.AllowTargetedAd));
        Assert.Single(answers);
    }
}
