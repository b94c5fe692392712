using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.UI;

namespace GolfGame.Game.Social;

/// <summary>The coin rush popup of the home screen: the coin rush view, with pending ranking popups shown over it first.</summary>
/// <remarks>Main thread only. One instance; it follows the ranking callbacks while open.</remarks>
public class PanelPopupCoinRush : UIPopupPanel
{
    /// <summary>The close and help buttons.</summary>
    public SceneObject? btnExit, btnInfo;

    /// <summary>The view.</summary>
    public UIObjectCoinRush? scriptCoinRush;

    private Action<List<CRankingSeasonInfo>?>? m_onSeason;
    private GolfNetworkManager.OnRankDataUpdatedDelegate? m_onData;
    private GolfNetworkManager.OnRankResultUpdatedDelegate? m_onResult;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnExit, _ => Out());
        ButtonEventUtility.SetSafeClickEvent(btnInfo, _ => UIPopupPanelManager.Instance.ShowPopupInfo((int)PopupInfoType.CoinRushRank, 0, UIPopupLevel.Top));
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        var hub = GolfNetworkManager.Instance;
        hub.OnRankSeasonUpdateCallback += m_onSeason ??= OnRankSeasonUpdated;
        hub.OnRankDataUpdatedCallback += m_onData ??= OnRankDataUpdated;
        hub.OnRankResultUpdatedCallback += m_onResult ??= OnRankResultUpdated;
        DisplayPopupManager.Instance.ExecuteDisplayingPopups(CheckPosition.Ranking, true, null);
        scriptCoinRush?.Activate();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        var hub = GolfNetworkManager.Instance;
        hub.OnRankSeasonUpdateCallback -= m_onSeason;
        hub.OnRankDataUpdatedCallback -= m_onData;
        hub.OnRankResultUpdatedCallback -= m_onResult;
        scriptCoinRush?.Clear();
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    private void OnRankSeasonUpdated(List<CRankingSeasonInfo>? seasons)
    {
        if (seasons?.Exists(s => s?.RankingType == ERankingType.CoinRush) == true)
            scriptCoinRush?.LoadScrollData();
    }

    private void OnRankDataUpdated(ERankingType type, bool is_local)
    {
        if (type == ERankingType.CoinRush)
            scriptCoinRush?.LoadScrollData();
    }

    // The result popups show first; the list reloads after them.
    private void OnRankResultUpdated(ERankingType type)
    {
        if (type == ERankingType.CoinRush)
            DisplayPopupManager.Instance.ExecuteDisplayingPopups(CheckPosition.Ranking, false, () => scriptCoinRush?.Activate());
    }
}
