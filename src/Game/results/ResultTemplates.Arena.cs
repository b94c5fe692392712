/*
 * Adds the arena parts to the result screen that BuildResult is assembling: the hole banner, a
 * card for each player and the result box with its stars, flag count and exit button. BuildArena
 * creates them and stores the references on the panel and on the widgets' own scripts; ArenaCard
 * builds each card under a root the panel already has. The parts start inactive, and their clip
 * players do not start by themselves, so the code that runs the arena step has to switch objects
 * on and play their clips.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using static GolfGame.Game.Results.MatchingTemplates;

namespace GolfGame.Game.Results;

// The result screen's arena widgets: the hole banner, the two cards and the stars, flags and exit of the arena step.
public static partial class ResultTemplates
{
    /// <summary>Stars of the arena result.</summary>
    public const int ArenaStarCount = 5;

    /// <summary>Lengths of the arena clips, in seconds.</summary>
    public const float ArenaInfo1Length = 0.5f, ArenaInfo2Length = 0.3f, ArenaCardLength = 0.5f;

    /// <summary>
    /// Needs a panel whose arena player roots and btnExit array are already set, because it parents
    /// the cards to the first and extends the second.
    /// </summary>
    private static void BuildArena(PanelGolfResult panel, Transform t)
    {
        var arena = UITemplateParts.Child(t, "Arena");

        var hole = UITemplateParts.Child(arena.Transform, "ArenaHoleInfo", new Vector2(0f, 300f));
        panel.arenaHoleInfo = hole.AddComponent<UIArenaHoleInfo>();
        UITemplateParts.Box(hole.Transform, "Back", 560, 44, Color.FromBytes(60, 36, 84), 2);
        panel.arenaHoleInfo.labelHoleNumber = UITemplateParts.Label(hole.Transform, "HoleNumber", "", 24, Gold, 3, new Vector2(-200f, 0f), 140, 36);
        panel.arenaHoleInfo.labelMapName = UITemplateParts.Label(hole.Transform, "MapName", "", 22, Color.White, 3, new Vector2(0f, 0f), 240, 36);
        panel.arenaHoleInfo.labelShotNumber = UITemplateParts.Label(hole.Transform, "ShotNumber", "", 22, Muted, 3, new Vector2(200f, 0f), 140, 36);
        panel.arenaHoleInfo.anim = hole.AddComponent<ClipPlayer>();
        panel.arenaHoleInfo.anim.PlayAutomatically = false;
        panel.arenaHoleInfo.anim.DefaultClip = Clip("ArenaHoleIn", ArenaCardLength, "", CurveTarget.ScaleX, 0.6f, 1f, CurveTarget.ScaleY);

        panel.arenaProfileInfo_player1 = ArenaCard(panel.objRootPlayer1_Arena!.Transform, "ArenaMine", new Vector2(-150f, 0f), Color.FromBytes(232, 236, 242));
        panel.arenaProfileInfo_player2 = ArenaCard(panel.objRootPlayer2_Arena!.Transform, "ArenaBest", new Vector2(150f, 0f), Color.FromBytes(250, 232, 190));

        var result = UITemplateParts.Child(arena.Transform, "ArenaResult", new Vector2(0f, -190f));
        var script = panel.arenaResult = result.AddComponent<UIArenaResult>();
        script.resultAnim = result.AddComponent<ClipPlayer>();
        script.resultAnim.PlayAutomatically = false;
        // The clips find their objects by name path below the ClipPlayer's object, so renaming
        // ResultBase or Flags means changing these strings too. The objects may be built later, as
        // here, since a clip only keeps the path.
        script.clip_info1 = Clip(UIArenaResult.ClipInfo1, ArenaInfo1Length, "ResultBase", CurveTarget.ScaleX, 0.6f, 1f, CurveTarget.ScaleY);
        script.clip_info2 = Clip(UIArenaResult.ClipInfo2, ArenaInfo2Length, "ResultBase/Flags", CurveTarget.ScaleX, 0.5f, 1f, CurveTarget.ScaleY);
        script.resultAnim.AddClip(script.clip_info1);
        script.resultAnim.AddClip(script.clip_info2);
        script.resultBase = UITemplateParts.Box(result.Transform, "ResultBase", 560, 190, Color.FromBytes(36, 30, 70), 5).SceneObject;
        var b = script.resultBase.Transform;
        var stars = new SceneObject?[ArenaStarCount];
        for (int i = 0; i < ArenaStarCount; i++)
        {
            // Centres the row for any count. With 5 stars the offsets are i - 2, giving x -160,
            // -80, 0, 80 and 160, and stars 56 wide stand 24 apart.
            var at = new Vector2((i - (ArenaStarCount - 1) / 2f) * 80f, 40f);
            ArenaTemplates.Star(b, "StarOff" + i, false, 56, 6, at);
            // The lit star lies one depth above the unlit one at the same spot, so switching it on
            // covers the unlit star and nothing has to be switched off.
            stars[i] = ArenaTemplates.Star(b, "Star" + i, true, 56, 7, at);
            stars[i]!.SetActive(false);
        }
        script.starArray = stars;
        var flags = UITemplateParts.Box(b, "Flags", 240, 60, Color.FromBytes(60, 110, 70), 6, new Vector2(0f, -50f));
        var flagIcon = UITemplateParts.Box(flags.Transform, "FlagIcon", 36, 36, Color.FromBytes(220, 60, 60), 7, new Vector2(-70f, 0f));
        flagIcon.SceneObject.AddComponent<UIBuiltInPicture>().Path = RefData.CommonDefine.CurrencyFlagPath;
        script.labelFlagNum = UITemplateParts.Label(flags.Transform, "FlagNum", "X0", 34, Color.White, 7, new Vector2(20f, 0f), 140, 44);
        // At -230 inside a result placed at -190, the exit lands at y -420, the height of the
        // normal button bar. It is a sibling of ResultBase, so each can be shown without the
        // other.
        script.btnExitBase = UITemplateParts.Child(result.Transform, "ExitBase", new Vector2(0f, -230f));
        var exit = UITemplateParts.Button(script.btnExitBase.Transform, "Exit", UITemplateParts.Term("Result_Leave", "Leave"), Cancel, 9, Vector2.Zero, 260, 70);
        // Builds a new array with the arena exit as its last entry, after the two normal ones.
        // Code that took the old array earlier would not see this button.
        panel.btnExit = [.. panel.btnExit, exit];
        script.btnExitBase.SetActive(false);
        script.resultBase.SetActive(false);

        // The result box and exit are already off inside this object, so switching it on alone
        // shows nothing; each needs its own activation.
        result.SetActive(false);
        hole.SetActive(false);
    }

    /// <summary>
    /// Makes one player's card, inactive until its turn. The name also forms the clip's name, so
    /// ArenaMine gets ArenaMineIn and the two cards' clips stay distinct.
    /// </summary>
    private static UIArenaProfileInfo ArenaCard(Transform parent, string name, Vector2 position, Color back)
    {
        var obj = UITemplateParts.Child(parent, name, position);
        var card = obj.AddComponent<UIArenaProfileInfo>();
        var t = obj.Transform;
        UITemplateParts.Box(t, "Back", 260, 300, back, 1);
        card.anim = obj.AddComponent<ClipPlayer>();
        card.anim.PlayAutomatically = false;
        card.anim.DefaultClip = Clip(name + "In", ArenaCardLength, "", CurveTarget.ScaleX, 0.7f, 1f, CurveTarget.ScaleY);
        card.texPhoto = UITemplateParts.Box(t, "Photo", 110, 110, Color.White, 2, new Vector2(0f, 70f));
        card.texKingdomFrame = UITemplateParts.Box(t, "KingdomFrame", 124, 124, Color.FromBytes(0, 0, 0, 0), 3, new Vector2(0f, 70f));
        card.texFlag = UITemplateParts.Box(t, "Flag", 40, 28, Color.White, 3, new Vector2(-90f, 120f));
        card.labelName = UITemplateParts.Label(t, "Name", "-", 24, CardText, 3, new Vector2(0f, -10f), 240, 32);
        card.labelScore = UITemplateParts.Label(t, "Score", "-", 30, Accent, 3, new Vector2(0f, -60f), 240, 40);
        // At y 146 and 8 high, the strip's upper edge is at 150, flush with the top of the 300
        // high card.
        card.goTopPlayerDeco = UITemplateParts.Box(t, "TopDeco", 200, 8, Gold, 2, new Vector2(0f, 146f)).SceneObject;
        card.goNewRecord = UITemplateParts.Label(t, "NewRecord", "NEW RECORD", 22, Cancel, 4, new Vector2(0f, -115f), 220, 30).SceneObject;
        card.goNewRecord.SetActive(false);
        obj.SetActive(false);
        return card;
    }
}
