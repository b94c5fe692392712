using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Chests;

/// <summary>
/// The random-box opening's template: the counters along the top, the pack with the revealed card's face in the
/// middle, the substitute card beside it, the owned-pieces gauge below it, the result strip, the choices at the
/// bottom, a layer the cards fly in, the popup's seven clips and three sounds.
/// </summary>
public static class PanelPopupOpenRandomBoxTemplate
{
    /// <summary>The popup's path.</summary>
    public const string Path = "UI/PanelPopupOpenRandomBox";

    /// <summary>The popup's panel depth; the strip and the flight layer sit just above it.</summary>
    public const int Depth = 40;

    /// <summary>The width of one result card's cell in the strip.</summary>
    public const int CellWidth = 96;

    /// <summary>The visible width of the result strip.</summary>
    public const int StripWidth = 600;

    private static readonly Color Back = Color.FromBytes(18, 24, 40);
    private static readonly Color Frame = Color.FromBytes(44, 58, 92);
    private static readonly Color Gold = Color.FromBytes(250, 200, 60);
    private static readonly Color Go = Color.FromBytes(60, 160, 90);
    private static readonly Color Skip = Color.FromBytes(90, 100, 130);
    private static readonly Color CardBack = Color.FromBytes(40, 120, 150);
    private static readonly Color Counter = Color.FromBytes(30, 40, 64);
    private static readonly Color Pieces = Color.FromBytes(230, 120, 200);
    private static readonly Color[] Grades = [Color.FromBytes(160, 170, 180), Color.FromBytes(70, 140, 230), Color.FromBytes(170, 80, 220), Color.FromBytes(240, 170, 40), Color.FromBytes(230, 70, 70)];

    /// <summary>Registers the template on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupOpenRandomBox>(host, "PanelPopupOpenRandomBox", Depth);
        var root = popup.Transform;
        var tap = UITemplateParts.Box(root, "Dim", 640, 960, new Color(0.03f, 0.05f, 0.08f, 0.92f), 0);
        tap.SceneObject.AddComponent<BoxColliderUI>();
        popup.m_objSkipClick = tap.SceneObject;

        _Counters(popup, root);
        var pack = UITemplateParts.Child(root, "CardPack", new Vector2(-40f, 110f));
        popup.m_CardPack = _Card(pack, true);
        var sub = UITemplateParts.Child(root, "SubCardPack", new Vector2(190f, 40f));
        sub.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        popup.m_SubCardPack = _Card(sub, false);
        _SubstituteClip(popup.m_SubCardPack);
        sub.SetActive(false);
        _HaveInfo(popup, root);
        _Strip(popup, root);

        var skipGroup = UITemplateParts.Child(root, "SkipGroup");
        popup.m_btnSkip = UITemplateParts.Button(skipGroup.Transform, "Skip", Term("OpenPack_Skip", "Skip"), Skip, 30, new Vector2(0f, -420f), 160, 56);
        var choices = UITemplateParts.Child(root, "Choices");
        popup.m_btnGetAll = UITemplateParts.Button(choices.Transform, "GetAll", Term("OpenPack_GetAll", "Get all"), Go, 30, new Vector2(-140f, -420f), 220, 64);
        popup.m_btnBuyAgain = UISaleButtonParts.Build(choices.Transform, "BuyAgain", new Vector2(140f, -420f), 220, 64, 30);
        UITemplateParts.Label(popup.m_btnBuyAgain.Transform, "Title", Term("OpenRandomBox_BuyAgain", "Buy again"), 18, Color.White, 36, new Vector2(0f, 46f), 220, 24);
        // No countdown runs on this button: the tag behind its line stays hidden.
        popup.m_btnBuyAgain.m_objNSTag?.SetActive(false);
        foreach (var icon in popup.m_btnBuyAgain.m_listCostIcon)
            UICostIconAtlas.Attach(icon!);
        popup.m_btnBuyAgain.SceneObject.SetActive(false);

        var flight = UITemplateParts.Child(root, "Flight");
        flight.AddComponent<UIPanel>().Depth = Depth + 2;
        popup.m_trTempParent = flight.Transform;

        popup.m_audioCliAppearCardPack = AudioClip.Silence("RandomBoxAppear", 0.4f);
        popup.m_audioClipDrawCard = AudioClip.Silence("RandomBoxDrawCard", 0.3f);
        popup.m_audioClipDrawOwnedCard = AudioClip.Silence("RandomBoxDrawOwnedCard", 0.3f);
        _Clips(popup);
        return popup.SceneObject;
    }

    private static void _Counters(PanelPopupOpenRandomBox popup, Transform root)
    {
        var table = UITemplateParts.Child(root, "Currency", new Vector2(-300f, 440f));
        var layout = table.AddComponent<UITable>();
        layout.Columns = 5;
        layout.Padding = new Vector2(4f, 0f);
        popup.m_tableCurrency = layout;
        popup.m_Coin = _Counter(table.Transform, "Coin", Gold);
        popup.m_Goldbar = _Counter(table.Transform, "Goldbar", Color.FromBytes(255, 230, 120));
        popup.m_Credit = _Counter(table.Transform, "Credit", Color.FromBytes(120, 220, 255));
        popup.m_Equip = _Counter(table.Transform, "Equip", Color.White);
        popup.m_Costume = _Counter(table.Transform, "Costume", Color.White);
        popup.m_Equip.SetText(Term("OpenPack_Equip", "Clubs"));
        popup.m_Costume.SetText(Term("OpenPack_Costume", "Costumes"));
    }

    private static UILabelEffectButton _Counter(Transform parent, string name, Color text)
    {
        var box = UITemplateParts.Box(parent, name, 116, 44, Counter, 5, new Vector2(58f, -22f));
        var button = box.SceneObject.AddComponent<UILabelEffectButton>();
        UITemplateParts.Box(box.Transform, "Icon", 24, 24, text, 6, new Vector2(-40f, 0f));
        button.m_label = UITemplateParts.Label(box.Transform, "Value", "0", 18, text, 7, new Vector2(12f, 0f), 84, 30);
        var glow = UITemplateParts.Box(box.Transform, "Effect", 126, 54, new Color(1f, 0.85f, 0.3f, 0.35f), 4);
        glow.SceneObject.SetActive(false);
        button.m_objEffect = glow.SceneObject;
        return button;
    }

    // The pack carries the box picture and the count; the substitute card only the face.
    private static UIRandomCardPack _Card(SceneObject obj, bool isPack)
    {
        var card = obj.AddComponent<UIRandomCardPack>();
        var p = obj.Transform;
        if (isPack)
        {
            var body = UITemplateParts.Child(p, "Pack", new Vector2(0f, -40f));
            card.m_texCardPackDown = UITemplateParts.Box(body.Transform, "PackDown", 240, 150, Frame, 2, new Vector2(0f, -60f));
            card.m_texCardPack = UITemplateParts.Box(body.Transform, "PackUp", 240, 150, Frame, 3, new Vector2(0f, 70f));
            card.m_lableCardNum = UITemplateParts.Label(body.Transform, "Count", "", 26, Color.White, 4, new Vector2(0f, -170f), 200, 36);
            card.m_CardBackNext = UITemplateParts.Box(body.Transform, "CardBackNext", 200, 280, CardBack, 3, new Vector2(8f, 20f)).SceneObject;
            card.m_CardBackNext.SetActive(false);
        }
        var face = UITemplateParts.Child(p, "Card", new Vector2(0f, 30f));
        var c = face.Transform;
        card.m_GradeEffect = _GradeEffect(c);
        UITemplateParts.Box(c, "Face", 300, 440, Back, 10);
        card.m_GradeCardFront = EquipTemplates.Grade(c, "Front", 300, 10, 11, new Vector2(0f, 215f), 20);
        card.m_GradeCardFront.m_labelGrade!.Transform.LocalPosition = new Vector3(0f, -24f, 0f);
        card.m_texItem = UITemplateParts.Box(c, "Item", 150, 150, Color.White, 12, new Vector2(0f, 95f));
        card.m_labelItemName = UITemplateParts.Label(c, "Name", "", 24, Color.White, 12, new Vector2(0f, 0f), 280, 32);
        card.m_labelQuantity = UITemplateParts.Label(c, "Quantity", "", 28, Gold, 12, new Vector2(0f, -36f), 260, 34);
        card.m_objNewNoti = UITemplateParts.Badge(c, "New", Term("OpenPack_New", "NEW"), 13, new Vector2(-110f, 195f), 64, 28).SceneObject;
        card.m_GradeIcon = EquipTemplates.Grade(c, "GradeIcon", 22, 22, 12, new Vector2(-120f, 150f), 1);
        card.m_GradeCardPiece = EquipTemplates.Grade(c, "Piece", 30, 18, 12, new Vector2(-120f, 95f), 1);
        for (int i = 0; i < 3; i++)
            card.m_listSkillInfos.Add(EquipTemplates.SkillCard(c, "Skill" + (i + 1), 13, new Vector2(-95f + i * 95f, -150f), 90));
        if (isPack)
            face.SetActive(false);
        return card;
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

    // The substitute card turns in from the side when it shows.
    private static void _SubstituteClip(UIRandomCardPack card)
    {
        var player = card.SceneObject.AddComponent<ClipPlayer>();
        var turn = new AnimationClip("SubstituteIn", 0.4f)
            .AddCurve(new CurveBinding("Card", CurveTarget.ScaleX), _Ramp(0f, 0f, 0.4f, 1f))
            .AddCurve(new CurveBinding("Card", CurveTarget.PositionX), _Ramp(0f, 120f, 0.4f, 0f));
        player.AddClip(turn);
        player.DefaultClip = turn;
        player.PlayAutomatically = true;
    }

    private static void _HaveInfo(PanelPopupOpenRandomBox popup, Transform root)
    {
        var area = UITemplateParts.Child(root, "HaveInfo", new Vector2(-40f, -190f));
        popup.m_objHaveInfo = area;
        UITemplateParts.Box(area.Transform, "Back", 320, 56, Frame, 14);
        UITemplateParts.Label(area.Transform, "Title", Term("OpenRandomBox_Owned", "Pieces owned"), 15, Color.White, 15, new Vector2(0f, 16f), 300, 20);
        popup.m_Progressbar = UITemplateParts.Gauge(area.Transform, "Gauge", 280, 18, 15, new Vector2(0f, -8f), 0f, Pieces);
        popup.m_labelProgressValue = UITemplateParts.Label(area.Transform, "Value", "", 15, Color.White, 18, new Vector2(0f, -8f), 280, 20);
        popup.m_objComplete = UITemplateParts.Badge(area.Transform, "Complete", Term("OpenRandomBox_Complete", "Complete!"), 19, new Vector2(120f, 22f), 110, 26, Go).SceneObject;
        popup.m_objComplete.SetActive(false);
        area.SetActive(false);
    }

    private static void _Strip(PanelPopupOpenRandomBox popup, Transform root)
    {
        var view = UITemplateParts.Child(root, "Strip", new Vector2(0f, -300f));
        UITemplateParts.Box(root, "StripBack", StripWidth + 12, 140, Frame, 1, new Vector2(0f, -300f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = Depth + 1;
        clip.Clipping = UIClipping.HardClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, StripWidth, 136f);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Horizontal;
        scroll.ContentPivot = UIPivot.Left;
        popup.m_ScrollView = scroll;
        var list = UITemplateParts.Child(view.Transform, "Grid", new Vector2(-StripWidth / 2f + CellWidth / 2f, 0f));
        var grid = list.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Horizontal;
        grid.Sorting = UIGridSorting.Alphabetic;
        grid.CellWidth = CellWidth;
        grid.CellHeight = 130f;
        popup.m_Grid = grid;
        popup.m_ScrollBar = UITemplateParts.Child(root, "ScrollBar", new Vector2(0f, -378f)).AddComponent<UIScrollBar>();
        popup.m_baseItem = _ResultCard(root).SceneObject;
    }

    private static PanelPopupOpenRandomBoxSlot _ResultCard(Transform root)
    {
        var box = UITemplateParts.Box(root, "ResultCard", 88, 122, Back, 20);
        box.SceneObject.AddComponent<BoxColliderUI>();
        var slot = box.SceneObject.AddComponent<PanelPopupOpenRandomBoxSlot>();
        var t = box.Transform;
        slot.m_CardFront = EquipTemplates.Grade(t, "Front", 88, 6, 21, new Vector2(0f, 58f), 1);
        slot.m_texItem = UITemplateParts.Box(t, "Item", 64, 64, Color.White, 22, new Vector2(0f, 10f));
        slot.m_labelQuantity = UITemplateParts.Label(t, "Quantity", "", 16, Gold, 23, new Vector2(0f, -44f), 86, 22);
        slot.m_CardPiece = EquipTemplates.Grade(t, "Piece", 20, 12, 23, new Vector2(-30f, 42f), 1);
        var trail = UITemplateParts.Box(t, "Trail", 96, 130, new Color(1f, 0.9f, 0.5f, 0.4f), 19);
        slot.m_TrailEffect = trail.SceneObject;
        trail.SceneObject.SetActive(false);
        slot.m_audioclipMoveCard = AudioClip.Silence("RandomBoxMoveCard", 0.2f);
        var player = box.SceneObject.AddComponent<ClipPlayer>();
        var drop = new AnimationClip("ResultCardDrop", 0.35f)
            .AddCurve(new CurveBinding("", CurveTarget.PositionY), _Ramp(0f, 0f, 0.35f, -260f))
            .AddCurve(new CurveBinding("", CurveTarget.ScaleX), _Ramp(0f, 1f, 0.35f, 0.6f))
            .AddCurve(new CurveBinding("", CurveTarget.ScaleY), _Ramp(0f, 1f, 0.35f, 0.6f));
        player.AddClip(drop);
        player.DefaultClip = drop;
        player.PlayAutomatically = false;
        box.SceneObject.SetActive(false);
        return slot;
    }

    private static void _Clips(PanelPopupOpenRandomBox popup)
    {
        var player = popup.SceneObject.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        // The closing poses the pack's clip at its start, so the pack must be full size again for the next opening.
        popup.m_clipOpenPack = _Add(player, new AnimationClip("OpenPack", 0.6f)
            .AddCurve(new CurveBinding("CardPack", CurveTarget.ScaleX), _Ramp(0f, 1f, 0.6f, 1f))
            .AddCurve(new CurveBinding("CardPack", CurveTarget.ScaleY), _Ramp(0f, 1f, 0.6f, 1f))
            .AddCurve(new CurveBinding("CardPack/Pack", CurveTarget.ScaleX), _Ramp(0f, 0.2f, 0.6f, 1f))
            .AddCurve(new CurveBinding("CardPack/Pack", CurveTarget.ScaleY), _Ramp(0f, 0.2f, 0.6f, 1f))
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.Active), _Step(0.6f, 0f))
            .AddCurve(new CurveBinding("CardPack/Pack/CardBackNext", CurveTarget.Active), _Step(0.6f, 0f))
            .AddCurve(new CurveBinding("Choices", CurveTarget.Active), _Step(0.6f, 0f))
            .AddCurve(new CurveBinding("SkipGroup", CurveTarget.Active), _Step(0.6f, 1f)));
        popup.m_clipDrawCard = _Add(player, _Draw("DrawCard", 0.5f));
        popup.m_clipDrawCardOwned = _Add(player, _Draw("DrawCardOwned", 0.5f)
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.RotationZ), _Ramp(0f, -8f, 0.5f, 0f)));
        popup.m_clipDrawCardComplete = _Add(player, _Draw("DrawCardComplete", 0.6f)
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.RotationZ), _Ramp(0f, 10f, 0.6f, 0f)));
        popup.m_clipDrawCardComplete2 = _Add(player, new AnimationClip("DrawCardComplete2", 0.4f)
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.PositionX), _Ramp(0f, 0f, 0.4f, -40f))
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.ScaleX), _Ramp(0f, 1f, 0.4f, 0.85f))
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.ScaleY), _Ramp(0f, 1f, 0.4f, 0.85f)));
        popup.m_clipGetOrReDraw = _Add(player, new AnimationClip("GetOrReDraw", 0.3f)
            .AddCurve(new CurveBinding("Choices", CurveTarget.Active), _Step(0.3f, 1f))
            .AddCurve(new CurveBinding("SkipGroup", CurveTarget.Active), _Step(0.3f, 0f))
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.ScaleX), _Ramp(0f, 1f, 0.3f, 0.9f))
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.ScaleY), _Ramp(0f, 1f, 0.3f, 0.9f)));
        popup.m_clipGetAllCard = _Add(player, new AnimationClip("GetAllCard", 0.4f)
            .AddCurve(new CurveBinding("CardPack", CurveTarget.ScaleX), _Ramp(0f, 1f, 0.4f, 0f))
            .AddCurve(new CurveBinding("CardPack", CurveTarget.ScaleY), _Ramp(0f, 1f, 0.4f, 0f)));
    }

    private static AnimationClip _Draw(string name, float length) => new AnimationClip(name, length)
        .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.Active), _Step(length, 1f))
        .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.PositionX), _Ramp(0f, 0f, length, 0f))
        .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.PositionY), _Ramp(0f, -60f, length, 30f))
        .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.ScaleX), _Ramp(0f, 0.1f, length, 1f))
        .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.ScaleY), _Ramp(0f, 0.3f, length, 1f));

    private static AnimationClip _Add(ClipPlayer player, AnimationClip clip)
    {
        player.AddClip(clip);
        return clip;
    }

    private static AnimationCurve _Ramp(float t0, float v0, float t1, float v1) => new([new Keyframe(t0, v0), new Keyframe(t1, v1)]);

    private static AnimationCurve _Step(float length, float value) => new([new Keyframe(0f, value), new Keyframe(length, value)]);

    private static string Term(string term, string fallback) => LobbyTemplates.Term(term, fallback);
}
