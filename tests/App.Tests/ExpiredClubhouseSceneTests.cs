/*
 * Loads the scene into a headless host with a temporary settings folder, then pages through the
 * popup, which it reaches through the static TemplateManager, and collects what each page offers.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.App.Tests;

// The expired-clubhouse scene over the sample tables: each page offers a clubhouse whose rental ended, with the days
// a new rental lasts.
public sealed class ExpiredClubhouseSceneTests : IDisposable
{
    private readonly TempFolder _settings = new("golf-expired-clubhouse-scene");
    private readonly EngineHost _host;

    public ExpiredClubhouseSceneTests()
    {
        var graphics = new HeadlessGraphics { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) };
        _host = new EngineHost(new EngineHostOptions { Graphics = graphics, SettingsFolder = _settings.Path });
    }

    public void Dispose()
    {
        _host.Shutdown();
        _settings.Dispose();
    }

    [Fact]
    public void EveryPage_OffersItsRentalAgain_ForTheRentalsDays()
    {
        ExpiredClubhouseScene.Load(_host);
        // A few frames run before the popup is read, and it must be active by then.
        for (int i = 0; i < 3; i++)
            _host.Tick(1f / 60f);

        var popup = TemplateManager.panelPopupExpiredClubhouse!;
        Assert.True(popup.IsActive);
        var pages = new List<(int, string)>();
        for (int page = 0; page < 2; page++)
        {
            // The page is read before moving on, so the popup's opening page is the first entry.
            // The list is compared in order, so clubhouse 2 must come before 3.
            pages.Add((popup.m_CurrClubhouse!.ID, popup.m_labelRentAgain!.Text));
            popup.MovePage(false);
        }

        Assert.Equal([(2, "Rent again for 30 days"), (3, "Rent again for 7 days")], pages);
    }
}
