using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;
using Stand = GolfGame.Game.Lobby.LobbyManager.EqiupmentObjectType;

namespace GolfGame.Game.Modes.Shootout;

/// <summary>
/// The challenge's fixed equipment: a tile per item, and for the selected one its name, grade and a 3D preview on the
/// lobby's club or ball stand that the player turns by dragging.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class UIObjectChallengeEquips : SceneBehaviourObject
{
    /// <summary>The tiles' grid.</summary>
    public UIGrid? grid;

    /// <summary>The tiles, in item order.</summary>
    public UIObjectChallengeSlot?[] equipSlots = [];

    /// <summary>The club stand's picture.</summary>
    public UITexture? m_objClubRenderTexture;

    /// <summary>The ball stand's picture.</summary>
    public UITexture? m_objBallRenderTexture;

    /// <summary>The selected item's grade.</summary>
    public UILabel? m_labelGrade;

    /// <summary>The selected item's grade badge.</summary>
    public UIEquipGradeObject? m_objEquipGrade;

    /// <summary>The selected item's skill cards, in skill order; the cards left over show none.</summary>
    public UISkillInfo?[] m_scriptSkillInfos = [];

    /// <summary>The selected club's stat bars, at the level every try plays.</summary>
    public List<UIClubStatObject?> m_listClubStats = [];

    /// <summary>The selected item's name.</summary>
    public UILabel? m_labelName;

    /// <summary>The club's stats; hidden for a ball.</summary>
    public SceneObject? objStatRoot;

    /// <summary>A picture is held down.</summary>
    public bool m_isPress;

    /// <summary>The drag a ball turn needs per axis, and the turn it then gets.</summary>
    public float m_DragMinValue = 2f;

    /// <summary>The selected tile; null when none.</summary>
    public UIObjectChallengeSlot? m_SelectedSlot;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        foreach (var picture in new[] { m_objClubRenderTexture, m_objBallRenderTexture })
        {
            if (!picture.IsAlive())
                continue;
            LobbyManager.Instance_noneCreate?.ShowRenderTexture(picture);
            ButtonEventUtility.SetSafePressEvent(picture.SceneObject, OnPress);
            ButtonEventUtility.SetSafeDragEvent(picture, OnDrag);
        }
    }

    /// <summary>Tile i shows item i; the tiles left over are cleared.</summary>
    public void SetData(List<BaseEquipment>? list_data)
    {
        for (int i = 0; i < equipSlots.Length; i++)
        {
            if (equipSlots[i] is not { } slot)
                continue;
            if (list_data is not null && i < list_data.Count)
                slot.SetSlotInfo(list_data[i], OnClickSlot);
            else
                slot.Clear();
        }
        grid?.Reposition();
    }

    /// <summary>Shows or hides the view; showing selects the first tile when it holds an item.</summary>
    public void Show(bool is_show)
    {
        if (is_show && equipSlots.FirstOrDefault() is { Equipment: not null } first)
            SelectSlot(first);
        // The lobby's stands may have come after the template was made.
        if (is_show && LobbyManager.Instance_noneCreate is { } lobby)
        {
            lobby.ShowRenderTexture(m_objClubRenderTexture);
            lobby.ShowRenderTexture(m_objBallRenderTexture);
        }
        SceneObject.SetActive(is_show);
    }

    /// <summary>Every tile cleared; none selected.</summary>
    public void Clear()
    {
        foreach (var slot in equipSlots)
            slot?.Clear();
        m_SelectedSlot = null;
    }

    /// <summary>Selects <paramref name="slot"/>: its mark, its name and grade, and its model on the stand.</summary>
    public void SelectSlot(UIObjectChallengeSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        if (m_SelectedSlot == slot)
            return;
        m_SelectedSlot?.SetSelected(false);
        slot.SetSelected(true);
        m_SelectedSlot = slot;
        if (m_objClubRenderTexture.IsAlive())
            OnPress(m_objClubRenderTexture.SceneObject, false);
        var lobby = LobbyManager.Instance_noneCreate;
        switch (slot.Equipment)
        {
            case BallEquipment ball:
                UITools.SetActive(m_objBallRenderTexture?.SceneObject, true);
                UITools.SetActive(m_objClubRenderTexture?.SceneObject, false);
                _Show(ball.RefData?.grade ?? 1, ball.RefData?.name);
                UpdateSkillInfos(ball.GetSkills(), ball.GetValidSkillData());
                UITools.SetActive(objStatRoot, false);
                lobby?.CreateCurrBallObject(ball);
                break;
            case ClubEquipment club:
                UITools.SetActive(m_objClubRenderTexture?.SceneObject, true);
                UITools.SetActive(m_objBallRenderTexture?.SceneObject, false);
                _Show(club.GetRarity(), club.RefData?.name);
                UpdateSkillInfos(club.GetSkills(), club.GetValidSkillData());
                UITools.SetActive(objStatRoot, true);
                _Stats(club);
                lobby?.CreateCurrClubOjbect(club);
                break;
        }
    }

    /// <summary>A picture pressed or released: its stand stops turning by itself while held.</summary>
    public void OnPress(SceneObject go, bool state)
    {
        if (_StandOf(go) is not { } stand)
            return;
        m_isPress = state;
        LobbyManager.Instance_noneCreate?.EnableRotationObject(stand, !state);
    }

    /// <summary>A drag on a picture turns its stand, with one finger only, while a tile is selected and the pointer is held.</summary>
    public void OnDrag(SceneObject go, Vector2 delta)
    {
        if (m_SelectedSlot is null || !m_isPress || !InputHelper.IsPress || Host.Input.TouchCount > 1 || delta == Vector2.Zero)
            return;
        var lobby = LobbyManager.Instance_noneCreate;
        switch (_StandOf(go))
        {
            case Stand.Club1:
                lobby?.RotationObject(Stand.Club1, Vector2.Normalize(delta).X * 2f);
                break;
            case Stand.Ball:
                var turn = PanelEquipBallLeft.DragTurn(delta, m_DragMinValue);
                lobby?.RotationObject(Stand.Ball, turn.X, turn.Y);
                break;
        }
    }

    /// <summary>
    /// Card i shows skill i with the level the item has reached in it (0 when it has none), without the card's
    /// animation; the cards left over show none.
    /// </summary>
    public void UpdateSkillInfos(List<CRefEquipSkill>? list_skill, List<ValidSkillData>? list_valid) =>
        UISkillInfo.UpdateSkillInfos(m_scriptSkillInfos, list_skill, list_valid);

    // Every bar from the club's stat group at level 1, the level of every try, for its type; nothing to compare.
    private void _Stats(ClubEquipment club)
    {
        var stat = club.RefData is { } row ? DataManager.Instance.GetClubStat(row.statGroupID, 1) : null;
        foreach (var bar in m_listClubStats)
        {
            if (bar is null)
                continue;
            if (stat is null)
                bar.SetEmptyValue();
            else
                bar.SetStatValue(club.GetClubType(), stat, null, null, true, true);
        }
    }

    private Stand? _StandOf(SceneObject? go) =>
        go is null ? null
        : m_objClubRenderTexture.IsAlive() && go == m_objClubRenderTexture.SceneObject ? Stand.Club1
        : m_objBallRenderTexture.IsAlive() && go == m_objBallRenderTexture.SceneObject ? Stand.Ball
        : null;

    private void OnClickSlot(UIObjectChallengeSlot slot) => SelectSlot(slot);

    private void _Show(int grade, string? name)
    {
        if (m_labelGrade.IsAlive())
            m_labelGrade.Text = UIUtility.GetGradeName(grade);
        if (m_labelName.IsAlive())
            m_labelName.Text = LocalizeUtility.Localize(name);
        m_objEquipGrade?.SetGrade(grade, UIUtility.GetGradeName(grade), true);
    }
}
