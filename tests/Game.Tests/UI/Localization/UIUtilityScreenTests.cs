/*
 * Checks which 3D points UIUtility.Get3DPostoWorldPoint2 accepts as visible, on a headless host
 * whose screen has the design size. The constructor builds the UI root, runs one tick, then gives
 * UIUtility a new match camera and the root's own camera; each row converts one point against that
 * pair.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.UI.Localization;

public sealed class UIUtilityScreenTests : IDisposable
{
    private readonly TempFolder _settings = new("golf-screen");
    private readonly EngineHost _host;
    private readonly Camera _match;

    public UIUtilityScreenTests()
    {
        _host = new EngineHost(new EngineHostOptions
        {
            SettingsFolder = _settings.Path,
            Graphics = new HeadlessGraphics { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) },
        });
        var root = UIRoot.Create(_host);
        _host.Tick(1f / 60f);
        _match = new SceneObject(_host, "match camera").AddComponent<Camera>();
        UIUtility.MatchCamera = _match;
        UIUtility.UICamera = root.Camera;
    }

    public void Dispose()
    {
        _host.Shutdown();
        _settings.Dispose();
    }

    /// <summary>
    /// The accepted point lies straight ahead and lands at the screen's middle, 0.5 by 0.5.
    /// Negative depths are behind the camera, and x = 1000 at depth 10 is far off to the side.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(0.5f, 0.5f, -10f, false)]
    [InlineData(1000f, 0f, 10f, false)]
    public void CoursePoint_OnScreenOnlyInFrontOfTheCamera(float x, float y, float z, bool onScreen)
    {
        // The 7s are a marker: a rejected point must leave uiPos as the caller passed it.
        var uiPos = new Vector3(7f, 7f, 7f);
        var screenPos = Vector3.Zero;

        bool result = UIUtility.Get3DPostoWorldPoint2(new Vector3(x, y, z), ref uiPos, ref screenPos);

        Assert.Equal(onScreen, result);
        if (onScreen)
        {
            Assert.Equal(0.5f, screenPos.X, 3);
            Assert.Equal(0.5f, screenPos.Y, 3);
            Assert.Equal(0f, uiPos.Z);
        }
        else
        {
            Assert.Equal(new Vector3(7f, 7f, 7f), uiPos);
        }
    }
}
