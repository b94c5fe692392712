using GolfGame.Engine.UI;
using GolfGame.Game.Tests.Lobby.Select;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.UI.Popups;

// Every help topic of the paged information popup, opened as the screens open it: its own pages, the first one
// shown with a title and a text, never an empty frame or the topic shown before.
public sealed class HelpTopicsTests : SelectStageScene
{
    public static TheoryData<PopupInfoType> Topics() => [.. Enum.GetValues<PopupInfoType>().Where(static t => t != PopupInfoType.None)];

    [Theory]
    [MemberData(nameof(Topics))]
    public void EveryTopic_OpensOnItsOwnFirstPage_WithAText(PopupInfoType topic)
    {
        var info = TemplateManager.panelPopupInfo!;
        // Another topic shown first: a topic without pages would leave it on screen.
        Manager.ShowPopupInfo((int)(topic == PopupInfoType.Stage ? PopupInfoType.Arena : PopupInfoType.Stage), 0, UIPopupLevel.Top);
        Tick();
        info.OutNow();
        Tick();

        Manager.ShowPopupInfo((int)topic, 0, UIPopupLevel.Top);
        Tick();

        Assert.Equal(topic, info.currentPopupInfo?.type);
        var page = Assert.Single(info.currentPopupInfo!.panels, static p => p!.ActiveInHierarchy);
        var texts = page!.GetComponentsInChildren<UILabel>().Where(static l => l.SceneObject.ActiveInHierarchy && l.Text.Trim().Length > 0).ToList();
        Assert.NotEmpty(texts);
        info.OutNow();
    }
}
