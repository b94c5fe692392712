using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

/// <summary>The tie marker beside rows that share a score: its button opens the list of the tied players.</summary>
public class UIObjectGlobalRankSameScoreInfo : SceneBehaviourObject
{
    /// <summary>One tied player: its ranking or tournament row and its value of the tie's criterion.</summary>
    public sealed class PlayerData
    {
        /// <summary>The ranking row.</summary>
        public CRankingRecordInfo_V4? recordInfo;

        /// <summary>The tournament row.</summary>
        public CTournamentRecordInfo_V4? tournamentRecordInfo;

        /// <summary>The criterion's value.</summary>
        public long value;
    }

    /// <summary>The marker's transform.</summary>
    public Transform? transSelf;

    /// <summary>The button that opens the tie list.</summary>
    public SceneObject? btnToDetail;

    /// <summary>The tied players, in the tie's order.</summary>
    public List<PlayerData>? m_listPlayerData;

    /// <summary>The tie's criterion.</summary>
    public ERankingCriterionType m_type;

    /// <summary>The ranking kind.</summary>
    public ERankingType m_rankType;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        HookClick();
    }

    // A marker cloned from its template would keep the template's handler: placing it binds the handler to this marker.
    private void HookClick() =>
        ButtonEventUtility.SetSafeClickEvent(btnToDetail, _ => TemplateManager.panelPopupTieRank?.Show(m_rankType, m_type, m_listPlayerData));

    /// <summary>Places the marker at <paramref name="pos"/> and keeps the tie.</summary>
    public void SetData(ERankingType rank_type, Vector3 pos, ERankingCriterionType type, List<PlayerData> list_data)
    {
        HookClick();
        (transSelf ?? Transform).LocalPosition = pos;
        m_listPlayerData = list_data;
        m_type = type;
        m_rankType = rank_type;
    }

    /// <summary>
    /// A marker cloned from <paramref name="template"/> under <paramref name="parent"/>, shown, named after the tie's
    /// first row <paramref name="start"/>; null, with the clone gone again, when the template carries no marker.
    /// </summary>
    public static UIObjectGlobalRankSameScoreInfo? CloneFrom(SceneObject template, Transform parent, int start)
    {
        var obj = template.Clone(parent);
        if (obj.GetComponent<UIObjectGlobalRankSameScoreInfo>() is not { } marker)
        {
            obj.DestroyImmediate();
            return null;
        }
        obj.Name = $"SameScore{start:D3}";
        obj.SetActive(true);
        obj.Transform.LocalRotation = Quaternion.Identity;
        obj.Transform.LocalScale = Vector3.One;
        return marker;
    }

    /// <summary>The tied players in the criterion's order: for each of its ranks the first row of that rank in <paramref name="rows"/>.</summary>
    public static List<PlayerData> PlayersOf(CRankingCriterionInfo criterion, IReadOnlyList<CRankingRecordInfo_V4?> rows)
    {
        var players = new List<PlayerData>();
        foreach (var (rank, value) in criterion.DicCriterionValue!)
        {
            if (rows.FirstOrDefault(r => r is not null && r.Rank == rank) is { } player)
                players.Add(new PlayerData { recordInfo = player, value = value });
        }
        return players;
    }

    /// <summary>Destroys every marker of <paramref name="markers"/> still alive and empties the list.</summary>
    public static void DestroyAll(List<UIObjectGlobalRankSameScoreInfo> markers)
    {
        foreach (var marker in markers)
        {
            if (marker.IsAlive())
                marker.SceneObject.DestroyImmediate();
        }
        markers.Clear();
    }

    /// <summary>Forgets the tie.</summary>
    public void Clear()
    {
        m_listPlayerData?.Clear();
        m_listPlayerData = null;
        m_type = ERankingCriterionType.None;
        m_rankType = ERankingType.None;
    }
}
