using Galloran.Shared;
using GolfGame.Game.Chests;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.Tests.UI.Localization;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Chests;

// Every kind of gift the server can send, each in the inbox alone with the game's own terms: its row shows a title
// and a description in English, and again in German after the language changes, never an empty line, a key or an
// unfilled "{0}".
public sealed class GiftInboxTermsTests : EquipScene
{
    private readonly ShippedTerms m_terms;

    public GiftInboxTermsTests()
    {
        m_terms = new ShippedTerms(Host);
        Tick();
    }

    // The comment each kind's texts are made from, as the server writes it.
    private static CGiftInfo GiftOf(EGiftType type, long id) => new()
    {
        GiftID = id,
        GiftType = type,
        ItemType = type == EGiftType.ClubPointReward ? EItemType.RareClubPoint : EItemType.Coin,
        ItemValue = 100,
        Comment = type switch
        {
            EGiftType.WeeklyLeagueRanking => "1:3",
            EGiftType.CoinRushRanking or EGiftType.ArenaReward => "3",
            EGiftType.EventReward => "Emote",
            EGiftType.KingdomSeasonReward => "2:4",
            EGiftType.KingdomRankingReward => "2:4:1",
            _ => string.Empty,
        },
    };

    [Fact]
    public void EveryGiftKind_ShowsItsTitleAndDescription_InEnglishAndGerman()
    {
        var faults = new List<string>();
        var inbox = TemplateManager.panelPopupRewardBox!;
        long id = 0;
        foreach (var type in Enum.GetValues<EGiftType>().Where(t => t != EGiftType.None))
        {
            var gift = GiftOf(type, ++id);
            m_terms.Language.CurrentLanguage = "English";
            RewardManager.Instance.AddRewardBoxItem([gift]);
            inbox.Show(false);
            Tick(3);
            var row = inbox.m_wrapGift!.Transform.Children.Select(c => c.SceneObject.GetComponent<PanelPopupRewardBoxSlot>())
                .Single(s => s is not null && s.SceneObject.ActiveSelf && s.GiftInfo?.GiftID == gift.GiftID)!;
            foreach (string language in new[] { "English", "German" })
            {
                m_terms.Language.CurrentLanguage = language;
                Tick();
                foreach (var (line, text) in new[] { ("title", row.m_labelName!.Text), ("description", row.m_labelDesc!.Text) })
                {
                    if (text.Length == 0 || text.Contains('{') || text.Contains("RewardBox_", StringComparison.OrdinalIgnoreCase)
                        || (language == "German" && m_terms.IsEnglishOnly(text)))
                        faults.Add($"{type} {language} {line}: \"{text}\"");
                }
            }
            inbox.OutNow();
            Tick();
            RewardManager.Instance.RemoveGiftInfo(gift.GiftID);
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }
}
