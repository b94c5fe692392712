using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Golfer;

// The golfer outside a match: standing in the lobby or on a matching stand, its idle poses, the drag that turns it,
// and the hidden look an opponent may wear while the matching screen presents it.
public partial class GolfPlayer
{
    private static readonly ECostumePart[] HiddenLookParts =
        [ECostumePart.Cap, ECostumePart.Accessories, ECostumePart.Top, ECostumePart.Pants, ECostumePart.Gloves, ECostumePart.Shoes];

    /// <summary>Each renderer's own material while the hidden look is on, by renderer name.</summary>
    public Dictionary<string, Material?> originalMeshMatList = [];

    /// <summary>The costume item worn in each part before the hidden look.</summary>
    public Dictionary<ECostumePart, int> originalEquipedCostumeItemID = [];

    private bool isPlayerHidden;
    private bool isPlayerHiddenComplete;
    private IEnumerator? changeToHiddenMaterial;

    /// <summary>The hidden look was started.</summary>
    public bool IsPlayerHidden => isPlayerHidden;

    /// <summary>The hidden material is on every renderer.</summary>
    public bool IsPlayerHiddenComplete => isPlayerHiddenComplete;

    /// <summary>Stands the golfer at <paramref name="parent"/>: the turning node takes its rotation, the root its position.</summary>
    public void SetLobbyPosition(Transform? parent)
    {
        if (parent is null)
            return;
        if (transRotate is not null)
            transRotate.Rotation = parent.Rotation;
        _transform.Position = parent.Position;
    }

    /// <summary>Turns the golfer about its own vertical axis by <paramref name="move"/> degrees.</summary>
    public void SetLobbyRotation(float move)
    {
        if (transRotate is null)
            return;
        transRotate.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, move * MathF.PI / 180f);
    }

    /// <summary>The lobby idle (body and face); the capsule is on, so the lobby camera can pick the golfer.</summary>
    public void PlayLobbyAnimation()
    {
        if (m_anim is null)
            return;
        if (m_CapsuleCollider is not null)
            m_CapsuleCollider.Enabled = true;
        m_anim.Play(HashID_State_LobbyIdle, 0);
        m_anim.Play(HashID_State_LobbyIdleFace, 1);
    }

    /// <summary>The costume idle (body and face), with the capsule on.</summary>
    public void PlayCostumeIdleAnimation()
    {
        if (m_anim is null)
            return;
        if (m_CapsuleCollider is not null)
            m_CapsuleCollider.Enabled = true;
        m_anim.Play(HashID_State_CostumeIdle, 0);
        m_anim.Play(HashID_State_CostumeIdleFace, 1);
    }

    /// <summary>Switches the golfer's blob shadow off; the lobby draws its own.</summary>
    public void HideShadowProjector() => m_ShadowProjector?.SetActive(false);

    /// <summary>
    /// The six costume ids the hidden look dresses (cap, accessories, top, pants, gloves, shoes) for a gender;
    /// <paramref name="isValid"/> is set only when the configured list is complete.
    /// </summary>
    public static int[] GetCostumeItemID(CommonDefine.GenderTypes type, ref bool isValid)
    {
        var ids = new int[HiddenLookParts.Length];
        string? key = type switch
        {
            CommonDefine.GenderTypes.Female => "HideCharacterCosutmeListInMatching_Female",
            CommonDefine.GenderTypes.Male => "HideCharacterCosutmeListInMatching_Male",
            _ => null,
        };
        string? text = key is null ? null : DataManager.Instance.GetCommonConfig<string>(key);
        if (string.IsNullOrEmpty(text))
            return ids;
        var pieces = text.Split(',');
        if (pieces.Length != ids.Length)
            return ids;
        for (int i = 0; i < pieces.Length; i++)
        {
            bool parsed = int.TryParse(pieces[i], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out ids[i]);
            if (i == pieces.Length - 1)
                isValid = parsed;
        }
        return ids;
    }

    /// <summary>Starts the hidden look; nothing once it is complete, or while the configuration names no full outfit.</summary>
    public void HidePlayerVisual()
    {
        if (isPlayerHiddenComplete)
            return;
        originalEquipedCostumeItemID = [];
        if (GetEquipItem(CommonDefine.EquipTypes.Costume) is { } costumes)
        {
            foreach (var item in costumes.OfType<Costume.CostumeEquipment>())
            {
                if (item.Type is not (ECostumePart.None or ECostumePart.Emote or ECostumePart.Max))
                    originalEquipedCostumeItemID[item.Type] = item.ItemID;
            }
        }
        bool valid = false;
        var ids = GetCostumeItemID(GetGenderType(), ref valid);
        if (ids.Length != HiddenLookParts.Length || !valid)
            return;
        for (int i = 0; i < HiddenLookParts.Length; i++)
            GolfPlayerManager.Instance.ChangeCostume(m_PID, HiddenLookParts[i], ids[i]);
        UtilRoutine.PlayRoutine(ref changeToHiddenMaterial, ChangeToHiddenMaterial(), this);
        isPlayerHidden = true;
    }

    /// <summary>Puts the hidden-player material on every active renderer, keeping each one's own by name.</summary>
    public IEnumerator ChangeToHiddenMaterial()
    {
        // The configured outfit is loading: the material goes on what it delivers, not on the parts it replaces.
        while (!m_loaderParts.IsLoadComplete())
            yield return null;
        originalMeshMatList = [];
        var hidden = ResourceManager.GetHiddenPlayerMaterial();
        // Without the built-in silhouette the golfer keeps its own look rather than drawing with no material.
        foreach (var renderer in _sceneObject.GetComponentsInChildren<Renderer>(false))
        {
            originalMeshMatList.TryAdd(renderer.SceneObject.Name, renderer.SharedMaterial);
            renderer.SharedMaterial = hidden ?? renderer.SharedMaterial;
        }
        changeToHiddenMaterial = null;
        isPlayerHiddenComplete = true;
    }

    /// <summary>Undoes the hidden look: every renderer gets its own material back (the simple standard one when none was kept).</summary>
    public void RefreshPlayerVisual()
    {
        if (!isPlayerHidden)
            return;
        UtilRoutine.ClearRoutine(ref changeToHiddenMaterial, this);
        foreach (var renderer in _sceneObject.GetComponentsInChildren<Renderer>(false))
            renderer.SharedMaterial = originalMeshMatList.TryGetValue(renderer.SceneObject.Name, out var own) ? own : ResourceManager.GetSimpleStandardMaterial() ?? renderer.SharedMaterial;
        if (GetEquipItem(CommonDefine.EquipTypes.Costume) is { } costumes)
        {
            foreach (var item in costumes.OfType<Costume.CostumeEquipment>().ToList())
            {
                if (item.Type is not (ECostumePart.None or ECostumePart.Emote or ECostumePart.Max) && originalEquipedCostumeItemID.TryGetValue(item.Type, out var id))
                    GolfPlayerManager.Instance.ChangeCostume(m_PID, item.Type, id);
            }
        }
        isPlayerHidden = false;
        isPlayerHiddenComplete = false;
    }
}
