/*
 * Registers the ranking templates by path and builds the first-placement greeting. Register is the
 * entry point: it stores one builder per path and then calls RegisterResults for the result
 * popups, so the paths have to be registered before a popup is requested by them. BuildEntry shows
 * the common pattern: create the popup component, attach its parts, keep references in its fields
 * and return its SceneObject. The colours and the Term helper are shared with the result popups
 * and rows.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Social;

/// <summary>The ranking templates: the ranking screen, the coin rush popup, the tie list and the first-placement greeting, with their rows.</summary>
public static partial class RankingTemplates
{
    /// <summary>The first-placement greeting's path.</summary>
    public const string EntryPath = "UI/PanelPopupEntryCoinRush";

    /// <summary>The tie list's path.</summary>
    public const string TiePath = "UI/PanelPopupTieRankInfo";

    /// <summary>The coin rush popup's path.</summary>
    public const string CoinRushPath = "UI/PanelPopupCoinRush";

    /// <summary>The ranking screen's path.</summary>
    public const string RankPath = "UI/PanelRank";

    /// <summary>
    /// Shared palette: Frame, Go, Gold and Text also colour the result popups, so a change here
    /// reaches beyond the greeting.
    /// </summary>
    private static readonly Color Frame = Color.FromBytes(24, 34, 56);
    private static readonly Color Go = Color.FromBytes(60, 160, 90);
    private static readonly Color Gold = Color.FromBytes(250, 200, 60);
    private static readonly Color Text = Color.FromBytes(220, 226, 235);

    /// <summary>Registers the templates on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        // A null host throws here, before any path is registered.
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(EntryPath, BuildEntry);
        host.Templates.Register(TiePath, BuildTie);
        host.Templates.Register(CoinRushPath, BuildCoinRush);
        host.Templates.Register(RankPath, BuildRank);
        RegisterResults(host);
    }

    /// <summary>
    /// Pairs a term key with its English wording as a TermText, which labels and buttons take in
    /// place of a plain string.
    /// </summary>
    private static TermText Term(string term, string english) => UITemplateParts.Term(term, english);

    private static SceneObject BuildEntry(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupRankingEntry>(host, "PanelPopupEntryCoinRush", 40);
        var t = popup.Transform;
        // Covers the whole design area, and its collider catches taps outside the frame so they do
        // not reach what lies beneath.
        var back = UITemplateParts.Box(t, "Back", UIRoot.DesignWidth, UIRoot.DesignHeight, new Color(0f, 0f, 0f, 0.6f), 0);
        back.SceneObject.AddComponent<BoxColliderUI>();
        popup.objBack = back.SceneObject;
        UITemplateParts.Box(t, "Frame", 520, 620, Frame, 1);
        popup.labelTitle = UITemplateParts.Label(t, "Title", string.Empty, 30, Gold, 3, new Vector2(0f, 270f), 480, 44);
        popup.texImage = UITemplateParts.Box(t, "Cover", 460, 200, Color.White, 2, new Vector2(0f, 130f));
        popup.labelDesc = UITemplateParts.Label(t, "Desc", string.Empty, 20, Text, 3, new Vector2(0f, -10f), 460, 70);
        popup.labelRank = UITemplateParts.Label(t, "Rank", string.Empty, 26, Color.White, 3, new Vector2(0f, -70f), 460, 40);
        // Bonus and NoBonus both stand at x = 40, right of the icon, as alternatives for the popup
        // to choose between; neither is hidden here.
        var bonus = UITemplateParts.Child(t, "DivisionBonus", new Vector2(0f, -140f));
        popup.objRootDivisionBonus = bonus;
        popup.texDivisionIcon = UITemplateParts.Box(bonus.Transform, "Icon", 64, 64, Color.White, 3, new Vector2(-80f, 0f));
        var withBonus = UITemplateParts.Child(bonus.Transform, "Bonus", new Vector2(40f, 0f));
        popup.objRootBonus = withBonus;
        popup.labelBonus = UITemplateParts.Label(withBonus.Transform, "Value", string.Empty, 28, Gold, 3, default, 160, 40);
        popup.objRootNoBonus = UITemplateParts.Label(bonus.Transform, "NoBonus", Term("DivisionBonus_None", "No bonus"), 20, Text, 3, new Vector2(40f, 0f), 200, 40).SceneObject;
        popup.btnCheckNow = UITemplateParts.Button(t, "CheckNow", Term("Ranking_CheckNow", "OK"), Go, 4, new Vector2(0f, -250f), 220, 56);
        return popup.SceneObject;
    }
}
