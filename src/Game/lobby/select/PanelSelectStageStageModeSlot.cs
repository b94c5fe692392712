using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby.Select;

/// <summary>The mode carousel's one-on-one slot; its enter button leads to the stage carousel.</summary>
public class PanelSelectStageStageModeSlot : BaseSelectStageSlot
{
    /// <summary>The enter button.</summary>
    public SceneObject? btnEnter;

    /// <summary>The first-game marker.</summary>
    public SceneObject? m_objTutorial;

    /// <inheritdoc />
    public override void OnAwake() => ButtonEventUtility.SetSafeClickEvent(btnEnter, OnClickFunction);

    /// <summary>Takes its order index and shows the first-game marker while stage 1 was never played.</summary>
    public void SetData(int index)
    {
        SetChildIndex(index);
        m_StageID = index;
        m_objTutorial?.SetActive(GolfAccountManager.Instance.GetStagePlayCount(1) < 1);
    }

    /// <summary>The enter button of the centred slot switches to the stage carousel.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (m_isCenter && go == btnEnter)
            TemplateManager.panelSelectStage?.ActivateSelectType(CommonDefine.PanelSelectStageType.SelectStage);
    }

    /// <inheritdoc />
    public override void ScrollCenterMoveFuction(SceneObject obj)
    {
        if (!m_isCenter)
            base.ScrollCenterMoveFuction(obj);
    }
}
