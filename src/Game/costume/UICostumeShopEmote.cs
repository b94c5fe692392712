using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Costume;

/// <summary>The costume shop's emote-subscription tab.</summary>
[StandIn("UICostumeShopEmote", "the emote subscriptions and their list popup")]
public class UICostumeShopEmote : SceneBehaviourObject
{
    private readonly RecentLog<string> m_calls = new();

    /// <summary>The latest calls received, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Shows the tab; <paramref name="isRefresh"/> for a refill of a tab already shown.</summary>
    public void OnIn(bool isRefresh, bool isReposition) => m_calls.Add($"OnIn({isRefresh},{isReposition})");

    /// <summary>Hides the tab.</summary>
    public void OnOut() => m_calls.Add("OnOut()");
}
