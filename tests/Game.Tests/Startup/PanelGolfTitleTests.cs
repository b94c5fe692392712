/*
 * Checks the title panel's progress bar, its start and loading objects and its choice of logo. The
 * constructor plays the shared template through the popup manager, so each test begins with a
 * panel already shown and then calls its methods directly.
 */
using GolfGame.Engine.Rendering;
using GolfGame.Game.Account;
using GolfGame.Game.Assets;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using State = GolfGame.Game.Startup.PhaseGolfTitle.State;

namespace GolfGame.Game.Tests.Startup;

public class PanelGolfTitleTests : HostedTest
{
    private readonly PanelGolfTitle m_Panel;

    public PanelGolfTitleTests()
    {
        m_Panel = StartupTemplates.panelGolfTitle!;
        UIPopupPanelManager.Instance.Play(m_Panel);
    }

    [Fact]
    public void Progress_FirstReportOnlyShowsTheBarAtZero_OneHides_ThenZeroFirstAgain()
    {
        var bar = m_Panel.m_LoadingResource!.SceneObject;
        var seen = new List<(bool, float)>();
        // The first 0.5 only shows the bar at zero and the second one fills it. The 1 hides the
        // bar and leaves the fill at 0.5, so the 0.3 that follows counts as a first report again
        // and starts from zero.
        foreach (float progress in new[] { 0.5f, 0.5f, 1f, 0.3f, 0.6f })
        {
            m_Panel.SetTitleProgress(progress);
            seen.Add((bar.ActiveSelf, m_Panel.FillAmount));
        }

        Assert.Equal([(true, 0f), (true, 0.5f), (false, 0.5f), (true, 0f), (true, 0.6f)], seen);
    }

    [Fact]
    public void Complete_AllowsLeavingWithoutTap_HidesStartAndLoading()
    {
        m_Panel.PlayState(State.TitleIntro);
        Assert.True(m_Panel.m_objLoading!.ActiveSelf);
        Assert.False(m_Panel.isStart);

        m_Panel.PlayState(State.Complete);

        Assert.True(m_Panel.isStart);
        Assert.False(m_Panel.m_objLoading.ActiveSelf);
        Assert.False(m_Panel.m_btnTouchStart!.ActiveSelf);
    }

    [Theory]
    // system language number | logo
    [InlineData(6, PanelGolfTitle.LogoSimplifiedChinese)]
    [InlineData(40, PanelGolfTitle.LogoSimplifiedChinese)]
    [InlineData(41, PanelGolfTitle.LogoDefault)]
    [InlineData(10, PanelGolfTitle.LogoDefault)]
    public void Opening_ChoosesTheLogoBySystemLanguage_AndShowsIt(int language, string logo)
    {
        // Both textures are registered, so the result depends on the language alone and not on
        // which image can be found.
        foreach (string path in new[] { PanelGolfTitle.LogoDefault, PanelGolfTitle.LogoSimplifiedChinese })
            BuiltInText.Resources.Register(path, new TextureRef(path + ".png", 8, 8));
        // The language must be set before OnIn, which is called again here because the constructor
        // had already played the panel.
        GolfNetworkManager.Instance.SystemLanguage = language;
        m_Panel.OnIn(false);

        Assert.Equal(logo, m_Panel.LogoPath);
        Assert.Equal(logo + ".png", m_Panel.uiTextureLogo!.MainTexture?.Path);
    }
}
