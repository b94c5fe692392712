using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>
/// Opens, stacks and closes every screen: a stack of full-screen panels and a list of open popups, highest depth
/// first, each opening at a <see cref="UIPopupLevel"/> that sets its render depth. After every frame's updates it
/// drops closed popups and panels and routes the back key to the current popup or the top panel.
/// </summary>
/// <remarks>Main thread only; one per host, kept across scene loads.</remarks>
public partial class UIPopupPanelManager : ScriptComponent
{
    private const int m_cstDepth = 1000;

    // Past nine items at a level a popup would reach the next level's depths (ten Middle openings: 20000, level with
    // the blocker); the index stops there and equal depths order by opening instead.
    private const int MaxLevelIndex = 9;

    private const int InputDefenceDepth = 20000;

    private static readonly SingletonSlot<UIPopupPanelManager> s_slot = new();

    private bool m_isAwake;
    private readonly Dictionary<UIPopupLevel, int> m_dicOpenPopupIndex = new();
    private readonly Dictionary<UIPopupLevel, int> m_dicOpenPanelIndex = new();
    private UIPopupPanel? m_currentPopup;
    private readonly List<UIPopupPanelSet> m_listPopup = new();
    private readonly LinkedList<UIPopupPanel> m_listPanel = new();
    private readonly List<UIPopupPanel> m_listLevelPopups = new();
    private Transform? m_Parent;
    private UserTouchDefence? m_UserTouchDefence;
    private long m_openingCount;

    /// <summary>The sound played when a popup opens with sound; null plays none.</summary>
    public string? m_PopupOpenSound;

    /// <summary>The host's manager: the stored one, else one found in the scenes, else a new "Editmode_UIPopupPanelManager".</summary>
    public static UIPopupPanelManager Instance
    {
        get
        {
            var host = GameServices.Host;
            var stored = s_slot.Get(host);
            if (stored.IsAlive())
                return stored;
            var found = host.FindFirst<UIPopupPanelManager>();
            if (found is null)
            {
                found = Utility.EditmodeCreateSceneObject<UIPopupPanelManager>(nameof(UIPopupPanelManager));
                found.SceneObject.KeepAcrossLoads();
                s_slot.Set(host, found);
                // Inside a scene build the new component wakes only after the build; its callers need the blocker now.
                if (!found.m_isAwake)
                    found.Init();
                return found;
            }

            s_slot.Set(host, found);
            return found;
        }
    }

    /// <summary>The manager when one exists, else null; never creates one.</summary>
    public static UIPopupPanelManager? Instance_noneCreate
    {
        get
        {
            var host = EngineHost.CurrentInFlow;
            if (host is null)
                return null;
            var stored = s_slot.Get(host);
            return stored.IsAlive() ? stored : host.FindFirst<UIPopupPanelManager>();
        }
    }

    /// <summary>A popup is current (it gets the back key).</summary>
    public bool IsOpenPanelPopup => m_currentPopup.IsAlive();

    /// <summary>The current popup, or null.</summary>
    public UIPopupPanel? CurrentPopup => m_currentPopup.IsAlive() ? m_currentPopup : null;

    /// <summary>The open popups, highest depth first.</summary>
    public IEnumerable<UIPopupPanel?> OpenPopups => m_listPopup.Select(s => s.mainPanel);

    /// <summary>The full-screen panel stack, bottom first.</summary>
    public IEnumerable<UIPopupPanel> PanelStack => m_listPanel;

    /// <summary>Where opened panels are placed: the UI camera's transform, or null without one.</summary>
    public Transform? PopupParent => m_Parent;

    /// <summary>The input blocker, or null when it could not be made.</summary>
    public UserTouchDefence? UserTouchDefence => m_UserTouchDefence.IsAlive() ? m_UserTouchDefence : null;

    /// <summary>
    /// Makes the popup parent and the input blocker once the UI camera exists (until then each call tries again);
    /// forgets the blocker's close callback on every call.
    /// </summary>
    public void Init()
    {
        if (!m_isAwake)
        {
            m_dicOpenPopupIndex.Clear();
            m_dicOpenPanelIndex.Clear();
            // Only done once the camera exists: a first call without one would otherwise leave no blocker for good.
            if (MakePopupParents())
                m_isAwake = true;
        }

        m_InputDefenceCloseCallback = null;
    }

    /// <summary>Finds the UI camera and makes the input blocker under it; false without a camera.</summary>
    public bool MakePopupParents()
    {
        var camera = TemplateManager.Instance.UI2DCamera;
        m_Parent = camera.IsAlive() ? camera.Transform : null;
        if (m_Parent is null)
            return false;
        m_currentPopup = null;
        var blocker = Utility.InstantiatePanel(InputDefenceTemplatePath, m_Parent, Vector3.Zero);
        if (blocker is null)
            return true;
        blocker.SetActive(true);
        m_UserTouchDefence = blocker.GetComponent<UserTouchDefence>();
        m_UserTouchDefence?.Init();
        if (blocker.GetComponent<UIPanel>() is { } panel)
            panel.Depth = InputDefenceDepth;
        return true;
    }

    /// <summary>Opens <paramref name="popupPanel"/> as a popup at <paramref name="level"/>; a null panel is ignored.</summary>
    public void PlayPopup(UIPopupPanel? popupPanel, bool isSound = false, UIPopupLevel level = UIPopupLevel.Bottom) =>
        PlayPopup(popupPanel, null, true, isSound, level);

    /// <summary>Opens <paramref name="popupPanel"/> as the top full-screen panel at <paramref name="level"/>.</summary>
    public void Play(UIPopupPanel? popupPanel, UIPopupLevel level = UIPopupLevel.Bottom) => PlayPopup(popupPanel, null, false, false, level);

    /// <summary>Opens <paramref name="popupPanel"/> as the top full-screen panel at <see cref="UIPopupLevel.Bottom"/>, with sub panels.</summary>
    public void Play(UIPopupPanel? popupPanel, UIPopupPanel?[]? subPanels) => PlayPopup(popupPanel, subPanels, false, false, UIPopupLevel.Bottom);

    /// <summary>Opens a popup or a full-screen panel with the sub panels that open and close with it.</summary>
    public void PlayPopup(UIPopupPanel? popupPanel, UIPopupPanel?[]? subPanels, bool isPopup, bool isSound = false, UIPopupLevel level = UIPopupLevel.Bottom)
    {
        if (!popupPanel.IsAlive())
            return;
        if (isPopup && isSound && !string.IsNullOrEmpty(m_PopupOpenSound))
            Host.UI.PlaySound(m_PopupOpenSound);
        PopupPanelIn(new UIPopupPanelSet(popupPanel, subPanels, false, isPopup, level, ++m_openingCount), level);
    }

    /// <summary>The steps of an opening: list or stack, depth, parent, then the panels' own opening.</summary>
    public void PopupPanelIn(UIPopupPanelSet panelSet, UIPopupLevel level = UIPopupLevel.Bottom)
    {
        ArgumentNullException.ThrowIfNull(panelSet);
        var main = panelSet.mainPanel!;
        if (panelSet.isPopup)
        {
            int existing = m_listPopup.FindIndex(s => s.mainPanel == main);
            if (existing >= 0)
                m_listPopup.RemoveAt(existing);
            PanelPopupDepthCalculate(main, level);
            m_listPopup.Add(panelSet);
            SortPopups();
            m_currentPopup = m_listPopup[0].mainPanel ?? main;
            // A popup takes every tap while it is open: a purchase's settling blocker has no more to do.
            EndPurchaseSettle(popupOpened: true);
        }
        else
        {
            m_listPanel.Remove(main);
            m_listPanel.AddLast(main);
            if (level != UIPopupLevel.Bottom)
            {
                SetOpenPanelLevel(level, true);
                PanelDepthCalculate(main, m_dicOpenPanelIndex[level], level);
            }
        }

        SetPopupPanelParent(main);
        main.SetModalBlocker(panelSet.isPopup && main.IsModal);
        if (!m_listLevelPopups.Contains(main))
            m_listLevelPopups.Add(main);
        StartIn(main, panelSet.isBack);
        if (panelSet.subPanels is null)
            return;
        foreach (var sub in panelSet.subPanels)
        {
            if (!sub.IsAlive())
                continue;
            SetPopupPanelParent(sub);
            StartIn(sub, panelSet.isBack);
            if (!m_listLevelPopups.Contains(sub))
                m_listLevelPopups.Add(sub);
        }
    }

    /// <summary>Counts a popup at <paramref name="level"/> and gives it the depth of its index there.</summary>
    public void PanelPopupDepthCalculate(UIPopupPanel panel, UIPopupLevel level = UIPopupLevel.Bottom)
    {
        SetOpenPopupLevel(level, true);
        int index = m_dicOpenPopupIndex[level];
        if (m_dicOpenPanelIndex.TryGetValue(level, out int panels))
            index += panels;
        PanelDepthCalculate(panel, index, level);
    }

    /// <summary>Sets the depth of the <paramref name="index"/>-th item at <paramref name="level"/>; an index below 1 changes nothing.</summary>
    public void PanelDepthCalculate(UIPopupPanel panel, int index, UIPopupLevel level = UIPopupLevel.Bottom)
    {
        ArgumentNullException.ThrowIfNull(panel);
        if (index < 1)
            return;
        panel.PanelDepth = Math.Min(index, MaxLevelIndex) * m_cstDepth + (int)level * 10000;
    }

    /// <summary>Counts a popup in or out at <paramref name="level"/>; a count below 1 removes the level.</summary>
    public void SetOpenPopupLevel(UIPopupLevel level, bool isAdd) => Count(m_dicOpenPopupIndex, level, isAdd);

    /// <summary>Counts a full-screen panel in or out at <paramref name="level"/>.</summary>
    public void SetOpenPanelLevel(UIPopupLevel level, bool isAdd) => Count(m_dicOpenPanelIndex, level, isAdd);

    /// <summary>The number of popups counted at <paramref name="level"/>; 0 when none.</summary>
    public int OpenPopupCount(UIPopupLevel level) => m_dicOpenPopupIndex.GetValueOrDefault(level);

    /// <summary>The number of full-screen panels opened at <paramref name="level"/> since the last <see cref="CloseAll"/>.</summary>
    public int OpenPanelCount(UIPopupLevel level) => m_dicOpenPanelIndex.GetValueOrDefault(level);

    /// <summary>Places a panel under the UI camera keeping its local placement, last among its siblings; a panel under no camera or a perspective one stays.</summary>
    public void SetPopupPanelParent(UIPopupPanel uiPopupPanel)
    {
        ArgumentNullException.ThrowIfNull(uiPopupPanel);
        uiPopupPanel.CameraCheck();
        if (uiPopupPanel.IsIn3DCamera || !m_Parent.IsAlive())
            return;
        var transform = uiPopupPanel._transform;
        var position = transform.LocalPosition;
        var scale = transform.LocalScale;
        var rotation = transform.LocalRotation;
        transform.SetParent(m_Parent, keepWorld: false);
        // Equal depths draw in tree order: the later opening sits last, so it draws on top.
        transform.SetAsLastSibling();
        transform.LocalPosition = position;
        transform.LocalScale = scale;
        transform.LocalRotation = rotation;
    }

    /// <summary>Closes every popup (<paramref name="isAll"/>), or every one but an open maintenance notice.</summary>
    public void ClosePopup(bool isAll = true)
    {
        if (isAll)
        {
            foreach (var set in m_listPopup)
                CloseSet(set);
            m_listPopup.Clear();
            m_currentPopup = null;
            m_dicOpenPopupIndex.Clear();
            return;
        }

        m_currentPopup = null;
        m_dicOpenPopupIndex.Clear();
        var notice = TemplateManager.panelPopupNotice;
        for (int i = m_listPopup.Count - 1; i >= 0; i--)
        {
            var set = m_listPopup[i];
            if (set.mainPanel.IsAlive() && set.mainPanel == notice && set.mainPanel.IsActive)
            {
                SetOpenPopupLevel(set.PopupLevel, true);
                if (set.mainPanel.CalculatePanelDepth > 0)
                    m_currentPopup = set.mainPanel;
                continue;
            }

            CloseSet(set);
            m_listPopup.RemoveAt(i);
        }

        if (m_dicOpenPopupIndex.Count == 0)
            m_listPopup.Clear();
    }

    /// <summary>Closes everything opened through the manager, sub panels of closed popups too; the blocker stays as it is.</summary>
    public void CloseAll()
    {
        m_listPopup.Clear();
        m_listPanel.Clear();
        foreach (var panel in m_listLevelPopups)
        {
            if (panel.IsAlive())
                panel.OutNow();
        }

        m_listLevelPopups.Clear();
        m_currentPopup = null;
        m_dicOpenPopupIndex.Clear();
        m_dicOpenPanelIndex.Clear();
    }

    /// <summary>Routes the back key: nowhere while the blocker is up, else to the current popup, else to the top panel.</summary>
    public void BackButton()
    {
        if (IsActiveInputDefence)
            return;
        if (m_currentPopup.IsAlive())
        {
            m_currentPopup.OnBackButton();
            return;
        }

        if (m_listPanel.Last?.Value is { } top && top.IsAlive())
            top.OnBackButton();
    }

    /// <summary>Registers the instance, then makes the blocker when the UI camera is already there.</summary>
    protected override void Wake()
    {
        var stored = s_slot.Get(Host);
        if (!stored.IsAlive())
            s_slot.Set(Host, this);
        // A manager made by Instance inside a scene build has run its start-up already; the close callback stays.
        if (!m_isAwake)
            Init();
    }

    /// <summary>Drops one closed popup and one closed top panel per frame, then routes the back key.</summary>
    protected override void LateUpdate()
    {
        if (!m_isAwake)
            Init();
        EndPurchaseSettle(popupOpened: false);
        UpdateCurrentPopup();
        if (m_listPanel.Last is { } last && (!last.Value.IsAlive() || !last.Value.IsActive))
            m_listPanel.RemoveLast();
        if (InputHelper.IsPressedBackButton)
            BackButton();
    }

    private void UpdateCurrentPopup()
    {
        var current = m_currentPopup.IsAlive() ? m_currentPopup : null;
        if (current is not null && !current.IsFirstOut && current.IsActive)
            return;
        if (m_listPopup.Count == 0)
        {
            m_currentPopup = current;
            return;
        }

        if (current is null)
        {
            m_currentPopup = m_listPopup[0].mainPanel;
            return;
        }

        if (current != m_listPopup[0].mainPanel)
        {
            m_currentPopup = m_listPopup[0].mainPanel;
            return;
        }

        SetOpenPopupLevel(m_listPopup[0].PopupLevel, false);
        m_listPopup.RemoveAt(0);
        if (m_listPopup.Count == 0)
        {
            m_currentPopup = null;
            m_dicOpenPopupIndex.Clear();
        }
        else
        {
            m_currentPopup = m_listPopup[0].mainPanel;
        }
    }

    private void SortPopups()
    {
        // Higher root depth first; an entry without a panel last; equal depths put the later opening first.
        var ordered = m_listPopup
            .OrderBy(s => s.mainPanel.IsAlive() ? 0 : 1)
            .ThenByDescending(s => s.mainPanel.IsAlive() ? s.mainPanel.CalculatePanelDepth : int.MinValue)
            .ThenByDescending(s => s.Opening)
            .ToList();
        m_listPopup.Clear();
        m_listPopup.AddRange(ordered);
    }

    private static void StartIn(UIPopupPanel panel, bool isBack)
    {
        if (isBack)
            panel.BackIn();
        else
            panel.In();
    }

    private static void CloseSet(UIPopupPanelSet set)
    {
        if (!set.mainPanel.IsAlive())
            return;
        if (set.mainPanel.IsActive)
            set.mainPanel.OutNow();
        if (set.subPanels is null)
            return;
        foreach (var sub in set.subPanels)
        {
            if (sub.IsAlive() && sub.IsActive)
                sub.OutNow();
        }
    }

    private static void Count(Dictionary<UIPopupLevel, int> map, UIPopupLevel level, bool isAdd)
    {
        if (isAdd)
        {
            map[level] = map.GetValueOrDefault(level) + 1;
            return;
        }

        if (!map.TryGetValue(level, out int count))
            return;
        if (count - 1 < 1)
            map.Remove(level);
        else
            map[level] = count - 1;
    }

    /// <summary>One opening: the panel, the sub panels that open and close with it, and how and where it opened.</summary>
    /// <param name="mainPanel">The panel opened.</param>
    /// <param name="subPanels">Opened with it and closed with it when the popups close; may be null.</param>
    /// <param name="isBack">Opened as a return (<see cref="UIPopupPanel.BackIn"/>).</param>
    /// <param name="isPopup">A popup, or a full-screen panel.</param>
    /// <param name="PopupLevel">The level it opened at.</param>
    /// <param name="Opening">The opening's sequence number; later openings come first among equal depths.</param>
    public sealed record UIPopupPanelSet(UIPopupPanel? mainPanel, UIPopupPanel?[]? subPanels, bool isBack, bool isPopup, UIPopupLevel PopupLevel, long Opening);
}
