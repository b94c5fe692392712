using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Startup;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Social;

/// <summary>The list of chat-app friends who do not play yet, each row with an invite button or the invited state.</summary>
/// <remarks>Main thread only. Nothing in the game fills or opens it; the test scene shows it over a list of its own.</remarks>
public class PanelLineInviteFriendList : SceneBehaviourObject
{
    /// <summary>The title.</summary>
    public UILabel? m_labelTitle;

    /// <summary>The title picture.</summary>
    public UITexture? m_texTitle;

    /// <summary>The list area.</summary>
    public SceneObject? rootFriendList;

    /// <summary>The empty-list message.</summary>
    public SceneObject? objEmptFriendList;

    /// <summary>The list's scroll view.</summary>
    public UIScrollView? uiScrollView;

    /// <summary>The recycling list.</summary>
    public CustomUIWrapContent? uiWrapContent;

    /// <summary>The friends listed.</summary>
    public readonly List<LineNonAppUserInfo> m_listInfo = [];

    /// <summary>The row of each child of the recycling list, in child order.</summary>
    public readonly List<UILineInviteFriendSlot> m_listSlots = [];

    /// <summary>The asset id of the title picture; empty by default.</summary>
    public string m_assetid_loginreward = string.Empty;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        if (uiWrapContent is null)
            return;
        uiWrapContent.onInitializeItem = UpdateItem;
        m_listSlots.Clear();
        foreach (var child in uiWrapContent.Transform.Children)
        {
            if (child.SceneObject.GetComponent<UILineInviteFriendSlot>() is { } slot)
                m_listSlots.Add(slot);
        }
    }

    /// <summary>Fills the row <paramref name="go"/> with the record at |<paramref name="realIndex"/>|; an index outside the list leaves it.</summary>
    public void UpdateItem(SceneObject go, int wrapIndex, int realIndex)
    {
        if (go.GetComponent<UILineInviteFriendSlot>() is not { } slot)
            return;
        int index = Math.Abs(realIndex);
        if (Utility.IsOutOfRange(m_listInfo, index))
            return;
        slot.UpdateSlot(m_listInfo[index]);
    }

    /// <summary>Opening does nothing of its own.</summary>
    public void OnIn()
    {
    }

    /// <summary>Refreshing does nothing of its own.</summary>
    public void Refresh()
    {
    }

    /// <summary>Empties the list and hides the panel.</summary>
    public void OnOut()
    {
        m_listInfo.Clear();
        SetActive(false);
        m_assetid_loginreward = string.Empty;
    }

    /// <summary>Back to the top, rebuilt with the records listed now.</summary>
    public void ScrollReset()
    {
        if (uiScrollView.IsAlive())
            uiScrollView.ResetPosition();
        uiWrapContent?.ResetContents(m_listInfo.Count, 0, 0.05f, null);
    }

    /// <summary>Shows the title picture when it is the one asked for.</summary>
    public void OnTtitleComplteTexture(bool isDefault, string name, Assets.Bundles.AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (name != m_assetid_loginreward || !m_texTitle.IsAlive() || obj is not TextureRef texture)
            return;
        m_texTitle.SceneObject.SetActive(true);
        m_texTitle.MainTexture = texture;
    }
}
