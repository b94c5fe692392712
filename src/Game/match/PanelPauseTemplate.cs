/*
 * Builds the pause popup's widget tree in code and stores its buttons, changing labels and pane
 * roots in the fields of the PanelPopupGolfPause component on the root. Register ties each path to
 * a factory that calls Build with its handedness, which changes only the root's name and the pause
 * button's place. Everything else hangs under one "Setting" node: two settings panes and the exit
 * confirmations, made by the shared helpers Pane, SoundSwitch, QuitAndBack and Confirmation. No
 * click handler is attached here, so those fields are the link to the popup's behaviour. Only the
 * pause button starts visible.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Match;

/// <summary>
/// The pause popup's two templates, "UI/PanelPauseRightHanded" and its mirror "UI/PanelPauseLeftHanded": the pause
/// button at the top, clear of the cards and the wind panel, the settings pane and one forfeit confirmation per match kind.
/// </summary>
public static class PanelPauseTemplate
{
    public const string RightHandedPath = "UI/PanelPauseRightHanded";
    public const string LeftHandedPath = "UI/PanelPauseLeftHanded";

    /// <summary>The settings pane's panel depth, over the match screen and its result panels.</summary>
    public const int SettingDepth = 60;

    /// <summary>
    /// Black at 60% opacity, so the match still shows through behind the open pane.
    /// </summary>
    private static readonly Color Sheet = new(0f, 0f, 0f, 0.6f);
    private static readonly Color Frame = Color.FromBytes(28, 40, 60);
    /// <summary>
    /// Go colours the choices that keep the player in the match, Stop the ones that forfeit or
    /// leave it; Go also marks the sound switch's "on" look.
    /// </summary>
    private static readonly Color Go = Color.FromBytes(46, 110, 170);
    private static readonly Color Stop = Color.FromBytes(170, 60, 50);
    private static readonly Color Off = Color.FromBytes(90, 90, 100);

    /// <summary>Registers both templates on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        // Checked before either registration, so a null host fails without leaving just one of the
        // two paths registered.
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(RightHandedPath, h => Build(h, false));
        host.Templates.Register(LeftHandedPath, h => Build(h, true));
    }

    /// <summary>Builds the popup; <paramref name="leftHanded"/> mirrors it.</summary>
    public static SceneObject Build(EngineHost host, bool leftHanded)
    {
        // Used only for the pause button: its x is -side * 60, so -60 for the right-handed
        // template and 60 for the left-handed one. The panes are centred and need no mirroring.
        var side = leftHanded ? -1f : 1f;
        var panel = UITemplateParts.Root<PanelPopupGolfPause>(host, leftHanded ? "PanelPauseLeftHanded" : "PanelPauseRightHanded", 55);
        var t = panel.Transform;
        panel.btnSetting = UITemplateParts.Button(t, "BtnSetting", "II", Frame, 1, new Vector2(-side * 60f, 440f), 80, 64);

        var setting = UITemplateParts.Child(t, "Setting");
        panel.panelSetting = setting.AddComponent<UIPanel>();
        // A panel of its own lifts this subtree from the root's 55 to 60, above the pause button
        // too. The widget depths below, 0 for the dim sheet up to 4 for the switch, order things
        // only inside it.
        panel.panelSetting.Depth = SettingDepth;
        var s = setting.Transform;
        // Fills the whole design area at the lowest depth. The collider makes it tappable, and it
        // joins the Continue buttons in btnCancels below.
        var cancel = UITemplateParts.Box(s, "Dim", UIRoot.DesignWidth, UIRoot.DesignHeight, Sheet, 0);
        cancel.SceneObject.AddComponent<BoxColliderUI>();

        var ingame = Pane(s, "SettingIngame", UITemplateParts.Term("Pause_Title", "Pause"));
        panel.objRootSettingIngame = ingame;
        panel.scriptBtnSndEff = SoundSwitch(ingame.Transform);
        // The title spans x -190 to 10 and the value 30 to 190, which leaves a gap of 20; a longer
        // translation has to fit those 200 units.
        UITemplateParts.Label(ingame.Transform, "CoinTitle", UITemplateParts.Term("Pause_EntryFee", "Entry fee"), 24, Color.White, 3, new Vector2(-90f, -10f), 200, 34);
        panel.labelCoin = UITemplateParts.Label(ingame.Transform, "Coin", "0", 26, Color.White, 3, new Vector2(110f, -10f), 160, 34);
        panel.btnForfeit = UITemplateParts.Button(ingame.Transform, "BtnForfeit", UITemplateParts.Term("Pause_Forfeit", "Forfeit"), Stop, 3, new Vector2(-100f, -120f), 180, 60);
        var close = UITemplateParts.Button(ingame.Transform, "BtnClose", UITemplateParts.Term("Pause_Continue", "Continue"), Go, 3, new Vector2(100f, -120f), 180, 60);
        panel.objCheatCollision = UITemplateParts.Child(ingame.Transform, "CheatCollision", new Vector2(0f, 160f));

        // Same layout as the pane above, but one free line of text takes the place of the entry
        // fee row.
        var tournament = Pane(s, "TournamentSettingIngame", UITemplateParts.Term("Pause_Title", "Pause"));
        panel.objRootTournamentSettingIngame = tournament;
        panel.scriptTournamentBtnSndEff = SoundSwitch(tournament.Transform);
        panel.labelTournamentSettingInfo = UITemplateParts.Label(tournament.Transform, "Info", "", 22, Color.White, 3, new Vector2(0f, -10f), 440, 60);
        panel.btnTournamentForfeit = UITemplateParts.Button(tournament.Transform, "BtnForfeit", UITemplateParts.Term("Pause_Forfeit", "Forfeit"), Stop, 3, new Vector2(-100f, -120f), 180, 60);
        var tournamentClose = UITemplateParts.Button(tournament.Transform, "BtnClose", UITemplateParts.Term("Pause_Continue", "Continue"), Go, 3, new Vector2(100f, -120f), 180, 60);
        panel.objTournamentCheatCollision = UITemplateParts.Child(tournament.Transform, "CheatCollision", new Vector2(0f, 160f));
        // Gathered only once both settings panes exist, since it takes the Continue button of each
        // along with the dim sheet.
        panel.btnCancels = [cancel.SceneObject, close, tournamentClose];

        // Built from Pane directly because it adds a trophy row. Pane leaves its result active, so
        // this root must be in the hiding loop at the end.
        var confirm = Pane(s, "ConfirmExit", UITemplateParts.Term("Pause_ConfirmTitle", "Leave the match?"));
        panel.objRootConfirmExit = confirm;
        UITemplateParts.Label(confirm.Transform, "TrophyTitle", UITemplateParts.Term("Pause_TrophyLose", "Trophies at stake"), 24, Color.White, 3, new Vector2(-90f, 20f), 220, 34);
        panel.labelTrophy = UITemplateParts.Label(confirm.Transform, "Trophy", "0", 28, Color.FromBytes(245, 255, 91), 3, new Vector2(120f, 20f), 140, 36);
        (panel.m_BtnQuit, panel.btnBack) = QuitAndBack(confirm.Transform);

        (panel.m_objRootReplayExit, panel.m_btnReplayQuit, panel.m_btnReplayBack) = Confirmation(s, "ReplayExit", UITemplateParts.Term("Pause_ReplayExit", "Stop watching the replay?"));
        (panel.objRootChallengeExit, panel.btnChallengeQuit, panel.btnChallengeBack) = Confirmation(s, "ChallengeExit", UITemplateParts.Term("Pause_ChallengeExit", "Give up the challenge?"));
        (panel.objRootGoldenChallengeExit, panel.btnGoldenChallengeQuit, panel.btnGoldenChallengeBack) = Confirmation(s, "GoldenChallengeExit", UITemplateParts.Term("Pause_GoldenChallengeExit", "Give up the golden challenge?"));
        (panel.objRootArenaExit, panel.btnArenaQuit, panel.btnArenaBack) = Confirmation(s, "ArenaExit", UITemplateParts.Term("Pause_ArenaExit", "Leave the arena?"));
        // Locals keep the two roots at hand, as each gets an extra "Info" label after Confirmation
        // has returned it.
        SceneObject kingdom, tournamentExit;
        (kingdom, panel.btnKingdomQuit, panel.btnKingdomBack) = Confirmation(s, "KingdomExit", UITemplateParts.Term("Pause_KingdomExit", "Leave the kingdom match?"));
        panel.objRootKingdomExit = kingdom;
        panel.labelKingdomQuitInfo = UITemplateParts.Label(kingdom.Transform, "Info", "", 22, Color.White, 3, new Vector2(0f, 20f), 440, 60);
        (tournamentExit, panel.btnTournamentQuit, panel.btnTournamentBack) = Confirmation(s, "TournamentExit", UITemplateParts.Term("Pause_TournamentExit", "Leave the tournament?"));
        panel.objRootTournamentExit = tournamentExit;
        panel.labelTournamentInfo = UITemplateParts.Label(tournamentExit.Transform, "Info", "", 22, Color.White, 3, new Vector2(0f, 20f), 440, 60);

        // Showing a pane takes two steps: activating this node and activating that pane's own
        // root, because both start inactive.
        setting.SetActive(false);
        // Only the roots made by Pane are listed, as Confirmation has already hidden its own. A
        // new pane made with Pane alone belongs here, or it would appear together with whichever
        // pane is opened.
        foreach (var root in new[] { ingame, tournament, confirm })
            root.SetActive(false);
        return panel.SceneObject;
    }

    /// <summary>
    /// Returns an active 500 by 380 box with its title at depth 2, so contents start at depth 3 to
    /// draw above both.
    /// </summary>
    private static SceneObject Pane(Transform parent, string name, TermText title)
    {
        var pane = UITemplateParts.Box(parent, name, 500, 380, Frame, 1);
        UITemplateParts.Label(pane.Transform, "Title", title, 32, Color.White, 2, new Vector2(0f, 140f), 460, 44);
        return pane.SceneObject;
    }

    private static UIOnOffButton SoundSwitch(Transform pane)
    {
        UITemplateParts.Label(pane, "SoundTitle", UITemplateParts.Term("Pause_SoundEffect", "Sound effects"), 24, Color.White, 3, new Vector2(-90f, 70f), 200, 34);
        var root = UITemplateParts.Child(pane, "BtnSndEff", new Vector2(110f, 70f));
        // The two looks carry the colliders; the switch passes their clicks on as its own.
        var button = root.AddComponent<UIOnOffButton>();
        // Both looks share one position and size, so they stand in the same spot rather than side
        // by side.
        button.objRootEnable = UITemplateParts.Button(root.Transform, "On", UITemplateParts.Term("Option_On", "On"), Go, 4, default, 120, 50);
        button.objRootDisable = UITemplateParts.Button(root.Transform, "Off", UITemplateParts.Term("Option_Off", "Off"), Off, 4, default, 120, 50);
        return button;
    }

    /// <summary>
    /// Centres at -100 and 100 with a width of 180 put the buttons at -190 to -10 and 10 to 190,
    /// the same row as Forfeit and Continue in the settings panes.
    /// </summary>
    private static (SceneObject Quit, SceneObject Back) QuitAndBack(Transform pane) =>
        (UITemplateParts.Button(pane, "BtnQuit", UITemplateParts.Term("Pause_Quit", "Leave"), Stop, 3, new Vector2(-100f, -120f), 180, 60),
         UITemplateParts.Button(pane, "BtnBack", UITemplateParts.Term("Pause_Back", "Back"), Go, 3, new Vector2(100f, -120f), 180, 60));

    private static (SceneObject Root, SceneObject Quit, SceneObject Back) Confirmation(Transform parent, string name, TermText title)
    {
        var pane = Pane(parent, name, title);
        var (quit, back) = QuitAndBack(pane.Transform);
        // Hidden at once, so callers need not add it to Build's closing loop; widgets can still be
        // added under the inactive root.
        pane.SetActive(false);
        return (pane, quit, back);
    }
}
