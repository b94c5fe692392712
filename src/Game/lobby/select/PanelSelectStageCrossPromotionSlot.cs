namespace GolfGame.Game.Lobby.Select;

/// <summary>The cross-promotion slot: its page's banner, button and reward come with the promotion screens.</summary>
public class PanelSelectStageCrossPromotionSlot : BaseSelectStageSlot
{
    /// <summary>The page shown last.</summary>
    public string? Page { get; private set; }

    /// <summary>Takes its order index and shows <paramref name="page"/>.</summary>
    public void SetCrossPromotionInfo(string? page, int index)
    {
        SetChildIndex(index);
        Page = page;
    }
}
