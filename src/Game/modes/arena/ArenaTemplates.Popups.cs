/*
 * Builds four arena popups in code: the one shown before a shot, the star table, the heart refill
 * and the unlock notice. Each builder creates a root carrying the popup's component, lays a dimmed
 * frame under it, and stores the buttons, labels and icons that change in the component's fields.
 * What it returns is the root's scene object. Fixed captions are created without being stored, so
 * the component has no field for them. Emblem is public because screens besides the unlock popup
 * draw the same mark.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

// The ready popup, the star table, the refill popup and the unlock notice.
public static partial class ArenaTemplates
{
    /// <summary>The built-in picture of the arena's emblem, which the unlock popup and the splash carry.</summary>
    public const string EmblemPath = "DefaultObject/Arena/ArenaEmblem";

    /// <summary>The arena's emblem: its built-in picture once shown, a gold mark where the program has none.</summary>
    public static UITexture Emblem(Transform parent, int size, int depth, Vector2 at)
    {
        // The gold box is made first and is itself the fallback; the picture component is then
        // added to the same object and only told its path.
        var emblem = UITemplateParts.Box(parent, "Emblem", size, size, Gold, depth, at);
        emblem.SceneObject.AddComponent<UIBuiltInPicture>().Path = EmblemPath;
        return emblem;
    }

    private static SceneObject _Ready(EngineHost host)
    {
        // Root hands back the component, not the object, so the fields can be filled directly and
        // the object is taken from it at the end.
        var ready = UITemplateParts.Root<PanelPopupArenaReady>(host, "PanelPopupArenaReady", 40);
        var t = ready.Transform;
        UITemplateParts.DimmedFrame(t, 560, 640, Band);
        ready.btnX = UITemplateParts.CloseButton(t, "BtnX", UIStyleRole.Secondary, 4, new Vector2(240f, 280f), 56, 56);
        // Labels made with an empty string or "-" have no content of their own yet; the stored
        // field is how their text gets set.
        ready.labelHoleNumber = UITemplateParts.Label(t, "HoleNumber", string.Empty, 36, Gold, 3, new Vector2(0f, 270f), 360, 46);
        ready.labelMapName = UITemplateParts.Label(t, "MapName", string.Empty, 24, Text, 3, new Vector2(0f, 225f), 420, 34);
        ready.labelShotNumber = UITemplateParts.Label(t, "ShotNumber", string.Empty, 22, Text, 3, new Vector2(0f, 190f), 420, 32);
        // Backs the hole holder's block: centred at y 100 and 120 high, it spans 40 to 160, which
        // takes in the title, name, score and photo. Depth 2 keeps it under those parts, which
        // start at 3.
        UITemplateParts.Box(t, "TopBack", 500, 120, Row, 2, new Vector2(0f, 100f));
        UITemplateParts.Label(t, "TopTitle", T("ArenaTopPlayer", "Hole holder"), 20, Gold, 3, new Vector2(-150f, 140f), 180, 28);
        ready.labelTopPlayerName = UITemplateParts.Label(t, "TopPlayerName", string.Empty, 24, Text, 3, new Vector2(-60f, 100f), 260, 34);
        ready.labelTopPlayerScore = UITemplateParts.Label(t, "TopPlayerScore", "-", 24, Gold, 3, new Vector2(-60f, 66f), 260, 34);
        ready.texPhoto = UITemplateParts.Box(t, "Photo", 60, 60, Color.White, 3, new Vector2(-215f, 95f));
        // Shares the photo's centre but is 68 wide against 60, leaving a rim of 4 on each side,
        // and lies one depth above it. With alpha 0 the box is invisible until its colour is
        // changed.
        ready.texKingdomFrame = UITemplateParts.Box(t, "KingdomFrame", 68, 68, Color.FromBytes(0, 0, 0, 0), 4, new Vector2(-215f, 95f));
        // Sits on the photo's upper right corner, 25 right and 27 up from its centre, at depth 5
        // so that it covers both photo and frame.
        ready.goMedalIcon = UITemplateParts.Badge(t, "Medal", "M", 5, new Vector2(-190f, 122f), 24, 24, Gold).SceneObject;
        ready.btnPlayRecord = UITemplateParts.Button(t, "BtnPlayRecord", T("ArenaWatchBest", "Watch"), UIStyleRole.Secondary, 4, new Vector2(170f, 90f), 130, 56);
        // Takes the same place, size and depth as the watch button. The two are alternatives: show
        // one and hide the other, or they overlap.
        ready.btnNoRecord = UITemplateParts.Box(t, "NoRecord", 130, 56, Dim, 4, new Vector2(170f, 90f)).SceneObject;
        UITemplateParts.Label(ready.btnNoRecord.Transform, "Label", T("ArenaNoRecord", "No record"), 18, Text, 5, Vector2.Zero, 124, 30);
        UITemplateParts.Label(t, "MyTitle", T("ArenaMyScore", "Your best"), 20, Gold, 3, new Vector2(-150f, 0f), 180, 28);
        ready.labelMyScore = UITemplateParts.Label(t, "MyScore", "-", 26, Text, 3, new Vector2(60f, 0f), 260, 34);
        (ready.onStar, ready.offStar) = _Stars(t, 5, new Vector2(0f, -60f), 40, 3);
        ready.btnStarInfo = UITemplateParts.Button(t, "BtnStarInfo", T("ArenaStarTable", "Stars"), UIStyleRole.Secondary, 4, new Vector2(0f, -125f), 160, 50);
        ready.btnPlay = UITemplateParts.Button(t, "BtnPlay", T("ArenaPlay", "PLAY"), UIStyleRole.Primary, 4, new Vector2(0f, -230f), 260, 80);
        // A child of the play button, so it moves and hides with it. Depth 6 puts it above the
        // button's 4.
        _HeartIcon(ready.btnPlay.Transform, "Heart", 28, 6, new Vector2(-100f, 0f));
        return ready.SceneObject;
    }

    private static SceneObject _StarInfo(EngineHost host)
    {
        var stars = UITemplateParts.Root<PanelPopupArenaStarInfo>(host, "PanelPopupArenaStarInfo", 50);
        var t = stars.Transform;
        UITemplateParts.DimmedFrame(t, 520, 520, Band);
        stars.btnX = UITemplateParts.CloseButton(t, "BtnX", UIStyleRole.Secondary, 4, new Vector2(220f, 220f), 56, 56);
        stars.labelMapName = UITemplateParts.Label(t, "MapName", string.Empty, 28, Gold, 3, new Vector2(0f, 210f), 380, 40);
        stars.labelShotNumber = UITemplateParts.Label(t, "ShotNumber", string.Empty, 22, Text, 3, new Vector2(0f, 170f), 380, 32);
        // Only the icon array is created here. The distance and reward labels are written by index
        // below, so the component must already provide room for five of each.
        stars.goReceivedIcon_Star = new SceneObject?[5];
        for (int i = 0; i < 5; i++)
        {
            // Rows step down by 64 and are 56 high, leaving a gap of 8: their centres are at 100,
            // 36, -28, -92 and -156.
            float y = 100f - (i * 64f);
            UITemplateParts.Box(t, "Row" + i, 460, 56, Row, 2, new Vector2(0f, y));
            // Row i shows i + 1 stars, so index 0 in the component's arrays means one star and
            // index 4 means five. The stars start at x -200 and step by 20; the fifth is at -120.
            for (int s = 0; s <= i; s++)
                Star(t, $"Star{i}_{s}", true, 18, 3, new Vector2(-200f + (s * 20f), y));
            // The three columns meet without overlapping when measured from their centres:
            // distance from -100 to 120, reward from 120 to 200, received icon from 200 to 228.
            // Widening one means moving its neighbours.
            stars.labelDistance_Star[i] = UITemplateParts.Label(t, "Distance" + i, string.Empty, 22, Text, 3, new Vector2(10f, y), 220, 32);
            stars.labelRewards_Star[i] = UITemplateParts.Label(t, "Rewards" + i, string.Empty, 22, Gold, 3, new Vector2(160f, y), 80, 32);
            stars.goReceivedIcon_Star[i] = UICostIconAtlas.Icon(t, "Received" + i, ReceivedSprite, 28, 28, 4, new Vector2(214f, y)).SceneObject;
        }
        return stars.SceneObject;
    }

    private static SceneObject _Refill(EngineHost host)
    {
        var refill = UITemplateParts.Root<PanelPopupArenaRefill>(host, "PanelPopupArenaRefill", 50);
        var t = refill.Transform;
        UITemplateParts.DimmedFrame(t, 500, 460, Band);
        refill.btnX = UITemplateParts.CloseButton(t, "BtnX", UIStyleRole.Secondary, 4, new Vector2(210f, 190f), 56, 56);
        UITemplateParts.Label(t, "Title", T("ArenaRefillTitle", "Hearts"), 32, Gold, 3, new Vector2(0f, 180f), 300, 44);
        _HeartIcon(t, "HeartIcon", 40, 3, new Vector2(-60f, 120f));
        refill.labelHeartOwnNumber = UITemplateParts.Label(t, "HeartOwn", string.Empty, 30, Text, 3, new Vector2(20f, 120f), 120, 40);
        refill.labelHeartRefillTime = UITemplateParts.Label(t, "RefillTime", string.Empty, 22, Text, 3, new Vector2(0f, 70f), 360, 32);
        refill.labelRefillNumber = UITemplateParts.Label(t, "RefillNumber", string.Empty, 24, Text, 3, new Vector2(0f, 10f), 420, 60);
        refill.labelHeartBuyNumber = UITemplateParts.Label(t, "HeartBuy", string.Empty, 28, Heart, 3, new Vector2(0f, -50f), 160, 40);
        // The caption is left empty because the button's face is made of the two children below: a
        // gold mark on the left and the cost beside it. Both use depth 6 to lie above the button,
        // and the cost is a separate label with its own field.
        refill.btnRefill = UITemplateParts.Button(t, "BtnRefill", string.Empty, UIStyleRole.Primary, 4, new Vector2(0f, -140f), 240, 76);
        UITemplateParts.Box(refill.btnRefill.Transform, "Goldbar", 30, 22, Gold, 6, new Vector2(-50f, 0f));
        refill.labelCost = UITemplateParts.Label(refill.btnRefill.Transform, "Cost", string.Empty, 28, Text, 6, new Vector2(20f, 0f), 120, 40);
        return refill.SceneObject;
    }

    /// <summary>
    /// Nothing in this popup varies, so the component receives just its close and go buttons; the
    /// emblem and both texts stay as built.
    /// </summary>
    private static SceneObject _Unlock(EngineHost host)
    {
        var unlock = UITemplateParts.Root<PanelPopupArenaUnlock>(host, "PanelPopupArenaUnlock", 40);
        var t = unlock.Transform;
        UITemplateParts.DimmedFrame(t, 520, 420, Band);
        unlock.btnX = UITemplateParts.CloseButton(t, "BtnX", UIStyleRole.Secondary, 4, new Vector2(220f, 170f), 56, 56);
        Emblem(t, 110, 3, new Vector2(0f, 110f));
        UITemplateParts.Label(t, "Title", T("ArenaUnlockTitle", "The arena is open!"), 32, Gold, 3, new Vector2(0f, 20f), 440, 44);
        UITemplateParts.Label(t, "Desc", T("ArenaUnlockDesc", "Join this season's league and take its holes."), 22, Text, 3, new Vector2(0f, -40f), 440, 60);
        unlock.btnGo = UITemplateParts.Button(t, "BtnGo", T("ArenaUnlockGo", "GO"), UIStyleRole.Primary, 4, new Vector2(0f, -140f), 240, 76);
        return unlock.SceneObject;
    }
}
