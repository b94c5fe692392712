/*
 * Checks a single player card on the matching screen: what SetPlayerInfo writes to its widgets,
 * how pictures arrive and leave, and when coins are made. The constructor opens the screen, and
 * the tests then fill a card directly, without any matchmaking. Match kind, player lists and
 * registered pictures are set before the fill that reads them. Card is the rival's; tests about
 * the player's own fee or wins use m_Player1 instead.
 */
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Results;

// One matching card as the screens fill it: profile flags, flag loads, late pictures, kingdom marks and the coin pool.
public sealed class MatchingCardTests : ResultsScene
{
    private readonly PanelMatching m_screen;

    /// <summary>
    /// xUnit creates a new instance for each test, so every test starts with the screen just played
    /// and one frame run.
    /// </summary>
    public MatchingCardTests()
    {
        m_screen = TemplateManager.panelMatching!;
        Manager.Play(m_screen);
        Tick();
    }

    private PanelMatchingPlayer Card => m_screen.m_Player2!;

    [Theory]
    // detail, profile: the name shown (null: hidden), trophy box, whose picture is shown
    [InlineData(false, false, null, false, "")]
    [InlineData(true, false, null, true, "")]
    [InlineData(false, true, "Rival", false, "fb8")]
    [InlineData(true, true, "Rival", true, "fb8")]
    public void SetPlayerInfo_TheTwoFlags_ChooseNameTrophyBoxAndPicture(bool detail, bool profile, string? name, bool trophyBox, string photo)
    {
        // The two flags act independently: detail governs only the trophy box, while profile
        // governs both the name and the picture. A hidden name is replaced by a localized text,
        // not left empty.
        Card.SetPlayerInfo(Rival, "Rival", "US", "fb8", 1234, detail, 0, profile);

        Assert.Equal(name ?? LocalizeUtility.Localize("Matching_NameHide"), Card.m_labelName!.Text);
        Assert.Equal(trophyBox, Card.m_objTrophyInfo!.ActiveSelf);
        Assert.Equal(photo, Card.m_PhotoID);
        // The trophy text is expected in all four cases, so it is written even while its box is
        // hidden.
        Assert.Equal(UIUtility.GetNumberChange(1234), Card.m_labelTrophy!.Text);
        // The trophies are named, not marked with the coin's gold picture.
        var icon = Card.m_objTrophyInfo.Transform.Find("TrophyIcon")!.SceneObject;
        Assert.Null(icon.GetComponent<GolfGame.Engine.UI.UITexture>());
        Assert.Equal("Trophies", icon.GetComponent<GolfGame.Engine.UI.UILabel>()!.Text);
    }

    [Fact]
    public void Flag_IsLoadedOnceForTheSameCountry_AcrossMatches()
    {
        Card.SetPlayerInfo(Rival, "Rival", "US", "", 1, true, 0, true);
        var flag = Card.m_texFlag!;
        // A picture put here stays unless the card loads the flag again.
        var marker = new GolfGame.Engine.Rendering.TextureRef("marker", 1, 1);
        flag.MainTexture = marker;
        // Closing and playing the screen again stands for the next match. The marker survives only
        // if the card remembers which country it loaded last.
        m_screen.OutNow();
        Manager.Play(m_screen);
        Card.SetPlayerInfo(Rival, "Rival", "US", "", 1, true, 0, true);
        Assert.Same(marker, flag.MainTexture);
        Card.SetPlayerInfo(Rival, "Rival", "KR", "", 1, true, 0, true);
        // This holds whether KR brings a picture of its own or leaves the flag empty; only the old
        // one may not stay.
        Assert.NotSame(marker, flag.MainTexture);
    }

    [Fact]
    public void Flag_TheRivalsCountryPicture_DrawnUntinted_NoBoxWithoutOne()
    {
        // The picture is registered under lower-case us while the card is told US, so the lookup
        // has to convert the code. It must be registered before the fill that loads it.
        GolfGame.Game.Assets.BuiltInText.Resources.Register("Flag/us", new TextureRef("us.png", 48, 32));
        CommonDefine.IsFlagEnable = true;
        Card.SetPlayerInfo(Rival, "Rival", "US", "", 1, true, 0, true);
        var flag = Card.m_texFlag!;
        Assert.Equal("us.png", flag.MainTexture?.Path);
        Assert.True(flag.Enabled);
        // White leaves the picture's own colours unchanged when it is drawn.
        Assert.Equal(Color.White, flag.Color);

        // A country without a picture (or none told) leaves no coloured box behind.
        Card.SetPlayerInfo(Rival, "Rival", "", "", 1, true, 0, true);
        Assert.Null(flag.MainTexture);
        Assert.False(flag.Enabled);
    }

    // The entry fees beside the coin pool show the program's coin picture, not a gold square.
    [Fact]
    public void EntryFees_ShowTheCoinPicture_Untinted()
    {
        var coin = new TextureRef("coin.png", 128, 128);
        GolfGame.Game.Assets.BuiltInText.Resources.Register(CommonDefine.CurrencyCoinPath, coin);
        // The constructor opened the screen before this picture was registered, so switching it
        // off and on makes the icons take it up.
        m_screen.SceneObject.SetActive(false);
        m_screen.SceneObject.SetActive(true);
        Tick();

        var icons = m_screen.SceneObject.GetComponentsInChildren<Engine.UI.UITexture>(true).Where(t => t.SceneObject.Name == "CoinIcon").ToList();
        Assert.NotEmpty(icons);
        Assert.All(icons.Where(i => i.SceneObject.ActiveInHierarchy), i => Assert.Equal((coin, Color.White), (i.MainTexture, i.Color)));
        // Assert.All passes on an empty list, so this line makes sure that at least one visible
        // icon was really checked.
        Assert.Contains(icons, i => i.SceneObject.ActiveInHierarchy);
    }

    // While the rival is searched for, its card shows no empty white photo or flag box; both come with the rival,
    // and the photo slot empties again when the screen closes.
    [Fact]
    public void SearchedRival_DrawsNoEmptyPhotoOrFlagBox_UntilItsPicturesCome()
    {
        GolfGame.Game.Assets.BuiltInText.Resources.Register("Flag/us", new TextureRef("us.png", 48, 32));
        CommonDefine.IsFlagEnable = true;
        Assert.False(Card.m_texPlayer!.Enabled);
        Assert.False(Card.m_texFlag!.Enabled);

        Card.SetPlayerInfo(Rival, "Rival", "US", "fb8", 1, true, 0, true);
        // The answer is delivered by hand and counts only because its id equals the one passed to
        // SetPlayerInfo.
        Card.OnCompletePhoto(false, new TextureRef("rival", 1, 1), "fb8");
        Assert.True(Card.m_texPlayer.Enabled);
        Assert.True(Card.m_texFlag.Enabled);

        m_screen.OutNow();
        Assert.Null(Card.m_texPlayer.MainTexture);
        Assert.False(Card.m_texPlayer.Enabled);
    }

    [Fact]
    public void Photo_ALateAnswerForAnotherRequest_IsIgnored()
    {
        var late = new TextureRef("late", 1, 1);
        var current = new TextureRef("current", 1, 1);
        Card.SetPlayerInfo(Rival, "Rival", "US", "fb8", 1, true, 0, true);
        // The card compares the answer's id with the one it last asked for, so a slow answer for
        // an earlier rival cannot put the wrong face on the card.
        Card.OnCompletePhoto(false, late, "fb-old");
        Assert.Null(Card.m_texPlayer!.MainTexture);
        Card.OnCompletePhoto(false, current, "fb8");
        Assert.Same(current, Card.m_texPlayer.MainTexture);

        // Clear also forgets the request: the id fb8, accepted just above, is refused afterwards.
        Card.Clear();
        Card.OnCompletePhoto(false, late, "fb8");
        Assert.Null(Card.m_texPlayer.MainTexture);
    }

    /// <summary>
    /// The expected pairs fit four levels to a tier, both counted from zero. Division 3 gives 2 / 4
    /// = tier 0 and remainder 2; division 4 gives 3 / 4 = tier 0 and remainder 3.
    /// </summary>
    [Theory]
    // division: tier mark shown, level mark shown (the sample has divisions 1-4, so four tiers of marks suffice)
    [InlineData(1, 0, 0)]
    [InlineData(3, 0, 2)]
    [InlineData(4, 0, 3)]
    public void KingdomDivision_ShowsItsTierAndLevelMarks_InTheTiersColour(int division, int tier, int level)
    {
        Kind(CommonDefine.MatchTypes.Kingdom);
        Players.m_listKingdomInfo = [new CFieldPlayerKingdomInfo { PID = Rival, DivisionID = division, Point = 10 }];
        // An unusual colour, set before the fill, so that a match on the label and marks cannot
        // come from a default.
        Card.m_tier1 = new Color(0.1f, 0.2f, 0.3f, 1f);

        Card.SetPlayerInfo(Rival, "Rival", "US", "", 1, true, 0, true);

        // The whole row is compared, so exactly one mark may be on and the others must be off.
        Assert.Equal(Enumerable.Range(0, Card.objTier.Length).Select(i => i == tier), Card.objTier.Select(o => o!.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, Card.spriteKingdomLevel.Length).Select(i => i == level), Card.spriteKingdomLevel.Select(s => s!.SceneObject.ActiveSelf));
        Assert.Equal(Card.m_tier1, Card.labelKingdomDiv!.Color);
        Assert.All(Card.spriteKingdomLevel, s => Assert.Equal(Card.m_tier1, s!.Color));
        Assert.False(Card.labelKingdomFee!.SceneObject.ActiveSelf);
    }

    // A kingdom match sets both fee labels on the own card: only the kingdom's shows, none printed over the other.
    [Fact]
    public void KingdomFee_OnTheOwnCard_ShowsAloneWhereTheFeeStands()
    {
        Kind(CommonDefine.MatchTypes.Kingdom);
        Modes.Kingdom.KingdomFixture.Divisions(4);
        // The kind, the division table and the player's own participation must all be in place
        // before the card is filled and its fee set.
        KingdomManager.Instance.SetParticipationInfo(new CKingdomParticipationInfo { PID = Me, SeasonNum = 2, DivisionID = 2 });
        var mine = m_screen.m_Player1!;
        mine.SetPlayerInfo(Me, "Me", "US", "", 1, true, 0, true);
        mine.SetEntryFee(200);
        Tick();

        // Filters the two labels down to the visible ones and expects the kingdom label alone;
        // both showing, or neither, fails.
        Assert.Equal([mine.labelKingdomFee!], new[] { mine.m_labelFee!, mine.labelKingdomFee! }.Where(l => l.SceneObject.ActiveInHierarchy));
        Assert.Equal("200", mine.labelKingdomFee!.Text);
        Assert.Empty(GameScreenCheck.Run(Host, "matching").Where(f => f.Path.Contains("Fee", StringComparison.Ordinal)).Select(f => f.ToString()));
    }

    [Fact]
    public void KingdomDivision_WithoutItsRow_LeavesTheMarksAsTheyWere()
    {
        Kind(CommonDefine.MatchTypes.Kingdom);
        // The sample table ends at division 4, so 26 has no row to take a name or marks from.
        Players.m_listKingdomInfo = [new CFieldPlayerKingdomInfo { PID = Rival, DivisionID = 26, Point = 0 }];
        var before = Card.objTier.Select(o => o!.ActiveSelf).ToList();
        // A text the card would not write itself, so its survival shows the label was not touched.
        Card.labelKingdomDiv!.Text = "kept";

        Card.SetPlayerInfo(Rival, "Rival", "US", "", 1, true, 0, true);

        Assert.Equal(before, Card.objTier.Select(o => o!.ActiveSelf));
        Assert.Equal("kept", Card.labelKingdomDiv.Text);
        // Tier and level come from the number alone and need no row: 25 / 4 = 6 with remainder 1.
        Assert.Equal(6, KingdomManager.GetDivisionTier(26));
        Assert.Equal(1, KingdomManager.GetDivisionLevel(26));
    }

    [Fact]
    public void CoinBurst_ATemplateWithoutTheCoinComponent_IsSkipped()
    {
        var plain = new SceneObject(Host, "NotACoin");
        // Counted beforehand so that a copy made and then rejected would show up as an extra
        // child.
        int children = Card.Transform.ChildCount;

        Card.PlayCoinEffect(1f, 1f, 0.45f, default, 5, plain, null);
        Tick();

        Assert.Empty(Card.m_Effects);
        Assert.Equal(children, Card.Transform.ChildCount);
    }

    [Fact]
    public void GoldenChallenge_NoFeeNoCoins_AndTheWinTermByCount()
    {
        Kind(CommonDefine.MatchTypes.GoldenChallenge);
        GoldenChallengeManager.Instance.winCount = 2;
        var mine = m_screen.m_Player1!;
        mine.SetPlayerInfo(Me, "Me", "US", "", 1, true, 0, true);

        Assert.True(mine.m_objGoldenChallengeInfo!.ActiveSelf);
        Assert.False(mine.m_labelFee!.SceneObject.ActiveSelf);
        Assert.False(mine.m_objTrophyInfo!.ActiveSelf);
        // The count chooses the text as well as filling it: two wins use the key ending in 2.
        Assert.Equal(LocalizeUtility.LocalizeFormat("GoldenChallengeCommon_Wins2", "2"), mine.m_labelGoldenChallengeWinNumber!.Text);
        // The screen's real effect object is passed, so the empty list is owed to the match kind
        // and not to an unusable template.
        mine.PlayEntryFee(true, 1f, 1f, 0.45f, default, 15, m_screen.m_objEffect!.SceneObject, null);
        Assert.Empty(mine.m_Effects);
    }

    [Fact]
    public void BadgeSlot_OfACopiedCard_ShowsOnTheCopysOwnMarks()
    {
        Host.Templates.Register("Test/CardWithBadge", h =>
        {
            var card = UITemplateParts.Root<PanelMatchingPlayer>(h, "CardWithBadge");
            var slot = UITemplateParts.Child(card.Transform, "Badge").AddComponent<PanelMatchingPlayer.AttachedSponsorship>();
            slot.objNone = UITemplateParts.Child(slot.Transform, "None");
            slot.objEquipped = UITemplateParts.Child(slot.Transform, "Equipped");
            // Starts switched off, so the mark can only be on later because SetUI turned it on.
            slot.objNone.SetActive(false);
            card.m_attachedSponsorShip = [slot];
            return card.SceneObject;
        });
        var template = Host.Templates.Load("Test/CardWithBadge")!.GetComponent<PanelMatchingPlayer>()!;
        var copy = Registry.Read<PanelMatchingPlayer>("Test/CardWithBadge")!;

        // With no badge, the slot should switch on its empty mark.
        copy.m_attachedSponsorShip[0].SetUI(null);

        Assert.True(copy.m_attachedSponsorShip[0].objNone!.ActiveSelf);
        // If the copied slot still pointed at the template's objects, the mark would have changed
        // here and not on the copy.
        Assert.False(template.m_attachedSponsorShip[0].objNone!.ActiveSelf);
        Assert.NotSame(template.m_attachedSponsorShip[0], copy.m_attachedSponsorShip[0]);
    }
}
