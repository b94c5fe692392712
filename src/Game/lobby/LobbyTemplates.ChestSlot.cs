using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

// One chest slot of the home screen: the chest's state button under its picture, the action of that state along the
// bottom, the reserved mark, the arrival and get-card effects, the cover of a locked slot with the text its press
// shows, and the slot's own clips (an unlocked chest's loop, the one-shot of a starting unlock).
public static partial class LobbyTemplates
{
    /// <summary>A chest slot's size.</summary>
    public const int ChestSlotWidth = 138, ChestSlotHeight = 120;

    private static readonly Color UnlockingColor = Color.FromBytes(36, 86, 150);
    private static readonly Color UnlockColor = Color.FromBytes(40, 140, 64);
    private static readonly Color ActionOpenColor = Color.FromBytes(236, 170, 40);
    private static readonly Color ActionUnlockColor = Color.FromBytes(60, 130, 220);
    private static readonly Color ActionCashColor = Color.FromBytes(214, 150, 30);
    private static readonly Color ActionQueueColor = Color.FromBytes(150, 80, 200);
    private static readonly Color GlowColor = Color.FromBytes(255, 226, 120);

    /// <summary>The icons' padlock, over a locked slot and on a locked tab.</summary>
    public const string LockSprite = "LockIcon";

    private static UIVictoryChestSlot BuildChestSlot(Transform parent, int n, Vector2 position)
    {
        var slotObj = UITemplateParts.Child(parent, $"ChestSlot{n}", position);
        var slot = slotObj.AddComponent<UIVictoryChestSlot>();
        var player = slotObj.AddComponent<ClipPlayer>();
        var st = slotObj.Transform;
        // The root's name is the slot's, so that its buttons are told apart by their parent's name.
        var root = UITemplateParts.Child(st, $"Chest{n}");
        slot.m_objRoot = root;
        var rt = root.Transform;
        var back = UITemplateParts.Box(rt, "Back", ChestSlotWidth, ChestSlotHeight, EmptyColor, 3);
        // The empty slot's word, shown only while the slot holds no chest.
        slot.m_objEmptyText = UITemplateParts.Localized(UITemplateParts.Label(back.Transform, "Text", "Empty", 18, Color.FromBytes(170, 210, 180), 3, default, 130, 28), "Lobby_Chest_Empty").SceneObject;
        slot.m_btnLock = UITemplateParts.Localized(_StateButton(rt, "Lock", "Tap to unlock", ChestColor), "Lobby_Chest_TapToUnlock");
        slot.m_btnUnlocking = _StateButton(rt, "Unlocking", string.Empty, UnlockingColor);
        slot.m_labelUnlockTime = slot.m_btnUnlocking.GetComponentInChildren<UILabel>(includeInactive: true);
        slot.m_btnUnlock = UITemplateParts.Localized(_StateButton(rt, "Unlock", "Open!", UnlockColor), "Lobby_Chest_Open");
        // The picture over the state button, untinted, so that the chest's own colours show.
        slot.m_texCard = UITemplateParts.Child(rt, "Card", new Vector2(0f, 6f)).AddComponent<UITexture>();
        slot.m_texCard.SetDimensions(58, 58);
        slot.m_texCard.Depth = 6;
        slot.m_objQueued = UITemplateParts.Localized(UITemplateParts.Badge(rt, "Queued", "Queued", 8, new Vector2(34f, 26f), 68, 22, ActionQueueColor).SceneObject, "Lobby_Chest_Queued");
        var bottom = new Vector2(0f, -42f);
        slot.m_btnUnlockNow = UITemplateParts.Localized(_Action(rt, "UnlockNow", "Unlock", ActionUnlockColor, bottom), "Lobby_Chest_UnlockNow");
        slot.m_btnOpenNow = UITemplateParts.Localized(_Action(rt, "OpenNow", "Open", ActionOpenColor, bottom), "Lobby_Chest_OpenNow");
        slot.m_btnQueue = UITemplateParts.Localized(_Action(rt, "Queue", "Queue", ActionQueueColor, bottom), "Lobby_Chest_Queue");
        slot.m_btnGetNow = _Action(rt, "GetNow", string.Empty, ActionCashColor, bottom);
        // Paid in gold bars: their picture before the price.
        slot.m_UnLockingPrice = UITemplateParts.Price(slot.m_btnGetNow.GetComponentInChildren<UILabel>(includeInactive: true)!, Galloran.Shared.ECostType.Cash, 22);
        _GetCard(slot, rt);
        _Arrival(slot, rt);
        var cover = UITemplateParts.Box(st, "LockCover", ChestSlotWidth, ChestSlotHeight, LockedColor, 10);
        cover.SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Localized(UITemplateParts.Label(cover.Transform, "Text", "Locked", 18, Color.White, 11, new Vector2(0f, -30f), 130, 28), "Lobby_Chest_Locked");
        UICostIconAtlas.Icon(cover.Transform, "Lock", LockSprite, 44, 44, 12, new Vector2(0f, 14f));
        slot.m_objLockSlot = cover.SceneObject;
        slot.m_labelLockSlot = UITemplateParts.Label(st, "LockText", string.Empty, 16, Color.White, 14, new Vector2(0f, 84f), 140, 44);
        UITemplateParts.Box(slot.m_labelLockSlot.Transform, "Back", 146, 48, Color.FromBytes(20, 24, 36), 13);
        slot.m_labelLockSlot.SceneObject.SetActive(false);
        _SlotClips(slot, player, n);
        foreach (var part in new[] { slot.m_btnLock, slot.m_btnUnlocking, slot.m_btnUnlock, slot.m_btnUnlockNow, slot.m_btnOpenNow, slot.m_btnQueue, slot.m_btnGetNow, slot.m_objQueued, slot.m_texCard.SceneObject, cover.SceneObject })
            part.SetActive(false);
        return slot;
    }

    // A state button fills the slot; its caption stands at the top, above the picture.
    private static SceneObject _StateButton(Transform parent, string name, TermText caption, Color color)
    {
        var button = UITemplateParts.Button(parent, name, caption, color, 4, default, ChestSlotWidth, ChestSlotHeight);
        var label = button.GetComponentInChildren<UILabel>(includeInactive: true)!;
        label.FontSize = 16;
        label.SetDimensions(ChestSlotWidth - 6, 22);
        label.Transform.LocalPosition = new Vector3(0f, 46f, 0f);
        return button;
    }

    private static SceneObject _Action(Transform parent, string name, TermText text, Color color, Vector2 position)
    {
        var button = UITemplateParts.Button(parent, name, text, color, 7, position, 124, 30);
        var label = button.GetComponentInChildren<UILabel>(includeInactive: true)!;
        label.FontSize = 18;
        return button;
    }

    // The get-card animation: the chest's picture dropping into its place.
    private static void _GetCard(UIVictoryChestSlot slot, Transform parent)
    {
        var holder = UITemplateParts.Child(parent, "GetCard", new Vector2(0f, 6f));
        slot.m_texGetCard = UITemplateParts.Child(holder.Transform, "Picture").AddComponent<UITexture>();
        slot.m_texGetCard.SetDimensions(58, 58);
        slot.m_texGetCard.Depth = 9;
        var player = holder.AddComponent<ClipPlayer>();
        var clip = new AnimationClip("GetCard", 0.5f)
            .AddCurve(new CurveBinding("", CurveTarget.ScaleX), _Curve((0f, 1.8f), (0.5f, 1f)))
            .AddCurve(new CurveBinding("", CurveTarget.ScaleY), _Curve((0f, 1.8f), (0.5f, 1f)))
            .AddCurve(new CurveBinding("", CurveTarget.PositionY), _Curve((0f, 60f), (0.5f, 6f)))
            .AddCurve(new CurveBinding("", CurveTarget.Active), _Curve((0f, 1f), (0.49f, 1f), (0.5f, 0f)));
        player.AddClip(clip);
        player.DefaultClip = clip;
        slot.m_aniGetCard = player;
        holder.SetActive(false);
    }

    // The arrival effect: a glow opening out where the new chest lands.
    private static void _Arrival(UIVictoryChestSlot slot, Transform parent)
    {
        var glow = UITemplateParts.Box(parent, "Arrival", 110, 110, GlowColor, 8, new Vector2(0f, 6f));
        var player = glow.SceneObject.AddComponent<ClipPlayer>();
        var clip = new AnimationClip("Arrival", 0.6f)
            .AddCurve(new CurveBinding("", CurveTarget.ScaleX), _Curve((0f, 0.2f), (0.4f, 1.2f), (0.6f, 0.9f)))
            .AddCurve(new CurveBinding("", CurveTarget.ScaleY), _Curve((0f, 0.2f), (0.4f, 1.2f), (0.6f, 0.9f)));
        player.AddClip(clip);
        player.DefaultClip = clip;
        slot.m_objGetCardEffect = player;
        glow.SceneObject.SetActive(false);
    }

    // The slot's own clips move the chest's picture: a beat while it waits unlocked, a shake when its unlock starts.
    private static void _SlotClips(UIVictoryChestSlot slot, ClipPlayer player, int n)
    {
        string card = $"Chest{n}/Card";
        slot.m_clipOpenChest = new AnimationClip("OpenChest", 1f, WrapMode.Loop)
            .AddCurve(new CurveBinding(card, CurveTarget.ScaleX), _Curve((0f, 1f), (0.5f, 1.15f), (1f, 1f)))
            .AddCurve(new CurveBinding(card, CurveTarget.ScaleY), _Curve((0f, 1f), (0.5f, 1.15f), (1f, 1f)));
        slot.m_clipUnlockingChest = new AnimationClip("UnlockingChest", 0.6f)
            .AddCurve(new CurveBinding(card, CurveTarget.RotationZ), _Curve((0f, 0f), (0.15f, -14f), (0.3f, 14f), (0.45f, -8f), (0.6f, 0f)));
        player.AddClip(slot.m_clipOpenChest);
        player.AddClip(slot.m_clipUnlockingChest);
    }

    private static AnimationCurve _Curve(params (float Time, float Value)[] keys) => new([.. keys.Select(k => new Keyframe(k.Time, k.Value))]);
}
