using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using Stat = GolfGame.Game.RefData.CommonDefine.ClubStatTypes;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The equipment screens' templates, a factory each: the equipment screen (tabs, the club and ball left areas, the
/// club and ball lists with their entry templates, the comparison, the slot picker and the locked-slot tip) and the
/// club level-up popup (stat rows, card bar, skills, buttons, currencies, clips and sounds).
/// </summary>
public static partial class EquipTemplates
{
    /// <summary>The equipment screen's path.</summary>
    public const string PanelEquipPath = "UI/PanelEquip";

    /// <summary>The level-up popup's path.</summary>
    public const string PanelPopupEquipLvUpPath = "UI/PanelPopupEquipLvUp";

    /// <summary>The equipment screen's own depth: above the home screen, below the tab and top bars.</summary>
    public const int PanelEquipDepth = 5;

    /// <summary>The club-type tabs, in bar order after the ball tab.</summary>
    public static readonly Galloran.Shared.EClubType[] ClubTabs =
    [
        Galloran.Shared.EClubType.Driver, Galloran.Shared.EClubType.Wood, Galloran.Shared.EClubType.LongIron, Galloran.Shared.EClubType.ShortIron,
        Galloran.Shared.EClubType.Wedge, Galloran.Shared.EClubType.RoughIron, Galloran.Shared.EClubType.SandWedge, Galloran.Shared.EClubType.Putter,
    ];

    /// <summary>The stat rows, in display order.</summary>
    public static readonly Stat[] StatRows = [Stat.Power, Stat.Accuracy, Stat.TopSpin, Stat.BackSpin, Stat.SideSpin, Stat.GuideLine, Stat.Curl];

    private static readonly Color Back = Color.FromBytes(28, 36, 54);
    private static readonly Color Panel = Color.FromBytes(40, 52, 76);
    private static readonly Color Cell = Color.FromBytes(58, 72, 102);
    private static readonly Color Dark = Color.FromBytes(18, 22, 32);
    private static readonly Color Track = Color.FromBytes(22, 28, 40);
    private static readonly Color Accent = Color.FromBytes(236, 170, 40);
    private static readonly Color Go = Color.FromBytes(46, 160, 67);
    private static readonly Color Grey = Color.FromBytes(96, 100, 112);
    private static readonly Color Warn = Color.FromBytes(200, 70, 50);
    private static readonly Color NextBar = Color.FromBytes(90, 200, 110);
    private static readonly Color CurrBar = Color.FromBytes(80, 150, 240);
    private static readonly Color MaxBar = Color.FromBytes(70, 76, 96);
    private static readonly Color Text = Color.FromBytes(220, 226, 235);
    private static readonly Color[] Grades =
    [
        Color.FromBytes(150, 150, 150), Color.FromBytes(60, 140, 230), Color.FromBytes(160, 80, 220), Color.FromBytes(240, 160, 30),
    ];

    /// <summary>Registers both templates on <paramref name="host"/>, replacing the stand-ins at their paths.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(PanelEquipPath, BuildEquip);
        host.Templates.Register(PanelPopupEquipLvUpPath, BuildLvUp);
        SponsorTemplates.Register(host);
        RegisterInfo(host);
        SponsorEntryTemplates.Register(host);
        CaddieTemplates.Register(host);
    }

    private static TermText Term(string term, string fallback) => UITemplateParts.Term(term, fallback);

    private static UILabel Label(Transform parent, string name, TermText text, int size, int depth, Vector2 pos, int width = 200, int height = 28, Color? color = null) =>
        UITemplateParts.Label(parent, name, text, size, color ?? Text, depth, pos, width, height);

    // A bar is a holder with its track and its fill side by side: a widget's alpha carries to its children, so a
    // see-through track must not hold the fill.
    private static UIProgressBar Bar(Transform parent, string name, int width, int height, Color fore, int depth, Vector2 pos, Color? track = null)
    {
        var holder = UITemplateParts.Child(parent, name, pos);
        var back = UITemplateParts.Box(holder.Transform, "Track", width, height, track ?? Track, depth);
        var fg = UITemplateParts.Box(holder.Transform, "Fore", width, height, fore, depth + 1, new Vector2(-width / 2f, 0f));
        fg.Pivot = UIPivot.Left;
        var bar = holder.AddComponent<UIProgressBar>();
        bar.BackgroundWidget = back;
        bar.ForegroundWidget = fg;
        return bar;
    }

    // Three overlaid bars: the highest level at the back, then the next level, then the current one.
    private static (UIProgressBar Curr, UIProgressBar Next, UIProgressBar Max) Bars(Transform parent, string name, int width, int height, int depth, Vector2 pos)
    {
        var max = Bar(parent, name + "Max", width, height, MaxBar, depth, pos);
        var next = Bar(parent, name + "Next", width, height, NextBar, depth + 2, pos, new Color(0f, 0f, 0f, 0f));
        var curr = Bar(parent, name + "Curr", width, height, CurrBar, depth + 4, pos, new Color(0f, 0f, 0f, 0f));
        return (curr, next, max);
    }

    internal static UIEquipGradeObject Grade(Transform parent, string name, int width, int height, int depth, Vector2 pos, int labelSize = 16, int labelHeight = 0)
    {
        var obj = UITemplateParts.Child(parent, name, pos);
        var grade = obj.AddComponent<UIEquipGradeObject>();
        for (int i = 0; i < Grades.Length; i++)
            grade.m_listGradeObjects.Add(UITemplateParts.Box(obj.Transform, $"Grade{i + 1}", width, height, labelSize > 1 ? Shade(Grades[i]) : Grades[i], depth).SceneObject);
        grade.m_labelGrade = Label(obj.Transform, "Label", "", labelSize, depth + 1, default, width + 40, labelHeight > 0 ? labelHeight : height);
        // A grade strip of labelSize 1 is a coloured line without words: its label keeps the grade's text and stays
        // hidden. Hidden by its object, not its alpha, since setting the grade's colour gives the label a whole alpha.
        if (labelSize <= 1)
            grade.m_labelGrade.SceneObject.SetActive(false);
        return grade;
    }

    /// <summary>
    /// A grade badge set by its grade alone (no text of its own): each grade's badge carries the grade's translated
    /// word in the grade's colour, so the badge reads as "Rare" and not as a coloured pill.
    /// </summary>
    internal static UIEquipGradeObject NamedGrade(Transform parent, string name, int width, int height, int depth, Vector2 pos, int labelSize)
    {
        var obj = UITemplateParts.Child(parent, name, pos);
        var grade = obj.AddComponent<UIEquipGradeObject>();
        for (int i = 0; i < Grades.Length; i++)
        {
            var badge = UITemplateParts.Box(obj.Transform, $"Grade{i + 1}", width, height, Shade(Grades[i]), depth);
            Label(badge.Transform, "Word", Term(UIUtility.GetGradeTerm(i + 1), ""), labelSize, depth + 1, default, width - 8, height, Grades[i]);
            grade.m_listGradeObjects.Add(badge.SceneObject);
        }
        return grade;
    }

    private static SceneObject Button(Transform parent, string name, TermText text, Color color, int depth, Vector2 pos, int width = 140, int height = 44) =>
        UITemplateParts.Button(parent, name, text, color, depth, pos, width, height);

    // Skill chips narrower than this stack their name under the icon and level instead of beside them.
    private const int NarrowSkillCard = 160;

    // Skill chips at least this tall print their description under the name on two lines of their own.
    private const int TallSkillCard = 56;

    internal static UISkillInfo SkillCard(Transform parent, string name, int depth, Vector2 pos, int width = 300, int height = 36)
    {
        var back = UITemplateParts.Box(parent, name, width, height, Cell, depth, pos);
        var card = back.SceneObject.AddComponent<UISkillInfo>();
        var t = back.Transform;
        card.m_objNone = Label(t, "None", Term("Equip_NoSkill", "No skill"), 16, depth + 1, default, width - 10).SceneObject;
        var root = UITemplateParts.Child(t, "Root");
        card.m_objRoot = root;
        var r = root.Transform;
        card.m_objUnLock = UITemplateParts.Child(r, "Unlock");
        var normal = UITemplateParts.Child(r, "Normal");
        card.m_objNormalSkill = normal;
        var global = UITemplateParts.Child(r, "Global");
        card.m_objGlobalSkill = global;
        if (width < NarrowSkillCard)
        {
            // A chip too narrow for the row: the icon and level above, the name across the whole chip below, no description.
            card.m_textureIcon = UITemplateParts.Box(r, "Icon", 16, 16, Accent, depth + 1, new Vector2(-width / 2f + 12f, 9f));
            card.m_labelLevel = Label(r, "Level", "", 12, depth + 2, new Vector2(9f, 9f), width - 26, 16);
            card.m_labelDescName = Label(normal.Transform, "Name", "", 14, depth + 2, new Vector2(0f, -8f), width - 8, 18);
            card.m_labelDescString = Label(normal.Transform, "Desc", "", 12, depth + 2, default, width - 8, 16);
            card.m_labelGlobalName = Label(global.Transform, "Name", "", 14, depth + 2, new Vector2(0f, -8f), width - 8, 18);
            card.m_labelGlobalDescString = Label(global.Transform, "Desc", "", 12, depth + 2, default, width - 8, 16);
            card.m_labelDescString.SceneObject.SetActive(false);
            card.m_labelGlobalDescString.SceneObject.SetActive(false);
        }
        else if (height >= TallSkillCard)
        {
            // A chip too narrow for the row at the type's floor: the icon, the name and the level across the top, the
            // description across the whole chip below on up to two lines.
            float top = (height / 2f) - 15f;
            card.m_textureIcon = UITemplateParts.Box(r, "Icon", 16, 16, Accent, depth + 1, new Vector2((-width / 2f) + 11f, top));
            const int levelWidth = 50;
            card.m_labelLevel = Label(r, "Level", "", 14, depth + 2, new Vector2((width / 2f) - 3f - (levelWidth / 2f), top), levelWidth, 18);
            int nameWidth = width - 22 - levelWidth - 5;
            var nameAt = new Vector2((-width / 2f) + 22f + (nameWidth / 2f), top);
            var descAt = new Vector2(0f, top - 27f);
            card.m_labelDescName = Label(normal.Transform, "Name", "", 14, depth + 2, nameAt, nameWidth, 18);
            card.m_labelDescString = Label(normal.Transform, "Desc", "", 14, depth + 2, descAt, width - 10, 36);
            card.m_labelGlobalName = Label(global.Transform, "Name", "", 14, depth + 2, nameAt, nameWidth, 18);
            card.m_labelGlobalDescString = Label(global.Transform, "Desc", "", 14, depth + 2, descAt, width - 10, 36);
        }
        else
        {
            // The icon and level at the left; the name above its description in the rest of the row, each shrunk to fit.
            card.m_textureIcon = UITemplateParts.Box(r, "Icon", 28, 28, Accent, depth + 1, new Vector2(-width / 2f + 20f, 0f));
            card.m_labelLevel = Label(r, "Level", "", 14, depth + 2, new Vector2(-width / 2f + 62f, 0f), 52);
            const float textX = 43f;
            int textWidth = width - 98;
            card.m_labelDescName = Label(normal.Transform, "Name", "", 15, depth + 2, new Vector2(textX, 8f), textWidth, 18);
            card.m_labelDescString = Label(normal.Transform, "Desc", "", 12, depth + 2, new Vector2(textX, -9f), textWidth, 16);
            card.m_labelGlobalName = Label(global.Transform, "Name", "", 15, depth + 2, new Vector2(textX, 8f), textWidth, 18);
            card.m_labelGlobalDescString = Label(global.Transform, "Desc", "", 12, depth + 2, new Vector2(textX, -9f), textWidth, 16);
        }
        var locked = UITemplateParts.Box(r, "Locked", width, height, new Color(0f, 0f, 0f, 0.55f), depth + 3);
        card.objLocked = locked.SceneObject;
        var unlockInfo = UITemplateParts.Child(r, "UnlockInfo");
        card.m_objUnlockInfoSkill = unlockInfo;
        card.m_labelDescUnlockInfo = width < NarrowSkillCard
            ? Label(unlockInfo.Transform, "Text", "", 12, depth + 4, default, width - 8, 32)
            : height >= TallSkillCard
                ? Label(unlockInfo.Transform, "Text", "", 14, depth + 4, default, width - 10, height - 8)
                : Label(unlockInfo.Transform, "Text", "", 14, depth + 4, new Vector2(43f, 0f), width - 98);
        card.m_aniclipUnlockSkill = Pulse("SkillUnlock", 0.3f);
        card.m_aniclipSkillLevelUp = Pulse("SkillLevelUp", 0.3f);
        back.SceneObject.AddComponent<ClipPlayer>();
        return card;
    }

    /// <summary>A short swell of the object's scale, used by the templates' clips.</summary>
    public static AnimationClip Pulse(string name, float length, float peak = 1.08f)
    {
        var curve = new AnimationCurve([new Keyframe(0f, 1f), new Keyframe(length / 2f, peak), new Keyframe(length, 1f)]);
        return new AnimationClip(name, length)
            .AddCurve(new CurveBinding(string.Empty, CurveTarget.ScaleX), curve)
            .AddCurve(new CurveBinding(string.Empty, CurveTarget.ScaleY), curve);
    }

    /// <summary>A short sound of silence standing in for the screens' effects until the sound bundle has them.</summary>
    public static AudioClip Sound(string name, float seconds = 0.3f) => AudioClip.Silence(name, seconds);

    // The badge behind a grade-coloured label: the grade's colour, darkened.
    private static Color Shade(Color c) => new(c.R * 0.35f, c.G * 0.35f, c.B * 0.35f, 1f);

    /// <summary>The name of a club stat; a label built from it follows each change of language.</summary>
    internal static TermText StatName(Stat stat) => Term(UIUtility.GetEquipStatTerm(stat), stat.ToString());
}
