using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Results;

// A host whose tables have no loading tips at all.
public sealed class MatchingTipWithoutTableTests : PanelScene
{
    [Fact]
    public void IngameTip_WithoutRows_HidesTheTipLabel()
    {
        var screen = TemplateManager.panelMatching!;
        Manager.Play(screen);
        Tick();
        Assert.False(screen.m_labelIngameTip!.SceneObject.ActiveSelf);
        Assert.Null(screen.CurrentTip);
    }
}
