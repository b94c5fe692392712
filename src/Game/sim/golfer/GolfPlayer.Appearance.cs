using GolfGame.Engine.Core;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Sim.Golfer;

// Stand-in for the golfer's model, costume and look until they land: loading finishes at once, attach points are
// whatever was registered, and the look's switches are recorded.
public partial class GolfPlayer
{
    /// <summary>The golfer's attach points by kind, as the model provides them.</summary>
    public Dictionary<PartsRootType, Transform> m_dicPartsRoot = [];

    /// <summary>Every transparency switch asked for, in order.</summary>
    public List<bool> TransparentSwitches { get; } = [];

    /// <summary>How often the club shape was hidden.</summary>
    public int HideClubShapeCount { get; private set; }

    // Until the model loader lands, the golfer wears the sample figure with the sample animation graph.
    private void LoadSampleModel()
    {
        if (m_objShape.IsAlive() || transShapeRoot is null)
            return;
        m_objShape = SampleGolferFigure.Build(transShapeRoot);
        m_trShape = m_objShape.Transform;
        LoadValues(false);
    }

    /// <summary>How often loading was started.</summary>
    public int LoadCount { get; private set; }

    /// <summary>The character linked through the costume; none until costumes land.</summary>
    public CharacterEquipment? GetLinkedFace() => null;

    /// <summary>Starts loading the golfer for a match; its ball is made with its equipment.</summary>
    public void Load()
    {
        LoadCount++;
        LoadSampleModel();
        m_targetBall = GolfBallController.Instance.CreateBall(m_PID, GetEquippedBall(), m_OrderIndex);
    }

    /// <summary>Loads the golfer for the lobby from an equipment set.</summary>
    public void LobbyLoad(Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>? equipments)
    {
        CopyEquipments(equipments);
        LoadCount++;
    }

    /// <summary>The golfer's club, tee and costume-part loaders have finished.</summary>
    public bool IsLoadComplete() => true;

    public Transform? GetParent(PartsRootType type) => m_dicPartsRoot.GetValueOrDefault(type);

    public void ChangeTransparentShader(bool set_transparent) => TransparentSwitches.Add(set_transparent);

    /// <summary>Resets the shot state, clears the in-match data, detaches the caddie and stops the IK, shot and putting routines.</summary>
    public void ClearCharacter(bool isClearAll)
    {
        m_stateShot = AniState.None;
        m_activatedClub = null;
        ClearIngameData();
        m_caddie = null;
        StopFootIK();
        StopShotRoutine();
    }
}
