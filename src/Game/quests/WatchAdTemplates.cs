using System.Globalization;
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI;

namespace GolfGame.Game.Quests;

/// <summary>
/// The watch-ad ladder (seven rung slots with their claimed marks and clip, the next reward, the title, the
/// countdown and the two buttons) and the player level-up popup (picture, frame, level, stabilities, effects, the
/// level clip whose event shows the new level, its sound).
/// </summary>
public static class WatchAdTemplates
{
    /// <summary>The ladder's path.</summary>
    public const string WatchAdRewardPath = "UI/PanelPopupWatchAdReward";

    /// <summary>The level-up popup's path.</summary>
    public const string PlayerLvUpPath = "UI/PanelPopupPlayerLvUp";

    /// <summary>How many rungs the ladder shows.</summary>
    public const int SlotCount = 7;

    /// <summary>The level clip's length.</summary>
    public const float LevelClipSeconds = 1.2f;

    private static readonly Color Frame = Color.FromBytes(24, 34, 56);
    private static readonly Color Rung = Color.FromBytes(44, 58, 92);
    private static readonly Color Gold = Color.FromBytes(250, 200, 60);
    private static readonly Color Text = Color.FromBytes(226, 230, 240);
    private static readonly Color Glow = Color.FromBytes(255, 230, 120);

    /// <summary>Registers both templates on <paramref name="host"/>, replacing the plain roots at their paths.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(WatchAdRewardPath, BuildWatchAdReward);
        host.Templates.Register(PlayerLvUpPath, BuildPlayerLvUp);
    }

    private static SceneObject BuildWatchAdReward(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupWatchAdReward>(host, "PanelPopupWatchAdReward", 30);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 600, 760, Frame);
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("WatchAd_Title", "Free rewards"), 32, Gold, 3, new Vector2(0f, 330f), 480, 44);
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", UIStyleRole.Danger, 4, new Vector2(262f, 342f), 52, 52);
        popup.labelCurRewardAmount = UITemplateParts.Label(t, "CurReward", string.Empty, 24, Text, 3, new Vector2(0f, 270f), 540, 36);
        popup.labelExpireTime = UITemplateParts.Label(t, "ExpireTime", string.Empty, 20, Text, 3, new Vector2(0f, 230f), 400, 30);
        for (int i = 0; i < SlotCount; i++)
        {
            // Two rows: four rungs, then three.
            int row = i / 4, col = i % 4;
            float x = row == 0 ? -201f + col * 134f : -134f + col * 134f;
            var slotObj = UITemplateParts.Child(t, "Slot" + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(x, 120f - row * 170f));
            var slot = slotObj.AddComponent<UIWatchAdRewardSlot>();
            var s = slotObj.Transform;
            UITemplateParts.Box(s, "Back", 120, 150, Rung, 2);
            UITemplateParts.Label(s, "Order", (i + 1).ToString(CultureInfo.InvariantCulture), 18, Text, 3, new Vector2(-42f, 58f), 30, 26);
            slot.textureReward = UITemplateParts.Box(s, "Icon", 64, 64, new Color(1f, 1f, 1f, 0.15f), 3, new Vector2(0f, 14f));
            slot.labelCount = UITemplateParts.Label(s, "Count", string.Empty, 20, Gold, 4, new Vector2(0f, -46f), 116, 28);
            // The rung just received is rimmed in gold: a rounded frame a little larger than the rung, beneath it.
            var glow = UITemplateParts.Box(s, "ClaimedGlow", 132, 162, UIStyleRole.Panel, 1, default, Glow);
            slot.objClaimedGlow = glow.SceneObject;
            glow.SceneObject.SetActive(false);
            // A received rung is ticked: the atlas's check picture on the reward icon's lower right, the reward still in view.
            var claimed = UITemplateParts.Child(s, "Claimed", new Vector2(30f, -4f));
            UICostIconAtlas.Icon(claimed.Transform, "Check", UICostIconAtlas.CheckSprite, 48, 48, 6);
            slot.objClaimed = claimed;
            claimed.SetActive(false);
            var ani = claimed.AddComponent<ClipPlayer>();
            ani.PlayAutomatically = false;
            ani.AddClip(new AnimationClip("ClaimedCheck", 0.4f).AddCurve(new CurveBinding(string.Empty, CurveTarget.ScaleX), new AnimationCurve([new Keyframe(0f, 1.4f), new Keyframe(0.4f, 1f)])));
            slot.aniClaimed = ani;
            popup.m_listSlot.Add(slot);
        }
        UITemplateParts.Label(t, "NextTitle", UITemplateParts.Term("WatchAd_Next", "Next reward"), 22, Text, 3, new Vector2(-120f, -210f), 240, 30);
        popup.textureReward = UITemplateParts.Box(t, "NextIcon", 64, 64, new Color(1f, 1f, 1f, 0.15f), 3, new Vector2(20f, -210f));
        popup.labelNextRewardAmount = UITemplateParts.Label(t, "NextAmount", string.Empty, 26, Gold, 3, new Vector2(130f, -210f), 160, 36);
        popup.labelPlayerExpNum = UITemplateParts.Label(t, "NextExp", string.Empty, 24, Gold, 3, new Vector2(130f, -210f), 200, 36);
        popup.labelPlayerExpNum.SceneObject.SetActive(false);
        popup.m_btnWatch = UITemplateParts.Button(t, "Watch", UITemplateParts.Term("WatchAd_WatchMore", "Watch one more"), UIStyleRole.Primary, 4, new Vector2(0f, -300f), 300, 70);
        popup.audioclipADCheck = AudioClip.Silence("WatchAdCheck", 0.2f);
        return popup.SceneObject;
    }

    private static SceneObject BuildPlayerLvUp(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupPlayerLvUp>(host, "PanelPopupPlayerLvUp", 40);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 520, 620, Frame);
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("PlayerLvUp_Title", "Level up!"), 40, Gold, 3, new Vector2(0f, 250f), 440, 56);
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", UIStyleRole.Danger, 5, new Vector2(228f, 282f), 52, 52);
        popup.m_texPlayer = UITemplateParts.Box(t, "Photo", 140, 140, Color.FromBytes(90, 110, 150), 3, new Vector2(0f, 110f));
        popup.m_texKingdomFrame = UITemplateParts.Box(t, "Frame", 156, 156, new Color(1f, 1f, 1f, 0f), 4, new Vector2(0f, 110f));
        // The burst behind the picture stays clear of the title above it and of the level caption below, at every size of its clip.
        var fx = UITemplateParts.Box(t, "Effects", 200, 200, new Color(Gold.R, Gold.G, Gold.B, 0.25f), 2, new Vector2(0f, 110f));
        popup.m_aniFX = fx.SceneObject.AddComponent<ClipPlayer>();
        var fxClip = new AnimationClip("PlayerLvUpFX", LevelClipSeconds).AddCurve(new CurveBinding(string.Empty, CurveTarget.ScaleX), new AnimationCurve([new Keyframe(0f, 0.6f), new Keyframe(LevelClipSeconds, 1.1f)]));
        popup.m_aniFX.AddClip(fxClip);
        popup.m_aniFX.DefaultClip = fxClip;
        UITemplateParts.Label(t, "LevelTitle", UITemplateParts.Term("PlayerLvUp_Level", "Level"), 24, Text, 3, new Vector2(0f, -10f), 300, 32);
        popup.m_labelLevel = UITemplateParts.Label(t, "Level", "1", 64, Gold, 4, new Vector2(0f, -70f), 300, 80);
        UITemplateParts.Label(t, "StabilityTitle", UITemplateParts.Term("PlayerLvUp_Stability", "Stability"), 22, Text, 3, new Vector2(0f, -140f), 300, 30);
        popup.m_labelStabilityBefore = UITemplateParts.Label(t, "StabilityBefore", string.Empty, 28, Text, 3, new Vector2(-110f, -185f), 160, 40);
        popup.m_labelStabilityAfter = UITemplateParts.Label(t, "StabilityAfter", string.Empty, 28, Gold, 3, new Vector2(110f, -185f), 160, 40);
        popup.m_labelStabilityCenter = UITemplateParts.Label(t, "StabilityCenter", string.Empty, 28, Gold, 3, new Vector2(0f, -185f), 200, 40);
        popup.m_labelTurnLengthBefore = UITemplateParts.Label(t, "TurnBefore", string.Empty, 20, Text, 3, new Vector2(-110f, -240f), 160, 30);
        popup.m_labelTurnLengthAfter = UITemplateParts.Label(t, "TurnAfter", string.Empty, 20, Text, 3, new Vector2(110f, -240f), 160, 30);
        popup.m_labelTurnLengthCenter = UITemplateParts.Label(t, "TurnCenter", string.Empty, 20, Text, 3, new Vector2(0f, -240f), 200, 30);
        popup.m_audioclipLvUp = AudioClip.Silence("PlayerLvUp", 0.3f);
        // The popup's own clip: the level number grows in and, at its middle, turns to the new level.
        var player = popup.SceneObject.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        var clip = new AnimationClip("PlayerLvUp", LevelClipSeconds)
            .AddCurve(new CurveBinding("Level", CurveTarget.ScaleX), new AnimationCurve([new Keyframe(0f, 0.5f), new Keyframe(LevelClipSeconds, 1f)]))
            .AddEvent(new ClipEvent(LevelClipSeconds * 0.5f, nameof(PanelPopupPlayerLvUp.OnAnimationEvent)));
        player.AddClip(clip);
        player.DefaultClip = clip;
        return popup.SceneObject;
    }
}
