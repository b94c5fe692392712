/*
 * Opens the stage information popup and checks its coin page, index 0, and its trophy page, index
 * 2, by advancing frames and reading labels, gauges and coin objects. The tests replace the page's
 * m_Random function, so coin delays and flight times follow from the chosen picks. OpenPages shows
 * the popup and CoinPage reads the first panel of whichever popup is current, so CoinPage has to
 * come after it.
 */
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Lobby.Select;

// The stage information popup's animated match-rule pages, with the coin flights drawn from a scripted source.
public sealed class MatchRulePageTests : SelectStageScene
{
    private PanelPopupInfo OpenPages()
    {
        var info = TemplateManager.panelPopupInfo!;
        Manager.ShowPopupInfo((int)PopupInfoType.Stage, 0, UIPopupLevel.Top);
        Tick();
        return info;
    }

    private static UIStagePopupInfoMatchRule1 CoinPage(PanelPopupInfo info) => info.currentPopupInfo!.panels[0]!.GetComponent<UIStagePopupInfoMatchRule1>()!;

    [Fact]
    public void CoinPage_SendsFifteenCoinsASide_ThenCountsThePrizeUp()
    {
        var info = TemplateManager.panelPopupInfo!;
        // Set before the popup opens, because the flights start with the page. Returning max gives
        // each coin its longest delay and flight.
        info.popupInfoList.Find(p => p.type == PopupInfoType.Stage)!.panels[0]!.GetComponent<UIStagePopupInfoMatchRule1>()!.m_Random = (min, max) => max;
        var page = CoinPage(OpenPages());

        Assert.Equal((15, 15), (page.leftCoinEffects.Count, page.rightCoinEffects.Count));
        Assert.Equal("0", page.labelPrizeNumber!.Text);
        // The latest coin: 0.45 s delay, a 1.3 s flight, then its burst for 0.7 s.
        Tick(150);

        // The longest coin needs 0.45 + 1.3 + 0.7 = 2.45 s, 147 frames at 60 a second, so 150
        // frames leave three to spare.
        Assert.Equal(UIUtility.GetNumberChange(12000), page.labelPrizeNumber.Text);
        Assert.All(page.leftCoinEffects.Concat(page.rightCoinEffects), c => Assert.False(c._activeSelf));
    }

    [Theory]
    [InlineData(0f, 0.7f)]
    [InlineData(1f, 1.3f)]
    public void CoinFlight_LastsBetweenSevenAndThirteenTenthsOfTheMoveTime(float pick, float expectedSeconds)
    {
        var page = CoinPage(OpenPages());
        // Pick 0 returns min and pick 1 returns max, which turns a move time of 1 s into 0.7 s and
        // 1.3 s.
        page.m_Random = (min, max) => min + (max - min) * pick;
        var coin = page.leftCoinEffects[0];
        var end = new System.Numerics.Vector3(1f, 1f, 0f);
        bool arrived = false;

        page.StartRoutine(page.MoveObjectRoutine(coin, System.Numerics.Vector3.Zero, end, 1f, 0.5f, () => arrived = true, 0f, true, true));
        int frames = 0;
        // The cap ends the loop if the callback never comes; 200 frames then lie far outside the
        // accepted range.
        while (!arrived && frames < 200)
        {
            Tick();
            frames++;
        }

        Assert.InRange(frames * Frame, expectedSeconds - 0.05f, expectedSeconds + 0.05f);
        Assert.Equal(end, coin._transform.Position);
    }

    [Fact]
    public void CoinPage_Left_ResetsThePrize_AndComingBackReusesTheCoins()
    {
        var info = OpenPages();
        var page = CoinPage(info);
        Tick(120);
        // A copy, so that coins added to the page's own list later show up as a difference.
        var first = page.leftCoinEffects.ToList();

        page._sceneObject.SetActive(false);
        Assert.Equal("0", page.labelPrizeNumber!.Text);
        page._sceneObject.SetActive(true);
        Tick();

        Assert.Equal(first, page.leftCoinEffects);
    }

    [Fact]
    public void TrophyPage_EndsAtHalf_ReadingFiftyOfAHundred()
    {
        var info = OpenPages();
        var background = info.objBackground!;
        // Each click on the background turns one page, so two lead from panel 0 to panel 2.
        Click(background);
        Click(background);
        var page = info.currentPopupInfo!.panels[2]!.GetComponent<UIStagePopupInfoMatchRule3>()!;
        Assert.True(page.SceneObject.ActiveInHierarchy);

        Tick(120);

        Assert.Equal(0.5f, page.spriteTrophyGauge!.FillAmount);
        Assert.Equal("[b5f45c]50[a6a6a6]/100[-]", page.labelTrophyNumber!.Text);
    }
}
