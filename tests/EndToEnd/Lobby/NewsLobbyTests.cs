/*
 * Sets up the server's sample account, picture file and news image URL first, then starts a client
 * on a fresh settings folder and pumps it frame by frame. Once the lobby is reached, scripted
 * input presses the news button, and the results are read from the NewsManager and TemplateManager
 * singletons and from the client's stored settings.
 */
using GolfGame.ContentBuilder.Data;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby.News;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Lobby;

// The sample news the local server pushes after login: counted on the home screen's button, shown in the popup with
// the highlight item's picture downloaded from the file server.
public class NewsLobbyTests
{
    [Fact]
    public async Task SampleAccount_News_CountsThreeNew_ThePopupShowsThem_AndOpeningStoresTheLastId()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        // The file's relative path under the content folder must match the one in the news image
        // URL and in the request count below.
        string picture = Path.Combine(server.ContentFolder, NewsPictures.HighlightPath);
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        File.WriteAllBytes(picture, NewsPictures.Highlight());
        server.Game.Service.StartPushes.NewsImageURL = new Uri(server.Resources.FilesAddress, NewsPictures.HighlightPath).ToString();
        using var settings = new TempFolder("golf-news");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpUntilAsync(() => NewsManager.Instance.IsNewsInfo, "the news notice");
        await client.PumpFramesAsync(3);

        var news = NewsManager.Instance;
        // With fresh settings no item counts as seen, so the new count equals the shown count.
        Assert.Equal((3, 3, 3), (news.ShowNewsCount, news.NewNewsCounter, news.LastNewsID));
        var main = TemplateManager.panelMain!;
        Assert.True(main.m_btnNews!.ActiveSelf);
        Assert.Equal("3", main.m_labelNotiNews!.Text);

        input.MoveTo(main.m_btnNews.GetComponent<UIWidget>()!).Press();
        // A frame has to run between press and release so that the client sees the button held
        // down.
        client.Frame();
        input.Release();
        await client.PumpFramesAsync(3);

        var popup = TemplateManager.panelPopupNews!;
        Assert.True(popup.IsActive);
        Assert.Equal((1, 2), (popup.m_listHighlightSlots.Count, popup.m_listNormalSlots.Count));
        Assert.Equal([2, 1], popup.m_listNormalSlots.Select(s => s.m_newsInfo!.ID));
        Assert.Equal(LocalizeUtility.LocalizeFormat("News_Date", 2), popup.m_listNormalSlots[0].m_labelStartTime!.Text);
        Assert.Equal(0, news.NewNewsCounter);
        var highlight = popup.m_listHighlightSlots[0].m_textureHighlight!;
        // The popup opens before its picture has arrived, so the texture stays null until the
        // download finishes.
        await client.PumpUntilAsync(() => highlight.MainTexture is not null, "the highlight's picture");
        Assert.Equal((NewsPictures.Width, NewsPictures.Height), (highlight.MainTexture!.Width, highlight.MainTexture.Height));
        Assert.Equal(GolfGame.Engine.Rendering.Color.White, highlight.Color);
        Assert.Equal(1, server.Resources.Files.RequestCount(NewsPictures.HighlightPath));
        // This 3 is the last news id, which in the sample equals the item count.
        Assert.Equal(3, client.Host.Settings.GetInt(NewsManager.playerprefs_LastNewsID));
        Assert.Empty(client.Failures);
    }
}
