using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Costume;

/// <summary>Dresses the golfer from owned costume parts.</summary>
[StandIn("CostumeManager", "the costume screen, the costume shop and dressing the golfer")]
public class CostumeManager : Singleton<CostumeManager>
{
    private readonly List<string> m_calls = new();

    /// <summary>The confirmed appearance changes applied, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Shows the character of that id.</summary>
    public void OnChangeCharacter(int charID) => m_calls.Add($"OnChangeCharacter({charID})");

    /// <summary>Takes the costume items from the account again.</summary>
    public void SetCostumeItem() => m_calls.Add("SetCostumeItem()");

    /// <summary>Puts on an owned costume part.</summary>
    public void OnChangeCostume(int itemID, Galloran.Shared.ECostumePart type) => m_calls.Add($"OnChangeCostume({itemID},{type})");

    /// <summary>Puts on every part of a costume set.</summary>
    public void OnUnlockChangeSetitemEquipItem(int setID, List<int> costumeIDs) =>
        m_calls.Add($"OnUnlockChangeSetitemEquipItem({setID},[{string.Join(",", costumeIDs)}])");
}
