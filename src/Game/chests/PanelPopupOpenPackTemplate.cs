using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;
using Stat = GolfGame.Game.RefData.CommonDefine.ClubStatTypes;

namespace GolfGame.Game.Chests;

/// <summary>
/// The card-pack popup's template: the counters along the top, the pack with the drawn card's face in the middle,
/// the result strip below, the choices at the bottom, a layer the cards fly in, and the popup's five clips.
/// </summary>
public static class PanelPopupOpenPackTemplate
{
    /// <summary>The popup's path.</summary>
    public const string Path = "UI/PanelPopupOpenPack";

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
    private static readonly Color Redraw = Color.FromBytes(200, 110, 40);
    private static readonly Color Skip = Color.FromBytes(90, 100, 130);
    private static readonly Color CardBack = Color.FromBytes(120, 60, 150);
    private static readonly Color Counter = Color.FromBytes(30, 40, 64);
    private static readonly Color[] Grades = [Color.FromBytes(160, 170, 180), Color.FromBytes(70, 140, 230), Color.FromBytes(170, 80, 220), Color.FromBytes(240, 170, 40), Color.FromBytes(230, 70, 70)];

    /// <summary>Registers the template on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupOpenPack>(host, "PanelPopupOpenPack", Depth);
        var root = popup.Transform;
        var tap = UITemplateParts.Box(root, "Dim", 640, 960, new Color(0.03f, 0.04f, 0.08f, 0.92f), 0);
        tap.SceneObject.AddComponent<BoxColliderUI>();
        popup.m_objSkipClick = tap.SceneObject;

        _Counters(popup, root);
        _Pack(popup, root);
        _Strip(popup, root);

        var skipGroup = UITemplateParts.Child(root, "SkipGroup");
        popup.m_btnSkip = UITemplateParts.Button(skipGroup.Transform, "Skip", Term("OpenPack_Skip", "Skip"), Skip, 30, new Vector2(230f, -420f), 140, 56);
        var choices = UITemplateParts.Child(root, "Choices");
        popup.m_btnGetAll = UITemplateParts.Button(choices.Transform, "GetAll", Term("OpenPack_GetAll", "Get all"), Go, 30, new Vector2(-140f, -420f), 220, 64);
        var retry = UITemplateParts.Button(choices.Transform, "Retry", Term("OpenPack_Retry", "Redraw"), Redraw, 30, new Vector2(140f, -420f), 220, 64);
        retry.Transform.GetChild(0).LocalPosition = new Vector3(0f, 14f, 0f);
        popup.m_labelRetryNum = UITemplateParts.Label(retry.Transform, "Num", "", 16, Color.White, 32, new Vector2(-60f, -16f), 90, 22);
        popup.m_labelRetryCash = UITemplateParts.Label(retry.Transform, "Cash", "", 18, Gold, 32, new Vector2(40f, -16f), 110, 22);
        popup.m_btnRetry = retry;

        var flight = UITemplateParts.Child(root, "Flight");
        flight.AddComponent<UIPanel>().Depth = Depth + 2;
        popup.m_trTempParent = flight.Transform;

        _Clips(popup);
        return popup.SceneObject;
    }

    private static void _Counters(PanelPopupOpenPack popup, Transform root)
    {
        var table = UITemplateParts.Child(root, "Currency", new Vector2(-300f, 440f));
        var layout = table.AddComponent<UITable>();
        layout.Columns = 6;
        layout.Padding = new Vector2(4f, 0f);
        popup.m_tablCurrency = layout;
        popup.m_Coin = _Counter(table.Transform, "Coin", Gold);
        popup.m_Goldbar = _Counter(table.Transform, "Goldbar", Color.FromBytes(255, 230, 120));
        popup.m_Credit = _Counter(table.Transform, "Credit", Color.FromBytes(120, 220, 255));
        popup.m_Flag = _Counter(table.Transform, "Flag", Color.FromBytes(255, 120, 120));
        popup.m_Equip = _Counter(table.Transform, "Equip", Color.White);
        popup.m_Costume = _Counter(table.Transform, "Costume", Color.White);
        popup.m_Equip.SetText(Term("OpenPack_Equip", "Clubs"));
        popup.m_Costume.SetText(Term("OpenPack_Costume", "Costumes"));
    }

    private static UILabelEffectButton _Counter(Transform parent, string name, Color text)
    {
        var box = UITemplateParts.Box(parent, name, 140, 44, Counter, 5, new Vector2(70f, -22f));
        var button = box.SceneObject.AddComponent<UILabelEffectButton>();
        UITemplateParts.Box(box.Transform, "Icon", 28, 28, text, 6, new Vector2(-50f, 0f));
        button.m_label = UITemplateParts.Label(box.Transform, "Value", "0", 20, text, 7, new Vector2(14f, 0f), 100, 30);
        var glow = UITemplateParts.Box(box.Transform, "Effect", 150, 54, new Color(1f, 0.85f, 0.3f, 0.35f), 4);
        glow.SceneObject.SetActive(false);
        button.m_objEffect = glow.SceneObject;
        return button;
    }

    private static void _Pack(PanelPopupOpenPack popup, Transform root)
    {
        var packObj = UITemplateParts.Child(root, "CardPack", new Vector2(0f, 90f));
        var pack = packObj.AddComponent<UICardPack>();
        popup.m_CardPack = pack;
        var p = packObj.Transform;
        var body = UITemplateParts.Child(p, "Pack", new Vector2(0f, -40f));
        pack.m_texCardPackDown = UITemplateParts.Box(body.Transform, "PackDown", 240, 150, Frame, 2, new Vector2(0f, -60f));
        pack.m_texCardPack = UITemplateParts.Box(body.Transform, "PackUp", 240, 150, Frame, 3, new Vector2(0f, 70f));
        pack.m_lableCardNum = UITemplateParts.Label(body.Transform, "Count", "", 26, Color.White, 4, new Vector2(0f, -170f), 200, 36);
        pack.m_CardBackNext = UITemplateParts.Box(body.Transform, "CardBackNext", 200, 280, CardBack, 3, new Vector2(8f, 20f)).SceneObject;
        pack.m_CardBackNext.SetActive(false);

        var card = UITemplateParts.Child(p, "Card", new Vector2(0f, 30f));
        var c = card.Transform;
        pack.m_GradeEffect = _GradeEffect(c);
        UITemplateParts.Box(c, "Face", 300, 440, Back, 10);
        pack.m_GradeCardFront = EquipTemplates.Grade(c, "Front", 300, 10, 11, new Vector2(0f, 215f), 20);
        pack.m_GradeCardFront.m_labelGrade!.Transform.LocalPosition = new Vector3(0f, -24f, 0f);
        pack.m_texItem = UITemplateParts.Box(c, "Item", 150, 150, Color.White, 12, new Vector2(0f, 95f));
        pack.m_labelItemName = UITemplateParts.Label(c, "Name", "", 24, Color.White, 12, new Vector2(0f, 0f), 280, 32);
        pack.m_labelItemType = UITemplateParts.Label(c, "Type", "", 16, Color.FromBytes(180, 190, 210), 12, new Vector2(0f, -58f), 280, 22);
        pack.m_labelQuantity = UITemplateParts.Label(c, "Quantity", "", 28, Gold, 12, new Vector2(0f, -30f), 260, 34);
        pack.m_objNewNoti = UITemplateParts.Badge(c, "New", Term("OpenPack_New", "NEW"), 13, new Vector2(-110f, 195f), 64, 28).SceneObject;
        pack.m_GradeIcon = EquipTemplates.Grade(c, "GradeIcon", 22, 22, 12, new Vector2(-120f, 150f), 1);
        pack.m_GradeCardPiece = EquipTemplates.Grade(c, "Piece", 30, 18, 12, new Vector2(-120f, 95f), 1);
        pack.m_ClubLevelInfo = _ClubLevel(c);

        var stats = UITemplateParts.Child(c, "Stats", new Vector2(0f, -110f));
        pack.m_objEquipStat = stats;
        Stat[] shown = [Stat.Power, Stat.Accuracy, Stat.TopSpin];
        for (int i = 0; i < shown.Length; i++)
            pack.m_listClubStats.Add(EquipTemplates.StatBar(stats.Transform, shown[i], 13, new Vector2(-10f, -i * 20f)));
        for (int i = 0; i < 3; i++)
            pack.m_listSkillInfos.Add(EquipTemplates.SkillCard(c, "Skill" + (i + 1), 13, new Vector2(-95f + i * 95f, -192f), 90));
        var sponsor = UITemplateParts.Child(c, "SponsorStats", new Vector2(0f, -110f));
        pack.m_objSponsorShipStat = sponsor;
        for (int i = 0; i < 3; i++)
            pack.m_listSponsorShipStat.Add(UITemplateParts.Label(sponsor.Transform, "Stat" + (i + 1), "", 16, Color.White, 13, new Vector2(0f, -i * 24f), 280, 22));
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

    private static UISlotClubLevelObject _ClubLevel(Transform card)
    {
        var obj = UITemplateParts.Child(card, "ClubLevel", new Vector2(0f, -84f));
        var widget = obj.AddComponent<UISlotClubLevelObject>();
        widget.m_objGrade = EquipTemplates.Grade(obj.Transform, "Badge", 34, 16, 13, new Vector2(-115f, 0f), 11);
        widget.m_LevelGauge = UITemplateParts.Gauge(obj.Transform, "Gauge", 200, 14, 13, new Vector2(15f, 0f), 0f, Go);
        widget.m_labelCardAmout = UITemplateParts.Label(obj.Transform, "Cards", "", 13, Color.White, 16, new Vector2(15f, 0f), 200, 16);
        return widget;
    }

    private static void _Strip(PanelPopupOpenPack popup, Transform root)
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
        var bar = UITemplateParts.Child(root, "ScrollBar", new Vector2(0f, -378f)).AddComponent<UIScrollBar>();
        popup.m_ScrollBar = bar;
        popup.m_baseItem = _ResultCard(root).SceneObject;
    }

    private static PanelPopupOpenPackSlot _ResultCard(Transform root)
    {
        var box = UITemplateParts.Box(root, "ResultCard", 88, 122, Back, 20);
        box.SceneObject.AddComponent<BoxColliderUI>();
        var slot = box.SceneObject.AddComponent<PanelPopupOpenPackSlot>();
        var t = box.Transform;
        slot.m_CardFront = EquipTemplates.Grade(t, "Front", 88, 6, 21, new Vector2(0f, 58f), 1);
        slot.m_texItem = UITemplateParts.Box(t, "Item", 64, 64, Color.White, 22, new Vector2(0f, 10f));
        slot.m_labelQuantity = UITemplateParts.Label(t, "Quantity", "", 16, Gold, 23, new Vector2(0f, -44f), 86, 22);
        slot.m_CardPiece = EquipTemplates.Grade(t, "Piece", 20, 12, 23, new Vector2(-30f, 42f), 1);
        slot.m_UpdgradeNoti = EquipTemplates.Grade(t, "Upgrade", 14, 14, 23, new Vector2(32f, 42f), 1);
        var trail = UITemplateParts.Box(t, "Trail", 96, 130, new Color(1f, 0.9f, 0.5f, 0.4f), 19);
        slot.m_TrailEffect = trail.SceneObject;
        trail.SceneObject.SetActive(false);
        var player = box.SceneObject.AddComponent<ClipPlayer>();
        var drop = new AnimationClip("ResultCardDrop", 0.35f)
            .AddCurve(new CurveBinding("", CurveTarget.PositionY), new AnimationCurve([new Keyframe(0f, 0f), new Keyframe(0.35f, -260f)]))
            .AddCurve(new CurveBinding("", CurveTarget.ScaleX), new AnimationCurve([new Keyframe(0f, 1f), new Keyframe(0.35f, 0.6f)]))
            .AddCurve(new CurveBinding("", CurveTarget.ScaleY), new AnimationCurve([new Keyframe(0f, 1f), new Keyframe(0.35f, 0.6f)]));
        player.AddClip(drop);
        player.DefaultClip = drop;
        player.PlayAutomatically = false;
        box.SceneObject.SetActive(false);
        return slot;
    }

    private static void _Clips(PanelPopupOpenPack popup)
    {
        var player = popup.SceneObject.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        popup.m_clipOpenPack = _Add(player, new AnimationClip("OpenPack", 0.6f)
            .AddCurve(new CurveBinding("CardPack/Pack", CurveTarget.ScaleX), _Ramp(0f, 0.2f, 0.6f, 1f))
            .AddCurve(new CurveBinding("CardPack/Pack", CurveTarget.ScaleY), _Ramp(0f, 0.2f, 0.6f, 1f))
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.Active), _Step(0.6f, 0f))
            .AddCurve(new CurveBinding("CardPack/Pack/CardBackNext", CurveTarget.Active), _Step(0.6f, 0f))
            .AddCurve(new CurveBinding("Choices", CurveTarget.Active), _Step(0.6f, 0f))
            .AddCurve(new CurveBinding("SkipGroup", CurveTarget.Active), _Step(0.6f, 1f)));
        popup.m_clipReDrawCard = _Add(player, new AnimationClip("ReDrawCard", 0.6f)
            .AddCurve(new CurveBinding("CardPack/Pack", CurveTarget.ScaleX), _Ramp(0f, 0.2f, 0.6f, 1f))
            .AddCurve(new CurveBinding("CardPack/Pack", CurveTarget.ScaleY), _Ramp(0f, 0.2f, 0.6f, 1f))
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.Active), _Step(0.6f, 0f))
            .AddCurve(new CurveBinding("CardPack/Pack/CardBackNext", CurveTarget.Active), _Step(0.6f, 0f))
            .AddCurve(new CurveBinding("Choices", CurveTarget.Active), _Step(0.6f, 0f))
            .AddCurve(new CurveBinding("SkipGroup", CurveTarget.Active), _Step(0.6f, 1f)));
        popup.m_clipDrawCard = _Add(player, new AnimationClip("DrawCard", 0.5f)
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.Active), _Step(0.5f, 1f))
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.PositionY), _Ramp(0f, -60f, 0.5f, 30f))
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.ScaleX), _Ramp(0f, 0.1f, 0.5f, 1f))
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.ScaleY), _Ramp(0f, 0.3f, 0.5f, 1f)));
        popup.m_clipGetOrReDraw = _Add(player, new AnimationClip("GetOrReDraw", 0.3f)
            .AddCurve(new CurveBinding("Choices", CurveTarget.Active), _Step(0.3f, 1f))
            .AddCurve(new CurveBinding("SkipGroup", CurveTarget.Active), _Step(0.3f, 0f))
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.ScaleX), _Ramp(0f, 1f, 0.3f, 0.9f))
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.ScaleY), _Ramp(0f, 1f, 0.3f, 0.9f)));
        popup.m_clipGetAllCard = _Add(player, new AnimationClip("GetAllCard", 0.4f)
            .AddCurve(new CurveBinding("CardPack", CurveTarget.ScaleX), _Ramp(0f, 1f, 0.4f, 0f))
            .AddCurve(new CurveBinding("CardPack", CurveTarget.ScaleY), _Ramp(0f, 1f, 0.4f, 0f)));
        // The closing poses the pack's clip at its start, so the pack must be full size again for the next opening.
        popup.m_clipOpenPack.AddCurve(new CurveBinding("CardPack", CurveTarget.ScaleX), _Ramp(0f, 1f, 0.6f, 1f))
            .AddCurve(new CurveBinding("CardPack", CurveTarget.ScaleY), _Ramp(0f, 1f, 0.6f, 1f));
    }

    private static AnimationClip _Add(ClipPlayer player, AnimationClip clip)
    {
        player.AddClip(clip);
        return clip;
    }

    private static AnimationCurve _Ramp(float t0, float v0, float t1, float v1) => new([new Keyframe(t0, v0), new Keyframe(t1, v1)]);

    private static AnimationCurve _Step(float length, float value) => new([new Keyframe(0f, value), new Keyframe(length, value)]);

    private static string Term(string term, string fallback) => LobbyTemplates.Term(term, fallback);
}
