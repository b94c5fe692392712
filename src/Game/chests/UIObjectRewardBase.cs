using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Chests;

/// <summary>One item of a reward strip: its count.</summary>
/// <remarks>Main thread only. Belongs to its line, which destroys it on clearing.</remarks>
public class UIObjectRewardBase : SceneBehaviourObject
{
    /// <summary>The count.</summary>
    public UILabel? labelCount;

    /// <summary>Empties the count.</summary>
    public virtual void Clear() => SafeUtility.SafeSetData(labelCount, string.Empty);

    /// <summary>The count as "X{0}", group-separated.</summary>
    public void SetCount(int count) => SafeUtility.SafeSetData(labelCount, Utility.SafeStringFormat("X{0}", UIUtility.GetNumberChange(count)));

    /// <summary>A range as "{0}~{1}", both group-separated.</summary>
    public void SetCount(int min, int max) =>
        SafeUtility.SafeSetData(labelCount, Utility.SafeStringFormat("{0}~{1}", UIUtility.GetNumberChange(min), UIUtility.GetNumberChange(max)));
}
