using GolfGame.ContentBuilder.Data;
using GolfGame.ContentBuilder.RefData;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.Game.Startup;
using GolfGame.LocalServer.ResourceServer;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Startup;

// The terms popup's texts as a release serves them: the content builder's tables link the legal texts under the file
// server's address, the texts lie beside the archive, and a new player's popup downloads them from there.
public class LegalTextStartupTests
{
    private const string Archive = "3.refs";

    [Theory]
    // country the server answers | the popup | the privacy text's first line
    [InlineData("US", false, "Privacy policy of the sample golf game")]
    [InlineData("DE", true, "Datenschutzerklärung des Beispiel-Golfspiels")]
    public async Task NewGuest_TermsPopup_ShowsTheServedTexts_PrivacyInTheCountrysVariant(string country, bool gdpr, string privacy)
    {
        await using var server = await StartupServer.StartAsync();
        string content = Path.GetDirectoryName(HubServer.RefDataFolder)!;
        var sources = LegalTexts.WithLinks(RefSourceFile.ReadFolder(HubServer.RefDataFolder), server.Resources.FilesAddress);
        server.Put(Archive, RefDataBuilder.BuildBytes(sources));
        LegalTexts.Copy(content, server.ContentFolder);
        server.Configure(c => DataFileAddresses.Announce(c, server.Resources.FilesAddress, server.ContentFolder));
        server.Game.Service.CountryCode = country;
        using var settings = new TempFolder("golf-startup-legal");
        using var client = new StartupClient(server, settings.Path);

        await client.PumpUntilAsync(() => StartupClient.Popups.OpenAgreePopup is not null, "the terms popup");
        PanelPopupAgreePush popup = gdpr ? StartupTemplates.panelPopupGDPRAgreeTerm! : StartupTemplates.panelPopupAgreePush!;
        Assert.True(popup.IsActive);
        await client.PumpUntilAsync(() => popup.RunningDownloads == 0 && popup.m_listPPData.Count > 0, "the legal texts");

        // The popup wraps the texts to its width: their beginnings, joined again.
        Assert.StartsWith("Terms of use of the sample golf game", string.Join(' ', popup.m_listTOUData));
        Assert.StartsWith(privacy, string.Join(' ', popup.m_listPPData));
        Assert.StartsWith("Night-time messages", string.Join(' ', popup.m_listNightPushData));
        Assert.Equal(1, server.Resources.Files.RequestCount(gdpr ? "privacy_DE.txt" : "privacy.txt"));

        await client.ReachLobbyAsync();
    }
}
