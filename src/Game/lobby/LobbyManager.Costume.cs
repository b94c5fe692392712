using Galloran.Shared;
using GolfGame.Engine.Core;

namespace GolfGame.Game.Lobby;

// The locker room's camera calls, forwarded to the rig; nothing without one.
public partial class LobbyManager
{
    /// <summary>The locker room's camera rig.</summary>
    public LobbyCostume? m_LobbyCostume;

    /// <summary>The costume camera back to its starting view, eased or at once.</summary>
    public void InitCostumeCamera(bool isMove) => m_LobbyCostume?.InitCamera(isMove);

    /// <summary>Aims the costume camera at <paramref name="type"/>'s body region.</summary>
    public void SetCostumCamera(ECostumePart type) => m_LobbyCostume?.SetCamera(type);

    /// <summary>Enables or disables pinch and drag of the costume camera.</summary>
    public void SetCostumeCameraTouchAble(bool isAble) => m_LobbyCostume?.SetCostumeCameraTouchAble(isAble);

    /// <summary>One vertical drag step of the costume camera.</summary>
    public void DragCamera(float drag) => m_LobbyCostume?.DragCamera(drag);

    /// <summary>The costume camera eases back to its starting field of view.</summary>
    public void SetCharacterFOV() => m_LobbyCostume?.SetCharacterFOV();

    /// <summary>The costume camera eases to the clubhouse's field of view.</summary>
    public void SetClubHouseCameraFOV() => m_LobbyCostume?.SetClubHouseCameraFOV();

    /// <summary>The locker room's shadow follows <paramref name="target"/>.</summary>
    public void SetCostumeShadowTarget(Transform? target) => m_LobbyCostume?.SetShadowTarget(target);
}
