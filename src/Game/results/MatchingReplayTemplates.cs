/*
 * Builds the replay matching screen in code and stores each part that changes at run time in a
 * field of its PanelMatchingReplay component. Register hands Build to the host's templates as the
 * factory for the screen's path. Build makes the root with its clip player, then a Content child
 * that carries all the visible parts, so the opening clip can scale them as one. Card, Clip, the
 * screen size and the colours not declared here come from MatchingTemplates through the static
 * using.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using static GolfGame.Game.Results.MatchingTemplates;

namespace GolfGame.Game.Results;

/// <summary>The replay matching screen's template, one factory: header, both cards, the record's boxes, gauge and buttons.</summary>
public static class MatchingReplayTemplates
{
    /// <summary>The screen's path.</summary>
    public const string PanelMatchingReplayPath = "UI/PanelMatchingReplay";

    /// <summary>The opening clip's name.</summary>
    public const string IntroClip = "PanelMatchingReplay_Intro";

    /// <summary>The opening clip's length, in seconds.</summary>
    public const float IntroLength = 0.5f;

    /// <summary>
    /// Used by both the play button and the gauge's fill, so a change recolours the two together.
    /// </summary>
    private static readonly Color Go = Color.FromBytes(46, 160, 67);
    /// <summary>
    /// Used by both the unset like mark and the disabled share button.
    /// </summary>
    private static readonly Color Off = Color.FromBytes(96, 96, 110);
    private static readonly Color Share = Color.FromBytes(90, 120, 200);
    private static readonly Color Pink = Color.FromBytes(230, 90, 140);

    /// <summary>Registers the template on <paramref name="host"/>, replacing the stand-in at its path.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Build is passed as a delegate, so registering creates no scene objects.
        host.Templates.Register(PanelMatchingReplayPath, Build);
    }

    /// <summary>Builds the replay matching screen.</summary>
    public static SceneObject Build(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelMatchingReplay>(host, "PanelMatchingReplay");
        var clips = panel.SceneObject.AddComponent<ClipPlayer>();
        // With automatic play off, the opening clip waits until it is started through the panel's
        // m_clipIntro.
        clips.PlayAutomatically = false;
        // The clip finds its target by name: "Content" here must match the child created below. It
        // scales that child from 0.85 to full size over half a second.
        panel.m_clipIntro = Clip(IntroClip, IntroLength, "Content", CurveTarget.ScaleX, 0.85f, 1f, CurveTarget.ScaleY);
        clips.AddClip(panel.m_clipIntro);
        var content = UITemplateParts.Child(panel.Transform, "Content");
        var t = content.Transform;
        // The number after the colour is the part's layer. It runs from 0 for this back plate to 7
        // for the tooltip's text, and a part laid over another needs the higher one.
        UITemplateParts.Box(t, "Back", Width, Height, Backdrop, 0).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(t, "FrameTop", Width - 40, 12, Frame, 1, new Vector2(0f, 460f));

        // The labels with empty text show nothing until they are set through these fields.
        panel.m_labelStageName = UITemplateParts.Label(t, "StageName", "", 34, Color.White, 3, new Vector2(0f, 400f), 560, 48);
        // Map name and par share a row and meet without overlap: 300 wide around -80 ends at 70,
        // and 160 wide around 150 starts at 70. Widening one means moving the other.
        panel.m_labelMapName = UITemplateParts.Label(t, "MapName", "", 24, Muted, 3, new Vector2(-80f, 350f), 300, 34);
        panel.m_labelParCount = UITemplateParts.Label(t, "ParCount", "", 24, Muted, 3, new Vector2(150f, 350f), 160, 34);
        panel.m_labelDate = UITemplateParts.Label(t, "Date", "", 20, Muted, 3, new Vector2(0f, 310f), 560, 30);

        panel.m_Player1 = Card(t, "Player1", new Vector2(-150f, 60f), false);
        // The rival is known when the screen opens: its card fades in at its full size rather than growing.
        panel.m_Player2 = Card(t, "Player2", new Vector2(150f, 60f), true, fadeIn: true);
        // No field keeps this label, since its text is fixed.
        UITemplateParts.Label(t, "Versus", "VS", 40, Gold, 6, new Vector2(0f, 100f), 80, 50);

        panel.m_objReplayInfo = UITemplateParts.Box(t, "ReplayInfo", 560, 80, Frame, 2, new Vector2(0f, -200f)).SceneObject;
        panel.m_labelStage = UITemplateParts.Label(panel.m_objReplayInfo.Transform, "Stage", "", 22, Color.White, 3, new Vector2(0f, 18f), 540, 30);
        panel.m_labelRivalName = UITemplateParts.Label(panel.m_objReplayInfo.Transform, "RivalName", "", 22, Gold, 3, new Vector2(0f, -18f), 540, 30);
        // Has the same place and size as ReplayInfo above, so only one of the two should be active
        // at a time. Nothing here hides either; the same goes for the LikeOn and LikeOff marks.
        panel.m_objTurnInfo = UITemplateParts.Box(t, "TurnInfo", 560, 80, Frame, 2, new Vector2(0f, -200f)).SceneObject;
        panel.m_labelPlayerName = UITemplateParts.Label(panel.m_objTurnInfo.Transform, "PlayerName", "", 22, Color.White, 3, new Vector2(-30f, 0f), 480, 30);
        panel.m_objLikeOn = UITemplateParts.Box(panel.m_objTurnInfo.Transform, "LikeOn", 36, 36, Pink, 3, new Vector2(250f, 0f)).SceneObject;
        panel.m_objLikeOff = UITemplateParts.Box(panel.m_objTurnInfo.Transform, "LikeOff", 36, 36, Off, 3, new Vector2(250f, 0f)).SceneObject;

        panel.m_objLoading = UITemplateParts.Label(t, "Loading", UITemplateParts.Term("Common_Loading", "Loading..."), 22, Muted, 3, new Vector2(0f, -270f), 300, 30).SceneObject;
        var gauge = UITemplateParts.Box(t, "Gauge", 440, 24, Color.FromBytes(20, 20, 30), 3, new Vector2(0f, -305f));
        // The fill is 4 units smaller than the gauge each way, which leaves a 2-unit rim, and it
        // starts empty.
        var fill = UITemplateParts.FillBar(gauge.Transform, "Fill", 436, 20, Go, 4);
        fill.FillAmount = 0f;
        panel.m_sprGauge = fill;

        panel.m_btnReplayBack = UITemplateParts.Button(t, "Back", UITemplateParts.Term("Common_Back", "Back"), Cancel, 5, new Vector2(-200f, -400f), 160, 60);
        panel.m_btnPlay = UITemplateParts.Button(t, "Play", UITemplateParts.Term("Replay_Play", "Play"), Go, 5, new Vector2(0f, -400f), 200, 60);
        panel.m_btnClanShare = UITemplateParts.Button(t, "ClanShare", UITemplateParts.Term("ClanReplay_Share", "Share"), Share, 5, new Vector2(200f, -400f), 160, 60);
        // Matches the ClanShare button in place, size and text, and differs only in colour, so the
        // two are alternatives for one spot.
        panel.m_btnClanShareOff = UITemplateParts.Button(t, "ClanShareOff", UITemplateParts.Term("ClanReplay_Share", "Share"), Off, 5, new Vector2(200f, -400f), 160, 60);
        // Sits just above the share button: 50 high around -345 reaches down to -370, the top edge
        // of a 60-high button at -400. Its upper edge at -320 stays clear of the gauge, which ends
        // at -317.
        panel.m_RootClanShareOffToolTip = UITemplateParts.Box(t, "ClanShareOffToolTip", 300, 50, Color.FromBytes(20, 20, 30, 220), 6, new Vector2(160f, -345f)).SceneObject;
        panel.m_labelClanShareOffToolTip = UITemplateParts.Label(panel.m_RootClanShareOffToolTip.Transform, "Text", "", 18, Color.White, 7, default, 290, 44);
        panel.btnHack = UITemplateParts.Button(t, "Hack", UITemplateParts.Term("ReportHack_Title", "Report"), Accent, 5, new Vector2(240f, 400f), 120, 50);
        return panel.SceneObject;
    }
}
