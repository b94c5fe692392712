using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The ball information popup: the ball turning on the lobby's stand, its grade, name, amount and skills. A base of
/// the shop's ball popup.
/// </summary>
public class PanelPopupCommonBallInfo : UIPopupPanel
{
    public UITexture? m_objBallRenderTexture;
    public UIEquipGradeObject? m_Grade;
    public UILabel? m_labelName;
    public UILabel? m_labelAmount;
    public List<UISkillInfo?> m_listSkillInfos = new();
    public SceneObject? m_btnClose;

    /// <summary>How far a drag must go on an axis before the ball turns on it.</summary>
    public float m_DragMinValue = 2f;

    public bool m_isPressBall;
    public BallEquipment? m_CurrBall;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        if (m_objBallRenderTexture.IsAlive())
        {
            if (LobbyManager.Instance_noneCreate is { } lobby)
                m_objBallRenderTexture.UVRect = lobby.GetRenderTexture(m_objBallRenderTexture.Width, m_objBallRenderTexture.Height);
            ButtonEventUtility.SetSafePressEvent(m_objBallRenderTexture.SceneObject, (_, pressed) => OnPress(pressed));
            ButtonEventUtility.SetSafeDragEvent(m_objBallRenderTexture, (_, delta) => OnDrag(delta));
        }
        OnAwake();
    }

    /// <summary>Wires the close button.</summary>
    protected virtual void OnAwake() => ButtonEventUtility.SetSafeClickEvent(m_btnClose, _ => OnBackButton());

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

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        SetUIData();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        Transform.LocalPosition = Vector3.Zero;
        InitData();
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <summary>Forgets the ball; the lobby takes its own state back.</summary>
    protected virtual void InitData()
    {
        m_CurrBall = null;
        m_isPressBall = false;
        LobbyManager.Instance_noneCreate?.RefresGameState();
    }

    /// <summary>Fills the popup from the bound ball.</summary>
    protected virtual void SetUIData()
    {
        if (m_CurrBall?.RefData is not { } row)
            return;
        m_Grade?.SetGrade(row.grade, UIUtility.GetGradeName(row.grade), true);
        if (m_labelName.IsAlive())
            m_labelName.Text = LocalizeUtility.Localize(row.name);
        if (m_labelAmount.IsAlive())
            m_labelAmount.Text = m_CurrBall.IsUnlimited ? LocalizeUtility.Localize("BallCount_Unlimit") : Utility.SafeStringFormat("X{0}", m_CurrBall.Amount);
        UpdateSkillInfos(m_CurrBall.GetSkills(), m_CurrBall.GetValidSkillData());
        OnPress(false);
        if (LobbyManager.Instance_noneCreate is { } lobby)
        {
            lobby.SetVisibleSceneObjects(CommonDefine.GameStateTypes.Shop);
            lobby.CreateCurrBallObject(m_CurrBall);
        }
    }

    /// <summary>The skill cards: one per skill row at the level its valid entry gives (0 without one), the rest empty.</summary>
    protected void UpdateSkillInfos(List<CRefEquipSkill> list_skill, List<ValidSkillData> list_valid)
    {
        ArgumentNullException.ThrowIfNull(list_skill);
        ArgumentNullException.ThrowIfNull(list_valid);
        int c = 0;
        foreach (var card in m_listSkillInfos)
        {
            if (card is null)
                continue;
            if (c < list_skill.Count)
            {
                var skill = list_skill[c];
                card.SetSkillInfo(skill, list_valid.FirstOrDefault(v => (int)v.skill_type == skill.skillType)?.activated_level ?? 0, false);
                c++;
            }
            else
            {
                card.SetEmptySkill();
            }
        }
    }

    private void OnPress(bool pressed)
    {
        m_isPressBall = pressed;
        LobbyManager.Instance_noneCreate?.EnableRotationObject(LobbyManager.EqiupmentObjectType.Ball, !pressed);
    }

    private void OnDrag(Vector2 delta)
    {
        if (!m_isPressBall || !InputHelper.IsPress || Host.Input.TouchCount > 1)
            return;
        var turn = PanelEquipBallLeft.DragTurn(delta, m_DragMinValue);
        LobbyManager.Instance_noneCreate?.RotationObject(LobbyManager.EqiupmentObjectType.Ball, turn.X, turn.Y);
    }
}
