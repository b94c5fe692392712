/*
 * Builds the templates of the item information and reward list popups, and the pieces they share
 * with other popups of this class. _RegisterInfo ties each path to its builder, and a builder
 * makes the root, adds the widgets and stores them in the popup component's fields. Labels for run
 * data are created empty, so the builders need no run or reward to work with. _StatBars,
 * _EquippedRow and _RewardSlot return filled holders that the calling builder keeps.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

// The information popups: a run's item (stand picture, name, level, grade, stat bars, skills) and the reward list
// (a grid of rewards and the final one apart); the places of the row of chosen items and the stat bars they share.
public static partial class GoldenChallengeTemplates
{
    /// <summary>The item information's path.</summary>
    public const string EquipInfoPath = "UI/PanelPopupGoldenChallengeEquipInfo";

    /// <summary>The reward list's path.</summary>
    public const string RewardInfoPath = "UI/PanelPopupGoldenChallengeRewardInfo";

    /// <summary>
    /// This order must match GoldenChallengeStatBars.Order: the name in row i comes from here, but
    /// Set writes the number and bar in row i from Order. A difference would put a stat's value
    /// beside another stat's name.
    /// </summary>
    private static readonly RefData.CommonDefine.ClubStatTypes[] s_Stats =
    [
        RefData.CommonDefine.ClubStatTypes.Power, RefData.CommonDefine.ClubStatTypes.Accuracy, RefData.CommonDefine.ClubStatTypes.TopSpin, RefData.CommonDefine.ClubStatTypes.BackSpin,
        RefData.CommonDefine.ClubStatTypes.SideSpin, RefData.CommonDefine.ClubStatTypes.GuideLine, RefData.CommonDefine.ClubStatTypes.Curl,
    ];

    private static readonly Color Track = Color.FromBytes(30, 22, 6);
    private static readonly Color Fill = Color.FromBytes(236, 170, 40);

    /// <summary>
    /// Passes the builder methods themselves, each with the path constant it belongs to.
    /// </summary>
    private static void _RegisterInfo(EngineHost host)
    {
        host.Templates.Register(EquipInfoPath, _EquipInfo);
        host.Templates.Register(RewardInfoPath, _RewardInfo);
    }

    /// <summary>
    /// Club and ball have separate roots at the same place inside one frame. The club's side is
    /// left active and the ball's is switched off at the end, so the two never overlap in the fresh
    /// template.
    /// </summary>
    private static SceneObject _EquipInfo(EngineHost host)
    {
        var info = UITemplateParts.Root<PanelPopupGoldenChallengeEquipInfo>(host, "PanelPopupGoldenChallengeEquipInfo", 90);
        var t = info.Transform;
        UITemplateParts.DimmedFrame(t, 560, 780, Band);
        info.btnX = UITemplateParts.CloseButton(t, "BtnX", UIStyleRole.Secondary, 4, new Vector2(245f, 355f), 50, 50);

        var club = UITemplateParts.Child(t, "ClubRoot");
        info.clubRoot = club;
        var c = club.Transform;
        info.labelClubItemName = UITemplateParts.Label(c, "Name", string.Empty, 28, Gold, 3, new Vector2(0f, 340f), 400, 40);
        info.labelClubItemLv = UITemplateParts.Label(c, "Level", string.Empty, 22, Text, 3, new Vector2(-180f, 298f), 120, 30);
        info.clubGrade = EquipTemplates.Grade(c, "Grade", 100, 24, 3, new Vector2(170f, 298f));
        info.objClubRenderTexture = _Stand(c, "ClubStand", 500, 170, new Vector2(0f, 190f));
        // Seven rows in steps of 30 run from y = 70 down to y = -110, which leaves the space from
        // there to the first skill card at -200 free.
        info.statBars = _StatBars(c, new Vector2(0f, 70f), 30f, 3);
        info.clubSkillInfo_1 = EquipTemplates.SkillCard(c, "ClubSkill1", 3, new Vector2(0f, -200f), 480);
        info.clubSkillInfo_2 = EquipTemplates.SkillCard(c, "ClubSkill2", 3, new Vector2(0f, -244f), 480);
        info.clubSkillInfo_3 = EquipTemplates.SkillCard(c, "ClubSkill3", 3, new Vector2(0f, -288f), 480);

        var ball = UITemplateParts.Child(t, "BallRoot");
        info.ballRoot = ball;
        var b = ball.Transform;
        info.labelBallItemName = UITemplateParts.Label(b, "Name", string.Empty, 28, Gold, 3, new Vector2(0f, 340f), 400, 40);
        info.ballGrade = EquipTemplates.Grade(b, "Grade", 100, 24, 3, new Vector2(170f, 298f));
        info.objballRenderTexture = _Stand(b, "BallStand", 300, 260, new Vector2(0f, 130f));
        // The ball has no stat bars, so its skill cards start higher than the club's, with the
        // same step of 44.
        info.ballSkillInfo_1 = EquipTemplates.SkillCard(b, "BallSkill1", 3, new Vector2(0f, -60f), 480);
        info.ballSkillInfo_2 = EquipTemplates.SkillCard(b, "BallSkill2", 3, new Vector2(0f, -104f), 480);
        info.ballSkillInfo_3 = EquipTemplates.SkillCard(b, "BallSkill3", 3, new Vector2(0f, -148f), 480);
        ball.SetActive(false);
        return info.SceneObject;
    }

    // The picture of the lobby's stand: a texture the stand renders into, and the area a press and drag turns it by.
    private static UITexture _Stand(Transform parent, string name, int width, int height, Vector2 at)
    {
        // Depth 2 keeps the picture below the labels, which are at depth 3.
        var stand = UITemplateParts.Box(parent, name, width, height, Color.FromBytes(18, 14, 6), 2, at);
        stand.SceneObject.AddComponent<BoxColliderUI>();
        return stand;
    }

    /// <summary>
    /// Seven rows of a stat's name, bar and number, from <paramref name="top"/> down by <paramref name="step"/>,
    /// <paramref name="width"/> wide, the names taking <paramref name="nameShare"/> of the width.
    /// </summary>
    private static GoldenChallengeStatBars _StatBars(Transform parent, Vector2 top, float step, int depth, int width = 460, int size = 16, float nameShare = 0.35f)
    {
        // The holder has room for seven bars and labels. With fewer rows some labels would stay
        // null and Set would then do nothing; with more, the writes below would run past the
        // arrays.
        var bars = new GoldenChallengeStatBars();
        // The bar takes what is left after the name, the number (a fifth of the width) and two
        // gaps of 5. For the defaults, 460 wide gives 161 for the name, 92 for the number and 197
        // for the bar.
        float nameWidth = width * nameShare, numWidth = width * 0.2f, barWidth = width - nameWidth - numWidth - 10f;
        // Each x is the centre of its column, measured from the row's centre. For a width of 460
        // they are -149.5, 34.5 and 184, so the bar reaches from -64 to 133 with a gap of 5 on
        // both sides.
        float nameX = (-width / 2f) + (nameWidth / 2f), barX = (-width / 2f) + nameWidth + 5f + (barWidth / 2f), numX = (width / 2f) - (numWidth / 2f);
        for (int i = 0; i < s_Stats.Length; i++)
        {
            // Row 0 stands at the top itself; with a step of 30, row 3 stands 90 below it.
            var at = top + new Vector2(0f, -i * step);
            UITemplateParts.Label(parent, "StatName" + i, EquipTemplates.StatName(s_Stats[i]), size, Text, depth, at + new Vector2(nameX, 0f), (int)nameWidth, (int)step);
            var holder = UITemplateParts.Child(parent, "StatBar" + i, at + new Vector2(barX, 0f));
            // The bar is 40 percent of the step high, 12 for a step of 30. The lower limit of 6
            // takes over for steps under 15, so that tight rows still show a visible bar.
            int barHeight = Math.Max(6, (int)(step * 0.4f));
            var back = UITemplateParts.Box(holder.Transform, "Track", (int)barWidth, barHeight, Track, depth);
            // Placed at the track's left end and given a left pivot on the next line, so the fill
            // grows to the right from there. A centred pivot would make it spread both ways from
            // that end.
            var fore = UITemplateParts.Box(holder.Transform, "Fore", (int)barWidth, barHeight, Fill, depth + 1, new Vector2(-barWidth / 2f, 0f));
            fore.Pivot = UIPivot.Left;
            var bar = holder.AddComponent<UIProgressBar>();
            bar.BackgroundWidget = back;
            bar.ForegroundWidget = fore;
            bars.bars[i] = bar;
            // The number starts empty and is written by GoldenChallengeStatBars.Set, which uses
            // the same index.
            bars.labels[i] = UITemplateParts.Label(parent, "StatNum" + i, string.Empty, size, Gold, depth, at + new Vector2(numX, 0f), (int)numWidth, (int)step);
        }
        return bars;
    }

    /// <summary>A place of the row of chosen items: a button holding the icon, the name, the level and the grade.</summary>
    private static UIGoldenChallengeSelectClubEquippedClub _Equipped(Transform parent, string name, Vector2 at, int width, int height, int depth)
    {
        // The button's own caption is empty because the name, level and grade are separate
        // children, drawn at higher depths than the button.
        var button = UITemplateParts.Button(parent, name, string.Empty, UIStyleRole.Secondary, depth, at, width, height, Slot);
        var bt = button.Transform;
        // A square icon 3 units inside the button's left end. For a place 192 by 40 it is 34 wide
        // and centred at x = -76; the name then starts at -58, clear of it.
        var icon = _Icon(bt, "Icon", height - 6, new Vector2((-width / 2f) + (height / 2f), 0f), depth + 2);
        var place = new UIGoldenChallengeSelectClubEquippedClub
        {
            btn = button,
            clubTexture = icon,
            labelName = UITemplateParts.Label(bt, "Name", string.Empty, 16, Text, depth + 2, new Vector2(height / 2f - 4f, 6f), width - height - 4, 20),
            clubLevel = UITemplateParts.Label(bt, "Level", UIGoldenChallengeSelectClubEquippedClub.EMPTY_LEVEL, 13, Gold, depth + 2, new Vector2(height / 2f - 30f, -11f), 70, 16),
            gradeObject = EquipTemplates.Grade(bt, "Grade", 50, 14, depth + 1, new Vector2(width / 2f - 30f, -11f), 11),
        };
        var player = button.AddComponent<ClipPlayer>();
        // It starts and ends at rest: an emptied place is rewound to the first frame.
        var clip = new AnimationClip("GoldenChallengeEquipAppear", 0.35f)
            .AddCurve(new CurveBinding("", CurveTarget.ScaleX), _Curve((0f, 1f), (0.12f, 1.2f), (0.35f, 1f)))
            .AddCurve(new CurveBinding("", CurveTarget.ScaleY), _Curve((0f, 1f), (0.12f, 1.2f), (0.35f, 1f)));
        player.AddClip(clip);
        player.DefaultClip = clip;
        // Without this the clip could play as soon as the popup appears; it is meant to be started
        // through place.anim.
        player.PlayAutomatically = false;
        place.anim = player;
        return place;
    }

    /// <summary>
    /// Turns (time, value) pairs into keyframes in the order given. Nothing is sorted here, so
    /// callers list the times in rising order.
    /// </summary>
    private static AnimationCurve _Curve(params (float Time, float Value)[] keys) => new([.. keys.Select(k => new Keyframe(k.Time, k.Value))]);

    /// <summary>The nine places in kind order (driver first, ball last), three to a line.</summary>
    private static UIGoldenChallengeSelectClubEquippedClub[] _EquippedRow(Transform parent, float top, float lineStep, int depth)
    {
        // The main popup reads indexes 0 to 8 of this array, so the count must not fall below
        // nine.
        var row = new UIGoldenChallengeSelectClubEquippedClub[GoldenChallengeManager.FULL_EQUIP_COUNT];
        // Integer division gives the line and the remainder the column: with top 290 and step 44,
        // place 4 is in the middle column at y = 246. Its height is then 40, the step less a gap
        // of 4, and from a step of 50 up it stays at 48.
        for (int i = 0; i < row.Length; i++)
            row[i] = _Equipped(parent, "Equipped" + i, new Vector2(-200f + (i % 3 * 200f), top - (i / 3 * lineStep)), 192, lineStep >= 50f ? 48 : (int)lineStep - 4, depth);
        return row;
    }

    private static SceneObject _RewardInfo(EngineHost host)
    {
        var info = UITemplateParts.Root<PanelPopupGoldenChallengeRewardInfo>(host, "PanelPopupGoldenChallengeRewardInfo", 90);
        var t = info.Transform;
        UITemplateParts.DimmedFrame(t, 580, 820, Band);
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("GoldenChallenge_RewardInfo_Title", "Golden challenge rewards"), 30, Gold, 3, new Vector2(0f, 370f), 440, 44);
        info.btnX = UITemplateParts.CloseButton(t, "BtnX", UIStyleRole.Secondary, 4, new Vector2(255f, 375f), 50, 50);
        // The grid starts at x = -180 and has four columns of 120, so the column centres end at x
        // = 180 and a full line is centred in the frame.
        var grid = UITemplateParts.Child(t, "Grid", new Vector2(-180f, 290f)).AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Horizontal;
        grid.MaxPerLine = 4;
        grid.CellWidth = 120f;
        grid.CellHeight = 124f;
        info.rewardListGrid = grid;
        // At 112 by 116 in cells of 120 by 124, neighbouring slots keep a gap of 8 both ways.
        var template = _RewardSlot<UIGoldenChallengeRewardInfoListSlot>(grid.Transform, "RewardBase", 112, 116, 0.5f, 4);
        info.rewardBaseItem = template;
        // Built by the same method as the list's slot but outside the grid, so the grid's layout
        // does not move it. Asking for the derived type gives access to its button field below.
        var final = _RewardSlot<UIGoldenChallengeFinalRewardSlot>(t, "FinalReward", 300, 190, 0.6f, 4, new Vector2(0f, -270f));
        // The slot is its own button, and the collider added next makes its whole frame the area
        // to press.
        final.btnFinalRewardSlot = final.SceneObject;
        final.SceneObject.AddComponent<BoxColliderUI>();
        info.finalRewardSlot = final;
        return info.SceneObject;
    }

    // A reward's slot: its frame, the four pictures (only one shown) drawn at a scale that fits the pictures' sizes in
    // the frame, the amount, the grade and the win count.
    private static T _RewardSlot<T>(Transform parent, string name, int width, int height, float pictureScale, int depth, Vector2 at = default)
        where T : UIGoldenChallengeRewardInfoListSlot, new()
    {
        // The slot component sits on the frame's own object, so moving, hiding or copying the
        // frame takes the slot with it.
        var frame = UITemplateParts.Box(parent, name, width, height, Slot, depth, at);
        var slot = frame.SceneObject.AddComponent<T>();
        var f = frame.Transform;
        var pictures = UITemplateParts.Child(f, "Pictures", new Vector2(0f, 8f));
        // The scale is on the shared parent, so it applies to the five pictures alike and leaves
        // the amount, wins and grade, which hang on the frame, at full size.
        pictures.Transform.LocalScale = new Vector3(pictureScale, pictureScale, 1f);
        // Divides by the scale so that a picture ends up about 70 percent of the slot's height
        // after scaling. A height of 116 at scale 0.5 gives a side of 162, seen as 81; a height of
        // 190 at 0.6 gives 221, seen as about 133. A scale of 0 is not allowed for.
        int side = (int)(height / pictureScale * 0.7f);
        UITexture Picture(string n)
        {
            var p = UITemplateParts.Child(pictures.Transform, n).AddComponent<UITexture>();
            p.SetDimensions(side, side);
            p.Depth = depth + 1;
            // The pictures lie on the same spot, so they start hidden and the one that fits the
            // reward has to be switched on.
            p.SceneObject.SetActive(false);
            return p;
        }
        slot.itemCostume = Picture("ItemCostume");
        slot.itemCardPack = Picture("ItemCardPack");
        slot.itemClubHouse = Picture("ItemClubHouse");
        slot.itemClub = Picture("ItemClub");
        slot.itemBasic = Picture("ItemBasic");
        // A height over 150 selects the larger type: the final reward at 190 gets 26 here and 24
        // for the wins, while the list's slots at 116 get 16 for both.
        slot.labelBasic = UITemplateParts.Label(f, "Amount", string.Empty, height > 150 ? 26 : 16, Text, depth + 3, new Vector2(0f, -height / 2f + 14f), width - 8, 24);
        slot.labelGoldenChallengeWins = UITemplateParts.Label(f, "Wins", string.Empty, height > 150 ? 24 : 16, Gold, depth + 3, new Vector2(-width / 2f + 18f, height / 2f - 14f), 36, 22);
        slot.gradeBasic = EquipTemplates.Grade(f, "Grade", 46, 14, depth + 2, new Vector2(width / 2f - 28f, height / 2f - 12f), 11);
        return slot;
    }
}
