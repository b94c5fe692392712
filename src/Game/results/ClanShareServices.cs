using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results;

/// <summary>
/// The clan's replay-share popup as the replay rows reach it, until the clan screens grow it: each hand-over and
/// opening is appended to one log. One per host.
/// </summary>
[StandIn("PanelPopupClanReplay", "the clan screens: membership, mail, league, bonus road and their popups")]
public sealed class ClanShareServices
{
    private readonly List<string> m_calls = new();

    /// <summary>This host's services.</summary>
    public static ClanShareServices Instance => GameServices.Get<ClanShareServices>();

    /// <summary>The calls made, in order.</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Hands a replay or favourite to the share popup and opens it at the bottom level.</summary>
    public static void Share(EClanChatType type, int index, int turn)
    {
        var calls = Instance.m_calls;
        calls.Add(string.Create(CultureInfo.InvariantCulture, $"PanelPopupClanReplay.SetReplayInfo({type},{index},{turn})"));
        calls.Add("PlayPopup(PanelPopupClanReplay,Bottom)");
    }
}
