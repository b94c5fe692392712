using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Chests;

/// <summary>One result card of the card-pack opening: laid in the strip as it is revealed, then flown to its counter.</summary>
/// <remarks>Main thread only; pooled by the popup across draws and openings.</remarks>
public class PanelPopupOpenPackSlot : SceneBehaviourObject
{
    /// <summary>The card frame.</summary>
    public UIEquipGradeObject? m_CardFront;

    /// <summary>The card-piece badge.</summary>
    public UIEquipGradeObject? m_CardPiece;

    /// <summary>The upgrade-ready mark.</summary>
    public UIEquipGradeObject? m_UpdgradeNoti;

    /// <summary>The item picture.</summary>
    public UITexture? m_texItem;

    /// <summary>The quantity.</summary>
    public UILabel? m_labelQuantity;

    /// <summary>The trail shown while the card flies.</summary>
    public SceneObject? m_TrailEffect;

    /// <summary>The scale reached at the end of the flight.</summary>
    public Vector3 m_DestScaleSize = new(0f, 0f, 1f);

    /// <summary>The sound played as the card starts to fly.</summary>
    public AudioClip? m_audioclipMoveCard;

    /// <summary>The card's reward amount.</summary>
    public long m_Amount;

    /// <summary>The card's reward type.</summary>
    public EItemType m_ItemType;

    /// <summary>The button the card flies to; null for none.</summary>
    public UILabelEffectButton? m_Target;

    /// <summary>Where the flight starts, in world space.</summary>
    public Vector3 m_StartPos;

    /// <summary>The flight's start offset.</summary>
    public float m_DelayTime;

    /// <summary>The flight (or the drop) has begun.</summary>
    public bool m_isStartAction;

    /// <summary>The asset id of a graded club-point icon being loaded for this card.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The card's reward amount.</summary>
    public long Amount => m_Amount;

    /// <summary>The card's reward type.</summary>
    public EItemType ItemType => m_ItemType;

    /// <summary>The card's own clip player, or null.</summary>
    public ClipPlayer? Player => _animation as ClipPlayer;

    /// <summary>Turns the card's tap collider on or off.</summary>
    public void SetCollider(bool on)
    {
        if (_sceneObject.GetComponent<BoxColliderUI>() is { } box)
            box.Enabled = on;
    }

    /// <summary>Shows or hides the trail.</summary>
    public void SetTrail(bool on) => SafeUtility.SafeSetActive(m_TrailEffect, on);

    /// <summary>Poses the card's own clip at its start.</summary>
    public void PoseClipStart()
    {
        if (Player is { DefaultClip: { } clip } player)
            UIUtility.InitAnimation(player, clip, 0f);
    }

    /// <summary>Gets the card ready to fly: its delay, start position and target, cleared start flag.</summary>
    public void PrepareFlight(float delay, Transform layer, UILabelEffectButton? target)
    {
        m_DelayTime = delay;
        m_StartPos = _transform.Position;
        m_isStartAction = false;
        _transform.SetParent(layer, true);
        m_Target = target;
        // Off and on again, so that the card's effects restart for the flight.
        _sceneObject.SetActive(false);
        _sceneObject.SetActive(true);
    }

    /// <summary>
    /// Places the card for flight time <paramref name="t"/> at <paramref name="speed"/> (flights per second);
    /// answers true on the frame it arrives, after which it is hidden.
    /// </summary>
    public bool Move(float t, float speed, float endWait)
    {
        if (!m_Target.IsAlive() || !_sceneObject.ActiveSelf)
            return false;
        float u = (t - m_DelayTime) * speed;
        if (u > endWait + 1f)
        {
            SetTrail(false);
            _sceneObject.SetActive(false);
            return true;
        }
        if (u < 0f || u > 1f)
            return false;
        if (!m_isStartAction)
        {
            m_isStartAction = true;
            AudioManager.Instance.PlayAudioClip(m_audioclipMoveCard, AudioType.Effect);
            SetTrail(true);
        }
        float k = Math.Clamp(u, 0f, 1f);
        _transform.Position = m_StartPos + k * (m_Target.Transform.Position - m_StartPos);
        _transform.LocalScale = Vector3.Lerp(Vector3.One, m_DestScaleSize, k);
        return false;
    }

    /// <summary>Lets the card drop for time <paramref name="t"/> of a redraw; it hides when its clip is over.</summary>
    public void Drop(float t)
    {
        if (!_sceneObject.ActiveSelf)
            return;
        if (Player is not { DefaultClip: { } clip } player)
        {
            _sceneObject.SetActive(false);
            return;
        }
        if (!m_isStartAction)
        {
            if (t < m_DelayTime)
                return;
            m_isStartAction = true;
            player.Stop();
            player.Play(clip.Name);
            return;
        }
        if (!player.IsStatePlaying(clip.Name))
            _sceneObject.SetActive(false);
    }

    /// <summary>Takes a graded club point's own icon when it is the one asked for.</summary>
    public void OnCompleteTexture(bool isDefault, string name, Assets.Bundles.AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (obj is Engine.Rendering.TextureRef picture && !string.IsNullOrEmpty(name) && name.Contains(m_AssetID, StringComparison.Ordinal))
            SafeUtility.SafeSetData(m_texItem, picture);
    }
}
