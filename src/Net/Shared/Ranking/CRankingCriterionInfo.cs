/*
 * Pairs a criterion type with nullable long values looked up by int key.
 */
namespace Galloran.Shared;

/// <summary>The ranking criterion record.</summary>
public class CRankingCriterionInfo
{
    public ERankingCriterionType RankingCriterionType;
    public Dictionary<int, long>? DicCriterionValue;
}
