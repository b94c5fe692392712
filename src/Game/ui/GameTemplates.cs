/*
 * Fills the host's template registry with factories that build the game's screens in code, so a
 * screen's object tree comes from a method here or in a sibling template class. Register is the
 * entry point: it adds the touch blocker, walks the path-and-type table of TemplateManager to pick
 * a factory by component type, then lets the feature areas register their own. The private
 * builders share one pattern: make a root with its component, add boxes, labels and buttons
 * beneath it, store the parts in the component's fields, and return the root's scene object. They
 * only lay out and link; texts left empty and the choice of visible buttons are left to the
 * popup's own code.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Splash;

namespace GolfGame.Game.UI;

/// <summary>
/// The game's UI templates, one factory per path: the input blocker, the common notice, the maintenance notice, the
/// replay splash, and a plain root carrying its screen's type for every other entry until that screen has a layout of
/// its own.
/// </summary>
public static class GameTemplates
{
    /// <summary>The template depth of the common notice's own panel.</summary>
    public const int PopupCommonDepth = 10;

    /// <summary>Covers the widest window the root can have, so the blocker catches every touch.</summary>
    private const int FullScreen = 4096;

    /// <summary>
    /// Black at 0.7 alpha, so about 30% of the picture behind still shows through; the splash and
    /// the touch blocker share it.
    /// </summary>
    private static readonly Color BackdropColor = new(0f, 0f, 0f, 0.7f);
    private static readonly Color BoxColor = Color.FromBytes(34, 52, 78);
    private static readonly Color OkColor = Color.FromBytes(46, 160, 67);
    private static readonly Color CancelColor = Color.FromBytes(160, 60, 50);
    /// <summary>
    /// Used by the maintenance notice only. The common notice spells out the same three bytes for
    /// its message label, so a change here does not reach it.
    /// </summary>
    private static readonly Color NoticeTextColor = Color.FromBytes(220, 226, 235);

    /// <summary>Registers every template of the game on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        // Checked before the first registration, so a null host fails with nothing half
        // registered.
        ArgumentNullException.ThrowIfNull(host);
        var templates = host.Templates;
        // The blocker is registered apart from the loop because its path comes from the popup
        // manager's constant, not from a table entry looked up by type.
        templates.Register(UIPopupPanelManager.InputDefenceTemplatePath, BuildUserTouchDefence);
        foreach (var (path, type) in TemplateManager.EntryTemplates)
        {
            if (type == typeof(PanelPopupCommon))
                templates.Register(path, BuildPanelPopupCommon);
            else if (type == typeof(PanelPopupNotice))
                templates.Register(path, BuildPanelPopupNotice);
            else if (type == typeof(PanelPopupOption))
                templates.Register(path, PanelPopupOptionTemplate.Build);
            else if (type == typeof(PanelPopupSplash))
                templates.Register(path, BuildPanelPopupSplash);
            else if (type == typeof(PanelPopupAccountSync))
                templates.Register(path, Startup.StartupSignInTemplates.BuildAccountSync);
            else if (type == typeof(Startup.PanelPopupDormantNotice))
                templates.Register(path, Startup.StartupSignInTemplates.BuildDormantNotice);
            else if (type == typeof(PanelPopupAccountWithdraw))
                templates.Register(path, Startup.StartupSignInTemplates.BuildAccountWithdraw);
            else if (type == typeof(PanelPopupAccountConfirmWithDraw))
                templates.Register(path, Startup.StartupSignInTemplates.BuildAccountConfirmWithDraw);
            else if (type == typeof(PanelPopupLoginAccount))
                templates.Register(path, Startup.StartupSignInTemplates.BuildLoginAccount);
            else if (type == typeof(PanelPopupGDPROption))
                templates.Register(path, Startup.StartupSignInTemplates.BuildGDPROption);
            else if (type == typeof(InGame.PanelInGameUI))
                templates.Register(path, h => InGame.PanelInGameUITemplate.Build(h, path == InGame.PanelInGameUITemplate.LeftHandedPath));
            else
                templates.Register(path, h => BuildStandIn(h, type));
        }
        Lobby.LobbyTemplates.Register(host);
        Results.ResultTemplates.Register(host);
        InGame.Tutorial.PanelInGameUITutorialTemplate.Register(host);
        InGame.Tutorial.PanelTermsTemplate.Register(host);
        Equipment.EquipTemplates.Register(host);
        Match.PanelPauseTemplate.Register(host);
        Match.PanelPopupBallSpinTemplate.Register(host);
        Match.PanelPopupSelectBallTemplate.Register(host);
        Match.PanelPopupSelectBallClubTemplate.Register(host);
        Match.PanelEmoticonTemplate.Register(host);
        Match.PanelRivalTouchDefenceTemplate.Register(host);
        Modes.PanelPopupArenaSplashTemplate.Register(host);
        Modes.GoldenChallengeTemplates.Register(host);
        Modes.ArenaTemplates.Register(host);
        Modes.KingdomTemplates.Register(host);
        Modes.Shootout.ShootoutTemplates.Register(host);
        Modes.TournamentTemplates.Register(host);
        Chests.PanelPopupCommonClaimTemplate.Register(host);
        Chests.PanelPopupPackInfoTemplate.Register(host);
        Chests.PanelPopupRandomBoxInfoTemplate.Register(host);
        Chests.PanelPopupReduceOpenTimeTemplate.Register(host);
        Chests.PanelPopupOpenPackTemplate.Register(host);
        Chests.PanelPopupOpenRandomBoxTemplate.Register(host);
        Costume.PanelCostumeTemplate.Register(host);
        Chests.PanelPopupSendingMailBoxTemplate.Register(host);
        Chests.GiftTemplates.Register(host);
        Chests.PanelPopupCommonPackInfoTemplate.Register(host);
        Shop.PanelPopupPackageInfoTemplate.Register(host);
        Shop.NoneCoinTemplate.Register(host);
        Shop.ShopTemplates.Register(host);
        Shop.PayBackTemplates.Register(host);
        Shop.LuckyBoxTemplates.Register(host);
        Social.RankingTemplates.Register(host);
        Social.FriendTemplates.Register(host);
        Social.SocialTemplates.Register(host);
        Clan.ClanTemplates.Register(host);
        Quests.QuestTemplates.Register(host);
        PanelPopupClanMsgNotiTemplate.Register(host);
        Quests.MultiEventTemplates.Register(host);
        Quests.CareerPathTemplates.Register(host);
        Platform.DevTools.DevToolTemplates.Register(host);
        Quests.WatchAdTemplates.Register(host);
        Platform.AdsTemplates.Register(host);
    }

    /// <summary>
    /// Makes the least a screen needs to exist: a GUI-layer object named after its type, with a
    /// panel and the screen component. It adds no children and links no fields, so the screen's
    /// code must cope with parts that are not there.
    /// </summary>
    private static SceneObject BuildStandIn(EngineHost host, Type type)
    {
        var obj = new SceneObject(host, type.Name) { Layer = Layers.Gui };
        obj.AddComponent<UIPanel>();
        obj.AddComponent(type);
        return obj;
    }

    private static SceneObject BuildPanelPopupSplash(EngineHost host)
    {
        // The root itself is the touch area: the popup starts the replay only for taps on its own object.
        var popup = UITemplateParts.Root<PanelPopupSplash>(host, "PanelPopupSplash");
        // The widget is what carries the touch area's size, since the collider beside it is given
        // none here. 4096 units centred on the root reach 2048 to either side.
        popup.SceneObject.AddComponent<UIWidget>().SetDimensions(FullScreen, FullScreen);
        popup.SceneObject.AddComponent<BoxColliderUI>();
        // Depth 0 keeps the backdrop beneath the prompt, which is drawn at depth 1.
        UITemplateParts.Box(popup.Transform, "Back", FullScreen, FullScreen, BackdropColor, 0);
        // The dimmed screen waits for a touch: it says so.
        UITemplateParts.Label(popup.Transform, "TapToStart", UITemplateParts.Term("Splash_TapToStart", "Tap to start"), 36, Color.White, 1, default, 560, 60);
        return popup.SceneObject;
    }

    private static SceneObject BuildUserTouchDefence(EngineHost host)
    {
        var defence = UITemplateParts.Root<UserTouchDefence>(host, "UserTouchDefence");
        var t = defence.Transform;
        // The dark backdrop and the collider are separate objects with separate fields, so touches
        // can be blocked with or without dimming the screen. Merging them would tie the two
        // together.
        defence.m_blackBack = UITemplateParts.Box(t, "BlackBack", FullScreen, FullScreen, BackdropColor, 0).SceneObject;
        var collider = UITemplateParts.Child(t, "Collider");
        collider.AddComponent<UIWidget>().SetDimensions(FullScreen, FullScreen);
        collider.AddComponent<BoxColliderUI>();
        defence.m_goCollider = collider;
        var icon = UITemplateParts.Box(t, "LoadingIcon", 72, 72, Color.FromBytes(240, 240, 240), 2);
        // The dots hang under the icon's own transform, so hiding or moving the icon takes them
        // along; depth 3 puts them over the icon's 2.
        UITemplateParts.Label(icon.Transform, "Label", "...", 32, Color.Black, 3, default, 72, 72);
        defence.m_loadingIcon = icon.SceneObject;
        return defence.SceneObject;
    }

    private static SceneObject BuildPanelPopupCommon(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupCommon>(host, "PanelPopupCommon", PopupCommonDepth);
        var t = popup.Transform;
        UITemplateParts.Box(t, "Box", 520, 340, BoxColor, 0);
        popup.m_TitleLabel = UITemplateParts.Label(t, "Title", "", 30, Color.White, 1, new Vector2(0f, 120f), 460, 44);
        // Centred at y 20 and 120 high, the message spans y -40 to 80, which leaves it clear of
        // the buttons centred at y -110.
        popup.m_NoticeLabel = UITemplateParts.Label(t, "Notice", "", 24, Color.FromBytes(220, 226, 235), 1, new Vector2(0f, 20f), 460, 120);
        popup.m_CenterOkBtn = UITemplateParts.Button(t, "CenterOk", "OK", OkColor, 2, new Vector2(0f, -110f));
        // Relies on the button part having its caption as the first child. If another child came
        // first, this link and the two like it below would no longer find the label.
        popup.m_ButtonText = popup.m_CenterOkBtn.Transform.GetChild(0).SceneObject.GetComponent<UILabel>();
        // The buttons share three places on one row: x -110, 0 and 110. Centre OK and centre
        // cancel coincide, as do left cancel with later, and right OK with start subscription, at
        // the same depth. Nothing is hidden here, so the popup must show at most one button per
        // place.
        popup.m_RightOkBtn = UITemplateParts.Button(t, "RightOk", "OK", OkColor, 2, new Vector2(110f, -110f));
        popup.m_ButtonRightOKText = popup.m_RightOkBtn.Transform.GetChild(0).SceneObject.GetComponent<UILabel>();
        popup.m_LeftCancel = UITemplateParts.Button(t, "LeftCancel", UITemplateParts.Term("Common_Cancel", "Cancel"), CancelColor, 2, new Vector2(-110f, -110f));
        popup.m_ButtonLeftCancelText = popup.m_LeftCancel.Transform.GetChild(0).SceneObject.GetComponent<UILabel>();
        popup.m_CenterCancelBtn = UITemplateParts.Button(t, "CenterCancel", UITemplateParts.Term("Common_Cancel", "Cancel"), CancelColor, 2, new Vector2(0f, -110f));
        // The box reaches 260 by 170 from its centre; a 48-unit button centred at (230, 140) ends
        // at 254 by 164, which keeps it 6 units inside the corner.
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", CancelColor, 2, new Vector2(230f, 140f), 48, 48);
        popup.m_btnLeftSubscribeLater = UITemplateParts.Button(t, "SubscribeLater", UITemplateParts.Term("Common_Later", "Later"), CancelColor, 2, new Vector2(-110f, -110f));
        popup.m_btnRightStartSubs = UITemplateParts.Button(t, "StartSubscription", "Start", OkColor, 2, new Vector2(110f, -110f));
        return popup.SceneObject;
    }

    private static SceneObject BuildPanelPopupNotice(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupNotice>(host, "PanelPopupNotice", PopupCommonDepth);
        var t = popup.Transform;
        UITemplateParts.Box(t, "Box", 520, 340, BoxColor, 0);
        popup.m_NoticeTitle = UITemplateParts.Label(t, "Title", "Maintenance_Title", 30, Color.White, 1, new Vector2(0f, 120f), 460, 44);
        // Both content lines are 40 high and 40 apart, covering y 30 to 70 and -10 to 30, so they
        // meet without overlapping. The time below starts at y -20; a taller line means moving its
        // neighbours.
        popup.m_NoticeContent1 = UITemplateParts.Label(t, "Content1", "", 24, NoticeTextColor, 1, new Vector2(0f, 50f), 460, 40);
        popup.m_NoticeContent2 = UITemplateParts.Label(t, "Content2", "", 24, NoticeTextColor, 1, new Vector2(0f, 10f), 460, 40);
        popup.m_NoticeTime = UITemplateParts.Label(t, "Time", "", 28, Color.White, 1, new Vector2(0f, -40f), 460, 40);
        // The only button of this notice, so it sits in the middle and its caption needs no link
        // of its own.
        popup.m_btnOk = UITemplateParts.Button(t, "Ok", "OK", OkColor, 2, new Vector2(0f, -120f));
        return popup.SceneObject;
    }
}
