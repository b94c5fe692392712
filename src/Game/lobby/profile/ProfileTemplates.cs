using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Lobby.Profile;

/// <summary>The profile popup's and the nickname change popup's templates.</summary>
public static class ProfileTemplates
{
    /// <summary>The profile popup's path.</summary>
    public const string PanelPopupProfilePath = "UI/PanelPopupProfile";

    /// <summary>The nickname change popup's path.</summary>
    public const string PanelPopupChangeNamePath = "UI/PanelPopupChangeName";

    private static readonly Color Frame = Color.FromBytes(30, 44, 72);
    private static readonly Color Go = Color.FromBytes(46, 160, 67);
    private static readonly Color Off = Color.FromBytes(80, 80, 90);
    private static readonly Color Gold = Color.FromBytes(250, 210, 60);

    /// <summary>Registers the template on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(PanelPopupChangeNamePath, BuildChangeName);
        host.Templates.Register(PanelPopupProfilePath, BuildProfile);
    }

    private static SceneObject BuildProfile(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelPopupProfile>(host, "PanelPopupProfile");
        var t = panel.Transform;
        UITemplateParts.Box(t, "Dim", 640, 960, new Color(0f, 0f, 0f, 0.6f), 0).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(t, "Frame", 600, 930, Frame, 1);
        panel.btnExit = UITemplateParts.CloseButton(t, "Exit", Color.FromBytes(160, 60, 60), 3, new Vector2(265f, 430f), 56, 56);
        var header = UITemplateParts.Child(t, "Header", new Vector2(0f, 360f)).AddComponent<UIProfileInfo>();
        // The pictures draw only once they arrive; the box behind stands in for a missing photo.
        UITemplateParts.Box(header.Transform, "PhotoBack", 100, 100, Color.FromBytes(90, 130, 190), 2, new Vector2(-210f, 0f));
        header.m_texKingdomFrame = Picture(header.Transform, "KingdomFrame", 116, 116, 3, new Vector2(-210f, 0f));
        header.m_texPlayer = Picture(header.Transform, "Photo", 100, 100, 3, new Vector2(-210f, 0f));
        header.m_texFlag = Picture(header.Transform, "Flag", 42, 28, 4, new Vector2(-160f, -44f));
        header.m_labelName = UITemplateParts.Label(header.Transform, "Name", "", 32, Color.White, 3, new Vector2(30f, 25f), 300, 44);
        header.m_labelLevel = UITemplateParts.Label(header.Transform, "Level", "", 26, Gold, 5, new Vector2(-250f, 40f), 50, 36);
        UITemplateParts.Label(header.Transform, "TrophyCaption", UITemplateParts.Term("Lobby_Trophies", "Trophies"), 22, Color.White, 3, new Vector2(-30f, -25f), 140, 30);
        header.m_labelTrophyCount = UITemplateParts.Label(header.Transform, "Trophy", "", 26, Gold, 3, new Vector2(100f, -25f), 140, 30);
        panel.scriptProfile = header;
        panel.btnChangeNick = UITemplateParts.Button(t, "ChangeNick", "Rename", Go, 3, new Vector2(220f, 375f), 110, 44);
        panel.labelID = UITemplateParts.Label(t, "ID", "", 20, Color.FromBytes(160, 170, 200), 2, new Vector2(0f, 275f), 400, 30);
        var lv = UITemplateParts.Child(t, "Level", new Vector2(0f, 235f));
        panel.objRootLv = lv;
        var gaugeBack = UITemplateParts.Box(lv.Transform, "GaugeBack", 400, 22, Color.FromBytes(20, 30, 50), 2);
        var gaugeObj = UITemplateParts.Child(lv.Transform, "Gauge");
        var fill = UITemplateParts.Box(gaugeObj.Transform, "Fill", 400, 22, Gold, 3);
        var bar = gaugeObj.AddComponent<UIProgressBar>();
        bar.ForegroundWidget = fill;
        bar.BackgroundWidget = gaugeBack;
        header.scriptGauge = bar;
        panel.labelExp = UITemplateParts.Label(lv.Transform, "Exp", "", 20, Color.White, 4, default, 380, 26);
        panel.labelBonus = UITemplateParts.Label(lv.Transform, "Bonus", "", 22, Color.White, 2, new Vector2(0f, -34f), 460, 30);
        BuildFriendInfo(panel, t);
        BuildStats(panel, t);
        BuildKingdomAndArena(panel, t);
        BuildMedals(panel, t);
        BuildClan(panel, t);
        panel.labelGoldenChallengeWins = UITemplateParts.Label(t, "GoldenChallengeWins", "", 20, Gold, 2, new Vector2(0f, -440f), 540, 28);
        return panel.SceneObject;
    }

    private static UITexture Picture(Transform parent, string name, int width, int height, int depth, Vector2 position)
    {
        var picture = UITemplateParts.Box(parent, name, width, height, Color.White, depth, position);
        picture.Alpha = 0f;
        return picture;
    }

    private static void BuildFriendInfo(PanelPopupProfile panel, Transform t)
    {
        var friend = UITemplateParts.Child(t, "FriendInfo", new Vector2(0f, 220f));
        panel.objRootFriendInfo = friend;
        var grid = friend.AddComponent<UIGrid>();
        grid.CellWidth = 540f;
        grid.CellHeight = 32f;
        grid.MaxPerLine = 1;
        grid.Pivot = UIPivot.Center;
        panel.uiGridFriendInfo = grid;
        var social = UITemplateParts.Child(friend.Transform, "0000000000");
        panel.objFriendFacebookName = social;
        UITemplateParts.Label(social.Transform, "Caption", "Friend:", 20, Color.FromBytes(160, 170, 200), 2, new Vector2(-150f, 0f), 120, 28);
        panel.labelFacebookName = UITemplateParts.Label(social.Transform, "Name", "", 20, Color.White, 2, new Vector2(60f, 0f), 300, 28);
    }

    private static void BuildStats(PanelPopupProfile panel, Transform t)
    {
        var stats = UITemplateParts.Child(t, "Stats", new Vector2(0f, 150f)).AddComponent<UIObjectProfile1on1>();
        var kinds = new[]
        {
            CommonDefine.ProfileHistory.TotalGames, CommonDefine.ProfileHistory.GamesWon, CommonDefine.ProfileHistory.WinPercent,
            CommonDefine.ProfileHistory.TotalEarned, CommonDefine.ProfileHistory.LongestWinStreak, CommonDefine.ProfileHistory.CurrWinStreak,
            CommonDefine.ProfileHistory.HoleInOne, CommonDefine.ProfileHistory.Eagles, CommonDefine.ProfileHistory.Birdies,
        };
        for (int i = 0; i < kinds.Length; i++)
        {
            float x = i < 5 ? -140f : 140f;
            var row = UITemplateParts.Child(stats.Transform, kinds[i].ToString(), new Vector2(x, -(i % 5) * 30f));
            stats.m_types.Add(kinds[i]);
            stats.m_titles.Add(UITemplateParts.Label(row.Transform, "Title", "", 18, Color.White, 3, new Vector2(-45f, 0f), 170, 28));
            stats.m_values.Add(UITemplateParts.Label(row.Transform, "Value", "", 18, Gold, 3, new Vector2(90f, 0f), 100, 28));
        }
        panel.profile1on1 = stats;
    }

    private static void BuildKingdomAndArena(PanelPopupProfile panel, Transform t)
    {
        // Top to bottom, each on its own band: the kingdom counters, two rows of past seasons, the current division
        // (shown in a running season only) and the arena's counters, so that no state draws one over another.
        var root = UITemplateParts.Child(t, "Kingdom", new Vector2(0f, -30f));
        UITemplateParts.Box(root.Transform, "Back", 560, 212, Color.FromBytes(40, 58, 92), 2, new Vector2(0f, -61f));
        panel.profileKingdom = Modes.KingdomTemplates.ProfileHistory(root.Transform, new Vector2(0f, 22f));
        var divBase = UITemplateParts.Child(root.Transform, "DivBase", new Vector2(0f, -20f));
        panel.profileKingdomDivBase = divBase;
        panel.profileKingdomDivInfo = Modes.KingdomTemplates.ProfileSeasons(divBase.Transform);
        panel.profileNoKingdomDivBase = UITemplateParts.Label(root.Transform, "NoDivBase", "No past kingdom seasons", 18, Color.FromBytes(160, 170, 200), 3, new Vector2(0f, -20f), 520, 26).SceneObject;
        panel.profileKingdomInfo = Modes.KingdomTemplates.ProfileCurrent(root.Transform, new Vector2(0f, -90f));
        panel.profileKingdomInfo.SceneObject.SetActive(false);
        panel.profileArena = _ArenaBlock(root.Transform, new Vector2(0f, -135f));
    }

    // The arena's three counters side by side, each under its caption.
    private static Modes.UIObjectProfileArena _ArenaBlock(Transform parent, Vector2 position)
    {
        var block = UITemplateParts.Child(parent, "Arena", position).AddComponent<Modes.UIObjectProfileArena>();
        (CommonDefine.ProfileArenaHistory Type, string Term, string Caption)[] entries =
        [
            (CommonDefine.ProfileArenaHistory.TotalGames, "ProfileArenaTotalGames", "Arena games"),
            (CommonDefine.ProfileArenaHistory.HolesWon, "ProfileArenaHolesWon", "Holes won"),
            (CommonDefine.ProfileArenaHistory.HoleOuts, "ProfileArenaHoleOuts", "Hole-outs"),
        ];
        block.items = [.. entries.Select((e, i) =>
        {
            var at = new Vector2(-180f + (i * 180f), 0f);
            UITemplateParts.Localized(UITemplateParts.Label(block.Transform, "Caption" + i, e.Caption, 16, Color.White, 3, at + new Vector2(0f, 12f), 170, 22), e.Term);
            return new Modes.UIObjectProfileArena.ArenaHistoryData
            {
                type = e.Type,
                labelData = UITemplateParts.Label(block.Transform, "Value" + i, "0", 18, Color.White, 3, at - new Vector2(0f, 12f), 170, 24),
            };
        })];
        return block;
    }

    private static void BuildMedals(PanelPopupProfile panel, Transform t)
    {
        var widget = UITemplateParts.Child(t, "Medals", new Vector2(0f, -264f)).AddComponent<UIObjectProfileMedalInfo>();
        var w = widget.Transform;
        UITemplateParts.Label(w, "Caption", "Tournament medals", 20, Color.White, 2, new Vector2(0f, 56f), 400, 28);
        var self = UITemplateParts.Child(w, "List");
        widget.objSelf = self;
        var grid = UITemplateParts.Child(self.Transform, "Grid", new Vector2(-220f, 0f)).AddComponent<UIGrid>();
        grid.CellWidth = 110f;
        grid.CellHeight = 80f;
        grid.Pivot = UIPivot.Left;
        widget.uiGrid = grid;
        widget.objEmptyMedal = UITemplateParts.Label(w, "Empty", "No medals yet", 20, Color.FromBytes(160, 170, 200), 2, default, 400, 30).SceneObject;
        var popup = UITemplateParts.Box(t, "MedalPopup", 260, 150, Color.FromBytes(20, 28, 48), 10).SceneObject.AddComponent<UIObjectProfileMedalPopup>();
        var p = popup.Transform;
        for (int i = 0; i < 3; i++)
            popup.objLevel.Add(UITemplateParts.Label(p, $"Level{i + 1}", new string('*', i + 1), 22, Gold, 11, new Vector2(0f, 55f), 200, 28).SceneObject);
        popup.labelAward = UITemplateParts.Label(p, "Award", "", 20, Color.White, 11, new Vector2(0f, 25f), 240, 28);
        popup.labelDesc = UITemplateParts.Label(p, "Desc", "", 16, Color.White, 11, new Vector2(0f, -8f), 240, 40);
        popup.labelYear = UITemplateParts.Label(p, "Year", "", 16, Gold, 11, new Vector2(-60f, -50f), 100, 24);
        popup.labelWeek = UITemplateParts.Label(p, "Week", "", 16, Gold, 11, new Vector2(50f, -50f), 140, 24);
        popup.SceneObject.SetActive(false);
        widget.uiProfileMedalPopup = popup;
        var origin = UITemplateParts.Box(w, "Origin", 100, 76, Color.FromBytes(52, 70, 110), 3);
        origin.SceneObject.AddComponent<BoxColliderUI>();
        var slot = origin.SceneObject.AddComponent<UIObjectProfileMedalSlot>();
        slot.btnSelf = origin.SceneObject;
        slot.uiProfileMedalPopup = popup;
        slot.textureMedal = UITemplateParts.Box(origin.Transform, "Medal", 36, 36, Gold, 4, new Vector2(0f, 14f));
        slot.labelPrize = UITemplateParts.Label(origin.Transform, "Prize", "", 18, Color.FromBytes(40, 30, 10), 5, new Vector2(0f, 14f), 36, 30);
        slot.labelYear = UITemplateParts.Label(origin.Transform, "Year", "", 14, Color.White, 4, new Vector2(0f, -14f), 96, 18);
        slot.labelWeek = UITemplateParts.Label(origin.Transform, "Week", "", 12, Color.White, 4, new Vector2(0f, -30f), 96, 16);
        widget.objOrigin = origin.SceneObject;
        panel.prifileMedalInfo = widget;
    }

    private static void BuildClan(PanelPopupProfile panel, Transform t)
    {
        var clan = UITemplateParts.Child(t, "Clan", new Vector2(0f, -362f)).AddComponent<UIObjectProfileClan>();
        var c = clan.Transform;
        UITemplateParts.Box(c, "Back", 560, 110, Color.FromBytes(40, 58, 92), 2);
        UITemplateParts.Box(c, "BadgeBack", 64, 64, Color.FromBytes(70, 90, 140), 3, new Vector2(-230f, 6f));
        var badge = UITemplateParts.Child(c, "Badge", new Vector2(-230f, 6f)).AddComponent<UISprite>();
        badge.SetDimensions(64, 64);
        badge.Depth = 4;
        clan.sprClanIcon = badge;
        UICostIconAtlas.Attach(clan.sprClanIcon);
        clan.objTop100Eff = UITemplateParts.Label(c, "Top100", "TOP 100", 16, Gold, 4, new Vector2(-230f, -42f), 90, 20).SceneObject;
        clan.labelName = UITemplateParts.Label(c, "Name", "", 24, Color.White, 3, new Vector2(-30f, 20f), 300, 32);
        clan.objIconLeader = UITemplateParts.Label(c, "Leader", "***", 20, Gold, 3, new Vector2(-160f, -20f), 50, 26).SceneObject;
        clan.objIconCoLeader = UITemplateParts.Label(c, "CoLeader", "**", 20, Gold, 3, new Vector2(-160f, -20f), 50, 26).SceneObject;
        clan.objIconSenior = UITemplateParts.Label(c, "Senior", "*", 20, Gold, 3, new Vector2(-160f, -20f), 50, 26).SceneObject;
        clan.objIconMember = UITemplateParts.Label(c, "Member", "-", 20, Gold, 3, new Vector2(-160f, -20f), 50, 26).SceneObject;
        clan.labelRole = UITemplateParts.Label(c, "Role", "", 20, Color.White, 3, new Vector2(-30f, -20f), 200, 28);
        clan.objNoClan = UITemplateParts.Label(c, "NoClan", "Not in a clan", 22, Color.FromBytes(160, 170, 200), 3, default, 400, 30).SceneObject;
        var request = UITemplateParts.Child(c, "FriendRequest", new Vector2(200f, 0f));
        // The two looks carry the colliders; the button passes their clicks on as its own.
        var button = request.AddComponent<UIOnOffButton>();
        button.objRootEnable = UITemplateParts.Button(request.Transform, "Enable", "Add friend", Go, 4, default, 130, 48);
        button.objRootDisable = UITemplateParts.Button(request.Transform, "Disable", UITemplateParts.Term("Profile_Friends", "Friends"), Off, 4, default, 130, 48);
        clan.btnFriendRequest = button;
        panel.profileClan = clan;
    }

    private static SceneObject BuildChangeName(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelPopupChangeName>(host, "PanelPopupChangeName");
        var t = panel.Transform;
        UITemplateParts.Box(t, "Dim", 640, 960, new Color(0f, 0f, 0f, 0.6f), 0).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(t, "Frame", 520, 460, Frame, 1);
        UITemplateParts.Label(t, "Title", "Change name", 34, Color.White, 2, new Vector2(0f, 185f), 400, 50);
        panel.btnExit = UITemplateParts.CloseButton(t, "Exit", Color.FromBytes(160, 60, 60), 3, new Vector2(225f, 195f), 56, 56);
        panel.objInfoTypeA = UITemplateParts.Label(t, "InfoFree", "Your first name change is free.", 26, Color.White, 2, new Vector2(0f, 60f), 460, 80).SceneObject;
        panel.objInfoTypeB = UITemplateParts.Label(t, "InfoPaid", "Another name change costs gold bars.", 26, Color.White, 2, new Vector2(0f, 60f), 460, 80).SceneObject;
        var block = UITemplateParts.Child(t, "InputBlock");
        panel.objInfoInput = block;
        panel.labelEnterName = UITemplateParts.Label(block.Transform, "EnterName", "", 24, Color.White, 2, new Vector2(0f, 100f), 460, 40);
        var field = UITemplateParts.Box(block.Transform, "Input", 400, 56, Color.FromBytes(230, 230, 236), 2, new Vector2(0f, 30f));
        field.SceneObject.AddComponent<BoxColliderUI>();
        var input = field.SceneObject.AddComponent<UICustomInput>();
        input.Label = UITemplateParts.Label(field.Transform, "Text", "", 28, Color.FromBytes(20, 20, 30), 3, default, 390, 50);
        panel.input = input;
        panel.labelCost = UITemplateParts.Label(block.Transform, "Cost", "", 22, Gold, 2, new Vector2(0f, -30f), 460, 36);
        panel.btnFree = UITemplateParts.Button(t, "Free", UITemplateParts.Term("NickChange_Free", "Free"), Go, 3, new Vector2(0f, -150f), 220, 70);
        panel.btnBuy = UITemplateParts.Button(t, "Buy", "", Go, 3, new Vector2(0f, -150f), 220, 70);
        panel.labelBtnCost = panel.btnBuy.GetComponentInChildren<UILabel>(includeInactive: true);
        panel.btnContinue = UITemplateParts.Button(t, "Continue", UITemplateParts.Term("NickChange_Continue", "Continue"), Go, 3, new Vector2(0f, -150f), 220, 70);
        panel.objDisableContinue = UITemplateParts.Button(t, "ContinueOff", UITemplateParts.Term("NickChange_Continue", "Continue"), Off, 3, new Vector2(0f, -150f), 220, 70);
        panel.btnConfirm = UITemplateParts.Button(t, "Confirm", UITemplateParts.Term("Common_Confirm", "Confirm"), Go, 3, new Vector2(0f, -150f), 220, 70);
        panel.objDisableConfirm = UITemplateParts.Button(t, "ConfirmOff", UITemplateParts.Term("Common_Confirm", "Confirm"), Off, 3, new Vector2(0f, -150f), 220, 70);
        return panel.SceneObject;
    }
}
