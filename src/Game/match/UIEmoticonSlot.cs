using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Match;

/// <summary>
/// One emoticon: a picker item (a tap sends it as the local player's) or a player's bubble, which shows an icon for
/// its clip's length plus its waiting time and then hides itself; a new icon restarts it.
/// </summary>
public class UIEmoticonSlot : SceneBehaviourObject
{
    /// <summary>The icon's name as drawn until the icon pictures land.</summary>
    public UILabel? m_labelIcon;

    /// <summary>The bubble's clip length and the wait after it, in seconds of game time.</summary>
    public float m_ClipLength, m_WaitTime = 2f;

    /// <summary>The picker item's row.</summary>
    public CRefEmoticon? m_Row;

    private float m_HideAt = -1f;

    /// <summary>The icon shown.</summary>
    public string IconID { get; private set; } = string.Empty;

    /// <summary>Makes the item stand for <paramref name="row"/>; a tap on it sends that emoticon.</summary>
    public void UpdateItem(CRefEmoticon? row)
    {
        m_Row = row;
        SetIcon(row?.iconID);
        UIEventListener.Get(SceneObject).Click = _ => OnClickItem();
    }

    /// <summary>Shows the bubble with <paramref name="iconID"/> and (re)starts its hiding time.</summary>
    public void ShowEmoticon(string? iconID)
    {
        SetIcon(iconID);
        SceneObject.SetActive(true);
        m_HideAt = TimeHelper.time + m_ClipLength + m_WaitTime;
    }

    /// <summary>Hides the bubble at once.</summary>
    public void Hide()
    {
        m_HideAt = -1f;
        SceneObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (m_HideAt >= 0f && TimeHelper.time >= m_HideAt)
            Hide();
    }

    private void OnClickItem()
    {
        if (m_Row is null)
            return;
        var popups = UI.UIPopupPanelManager.Instance;
        popups.ShowPlayerEmoticon(m_Row.ID, Account.GolfAccountManager.Instance.PID, true);
        popups.HideEmoticonList();
    }

    private void SetIcon(string? iconID)
    {
        IconID = iconID ?? string.Empty;
        if (m_labelIcon is not null)
            m_labelIcon.Text = IconID;
    }
}
