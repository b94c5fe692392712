using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Quests;

/// <summary>One level marker of the pass page's gauge strip: reached or not, and its number or the all-claimed mark.</summary>
public class UIQuestPassTierLevel : ScriptComponent
{
    /// <summary>The reached and locked looks, the number and the all-claimed mark.</summary>
    public SceneObject? on, off, tierNumber, qpIcon;

    /// <summary>The number on each look.</summary>
    public UILabel? labelTierNumber, labelTierNumber2;

    /// <summary>Shows the marker of the tier entry at <paramref name="index"/>; the first marker reads 0.</summary>
    public void SetData(int index)
    {
        string number = index.ToString(CultureInfo.InvariantCulture);
        SafeUtility.SafeSetData(labelTierNumber, number);
        SafeUtility.SafeSetData(labelTierNumber2, number);
        if (index < QuestManager.Instance.MaxUnlockTierID)
        {
            UITools.SetActive(on, true);
            UITools.SetActive(off, false);
            bool obtained = IsObtained(index);
            UITools.SetActive(tierNumber, !obtained);
            UITools.SetActive(qpIcon, obtained);
        }
        else
        {
            UITools.SetActive(on, false);
            UITools.SetActive(off, true);
        }
    }

    /// <summary>Every reward the player may take at the entry is taken: both with the premium pass, the free one without.</summary>
    public static bool IsObtained(int index)
    {
        var quests = QuestManager.Instance;
        if (quests.ListQuestPassTierInfos is not { } tiers || index < 0 || index >= tiers.Count || tiers[index] is not { } tier)
            return false;
        bool free = tier.FreeRewardInfo is { IsRewarded: true };
        return quests.IsPremium ? free && tier.PremiumRewardInfo is { IsRewarded: true } : free;
    }
}
