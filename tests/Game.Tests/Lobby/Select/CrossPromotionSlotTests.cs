/*
 * Checks the promotion card in the mode carousel: its buttons, its reward texts and the link it
 * opens. Open imports a few terms, adds one lobby page to the manager, opens the lobby and returns
 * the card built from that page. Services such as the installed-app check must be replaced before
 * Open, because the card is filled while the lobby comes up.
 */
using Galloran.Shared;
using GolfGame.Engine.Localization;
using GolfGame.Engine.Platform;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Platform;
using GolfGame.Game.UI.Common;
using Kind = GolfGame.Game.Lobby.Select.BaseSelectStageSlot.SelectStageSlotType;

namespace GolfGame.Game.Tests.Lobby.Select;

// The mode carousel's promotion card, filled from the manager's lobby pages.
public sealed class CrossPromotionSlotTests : SelectStageScene
{
    private const string Link = "https://example.com/store/game";

    /// <summary>
    /// The terms and the page come before OpenLobby, which builds the slots from them. The 60
    /// frames let the move to the mode selection finish before the card is looked up.
    /// </summary>
    private PanelSelectStageCrossPromotionSlot Open(CCrossPromotionReward reward, string provider = "com.example.game")
    {
        CsvImport.Import(LocalizationManager.Of(Host).MainSource,
            "Key,English (en)\nReward,Get 500 coins\nReward_btn,Get it\nPlain,Another game\nSelectStage_CrossBtnDownload,Download");
        CrossPromotionManager.Instance.m_listLobbyInfo.Add(new CCrossPromotionLobbyPage { ID = 9, LinkURL = Link, ProviderKey = provider, pReward = reward });
        OpenLobby();
        Manager.MoveStageSelect(false);
        Tick(60);
        return (PanelSelectStageCrossPromotionSlot)Modes.m_listSlots.Single(s => s.SlotType == Kind.CrossPromotion);
    }

    // installed | download shown | play shown
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void Buttons_FollowTheInstalledCheck(bool installed, bool download, bool play)
    {
        GameServices.Get<LobbyPlatformServices>().InstalledApps = new OfflineInstalledApps(installed ? ["com.example.game"] : []);
        var card = Open(new CCrossPromotionReward());
        Assert.Equal((download, play), (card.btnDownLoad!.ActiveSelf, card.btnPlay!.ActiveSelf));
    }

    // quest | key | reward shown | reward text | empty text | download caption
    [Theory]
    [InlineData(31, "Reward", true, "Get 500 coins", "", "Get it")]
    // An untranslated "_btn" term falls back to the download caption.
    [InlineData(31, "Plain", true, "Another game", "", "Download")]
    [InlineData(0, "Plain", false, "", "Another game", "Download")]
    public void Reward_ShowsItsGroupAndTexts_OrTheEmptyText(int quest, string key, bool shown, string rewardText, string emptyText, string caption)
    {
        // A quest ID of 0 means no reward, so the same text moves to the empty label. "Reward" has
        // a "_btn" term in the imported table and "Plain" has none, which decides the caption.
        var card = Open(new CCrossPromotionReward { QuestID = quest, strTextKey = key, ItemType = EItemType.Coin, ItemKey = 1 });
        Assert.Equal((shown, !shown), (card.rootReward!.ActiveSelf, card.rootEmptyReward!.ActiveSelf));
        Assert.Equal((rewardText, emptyText, caption), (card.labelReward!.Text, card.labelEmptyReward!.Text, card.labelDownloadBtn!.Text));
    }

    /// <summary>
    /// A random box shows the reward group but requests no icon, so the asset ID stays empty and
    /// the texture null.
    /// </summary>
    [Fact]
    public void Reward_RandomBox_ShowsTheGroup_LeavesTheIconAlone()
    {
        var card = Open(new CCrossPromotionReward { QuestID = 31, strTextKey = "Reward", ItemType = EItemType.RandomBox, ItemKey = 1 });
        Assert.True(card.rootReward!.ActiveSelf);
        Assert.Equal((string.Empty, null), (card.m_AssetID, card.uiTextureReward!.MainTexture));
    }

    /// <summary>
    /// A card at the side of the carousel ignores the press. Once centred, download and play both
    /// open the page's link, giving two entries.
    /// </summary>
    [Fact]
    public void Download_OffCentre_DoesNothing_Centred_OpensTheLink()
    {
        var card = Open(new CCrossPromotionReward());
        card.ScrollViewCenter(false);
        card.OnClickFunction(card.btnDownLoad!);
        Assert.Empty(Urls.Opened);
        card.ScrollViewCenter(true);
        card.OnClickFunction(card.btnDownLoad!);
        card.OnClickFunction(card.btnPlay!);
        Assert.Equal([new Uri(Link), new Uri(Link)], Urls.Opened);
    }
}
