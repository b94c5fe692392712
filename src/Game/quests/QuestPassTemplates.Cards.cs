/*
 * Builds, in code, the widget trees of a quest pass tier slot, its two reward cards and the bonus
 * bank slot. TierSlot calls Card twice, and Card puts together the front, the back, the marks and
 * the two turn clips; BankSlot stands alone and builds its gauges through BankGauge. Each tree's
 * controller component gets references to the children it will fill or switch, and the builders
 * leave amounts, names and descriptions blank. The depth argument is the base of a tree's drawing
 * order, and helpers add fixed offsets to it, so a new layer has to fit between the existing
 * offsets.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Quests;

// The tier slot with its two reward cards (front, back and flip clips), and the bonus bank slot.
public static partial class QuestPassTemplates
{
    /// <summary>The width of a tier slot.</summary>
    public const int SlotWidth = 150;

    /// <summary>The height of a tier slot.</summary>
    public const int SlotHeight = 380;

    /// <summary>The width of the bonus bank slot.</summary>
    public const int BankWidth = 280;

    /// <summary>Seconds of a card's turn.</summary>
    public const float FlipSeconds = 0.3f;

    /// <summary>
    /// A card is 136 wide inside a slot background of 144, which leaves 4 on each side. Two cards
    /// of 164 plus a gap of 6 fill the slot below the tier number and the gauge, so a change of
    /// height also means moving both card positions in TierSlot.
    /// </summary>
    private const int CardWidth = 136;
    private const int CardHeight = 164;

    /// <summary>
    /// Background of a tier not yet reached, and also the plate of a card's empty look.
    /// </summary>
    internal static readonly Color Locked = Color.FromBytes(60, 66, 84);
    internal static readonly Color Reached = Color.FromBytes(52, 88, 132);
    internal static readonly Color CardFront = Color.FromBytes(232, 236, 244);
    internal static readonly Color CardBack = Color.FromBytes(70, 52, 110);
    /// <summary>
    /// Dark text colour for the light card fronts; the dark backs use white, gold and dim text
    /// instead.
    /// </summary>
    internal static readonly Color Ink = Color.FromBytes(30, 36, 52);

    /// <summary>A tier slot of <paramref name="type"/> under <paramref name="parent"/>: backgrounds, number, gauge segment and the free card over the premium card.</summary>
    internal static UIQuestPassRewardSlot TierSlot(Transform parent, string name, CommonDefine.QuestPassSlotTypes type, int depth, Vector2 at = default)
    {
        // The root carries the slot component and its frame, and the children are placed relative
        // to its centre. With a height of 380 the usable range runs from y 190 at the top to -190
        // at the bottom.
        var root = UITemplateParts.Box(parent, name, SlotWidth, SlotHeight, QuestTemplates.Frame, depth, at);
        var slot = root.SceneObject.AddComponent<UIQuestPassRewardSlot>();
        slot.m_SlotType = type;
        slot.m_Widget = root;
        // The Shortcut type alone gets a collider on the slot itself. For other types, input comes
        // through colliders inside the cards.
        if (type == CommonDefine.QuestPassSlotTypes.Shortcut)
            root.SceneObject.AddComponent<BoxColliderUI>();
        var t = root.Transform;
        // The two backgrounds have the same size, place and depth, and each has its own tier label
        // at the same spot. Switching backgrounds therefore switches the label too, so a tier
        // number has to be written to both labels to be right in either state.
        var locked = UITemplateParts.Box(t, "UnclaimBase", SlotWidth - 6, SlotHeight - 4, Locked, depth + 1);
        slot.m_unclaimBase = locked.SceneObject;
        slot.m_labelTier = UITemplateParts.Label(locked.Transform, "Tier", "0", 22, QuestTemplates.Dim, depth + 2, new Vector2(0f, 172f), 120, 28);
        var reached = UITemplateParts.Box(t, "ClaimBase", SlotWidth - 6, SlotHeight - 4, Reached, depth + 1);
        slot.m_claimBase = reached.SceneObject;
        slot.m_labelTierClaim = UITemplateParts.Label(reached.Transform, "Tier", "0", 22, QuestTemplates.Gold, depth + 2, new Vector2(0f, 172f), 120, 28);
        // The gauge segment hangs from the reached background, so it disappears together with it.
        // It starts with a fill of 0.
        slot.m_sprtieGuage = UITemplateParts.Gauge(reached.Transform, "Segment", SlotWidth - 20, 6, depth + 2, new Vector2(0f, 154f), 0f, QuestTemplates.Gold);
        // A new slot starts in the unreached look; showing the reached one means activating this
        // object and hiding the other.
        reached.SceneObject.SetActive(false);
        // The cards may share one base depth because they do not overlap: the free card covers y
        // 146 down to -18 and the premium card y -24 down to -188. Starting at depth + 4 puts both
        // above the tier label and the gauge.
        slot.m_FreeItem = Card(t, "Free", false, depth + 4, new Vector2(0f, 64f));
        slot.m_PremiumItem = Card(t, "Premium", true, depth + 4, new Vector2(0f, -106f));
        return slot;
    }

    // One card: the content root with its flip player, the front (background, pictures, amount, gender, grade, marks,
    // substitute marker), the back with its three views, the empty look and the premium hint.
    private static UIQuestRewardSlotItem Card(Transform parent, string name, bool isPremium, int depth, Vector2 at)
    {
        // The holder stays still and carries the component, while the child named Card is what the
        // turn animates. The empty look and the lock hint hang from the holder, so neither is
        // squeezed when the card turns.
        var holder = UITemplateParts.Child(parent, name, at);
        var card = holder.AddComponent<UIQuestRewardSlotItem>();
        var h = holder.Transform;
        card.m_objEmpty = UITemplateParts.Box(h, "Empty", CardWidth, CardHeight, Locked, depth).SceneObject;
        card.m_objEmpty.SetActive(false);
        var root = UITemplateParts.Child(h, "Card");
        card.m_objRoot = root;
        var r = root.Transform;

        // The names Front and Back are part of the animation: the clips made by Flip find the two
        // sides by these names under the root. Renaming either object without the clips would stop
        // the sides from swapping.
        var front = UITemplateParts.Child(r, "Front");
        card.m_objSlotItemInfo = front;
        var f = front.Transform;
        // The premium card differs from the free one in its lilac tint and its caption; the rest
        // of the tree is the same. The background has its own collider, so the front can take
        // input outside the picture.
        var frontBack = UITemplateParts.Box(f, "Background", CardWidth, CardHeight, isPremium ? Color.FromBytes(214, 196, 240) : CardFront, depth);
        frontBack.SceneObject.AddComponent<BoxColliderUI>();
        card.m_btnSlotItemBackground = frontBack.SceneObject;
        UITemplateParts.Label(f, "Kind", isPremium ? QuestTemplates.Term("QuestPass_PremiumPass", "Premium pass") : QuestTemplates.Term("QuestPass_Free", "Free"), 14, Ink, depth + 1, new Vector2(0f, 68f), 120, 20);
        card.m_texItem = UITemplateParts.Box(f, "Item", 76, 76, Color.White, depth + 2, new Vector2(0f, 12f));
        card.m_texItem.SceneObject.AddComponent<BoxColliderUI>();
        // The pack picture is centred on the same point as the item picture and slightly larger,
        // 84 against 76. It starts hidden, so a card shows the single item until the pack picture
        // is switched on in its place.
        card.m_texPackItem = UITemplateParts.Box(f, "PackItem", 84, 84, Color.White, depth + 2, new Vector2(0f, 12f));
        card.m_texPackItem.SceneObject.AddComponent<BoxColliderUI>();
        card.m_texPackItem.SceneObject.SetActive(false);
        card.m_labelCount = UITemplateParts.Label(f, "Count", "", 20, Ink, depth + 3, new Vector2(0f, -42f), 120, 26);
        card.m_sprGender = UITemplateParts.Child(f, "Gender", new Vector2(-50f, 50f)).AddComponent<UISprite>();
        UICostIconAtlas.Attach(card.m_sprGender);
        card.m_sprGender.Width = 22;
        card.m_sprGender.Height = 22;
        card.m_sprGender.Depth = depth + 3;
        card.m_objGrade = Grade(f, depth + 3, new Vector2(46f, 50f));
        // The full-card shades sit at depth + 5, above the pictures at + 2 and the amount, gender
        // and grade at + 3, so they tint all of these. The claim badges at + 6 and the substitute
        // button at + 7 stay clear of the tint.
        card.m_objLock = Mark(f, "Lock", QuestTemplates.Term("QuestPass_Locked", "Locked"), new Color(0.1f, 0.1f, 0.14f, 0.55f), depth + 5, Color.White);
        card.m_objUnlock = Mark(f, "Unlock", "!", new Color(0.4f, 0.2f, 0.6f, 0.45f), depth + 5, QuestTemplates.Gold);
        // Both claim badges have the same place, size and text and differ in colour, so showing
        // the two together would hide one behind the other.
        card.m_objClaim = UITemplateParts.Badge(f, "Claim", QuestTemplates.Term("QuestPass_Claim", "Claim"), depth + 6, new Vector2(0f, -66f), 110, 26, QuestTemplates.Go).SceneObject;
        card.m_objClaimPack = UITemplateParts.Badge(f, "ClaimPack", QuestTemplates.Term("QuestPass_Claim", "Claim"), depth + 6, new Vector2(0f, -66f), 110, 26, QuestTemplates.Special).SceneObject;
        card.m_objClaimed = Mark(f, "Claimed", QuestTemplates.Term("QuestPass_Claimed", "Claimed"), new Color(0.05f, 0.3f, 0.12f, 0.6f), depth + 5, Color.White);
        card.m_objSubtitude = UITemplateParts.Button(f, "Subtitude", "S", QuestTemplates.Special, depth + 7, new Vector2(-48f, -58f), 34, 34);
        // Every mark starts hidden, so a fresh card claims no state until one is switched on. A
        // mark added later has to join this list, or it will be visible from the start.
        foreach (var mark in new[] { card.m_objLock, card.m_objUnlock, card.m_objClaim, card.m_objClaimPack, card.m_objClaimed, card.m_objSubtitude })
            mark.SetActive(false);

        // The back lies at the same place and base depth as the front, which works because the
        // turn clips keep one side active at a time. Its background has a collider as well, so a
        // turned card can still take input.
        var back = UITemplateParts.Child(r, "Back");
        var backInfo = back.AddComponent<UIQuestRewardSlotItemBack>();
        card.m_objBackInfo = backInfo;
        var b = back.Transform;
        var backBack = UITemplateParts.Box(b, "Background", CardWidth, CardHeight, CardBack, depth);
        backBack.SceneObject.AddComponent<BoxColliderUI>();
        card.m_btnBackInfoBackground = backBack.SceneObject;
        Back(backInfo, b, depth + 1);
        // Hidden last, once its views are built; the card therefore starts face up, which is the
        // state the first keys of the turn to the back expect.
        back.SetActive(false);

        // The player sits on the root because the clips address their targets relative to it.
        // Automatic play is off, otherwise a card could turn without being asked. The card also
        // keeps both clips, so its code can tell the turn to the back from the turn to the front.
        var player = root.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        card.m_aniRoot = player;
        card.m_aniBackInfo = Flip("QuestPassCardToBack", "Front", "Back");
        card.m_aniFrontItemInfo = Flip("QuestPassCardToFront", "Back", "Front");
        player.AddClip(card.m_aniBackInfo);
        player.AddClip(card.m_aniFrontItemInfo);

        // The hint is 146 wide, a little more than the card, and at depth + 9 it covers the marks
        // and the substitute button. It hangs from the holder, so it keeps its shape during a
        // turn.
        var hint = UITemplateParts.Box(h, "LockPopup", 146, 64, QuestTemplates.Premium, depth + 9, new Vector2(0f, 0f));
        card.m_labelLockPopupDesc = UITemplateParts.Label(hint.Transform, "Desc", "", 15, Color.White, depth + 10, default, 140, 60);
        card.m_objLockPopup = hint.SceneObject;
        hint.SceneObject.SetActive(false);
        return card;
    }

    // The turn: the card narrows to nothing, the sides swap at the middle, and it widens again.
    private static AnimationClip Flip(string name, string from, string to)
    {
        // With FlipSeconds at 0.3 the half is 0.15: the width scale goes from 1 at 0 s to 0 at
        // 0.15 s and back to 1 at 0.3 s. The side being left reaches inactive and the other side
        // active at that same 0.15 s, when the card has no width, so the swap is not seen. All
        // keys derive from FlipSeconds, so the speed can be changed there alone.
        float half = FlipSeconds / 2f;
        // The empty path addresses the object that holds the player, the card root; the other two
        // curves address its children by name.
        return new AnimationClip(name, FlipSeconds)
            .AddCurve(new CurveBinding(string.Empty, CurveTarget.ScaleX), new AnimationCurve([new Keyframe(0f, 1f), new Keyframe(half, 0f), new Keyframe(FlipSeconds, 1f)]))
            .AddCurve(new CurveBinding(from, CurveTarget.Active), new AnimationCurve([new Keyframe(0f, 1f), new Keyframe(half, 0f)]))
            .AddCurve(new CurveBinding(to, CurveTarget.Active), new AnimationCurve([new Keyframe(0f, 0f), new Keyframe(half, 1f)]));
    }

    private static SceneObject Mark(Transform parent, string name, TermText text, Color shade, int depth, Color ink)
    {
        // The shade covers the whole card and the caption is one depth above it, so the text
        // itself is not tinted. The plain object is returned because callers only switch the mark
        // on and off.
        var mark = UITemplateParts.Box(parent, name, CardWidth, CardHeight, shade, depth);
        UITemplateParts.Label(mark.Transform, "Text", text, 20, ink, depth + 1, new Vector2(0f, -10f), 140, 30);
        return mark.SceneObject;
    }

    // The grade's gem in the grade's colour.
    internal static UIEquipGradeObject Grade(Transform parent, int depth, Vector2 at) =>
        Chests.OpenCardTemplateParts.GradeMarks(parent, "Grade", Chests.UIObjectRewardSprite.GradeSprite, 22, 22, depth, at);

    // The back's three views: equipment, costume and card pack.
    private static void Back(UIQuestRewardSlotItemBack back, Transform b, int depth)
    {
        // The three views share the same area of the back and each ends up hidden, so the back
        // shows a bare background until one is activated. Activating a second without hiding the
        // first would overlay their texts.
        var equip = UITemplateParts.Child(b, "Equip");
        back.m_objEquip = equip;
        var e = equip.Transform;
        back.m_labelEquipName = UITemplateParts.Label(e, "Name", "", 16, Color.White, depth, new Vector2(0f, 58f), 128, 40);
        back.m_labelEquipGrade = UITemplateParts.Label(e, "Grade", "", 14, QuestTemplates.Gold, depth, new Vector2(0f, 30f), 128, 20);
        // Icons of 34 lie one depth above backings of 40 at the same centres, leaving a rim of 3
        // all round. The centres are 44 apart, so neighbouring backings have a gap of 4.
        back.m_texSkillIcon1 = UITemplateParts.Box(e, "Skill1", 34, 34, Color.White, depth + 1, new Vector2(-44f, -6f));
        back.m_texSkillIcon2 = UITemplateParts.Box(e, "Skill2", 34, 34, Color.White, depth + 1, new Vector2(0f, -6f));
        back.m_texSkillIcon3 = UITemplateParts.Box(e, "Skill3", 34, 34, Color.White, depth + 1, new Vector2(44f, -6f));
        back.m_sprSkillBack1 = SkillBack(e, "SkillBack1", depth, new Vector2(-44f, -6f));
        back.m_sprSkillBack2 = SkillBack(e, "SkillBack2", depth, new Vector2(0f, -6f));
        back.m_sprSkillBack3 = SkillBack(e, "SkillBack3", depth, new Vector2(44f, -6f));
        // The power line has an object of its own, so it can be hidden for an item without one
        // while name, grade and skills stay.
        var power = UITemplateParts.Child(e, "ClubPower", new Vector2(0f, -50f));
        back.m_objClubPower = power;
        back.m_labelClubPower = UITemplateParts.Label(power.Transform, "Power", "", 16, Color.White, depth, default, 128, 22);
        equip.SetActive(false);

        var costume = UITemplateParts.Child(b, "Costume");
        back.m_objCostume = costume;
        var c = costume.Transform;
        back.m_labelCostumeName = UITemplateParts.Label(c, "Name", "", 16, Color.White, depth, new Vector2(0f, 58f), 128, 40);
        back.m_labelCostumeGrade = UITemplateParts.Label(c, "Grade", "", 14, QuestTemplates.Gold, depth, new Vector2(0f, 30f), 128, 20);
        back.m_sprCostumeGender = UITemplateParts.Child(c, "Gender", new Vector2(0f, 6f)).AddComponent<UISprite>();
        UICostIconAtlas.Attach(back.m_sprCostumeGender);
        // Club, stat name and value hang from one object, so the whole stat block can be switched
        // off without touching the costume's name, grade and gender.
        var stat = UITemplateParts.Child(c, "Stat", new Vector2(0f, -36f));
        back.m_objStat = stat;
        back.labelStatTargetClub = UITemplateParts.Label(stat.Transform, "Club", "", 14, QuestTemplates.Dim, depth, new Vector2(0f, 16f), 128, 20);
        back.m_labelStatName = UITemplateParts.Label(stat.Transform, "Name", "", 14, Color.White, depth, new Vector2(0f, -4f), 128, 20);
        back.m_labelStatNum = UITemplateParts.Label(stat.Transform, "Value", "", 16, QuestTemplates.Gold, depth, new Vector2(0f, -26f), 128, 22);
        costume.SetActive(false);

        var pack = UITemplateParts.Child(b, "CardPack");
        back.m_objCardPack = pack;
        var p = pack.Transform;
        back.m_labelItemCount = UITemplateParts.Label(p, "Count", "", 22, Color.White, depth, new Vector2(-20f, 58f), 80, 28);
        back.m_labelItemCountBonus = UITemplateParts.Label(p, "Bonus", "", 16, QuestTemplates.Gold, depth, new Vector2(40f, 58f), 70, 24);
        (string Name, Color Colour)[] guaranteed = [("Rare", Color.FromBytes(70, 140, 230)), ("Epic", Color.FromBytes(170, 80, 220)), ("Legendary", Color.FromBytes(240, 170, 40))];
        // The arrays collect what the loop creates so that it can be handed to the numbered fields
        // afterwards. The order of the guaranteed table decides which field gets which grade:
        // index 0, Rare, goes to the fields ending in 1.
        var rows = new SceneObject[3];
        var labels = new UILabel[3];
        for (int i = 0; i < 3; i++)
        {
            // Rows step down by 24 from y 26, giving 26, 2 and -22 for indexes 0 to 2. A fourth
            // row would land at -46 and run into the coin text, which is centred at -56 and 40
            // high.
            var row = UITemplateParts.Child(p, "Guaranteed" + (i + 1), new Vector2(0f, 26f - 24f * i));
            UITemplateParts.Box(row.Transform, "Colour", 14, 14, guaranteed[i].Colour, depth, new Vector2(-50f, 0f));
            labels[i] = UITemplateParts.Label(row.Transform, "Count", "", 15, Color.White, depth, new Vector2(10f, 0f), 110, 22);
            rows[i] = row;
        }
        (back.m_objGuaranteed1, back.m_objGuaranteed2, back.m_objGuaranteed3) = (rows[0], rows[1], rows[2]);
        (back.m_labelGuaranteedCount1, back.m_labelGuaranteedCount2, back.m_labelGuaranteedCount3) = (labels[0], labels[1], labels[2]);
        var coin = UITemplateParts.Child(p, "Coin", new Vector2(0f, -56f));
        back.m_objCoin = coin;
        back.m_labelCoin = UITemplateParts.Label(coin.Transform, "Coins", "", 14, QuestTemplates.Gold, depth, default, 128, 40);
        pack.SetActive(false);
    }

    private static UISprite SkillBack(Transform parent, string name, int depth, Vector2 at)
    {
        // Only size, depth and atlas are set here; which sprite the backing shows is left to the
        // code that fills the view.
        var sprite = UITemplateParts.Child(parent, name, at).AddComponent<UISprite>();
        sprite.Width = 40;
        sprite.Height = 40;
        sprite.Depth = depth;
        UICostIconAtlas.Attach(sprite);
        return sprite;
    }

    /// <summary>The bonus bank slot: the season-on view with both gauges, the season-off view with the claim.</summary>
    internal static UIQuestPassBonusBankSlot BankSlot(Transform parent, int depth)
    {
        // The bank has the tier slots' height, so it can stand in one row with them, but a width
        // of 280 in place of 150.
        var root = UITemplateParts.Box(parent, "BonusBank", BankWidth, SlotHeight, Color.FromBytes(70, 58, 30), depth);
        var bank = root.SceneObject.AddComponent<UIQuestPassBonusBankSlot>();
        var t = root.Transform;
        UITemplateParts.Label(t, "Title", QuestTemplates.Term("QuestPass_BonusBank", "Bonus bank"), 24, QuestTemplates.Gold, depth + 1, new Vector2(0f, 160f), 260, 32);
        // This view holds just the two descriptions. The gauges built next hang from the slot's
        // root, so switching the season views does not hide them; each has its own holder in
        // m_objOn or m_objOff, and both holders stand at the same place.
        var on = UITemplateParts.Child(t, "SeasonOn");
        bank.m_objSeasonOn = on;
        bank.m_labelDesc1 = UITemplateParts.Label(on.Transform, "Desc1", "", 17, Color.White, depth + 1, new Vector2(0f, 100f), 260, 60);
        bank.m_labelDesc2 = UITemplateParts.Label(on.Transform, "Desc2", "", 15, QuestTemplates.Dim, depth + 1, new Vector2(0f, 40f), 260, 50);
        (bank.m_objOn, bank.m_texBonusOn, bank.m_labelGaugeBonusOn, bank.m_progressBarBonusOn) = BankGauge(t, "GaugeOn", QuestTemplates.Gold, depth + 1);
        (bank.m_objOff, bank.m_texBonusOff, bank.m_labelGagueBonusOff, bank.m_progressBarBonusOff) = BankGauge(t, "GaugeOff", QuestTemplates.Dim, depth + 1);
        // Its two texts take the same places as the season-on descriptions, which is why this view
        // starts hidden. The claim button and the time lie below the gauge bar, so a gauge can
        // stay visible with them.
        var off = UITemplateParts.Child(t, "SeasonOff");
        bank.m_objSeasonOff = off;
        bank.m_labelClaimDesc = UITemplateParts.Label(off.Transform, "ClaimDesc", "", 17, Color.White, depth + 1, new Vector2(0f, 100f), 260, 60);
        bank.m_labelDesc = UITemplateParts.Label(off.Transform, "Desc", "", 17, QuestTemplates.Dim, depth + 1, new Vector2(0f, 40f), 260, 60);
        bank.m_labelClaimTime = UITemplateParts.Label(off.Transform, "ClaimTime", "", 18, QuestTemplates.Gold, depth + 1, new Vector2(0f, -150f), 200, 26);
        bank.m_btnClaim = UITemplateParts.Button(off.Transform, "Claim", QuestTemplates.Term("QuestPass_Claim", "Claim"), QuestTemplates.Go, depth + 2, new Vector2(0f, -110f), 160, 48);
        off.SetActive(false);
        return bank;
    }

    private static (SceneObject, UITexture, UILabel, UIProgressBar) BankGauge(Transform parent, string name, Color fill, int depth)
    {
        // The picture and the bar are placed relative to the holder, 20 above and 24 below its
        // centre. The text shares the bar's centre but sits three depths higher, so the fill
        // cannot cover it. The order of the returned tuple has to match the field lists in
        // BankSlot.
        var holder = UITemplateParts.Child(parent, name, new Vector2(0f, -40f));
        var picture = UITemplateParts.Box(holder.Transform, "Currency", 48, 48, Color.White, depth, new Vector2(0f, 20f));
        var bar = UITemplateParts.Gauge(holder.Transform, "Bar", 240, 22, depth, new Vector2(0f, -24f), 0f, fill);
        var label = UITemplateParts.Label(holder.Transform, "Text", "", 16, Color.White, depth + 3, new Vector2(0f, -24f), 240, 22);
        return (holder, picture, label, bar);
    }
}
