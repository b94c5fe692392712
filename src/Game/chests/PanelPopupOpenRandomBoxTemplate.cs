/*
 * Builds the random-box popup as a tree of scene objects in code. Register hands the Build method
 * to the host's templates under Path; Build makes the root, then calls one helper per area, and
 * each helper stores what it makes in the popup component's public fields, which is how the popup
 * reaches its widgets. The clips are tied to the tree by object names such as "CardPack/Card", so
 * a renamed child needs its curves renamed too. Several pieces start hidden and wait to be shown.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;
using Parts = GolfGame.Game.Chests.OpenCardTemplateParts;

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

    private static readonly Color CardBack = Color.FromBytes(40, 120, 150);
    private static readonly Color Pieces = Color.FromBytes(230, 120, 200);

    /// <summary>Registers the template on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        // Fails here on a null host, before anything is registered.
        ArgumentNullException.ThrowIfNull(host);
        // Only the method is passed, so no scene object is made by registering.
        host.Templates.Register(Path, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupOpenRandomBox>(host, "PanelPopupOpenRandomBox", Depth);
        var root = popup.Transform;
        popup.m_objSkipClick = Parts.TapArea(root, new Color(0.03f, 0.05f, 0.08f, 0.92f));

        _Counters(popup, root);
        // The name "CardPack" is the first step of the paths in _Clips and _Draw; both must change
        // together.
        var pack = UITemplateParts.Child(root, "CardPack", new Vector2(-40f, 110f));
        popup.m_CardPack = _Card(pack, true);
        var sub = UITemplateParts.Child(root, "SubCardPack", new Vector2(190f, 40f));
        // The scale applies to the children as well: the face that _Card puts at y 30 sits 18
        // units above this object's origin, at y 58 in the popup.
        sub.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        popup.m_SubCardPack = _Card(sub, false);
        _SubstituteClip(popup.m_SubCardPack);
        // Hidden as a whole, while its face stays active, so showing this one object is enough to
        // show the card.
        sub.SetActive(false);
        _HaveInfo(popup, root);
        (popup.m_ScrollView, popup.m_Grid, popup.m_ScrollBar) = Parts.Strip(root, Depth, StripWidth, CellWidth);
        // The popup keeps the scene object, not the slot; the slot component sits on that same
        // object and can be fetched from it.
        popup.m_baseItem = _ResultCard(root).SceneObject;

        popup.m_btnSkip = Parts.SkipButton(root, 160);
        popup.m_btnGetAll = Parts.GetAllButton(root, out var choices);
        // Hangs under the choices object that GetAllButton hands out, so that call has to come
        // first.
        popup.m_btnBuyAgain = UISaleButtonParts.Build(choices, "BuyAgain", new Vector2(140f, -420f), 220, 64, 30);
        UITemplateParts.Label(popup.m_btnBuyAgain.Transform, "Title", Parts.Term("OpenRandomBox_BuyAgain", "Buy again"), 18, Color.White, 36, new Vector2(0f, 46f), 220, 24);
        // No countdown runs on this button: the tag behind its line stays hidden.
        popup.m_btnBuyAgain.m_objNSTag?.SetActive(false);
        foreach (var icon in popup.m_btnBuyAgain.m_listCostIcon)
            UICostIconAtlas.Attach(icon!);
        popup.m_btnBuyAgain.SceneObject.SetActive(false);

        popup.m_trTempParent = Parts.FlightLayer(root, Depth);

        popup.m_audioCliAppearCardPack = AudioClip.Silence("RandomBoxAppear", 0.4f);
        popup.m_audioClipDrawCard = AudioClip.Silence("RandomBoxDrawCard", 0.3f);
        popup.m_audioClipDrawOwnedCard = AudioClip.Silence("RandomBoxDrawOwnedCard", 0.3f);
        _Clips(popup);
        return popup.SceneObject;
    }

    private static void _Counters(PanelPopupOpenRandomBox popup, Transform root)
    {
        // The 5 matches the five counters made below; adding or removing one means changing it
        // here and revisiting the sizes in _Counter.
        popup.m_tableCurrency = Parts.CounterTable(root, 5, out var table);
        popup.m_Coin = _Counter(table, "Coin", Parts.CoinSprite, Parts.Gold);
        popup.m_Goldbar = _Counter(table, "Goldbar", Parts.GoldbarSprite, Color.FromBytes(255, 230, 120));
        popup.m_Credit = _Counter(table, "Credit", Parts.CreditSprite, Color.FromBytes(120, 220, 255));
        popup.m_Equip = _Counter(table, "Equip", Parts.EquipSprite, Color.White);
        popup.m_Costume = _Counter(table, "Costume", Parts.CostumeSprite, Color.White);
        // Needs both counters built, so it stays after the assignments above.
        Parts.NameButtons(popup.m_Equip, popup.m_Costume);
    }

    // Five counters share the width six do on the card pack.
    private static UILabelEffectButton _Counter(Transform parent, string name, string sprite, Color text) =>
        Parts.Counter(parent, name, sprite, text, 116, 24, -40f, 18, 12f, 84);

    // The pack carries the box picture and the count; the substitute card only the face.
    private static UIRandomCardPack _Card(SceneObject obj, bool isPack)
    {
        var card = obj.AddComponent<UIRandomCardPack>();
        var p = obj.Transform;
        // For the substitute card the two pack pictures, the count label and the next card back
        // are never set here; code that handles both cards must allow for that.
        if (isPack)
            (card.m_texCardPackDown, card.m_texCardPack, card.m_lableCardNum, card.m_CardBackNext) = Parts.PackBody(p, CardBack);
        // Both cards name their face "Card", which the popup's clips reach as "CardPack/Card" and
        // the substitute's own clip as "Card".
        var face = UITemplateParts.Child(p, "Card", new Vector2(0f, 30f));
        var c = face.Transform;
        (card.m_GradeEffect, card.m_GradeCardFront, card.m_texItem, card.m_labelItemName) = Parts.FaceTop(c);
        card.m_labelQuantity = Parts.FaceQuantity(c, -36f);
        (card.m_objNewNoti, card.m_GradeIcon, card.m_GradeCardPiece) = Parts.FaceMarks(c);
        // The card's own list is passed in to be filled rather than assigned from a result, so it
        // must exist once the component is added.
        Parts.Skills(c, -150f, card.m_listSkillInfos);
        // The pack opens with its face hidden; the Active curve in _Draw switches it on when a
        // card is drawn.
        if (isPack)
            face.SetActive(false);
        return card;
    }

    // The substitute card turns in from the side when it shows.
    private static void _SubstituteClip(UIRandomCardPack card)
    {
        // The player sits on the substitute card itself, so its curve paths start below that
        // object and not at the popup's root.
        var player = card.SceneObject.AddComponent<ClipPlayer>();
        // Over 0.4 seconds the face widens from 0 to full width and slides from x 120 to 0. Under
        // the parent's 0.6 scale that slide covers 72 units of the popup.
        var turn = new AnimationClip("SubstituteIn", 0.4f)
            .AddCurve(new CurveBinding("Card", CurveTarget.ScaleX), Parts.Ramp(0f, 0f, 0.4f, 1f))
            .AddCurve(new CurveBinding("Card", CurveTarget.PositionX), Parts.Ramp(0f, 120f, 0.4f, 0f));
        player.AddClip(turn);
        player.DefaultClip = turn;
        player.PlayAutomatically = true;
    }

    private static void _HaveInfo(PanelPopupOpenRandomBox popup, Transform root)
    {
        // Shares x -40 with the card pack and lies 300 units below it, so moving the pack means
        // moving this too.
        var area = UITemplateParts.Child(root, "HaveInfo", new Vector2(-40f, -190f));
        popup.m_objHaveInfo = area;
        UITemplateParts.Box(area.Transform, "Back", 320, 56, Parts.Frame, 14);
        UITemplateParts.Label(area.Transform, "Title", Parts.Term("OpenRandomBox_Owned", "Pieces owned"), 15, Color.White, 15, new Vector2(0f, 16f), 300, 20);
        popup.m_Progressbar = UITemplateParts.Gauge(area.Transform, "Gauge", 280, 18, 15, new Vector2(0f, -8f), 0f, Pieces);
        // Has the gauge's centre and width, so the number reads across the bar; it is empty until
        // a value is set.
        popup.m_labelProgressValue = UITemplateParts.Label(area.Transform, "Value", "", 15, Color.White, 18, new Vector2(0f, -8f), 280, 20);
        popup.m_objComplete = UITemplateParts.Badge(area.Transform, "Complete", Parts.Term("OpenRandomBox_Complete", "Complete!"), 19, new Vector2(120f, 22f), 110, 26, Parts.Go).SceneObject;
        // Hidden separately from the area, so showing the area does not bring up the badge with
        // it.
        popup.m_objComplete.SetActive(false);
        area.SetActive(false);
    }

    private static PanelPopupOpenRandomBoxSlot _ResultCard(Transform root)
    {
        var box = Parts.ResultCardBox(root);
        var slot = box.SceneObject.AddComponent<PanelPopupOpenRandomBoxSlot>();
        var t = box.Transform;
        (slot.m_CardFront, slot.m_texItem, slot.m_labelQuantity, slot.m_CardPiece) = Parts.ResultCardFace(t);
        slot.m_TrailEffect = Parts.ResultCardTrail(t);
        slot.m_audioclipMoveCard = AudioClip.Silence("RandomBoxMoveCard", 0.2f);
        Parts.ResultCardDrop(box);
        return slot;
    }

    private static void _Clips(PanelPopupOpenRandomBox popup)
    {
        // This player is on the popup's root, which is why the paths below begin with "CardPack".
        var player = Parts.ClipPlayer(popup.SceneObject);
        popup.m_clipOpenPack = Parts.Add(player, Parts.FullSizePack(Parts.PackIn("OpenPack")));
        popup.m_clipDrawCard = Parts.Add(player, _Draw("DrawCard", 0.5f));
        // Adds a tilt to the common draw, from -8 degrees to upright; the ramp ends at 0.5, the
        // clip's own length, so the card finishes straight.
        popup.m_clipDrawCardOwned = Parts.Add(player, _Draw("DrawCardOwned", 0.5f)
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.RotationZ), Parts.Ramp(0f, -8f, 0.5f, 0f)));
        // Tilts the other way, from 10 degrees, and runs 0.6 seconds; a new length must go into
        // both the _Draw call and the ramp.
        popup.m_clipDrawCardComplete = Parts.Add(player, _Draw("DrawCardComplete", 0.6f)
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.RotationZ), Parts.Ramp(0f, 10f, 0.6f, 0f)));
        // Starts at x 0 and scale 1, exactly where DrawCardComplete ends, so the two join without
        // a jump. The face then moves to x -40, which is -80 in the popup, and shrinks to 0.85,
        // away from the substitute card at x 190. It has no Active curve, so the face must already
        // be showing.
        popup.m_clipDrawCardComplete2 = Parts.Add(player, new AnimationClip("DrawCardComplete2", 0.4f)
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.PositionX), Parts.Ramp(0f, 0f, 0.4f, -40f))
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.ScaleX), Parts.Ramp(0f, 1f, 0.4f, 0.85f))
            .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.ScaleY), Parts.Ramp(0f, 1f, 0.4f, 0.85f)));
        popup.m_clipGetOrReDraw = Parts.Add(player, Parts.GetOrReDraw());
        popup.m_clipGetAllCard = Parts.Add(player, Parts.GetAllCard());
    }

    // A card turns face up out of the pack; it starts from the middle, where the completed card's give-way left it aside.
    private static AnimationClip _Draw(string name, float length) => Parts.StripShown(new AnimationClip(name, length))
        .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.Active), Parts.Step(length, 1f))
        .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.PositionX), Parts.Ramp(0f, 0f, length, 0f))
        .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.PositionY), Parts.Ramp(0f, -60f, length, 30f))
        .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.ScaleX), Parts.Ramp(0f, 0.1f, length, 1f))
        .AddCurve(new CurveBinding("CardPack/Card", CurveTarget.ScaleY), Parts.Ramp(0f, 0.3f, length, 1f));
}
