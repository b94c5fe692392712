/*
 * Builds the main popup with its reward ladder, and the popups for finishing and completing a run.
 * _Main lays out the header, lives, chosen items, ladder rows and bottom buttons, and calls a
 * helper for each repeated piece. The helpers return widgets or animation players, which the
 * builder stores in the popup's fields for later use. Parts that share a place, such as a row's
 * gauges, marks and pictures, start hidden, and the animations do not play by themselves. Text
 * that depends on the run starts empty.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

// The main popup, its ladder rows, and the finish and completion popups.
public static partial class GoldenChallengeTemplates
{
    /// <summary>The finish popup's path.</summary>
    public const string FinishGamePath = "UI/PanelPopupGoldenChallengeFinishGame";

    /// <summary>The completion popup's path.</summary>
    public const string CompletePath = "UI/PanelPopupGoldenChallengeComplete";

    private static SceneObject _Main(EngineHost host)
    {
        var main = UITemplateParts.Root<PanelPopupGoldenChallengeMain>(host, "PanelPopupGoldenChallengeMain", 30);
        var t = main.Transform;
        // The backdrop at depth 0 is far larger than the controls, and its collider takes the
        // presses that land beside them, so they do not reach what lies behind the popup.
        UITemplateParts.Box(t, "Back", 2400, 1400, Back, 0).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("GoldenChallenge_Title", "Golden challenge"), 36, Gold, 2, new Vector2(0f, 440f), 500, 50);
        main.btnX = UITemplateParts.CloseButton(t, "BtnX", UIStyleRole.Secondary, 3, new Vector2(270f, 440f), 60, 60);
        // The question mark is plain text and not a term, so it stays the same in every language.
        main.btnInfo = UITemplateParts.Button(t, "BtnInfo", "?", UIStyleRole.Secondary, 3, new Vector2(-270f, 440f), 60, 60);
        UITemplateParts.Label(t, "LifeTitle", UITemplateParts.Term("GoldenChallenge_Main_Life", "Lives"), 24, Text, 2, new Vector2(-200f, 392f), 200, 30);
        main.labelLifeRemain = UITemplateParts.Label(t, "LifeRemain", string.Empty, 22, Gold, 2, new Vector2(-140f, 345f), 80, 30);
        (main.lifeOne, main.lifeOneAnim) = _Life(t, "LifeOne", new Vector2(-260f, 345f));
        (main.lifeTwo, main.lifeTwoAnim) = _Life(t, "LifeTwo", new Vector2(-230f, 345f));
        (main.lifeThree, main.lifeThreeAnim) = _Life(t, "LifeThree", new Vector2(-200f, 345f));
        // The captions stand clear of the emblem at the height of its win pulse.
        UITemplateParts.Label(t, "WinTitle", UITemplateParts.Term("GoldenChallenge_Main_Win", "Wins"), 24, Text, 2, new Vector2(0f, 392f), 200, 30);
        // The emblem is 40 high around y = 345. At the pulse's peak of 1.5 it is 60 high and
        // reaches 375, while the caption above it begins at 377. A larger pulse or a lower caption
        // would make them touch.
        main.textureEmblem = UITemplateParts.Box(t, "Emblem", 110, 40, Band, 2, new Vector2(0f, 345f));
        // A child of the emblem, so the number swells with it.
        main.labelNumOfWins = UITemplateParts.Label(main.textureEmblem.Transform, "WinCount", string.Empty, 28, Gold, 3, default, 110, 36);
        main.emblemAnimation = _Pulse(main.textureEmblem.SceneObject, "GoldenChallengeEmblemWin", 0.6f, 1.5f);
        main.labelEndTime = UITemplateParts.Label(t, "EndTime", string.Empty, 22, Text, 2, new Vector2(200f, 360f), 220, 34);
        // The array is in kind order, and the assignment below hands its places to the named
        // fields by index. Reordering either one would show an item in another kind's place.
        var kinds = _EquippedRow(t, 290f, 44f, 3);
        (main.driver, main.wood, main.longIron, main.shortIron, main.wedge, main.roughIron, main.sandWedge, main.putter, main.ball) =
            (kinds[0], kinds[1], kinds[2], kinds[3], kinds[4], kinds[5], kinds[6], kinds[7], kinds[8]);
        for (int i = 0; i < main.rewardSlots.Length; i++)
        {
            // Rows are 38 high in steps of 42, from y = 140 down. Row 12 stands at -364 with its
            // lower edge at -383, above the play button's top at -408; one more row would run into
            // the button.
            var at = new Vector2(0f, 140f - (i * 42f));
            // Two digits keep the names the same length, such as RewardSlot03 and RewardSlot12,
            // and the invariant culture keeps the digits independent of the player's language.
            var row = UITemplateParts.Button(t, "RewardSlot" + i.ToString("D2", System.Globalization.CultureInfo.InvariantCulture), string.Empty, UIStyleRole.Secondary, 3, at, 560, 38, Slot);
            main.rewardSlots[i] = _RewardRow(row);
        }
        main.btnPlay = UITemplateParts.Button(t, "BtnPlay", UITemplateParts.Term("GoldenChallenge_Main_Play", "PLAY"), UIStyleRole.Primary, 3, new Vector2(0f, -440f), 240, 64);
        // It has the same place, size and depth as the play button and both are built active, so
        // the popup has to show one and hide the other.
        main.btnClosed = UITemplateParts.Button(t, "BtnClosed", UITemplateParts.Term("GoldenChallenge_Main_Closed", "FINISH"), UIStyleRole.Danger, 3, new Vector2(0f, -440f), 240, 64);
        return main.SceneObject;
    }

    // A rung's row: its gauge at the left with the rung's win count, the front face (reward and state) and the back
    // face (the reward's details) in the same place.
    private static UIGoldenChallengeMainRewardListSlot _RewardRow(SceneObject row)
    {
        // The gauges are attached to the row and not to a face, so the win count stays in view
        // when the front is swapped for the back. Both faces are centred on the row.
        var rt = row.Transform;
        var front = UITemplateParts.Child(rt, "Front");
        var back = UITemplateParts.Child(rt, "Back");
        var slot = new UIGoldenChallengeMainRewardListSlot
        {
            btnSlot = row,
            frontInfoBase = front,
            backInfoBase = back,
            labelReward = UITemplateParts.Label(front.Transform, "Reward", string.Empty, 18, Text, 5, new Vector2(-45f, 0f), 190, 30),
            // The reward's grade, between its name and the state mark, in the grade's word and colour.
            gradeBasic = Equipment.EquipTemplates.NamedGrade(front.Transform, "Grade", 70, 24, 6, new Vector2(88f, 0f), 14),
            labelState = UITemplateParts.Label(front.Transform, "State", string.Empty, 18, Text, 5, new Vector2(210f, 0f), 120, 30),
            itemBasic = _Picture(front.Transform, "ItemBasic"),
            itemCardPack = _Picture(front.Transform, "ItemCardPack"),
            itemClubHouse = _Picture(front.Transform, "ItemClubHouse"),
        };
        (slot.locked, slot.collectable, slot.collected) = (_Mark(front.Transform, 0), _Mark(front.Transform, 1), _Mark(front.Transform, 2));
        (slot.gaugeStart, slot.labelStartGuage) = _Gauge(rt, "GaugeStart");
        (slot.gaugeMiddle, slot.labelMiddleGuage) = _Gauge(rt, "GaugeMiddle");
        (slot.gaugeEnd, slot.labelEndGuage) = _Gauge(rt, "GaugeEnd");
        // Depth 5 puts the back's panel at 4, above the row's button at 3, with its labels at 5
        // and skill icons at 6.
        slot.backInfo = GoldenChallengeRewardBackParts.Add(back, 5);
        // A row starts with its front showing; the two faces cover the same area and must not be
        // active together.
        back.SetActive(false);
        return slot;
    }

    // The reward's picture before its text, shown once it has loaded.
    private static UITexture _Picture(Transform front, string name)
    {
        var picture = UITemplateParts.Box(front, name, 32, 32, Color.White, 6, new Vector2(-200f, 0f));
        picture.SceneObject.SetActive(false);
        return picture;
    }

    // A state mark before the state's text.
    private static SceneObject _Mark(Transform front, int state)
    {
        // The state is an index into StateSprites, and the caller takes 0 as locked, 1 as
        // collectable and 2 as collected. The array must keep that order, as it decides both the
        // object's name and its picture.
        var mark = UITemplateParts.Child(front, "Mark" + UIGoldenChallengeMainRewardListSlot.StateSprites[state], new Vector2(136f, 0f)).AddComponent<UISprite>();
        mark.SetDimensions(26, 26);
        mark.Depth = 6;
        mark.SpriteName = UIGoldenChallengeMainRewardListSlot.StateSprites[state];
        UICostIconAtlas.Attach(mark);
        // The three marks share one spot, so they start hidden until the reward's state is known.
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }

    // A gauge standing up the row's left edge, filling upwards, with the rung's win count beside it.
    private static (UIProgressBar Bar, UILabel Label) _Gauge(Transform row, string name)
    {
        // Centred at x = -268 in a row 560 wide, which puts the gauge 7 units inside the left edge
        // at -280. A row's gauges share this place, so one at most should be active.
        var holder = UITemplateParts.Child(row, name, new Vector2(-268f, 0f));
        // At 40 high in rows 42 apart, the gauges of neighbouring rows are only 2 apart and read
        // as one line up the ladder.
        var track = UITemplateParts.Box(holder.Transform, "Track", 10, 40, Track, 4);
        // Starts at the track's lower end, 20 below its centre. With the bottom pivot set next, a
        // half-full gauge covers y = -20 to 0.
        var fill = UITemplateParts.Box(holder.Transform, "Fill", 10, 40, Gold, 5, new Vector2(0f, -20f));
        fill.Pivot = UIPivot.Bottom;
        var bar = holder.AddComponent<UIProgressBar>();
        bar.BackgroundWidget = track;
        bar.ForegroundWidget = fill;
        bar.FillDirection = UIProgressBarDirection.BottomToTop;
        var label = UITemplateParts.Label(holder.Transform, "Wins", string.Empty, 18, Gold, 5, new Vector2(40f, 0f), 50, 30);
        holder.SetActive(false);
        return (bar, label);
    }

    // A life icon and its loss: it swells and shrinks away.
    private static (SceneObject Icon, ClipPlayer Loss) _Life(Transform parent, string name, Vector2 at)
    {
        // The clip takes the scale from 1 to 1.6 at 0.2 seconds and to 0 at 0.6. Unlike the pulse
        // it does not return to 1, so an icon that is to be seen again after its loss needs its
        // scale restored.
        var icon = UITemplateParts.Box(parent, name, 24, 24, Color.FromBytes(220, 60, 60), 3, at);
        var loss = new AnimationClip("GoldenChallengeLifeLoss", 0.6f)
            .AddCurve(new CurveBinding(string.Empty, CurveTarget.ScaleX), _Curve((0f, 1f), (0.2f, 1.6f), (0.6f, 0f)))
            .AddCurve(new CurveBinding(string.Empty, CurveTarget.ScaleY), _Curve((0f, 1f), (0.2f, 1.6f), (0.6f, 0f)));
        var player = icon.SceneObject.AddComponent<ClipPlayer>();
        player.AddClip(loss);
        player.DefaultClip = loss;
        // The loss must wait for a call: played on opening, it would shrink lives the player still
        // has.
        player.PlayAutomatically = false;
        return (icon.SceneObject, player);
    }

    /// <summary>
    /// Swells the target to the given scale at half time and back to 1 at the end, equally in both
    /// directions. With 0.6 seconds and a scale of 1.5 the keys are 1 at 0, 1.5 at 0.3 and 1 at
    /// 0.6. The duration must be above zero, or the three keys would fall on the same moment.
    /// </summary>
    private static ClipPlayer _Pulse(SceneObject target, string name, float seconds, float scale)
    {
        var clip = new AnimationClip(name, seconds)
            .AddCurve(new CurveBinding(string.Empty, CurveTarget.ScaleX), _Curve((0f, 1f), (seconds / 2f, scale), (seconds, 1f)))
            .AddCurve(new CurveBinding(string.Empty, CurveTarget.ScaleY), _Curve((0f, 1f), (seconds / 2f, scale), (seconds, 1f)));
        var player = target.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        player.DefaultClip = clip;
        player.PlayAutomatically = false;
        return player;
    }

    /// <summary>
    /// The question is fixed text, while the two lines under it start empty and are kept in fields
    /// so that the popup can fill them for the run at hand.
    /// </summary>
    private static SceneObject _FinishGame(EngineHost host)
    {
        var finish = UITemplateParts.Root<PanelPopupGoldenChallengeFinishGame>(host, "PanelPopupGoldenChallengeFinishGame", 80);
        var t = finish.Transform;
        UITemplateParts.DimmedFrame(t, 540, 340, Band);
        UITemplateParts.Label(t, "Desc1", UITemplateParts.Term("PanelPopupGoldenChallengeFinishGame_Desc1", "Finish this run?"), 26, Text, 3, new Vector2(0f, 90f), 480, 60);
        finish.labelDesc2 = UITemplateParts.Label(t, "Desc2", string.Empty, 22, Gold, 3, new Vector2(0f, 30f), 480, 50);
        finish.labelUnclaimed = UITemplateParts.Label(t, "Unclaimed", string.Empty, 20, Text, 3, new Vector2(0f, -25f), 480, 50);
        finish.btnOk = UITemplateParts.Button(t, "BtnOk", UITemplateParts.Term("Common_OK", "OK"), UIStyleRole.Primary, 4, new Vector2(100f, -100f));
        finish.btnCancel = UITemplateParts.Button(t, "BtnCancel", UITemplateParts.Term("Common_Cancel", "Cancel"), UIStyleRole.Secondary, 4, new Vector2(-100f, -100f));
        return finish.SceneObject;
    }

    /// <summary>
    /// Nothing here depends on the run, so the button is the one widget kept in a field. The 12 in
    /// the title is fixed text, as it is on the help page, and does not follow a change to the
    /// number of wins needed.
    /// </summary>
    private static SceneObject _Complete(EngineHost host)
    {
        var complete = UITemplateParts.Root<PanelPopupGoldenChallengeComplete>(host, "PanelPopupGoldenChallengeComplete", 80);
        var t = complete.Transform;
        UITemplateParts.DimmedFrame(t, 540, 320, Band);
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("GoldenChallenge_Complete_Title", "12 wins!"), 36, Gold, 3, new Vector2(0f, 70f), 480, 50);
        UITemplateParts.Label(t, "Desc", UITemplateParts.Term("GoldenChallenge_Complete_Desc", "You completed the golden challenge."), 24, Text, 3, new Vector2(0f, 0f), 480, 60);
        complete.btnOK = UITemplateParts.Button(t, "BtnOK", UITemplateParts.Term("Common_OK", "OK"), UIStyleRole.Primary, 4, new Vector2(0f, -100f));
        return complete.SceneObject;
    }
}
