using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby.Select;

/// <summary>
/// The base of every slot of the two selection carousels. A carousel finds a slot by its <see cref="SlotType"/> and
/// class, orders the slots by <see cref="m_ChildIndex"/> and names each slot's object after that key, because the
/// scroll view centres its children in name order.
/// </summary>
public class BaseSelectStageSlot : SceneBehaviourObject
{
    /// <summary>The kinds of slot.</summary>
    public enum SelectStageSlotType
    {
        /// <summary>A one-on-one stage, and the one-on-one mode.</summary>
        Stage = 1,

        /// <summary>The tournament.</summary>
        Tournament = 2,

        /// <summary>The shoot-out challenge.</summary>
        ShootoutChallenge = 3,

        /// <summary>The golden challenge.</summary>
        GoldenChallenge = 4,

        /// <summary>The arena.</summary>
        Arena = 5,

        /// <summary>A cross-promotion page.</summary>
        CrossPromotion = 6,

        /// <summary>The kingdom league.</summary>
        Kingdom = 7,
    }

    /// <summary>The kind of slot; set once on the slot's template.</summary>
    public SelectStageSlotType SlotType = SelectStageSlotType.Stage;

    /// <summary>The ordering key in the carousel.</summary>
    public int m_ChildIndex;

    /// <summary>The stage the slot stands for; 0 for kinds without one.</summary>
    public int m_StageID;

    /// <summary>A tap starts nothing while set.</summary>
    public bool m_isLock;

    /// <summary>The slot is the centred one.</summary>
    public bool m_isCenter;

    /// <summary>Buttons that, tapped while the slot is off-centre, scroll the carousel to it.</summary>
    public List<SceneObject?> listBtnScrollCenterMove = new();

    /// <summary>The ordering key.</summary>
    public int ChildIndex => m_ChildIndex;

    /// <summary>The stage the slot stands for.</summary>
    public int StageID => m_StageID;

    /// <summary>A tap starts nothing while set.</summary>
    public bool IsLock => m_isLock;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        OnAwake();
        SetScrollCenterMoveEvent();
    }

    /// <summary>Start-up hook, before the centre-move buttons are wired.</summary>
    public virtual void OnAwake()
    {
    }

    /// <summary>Redraws the slot; <paramref name="isUnlockStageAction"/> while the newest unlock is still to be presented.</summary>
    public virtual void RefreshUI(bool isUnlockStageAction)
    {
    }

    /// <summary>Binds the slot to a stage row and draws it.</summary>
    public virtual void SetStageData(VORN.ReferenceTable.CRefStage stage, bool isUnlockStageAction)
    {
    }

    /// <summary>Plays the unlock presentation, then calls <paramref name="callback"/>. The base never calls it.</summary>
    public virtual void PlayUnlock(Action? callback)
    {
    }

    /// <summary>True while content the slot's mode needs is still downloading.</summary>
    public virtual bool CheckExistDownloadableAssets() => false;

    /// <summary>Releases timers, routines, downloads and language observers.</summary>
    public virtual void Clear()
    {
    }

    /// <summary>Reacts to becoming or ceasing to be the centred slot.</summary>
    public virtual void OnScrollViewCenter(bool isCenter)
    {
    }

    /// <summary>Handler of the centre-move buttons: scrolls the carousel to this slot.</summary>
    public virtual void ScrollCenterMoveFuction(SceneObject obj)
    {
        foreach (var button in listBtnScrollCenterMove)
        {
            if (button.IsAlive() && button == obj)
                TemplateManager.panelSelectStage?.StartMoveStage(m_ChildIndex, _sceneObject);
        }
    }

    /// <summary>Called once a second by the carousel's timer.</summary>
    public virtual void UpdateTimer()
    {
    }

    /// <summary>Stores whether the slot is centred and tells the slot.</summary>
    public void ScrollViewCenter(bool isCenter)
    {
        m_isCenter = isCenter;
        OnScrollViewCenter(isCenter);
    }

    /// <summary>Stores the ordering key and names the object after it.</summary>
    protected void SetChildIndex(int index)
    {
        m_ChildIndex = index;
        _sceneObject.Name = UIUtility.GetSortName(index);
    }

    private void SetScrollCenterMoveEvent()
    {
        foreach (var button in listBtnScrollCenterMove)
        {
            if (button.IsAlive())
                UIEventListener.Get(button).Click += ScrollCenterMoveFuction;
        }
    }
}
