using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Costume;

/// <summary>
/// The costume shop's random-box tab: the boxes on sale for the costume shop inside their active window, the
/// tutorial's box first and alone in view while its tutorial step is next.
/// </summary>
/// <remarks>Main thread only; the slots are made on demand and reused.</remarks>
public class UICostumeShopRandomBox : SceneBehaviourObject
{
    /// <summary>The slot template, hidden.</summary>
    public SceneObject? randomBoxTemplate;

    /// <summary>The grid the slots live in.</summary>
    public UIGrid? grid;

    /// <summary>The scroll view around the grid.</summary>
    public UIScrollView? scrollView;

    /// <summary>The slots made so far, reused in order.</summary>
    public List<UIShopCostumeRandomBoxSlot?> m_listSlot = [];

    // The grid is placed a frame after a listing, once the new slots have their sizes; a listing made while the tab
    // is still being switched on (when no routine can start on it yet) is placed all the same.
    private bool m_isRepositionPending;
    private bool m_isTutorialShown;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        SafeUtility.SafeSetActive(randomBoxTemplate, false);
    }

    /// <summary>Shows the tab and lists its boxes.</summary>
    public void OnIn()
    {
        _sceneObject.SetActive(true);
        foreach (var slot in m_listSlot)
            SafeUtility.SafeSetActive(slot?.SceneObject, false);
        bool isTutorial = IsTutorial();
        bool tutorialShown = false;
        int next = 0;
        var onSale = DataManager.Instance.RefManager.GetRefRandomBox2s().Values.Where(ShopManager.ValidRandomBox).ToList();
        for (int position = 0; position < onSale.Count; position++)
        {
            var box = onSale[position];
            bool isTutorialBox = box.ID == CommonDefine.TutorialRandomBox;
            if ((isTutorialBox && !isTutorial) || IsDisplayBlocked(box.shopDisplay) || !IsActiveSale(box))
                continue;
            var slot = _Slot(next++);
            if (slot is null)
                continue;
            slot.SceneObject.SetActive(true);
            slot.SetInfo(box);
            slot.SceneObject.Name = UIUtility.GetSortName(isTutorialBox ? position : position + 100);
            tutorialShown |= isTutorialBox;
        }
        _AskReposition(tutorialShown);
    }

    /// <summary>Hides the tab and stops every slot's countdown.</summary>
    public void OnOut()
    {
        foreach (var slot in m_listSlot)
            slot?.Clear();
        _sceneObject.SetActive(false);
    }

    /// <summary>Lists the boxes again, only while the tab shows; the list then scrolls whatever the tutorial.</summary>
    public void RefreshRandomBoxList()
    {
        if (!_sceneObject.ActiveInHierarchy)
            return;
        OnIn();
        _AskReposition(false);
    }

    /// <summary>The costume tutorial is on and its box step is the next one.</summary>
    public static bool IsTutorial() =>
        GolfAccountManager.Instance.ValidCompleteMainTutorial(EFTUEStep.ShopCostumeBox, true) == 0 && CommonDefine.IsCostumeTutorialOnOff;

    /// <summary>Only boxes for the costume shop (2) or for both shops (3) are listed here.</summary>
    public static bool IsDisplayBlocked(int shopDisplayNumber) =>
        shopDisplayNumber is not ((int)CommonDefine.ShopDisplayType.CostumeOnly or (int)CommonDefine.ShopDisplayType.NormalShopAndCostume);

    /// <summary>The box's active window holds on the server clock: from its start, for its duration of every interval.</summary>
    public static bool IsActiveSale(CRefRandomBox2? box)
    {
        if (box is null)
            return true;
        var elapsed = CNetworkManager.Instance.ServerTime - box.activeStart;
        if (elapsed <= TimeSpan.Zero)
            return false;
        if (box.activeInterval == -1)
            return true;
        if (box.activeInterval == 0)
            return elapsed.TotalMinutes < box.activeDuration;
        return elapsed.TotalMinutes % box.activeInterval <= box.activeDuration;
    }

    private UIShopCostumeRandomBoxSlot? _Slot(int index)
    {
        if (index < m_listSlot.Count && m_listSlot[index].IsAlive())
            return m_listSlot[index];
        if (!randomBoxTemplate.IsAlive() || !grid.IsAlive())
            return null;
        var copy = randomBoxTemplate.Clone(grid.Transform);
        var slot = copy.GetComponent<UIShopCostumeRandomBoxSlot>();
        if (slot is null)
        {
            copy.DestroyImmediate();
            return null;
        }
        slot.scriptUICostumeShopRandomBox = this;
        if (index < m_listSlot.Count)
            m_listSlot[index] = slot;
        else
            m_listSlot.Add(slot);
        return slot;
    }

    private void _AskReposition(bool tutorialShown)
    {
        m_isRepositionPending = true;
        m_isTutorialShown = tutorialShown;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!m_isRepositionPending)
            return;
        m_isRepositionPending = false;
        if (grid.IsAlive())
        {
            grid.Sorting = UIGridSorting.Alphabetic;
            grid.Reposition();
        }
        if (scrollView.IsAlive())
        {
            scrollView.ResetPosition();
            scrollView.Enabled = !m_isTutorialShown;
        }
    }
}
