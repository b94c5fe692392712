using System.Collections;
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Costume;

// The buttons, and the menus animated away (the character strip in their place) and back. With the menus away the
// preview grows down into the space they leave, and the golfer in it, so that only the golfer shows, head to feet.
public partial class PanelCostume
{
    private IEnumerator? m_UIAnimationRoutine;

    /// <summary>How much taller the preview grows downward while the menus are hidden, in the panel's units.</summary>
    public float m_PreviewHiddenGrow;

    // The preview's height and place with the menus shown, taken when the panel wakes.
    private int m_previewShownHeight;
    private Vector3 m_previewShownPos;

    /// <summary>Whether the menus are sliding away or back (their clip playing).</summary>
    public bool IsMenuSliding => m_UIAnimationRoutine is not null;

    /// <summary>The panel's buttons.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnPlayEmote)
        {
            GolfPlayerManager.Instance.PlayCostumeAnimation();
        }
        else if (go == m_btnUIHide)
        {
            m_isHideUI = true;
            StopUIAnimationRoutine(true);
            if (m_curMainMenu == MainMenuTypes.Character)
                uiSelectCharacter?.Active();
            UITools.SetActive(m_popupCostumeInfo?.SceneObject, false);
            ShopCostume?.DeactivateUI();
            UtilRoutine.PlayRoutine(ref m_UIAnimationRoutine, UIAnimationRoutine(true), this);
        }
        else if (go == m_btnUIShow)
        {
            m_isHideUI = false;
            StopUIAnimationRoutine(false);
            uiSelectCharacter?.Clear();
            UtilRoutine.PlayRoutine(ref m_UIAnimationRoutine, UIAnimationRoutine(false), this);
        }
        else if (go == m_btnZoomIn && !m_isZoomInOut)
        {
            m_isZoomInOut = true;
            SetZoomInOut(true);
        }
        else if (go == m_btnZoomOut && m_isZoomInOut)
        {
            m_isZoomInOut = false;
            SetZoomInOut(true);
        }
    }

    /// <summary>Stops the animation and poses the panel at the first frame of the hide or the show clip.</summary>
    public void StopUIAnimationRoutine(bool isHide)
    {
        UtilRoutine.ClearRoutine(ref m_UIAnimationRoutine, this);
        if (_sceneObject.GetComponent<ClipPlayer>() is { } player && m_clipShowUI is not null && m_clipHideUI is not null)
        {
            UIUtility.InitAnimation(player, (isHide ? m_clipHideUI : m_clipShowUI).Name, 0f);
            // The hide clip's first frame has the menus shown, the show clip's has them away.
            SetPreviewGrow(isHide ? 0f : 1f);
        }
    }

    /// <summary>Remembers the preview's size and place with the menus shown, which its growth starts from.</summary>
    private void TakePreviewShownLayout()
    {
        if (!m_texPreview.IsAlive())
            return;
        m_previewShownHeight = m_texPreview!.Height;
        m_previewShownPos = m_texPreview.Transform.LocalPosition;
    }

    /// <summary>
    /// Grows the preview by <paramref name="share"/> of <see cref="m_PreviewHiddenGrow"/>, its top edge kept, and shows
    /// the same stretch of the costume camera's picture in it, larger: the golfer grows with the preview.
    /// </summary>
    private void SetPreviewGrow(float share)
    {
        if (!m_texPreview.IsAlive() || m_previewShownHeight <= 0)
            return;
        float grow = m_PreviewHiddenGrow * Math.Clamp(share, 0f, 1f);
        int width = m_texPreview!.Width;
        int height = (int)MathF.Round(m_previewShownHeight + grow);
        m_texPreview.SetDimensions(width, height);
        m_texPreview.Transform.LocalPosition = m_previewShownPos - new Vector3(0f, (height - m_previewShownHeight) / 2f, 0f);
        if (LobbyManager.Instance_noneCreate is { } lobby)
        {
            float scale = (float)m_previewShownHeight / height;
            m_texPreview.UVRect = lobby.GetCostumeRenderTexture(width * scale, height * scale);
        }
    }

    /// <summary>Plays the hide or show clip behind the input blocker, then shows the other button.</summary>
    public IEnumerator UIAnimationRoutine(bool isHide)
    {
        if (m_curMainMenu == MainMenuTypes.Character)
        {
            if (isHide)
                HideZoomInOut(false, false);
            else
                SetZoomInOut(false);
        }
        if (_sceneObject.GetComponent<ClipPlayer>() is not { } player || m_clipShowUI is null || m_clipHideUI is null)
        {
            m_UIAnimationRoutine = null;
            yield break;
        }
        var clip = isHide ? m_clipHideUI : m_clipShowUI;
        player.Play(clip.Name);
        UIPopupPanelManager.Instance.OpenTouchDefence(0f);
        while (player.IsPlaying)
        {
            float played = player[clip.Name]?.NormalizedTime ?? 1f;
            SetPreviewGrow(isHide ? played : 1f - played);
            yield return null;
        }
        SetPreviewGrow(isHide ? 1f : 0f);
        UIPopupPanelManager.Instance.CloseTouchDefence();
        SetUIAnimationButton(isHide, false);
        m_UIAnimationRoutine = null;
    }

    /// <summary>Show-UI shown exactly when <paramref name="isShow"/>, hide-UI when not; both hidden with <paramref name="isAllHide"/>.</summary>
    public void SetUIAnimationButton(bool isShow, bool isAllHide)
    {
        UITools.SetActive(m_btnUIShow, !isAllHide && isShow);
        UITools.SetActive(m_btnUIHide, !isAllHide && !isShow);
    }
}
