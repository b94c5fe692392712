using System.Collections;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Costume;

// The buttons, and the menus animated away (the character strip in their place) and back.
public partial class PanelCostume
{
    private IEnumerator? m_UIAnimationRoutine;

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
            UIUtility.InitAnimation(player, (isHide ? m_clipHideUI : m_clipShowUI).Name, 0f);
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
        player.Play((isHide ? m_clipHideUI : m_clipShowUI).Name);
        UIPopupPanelManager.Instance.OpenTouchDefence(0f);
        while (player.IsPlaying)
            yield return null;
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
