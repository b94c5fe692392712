using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Chests;

/// <summary>
/// The pieces the card-pack and the random-box openings build alike: the tap area, the counters, the pack and the
/// card face, the result strip and its result card, the choices, the flight layer, and the clips' common curves.
/// Each template keeps what differs (sizes, colours, the parts only one of them has) and puts the pieces on its own
/// popup's fields, in the order it always made them.
/// </summary>
internal static class OpenCardTemplateParts
{
    internal static readonly Color Back = Color.FromBytes(18, 24, 40);
    internal static readonly Color Frame = Color.FromBytes(44, 58, 92);
    internal static readonly Color Gold = Color.FromBytes(250, 200, 60);
    internal static readonly Color Go = Color.FromBytes(60, 160, 90);
    internal static readonly Color Skip = Color.FromBytes(90, 100, 130);
    private static readonly Color CounterBack = Color.FromBytes(30, 40, 64);
    private static readonly Color[] Grades = [Color.FromBytes(160, 170, 180), Color.FromBytes(70, 140, 230), Color.FromBytes(170, 80, 220), Color.FromBytes(240, 170, 40), Color.FromBytes(230, 70, 70)];

    /// <summary>The full-screen dim that takes the player's taps.</summary>
    internal static SceneObject TapArea(Transform root, Color dim)
    {
        var tap = UITemplateParts.Box(root, "Dim", 640, 960, dim, 0);
        tap.SceneObject.AddComponent<BoxColliderUI>();
        return tap.SceneObject;
    }

    /// <summary>The table along the top that the counters sit in.</summary>
    internal static UITable CounterTable(Transform root, int columns, out Transform parent)
    {
        var table = UITemplateParts.Child(root, "Currency", new Vector2(-300f, 440f));
        var layout = table.AddComponent<UITable>();
        layout.Columns = columns;
        layout.Padding = new Vector2(4f, 0f);
        parent = table.Transform;
        return layout;
    }

    /// <summary>
    /// One counter, <paramref name="width"/> wide, with the picture <paramref name="sprite"/> of what it counts, its
    /// figure and its hidden glow; the icon and the figure are placed from the counter's centre.
    /// </summary>
    internal static UILabelEffectButton Counter(Transform parent, string name, string sprite, Color text, int width, int icon, float iconX, int fontSize, float labelX, int labelWidth)
    {
        var box = UITemplateParts.Box(parent, name, width, 44, CounterBack, 5, new Vector2(width / 2f, -22f));
        var button = box.SceneObject.AddComponent<UILabelEffectButton>();
        UICostIconAtlas.Icon(box.Transform, "Icon", sprite, icon, icon, 6, new Vector2(iconX, 0f));
        button.m_label = UITemplateParts.Label(box.Transform, "Value", "0", fontSize, text, 7, new Vector2(labelX, 0f), labelWidth, 30);
        var glow = UITemplateParts.Box(box.Transform, "Effect", width + 10, 54, new Color(1f, 0.85f, 0.3f, 0.35f), 4);
        glow.SceneObject.SetActive(false);
        button.m_objEffect = glow.SceneObject;
        return button;
    }

    /// <summary>The pictures of the counters: each currency's own icon, the card piece for clubs and the shirt for costumes.</summary>
    internal static string CoinSprite => UIUtility.GetCostIconName(Galloran.Shared.ECostType.Coin);

    /// <inheritdoc cref="CoinSprite"/>
    internal static string GoldbarSprite => UIUtility.GetCostIconName(Galloran.Shared.ECostType.Cash);

    /// <inheritdoc cref="CoinSprite"/>
    internal static string CreditSprite => UIUtility.GetCostIconName(Galloran.Shared.ECostType.Credit);

    /// <inheritdoc cref="CoinSprite"/>
    internal static string FlagSprite => UIUtility.GetCostIconName(Galloran.Shared.ECostType.Flag);

    /// <inheritdoc cref="CoinSprite"/>
    internal static string EquipSprite => UIUtility.GetPicesIconName(false);

    /// <inheritdoc cref="CoinSprite"/>
    internal static string CostumeSprite => UIUtility.GetPicesIconName(true);

    /// <summary>The equipment and costume counters name themselves rather than count.</summary>
    internal static void NameButtons(UILabelEffectButton equip, UILabelEffectButton costume)
    {
        if (equip.m_label is not null)
            UITemplateParts.Show(equip.m_label, Term("OpenPack_Equip", "Clubs"));
        if (costume.m_label is not null)
            UITemplateParts.Show(costume.m_label, Term("OpenPack_Costume", "Costumes"));
    }

    /// <summary>The pack's body: its two pictures, the cards left, and the hidden back of the next card.</summary>
    internal static (UITexture Down, UITexture Up, UILabel Count, SceneObject BackNext) PackBody(Transform pack, Color cardBack)
    {
        var body = UITemplateParts.Child(pack, "Pack", new Vector2(0f, -40f));
        // The pack's lower and upper halves each show their half of the chest's one picture, meeting at the seam the
        // cards come out of: the chest reads once, whole, not twice.
        var down = UITemplateParts.Box(body.Transform, "PackDown", 240, 120, Frame, 2, new Vector2(0f, -60f));
        down.UVRect = new Rect(0f, 0f, 1f, 0.5f);
        var up = UITemplateParts.Box(body.Transform, "PackUp", 240, 120, Frame, 3, new Vector2(0f, 60f));
        up.UVRect = new Rect(0f, 0.5f, 1f, 0.5f);
        var count = UITemplateParts.Label(body.Transform, "Count", "", 26, Color.White, 4, new Vector2(0f, -170f), 200, 36);
        var backNext = UITemplateParts.Box(body.Transform, "CardBackNext", 200, 280, cardBack, 3, new Vector2(8f, 20f)).SceneObject;
        backNext.SetActive(false);
        return (down, up, count, backNext);
    }

    /// <summary>The upper half of a card face: the grade glow, the face, the framed grade, the picture and the name.</summary>
    internal static (UIOpenCardGradeObject Effect, UIEquipGradeObject Front, UITexture Item, UILabel Name) FaceTop(Transform card)
    {
        var effect = _GradeEffect(card);
        UITemplateParts.Box(card, "Face", 300, 440, Back, 10);
        // The grade's name stands under the thin grade bar, in a box of its own height so that it keeps its size.
        var front = EquipTemplates.Grade(card, "Front", 300, 10, 11, new Vector2(0f, 215f), 20, 28);
        front.m_labelGrade!.Transform.LocalPosition = new Vector3(0f, -24f, 0f);
        var item = UITemplateParts.Box(card, "Item", 150, 150, Color.White, 12, new Vector2(0f, 95f));
        var name = UITemplateParts.Label(card, "Name", "", 24, Color.White, 12, new Vector2(0f, 0f), 280, 32);
        return (effect, front, item, name);
    }

    /// <summary>The quantity on a card face, at <paramref name="y"/>.</summary>
    internal static UILabel FaceQuantity(Transform card, float y) =>
        UITemplateParts.Label(card, "Quantity", "", 28, Gold, 12, new Vector2(0f, y), 260, 34);

    /// <summary>The marks on a card face: new, the grade icon and the card-piece badge.</summary>
    internal static (SceneObject New, UIEquipGradeObject GradeIcon, UIEquipGradeObject Piece) FaceMarks(Transform card)
    {
        // The card is shown a little under its full size: the badge's word is large enough to stay over the type floor.
        var isNew = UITemplateParts.Badge(card, "New", Term("OpenPack_New", "NEW"), 13, new Vector2(-106f, 195f), 72, 32).SceneObject;
        var icon = GradeMarks(card, "GradeIcon", UIObjectRewardSprite.GradeSprite, 30, 30, 12, new Vector2(-120f, 150f));
        var piece = GradeMarks(card, "Piece", UIObjectRewardSprite.CardSprite, 34, 34, 12, new Vector2(-120f, 100f));
        return (isNew, icon, piece);
    }

    /// <summary>A grade badge of one picture of the icon atlas per grade, in the grade's colour.</summary>
    internal static UIEquipGradeObject GradeMarks(Transform parent, string name, string sprite, int width, int height, int depth, Vector2 at)
    {
        var holder = UITemplateParts.Child(parent, name, at);
        var marks = holder.AddComponent<UIEquipGradeObject>();
        for (int i = 0; i < Grades.Length; i++)
        {
            var mark = UICostIconAtlas.Icon(holder.Transform, $"Grade{i + 1}", sprite, width, height, depth);
            mark.Color = Grades[i];
            marks.m_listGradeObjects.Add(mark.SceneObject);
        }
        return marks;
    }

    /// <summary>The three skill widgets in a row at <paramref name="y"/>.</summary>
    internal static void Skills(Transform card, float y, List<UISkillInfo?> skills)
    {
        for (int i = 0; i < 3; i++)
            skills.Add(EquipTemplates.SkillCard(card, "Skill" + (i + 1), 13, new Vector2(-95f + i * 95f, y), 90));
    }

    private static UIOpenCardGradeObject _GradeEffect(Transform card)
    {
        var obj = UITemplateParts.Child(card, "GradeEffect");
        var effect = obj.AddComponent<UIOpenCardGradeObject>();
        for (int i = 0; i < Grades.Length; i++)
        {
            var glow = UITemplateParts.Box(obj.Transform, $"Grade{i + 1}", 340, 480, new Color(Grades[i].R, Grades[i].G, Grades[i].B, 0.45f), 9);
            effect.m_listEffectGradeObjects.Add(glow.SceneObject.AddComponent<Sim.EffectLifeTime>());
        }
        var currency = UITemplateParts.Box(obj.Transform, "Currency", 340, 480, new Color(Gold.R, Gold.G, Gold.B, 0.45f), 9);
        effect.m_CurrencyEffect = currency.SceneObject.AddComponent<Sim.EffectLifeTime>();
        return effect;
    }

    // The result strip's frame, which the clips show and hide.
    private const string StripBackName = "StripBack";

    /// <summary>
    /// The result strip: a clipped horizontal scroll view, <paramref name="stripWidth"/> wide, one panel above the
    /// popup's <paramref name="depth"/>, with its grid of <paramref name="cellWidth"/> cells and its scroll bar.
    /// </summary>
    internal static (UIScrollView ScrollView, UIGrid Grid, UIScrollBar ScrollBar) Strip(Transform root, int depth, int stripWidth, int cellWidth)
    {
        var view = UITemplateParts.Child(root, "Strip", new Vector2(0f, -300f));
        UITemplateParts.Box(root, StripBackName, stripWidth + 12, 140, Frame, 1, new Vector2(0f, -300f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = depth + 1;
        clip.Clipping = UIClipping.HardClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, stripWidth, 136f);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Horizontal;
        scroll.ContentPivot = UIPivot.Left;
        var list = UITemplateParts.Child(view.Transform, "Grid", new Vector2(-stripWidth / 2f + cellWidth / 2f, 0f));
        var grid = list.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Horizontal;
        grid.Sorting = UIGridSorting.Alphabetic;
        grid.CellWidth = cellWidth;
        grid.CellHeight = 130f;
        var bar = UITemplateParts.Child(root, "ScrollBar", new Vector2(0f, -378f)).AddComponent<UIScrollBar>();
        return (scroll, grid, bar);
    }

    /// <summary>The result card's tappable box; the template adds its slot.</summary>
    internal static UITexture ResultCardBox(Transform root)
    {
        var box = UITemplateParts.Box(root, "ResultCard", 88, 122, Back, 20);
        box.SceneObject.AddComponent<BoxColliderUI>();
        return box;
    }

    /// <summary>The result card's face: the framed grade, the picture, the quantity and the card-piece mark.</summary>
    internal static (UIEquipGradeObject Front, UITexture Item, UILabel Quantity, UIEquipGradeObject Piece) ResultCardFace(Transform card) =>
        (EquipTemplates.Grade(card, "Front", 88, 6, 21, new Vector2(0f, 58f), 1),
         UITemplateParts.Box(card, "Item", 64, 64, Color.White, 22, new Vector2(0f, 10f)),
         UITemplateParts.Label(card, "Quantity", "", 16, Gold, 23, new Vector2(0f, -44f), 86, 22),
         EquipTemplates.Grade(card, "Piece", 20, 12, 23, new Vector2(-30f, 42f), 1));

    /// <summary>The result card's hidden trail, shown while it flies.</summary>
    internal static SceneObject ResultCardTrail(Transform card)
    {
        var trail = UITemplateParts.Box(card, "Trail", 96, 130, new Color(1f, 0.9f, 0.5f, 0.4f), 19);
        trail.SceneObject.SetActive(false);
        return trail.SceneObject;
    }

    /// <summary>Gives the result card its drop clip, played by hand when the strip is put away, and hides the card as a template.</summary>
    internal static void ResultCardDrop(UITexture box)
    {
        var player = box.SceneObject.AddComponent<ClipPlayer>();
        var drop = new AnimationClip("ResultCardDrop", 0.35f)
            .AddCurve(new CurveBinding("", CurveTarget.PositionY), Ramp(0f, 0f, 0.35f, -260f))
            .AddCurve(new CurveBinding("", CurveTarget.ScaleX), Ramp(0f, 1f, 0.35f, 0.6f))
            .AddCurve(new CurveBinding("", CurveTarget.ScaleY), Ramp(0f, 1f, 0.35f, 0.6f));
        player.AddClip(drop);
        player.DefaultClip = drop;
        player.PlayAutomatically = false;
        box.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The skip button in its own group, which the clips show while cards are revealed. It stands in the top corner,
    /// clear of the end state's choices: a skip tapped as the last card lands must not land on a paid redraw or buy
    /// again, which take the skip's place the moment it hides.
    /// </summary>
    internal static SceneObject SkipButton(Transform root, int width)
    {
        var skipGroup = UITemplateParts.Child(root, "SkipGroup");
        var position = new Vector2(UIRoot.DesignWidth / 2f - 16f - width / 2f, 350f);
        return UITemplateParts.Button(skipGroup.Transform, "Skip", Term("OpenPack_Skip", "Skip"), Skip, 30, position, width, 56);
    }

    /// <summary>The group of the end state's choices, with the get-all button in it.</summary>
    internal static SceneObject GetAllButton(Transform root, out Transform choices)
    {
        var group = UITemplateParts.Child(root, "Choices");
        choices = group.Transform;
        return UITemplateParts.Button(choices, "GetAll", Term("OpenPack_GetAll", "Get all"), Go, 30, new Vector2(-140f, -420f), 220, 64);
    }

    /// <summary>The layer the result cards fly in, two panels above the popup's <paramref name="depth"/>.</summary>
    internal static Transform FlightLayer(Transform root, int depth)
    {
        var flight = UITemplateParts.Child(root, "Flight");
        flight.AddComponent<UIPanel>().Depth = depth + 2;
        return flight.Transform;
    }

    /// <summary>The popup's clip player, played only by hand.</summary>
    internal static ClipPlayer ClipPlayer(SceneObject popup)
    {
        var player = popup.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        return player;
    }

    /// <summary>The pack comes in: it grows, the card and the next card's back hide, and only the skip button shows.</summary>
    internal static AnimationClip PackIn(string name) => new AnimationClip(name, 0.6f)
        .AddCurve(new CurveBinding(StripBackName, CurveTarget.Active), Step(0.6f, 0f))
        .AddCurve(new CurveBinding("CardPack/Pack", CurveTarget.ScaleX), Ramp(0f, 0.2f, 0.6f, 1f))
        .AddCurve(new CurveBinding("CardPack/Pack", CurveTarget.ScaleY), Ramp(0f, 0.2f, 0.6f, 1f))
        .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.Active), Step(0.6f, 0f))
        .AddCurve(new CurveBinding("CardPack/Pack/CardBackNext", CurveTarget.Active), Step(0.6f, 0f))
        .AddCurve(new CurveBinding("Choices", CurveTarget.Active), Step(0.6f, 0f))
        .AddCurve(new CurveBinding("SkipGroup", CurveTarget.Active), Step(0.6f, 1f));

    /// <summary>
    /// Keeps the whole pack at full size through <paramref name="clip"/>: the closing poses the pack's clip at its
    /// start, so the pack must be full size again for the next opening.
    /// </summary>
    internal static AnimationClip FullSizePack(AnimationClip clip) => clip
        .AddCurve(new CurveBinding("CardPack", CurveTarget.ScaleX), Ramp(0f, 1f, 0.6f, 1f))
        .AddCurve(new CurveBinding("CardPack", CurveTarget.ScaleY), Ramp(0f, 1f, 0.6f, 1f));

    /// <summary>The end state: the choices show, the skip button hides, and the card settles a little smaller.</summary>
    internal static AnimationClip GetOrReDraw() => StripShown(new AnimationClip("GetOrReDraw", 0.3f))
        .AddCurve(new CurveBinding("Choices", CurveTarget.Active), Step(0.3f, 1f))
        .AddCurve(new CurveBinding("SkipGroup", CurveTarget.Active), Step(0.3f, 0f))
        .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.ScaleX), Ramp(0f, 1f, 0.3f, 0.9f))
        .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.ScaleY), Ramp(0f, 1f, 0.3f, 0.9f));

    /// <summary>Everything is taken: the pack shrinks away.</summary>
    internal static AnimationClip GetAllCard() => new AnimationClip("GetAllCard", 0.4f)
        .AddCurve(new CurveBinding("CardPack", CurveTarget.ScaleX), Ramp(0f, 1f, 0.4f, 0f))
        .AddCurve(new CurveBinding("CardPack", CurveTarget.ScaleY), Ramp(0f, 1f, 0.4f, 0f));

    /// <summary>
    /// Shows the result strip's frame through <paramref name="clip"/>: the pack comes in over no frame, and the frame
    /// stands from the first card drawn, so an empty strip is never shown.
    /// </summary>
    internal static AnimationClip StripShown(AnimationClip clip) =>
        clip.AddCurve(new CurveBinding(StripBackName, CurveTarget.Active), Step(clip.Length, 1f));

    /// <summary>Adds <paramref name="clip"/> to <paramref name="player"/> and hands it back.</summary>
    internal static AnimationClip Add(ClipPlayer player, AnimationClip clip)
    {
        player.AddClip(clip);
        return clip;
    }

    /// <summary>A straight curve from <paramref name="v0"/> at <paramref name="t0"/> to <paramref name="v1"/> at <paramref name="t1"/>.</summary>
    internal static AnimationCurve Ramp(float t0, float v0, float t1, float v1) => new([new Keyframe(t0, v0), new Keyframe(t1, v1)]);

    /// <summary>A flat curve holding <paramref name="value"/> for <paramref name="length"/>.</summary>
    internal static AnimationCurve Step(float length, float value) => new([new Keyframe(0f, value), new Keyframe(length, value)]);

    /// <summary>The localized term, or <paramref name="fallback"/>.</summary>
    internal static TermText Term(string term, string fallback) => UITemplateParts.Term(term, fallback);
}
