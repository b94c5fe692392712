using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>
/// One emoticon: an item of the picker's recycling lists (a tap sends it as the local player's) or a player's bubble,
/// which shows an icon for its clip's length plus its waiting time and then hides itself; a new icon restarts it.
/// </summary>
public class UIEmoticonSlot : SceneBehaviourObject
{
    /// <summary>The icon's name as drawn until the icon pictures land.</summary>
    public UILabel? m_labelIcon;

    /// <summary>The kind of row the slot shows: an emoticon, or a text icon.</summary>
    public CommonDefine.EmoticonTypes m_EmoticontType = CommonDefine.EmoticonTypes.Emoticon;

    /// <summary>The bubble's clip length and the wait after it, in seconds of game time.</summary>
    public float m_ClipLength, m_WaitTime = 2f;

    /// <summary>The id of the row the picker item shows; 0 before it is bound.</summary>
    public int m_EmoticonID;

    private float m_HideAt = -1f;

    /// <summary>The icon shown.</summary>
    public string IconID { get; private set; } = string.Empty;

    /// <inheritdoc />
    protected override void Wake() => UIEventListener.Get(SceneObject).Click = _ => OnClickItem();

    /// <summary>
    /// Makes the item stand for the row of its kind at <paramref name="realIndex"/> and names it after the index; an
    /// index outside the data keeps the item as it was.
    /// </summary>
    public void UpdateItem(int realIndex)
    {
        SceneObject.Name = realIndex.ToString(CultureInfo.InvariantCulture);
        var data = DataManager.Instance;
        var row = m_EmoticontType switch
        {
            CommonDefine.EmoticonTypes.Emoticon => data.GetEmoticon(realIndex),
            CommonDefine.EmoticonTypes.TextIcon => data.GetTextcon(realIndex),
            _ => null,
        };
        if (row is null)
            return;
        m_EmoticonID = row.ID;
        SetIcon(row.iconID);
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
        if (m_EmoticonID == 0)
            return;
        var popups = UI.UIPopupPanelManager.Instance;
        popups.ShowPlayerEmoticon(m_EmoticonID, Account.GolfAccountManager.Instance.PID, true);
        popups.HideEmoticonList();
    }

    private void SetIcon(string? iconID)
    {
        IconID = iconID ?? string.Empty;
        if (m_labelIcon is not null)
            m_labelIcon.Text = IconID;
    }
}
