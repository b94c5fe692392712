using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>The crown the clan won in the champions league, which becomes its medal. One of the automatic popups at the clan position.</summary>
/// <remarks>Main thread only.</remarks>
public class PanelPopupClanChampionsCrown : PanelPopupDisplay
{
    /// <summary>Closes the popup.</summary>
    public SceneObject? btnClose;

    /// <summary>The crown, its date and the rank it was won with.</summary>
    public UIObjectClanCrownInfo? scriptInfo;

    /// <summary>The crown, rank and season date of the last showing.</summary>
    public (int MedalID, int Rank, DateTime SeasonTime) LastShown { get; private set; }

    /// <inheritdoc />
    protected override void Wake() => ButtonEventUtility.SetSafeClickEvent(btnClose, _ => Out());

    /// <summary>Shows crown <paramref name="medal_id"/>, won at <paramref name="rank"/> in the season of <paramref name="date"/>.</summary>
    public void Show(int medal_id, int rank, DateTime date)
    {
        LastShown = (medal_id, rank, date);
        scriptInfo?.SetData(medal_id, date, rank);
        UIPopupPanelManager.Instance.PlayPopup(this, false, UIPopupLevel.Bottom);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.CrownSplash);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        scriptInfo?.Clear();
    }
}
