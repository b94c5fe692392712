using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>
/// The notice the Clan tab shows while clans are still locked: the stage that opens them; its confirm button and the
/// back key close it and take the lobby home.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class PanelPopupClanUpdate : UIPopupPanel
{
    /// <summary>Closes the notice.</summary>
    public SceneObject? m_btnConfirm;

    /// <summary>Shown only for a player without a clan (never, as clans are locked here).</summary>
    public SceneObject[] objNoClans = [];

    /// <summary>What clans offer.</summary>
    public SceneObject[] objClans = [];

    /// <summary>The stage that opens clans.</summary>
    public UILabel? labelDesc2;

    private bool m_isWired;

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (!m_isWired)
        {
            m_isWired = true;
            ButtonEventUtility.SetSafeClickEvent(m_btnConfirm, _ => Confirm());
        }
        foreach (var obj in objNoClans)
            UITools.SetActive(obj, false);
        foreach (var obj in objClans)
            UITools.SetActive(obj, true);
        SafeUtility.SafeSetData(labelDesc2, LocalizeUtility.LocalizeFormat("ClanUpdate_SubTitle", DataManager.Instance.GetClanConfig<int>("ClanOpen_UnlockStage")));
    }

    /// <inheritdoc />
    public override void OnBackButton() => Confirm();

    private void Confirm()
    {
        OutNow();
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Home);
    }
}
