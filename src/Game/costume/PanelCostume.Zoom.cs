using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;
using GolfGame.Game.Sim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Costume;

// Zoom on the browsed part (costume menu only) and drags on the preview: vertical turns the camera, horizontal the golfer.
public partial class PanelCostume
{
    /// <summary>Zoom off, camera drag allowed, the camera back at once.</summary>
    public void InitZoomInOutCamera()
    {
        m_isZoomInOut = false;
        SetZoomInOutButton(false);
        SetCostumDragAble(true);
        LobbyManager.Instance_noneCreate?.InitCostumeCamera(false);
    }

    /// <summary>Zoom-in shown when not zoomed, zoom-out when zoomed; camera drag only when not zoomed.</summary>
    public void SetZoomInOutButton(bool isZoomIn)
    {
        if (!m_btnZoomIn.IsAlive() || !m_btnZoomOut.IsAlive())
            return;
        m_btnZoomIn!.SetActive(!isZoomIn);
        m_btnZoomOut!.SetActive(isZoomIn);
        m_isDragCameraAble = !isZoomIn;
    }

    /// <summary>Stores whether the camera may be dragged and tells the rig.</summary>
    public void SetCostumDragAble(bool isDragAble)
    {
        m_isDragCameraAble = isDragAble;
        LobbyManager.Instance_noneCreate?.SetCostumeCameraTouchAble(isDragAble);
    }

    /// <summary>Aims at the sub menu's part when zoomed; a click out of zoom eases back. Only in the costume menu, not for the shop.</summary>
    public void SetZoomInOut(bool isClick)
    {
        if (m_curCharMainMenu != SubCharacterMenuTypes.Costume || m_currSubMenu == SubMenuTypes.CostumeShop)
            return;
        SetZoomInOutButton(m_isZoomInOut);
        if (m_isZoomInOut)
            LobbyManager.Instance_noneCreate?.SetCostumCamera(PartOf(m_currSubMenu));
        else if (isClick)
            LobbyManager.Instance_noneCreate?.InitCostumeCamera(true);
    }

    /// <summary>Both zoom buttons hidden; the camera to the clubhouse's view or back; the zoom flag kept.</summary>
    public void HideZoomInOut(bool isInitCamera, bool isDragCameraAble)
    {
        UITools.SetActive(m_btnZoomIn, false);
        UITools.SetActive(m_btnZoomOut, false);
        var lobby = LobbyManager.Instance_noneCreate;
        if (m_curMainMenu == MainMenuTypes.ClubHouse)
            lobby?.SetClubHouseCameraFOV();
        else if (m_isZoomInOut || isInitCamera)
            lobby?.InitCostumeCamera(true);
        SetCostumDragAble(isDragCameraAble);
    }

    /// <summary>
    /// Hides both zoom buttons, or shows the one the zoom state asks for (zoom-in when not zoomed, zoom-out when
    /// zoomed): the two stand in one place, and both shown would put one over the other. Nothing else changes.
    /// </summary>
    public void HideOrShowZoomInOutButton(bool isShow)
    {
        UITools.SetActive(m_btnZoomIn, isShow && !m_isZoomInOut);
        UITools.SetActive(m_btnZoomOut, isShow && m_isZoomInOut);
    }

    /// <summary>Zooms in or out when that differs from now.</summary>
    public void OnClickZoomInOut(bool isZoomIn)
    {
        if (isZoomIn == m_isZoomInOut)
            return;
        m_isZoomInOut = isZoomIn;
        SetZoomInOut(true);
    }

    /// <summary>A drag on the preview with one press held.</summary>
    public void OnDragCharacter(SceneObject go, Vector2 delta)
    {
        if (!InputHelper.IsPress || GameServices.Host.Input.TouchCount > 1)
            return;
        if (m_isDragCameraAble && MathF.Abs(delta.Y) > MathF.Abs(delta.X) && MathF.Abs(delta.Y) >= m_DragGap)
            LobbyManager.Instance_noneCreate?.DragCamera(delta.Y);
        else if (MathF.Abs(delta.X) > m_DragGap)
            GolfPlayerManager.Instance.SetCostumeRotation(Math.Clamp(-delta.X, -m_DragMaxSpeed, m_DragMaxSpeed));
    }
}
