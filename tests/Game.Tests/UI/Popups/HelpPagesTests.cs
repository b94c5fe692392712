/*
 * Checks how the paged help popup moves through a topic's pages, using a popup built by hand with
 * a five-page Quest topic and a one-page Arena topic. The constructor leaves the Quest topic open,
 * so each test starts on page0. Taps go through OnClickBtn with the background object, and the
 * result is read back from which page objects are active.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.UI.Popups;

public class HelpPagesTests : HostedTest
{
    private readonly PanelPopupInfo _popup;
    private readonly PopupInfo _topic;
    private readonly SceneObject _background;

    public HelpPagesTests()
    {
        var root = new SceneObject(Host, "PanelPopupInfo");
        root.SetActive(false);
        _popup = root.AddComponent<PanelPopupInfo>();
        _background = Child(root, "background");
        _popup.objBackground = _background;
        _topic = new PopupInfo { type = PopupInfoType.Quest, baseGO = Child(root, "quest"), panels = Enumerable.Range(0, 5).Select(i => Child(root, "page" + i)).ToArray() };
        _popup.popupInfoList.Add(_topic);
        _popup.popupInfoList.Add(new PopupInfo { type = PopupInfoType.Arena, baseGO = Child(root, "arena"), panels = [Child(root, "arena0")] });
        _popup.Show(PopupInfoType.Quest);
    }

    private SceneObject Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(Host, name);
        obj.Transform.SetParent(parent.Transform, false);
        return obj;
    }

    /// <summary>
    /// Joins the names of all active pages, so two pages left on together would read "page0,page1"
    /// and fail the comparison.
    /// </summary>
    private string Visible() => string.Join(",", _topic.panels.Select((p, i) => (p, i)).Where(x => x.p!.ActiveSelf).Select(x => x.p!.Name));

    private List<string> TapThrough()
    {
        var seen = new List<string> { Visible() };
        // Stops once a tap starts the closing, so the last entry is "closed" and no tap reaches a
        // closing popup.
        while (!_popup.IsClosing && _popup.IsIn)
        {
            _popup.OnClickBtn(_background);
            seen.Add(_popup.IsClosing ? "closed" : Visible());
        }
        return seen;
    }

    /// <summary>
    /// The skip list holds page indexes and its order does not matter: {1, 3} and {3, 1} both give
    /// 0, 2, 4. Neighbouring entries are passed in one tap, and with the last page listed the tap
    /// on page3 closes.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 3 }, "page0|page1|page4|closed")]
    [InlineData(new[] { 1, 3 }, "page0|page2|page4|closed")]
    [InlineData(new[] { 3, 1 }, "page0|page2|page4|closed")]
    [InlineData(new int[0], "page0|page1|page2|page3|page4|closed")]
    [InlineData(new[] { 4 }, "page0|page1|page2|page3|closed")]
    public void Paging_PassesOverEveryListedPage(int[] skip, string expected)
    {
        _topic.skipPanelIndexList.AddRange(skip);

        Assert.Equal(expected, string.Join("|", TapThrough()));
    }

    [Fact]
    public void StartPage_RotatesThePages_ClosingRestoresTheirOrder()
    {
        string[] original = _topic.panels.Select(p => p!.Name).ToArray();

        // Starting at 2 rotates the topic's own panels array to 2, 3, 4, 0, 1. The topic object
        // outlives the opening, so closing has to put the array back.
        _popup.ChangePanelPageList(PopupInfoType.Quest, 2);
        Assert.Equal(["page2", "page3", "page4", "page0", "page1"], _topic.panels.Select(p => p!.Name));

        _popup.OutNow();
        Assert.Equal(original, _topic.panels.Select(p => p!.Name));
        Assert.False(_topic.isPanelOrderChanged);
    }

    [Fact]
    public void StartPage_Negative_KeepsTheOrder()
    {
        _popup.ChangePanelPageList(PopupInfoType.Quest, -1);

        Assert.Equal(["page0", "page1", "page2", "page3", "page4"], _topic.panels.Select(p => p!.Name));
    }

    [Fact]
    public void Show_UnknownTopic_KeepsThePreviousTopicAndStillOpens()
    {
        // Closed first, so IsIn below can only come from the second Show.
        _popup.OutNow();

        _popup.Show(PopupInfoType.Kingdom);

        Assert.Same(_topic, _popup.currentPopupInfo);
        Assert.True(_popup.IsIn);
    }

    [Fact]
    public void OnePageTopic_HidesNoOtherTopicWrongly_AndTheFirstTapCloses()
    {
        // Switches topic while Quest is still open, so Show itself has to hide the Quest root.
        _popup.Show(PopupInfoType.Arena);
        Assert.False(_topic.baseGO!.ActiveSelf);

        _popup.OnClickBtn(_background);

        Assert.True(_popup.IsClosing);
    }
}
