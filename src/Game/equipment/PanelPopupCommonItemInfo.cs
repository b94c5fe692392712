using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>
/// What the club and ball information popups share: the item turning on the lobby's stand under a press and drag of
/// its picture, the name, grade and skill cards, the close button, and the lobby's state taken back on closing.
/// </summary>
public abstract class PanelPopupCommonItemInfo : UIPopupPanel
{
    public UILabel? m_labelName;
    public UIEquipGradeObject? m_Grade;
    public List<UISkillInfo?> m_listSkillInfos = new();
    public SceneObject? m_btnClose;

    /// <summary>The picture of the lobby's stand the item turns on.</summary>
    protected abstract UITexture? StandPicture { get; }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        if (StandPicture is { } picture && picture.IsAlive())
        {
            // The stand's camera draws the item into the lobby's preview texture; the picture shows its centre.
            LobbyManager.Instance_noneCreate?.ShowRenderTexture(picture);
            ButtonEventUtility.SetSafePressEvent(picture.SceneObject, (_, pressed) => OnPress(pressed));
            ButtonEventUtility.SetSafeDragEvent(picture, (_, delta) => OnDrag(delta));
        }
        OnAwake();
    }

    /// <summary>Wires the close button.</summary>
    protected virtual void OnAwake() => ButtonEventUtility.SetSafeClickEvent(m_btnClose, _ => OnBackButton());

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

    /// <summary>Forgets the item; the lobby takes its own state back, which removes the item from the stand.</summary>
    protected virtual void InitData() => LobbyManager.Instance_noneCreate?.RefresGameState();

    /// <summary>Fills the popup from the bound item; false without it or its row.</summary>
    protected abstract bool SetUIData();

    /// <summary>The name and grade of a row, and the lobby's shop view with the item put on its stand.</summary>
    protected void SetNameAndStand(string? name, byte grade, Action<LobbyManager> putOnStand)
    {
        ArgumentNullException.ThrowIfNull(putOnStand);
        m_Grade?.SetGrade(grade, UIUtility.GetGradeName(grade), true);
        if (m_labelName.IsAlive())
            m_labelName.Text = LocalizeUtility.Localize(name);
        OnPress(false);
        if (LobbyManager.Instance_noneCreate is { } lobby)
        {
            lobby.SetVisibleSceneObjects(RefData.CommonDefine.GameStateTypes.Shop);
            // The popup may have woken before the lobby was built.
            lobby.ShowRenderTexture(StandPicture);
            putOnStand(lobby);
        }
    }

    /// <summary>The skill cards: one per skill row at the level its valid entry gives (0 without one), the rest empty.</summary>
    protected void UpdateSkillInfos(List<CRefEquipSkill> list_skill, List<ValidSkillData> list_valid)
    {
        ArgumentNullException.ThrowIfNull(list_skill);
        ArgumentNullException.ThrowIfNull(list_valid);
        UISkillInfo.UpdateSkillInfos(m_listSkillInfos, list_skill, list_valid);
    }

    /// <summary>A press on the stand's picture begins (true) or ends: the stand stops turning by itself while held.</summary>
    protected abstract void OnPress(bool pressed);

    /// <summary>A drag on the stand's picture turns the item.</summary>
    protected abstract void OnDrag(Vector2 delta);
}
