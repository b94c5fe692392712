/*
 * Shows the bonus-bank notice inside a popup and checks its texts, its buttons and when it closes
 * itself. The constructor opens the host popup and builds the notice under it. Each test then
 * pushes a quest pass season, through Bank or directly, before it switches the notice on and
 * ticks, so the notice has its data when it fills itself.
 */
using Galloran.Shared;
using GolfGame.Game.Quests;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.Tests.Quests;

namespace GolfGame.Game.Tests.Shop;

// The quest pass's bonus-bank notice on a test popup that holds it: the amount per point, the button that fits the
// pass's sale, and a season without a bank.
public sealed class BankBonusNoticeTests : ShopScreenScene
{
    public sealed class QuestPassHost : UIPopupPanel
    {
    }

    private readonly UIPopupBankBonus m_notice;

    public BankBonusNoticeTests()
    {
        var host = Panel<QuestPassHost>("QuestPassHost", 9000);
        Manager.PlayPopup(host);
        m_notice = BankBonusTemplate.Build(host.Transform);
        Tick();
    }

    private static QuestManager Quests => QuestManager.Instance;

    /// <summary>
    /// Puts the pass on sale and then pushes a season whose bank pays coins; held says whether the
    /// player already has the pass.
    /// </summary>
    private static void Bank(float perPoint, bool held = false)
    {
        QuestPassFixture.Sell(80, 8001, withRows: true);
        QuestPassFixture.Push(held, bank: new CQuestPassSeasonInfo.CPremiumBonusInfo { CurrencyItemType = EItemType.Coin, CurrencyAmountPerPoint = perPoint, MaxCurrencyAmount = 5000 });
    }

    /// <summary>
    /// 0.25f is exact, so the half rounds up to 0.3. 0.35f widens to about 0.34999999, which is
    /// below the half and also gives 0.3. A whole amount shows no decimal.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "0.3")]
    [InlineData(0.35f, "0.3")]
    [InlineData(2f, "2")]
    public void AmountPerPoint_RoundsTheWidenedValueToOneDecimal_HalvesAwayFromZero(float perPoint, string shown)
    {
        Bank(perPoint);
        m_notice.SetActive(true);
        Tick();

        string name = Quests.GetBonusBankNameAndAssetID(EItemType.Coin).Name;
        Assert.Equal(LocalizeUtility.LocalizeFormat("QuestPass_BonusBankUnlockedPopup_Desc1", shown, name), m_notice.m_labelDesc1!.Text);
        // The comparison above would also pass if the text had no place for the amount, since both
        // sides would lack it. This makes sure the number is really shown.
        Assert.Contains(shown, m_notice.m_labelDesc1.Text, StringComparison.Ordinal);
        Assert.Equal(LocalizeUtility.LocalizeFormat("QuestPass_BonusBankUnlockedPopup_Desc2", name), m_notice.m_labelDesc2!.Text);
    }

    [Theory]
    // pass held | premium button | OK button
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void Buttons_FollowWhetherThePassCanStillBeBought(bool held, bool premium, bool ok)
    {
        Bank(0.5f, held);
        m_notice.SetActive(true);
        Tick();

        Assert.Equal((premium, ok), (m_notice.m_btnPremiumPass!.ActiveSelf, m_notice.m_btnOK!.ActiveSelf));
    }

    [Fact]
    public void PremiumButton_OpensThePassOffer_AndSwitchesTheNoticeOff()
    {
        Bank(0.5f);
        m_notice.SetActive(true);
        Tick();

        Tap(m_notice.m_btnPremiumPass);
        Tick(2);

        Assert.True(TemplateManager.panelPopupQuestPassOffer!.IsActive);
        Assert.False(m_notice.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ASeasonWithoutABank_SwitchesStraightOff()
    {
        // Push without a bank argument gives a season that has none.
        QuestPassFixture.Push();
        m_notice.SetActive(true);
        Tick();

        Assert.False(m_notice.SceneObject.ActiveSelf);
    }
}
