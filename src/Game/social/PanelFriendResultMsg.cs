using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

/// <summary>
/// The short confirmation strip of the friends screens: a line of text, with or without the team icon, that slides
/// in by its own clip when shown. Callers set a message, poll <see cref="IsPlay"/> each frame and hide the strip once
/// it is done.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class PanelFriendResultMsg : SceneBehaviourObject
{
    /// <summary>The team icon's sprite, shown with gifts and accepted invitations.</summary>
    public const string TeamIconSprite = "TeamIcon";

    /// <summary>The team icon; may be absent.</summary>
    public UISprite? m_Icon;

    /// <summary>The message; may be absent.</summary>
    public UILabel? m_labelMsg;

    /// <summary>
    /// Shows <paramref name="msg"/>: with the team icon for gifts and accepted invitations, without it for a sent
    /// suggestion invitation and an accepted share invitation. Showing the strip starts its clip.
    /// </summary>
    public void SetResultMsg(PanelSocialFriends.ContentMsgType type, string msg)
    {
        switch (type)
        {
            case PanelSocialFriends.ContentMsgType.SocialFriend:
            case PanelSocialFriends.ContentMsgType.Invites:
                if (m_Icon.IsAlive())
                {
                    m_Icon.SpriteName = TeamIconSprite;
                    m_Icon.SceneObject.SetActive(true);
                }
                break;
            // The share announcement waits on the strip's clip, so it shows its text too, without the icon.
            case PanelSocialFriends.ContentMsgType.Suggested:
            case PanelSocialFriends.ContentMsgType.ShareInvite:
                if (m_Icon.IsAlive())
                    m_Icon.SceneObject.SetActive(false);
                break;
            default:
                return;
        }
        if (m_labelMsg.IsAlive())
            m_labelMsg.Text = msg;
        SetActive(true);
    }

    /// <summary>Whether the strip's clip still plays; false without a player or without a default clip.</summary>
    public bool IsPlay() => _sceneObject.GetComponent<ClipPlayer>() is { DefaultClip: not null } player && player.IsPlaying;
}
