/*
 * Builds the object trees of two popups in code: the coin rush ranking and the list of players
 * with the same score. Each builder makes a root panel, hangs the frame, labels, buttons and list
 * under it, stores the parts to be driven later in fields of the popup or its view, and returns
 * the root's scene object. No ranking data is read here, so value labels start empty or with a
 * placeholder time. The coin rush list comes from the List helper shared with the ranking screen,
 * while the tie list is put together by hand.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Social;

// The coin rush popup and the tie list.
public static partial class RankingTemplates
{
    /// <summary>The recycled rows of the coin rush list.</summary>
    public const int RushRowCount = 13;

    /// <summary>The recycled rows of the tie list.</summary>
    public const int TieRowCount = 6;

    /// <summary>
    /// Running is left active while Default and Loading are switched off, so the list part is what
    /// shows until the view switches roots.
    /// </summary>
    private static SceneObject BuildCoinRush(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupCoinRush>(host, "PanelPopupCoinRush", 30);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 620, 860, Frame, 0.6f);
        UITemplateParts.Label(t, "Title", Term("Ranking_CoinRush", "Coin Rush"), 30, Gold, 3, new Vector2(0f, 392f), 400, 44);
        popup.btnExit = UITemplateParts.CloseButton(t, "Close", Color.FromBytes(150, 60, 60), 6, new Vector2(272f, 392f), 48, 48);
        popup.btnInfo = UITemplateParts.Button(t, "Help", "?", TabOff, 6, new Vector2(-272f, 392f), 48, 48);
        var holder = UITemplateParts.Child(t, "CoinRush");
        var view = holder.AddComponent<UIObjectCoinRush>();
        popup.scriptCoinRush = view;
        view.objSelf = holder;
        var h = holder.Transform;
        view.labelRanking = UITemplateParts.Label(h, "Ranking", string.Empty, 26, Color.White, 4, new Vector2(-150f, 340f), 240, 34);
        view.labelTime = UITemplateParts.Label(h, "Time", string.Empty, 24, Color.White, 4, new Vector2(150f, 340f), 240, 34);
        var running = UITemplateParts.Child(h, "Running");
        view.objRunningRoot = running;
        var (_, wrap) = List(running.Transform, "List", 32, new Vector2(0f, -40f), 620, 700, RushRowCount, (rows, i) => RushRow(rows, "Row" + i, 3));
        view.wrapContent = wrap;
        // The wrap content sits on Rows, so its parent is the clipped List object. That makes the
        // marker a sibling of Rows: inside the list's view, but not among the children that serve
        // as recycled rows.
        view.objOriginSameScore = Hidden(TieMarker(wrap.Transform.Parent!, 12, new Vector2(TieMarkerX, 0f)));
        var fallback = UITemplateParts.Child(h, "Default");
        view.objDefaultRoot = fallback;
        view.texDefaultBG = UITemplateParts.Box(fallback.Transform, "Cover", 560, 300, Color.White, 3, new Vector2(0f, 60f));
        view.objDefaultHeader = UITemplateParts.Label(fallback.Transform, "Header", Term("Ranking_CoinRushHeader", "Win coins to climb the coin rush"), 20, Text, 4, new Vector2(0f, 250f), 540, 30).SceneObject;
        // NoRank and NextSeason share the spot (0, -160), so only one may be active at a time or
        // their texts overlap.
        view.objDefaultNoRank = UITemplateParts.Child(fallback.Transform, "NoRank", new Vector2(0f, -160f));
        view.labelDefaultNoRank = UITemplateParts.Label(view.objDefaultNoRank.Transform, "Text", string.Empty, 22, Text, 4, default, 540, 60);
        view.objNextSeason = UITemplateParts.Child(fallback.Transform, "NextSeason", new Vector2(0f, -160f));
        UITemplateParts.Label(view.objNextSeason.Transform, "Caption", Term("Ranking_NextSeason", "Next season in"), 18, Dim, 4, new Vector2(0f, 18f), 300, 24);
        view.labelNextSeasonTime = UITemplateParts.Label(view.objNextSeason.Transform, "Time", "--:--", 24, Color.White, 4, new Vector2(0f, -14f), 300, 30);
        fallback.SetActive(false);
        view.objLoading = Hidden(UITemplateParts.Label(h, "Loading", "...", 40, Color.White, 12, new Vector2(0f, -40f), 120, 50).SceneObject);
        return popup.SceneObject;
    }

    /// <summary>
    /// Panel depths 50 and 52 put this popup and its list above the coin rush popup (30 and 32) and
    /// the ranking screen.
    /// </summary>
    private static SceneObject BuildTie(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupTieRank>(host, "PanelPopupTieRankInfo", 50);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 480, 560, Frame, 0.6f);
        UITemplateParts.Label(t, "Title", Term("Ranking_TieTitle", "Same score"), 28, Gold, 3, new Vector2(0f, 240f), 400, 40);
        popup.labelCriterion = UITemplateParts.Label(t, "Criterion", string.Empty, 18, Dim, 3, new Vector2(0f, 200f), 420, 26);
        popup.btnExit = UITemplateParts.CloseButton(t, "Close", Color.FromBytes(150, 60, 60), 6, new Vector2(200f, 240f), 48, 48);
        var view = UITemplateParts.Child(t, "List", new Vector2(0f, -30f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = 52;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, 440f, 400f);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        // 200 is half the clip height and 32 half the row pitch: the first row is centred at 168,
        // and being 56 high it reaches 196, 4 below the clip's top edge.
        var rows = UITemplateParts.Child(view.Transform, "Rows", new Vector2(0f, 200f - 32f));
        // The loop gives no row a position, so they all start on one spot; the index only makes
        // the name.
        for (int i = 0; i < TieRowCount; i++)
        {
            var back = UITemplateParts.Box(rows.Transform, "Player" + i, 420, 56, RowBack, 1);
            back.SceneObject.AddComponent<BoxColliderUI>();
            var slot = back.SceneObject.AddComponent<UIObjectSameScorePlayerData>();
            slot.labelName = UITemplateParts.Label(back.Transform, "Name", string.Empty, 20, Color.White, 2, new Vector2(-80f, 0f), 240, 28);
            slot.labelScore = UITemplateParts.Label(back.Transform, "Value", string.Empty, 20, Gold, 2, new Vector2(130f, 0f), 140, 28);
        }
        popup.wrapContent = rows.AddComponent<Game.UI.Widgets.CustomUIWrapContent>();
        // A pitch of 64 leaves 8 between rows 56 high. The 32 in the offset of Rows is half of it,
        // so change both together.
        popup.wrapContent.itemSize = 64;
        return popup.SceneObject;
    }
}
