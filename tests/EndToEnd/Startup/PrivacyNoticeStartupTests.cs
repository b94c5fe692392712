using Galloran.Protocol;
using GolfGame.ContentBuilder.Data;
using GolfGame.ContentBuilder.RefData;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Startup;
using GolfGame.LocalServer.ResourceServer;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Startup;

// The privacy notice of the title's privacy state, asked for by the local server's consent notice for a player whose
// country has the targeted-ads rules: its text downloaded from the file server in the country's variant, its proceed
// button gated by the privacy tick, the answer stored by the server, which stops asking.
public class PrivacyNoticeStartupTests
{
    private const string Archive = "3.refs";

    [Fact]
    public async Task ServerAsksForThePrivacyNotice_TitleShowsItWithTheServedText_TheAnswerStopsTheAsking()
    {
        await using var server = await StartupServer.StartAsync();
        string content = Path.GetDirectoryName(HubServer.RefDataFolder)!;
        server.Put(Archive, RefDataBuilder.BuildBytes(LegalTexts.WithLinks(RefSourceFile.ReadFolder(HubServer.RefDataFolder), server.Resources.FilesAddress)));
        LegalTexts.Copy(content, server.ContentFolder);
        server.Configure(c => DataFileAddresses.Announce(c, server.Resources.FilesAddress, server.ContentFolder));
        server.Game.Service.CountryCode = "DE";
        server.Game.Service.Tutorials.SuggestPrivacyNotice = true;
        using var settings = new TempFolder("golf-startup-privacy");
        var input = new ScriptedInputSource();
        using (var client = new StartupClient(server, settings.Path, input))
        {
            async Task Click(SceneObject target)
            {
                await client.TapAsync(input, target, 2);
            }

            var notice = StartupSignInTemplates.panelPopupGDPRNotice!;
            await client.PumpUntilAsync(() =>
            {
                if (StartupClient.Popups.OpenAgreePopup is not null)
                    StartupClient.Popups.ConfirmAgreePopup();
                StartupClient.AnswerSignInChoice();
                return notice.IsActive;
            }, "the privacy notice");
            Assert.Equal(PhaseGolfTitle.State.PrivacyPolicy, StartupClient.Title.CurrentState);
            Assert.Equal(PanelPopupGDPRNotice.NoticeType.PrivacyNotice, notice.m_type);
            await client.PumpUntilAsync(() => notice.m_listTermsData.Count > 0, "the privacy text");
            Assert.StartsWith("Datenschutzerklärung des Beispiel-Golfspiels", string.Join(' ', notice.m_listTermsData));
            // Fetched by the new player's terms popup, then by the notice.
            Assert.Equal(2, server.Resources.Files.RequestCount("privacy_DE.txt"));

            // The title waits on the notice, whose proceed button shows once the privacy tick is on.
            await client.PumpFramesAsync(30);
            Assert.Equal(PhaseGolfTitle.State.PrivacyPolicy, StartupClient.Title.CurrentState);
            Assert.False(notice.btnProceed!.ActiveSelf);
            await Click(notice.btnPrivacy!);
            Assert.True(notice.btnProceed.ActiveSelf);
            await Click(notice.btnProceed);
            await client.ReachLobbyAsync();

            var answer = Assert.Single(server.Game.Hooks.RequestsOf<C2GSProtocolData.CNotifyAllowGDPRPolicy>());
            Assert.True(answer.IsUnderAge);
            // The server's answer to it comes after the lobby on a busy machine; until then the client suggests it.
            await client.PumpUntilAsync(() => !StartupClient.Account.IsSuggestAllowTargetedAds, "the answered notice");
            Assert.Empty(client.Failures);
        }

        // Answered once: the next start of the same player goes by without it.
        using var again = new StartupClient(server, settings.Path);
        await again.ReachLobbyAsync();
        Assert.False(StartupSignInTemplates.panelPopupGDPRNotice is { IsActive: true });
        Assert.Single(server.Game.Hooks.RequestsOf<C2GSProtocolData.CNotifyAllowGDPRPolicy>());
    }
}
