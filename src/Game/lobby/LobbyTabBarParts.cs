/*
 * Builds two additions to the lobby tab bar in code: a set of tutorial hints and the lock dressing
 * of the clan tab. Add is the entry point; it first hangs the hints under one "Tutorial" child and
 * then, if the panel has a clan tab, gives that tab its lock, badge and unlock clip. Both steps
 * store what they build in fields of the panel or of the tab's toggle, which is how other code
 * reaches it. Nothing here shows a hint or plays the clip.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Lobby;

/// <summary>The tab bar's hint objects and the clan tab's lock, added to the tab bar's template.</summary>
public static class LobbyTabBarParts
{
    /// <summary>Seconds of the clan tab's unlock animation.</summary>
    public const float ClanUnlockSeconds = 0.6f;

    /// <summary>
    /// Vertical reference for hints tied to the bar: tab hints sit 64 above it, at -366, and the
    /// wider messages 150 above it, at -280.
    /// </summary>
    private const float BarY = -430f;
    private static readonly Color HintColor = Color.FromBytes(255, 214, 64);
    private static readonly Color HintText = Color.FromBytes(40, 30, 10);

    /// <summary>Adds the hints and the clan tab's lock to a freshly built tab bar.</summary>
    public static void Add(PanelMainLeft panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        AddHints(panel);
        // The panel's tabs must already be registered in m_dicTabs when this runs; without a clan
        // entry the lock is skipped silently.
        if (panel.m_dicTabs.TryGetValue(CommonDefine.MainStateTypes.Clan, out var clan))
            AddClanLock(clan);
    }

    private static void AddHints(PanelMainLeft panel)
    {
        var root = UITemplateParts.Child(panel.Transform, "Tutorial");
        var t = root.Transform;
        // Centre of a tab when a 640-wide bar, from -320 to 320, is split evenly. With five tabs,
        // for example, each is 128 wide and index 1 gives -320 + 128 * 1.5 = -128. A tab absent
        // from Tabs has index -1 and lands half a tab left of the bar.
        float x(CommonDefine.MainStateTypes tab) => -320f + 640f / PanelMainLeft.Tabs.Length * (Array.IndexOf(PanelMainLeft.Tabs, tab) + 0.5f);
        panel.m_objTutorial = root;
        panel.m_StagePlayTutorial = Hint(t, "StagePlay", UITemplateParts.Term("Lobby_Hint_StagePlay", "Tap PLAY!"), new Vector2(0f, -90f));
        panel.m_ChestOpenTutorial = Hint(t, "ChestOpen", UITemplateParts.Term("Lobby_Hint_ChestOpen", "Open your chest!"), new Vector2(-212f, -240f));
        // The taller box and the caption raised by 14 leave room for the second line added next.
        panel.m_ClubSlotOpenTutorial = Hint(t, "ClubSlotOpen", UITemplateParts.Term("Lobby_Hint_ClubSlotOpen", "A new club slot!"), new Vector2(150f, -30f), 300, 70, 14f);
        // Parented to the hint, so it hides with it; the hint must therefore be built first. Its
        // text starts empty.
        panel.m_labelClubSlotOpenTutorial = UITemplateParts.Label(panel.m_ClubSlotOpenTutorial.Transform, "Trophies", "", 18, HintText, 23, new Vector2(0f, -16f), 290, 24);
        panel.m_EquipMenuMoveTutorial = Hint(t, "EquipMenuMove", UITemplateParts.Term("Lobby_Hint_EquipMenuMove", "Equip"), new Vector2(x(CommonDefine.MainStateTypes.Equip), BarY + 64f), 100);
        panel.m_objShopCostumeTutorial = Hint(t, "ShopCostume", UITemplateParts.Term("Lobby_Hint_ShopCostume", "Shop"), new Vector2(x(CommonDefine.MainStateTypes.Shop), BarY + 64f), 100);
        panel.m_objShopCostumeTutorialMsg = Hint(t, "ShopCostumeMsg", UITemplateParts.Term("Lobby_Hint_ShopCostumeMsg", "A gift waits in the shop!"), new Vector2(0f, BarY + 150f), 320);
        panel.m_objShopRandomboxTutorial = Hint(t, "ShopRandombox", UITemplateParts.Term("Lobby_Hint_ShopRandombox", "Open the gift box!"), new Vector2(0f, 0f), 260);
        // Shares its place with the ShopCostume hint, as the two messages share theirs, so showing
        // both sets together would overlap them.
        panel.m_objMoveCostumeTutorial = Hint(t, "MoveCostume", UITemplateParts.Term("Lobby_Hint_MoveCostume", "Shop"), new Vector2(x(CommonDefine.MainStateTypes.Shop), BarY + 64f), 100);
        panel.m_objMoveCostumeTutorialMsg = Hint(t, "MoveCostumeMsg", UITemplateParts.Term("Lobby_Hint_MoveCostumeMsg", "Try your new costume!"), new Vector2(0f, BarY + 150f), 320);
        panel.m_objBackHomeTutorial = Hint(t, "BackHome", UITemplateParts.Term("Lobby_Hint_BackHome", "Home"), new Vector2(x(CommonDefine.MainStateTypes.Home), BarY + 64f), 100);
        panel.m_costumeMoveTutorialStepOne = Hint(t, "CostumeMoveOne", UITemplateParts.Term("Lobby_Hint_CostumeMoveOne", "Costume shop"), new Vector2(0f, 300f), 220);
        panel.m_costumeMoveTutorialStepTwo = Hint(t, "CostumeMoveTwo", UITemplateParts.Term("Lobby_Hint_CostumeMoveTwo", "Pick the box"), new Vector2(0f, 200f), 220);
        panel.m_costumeEquipTutorialStepOne = Hint(t, "CostumeEquipOne", UITemplateParts.Term("Lobby_Hint_CostumeEquipOne", "Your costumes"), new Vector2(0f, 300f), 220);
        panel.m_costumeEquipTutorialStepTwo = Hint(t, "CostumeEquipTwo", UITemplateParts.Term("Lobby_Hint_CostumeEquipTwo", "Put it on!"), new Vector2(0f, 200f), 220);
        // Each hint is also inactive by itself, so showing one takes activating both this root and
        // the hint.
        root.SetActive(false);
    }

    // A hint draws over the screens but holds no collider: the control under it still takes the tap.
    private static SceneObject Hint(Transform parent, string name, TermText text, Vector2 position, int width = 200, int height = 44, float textY = 0f)
    {
        var box = UITemplateParts.Box(parent, name, width, height, HintColor, 21, position);
        // Four units of margin stay on each side: a 100-wide hint gets a 92-wide label.
        UITemplateParts.Label(box.Transform, "Label", text, 20, HintText, 22, new Vector2(0f, textY), width - 8, 40);
        box.SceneObject.SetActive(false);
        return box.SceneObject;
    }

    // The clan tab carries a lock badge, a new badge and a short unlock clip that fades the lock out.
    private static void AddClanLock(SceneObject tab)
    {
        var toggle = tab.AddComponent<UIObjectLockedToggle>();
        toggle.m_ToggleIndex = (int)CommonDefine.MainStateTypes.Clan;
        var lockBadge = UICostIconAtlas.Icon(tab.Transform, "Lock", LobbyTemplates.LockSprite, 30, 30, 6, new Vector2(34f, 28f));
        // The lock starts visible, unlike the new badge below.
        toggle.m_listLockObjects.Add(lockBadge.SceneObject);
        var badge = UITemplateParts.Box(tab.Transform, "New", 34, 22, Color.FromBytes(220, 50, 50), 5, new Vector2(-30f, 30f));
        UITemplateParts.Localized(UITemplateParts.Label(badge.Transform, "Label", "NEW", 14, Color.White, 6, default, 32, 20), "Lobby_Tab_New");
        badge.SceneObject.SetActive(false);
        toggle.objNew = badge.SceneObject;
        var player = tab.AddComponent<ClipPlayer>();
        var clip = new AnimationClip("ClanUnlock", ClanUnlockSeconds)
            .AddCurve(new CurveBinding("Lock", nameof(UIWidget), "Alpha"), AnimationCurve.Line(0f, 1f, ClanUnlockSeconds, 0f));
        player.AddClip(clip);
        player.DefaultClip = clip;
        toggle.aniUnlock = player;
    }
}
