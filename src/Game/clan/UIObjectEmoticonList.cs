using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Clan;

/// <summary>The clan chat's emoticon picker: a pick sends an emoticon entry to the clan and closes the picker.</summary>
public class UIObjectEmoticonList : SceneBehaviourObject
{
    /// <summary>The picker's items, in the emoticon table's order; items beyond the table are hidden.</summary>
    public List<UILabel> m_listItems = [];

    /// <summary>The emoticon id of each shown item.</summary>
    public readonly List<int> m_listIDs = [];

    /// <summary>Fills the items and shows the picker.</summary>
    public void Activate()
    {
        var data = DataManager.Instance;
        m_listIDs.Clear();
        for (var i = 0; i < m_listItems.Count; i++)
        {
            var row = i < data.GetEmoticonCount() ? data.GetEmoticon(i) : null;
            var item = m_listItems[i];
            item.SceneObject.SetActive(row is not null);
            m_listIDs.Add(row?.ID ?? 0);
            if (row is null)
                continue;
            item.Text = row.iconID ?? string.Empty;
            var index = i;
            UIEventListener.Get(item.SceneObject).Click = _ => OnClickItem(index);
        }

        _sceneObject.SetActive(true);
    }

    /// <summary>Hides the picker.</summary>
    public void DeActivate() => _sceneObject.SetActive(false);

    /// <summary>Sends the item's emoticon as a clan chat entry and closes the picker.</summary>
    public void OnClickItem(int index)
    {
        if (index < 0 || index >= m_listIDs.Count || m_listIDs[index] <= 0)
            return;
        GolfNetworkManager.Instance.SendChatClanReq(EClanChatType.Emoticon, m_listIDs[index].ToString(CultureInfo.InvariantCulture));
        DeActivate();
    }
}
