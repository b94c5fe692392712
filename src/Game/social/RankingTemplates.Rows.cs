using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Social;

// The rows, lines and tie markers the ranking lists are made of.
public static partial class RankingTemplates
{
    /// <summary>The height of a row of the ranking lists.</summary>
    public const int RowHeight = 64;

    /// <summary>The width of a row.</summary>
    public const int RowWidth = 580;

    /// <summary>
    /// The width of a row of the lists that mark ties: narrower than <see cref="RowWidth"/> by the column the tie markers
    /// stand in, at the rows' right, so that a marker never takes a row's taps.
    /// </summary>
    public const int ListRowWidth = 540;

    /// <summary>How far left of their list's centre the rows stand, so that rows and markers together keep centred.</summary>
    public const float ListRowShift = 20f;

    /// <summary>Where a tie marker stands across its list: beside the rows' right edge.</summary>
    public const float TieMarkerX = ListRowWidth / 2f - ListRowShift + 22f;

    private static readonly Color RowBack = Color.FromBytes(44, 58, 92);
    private static readonly Color MyBack = Color.FromBytes(60, 120, 80);
    private static readonly Color Up = Color.FromBytes(90, 210, 110);
    private static readonly Color Down = Color.FromBytes(230, 90, 80);
    private static readonly Color Dim = Color.FromBytes(170, 180, 200);

    // The parts every row has: backgrounds, rank, movement, photo, frame, name, level, flag and clan; a click on the row is its own.
    private static T BaseRow<T>(Transform parent, string name, int depth) where T : UIObjectBaseRankItem, new()
    {
        var back = UITemplateParts.Child(parent, name);
        var widget = back.AddComponent<UIWidget>();
        widget.SetDimensions(ListRowWidth, RowHeight - 4);
        back.AddComponent<BoxColliderUI>();
        back.AddComponent<CustomDragScrollView>();
        var row = back.AddComponent<T>();
        var b = back.Transform;
        row.objNormalBack = UITemplateParts.Box(b, "NormalBack", ListRowWidth, RowHeight - 4, RowBack, depth).SceneObject;
        row.objMyBack = UITemplateParts.Box(b, "MyBack", ListRowWidth, RowHeight - 4, MyBack, depth).SceneObject;
        row.objMyBack.SetActive(false);
        row.labelRank = UITemplateParts.Label(b, "Rank", string.Empty, 22, Color.White, depth + 2, new Vector2(-245f, 0f), 44, 30);
        var state = row.scriptRankState;
        state.objNew = UITemplateParts.Label(b, "New", Term("Equip_New", "NEW"), 12, Gold, depth + 2, new Vector2(-205f, 0f), 36, 18).SceneObject;
        state.objSame = UITemplateParts.Label(b, "Same", "-", 16, Dim, depth + 2, new Vector2(-205f, 0f), 36, 18).SceneObject;
        state.objUp = UITemplateParts.Child(b, "Up", new Vector2(-205f, 0f));
        state.labelUpCount = UITemplateParts.Label(state.objUp.Transform, "Count", string.Empty, 14, Up, depth + 2, default, 36, 18);
        state.objDown = UITemplateParts.Child(b, "Down", new Vector2(-205f, 0f));
        state.labelDownCount = UITemplateParts.Label(state.objDown.Transform, "Count", string.Empty, 14, Down, depth + 2, default, 36, 18);
        state.Clear();
        row.texPhoto = UITemplateParts.Box(b, "Photo", 44, 44, Color.FromBytes(120, 130, 150), depth + 1, new Vector2(-162f, 0f));
        row.texKingdomFrame = UITemplateParts.Box(b, "KingdomFrame", 50, 50, new Color(1f, 1f, 1f, 0f), depth + 2, new Vector2(-162f, 0f));
        row.labelName = UITemplateParts.Label(b, "Name", string.Empty, 18, Color.White, depth + 2, new Vector2(-50f, 10f), 170, 24);
        row.labelName.Alignment = UITextAlignment.Left;
        row.labelLv = UITemplateParts.Label(b, "Level", string.Empty, 13, Dim, depth + 2, new Vector2(-118f, -16f), 30, 18);
        row.texFlag = UITemplateParts.Box(b, "Flag", 24, 16, Color.White, depth + 2, new Vector2(-90f, -16f));
        row.sprTeamBadge = UITemplateParts.Child(b, "TeamBadge", new Vector2(-70f, -16f)).AddComponent<UISprite>();
        row.sprTeamBadge.SetDimensions(16, 16);
        row.sprTeamBadge.Depth = depth + 2;
        UICostIconAtlas.Attach(row.sprTeamBadge);
        row.objTop100Eff = UITemplateParts.Box(b, "Top100", 18, 18, Gold, depth + 1, new Vector2(-70f, -16f)).SceneObject;
        row.objTop100Eff.SetActive(false);
        row.labelTeamName = UITemplateParts.Label(b, "TeamName", string.Empty, 13, Dim, depth + 2, new Vector2(0f, -16f), 110, 18);
        row.objNoTeam = UITemplateParts.Label(b, "NoTeam", "-", 13, Dim, depth + 2, new Vector2(-40f, -16f), 30, 18).SceneObject;
        return row;
    }

    private static void RewardParts(UIObjectRewardRankItem row, int depth)
    {
        var b = row.Transform;
        row.labelTrophy = UITemplateParts.Label(b, "Score", string.Empty, 20, Gold, depth + 2, new Vector2(90f, 0f), 100, 28);
        row.objRewardMoney = UITemplateParts.Child(b, "RewardMoney", new Vector2(195f, 0f));
        row.texMoney = UITemplateParts.Box(row.objRewardMoney.Transform, "Icon", 40, 40, Color.White, depth + 2, new Vector2(-20f, 0f));
        row.texMoney.SceneObject.AddComponent<BoxColliderUI>();
        row.labelCount = UITemplateParts.Label(row.objRewardMoney.Transform, "Count", string.Empty, 16, Color.White, depth + 3, new Vector2(30f, 0f), 60, 22);
        row.objRewardBoxRoot = UITemplateParts.Child(b, "RewardBox", new Vector2(195f, 0f));
        row.texBox = UITemplateParts.Box(row.objRewardBoxRoot.Transform, "Box", 48, 44, Color.White, depth + 2);
        row.texBox.SceneObject.AddComponent<BoxColliderUI>();
        row.objRewardMoney.SetActive(false);
        row.objRewardBoxRoot.SetActive(false);
    }

    /// <summary>A weekly-league row, with its score and reward.</summary>
    public static UIObjectLeagueRankItem LeagueRow(Transform parent, string name, int depth)
    {
        var row = BaseRow<UIObjectLeagueRankItem>(parent, name, depth);
        RewardParts(row, depth);
        return row;
    }

    /// <summary>A coin-rush row, with its coins and reward.</summary>
    public static UIObjectRushRankItem RushRow(Transform parent, string name, int depth)
    {
        var row = BaseRow<UIObjectRushRankItem>(parent, name, depth);
        RewardParts(row, depth);
        return row;
    }

    /// <summary>A global or local row, with its trophies.</summary>
    public static UIObjectGlobalRankItem GlobalRow(Transform parent, string name, int depth)
    {
        var row = BaseRow<UIObjectGlobalRankItem>(parent, name, depth);
        row.labelTrophy = UITemplateParts.Label(row.Transform, "Trophy", string.Empty, 20, Gold, depth + 2, new Vector2(200f, 0f), 120, 28);
        return row;
    }

    /// <summary>A promotion or demotion line between rows.</summary>
    public static SceneObject Line(Transform parent, string name, TermText text, Color color, int depth)
    {
        var line = UITemplateParts.Child(parent, name);
        line.AddComponent<UIWidget>().SetDimensions(ListRowWidth, 28);
        // The table lays out only children with a collider.
        line.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(line.Transform, "Bar", ListRowWidth, 4, color, depth, new Vector2(0f, 0f));
        UITemplateParts.Label(line.Transform, "Text", text, 14, color, depth + 1, new Vector2(0f, 9f), 300, 16);
        return line;
    }

    /// <summary>A tie marker: a small button beside the tied rows.</summary>
    public static SceneObject TieMarker(Transform parent, int depth, Vector2 position)
    {
        var button = UITemplateParts.Button(parent, "SameScore", "=", Gold, depth, position, 36, 36);
        var marker = button.AddComponent<UIObjectGlobalRankSameScoreInfo>();
        marker.transSelf = button.Transform;
        marker.btnToDetail = button;
        return button;
    }
}
