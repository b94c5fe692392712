/*
 * Checks one rule on four widgets: a picture is shown when its request number is still the current
 * one. For wraps each widget's differing calls in a Probe of four delegates, so a single test body
 * can ask twice, answer in reverse order and read what is shown.
 */
using GolfGame.Engine.Rendering;
using GolfGame.Game.InGame;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.MatchScreen;

/// <summary>
/// A picture that arrives late answers an earlier request: the stage emblem, the club button, the active set's club
/// icon and the ball icons show only the latest request's.
/// </summary>
public sealed class LatePictureTests
{
    private sealed class Scene() : MatchScreenScene(false)
    {
        public PanelInGameUI Ui => Screen;
    }

    private static readonly TextureRef Old = new("old.png", 4, 4);
    private static readonly TextureRef Latest = new("latest.png", 4, 4);

    public enum Widget
    {
        Emblem,
        ClubButton,
        ClubIcon,
        BallIcon,
    }

    /// <summary>
    /// Request reads the widget's current number, Ask moves it on, Answer delivers a picture under
    /// a given number, and Shown reads the texture on the widget.
    /// </summary>
    private sealed record Probe(Func<int> Request, Action Ask, Action<int, TextureRef> Answer, Func<TextureRef?> Shown);

    /// <summary>
    /// The club icon has no asking call here, so its Ask raises the counter directly. For the
    /// balls, clearing the texture is what makes earlier requests stale, and the first ball stands
    /// for the list.
    /// </summary>
    private static Probe For(Widget widget, PanelInGameUI ui) => widget switch
    {
        Widget.Emblem => new Probe(() => ui.EmblemRequest, () => ui.SetMapInfo(CommonDefine.MatchTypes.OneVsOne, new CRefMap { parRound = 4 }),
            (r, t) => ui.OnCallbackEmblem(r, t), () => ui.texStageImg!.MainTexture),
        Widget.ClubButton => new Probe(() => ui.ClubButtonRequest, () => ui.RefreshBtnClubTexture(GolfPlayerManager.Instance.GetCurrentPlayer()),
            (r, t) => ui.OnCallbackBtnClub(r, t), () => ui.m_textureBtnClub!.MainTexture),
        Widget.ClubIcon => new Probe(() => ui.inputDataClubs.m_iconRequest, () => ui.inputDataClubs.m_iconRequest++,
            (r, t) => PanelInGameUI.OnCallbackClubIcon(ui.inputDataClubs, r, t), () => ui.inputDataClubs.texClub!.MainTexture),
        _ => new Probe(() => ui.BallRequest, ui.ClearBallTexture, (r, t) => ui.OnCallbackBallIcon(r, t), () => ui.m_listTextureBall[0]!.MainTexture),
    };

    [Theory]
    [InlineData(Widget.Emblem)]
    [InlineData(Widget.ClubButton)]
    [InlineData(Widget.ClubIcon)]
    [InlineData(Widget.BallIcon)]
    public void LatePicture_OfAnEarlierRequest_IsDropped(Widget widget)
    {
        using var s = new Scene();
        var probe = For(widget, s.Ui);

        probe.Ask();
        var first = probe.Request();
        probe.Ask();
        var second = probe.Request();
        // The newer answer comes first; the older one after it would overwrite the picture if its
        // number were not compared.
        probe.Answer(second, Latest);
        probe.Answer(first, Old);

        // Guards the test itself: with equal numbers the two answers could not be told apart.
        Assert.NotEqual(first, second);
        Assert.Same(Latest, probe.Shown());
    }
}
