using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

/// <summary>The lobby's screen templates, one factory per path: the home screen, the tab bar, the top bar and the side menu.</summary>
public static partial class LobbyTemplates
{
    /// <summary>The home screen's path.</summary>
    public const string PanelMainPath = "UI/PanelMain";

    /// <summary>The tab bar's path.</summary>
    public const string PanelMainLeftPath = "UI/PanelMainLeft";

    /// <summary>The top bar's path.</summary>
    public const string PanelMainTopPath = "UI/PanelMainTop";

    /// <summary>The side menu's path.</summary>
    public const string PanelMainRightPath = "UI/PanelMainRight";

    /// <summary>Seconds of the side menu's slide.</summary>
    public const float MenuSlideSeconds = 0.25f;

    /// <summary>How many chest slots the home screen has.</summary>
    public const int ChestSlots = 4;

    private const int Width = 640;
    private const int Height = 960;

    /// <summary>A chosen tab.</summary>
    public static readonly Color TabOnColor = Color.FromBytes(236, 170, 40);

    /// <summary>A tab not chosen.</summary>
    public static readonly Color TabOffColor = Color.FromBytes(30, 60, 110);

    /// <summary>A slot holding a chest.</summary>
    public static readonly Color ChestColor = Color.FromBytes(150, 96, 40);

    /// <summary>A locked slot.</summary>
    public static readonly Color LockedColor = Color.FromBytes(70, 70, 78);

    /// <summary>An empty slot.</summary>
    public static readonly Color EmptyColor = Color.FromBytes(40, 96, 60);

    private static readonly Color BarColor = Color.FromBytes(20, 34, 58);
    private static readonly Color PlayColor = Color.FromBytes(46, 160, 67);
    private static readonly Color CoinColor = Color.FromBytes(250, 210, 60);

    /// <summary>Registers the lobby's templates on <paramref name="host"/>, replacing stand-ins at their paths.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(PanelMainPath, BuildMain);
        host.Templates.Register(PanelMainLeftPath, BuildLeft);
        host.Templates.Register(PanelMainTopPath, BuildTop);
        host.Templates.Register(PanelMainRightPath, BuildRight);
        Select.SelectStageTemplates.Register(host);
        News.NewsTemplates.Register(host);
        Profile.ProfileTemplates.Register(host);
        Manage.ManageTemplates.Register(host);
        Startup.QuitTemplates.Register(host);
        Startup.RateTemplates.Register(host);
        Startup.SupportPrivacyTemplates.Register(host);
        Shop.PanelPopupOfferTemplate.Register(host);
    }

    private static SceneObject BuildMain(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelMain>(host, "PanelMain");
        var t = panel.Transform;
        // Nothing behind the buttons: the lobby camera draws the clubhouse with the golfer and caddie there.
        var root = UITemplateParts.Child(t, "Root");
        panel.m_Root = root;
        var r = root.Transform;
        panel.m_btnPlayBig = UITemplateParts.Localized(UITemplateParts.Button(r, "PlayBig", "PLAY", PlayColor, 4, new Vector2(0f, -170f), 300, 96), "Lobby_Play");
        panel.m_btnPlaySmall = UITemplateParts.Localized(UITemplateParts.Button(r, "PlaySmall", "PLAY", PlayColor, 4, new Vector2(-60f, -170f), 180, 80), "Lobby_Play");
        panel.m_btnPlaySmall.SetActive(false);
        BuildModes(panel, r);
        BuildShortcuts(panel, r);
        BuildStatusButtons(panel, r);
        BuildOffers(panel, r);
        // The golfer is kept clear of the right-hand buttons.
        panel.widgetBounds = [panel.m_btnQuest!.GetComponent<UIWidget>(), panel.m_btnCoinRush!.GetComponent<UIWidget>()];
        for (int i = 0; i < ChestSlots; i++)
            panel.m_listVictoryChestSlot.Add(BuildChestSlot(r, i + 1, new Vector2(-225f + i * 150f, -310f)));
        return panel.SceneObject;
    }

    private static readonly Color ShortcutColor = Color.FromBytes(28, 72, 128);
    private static readonly Color ModeColor = Color.FromBytes(150, 60, 170);
    private static readonly Color BadgeColor = Color.FromBytes(220, 50, 50);

    // The featured competitive mode beside the small play button, its countdown and its free / join badges.
    private static void BuildModes(PanelMain panel, Transform r)
    {
        // Right of the small play button, which stands clear of the left column's last shortcut.
        var at = new Vector2(150f, -170f);
        panel.m_btnTournament = Hidden(UITemplateParts.Localized(UITemplateParts.Button(r, "Tournament", "Tournament", ModeColor, 4, at, 220, 80), "Lobby_Mode_Tournament"));
        panel.m_btnShootOutChallenge = Hidden(UITemplateParts.Localized(UITemplateParts.Button(r, "ShootOut", "Shoot-out", ModeColor, 4, at, 220, 80), "Lobby_Mode_ShootOut"));
        panel.m_btnGoldenChallenge = Hidden(UITemplateParts.Localized(UITemplateParts.Button(r, "GoldenChallenge", "Golden challenge", ModeColor, 4, at, 220, 80), "Lobby_Mode_GoldenChallenge"));
        panel.m_btnKingdom = Hidden(UITemplateParts.Localized(UITemplateParts.Button(r, "Kingdom", "Kingdom", ModeColor, 4, at, 220, 80), "Lobby_Mode_Kingdom"));
        panel.m_btnArena = Hidden(UITemplateParts.Localized(UITemplateParts.Button(r, "Arena", "Arena", ModeColor, 4, at, 220, 80), "Lobby_Mode_Arena"));
        // The mode's icon stands at the button's left: the name takes the room right of it.
        foreach (var button in new[] { panel.m_btnTournament, panel.m_btnShootOutChallenge, panel.m_btnGoldenChallenge, panel.m_btnKingdom, panel.m_btnArena })
        {
            var name = button.Transform.GetChild(0).SceneObject.GetComponent<UILabel>()!;
            name.FontSize = 20;
            name.SetDimensions(160, 72);
            name.Transform.LocalPosition = new Vector3(24f, 0f, 0f);
        }
        // The tournament's logo stands on its own button, so it goes when another mode is featured.
        var icon = UITemplateParts.Box(panel.m_btnTournament.Transform, "TournamentIcon", 40, 40, CoinColor, 6, new Vector2(-90f, 0f));
        panel.m_TexTournamentIcon = icon;
        icon.SceneObject.SetActive(false);
        // The golden challenge shows its own star where the tournament shows its logo.
        var star = UITemplateParts.Child(panel.m_btnGoldenChallenge.Transform, "Icon", new Vector2(-90f, 0f)).AddComponent<UISprite>();
        star.SpriteName = "GoldenChallengeIcon";
        star.SetDimensions(40, 40);
        star.Depth = 6;
        UICostIconAtlas.Attach(star);
        // The other modes show their card's picture there.
        foreach (var (button, sprite) in new[] { (panel.m_btnShootOutChallenge, "ModeIcon_ShootOut"), (panel.m_btnKingdom, "ModeIcon_Kingdom"), (panel.m_btnArena, "ModeIcon_Arena") })
            UICostIconAtlas.Icon(button.Transform, "Icon", sprite, 40, 40, 6, new Vector2(-90f, 0f));
        var timer = UITemplateParts.Box(r, "Timer", 180, 30, BarColor, 6, at + new Vector2(0f, 52f));
        panel.m_objTimer = Hidden(timer.SceneObject);
        panel.m_labelTimerTime = UITemplateParts.Label(timer.Transform, "Time", "", 20, Color.White, 7, default, 176, 28);
        // The free and join words are badges on the card's top right corner, above its name.
        panel.m_objNotiFree = Hidden(UITemplateParts.Badge(r, "NotiFree", UITemplateParts.Term("Lobby_Free", "FREE"), 7, at + new Vector2(78f, 52f), 72, 26).SceneObject);
        panel.m_objJoinNoti = Hidden(UITemplateParts.Badge(r, "NotiJoin", UITemplateParts.Term("Lobby_Join", "JOIN"), 7, at + new Vector2(78f, 52f), 72, 26).SceneObject);
    }

    // The bottom-left column: free reward, news, offer wall and the app update, laid out by a grid.
    private static void BuildShortcuts(PanelMain panel, Transform r)
    {
        var column = UITemplateParts.Child(r, "AnchorBL", new Vector2(-262f, 190f));
        var grid = column.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellWidth = 110f;
        grid.CellHeight = 78f;
        panel.m_gridAnchorBL = grid;
        var c = column.Transform;
        var free = UITemplateParts.Localized(UITemplateParts.Button(c, "FreeReward", "Free", ShortcutColor, 4, default, 104, 70), "Lobby_FreeReward");
        panel.m_btnFreeReward = free;
        panel.m_objFreeRewardDefault = UITemplateParts.Child(free.Transform, "Default");
        panel.m_objFreeRewardDisable = UITemplateParts.Child(free.Transform, "Disable");
        panel.m_objFreeRewardDefaultMsg = Hidden(UITemplateParts.Localized(UITemplateParts.Label(free.Transform, "Message", "Watch!", 16, CoinColor, 6, new Vector2(0f, 44f), 100, 20), "Lobby_FreeReward_Msg").SceneObject);
        panel.m_objFreeRewardGoldBar = Hidden(UITemplateParts.Localized(UITemplateParts.Label(free.Transform, "GoldBar", "Gold bars!", 16, CoinColor, 6, new Vector2(0f, 44f), 100, 20), "Lobby_FreeReward_Gold").SceneObject);
        panel.m_labelFreeRewardDisableNumTime = UITemplateParts.Label(panel.m_objFreeRewardDisable.Transform, "Time", "", 14, Color.White, 6, new Vector2(0f, -25f), 100, 18);
        var news = Hidden(UITemplateParts.Localized(UITemplateParts.Button(c, "News", "News", ShortcutColor, 4, default, 104, 70), "Lobby_News"));
        panel.m_btnNews = news;
        // The count of new items on a badge at the button's corner, as the quests' claim count stands.
        var newsBadge = UITemplateParts.Badge(news.Transform, "Noti", "", 6, new Vector2(40f, 28f), 40, 28);
        panel.m_objNotiNews = Hidden(newsBadge.SceneObject);
        panel.m_labelNotiNews = newsBadge.Transform.GetChild(0).SceneObject.GetComponent<UILabel>()!;
        panel.m_btnProfile = UITemplateParts.Localized(UITemplateParts.Button(c, "Profile", "Profile", ShortcutColor, 4, default, 104, 70), "Lobby_Profile");
        panel.m_btnOfferWall = Hidden(UITemplateParts.Localized(UITemplateParts.Button(c, "OfferWall", "Offers", ShortcutColor, 4, default, 104, 70), "Lobby_OfferWall"));
        panel.m_btnUpdateApp = Hidden(UITemplateParts.Localized(UITemplateParts.Button(c, "UpdateApp", "Update", ShortcutColor, 4, default, 104, 70), "Lobby_UpdateApp"));
        // The review tool's button, on the right under the status buttons; only a review run shows it.
        panel.m_btnReportReplay = Hidden(UITemplateParts.Button(r, "ReportReplay", "Review", ShortcutColor, 4, new Vector2(250f, 60f), 130, 70));
        // Each shortcut's picture above its name, which keeps the foot of the button.
        foreach (var shortcut in new[] { news, panel.m_btnProfile, panel.m_btnOfferWall, panel.m_btnUpdateApp, panel.m_btnReportReplay })
        {
            var name = ButtonName(shortcut);
            name.SetDimensions(100, 28);
            name.Transform.LocalPosition = new Vector3(0f, -18f, 0f);
            UICostIconAtlas.Icon(shortcut.Transform, "Icon", "SideIcon_" + shortcut.Name, 32, 32, 5, new Vector2(0f, 14f));
        }
        // The free reward's name stands higher, so that the wait's time fits under it.
        var freeName = ButtonName(free);
        freeName.FontSize = 18;
        freeName.SetDimensions(100, 22);
        freeName.Transform.LocalPosition = new Vector3(0f, -6f, 0f);
        UICostIconAtlas.Icon(free.Transform, "Icon", "SideIcon_FreeReward", 26, 26, 5, new Vector2(0f, 20f));
    }

    private static UILabel ButtonName(SceneObject button) => button.Transform.GetChild(0).SceneObject.GetComponent<UILabel>()!;

    // How a button's picture and name stand side by side in one row: a status button's (its top row, which leaves two
    // lines under them for its state) and an offer button's, wider, whose top and foot are left to the offer's lines.
    private readonly record struct NameRow(int FontSize, int NameWidth, int NameHeight, float NameX, int IconSize, float IconX);

    private static readonly NameRow StatusRow = new(20, 92, 26, 16f, 28, -44f);
    private static readonly NameRow OfferRow = new(18, 104, 28, 18f, 30, -52f);

    // The button's picture at the row's left and its name beside it, at height y.
    private static void PictureAndName(SceneObject button, string sprite, float y, in NameRow row)
    {
        var name = ButtonName(button);
        name.FontSize = row.FontSize;
        name.SetDimensions(row.NameWidth, row.NameHeight);
        name.Transform.LocalPosition = new Vector3(row.NameX, y, 0f);
        UICostIconAtlas.Icon(button.Transform, "Icon", sprite, row.IconSize, row.IconSize, 5, new Vector2(row.IconX, y));
    }

    // The top-right groups, one without and one with the sponsor button; the quest and coin-rush buttons exist in both.
    private static void BuildStatusButtons(PanelMain panel, Transform r)
    {
        var tr1 = UITemplateParts.Child(r, "AnchorTR1", new Vector2(250f, 250f));
        panel.anchorTR1Base = tr1;
        // The quest button is the taller, for its quest's words; its top stays under the top bar's timers.
        panel.m_btnQuest = QuestButton(tr1.Transform, panel.dataQuestBtn, -8f);
        panel.m_btnCoinRush = RushButton(tr1.Transform, panel.dataRushBtn, -102f);
        var tr2 = Hidden(UITemplateParts.Child(r, "AnchorTR2", new Vector2(250f, 250f)));
        panel.anchorTR2Base = tr2;
        var sponsor = UITemplateParts.Localized(UITemplateParts.Button(tr2.Transform, "Sponsor", "Sponsor", ShortcutColor, 4, default, 130, 80), "Lobby_Sponsor");
        panel.m_btnSponsor = sponsor;
        var st = sponsor.Transform;
        // The sponsors' emblem and the name in the middle row, the free or reward word above them, the time under them.
        PictureAndName(sponsor, "SponsorIcon", 6f, StatusRow);
        panel.sponsorActivatingBase = Hidden(UITemplateParts.Child(st, "Activating"));
        panel.labelSponsorActivatingTimeLeft = UITemplateParts.Label(panel.sponsorActivatingBase.Transform, "Time", "", 16, CoinColor, 6, new Vector2(0f, -25f), 126, 20);
        panel.sponsorCoolTimeActivateBase = Hidden(UITemplateParts.Child(st, "CoolTimeActivate"));
        panel.labelFreeCoolTimeLeft = UITemplateParts.Label(panel.sponsorCoolTimeActivateBase.Transform, "Time", "", 16, CoinColor, 6, new Vector2(0f, -25f), 126, 20);
        panel.sponsorFreeActivateBase = Hidden(UITemplateParts.Localized(UITemplateParts.Label(st, "Free", "FREE", 16, BadgeColor, 6, new Vector2(0f, 29f), 126, 20), "Lobby_Free").SceneObject);
        panel.sponsorCooltimeBase = Hidden(UITemplateParts.Child(st, "CoolTime"));
        panel.sponsorGetRewardBase = Hidden(UITemplateParts.Localized(UITemplateParts.Label(st, "GetReward", "Reward!", 16, BadgeColor, 6, new Vector2(0f, 29f), 126, 20), "Lobby_Sponsor_Reward").SceneObject);
        panel.m_btnQuest2 = QuestButton(tr2.Transform, panel.dataQuestBtn_2, -94f);
        panel.m_btnCoinRush2 = RushButton(tr2.Transform, panel.dataRushBtn_2, -188f);
    }

    private static SceneObject QuestButton(Transform parent, PanelMain.QuestBtnData data, float y)
    {
        var button = UITemplateParts.Localized(UITemplateParts.Button(parent, "Quest", "Quests", ShortcutColor, 4, new Vector2(0f, y), 130, 96), "Lobby_Quest");
        var t = button.Transform;
        PictureAndName(button, "SideIcon_Quest", 30f, StatusRow);
        // Under the top row: the next quest in up to three lines over its progress, the rewards to claim, the wait, or
        // what opens them.
        data.m_goQuestNormal = Hidden(UITemplateParts.Child(t, "Normal"));
        data.m_labelQuestNormalDesc = UITemplateParts.Label(data.m_goQuestNormal.Transform, "Desc", "", 14, Color.White, 6, new Vector2(0f, -3f), 126, 50);
        data.m_labelQuestNormalGauge = UITemplateParts.Label(data.m_goQuestNormal.Transform, "Gauge", "", 14, CoinColor, 6, new Vector2(0f, -38f), 126, 17);
        data.m_goQuestClaim = Hidden(UITemplateParts.Child(t, "Claim"));
        var count = UITemplateParts.Badge(data.m_goQuestClaim.Transform, "Count", "", 6, new Vector2(0f, -14f), 40, 28);
        data.m_labelQuestClaimNotiCount = count.Transform.GetChild(0).SceneObject.GetComponent<UILabel>()!;
        data.m_goQuestWait = Hidden(UITemplateParts.Child(t, "Wait"));
        data.m_labelQuestWaitTime = UITemplateParts.Label(data.m_goQuestWait.Transform, "Time", "", 14, CoinColor, 6, new Vector2(0f, -14f), 126, 18);
        data.m_goQuestLocked = Hidden(UITemplateParts.Localized(UITemplateParts.Label(t, "Locked", "Locked", 14, Color.White, 6, new Vector2(0f, -14f), 126, 36), "Lobby_Locked").SceneObject);
        return button;
    }

    private static SceneObject RushButton(Transform parent, PanelMain.RushRankingBtnData data, float y)
    {
        var button = UITemplateParts.Localized(UITemplateParts.Button(parent, "CoinRush", "Coin rush", ShortcutColor, 4, new Vector2(0f, y), 130, 80), "Lobby_CoinRush");
        var t = button.Transform;
        PictureAndName(button, "SideIcon_CoinRush", 22f, StatusRow);
        // Under the top row: the player's rank (a coin while it has none yet) over the time left, or the word closed.
        data.objRootInProgress = Hidden(UITemplateParts.Child(t, "InProgress"));
        data.labelTime = UITemplateParts.Label(data.objRootInProgress.Transform, "Time", "", 14, CoinColor, 6, new Vector2(0f, -29f), 126, 18);
        data.labelRank = UITemplateParts.Label(data.objRootInProgress.Transform, "Rank", "", 18, Color.White, 6, new Vector2(0f, -7f), 126, 22);
        data.goCoinRushIcon = UICostIconAtlas.Icon(data.objRootInProgress.Transform, "Icon", "SideIcon_CoinRush", 20, 20, 6, new Vector2(0f, -7f)).SceneObject;
        data.objRootClosed = Hidden(UITemplateParts.Localized(UITemplateParts.Label(t, "Closed", "Closed", 14, Color.White, 6, new Vector2(0f, -18f), 126, 18), "Lobby_Closed").SceneObject);
        data.objRootLock = Hidden(UITemplateParts.Child(t, "Lock"));
        return button;
    }

    // The sale banner on the right; the random-box banner and the pay-back pack on the left below the left column's
    // buttons (free reward, news, profile), beside the play button.
    private static void BuildOffers(PanelMain panel, Transform r)
    {
        var banner = Hidden(UITemplateParts.Child(r, "Banner", new Vector2(240f, -40f)));
        panel.m_objBanner = banner;
        var picture = UITemplateParts.Box(banner.Transform, "Picture", 150, 90, Color.White, 4);
        picture.SceneObject.AddComponent<BoxColliderUI>();
        panel.m_texBanner = picture;
        panel.m_BannerName = UITemplateParts.Label(banner.Transform, "Name", "", 14, Color.White, 6, new Vector2(0f, -36f), 146, 18);
        panel.m_BannerTime = UITemplateParts.Label(banner.Transform, "Time", "", 14, CoinColor, 6, new Vector2(0f, 36f), 146, 18);
        var box = Hidden(UITemplateParts.Localized(UITemplateParts.Button(r, "RandomBox", "Random box", ModeColor, 4, new Vector2(-240f, -50f), 150, 90), "Lobby_RandomBox"));
        panel.objRandomBoxBanner = box;
        panel.btnRandomBoxBanner = box;
        panel.labelRandomBoxTitle = UITemplateParts.Label(box.Transform, "Title", "", 14, Color.White, 6, new Vector2(0f, 30f), 146, 18);
        panel.labelRandomBoxTime = UITemplateParts.Label(box.Transform, "Time", "", 14, CoinColor, 6, new Vector2(0f, -30f), 146, 18);
        PictureAndName(box, "SideIcon_RandomBox", 4f, OfferRow);
        var payback = Hidden(UITemplateParts.Localized(UITemplateParts.Button(r, "PaybackPack", "Pay-back", ModeColor, 4, new Vector2(-240f, -145f), 150, 70), "Lobby_Payback"));
        panel.m_objPaybackPackBase = payback;
        PictureAndName(payback, "SideIcon_Payback", 12f, OfferRow);
        // The coins gathered towards the pack's level, a bar under its name.
        var gauge = UITemplateParts.Box(payback.Transform, "Gauge", 130, 10, BarColor, 6, new Vector2(0f, -10f));
        var fill = UITemplateParts.FillBar(gauge.Transform, "Fill", 128, 8, CoinColor, 7);
        fill.FillAmount = 0f;
        panel.m_spritePaybackGauge = fill;
        panel.m_objPaybackTimeBase = Hidden(UITemplateParts.Child(payback.Transform, "TimeBase"));
        panel.m_labelPaybackLeftTime = UITemplateParts.Label(panel.m_objPaybackTimeBase.Transform, "Time", "", 14, CoinColor, 6, new Vector2(0f, -28f), 146, 18);
    }

    // The side menu: a dimmed backdrop that closes it, and the menu column sliding in from the right edge.
    private static SceneObject BuildRight(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelMainRight>(host, "PanelMainRight", 20);
        var t = panel.Transform;
        var backdrop = UITemplateParts.Button(t, "Exit", string.Empty, new Color(0f, 0f, 0f, 0.45f), 0, default, Width, Height);
        panel.m_btnExit = backdrop;
        const float shown = Width / 2f - 150f;
        var menu = UITemplateParts.Box(t, "Menu", 300, Height - 120, BarColor, 1, new Vector2(shown, -10f));
        var m = menu.Transform;
        panel.m_btnBack = UITemplateParts.CloseButton(m, "Back", TabOffColor, 2, new Vector2(110f, 380f), 60, 60);
        string[] names = ["Friend", "Replay", "Rewards", "MapInfo", "Settings", "Support", "ShotTutorial"];
        var buttons = new SceneObject[names.Length];
        for (int i = 0; i < names.Length; i++)
            buttons[i] = UITemplateParts.Localized(UITemplateParts.Button(m, names[i], names[i], TabOffColor, 2, new Vector2(0f, 290f - i * 90f), 260, 76), $"Lobby_Menu_{names[i]}");
        (panel.m_btnFriend, panel.m_btnReplay, panel.m_btnRewards, panel.m_btnMapInfo, panel.m_btnSettings, panel.m_btnSupport) =
            (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4], buttons[5]);
        panel.m_btnShotTutorial = buttons[6];
        panel.m_labelNotifriend = UITemplateParts.Label(buttons[0].Transform, "Noti", "", 20, CoinColor, 4, new Vector2(110f, 24f), 40, 24);
        panel.m_labelNotiReplay = UITemplateParts.Label(buttons[1].Transform, "Noti", "", 20, CoinColor, 4, new Vector2(110f, 24f), 40, 24);
        panel.m_labelNotiRewardBox = UITemplateParts.Label(buttons[2].Transform, "Noti", "", 20, CoinColor, 4, new Vector2(110f, 24f), 40, 24);
        Equipment.SponsorEntryTemplates.SideMenuEntries(panel, m, new Vector2(0f, -345f));
        panel.m_menuAnimation = panel.SceneObject.AddComponent<GolfGame.Engine.Animation.ClipPlayer>();
        panel.m_menuAnimation.PlayAutomatically = false;
        panel.m_menuAnimationClip = [Slide("MenuIn", shown + 300f, shown), Slide("MenuOut", shown, shown + 300f)];
        return panel.SceneObject;
    }

    private static GolfGame.Engine.Animation.AnimationClip Slide(string name, float fromX, float toX) =>
        new GolfGame.Engine.Animation.AnimationClip(name, MenuSlideSeconds)
            .AddCurve(new GolfGame.Engine.Animation.CurveBinding("Menu", GolfGame.Engine.Animation.CurveTarget.PositionX),
                GolfGame.Engine.Animation.AnimationCurve.Line(0f, fromX, MenuSlideSeconds, toX));

    private static SceneObject Hidden(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    private static SceneObject BuildLeft(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelMainLeft>(host, "PanelMainLeft", 10);
        var t = panel.Transform;
        // The placeholder fills the whole space between the tab bar (100 high) and the top bar (110 high).
        var placeholder = UITemplateParts.Box(t, "Placeholder", Width, Height - 210, Color.FromBytes(44, 50, 66), 0, new Vector2(0f, -5f));
        panel.m_objPlaceholder = placeholder.SceneObject;
        panel.m_labelPlaceholder = UITemplateParts.Label(placeholder.Transform, "Text", "", 36, Color.White, 1, default, 560, 80);
        panel.m_objPlaceholder.SetActive(false);
        UITemplateParts.Box(t, "Bar", Width, 100, BarColor, 2, new Vector2(0f, -Height / 2f + 50f));
        float step = Width / (float)PanelMainLeft.Tabs.Length;
        for (int i = 0; i < PanelMainLeft.Tabs.Length; i++)
        {
            var type = PanelMainLeft.Tabs[i];
            var tab = UITemplateParts.Localized(UITemplateParts.Button(t, $"Tab{type}", type.ToString(), TabOffColor, 3,
                new Vector2(-Width / 2f + step * (i + 0.5f), -Height / 2f + 50f), (int)step - 6, 88), $"Lobby_Tab_{type}");
            // The tab's picture above its name, which keeps the foot of the tab.
            var name = tab.Transform.GetChild(0).SceneObject.GetComponent<UILabel>()!;
            name.SetDimensions((int)step - 10, 30);
            name.Transform.LocalPosition = new Vector3(0f, -26f, 0f);
            // The shop tab's picture is its plain icon, which gives way to the daily deals' marker (PanelMainLeft.AddShopDailyDealNoti).
            if (type != CommonDefine.MainStateTypes.Shop)
                UICostIconAtlas.Icon(tab.Transform, "Icon", TabIconSprite(type), TabIconSize, TabIconSize, 5, new Vector2(0f, TabIconY));
            panel.m_dicTabs[type] = tab;
        }
        LobbyTabBarParts.Add(panel);
        PanelMainLeft.AddShopDailyDealNoti(panel);
        PanelMainLeft.AddWeeklyLeagueNoti(panel);
        PanelMainLeft.AddClanNewNoti(panel);
        return panel.SceneObject;
    }

    /// <summary>The side of a lobby tab's picture, above the tab's name.</summary>
    public const int TabIconSize = 44;

    /// <summary>How far above the tab's middle its picture stands.</summary>
    public const float TabIconY = 12f;

    /// <summary>The icons' sprite of a lobby tab's picture: "TabIcon_" and the tab's main state.</summary>
    public static string TabIconSprite(CommonDefine.MainStateTypes tab) => "TabIcon_" + tab;

    /// <summary>The width of the strip across the next reward's badge that carries its caption.</summary>
    public const int NextRewardCaptionWidth = 66;

    private static SceneObject BuildTop(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelMainTop>(host, "PanelMainTop", 10);
        var t = panel.Transform;
        UITemplateParts.Box(t, "Bar", Width, 110, BarColor, 0, new Vector2(0f, Height / 2f - 55f));
        UITemplateParts.Box(t, "LevelBack", 64, 64, TabOnColor, 1, new Vector2(-280f, Height / 2f - 45f));
        panel.m_labelLevel = UITemplateParts.Label(t, "Level", "1", 30, Color.White, 2, new Vector2(-280f, Height / 2f - 45f), 60, 50);
        panel.m_labelNickname = UITemplateParts.Label(t, "Nickname", "", 18, Color.White, 2, new Vector2(-250f, Height / 2f - 95f), 130, 24);
        panel.m_Coin = Counter(t, "Coin", Galloran.Shared.ECostType.Coin, "Lobby_Coins", "Coins", -120f, CoinColor);
        panel.m_Goldbar = Counter(t, "Goldbar", Galloran.Shared.ECostType.Cash, "Lobby_Goldbars", "Gold bars", 60f, CoinColor);
        panel.m_Credit = Counter(t, "Credit", Galloran.Shared.ECostType.Credit, "Lobby_Credits", "Credits", 220f, Color.FromBytes(140, 210, 255));
        panel.m_EffectCoin = GainEffect(t, "EffectCoin", -120f, CoinColor);
        panel.m_EffectGold = GainEffect(t, "EffectGold", 60f, CoinColor);
        panel.m_EffectCredit = GainEffect(t, "EffectCredit", 220f, Color.FromBytes(140, 210, 255));
        panel.m_DealyEffectSound = GolfGame.Engine.Audio.AudioClip.Silence("CurrencyGain", 0.3f);
        // The block ends before the second place of the career-path rewards, where a collectable reward stands.
        var trophy = UITemplateParts.Child(t, "Trophy", new Vector2(-65f, Height / 2f - 150f)).AddComponent<UITrophyInfo>();
        UITemplateParts.Box(trophy.Transform, "Back", 220, 56, BarColor, 4);
        UITemplateParts.Localized(UITemplateParts.Label(trophy.Transform, "Icon", "Trophies", 20, CoinColor, 5, new Vector2(-50f, 0f), 110, 40), "Lobby_Trophies");
        trophy.m_labelTrophy = UITemplateParts.Label(trophy.Transform, "Count", "0", 28, Color.White, 5, new Vector2(55f, 0f), 100, 44);
        panel.m_TrophyInfo = trophy;
        panel.btnMainRight = UITemplateParts.Localized(UITemplateParts.Button(t, "MenuButton", "Menu", TabOffColor, 4, new Vector2(-250f, Height / 2f - 150f), 110, 56), "Lobby_Menu");
        panel.m_notiMainRight = Hidden(UITemplateParts.Box(panel.btnMainRight.Transform, "Noti", 16, 16, Color.FromBytes(220, 50, 50), 6, new Vector2(50f, 24f)).SceneObject);
        BuildTopExtras(panel, t);
        Equipment.SponsorEntryTemplates.TopBarBlocks(panel);
        return panel.SceneObject;
    }

    // The profile block's click area, the career-path rewards, the event and lucky-box buttons with their countdowns,
    // and the shop's kingdom-life and arena-heart counters.
    private static void BuildTopExtras(PanelMainTop panel, Transform t)
    {
        // The block ends where the coin counter begins, so that a tap on either reaches its own.
        var profile = UITemplateParts.Box(t, "Profile", 118, 100, new Color(0f, 0f, 0f, 0f), 0, new Vector2(-261f, Height / 2f - 55f));
        profile.SceneObject.AddComponent<BoxColliderUI>();
        panel.m_Profile = profile.SceneObject.AddComponent<UIProfileInfo>();
        var rewardAt = new Vector2(150f, Height / 2f - 150f);
        var next = UITemplateParts.Box(t, "NextReward", 56, 56, Color.FromBytes(60, 84, 120), 4, rewardAt);
        next.SceneObject.AddComponent<BoxColliderUI>();
        panel.m_objNextReward = next.SceneObject;
        // The reward's picture is a round badge whose ring would cut its caption: the caption stands on a strip across
        // the badge's foot, a little wider than the badge so that the word fits in every language, and stays above the
        // row of counters that the shop shows under the bar.
        var caption = UITemplateParts.Box(next.Transform, "CaptionBack", NextRewardCaptionWidth, 20, BarColor, 5, new Vector2(0f, -19f));
        UITemplateParts.Label(caption.Transform, "Caption", UITemplateParts.Term("Lobby_NextReward", "Next"), 14, CoinColor, 6, default, NextRewardCaptionWidth - 4, 20);
        panel.m_objNextNoti = UITemplateParts.Label(next.Transform, "NextNoti", "", 14, Color.White, 5, new Vector2(0f, -20f), 54, 18).SceneObject;
        var collectable = UITemplateParts.Box(t, "CollectableReward", 56, 56, CoinColor, 4, rewardAt);
        collectable.SceneObject.AddComponent<BoxColliderUI>();
        panel.m_objCollectableReward = Hidden(collectable.SceneObject);
        panel.m_objCollectableGetRewardNoti = Hidden(UITemplateParts.Box(collectable.Transform, "Noti", 14, 14, BadgeColor, 6, new Vector2(24f, 24f)).SceneObject);
        panel.m_trRewardPos2 = UITemplateParts.Child(t, "RewardPos2", rewardAt + new Vector2(-62f, 0f)).Transform;
        panel.m_objNextReward.SetActive(false);

        var buttons = UITemplateParts.Child(t, "Buttons", new Vector2(215f, Height / 2f - 150f));
        var grid = buttons.AddComponent<UIGrid>();
        grid.CellWidth = 62f;
        panel.m_btnGrid = grid;
        var b = buttons.Transform;
        panel.m_btnEvent = Hidden(UITemplateParts.Localized(UITemplateParts.Button(b, "Event", "Event", ModeColor, 4, default, 58, 56), "Lobby_Event"));
        panel.m_labelEventLeftTime = CountdownOnFoot(panel.m_btnEvent);
        panel.m_objEventTimer = panel.m_labelEventLeftTime.Transform.Parent!.SceneObject;
        // The badge on the button's corner, clear of its name at the height of its pulse.
        panel.m_objEventBadge = Hidden(UITemplateParts.Box(panel.m_btnEvent.Transform, "Badge", 14, 14, BadgeColor, 6, new Vector2(26f, 27f)).SceneObject);
        panel.m_aniEvent = _EventButtonClips(panel.m_btnEvent);
        panel.m_btnLuckyBox = Hidden(UITemplateParts.Localized(UITemplateParts.Button(b, "LuckyBox", "Lucky", Color.FromBytes(190, 120, 30), 4, default, 58, 56), "Lobby_LuckyBox"));
        panel.m_labelLuckyBoxLeftTime = CountdownOnFoot(panel.m_btnLuckyBox);
        panel.m_objLuckyBoxTimer = panel.m_labelLuckyBoxLeftTime.Transform.Parent!.SceneObject;

        // The shop's own counters, in a row of their own below the bar; the shop's group shows them.
        var shop = new PanelMainTop.MainTopInfo { MainType = CommonDefine.MainStateTypes.Shop };
        panel.m_KingdomLife = ShopCounter(t, "KingdomLife", "Lobby_KingdomLife", "Kingdom lives", 110f, shop);
        panel.m_ArenaTicket = ShopCounter(t, "ArenaHeart", "Lobby_ArenaHeart", "Arena hearts", 245f, shop);
        panel.m_ListTopInfos.Add(shop);
    }

    // A bar button's countdown on a strip across its foot, two lines high, so that the longer forms of a span
    // ("22 T. 20 Std.", "23 Std. 59 Min.") wrap one unit a line at the type's floor; the strip reaches no lower than
    // a strip of one line under the button did, which keeps it clear of the status buttons below the bar. The
    // button's name moves up into the part the strip leaves.
    private static UILabel CountdownOnFoot(SceneObject button)
    {
        var name = ButtonName(button);
        name.FontSize = 16;
        name.SetDimensions(54, 22);
        name.Transform.LocalPosition = new Vector3(0f, 6f, 0f);
        var strip = UITemplateParts.Box(button.Transform, "Timer", 58, 34, BarColor, 6, new Vector2(0f, -27f));
        return UITemplateParts.Label(strip.Transform, "Time", "", UIStyle.MinTextSize, Color.White, 7, default, 58, 32);
    }

    private static UILabel ShopCounter(Transform parent, string name, string term, TermText caption, float x, PanelMainTop.MainTopInfo group)
    {
        var back = UITemplateParts.Box(parent, name + "Back", 130, 56, Color.FromBytes(10, 18, 32), 1, new Vector2(x, Height / 2f - 215f));
        UITemplateParts.Localized(UITemplateParts.Label(back.Transform, "Caption", caption, 14, CoinColor, 2, new Vector2(0f, 16f), 128, 20), term);
        var label = UITemplateParts.Label(back.Transform, name, "0", 22, Color.White, 2, new Vector2(0f, -8f), 120, 30);
        back.SceneObject.SetActive(false);
        group.ListObjects.Add(back.SceneObject);
        return label;
    }

    // The counter's box takes the tap into the shop's tab of its currency.
    // A currency's gain effect: a glow around its counter, behind the counter's box and clear of the name and caption
    // beside it; hidden until a gain plays.
    private static SceneObject GainEffect(Transform parent, string name, float x, Color color) =>
        Hidden(UITemplateParts.Box(parent, name, 168, 50, color, 0, new Vector2(x, Height / 2f - 50f)).SceneObject);

    private static Shop.UICostInfo Counter(Transform parent, string name, Galloran.Shared.ECostType costType, string term, TermText caption, float x, Color color)
    {
        var counter = Shop.CostInfoTemplate.Build(parent, name + "Back", costType, new Vector2(x, Height / 2f - 50f), 160, 44, Color.FromBytes(10, 18, 32), Color.White, 26, 1);
        counter.m_label!.SceneObject.Name = name;
        UITemplateParts.Localized(UITemplateParts.Label(parent, name + "Caption", caption, 16, color, 2, new Vector2(x, Height / 2f - 16f), 160, 22), term);
        return counter;
    }
}
