/*
 * Builds the shoot-out overlay's object tree in code and hands its parts to the
 * UIObjectIngameChallenge that drives them. Build adds that component to the given root, hangs the
 * views under one "Active" child and fills the component's fields, while _Row makes each reward
 * row with its own clips. Nothing is bound or shown here: Activate later binds the two buttons,
 * fills the rows and turns "Active" on. Clip names come from the constants of the classes that
 * play them, so both sides stay in step.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Chests;
using GolfGame.Game.Modes.Shootout;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using Item = GolfGame.Game.InGame.UIObjectIngameChallengeRewardItem;

namespace GolfGame.Game.InGame;

/// <summary>The match screen's shoot-out overlay: the lower third, the distance, four reward rows, the failure and the reward views.</summary>
public static class UIObjectIngameChallengeTemplate
{
    /// <summary>The reward rows the overlay has.</summary>
    public const int ROW_COUNT = 4;

    private static readonly Color Back = new(0.05f, 0.12f, 0.14f, 0.85f);
    private static readonly Color Gold = Color.FromBytes(250, 206, 70);
    private static readonly Color Lit = Color.FromBytes(60, 200, 110);

    /// <summary>Builds the overlay on <paramref name="root"/>, hidden until a challenge match activates it.</summary>
    public static UIObjectIngameChallenge Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var overlay = root.AddComponent<UIObjectIngameChallenge>();
        var t = root.Transform;
        var active = UITemplateParts.Child(t, "Active");

        // The lower third stands above the view buttons on the left and the club's handle on the right, so that it
        // covers neither while a try's turn begins.
        var intro = UITemplateParts.Child(active.Transform, "LowerThird", new Vector2(0f, -100f));
        UITemplateParts.Box(intro.Transform, "Back", 560, 60, Back, 20);
        UITemplateParts.Label(intro.Transform, "Text", UITemplateParts.Term("Challenge_LowerThird", "One shot: stop it close to the hole"), 24, Gold, 21, default, 540, 40);
        var clips = intro.AddComponent<ClipPlayer>();
        // The clips wait for ShowStartEff, which plays the intro or outro by name.
        clips.PlayAutomatically = false;
        // Intro and outro mirror each other on the X scale, 0 to 1 and 1 to 0, so the outro starts
        // from the width the intro ended with.
        clips.AddClip(PanelInGameUITemplate.Clip(UIObjectIngameChallenge.INTRO, 0.4f, "", CurveTarget.ScaleX, 0f, 1f));
        clips.AddClip(PanelInGameUITemplate.Clip(UIObjectIngameChallenge.OUTRO, 0.4f, "", CurveTarget.ScaleX, 1f, 0f));
        overlay.aniIntro = intro.AddComponent<AnimationUnscaled>();

        overlay.labelMoveDist = UITemplateParts.Label(active.Transform, "Distance", string.Empty, 40, Color.White, 21, new Vector2(0f, 330f), 300, 50);
        // Stays hidden until ShowDistance turns it on and writes the first distance.
        overlay.labelMoveDist.SceneObject.SetActive(false);

        var list = UITemplateParts.Child(active.Transform, "Rewards", new Vector2(215f, 40f));
        overlay.objRootRewardList = list;
        // The array's length bounds the loop in Activate: rewards past the fourth get no row, and
        // rows without a reward are cleared.
        overlay.rewards = [.. Enumerable.Range(0, ROW_COUNT).Select(i => _Row(list.Transform, i))];
        list.SetActive(false);

        var fail = UITemplateParts.Child(active.Transform, "Fail");
        // Depths from 30 up put this view over the reward rows at 22 to 24, which ShowResult
        // leaves shown.
        UITemplateParts.Box(fail.Transform, "Back", 460, 220, Back, 30);
        UITemplateParts.Label(fail.Transform, "Text", UITemplateParts.Term("Challenge_Fail", "No reward this time"), 30, Color.White, 31, new Vector2(0f, 40f), 440, 44);
        overlay.btnFailExit = UITemplateParts.Button(fail.Transform, "BtnFailExit", UITemplateParts.Term("Common_OK", "OK"), UIStyleRole.Primary, 31, new Vector2(0f, -50f), 180, 60);
        overlay.objRootFail = fail;
        fail.SetActive(false);

        var reward = UITemplateParts.Child(active.Transform, "Reward", new Vector2(0f, 20f));
        overlay.scriptReward = ShootoutTemplates.RewardLine<UIObjectRewardLineDetail>(reward.Transform, "Line", new Vector2(0f, 20f), 31);
        // The view's back and title are the line's own, so that they show only with the won reward, never in the flight.
        UITemplateParts.Box(overlay.scriptReward.Transform, "Back", 460, 300, Back, 30, new Vector2(0f, -40f));
        UITemplateParts.Label(overlay.scriptReward.Transform, "Title", UITemplateParts.Term("Challenge_RewardWon", "Reward won!"), 30, Gold, 31, new Vector2(0f, 80f), 440, 44);
        // A child of the reward line, so the button appears and disappears with it.
        overlay.btnClaim = UITemplateParts.Button(overlay.scriptReward.Transform, "BtnClaim", UITemplateParts.Term("Challenge_Claim", "Claim"), UIStyleRole.Primary, 35, new Vector2(0f, -100f), 200, 60);
        overlay.scriptReward.SceneObject.SetActive(false);

        // Activate and Clear switch the overlay through this one object; objInactivate stays
        // empty, so nothing is shown in its place.
        overlay.objActivate = [active];
        active.SetActive(false);
        return overlay;
    }

    private static Item _Row(Transform parent, int index)
    {
        // Rows step down by 70 for a height of 64, leaving a gap of 6: indexes 0 to 3 sit at 0,
        // -70, -140 and -210. No grid is assigned to the overlay, so these offsets stand.
        var box = UITemplateParts.Box(parent, "Row" + index, 190, 64, Back, 22, new Vector2(0f, -index * 70f));
        var row = box.SceneObject.AddComponent<Item>();
        var r = box.Transform;
        row.texImage = UITemplateParts.Box(r, "Chest", 48, 48, Color.White, 23, new Vector2(-62f, 0f));
        row.labelDistance = UITemplateParts.Label(r, "Range", string.Empty, 18, Color.White, 24, new Vector2(25f, 0f), 130, 30);
        var light = UITemplateParts.Box(r, "Light", 190, 6, Lit, 24, new Vector2(0f, -29f));
        var clips = box.SceneObject.AddComponent<ClipPlayer>();
        clips.PlayAutomatically = false;
        // The path "Light" must match the name of the bar created above; the empty path of the
        // NOTI clip scales the row itself.
        clips.AddClip(PanelInGameUITemplate.Clip(Item.LIGHT_ON, 0.2f, "Light", CurveTarget.ScaleX, 0f, 1f));
        clips.AddClip(PanelInGameUITemplate.Clip(Item.LIGHT_OFF, 0.2f, "Light", CurveTarget.ScaleX, 1f, 0f));
        clips.AddClip(PanelInGameUITemplate.Clip(Item.NOTI, 0.6f, "", CurveTarget.ScaleY, 1.3f, 1f));
        // Starts at zero width, the first value of LIGHT_ON, so a new row looks unlit.
        light.SceneObject.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        row.scriptAni = box.SceneObject.AddComponent<AnimationUnscaled>();
        // SetData shows the row; while hidden, it is skipped by the overlay's distance and result
        // updates.
        box.SceneObject.SetActive(false);
        return row;
    }
}
