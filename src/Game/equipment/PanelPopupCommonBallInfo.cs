using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The ball information popup: the ball turning on the lobby's stand, its grade, name, amount and skills. A base of
/// the shop's ball popup.
/// </summary>
public class PanelPopupCommonBallInfo : PanelPopupCommonItemInfo
{
    public UITexture? m_objBallRenderTexture;
    public UILabel? m_labelAmount;

    /// <summary>How far a drag must go on an axis before the ball turns on it.</summary>
    public float m_DragMinValue = 2f;

    public bool m_isPressBall;
    public BallEquipment? m_CurrBall;

    /// <inheritdoc />
    protected override UITexture? StandPicture => m_objBallRenderTexture;

    /// <summary>Binds the owned ball <paramref name="ballID"/>, else a preview with none held from its row; false when neither exists.</summary>
    public bool SetBallData(int ballID)
    {
        if (GolfAccountManager.Instance.GetBallEquipment(ballID) is { } owned)
        {
            m_CurrBall = owned;
            return true;
        }
        if (DataManager.Instance.RefManager.FindRefBall(ballID) is not { } row)
            return false;
        var preview = new BallEquipment();
        preview.Init(row, 0, false);
        m_CurrBall = preview;
        return true;
    }

    /// <summary>Forgets the ball; the lobby takes its own state back.</summary>
    protected override void InitData()
    {
        m_CurrBall = null;
        m_isPressBall = false;
        base.InitData();
    }

    /// <summary>Fills the popup from the bound ball; false without it or its row.</summary>
    protected override bool SetUIData()
    {
        if (m_CurrBall?.RefData is not { } row)
            return false;
        if (m_labelAmount.IsAlive())
            m_labelAmount.Text = m_CurrBall.IsUnlimited ? LocalizeUtility.Localize("BallCount_Unlimit") : Utility.SafeStringFormat("X{0}", m_CurrBall.Amount);
        UpdateSkillInfos(m_CurrBall.GetSkills(), m_CurrBall.GetValidSkillData());
        var ball = m_CurrBall;
        SetNameAndStand(row.name, row.grade, lobby => lobby.CreateCurrBallObject(ball));
        return true;
    }

    /// <inheritdoc />
    protected override void OnPress(bool pressed)
    {
        m_isPressBall = pressed;
        LobbyManager.Instance_noneCreate?.EnableRotationObject(LobbyManager.EqiupmentObjectType.Ball, !pressed);
    }

    /// <inheritdoc />
    protected override void OnDrag(Vector2 delta)
    {
        if (!m_isPressBall || !InputHelper.IsPress || Host.Input.TouchCount > 1)
            return;
        var turn = PanelEquipBallLeft.DragTurn(delta, m_DragMinValue);
        LobbyManager.Instance_noneCreate?.RotationObject(LobbyManager.EqiupmentObjectType.Ball, turn.X, turn.Y);
    }
}
