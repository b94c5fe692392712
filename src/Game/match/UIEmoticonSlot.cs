using System.Collections;
using System.Globalization;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>
/// One emoticon: an item of the picker's recycling lists (a tap sends it as the local player's) or a player's bubble,
/// which plays its clip from the start, waits the clip's length plus its waiting time and then hides itself; a new
/// icon restarts it. A bubble without a clip stays shown until it is shown again or its owner hides it.
/// </summary>
public class UIEmoticonSlot : SceneBehaviourObject
{
    /// <summary>A text icon's translated text, or an emoticon's name when it has no picture.</summary>
    public UILabel? m_labelIcon;

    /// <summary>An emoticon's picture.</summary>
    public UITexture? m_texIcon;

    /// <summary>The kind of row the slot shows: an emoticon, or a text icon.</summary>
    public CommonDefine.EmoticonTypes m_EmoticontType = CommonDefine.EmoticonTypes.Emoticon;

    /// <summary>The wait after the bubble's clip before it hides, in seconds of game time.</summary>
    public float m_WaitingTime = 2f;

    /// <summary>The id of the row the picker item shows; 0 before it is bound.</summary>
    public int m_EmoticonID;

    /// <summary>The running show routine, or null.</summary>
    public IEnumerator? m_ShowRoutine;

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

    /// <summary>
    /// Shows the bubble with <paramref name="iconID"/> (a picture's name, or a text icon's term) and restarts its show
    /// routine; a slot of another kind is shown as it was.
    /// </summary>
    public void ShowEmoticon(string? iconID)
    {
        SceneObject.SetActive(true);
        UtilRoutine.ClearRoutine(ref m_ShowRoutine, this);
        if (m_EmoticontType is not (CommonDefine.EmoticonTypes.Emoticon or CommonDefine.EmoticonTypes.TextIcon))
            return;
        SetIcon(iconID);
        UtilRoutine.PlayRoutine(ref m_ShowRoutine, CoShow(), this);
    }

    /// <summary>Hides the bubble at once.</summary>
    public void Hide()
    {
        UtilRoutine.ClearRoutine(ref m_ShowRoutine, this);
        SceneObject.SetActive(false);
    }

    // The clip from its start, then its length and the waiting time, then hidden; without a clip the bubble stays.
    private IEnumerator CoShow()
    {
        if (SceneObject.GetComponent<ClipPlayer>() is not { DefaultClip: { } clip } animation)
            yield break;
        animation.Stop();
        animation.Play();
        yield return new WaitSeconds(clip.Length + m_WaitingTime);
        m_ShowRoutine = null;
        SceneObject.SetActive(false);
    }

    private void OnClickItem()
    {
        if (m_EmoticonID == 0)
            return;
        var popups = UIPopupPanelManager.Instance;
        popups.ShowPlayerEmoticon(m_EmoticonID, Account.GolfAccountManager.Instance.PID, true);
        popups.HideEmoticonList();
    }

    // An emoticon shows its picture; a text icon, and an emoticon whose picture is missing, show text instead.
    private void SetIcon(string? iconID)
    {
        IconID = iconID ?? string.Empty;
        var picture = m_EmoticontType == CommonDefine.EmoticonTypes.Emoticon ? ResourceManager.GetEmoticonIcon(IconID) : null;
        if (m_texIcon is not null)
        {
            m_texIcon.MainTexture = picture;
            m_texIcon.SceneObject.SetActive(picture is not null);
        }
        if (m_labelIcon is not null)
        {
            m_labelIcon.Text = picture is not null ? string.Empty
                : m_EmoticontType == CommonDefine.EmoticonTypes.TextIcon ? LocalizeUtility.Localize(IconID) is { Length: > 0 } text ? text : IconID
                : IconID;
        }
    }
}
