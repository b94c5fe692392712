/*
 * Gives the golfer's other methods fixed handles into its animator and skeleton: state and
 * parameter hashes computed once when the type initialises, bone and clip names, and the enums
 * that key the attach-point and body-mesh dictionaries. The lobby and matching methods pass a body
 * hash to layer 0 and a face hash to layer 1. The bone data separators drive the parsing that
 * rebinds a delivered mesh to the body's bones. The position queries read those dictionaries and
 * return a fallback when an entry is absent, so callers get no sign that it was missing.
 */
using System.Numerics;
using GolfGame.Engine.Animation;

namespace GolfGame.Game.Sim.Golfer;

// The names the golfer's animator controller, clips and skeleton must carry, and three position queries.
public partial class GolfPlayer
{
    /// <summary>The golfer's attach points.</summary>
    public enum PartsRootType
    {
        Head = 0,
        /// <summary>
        /// Replaced whenever a face model brings head parts: it becomes the last part that has
        /// children, or the head itself when none has. Hair, cap and accessories hang under it,
        /// falling back to Head when it is absent.
        /// </summary>
        Face = 1,
        Driver = 2,
        Iron = 3,
        Putter = 4,
        Center = 5,
        /// <summary>
        /// One past the last attach point, so it equals their number, 6; the values are explicit,
        /// so a new attach point means raising it by hand.
        /// </summary>
        Max = 6,
    }

    /// <summary>Reference positions of the body kept for the costume preview.</summary>
    public enum OriginalPosType
    {
        Head = 0,
        Chest = 1,
        Center = 2,
        Knee = 3,
    }

    /// <summary>The body meshes.</summary>
    public enum ShapePartsType
    {
        /// <summary>
        /// Left out when ApplyLoadedParts recolours the skin of the other slots after a face goes
        /// on.
        /// </summary>
        Face = 0,
        UpperBody = 1,
        LowerBody = 2,
        Glove = 3,
        Shoes = 4,
        Max = 5,
    }

    public const string RESULT_ANINAME = "Putting Success";
    public const string RESULT_ANINAME_LOOP = "Putting Success Loop";
    public const string RESULT_FACE_ANINAME = "F01_Putting Success";
    public const string RESULT_FACE_ANINAME_LOOP = "F01_Putting Success Loop";
    public const string CHARACTER_NECK = "Bip001 Neck";
    public const string CHARACTER_SPINE2 = "Bip001 Spine2";
    public const string CHARACTER_CALF = "Bip001 R Calf";
    public const string CHARACTER_CAM = "Dummy_Camera001";
    public const string CHARACTER_CAM_TARGET = "Dummy_Target";
    /// <summary>
    /// Also the opening of the other "Bip001 ..." bone names, so a lookup must compare the whole
    /// name; a prefix or substring match could return the neck or spine.
    /// </summary>
    public const string CHARACTER_CENTER = "Bip001";
    public const string HEAD_ROOT_NAME = "Bip001 Head";
    public const string DRIVER_ROOT_NAME = "Dummy_Driver";
    public const string IRON_ROOT_NAME = "Dummy_Iron";
    public const string PUTTER_ROOT_NAME = "Dummy_Putter";
    /// <summary>
    /// Splits the data into one entry per model; the first entry containing the model's name is
    /// used, so a name that is part of another can pick the wrong entry if that one comes first.
    /// </summary>
    public const string BONEDATA_OBJ_SPLITTER = ";";
    /// <summary>
    /// With "Top#Bip001@Bip001 Neck,Bip001 Spine2", the text after this mark splits at "@" into the
    /// root "Bip001" and a list of two bones.
    /// </summary>
    public const string BONEDATA_NAME_SPLITTER = "#";
    public const string BONEDATA_DATA_SPLITTER = "@";
    /// <summary>
    /// The list order becomes the renderer's bone order, which the mesh's skin weights index. Names
    /// are not trimmed, so a space after a comma makes that bone resolve to null.
    /// </summary>
    public const string BONEDATA_BONE_SPLITTER = ",";

    /// <summary>
    /// Used only when there is no Center attach point; one that exists at height 0 still yields 0.
    /// </summary>
    private const float DefaultCenterHeight = 0.92f;

    /// <summary>
    /// State hashes cover the full dotted path, layer name first, so renaming a layer, group or
    /// state in the controller breaks the match without a compile error.
    /// </summary>
    public static readonly int HashID_State_Intro = StringToHash("Ingame Layer.Intro");
    public static readonly int HashID_State_Driver_Stand = StringToHash("Ingame Layer.Driver.Stand.Default");
    public static readonly int HashID_State_Iron_Stand = StringToHash("Ingame Layer.Iron.Stand.Default");
    public static readonly int HashID_State_Putter_Idle = StringToHash("Ingame Layer.Putter.Idle");
    public static readonly int HashID_State_ChipShot_Stand = StringToHash("Ingame Layer.ChipShot.Stand.Default");
    public static readonly int HashID_State_Driver_ShotIdle = StringToHash("Ingame Layer.Driver.Start Pose");
    public static readonly int HashID_State_Driver_StartShot = StringToHash("Ingame Layer.Driver.Start Shot");
    public static readonly int HashID_State_Driver_Shot = StringToHash("Ingame Layer.Driver.Shot");
    public static readonly int HashID_State_Iron_ShotIdle = StringToHash("Ingame Layer.Iron.Start Pose");
    public static readonly int HashID_State_Iron_StartShot = StringToHash("Ingame Layer.Iron.Start Shot");
    public static readonly int HashID_State_Iron_Shot = StringToHash("Ingame Layer.Iron.Shot");
    public static readonly int HashID_State_Putter_StartShot = StringToHash("Ingame Layer.Putter.Start Shot");
    public static readonly int HashID_State_Putter_Shot = StringToHash("Ingame Layer.Putter.Shot");
    public static readonly int HashID_State_ChipShot_ShotIdle = StringToHash("Ingame Layer.ChipShot.Start Pose");
    public static readonly int HashID_State_ChipShot_StartShot = StringToHash("Ingame Layer.ChipShot.Start Shot");
    public static readonly int HashID_State_ChipShot_Shot = StringToHash("Ingame Layer.ChipShot.Shot");
    /// <summary>
    /// Parameters are hashed by bare name, without a layer path, so these values cannot stand in
    /// for a state in Play.
    /// </summary>
    public static readonly int HashID_Param_PoseRestart = StringToHash("PoseRestart");
    public static readonly int HashID_Param_InGamePose = StringToHash("InGamePose");
    public static readonly int HashID_State_1P_Draw = StringToHash("Ingame Layer.ResultDraw.Draw01");
    public static readonly int HashID_State_1P_Draw_Face = StringToHash("Face.ResultDraw.Draw01");
    public static readonly int HashID_State_2P_Draw = StringToHash("Ingame Layer.ResultDraw.Draw02");
    public static readonly int HashID_State_2P_Draw_Face = StringToHash("Face.ResultDraw.Draw02");
    public static readonly int HashID_Param_BlendValue = StringToHash("BlendValue");
    public static readonly int HashID_Param_ChangeClub = StringToHash("ChangeClub");
    public static readonly int HashID_Param_ClubType = StringToHash("ClubType");
    public static readonly int HashID_Param_AvailablePowerRate = StringToHash("AvailablePowerRate");
    public static readonly int HashID_Param_PlayShotPose = StringToHash("PlayShotPose");
    public static readonly int HashID_Param_InputActivated = StringToHash("InputActivated");
    public static readonly int HashID_State_LobbyIdle = StringToHash("Ingame Layer.Lobby.LobbyIdle1");
    public static readonly int HashID_State_LobbyIdleFace = StringToHash("Face.Lobby.LobbyIdle1");
    public static readonly int HashID_State_CostumeIdle = StringToHash("Ingame Layer.Costume.CostumeIdle1");
    public static readonly int HashID_State_CostumeIdleFace = StringToHash("Face.Costume.CostumeIdle1");
    /// <summary>
    /// Has no face state of its own; PlayMatchingEntryAnimation pairs it with HashID_State_FaceIdle
    /// on layer 1.
    /// </summary>
    public static readonly int HashID_State_MatchEntry = StringToHash("Ingame Layer.Matching.Entry");
    /// <summary>
    /// IsMatchingEntryPlaying compares the body layer with this, so any other state, the lobby idle
    /// included, counts as the entry still playing.
    /// </summary>
    public static readonly int HashID_State_MatchLoop = StringToHash("Ingame Layer.Matching.Loop");
    public static readonly int HashID_State_FaceIdle = StringToHash("Face.F01_Idle");

    /// <summary>The swing clip pairs (backswing, shot); a pair's position is its swing-kind key in the shot timing table.</summary>
    public static readonly (string Ing, string Shot)[] ANI_STATE_NAME =
    [
        ("Drive Ing", "Drive Shot"), ("Putting Ing", "Putting Shot"), ("Chip Ing", "Chip Shot"), ("Iron Ing", "Iron Shot"),
        ("Wedge Ing", "Wedge Shot"),
    ];

    /// <summary>Reference positions of the body by kind.</summary>
    public Dictionary<OriginalPosType, Vector3> m_dicOriginalPosType = [];

    /// <summary>The skin colour of the body.</summary>
    public Engine.Rendering.Color m_skinColor = new(1f, 0f, 0f, 1f);

    /// <summary>
    /// A kind that was not stored gives the zero vector, which looks the same as a stored position
    /// at the origin.
    /// </summary>
    public Vector3 GetOriginalPos(OriginalPosType type) => m_dicOriginalPosType.GetValueOrDefault(type);

    /// <summary>The world position of an attach point; zero without one.</summary>
    public Vector3 GetParentPosition(PartsRootType type) => GetParent(type) is { } t ? t.Position : Vector3.Zero;

    /// <summary>The local height of the Center attach point; 0.92 without one.</summary>
    public float GetCenterHeight() => GetParent(PartsRootType.Center) is { } t ? t.LocalPosition.Y : DefaultCenterHeight;

    // The animator's own stable hash of a state path or parameter name.
    private static int StringToHash(string name) => Animator.StringToHash(name);
}
