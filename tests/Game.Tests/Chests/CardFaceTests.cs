/*
 * Checks what the card in the chest popup shows for each kind of reward. A test hands a reward to
 * SetCurrCardInfo, which fills the card's labels, skill slots and new mark and returns whether the
 * reward counts as new; the test then reads the widgets. The outcome also depends on the account's
 * clubs and on the retries left, so those are set before the call. The grade effect is driven
 * directly, without a reward.
 */
using Galloran.Shared;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Chests;

// The drawn card's face on the sample tables and account (club 102: level 2 with 25 cards, its group's rows up to
// level 2 need 2 + 8; ball 102 held, 103 not): the count, the new mark by kind, the owned club's skills, the
// grade effect.
public sealed class CardFaceTests : ChestOpeningScene
{
    private static UICardPack Card => Pack.m_CardPack!;

    [Fact]
    public void Count_PackOfFive_CountsDownTheCardsLeft()
    {
        Card.SetCardPackInfo(CReferenceManager.Instance.FindRefChest(1), 5);
        Assert.Equal("5 [ff861a]/ 5[-]", Card.m_lableCardNum!.Text);

        // The last two arguments are the card's number and the pack's size, so drawing card 1 of 5
        // leaves 4.
        Card.SetCurrCardInfo(Reward(EItemType.Coin, 0, 10), 1, 5);
        Assert.Equal("4 [ff861a]/ 5[-]", Card.m_lableCardNum.Text);
    }

    /// <summary>
    /// The sample club has had 25 + 2 + 8 = 35 cards in all. With no retry left the draw is already
    /// on the account, so a reward of 35 accounts for everything and the club is new, while a
    /// reward of 3 leaves 32 from before. With a retry left the draw is not yet counted, so an
    /// owned club was owned already.
    /// </summary>
    public static TheoryData<string, CRewardInfo, int, bool> Faces => new()
    {
        { "coins are never new", Reward(EItemType.Coin, 0, 1500), 0, false },
        { "a ball not held", Reward(EItemType.Ball, 103, 1), 0, true },
        { "a ball held", Reward(EItemType.Ball, 102, 1), 0, false },
        { "a sponsorship", Reward(EItemType.Sponsorship, 1, 0), 0, true },
        { "graded club points", Reward(EItemType.EpicClubPoint, 0, 5), 0, true },
        { "kingdom lives", Reward(EItemType.KingdomLife, 0, 1), 0, false },
        { "an owned club while a retry is left", Reward(EItemType.Club, 102, 35), 1, false },
        { "an owned club whose cards are all it ever had", Reward(EItemType.Club, 102, 35), 0, true },
        { "an owned club with cards from before", Reward(EItemType.Club, 102, 3), 0, false },
        { "a club without a row", Reward(EItemType.Club, 999, 3), 0, false },
        { "an item kind with no face", Reward(EItemType.PlayerExp, 0, 3), 0, false },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void NewMark_ByKindAndOwnership(string why, CRewardInfo reward, int retries, bool isNew)
    {
        // The flag is set for every row, yet rows with club 102 still expect false, so the flag
        // alone does not bring up the mark.
        Account.GetClubEquipment(102)!.IsNew = true;
        Chests.m_RetryCount = retries;

        bool result = Card.SetCurrCardInfo(reward, 1, 1);

        Assert.Equal(isNew, result);
        Assert.Equal(isNew, Card.m_objNewNoti!.ActiveSelf);
        // The text only labels the row in the test output; this check gives the parameter a use.
        Assert.False(string.IsNullOrEmpty(why));
    }

    [Fact]
    public void ClubNotOwned_IsNew_AndShowsLevelZero()
    {
        // The account's own club list, without club 102.
        Account.GetAllEquips()[Game.RefData.CommonDefine.EquipTypes.Club].RemoveAll(static e => e.ItemID == 102);
        // Guards the set-up: if the club were still on the account, the checks below would test
        // the wrong case.
        Assert.Null(Account.GetClubEquipment(102));

        Assert.True(Card.SetCurrCardInfo(Reward(EItemType.Club, 102, 1), 1, 1));
        Assert.True(Card.m_ClubLevelInfo!.SceneObject.ActiveSelf);
        Assert.True(Card.m_labelItemType!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Texts_ByKind()
    {
        Card.SetCurrCardInfo(Reward(EItemType.Coin, 0, 1500), 1, 1);
        Assert.Equal((UIUtility.GetItemType(EItemType.Coin), "1,500", false), (Card.m_labelItemName!.Text, Card.m_labelQuantity!.Text, Card.m_labelItemType!.SceneObject.ActiveSelf));

        Card.SetCurrCardInfo(Reward(EItemType.EpicClubPoint, 0, 1200), 1, 1);
        Assert.Equal((LocalizeUtility.Localize("ClubPoint_Epic"), "X1,200"), (Card.m_labelItemName.Text, Card.m_labelQuantity.Text));
    }

    [Fact]
    public void ClubSkills_ComeFromTheClubsRow()
    {
        Card.SetCurrCardInfo(Reward(EItemType.Club, 102, 1), 1, 1);

        var first = Card.m_listSkillInfos[0]!;
        Assert.True(first.m_objRoot!.ActiveSelf);
        Assert.False(first.m_objNone!.ActiveSelf);
        Assert.True(Card.m_listSkillInfos[1]!.m_objNone!.ActiveSelf);

        Card.SetCurrCardInfo(Reward(EItemType.Coin, 0, 10), 1, 1);
        // The coin card follows a club card, so the skill slots must be hidden again and not left
        // over from it.
        Assert.All(Card.m_listSkillInfos, s => Assert.False(s!.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Grades count from 1 and the list from 0, so grade 3 shows entry 2. Grades below 1 fall to
    /// entry 0, and 99 stops at entry 4.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(99, 4)]
    public void GradeEffect_ShowsExactlyTheClampedGrade(int grade, int shown)
    {
        var effect = Card.m_GradeEffect!;
        // Turns the currency effect on first, so that its absence after SetGrade shows it was
        // switched off and not merely never shown.
        effect.SetCurrency();

        effect.SetGrade(grade);

        Assert.Equal(Enumerable.Range(0, effect.m_listEffectGradeObjects.Count).Select(i => i == shown), effect.m_listEffectGradeObjects.Select(e => e!.SceneObject.ActiveSelf));
        Assert.False(effect.m_CurrencyEffect!.SceneObject.ActiveSelf);
        effect.SetCurrency();
        Assert.True(effect.m_CurrencyEffect.SceneObject.ActiveSelf);
        Assert.All(effect.m_listEffectGradeObjects, e => Assert.False(e!.SceneObject.ActiveSelf));
    }
}
