using Galloran.Shared;
using GolfGame.Game.Chests;

namespace GolfGame.Game.Tests.Chests;

// The random-box card face: the cards left, the new mark by item kind and by first card of an item, a club's total
// cards, the skills of the item's row, and the currency face.
public sealed class RandomCardFaceTests : RandomBoxOpeningScene
{
    private static UIRandomCardPack Face => Opening.m_CardPack!;

    private static string CardsLeft => Face.m_lableCardNum!.Text;

    [Fact]
    public void CardsLeft_AllBeforeTheFirst_OneLessWhileItShows_NoneOnTheLast()
    {
        OpenBox([.. Enumerable.Range(0, 5).Select(_ => Pair(EItemType.Coin, 0, 10))]);
        Assert.Equal("5 [ff861a]/ 5[-]", CardsLeft);

        TickUntil(() => CardsLeft != "5 [ff861a]/ 5[-]", "the first card drawn");
        Assert.Equal(("4 [ff861a]/ 5[-]", 0), (CardsLeft, Face.cardPackIndex));

        TickUntil(() => Opening.m_isAllCardOpen, "the end state", 3000);
        Assert.Equal(("0 [ff861a]/ 5[-]", 4), (CardsLeft, Face.cardPackIndex));
    }

    // Each item arrived with the draw's notices, so its record is new. A costume counts as new on its first card
    // only; a character on both; a ball on both, marked on the first only.
    [Theory]
    [InlineData(EItemType.Costume, 1102, true, true, false, false)]
    [InlineData(EItemType.Character, 4, true, true, true, true)]
    [InlineData(EItemType.Ball, 104, true, true, true, false)]
    public void SameNewItemTwice_NewAndMarkedByItsKind(EItemType type, int id, bool firstNew, bool firstMark, bool secondNew, bool secondMark)
    {
        switch (type)
        {
            case EItemType.Costume:
                Account.SetCostumeInfos([new CCostumeInfo { CostumeID = id, IsUnlocked = true, PieceAmount = 5 }]);
                break;
            case EItemType.Character:
                Account.SetCharacterInfos([new CCharacterInfo { CharID = id, IsUnlocked = true, PieceAmount = 5 }]);
                break;
            default:
                Account.SetBallInfos([new CBallInfo { ID = id, Amount = 5 }]);
                break;
        }
        OpenBox(Pair(type, id, 2), Pair(type, id, 3));

        bool first = Face.SetCurrCardInfo(0, Opening.m_listReward[0].RewardInfo, 1, 2);
        bool firstShown = Face.m_objNewNoti!.ActiveSelf;
        bool second = Face.SetCurrCardInfo(1, Opening.m_listReward[1].RewardInfo, 2, 2);

        Assert.Equal((firstNew, firstMark, secondNew, secondMark), (first, firstShown, second, Face.m_objNewNoti.ActiveSelf));
    }

    // Club 102 levels up through 2, 8 and 20 cards: a record at level 2 holding 4 cards stands for 4 + 2 + 8 = 14.
    [Theory]
    [InlineData(true, 14, true)]
    [InlineData(true, 13, false)]
    [InlineData(false, 14, false)]
    public void ClubCard_NewOnlyForANewRecordWhoseCardsAreAllTheDrawBrought(bool recordNew, long cards, bool isNew)
    {
        var club = Account.GetClubEquipment(102)!;
        club.Amount = 4;
        club.IsNew = recordNew;
        OpenBox(Pair(EItemType.Club, 102, cards));

        Assert.Equal(14, UIRandomCardPack.TotalClubCards(club));
        Assert.Equal(isNew, Face.SetCurrCardInfo(0, Opening.m_listReward[0].RewardInfo, 1, 1));
        Assert.Equal(isNew, Face.m_objNewNoti!.ActiveSelf);
    }

    // Club 102 and ball 102 each carry skill 1 in their rows; the face shows it rather than an empty skill card.
    [Theory]
    [InlineData(EItemType.Club, 102)]
    [InlineData(EItemType.Ball, 102)]
    public void EquipmentCard_ShowsTheSkillsOfItsRow(EItemType type, int id)
    {
        OpenBox(Pair(type, id, 1));
        Face.SetCurrCardInfo(0, Opening.m_listReward[0].RewardInfo, 1, 1);

        var skill = Face.m_listSkillInfos[0]!;
        Assert.True(skill.SceneObject.ActiveSelf);
        Assert.False(skill.m_objNone!.ActiveSelf);
        Assert.True(skill.m_objRoot!.ActiveSelf);
    }

    [Fact]
    public void CoinCard_HidesSkillsAndTheNewMark_AndShowsTheCurrencyEffect()
    {
        OpenBox(Pair(EItemType.Coin, 0, 1500));

        Assert.False(Face.SetCurrCardInfo(0, Opening.m_listReward[0].RewardInfo, 1, 1));
        Assert.False(Face.m_objNewNoti!.ActiveSelf);
        Assert.All(Face.m_listSkillInfos, s => Assert.False(s!.SceneObject.ActiveSelf));
        Assert.True(Face.m_GradeEffect!.m_CurrencyEffect!.SceneObject.ActiveSelf);
        Assert.Equal("1,500", Face.m_labelQuantity!.Text);
        Assert.False(Face.m_GradeIcon!.SceneObject.ActiveSelf);
    }
}
