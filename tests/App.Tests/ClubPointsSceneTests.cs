using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.App.Tests;

// The club-points scene over the sample tables: the sample step's points, the sample account's clubs that can still
// level up, and its script's claim, whose trail flies from the points' picture to the reward spot before the popup closes.
public sealed class ClubPointsSceneTests : IDisposable
{
    private const float Step = 1f / 60f;

    private readonly TempFolder _settings = new("golf-club-points-scene");
    private readonly EngineHost _host;

    public ClubPointsSceneTests()
    {
        var graphics = new HeadlessGraphics { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) };
        _host = new EngineHost(new EngineHostOptions { Graphics = graphics, SettingsFolder = _settings.Path });
    }

    public void Dispose()
    {
        _host.Shutdown();
        _settings.Dispose();
    }

    private void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            _host.Tick(Step);
    }

    [Fact]
    public void Opening_ShowsTheStepsTenPoints_AndPerTypeTheTwoClubsBelowTheirHighestLevel()
    {
        ClubPointsScene.Load(_host);
        Tick(2);

        var popup = TemplateManager.panelPopupClubPointReward!;
        Assert.True(popup.IsActive);
        Assert.Equal("10", popup.m_labelAmount!.Text);
        Assert.Equal("Club points", popup.m_labelName!.Text);
        var listed = popup.m_listClub.Where(l => l.SceneObject.ActiveSelf).SelectMany(l => l.m_listSlots).Where(s => s.SceneObject.ActiveSelf)
            .Select(s => s.ClubInfo!.ItemID).Order();
        var expected = GolfAccountManager.Instance.GetAbleLevelUpClubList().Values.SelectMany(c => c).Select(c => c.ItemID).Order().ToList();
        Assert.Equal(expected, listed);
        // The second and third club of each type: the first is at its highest level, the fourth not complete.
        Assert.All(expected, id => Assert.Contains(id % 100, new[] { 2, 3 }));
        Assert.NotEmpty(expected);
    }

    [Fact]
    public void Script_ClaimsForTheFirstClub_TheTrailFliesFromThePictureToTheSpot_ThenThePopupCloses()
    {
        ClubPointsScene.Load(_host);
        Tick(2);
        var popup = TemplateManager.panelPopupClubPointReward!;
        var picture = popup.m_texIcon!.Transform.Position;
        var spot = popup.m_objRewardSpot!.Transform.Position;
        var path = new List<Vector3>();
        for (int i = 0; i < 600 && popup.IsActive; i++)
        {
            Tick();
            if (popup.m_objEffect!.ActiveSelf)
                path.Add(popup.m_objEffect.Transform.Position);
        }

        Assert.False(popup.IsActive);
        Assert.True(path.Count > 2, $"the trail showed for {path.Count} frames");
        Assert.True(Vector3.Distance(picture, path[0]) < Vector3.Distance(picture, spot) / 10f, $"the flight began at {path[0]}, the picture is at {picture}");
        Assert.Equal(spot, path[^1]);
        Assert.Contains(path, p => Vector3.Distance(p, picture) > 50f && Vector3.Distance(p, spot) > 50f);
    }
}
