namespace GolfGame.Game.Startup;

/// <summary>
/// What the lobby's entry reads of the last match, the sponsor and the pay-back pack to choose its side panels. The
/// sponsor and pay-back subsystems fill it as they arrive; until then every fact reads false or zero.
/// </summary>
public sealed class LobbyEntryFacts
{
    /// <summary>The last match was a sponsor match.</summary>
    public bool IsSponsorMatch { get; set; }

    /// <summary>How often the sponsor information arrived since start-up.</summary>
    public int SponsorInfoUpdatedCount { get; set; }

    /// <summary>The sponsor points changed.</summary>
    public bool IsRewardSponsorPointChanged { get; set; }

    /// <summary>The sponsor reward level went up.</summary>
    public bool IsRewardLevelUped { get; set; }

    /// <summary>The pay-back pack information exists and is active.</summary>
    public bool IsPayBackPackActive { get; set; }

    /// <summary>How often the pay-back pack information arrived.</summary>
    public int PayBackPackInfoUpdatedCount { get; set; }

    /// <summary>The accumulated coins before the last change.</summary>
    public long PrevCoinAccumulated { get; set; }

    /// <summary>The accumulated coins now.</summary>
    public long CurrCoinAccumulated { get; set; }

    /// <summary>The pack's turn-active popup flag.</summary>
    public bool TurnActiveForPopup { get; set; }

    /// <summary>The pack's turn-purchasable popup flag.</summary>
    public bool TurnPurchaseableForPopup { get; set; }

    /// <summary>The side panels of the lobby, in opening order, by panel name.</summary>
    public IReadOnlyList<string> ChooseSidePanels()
    {
        if (IsSponsorMatch && SponsorInfoUpdatedCount > 1 && IsRewardSponsorPointChanged)
            return ["PanelMainLeft", IsRewardLevelUped ? "PanelPopupSponsorPackLvUp" : "PanelSponsorNoti", "PanelMainTop"];
        if (IsPayBackPackActive && PayBackPackInfoUpdatedCount >= 2 && PrevCoinAccumulated != CurrCoinAccumulated
            && !TurnActiveForPopup && !TurnPurchaseableForPopup)
            return ["PanelMainLeft", "PanelPayBackNoti", "PanelMainTop"];
        return ["PanelMainLeft", "PanelQuestNoti", "PanelFriendMatchNoti", "PanelMainTop"];
    }
}
