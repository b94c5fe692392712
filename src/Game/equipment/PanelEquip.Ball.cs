using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Equipment;

// The ball tab.
public partial class PanelEquip
{
    /// <summary>Opens or redraws the ball tab on <paramref name="ballID"/> (the equipped ball when negative).</summary>
    public void OnToggleClickBall(int toggleIndex, int ballID, UIObjectToggle? toggle)
    {
        if (toggleIndex != 0)
            return;
        CloseAllList(false);
        m_CurrToggleIndex = 0;
        SafeUtility.SafeSetActive(m_objBetterItemPointer?.SceneObject, false);
        SafeUtility.SafeSetActive(m_ClubLeft?.SceneObject, false);
        if (m_BallLeft is { } left)
        {
            left.SceneObject.SetActive(true);
            left.SetBallInfo(ballID);
        }
        if (m_EquipBallList is { } list)
        {
            list.SceneObject.SetActive(true);
            list.m_OnClickSlot ??= OnClickBallSlot;
            list.MakeSlot(m_BaseBallItem);
            list.SelectSlot(m_BallLeft?.CurrSelectBallID ?? -1);
        }
        GolfAccountManager.Instance.UpdateNewItem(CommonDefine.EquipTypes.Ball);
        toggle?.SetData([0, 0]);
    }

    /// <summary>Redraws the ball tab keeping the ball shown on the left.</summary>
    public void RefreshEquipmentBall() => OnToggleClickBall(0, m_BallLeft?.CurrSelectBallID ?? -1, null);

    /// <summary>A ball entry was tapped: the left area shows its ball.</summary>
    public void OnClickBallSlot(UIObjectBallSlot entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        m_BallLeft?.SelectSlot(entry.BallEquipInfo);
        m_EquipBallList?.SelectSlot(entry);
    }
}
