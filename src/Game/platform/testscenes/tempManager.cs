using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Anim;

namespace GolfGame.Game.Platform.TestScenes;

/// <summary>
/// Builds a golfer from a body template and a separate head template and offers buttons for the club idle poses:
/// "Idle", "Driver Idle", "Putting Idle" and "Iron Idle"; a club's button pressed again toggles its shot pose.
/// </summary>
public class tempManager : ScriptComponent, IImmediateGuiClient
{
    /// <summary>The skeleton's root bone.</summary>
    public const string BoneRoot = "Bip001";

    /// <summary>The head bone.</summary>
    public const string BoneHead = "Bip001 Head";

    private static readonly int HashChangeClub = Animator.StringToHash("ChangeClub");
    private static readonly int HashClubType = Animator.StringToHash("ClubType");
    private static readonly int HashPlayShotPose = Animator.StringToHash("PlayShotPose");

    /// <summary>The body template.</summary>
    public SceneObject? objBase;

    /// <summary>The head template.</summary>
    public SceneObject? objHead;

    /// <summary>Heads kept with the golfer; nothing reads them.</summary>
    public SceneObject[] m_objHeads = [];

    /// <summary>Where the golfer stands.</summary>
    public Vector3 position;

    private Animator? m_anim;
    private AnimatorOverrideController? m_overrideController;
    private AnimationClipOverrides? m_OverrideAnimationClips;
    private Transform[] m_transBones = [];
    private bool m_bPlayShotPose;
    private int m_clubtype = -1;

    /// <summary>The built golfer, or null before the start.</summary>
    public SceneObject? Golfer { get; private set; }

    /// <summary>Its animator.</summary>
    public Animator? Anim => m_anim;

    /// <summary>Every transform under the body's root bone.</summary>
    public IReadOnlyList<Transform> Bones => m_transBones;

    /// <summary>True while the shot pose is on.</summary>
    public bool IsShotPose => m_bPlayShotPose;

    /// <summary>The club selected, -1 before any.</summary>
    public int ClubType => m_clubtype;

    /// <summary>The state the last button played, or empty when it played none.</summary>
    public string LastPlayed { get; private set; } = string.Empty;

    /// <summary>The overrides of the golfer's controller.</summary>
    public AnimationClipOverrides? Overrides => m_OverrideAnimationClips;

    /// <inheritdoc />
    protected override void OnEnable() => Host.Gui.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => Host.Gui.Remove(this);

    /// <inheritdoc />
    protected override void Start()
    {
        if (objBase is null)
            return;
        var body = objBase.Clone();
        body.SetActive(true);
        body.Transform.Position = position;
        Golfer = body;
        m_anim = body.GetComponentInChildren<Animator>(true);
        if (m_anim?.RuntimeAnimatorController?.Graph is { } graph)
        {
            m_overrideController = new AnimatorOverrideController(graph);
            m_anim.RuntimeAnimatorController = m_overrideController;
            m_OverrideAnimationClips = new AnimationClipOverrides(m_overrideController.OverridesCount);
            m_overrideController.GetOverrides(m_OverrideAnimationClips);
        }
        var bodyHead = Find(body.Transform, BoneHead);
        if (objHead is not null)
        {
            var head = objHead.Clone();
            if (Find(head.Transform, BoneHead) is { } headBone && bodyHead is not null)
            {
                foreach (var child in headBone.Children.ToArray())
                    child.SetParent(bodyHead, keepWorld: false);
            }
            if (Find(body.Transform, BoneRoot) is { } bodyRoot)
                m_transBones = [.. Descendants(bodyRoot)];
            foreach (var skin in head.GetComponentsInChildren<SkinnedMeshRenderer>(true))
            {
                skin.Transform.SetParent(body.Transform, keepWorld: false);
                if (skin.m_RootBone is { } root)
                    skin.m_RootBone = BodyBone(root.SceneObject.Name);
                for (int i = 0; i < skin.m_Bones.Length; i++)
                    skin.m_Bones[i] = skin.m_Bones[i] is { } bone ? BodyBone(bone.SceneObject.Name) : null;
            }
            head.DestroyImmediate();
        }
        else if (Find(body.Transform, BoneRoot) is { } bodyRoot)
        {
            m_transBones = [.. Descendants(bodyRoot)];
        }
        if (m_anim is not null)
            AnimatorLayers.Play(m_anim, "Ingame Layer.Intro", "Ingame Layer");
    }

    /// <summary>Adds a transform, then depth first all its descendants, to <paramref name="list"/>.</summary>
    public static void RecursiveSkeleton(Transform current, List<Transform> list)
    {
        ArgumentNullException.ThrowIfNull(current);
        ArgumentNullException.ThrowIfNull(list);
        list.Add(current);
        foreach (var child in current.Children)
            RecursiveSkeleton(child, list);
    }

    /// <inheritdoc />
    public void OnImmediateGui(ImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        if (gui.Button(new Rect(10f, 10f, 160f, 44f), "Idle"))
            Idle();
        if (gui.Button(new Rect(10f, 60f, 160f, 44f), "Driver Idle"))
            SelectClub(0);
        if (gui.Button(new Rect(10f, 110f, 160f, 44f), "Putting Idle"))
            SelectClub(1);
        if (gui.Button(new Rect(10f, 160f, 160f, 44f), "Iron Idle"))
            SelectClub(2);
    }

    /// <summary>"Idle": the stand pose, without changing the remembered club and pose.</summary>
    public void Idle()
    {
        if (m_anim is null)
            return;
        m_anim.SetTrigger(HashChangeClub);
        m_anim.SetInteger(HashClubType, 0);
        m_anim.SetBool(HashPlayShotPose, false);
        LastPlayed = string.Empty;
    }

    /// <summary>A club's idle button: selects club <paramref name="club"/> with its shot pose, or toggles the pose of the club already selected.</summary>
    public void SelectClub(int club)
    {
        if (m_anim is null)
            return;
        bool again = m_clubtype == club;
        if (again)
        {
            m_bPlayShotPose = !m_bPlayShotPose;
            m_anim.SetBool(HashPlayShotPose, m_bPlayShotPose);
        }
        else
        {
            m_clubtype = club;
            m_bPlayShotPose = true;
            m_anim.SetInteger(HashClubType, club);
            m_anim.SetBool(HashPlayShotPose, true);
            m_anim.SetTrigger(HashChangeClub);
        }
        LastPlayed = string.Empty;
        if (!m_bPlayShotPose)
            return;
        (string body, string face) = club switch
        {
            0 => ("Ingame Layer.Driver.Start Pose", "Face.Driver.Start Pose"),
            2 => ("Ingame Layer.Iron.Start Pose", "Face.Iron.Start Pose"),
            _ => ("Ingame Layer.Putter.Idle", again ? "Face.Iron.Putter.Idle" : "Face.Putter.Idle"),
        };
        AnimatorLayers.Play(m_anim, body, "Ingame Layer");
        AnimatorLayers.Play(m_anim, face, "Face");
        LastPlayed = body;
    }

    private Transform? BodyBone(string name)
    {
        foreach (var bone in m_transBones)
        {
            if (bone.SceneObject.Name == name)
                return bone;
        }

        return null;
    }

    private static IEnumerable<Transform> Descendants(Transform root)
    {
        var list = new List<Transform>();
        RecursiveSkeleton(root, list);
        return list;
    }

    private static Transform? Find(Transform root, string name)
    {
        if (root.SceneObject.Name == name)
            return root;
        foreach (var child in root.Children)
        {
            if (Find(child, name) is { } found)
                return found;
        }

        return null;
    }
}
