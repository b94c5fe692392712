/*
 * Builds the scene tree of the card-pack popup in code and registers that builder under a fixed
 * path. Build makes the root with its PanelPopupOpenPack component, then passes that one popup
 * through the helpers, which hang widgets under the root and store each in the popup's or a
 * sub-widget's public fields. The clips come last and reach their nodes by name path, so object
 * names given during building are part of the contract with the animations. The class keeps no
 * changing state of its own; the finished tree carries everything.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;
using Parts = GolfGame.Game.Chests.OpenCardTemplateParts;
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

    private static readonly Color Redraw = Color.FromBytes(200, 110, 40);
    private static readonly Color CardBack = Color.FromBytes(120, 60, 150);

    /// <summary>Registers the template on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Build goes in as a delegate under Path, so its signature, a host in and the root scene
        // object out, has to stay as the registry expects.
        host.Templates.Register(Path, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupOpenPack>(host, "PanelPopupOpenPack", Depth);
        var root = popup.Transform;
        popup.m_objSkipClick = Parts.TapArea(root, new Color(0.03f, 0.04f, 0.08f, 0.92f));

        _Counters(popup, root);
        _Pack(popup, root);
        (popup.m_ScrollView, popup.m_Grid, popup.m_ScrollBar) = Parts.Strip(root, Depth, StripWidth, CellWidth);
        // The card is built under the root rather than in the strip's grid, and m_baseItem keeps
        // its scene object, not the slot component.
        popup.m_baseItem = _ResultCard(root).SceneObject;

        popup.m_btnSkip = Parts.SkipButton(root, 140);
        popup.m_btnGetAll = Parts.GetAllButton(root, out var choices);
        // Parented to the choices group handed back by GetAllButton, not to the root, so it moves
        // and hides with that group.
        var retry = UITemplateParts.Button(choices, "Retry", Parts.Term("OpenPack_Retry", "Redraw"), Redraw, 30, new Vector2(140f, -420f), 220, 64);
        // Raises the button's first child by 14, leaving the lower part free for the redraw count
        // and the price, both at y -16.
        retry.Transform.GetChild(0).LocalPosition = new Vector3(0f, 14f, 0f);
        popup.m_labelRetryNum = UITemplateParts.Label(retry.Transform, "Num", "", 16, Color.White, 32, new Vector2(-60f, -16f), 90, 22);
        // The redraw is paid in gold bars: the price stands after their picture.
        popup.m_labelRetryCash = UITemplateParts.Price(retry.Transform, "Cash", Galloran.Shared.ECostType.Cash, "", 18, Parts.Gold, 32, new Vector2(40f, -16f), 110, 22);
        popup.m_btnRetry = retry;

        popup.m_trTempParent = Parts.FlightLayer(root, Depth);
        _Clips(popup);
        return popup.SceneObject;
    }

    private static void _Counters(PanelPopupOpenPack popup, Transform root)
    {
        popup.m_tablCurrency = Parts.CounterTable(root, 6, out var table);
        popup.m_Coin = _Counter(table, "Coin", Parts.CoinSprite, Parts.Gold);
        popup.m_Goldbar = _Counter(table, "Goldbar", Parts.GoldbarSprite, Color.FromBytes(255, 230, 120));
        popup.m_Credit = _Counter(table, "Credit", Parts.CreditSprite, Color.FromBytes(120, 220, 255));
        popup.m_Flag = _Counter(table, "Flag", Parts.FlagSprite, Color.FromBytes(255, 120, 120));
        popup.m_Equip = _Counter(table, "Equip", Parts.EquipSprite, Color.White);
        popup.m_Costume = _Counter(table, "Costume", Parts.CostumeSprite, Color.White);
        // Reads both fields, so it has to follow the two assignments above.
        Parts.NameButtons(popup.m_Equip, popup.m_Costume);
    }

    /// <summary>
    /// Holds the layout numbers shared by the counters, which therefore differ only in name, sprite
    /// and text colour.
    /// </summary>
    private static UILabelEffectButton _Counter(Transform parent, string name, string sprite, Color text) =>
        Parts.Counter(parent, name, sprite, text, 140, 28, -50f, 20, 14f, 100);

    /// <summary>
    /// Wires the pack and the drawn card's face to a UICardPack component on the pack node; the
    /// popup itself keeps only m_CardPack.
    /// </summary>
    private static void _Pack(PanelPopupOpenPack popup, Transform root)
    {
        var packObj = UITemplateParts.Child(root, "CardPack", new Vector2(0f, 90f));
        var pack = packObj.AddComponent<UICardPack>();
        popup.m_CardPack = pack;
        var p = packObj.Transform;
        (pack.m_texCardPackDown, pack.m_texCardPack, pack.m_lableCardNum, pack.m_CardBackNext) = Parts.PackBody(p, CardBack);

        // The names CardPack and Card form the path that the DrawCard curves use, so renaming
        // either node would detach them. The resting height of 30 equals the end value of that
        // clip's PositionY curve, so the card finishes where it is laid out here.
        var card = UITemplateParts.Child(p, "Card", new Vector2(0f, 30f));
        var c = card.Transform;
        (pack.m_GradeEffect, pack.m_GradeCardFront, pack.m_texItem, pack.m_labelItemName) = Parts.FaceTop(c);
        pack.m_labelItemType = UITemplateParts.Label(c, "Type", "", 16, Color.FromBytes(180, 190, 210), 12, new Vector2(0f, -58f), 280, 22);
        pack.m_labelQuantity = Parts.FaceQuantity(c, -30f);
        (pack.m_objNewNoti, pack.m_GradeIcon, pack.m_GradeCardPiece) = Parts.FaceMarks(c);
        pack.m_ClubLevelInfo = _ClubLevel(c);

        var stats = UITemplateParts.Child(c, "Stats", new Vector2(0f, -110f));
        pack.m_objEquipStat = stats;
        // The order here fixes both list index and row: power is index 0 at y 0, accuracy 1 at
        // -20, top spin 2 at -40, measured from the Stats node.
        Stat[] shown = [Stat.Power, Stat.Accuracy, Stat.TopSpin];
        for (int i = 0; i < shown.Length; i++)
            pack.m_listClubStats.Add(EquipTemplates.StatBar(stats.Transform, shown[i], 13, new Vector2(-10f, -i * 20f)));
        Parts.Skills(c, -192f, pack.m_listSkillInfos);
        // Takes the same place as the Stats node, so the two blocks would overlap if both were
        // shown; each has its own parent object and can be switched as a whole.
        var sponsor = UITemplateParts.Child(c, "SponsorStats", new Vector2(0f, -110f));
        pack.m_objSponsorShipStat = sponsor;
        // Names run from Stat1 to Stat3 while the list counts from 0; the rows stand at y 0, -24
        // and -48 below the parent.
        for (int i = 0; i < 3; i++)
            pack.m_listSponsorShipStat.Add(UITemplateParts.Label(sponsor.Transform, "Stat" + (i + 1), "", 16, Color.White, 13, new Vector2(0f, -i * 24f), 280, 22));
    }

    /// <summary>
    /// Lays the grade badge to the left of a gauge that starts empty. The card count shares the
    /// gauge's position, so its text reads over the bar.
    /// </summary>
    private static UISlotClubLevelObject _ClubLevel(Transform card)
    {
        var obj = UITemplateParts.Child(card, "ClubLevel", new Vector2(0f, -84f));
        var widget = obj.AddComponent<UISlotClubLevelObject>();
        widget.m_objGrade = EquipTemplates.Grade(obj.Transform, "Badge", 34, 16, 13, new Vector2(-115f, 0f), 11);
        widget.m_LevelGauge = UITemplateParts.Gauge(obj.Transform, "Gauge", 200, 14, 13, new Vector2(15f, 0f), 0f, Parts.Go);
        widget.m_labelCardAmout = UITemplateParts.Label(obj.Transform, "Cards", "", 13, Color.White, 16, new Vector2(15f, 0f), 200, 16);
        return widget;
    }

    private static PanelPopupOpenPackSlot _ResultCard(Transform root)
    {
        var box = Parts.ResultCardBox(root);
        // The slot component sits on the box's own scene object, so moving, scaling or hiding the
        // slot affects the whole card.
        var slot = box.SceneObject.AddComponent<PanelPopupOpenPackSlot>();
        var t = box.Transform;
        (slot.m_CardFront, slot.m_texItem, slot.m_labelQuantity, slot.m_CardPiece) = Parts.ResultCardFace(t);
        slot.m_UpdgradeNoti = EquipTemplates.Grade(t, "Upgrade", 14, 14, 23, new Vector2(32f, 42f), 1);
        slot.m_TrailEffect = Parts.ResultCardTrail(t);
        // The slot's Drop and PoseClipStart work on the default clip of the card's own player;
        // with no such clip, Drop hides the card at once instead of playing a fall.
        Parts.ResultCardDrop(box);
        return slot;
    }

    /// <summary>
    /// Each clip is added to the popup's player and the returned clip is kept in a field, which
    /// lets the popup refer to it without a name lookup.
    /// </summary>
    private static void _Clips(PanelPopupOpenPack popup)
    {
        var player = Parts.ClipPlayer(popup.SceneObject);
        popup.m_clipOpenPack = Parts.Add(player, Parts.PackIn("OpenPack"));
        popup.m_clipReDrawCard = Parts.Add(player, Parts.PackIn("ReDrawCard"));
        // Over 0.5 seconds the card rises from y -60 to 30 and grows from a narrow 0.1 by 0.3 to
        // full size. The ramps end exactly at the clip's length, so a new duration has to be
        // changed in the curves too.
        popup.m_clipDrawCard = Parts.Add(player, Parts.StripShown(new AnimationClip("DrawCard", 0.5f))
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.Active), Parts.Step(0.5f, 1f))
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.PositionY), Parts.Ramp(0f, -60f, 0.5f, 30f))
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.ScaleX), Parts.Ramp(0f, 0.1f, 0.5f, 1f))
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.ScaleY), Parts.Ramp(0f, 0.3f, 0.5f, 1f)));
        popup.m_clipGetOrReDraw = Parts.Add(player, Parts.GetOrReDraw());
        popup.m_clipGetAllCard = Parts.Add(player, Parts.GetAllCard());
        // Applies to the opening clip alone, although ReDrawCard is made by the same PackIn
        // helper.
        Parts.FullSizePack(popup.m_clipOpenPack);
    }
}
