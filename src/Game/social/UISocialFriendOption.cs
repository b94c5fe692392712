using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

/// <summary>
/// The option bubble beside a tapped friend row, with profile and remove buttons; kept inside the list's visible band
/// while its tail points at the row.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class UISocialFriendOption : SceneBehaviourObject
{
    /// <summary>The bubble's kinds.</summary>
    public enum SocialFriendOptionTypes
    {
        /// <summary>For game friends.</summary>
        None = 0,

        /// <summary>For social-network friends.</summary>
        FacebookFriend = 1,
    }

    /// <summary>The bubble's kind.</summary>
    public SocialFriendOptionTypes m_OptionType;

    /// <summary>Opens the friend's profile.</summary>
    public SceneObject? m_btnProfile;

    /// <summary>Removes the friend.</summary>
    public SceneObject? m_btnRemove;

    /// <summary>The bubble's pointer.</summary>
    public Transform? m_trTail;

    /// <summary>The bubble's background.</summary>
    public UISprite? m_sprBackImage;

    /// <summary>The tab the bubble belongs to.</summary>
    public UISocialFriends? m_Parent;

    /// <summary>Half the tail's height.</summary>
    public float m_TailHeightHalf = 16f;

    /// <summary>The top of the visible band.</summary>
    public float m_PanelTop = 116f;

    /// <summary>The bottom of the visible band.</summary>
    public float m_PanelBottom = -196f;

    /// <summary>Half the bubble's height.</summary>
    public float m_OptionBakcHeightHalf = 145f;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnProfile, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnRemove, OnClickFunction);
        if (m_trTail is not null && m_trTail.SceneObject.GetComponent<UISprite>() is { } tail)
            m_TailHeightHalf = tail.Height * 0.5f;
    }

    /// <summary>Stores the visible band and the bubble's half height.</summary>
    public void SetInitData(float panelTop, float panelBottom)
    {
        m_PanelTop = panelTop;
        m_PanelBottom = panelBottom;
        m_OptionBakcHeightHalf = m_sprBackImage.IsAlive() ? m_sprBackImage.Height * 0.5f
            : m_OptionType == SocialFriendOptionTypes.FacebookFriend ? 75f : 145f;
    }

    /// <summary>Shows the bubble at the row's height, clamped into the band; the tail follows the row as far as the band allows.</summary>
    public void MoveRemoveOption(UISocialBaseSlot _slot)
    {
        SetActive(true);
        var t = _transform;
        float rowY = _slot.Transform.Position.Y;
        t.Position = new Vector3(t.Position.X, rowY, t.Position.Z);
        var local = t.LocalPosition;
        float y = Math.Clamp(local.Y, m_PanelBottom + m_OptionBakcHeightHalf, Math.Max(m_PanelBottom + m_OptionBakcHeightHalf, m_PanelTop - m_OptionBakcHeightHalf));
        t.LocalPosition = new Vector3(local.X, y, local.Z);
        if (m_trTail is null)
            return;
        m_trTail.Position = new Vector3(m_trTail.Position.X, rowY, m_trTail.Position.Z);
        var tail = m_trTail.LocalPosition;
        float high = m_PanelTop - m_TailHeightHalf - y, low = m_PanelBottom + m_TailHeightHalf - y;
        m_trTail.LocalPosition = new Vector3(tail.X, Math.Clamp(tail.Y, low, Math.Max(low, high)), tail.Z);
    }

    /// <summary>The bubble hides; profile and remove ask the tab first.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == _sceneObject)
        {
            SetActive(false);
        }
        else if (go == m_btnProfile)
        {
            m_Parent?.OnClickFirendProfile();
            SetActive(false);
        }
        else if (go == m_btnRemove)
        {
            m_Parent?.OnClickRemoveFriend();
            SetActive(false);
        }
    }
}
