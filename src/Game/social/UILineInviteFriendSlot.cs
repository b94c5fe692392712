using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

/// <summary>A chat-app friend's row: picture, name and the invite button, or the invited overlay.</summary>
/// <remarks>Main thread only.</remarks>
public class UILineInviteFriendSlot : SceneBehaviourObject
{
    /// <summary>The invite button.</summary>
    public SceneObject? m_btnInvite;

    /// <summary>The invited overlay.</summary>
    public SceneObject? m_objDisable;

    /// <summary>The friend's picture.</summary>
    public UITexture? m_texPicture;

    /// <summary>The friend's display name.</summary>
    public UILabel? m_labelDisPlayName;

    /// <summary>The record shown, or none.</summary>
    public LineNonAppUserInfo? m_info;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnInvite, OnClickFunction);
    }

    /// <summary>The invite button carries no request of its own.</summary>
    public void OnClickFunction(SceneObject go)
    {
    }

    /// <summary>Shows <paramref name="info"/>: the invited state or the invite button, its picture and name.</summary>
    public void UpdateSlot(LineNonAppUserInfo? info)
    {
        m_info = info;
        if (info is null)
        {
            UITools.SetActive(m_texPicture?.SceneObject, false);
            UITools.SetActive(m_objDisable, true);
            UITools.SetActive(m_btnInvite, false);
            return;
        }
        if (info.IsInvited)
        {
            SetInvited();
        }
        else
        {
            UITools.SetActive(m_objDisable, false);
            UITools.SetActive(m_btnInvite, true);
        }
        PhotoManager.Instance.GetPhoto(info.PictureUrl, OnCompletePhoto);
        if (m_labelDisPlayName.IsAlive())
            m_labelDisPlayName.Text = info.DisPlayName;
    }

    /// <summary>Shows the invited state; the record remembers it while the list lives.</summary>
    public void SetInvited()
    {
        UITools.SetActive(m_objDisable, true);
        UITools.SetActive(m_btnInvite, false);
        if (m_info is not null)
            m_info.IsInvited = true;
    }

    /// <summary>Puts the picture on when it is the shown record's.</summary>
    public void OnCompletePhoto(bool isDefault, TextureRef? tex, string textureURL)
    {
        if (m_texPicture.IsAlive() && tex is not null && StringUtility.IsEqual(m_info?.PictureUrl, textureURL))
            m_texPicture.MainTexture = tex;
    }
}
