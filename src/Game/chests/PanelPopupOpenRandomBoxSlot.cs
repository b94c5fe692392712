using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;
using VORN.ReferenceTable;

namespace GolfGame.Game.Chests;

/// <summary>One result card of the random-box opening: laid in the strip as it is revealed, then flown to its counter or dropped.</summary>
/// <remarks>Main thread only; pooled by the popup across openings.</remarks>
public class PanelPopupOpenRandomBoxSlot : SceneBehaviourObject
{
    /// <summary>The piece mark of a club card.</summary>
    public const string m_strClubSpriteName = "PieceIcon_0";

    /// <summary>The piece mark of a character or costume card.</summary>
    public const string m_strCostumeSpriteName = "PieceIcon_1";

    /// <summary>The card frame by grade.</summary>
    public UIEquipGradeObject? m_CardFront;

    /// <summary>The piece mark.</summary>
    public UIEquipGradeObject? m_CardPiece;

    /// <summary>The reward's picture.</summary>
    public UITexture? m_texItem;

    /// <summary>The reward's amount.</summary>
    public UILabel? m_labelQuantity;

    /// <summary>The trail shown while the card flies.</summary>
    public SceneObject? m_TrailEffect;

    /// <summary>The scale reached at the end of the flight.</summary>
    public Vector3 m_DestScaleSize = new(0f, 0f, 1f);

    /// <summary>The sound played as the card starts to fly.</summary>
    public AudioClip? m_audioclipMoveCard;

    /// <summary>The reward's amount.</summary>
    public long m_Amount;

    /// <summary>The reward's type.</summary>
    public EItemType m_ItemType;

    /// <summary>The counter the card flies to; null for none.</summary>
    public UILabelEffectButton? m_Target;

    /// <summary>Where the flight starts, in world space.</summary>
    public Vector3 m_StartPos;

    /// <summary>The flight's or the drop's start offset.</summary>
    public float m_DelayTime;

    /// <summary>The flight (or the drop) has begun.</summary>
    public bool m_isStartAction;

    /// <summary>The reward's amount.</summary>
    public long Amount => m_Amount;

    /// <summary>The reward's type.</summary>
    public EItemType ItemType => m_ItemType;

    /// <summary>The card's own clip player, with its drop, or null.</summary>
    public ClipPlayer? Player => _animation as ClipPlayer;

    /// <summary>Fills the card for <paramref name="reward"/>: its frame, piece mark, amount and picture by item type.</summary>
    public void SetInfo(CRewardInfo reward, TextureRef? texture)
    {
        ArgumentNullException.ThrowIfNull(reward);
        m_Amount = reward.ItemValue;
        m_ItemType = reward.ItemType;
        SafeUtility.SafeSetData(m_texItem, texture);
        var references = CReferenceManager.Instance;
        var account = GolfAccountManager.Instance;
        string times = Utility.SafeStringFormat("X{0}", UIUtility.GetNumberChange(reward.ItemValue));
        switch (reward.ItemType)
        {
            case EItemType.Coin or EItemType.Cash or EItemType.Credit:
                _SetFace(1, null, UIUtility.GetNumberChange(reward.ItemValue));
                break;
            case EItemType.Club:
                int clubGrade = account.GetClubEquipment(reward.ItemID)?.RefData?.rarity ?? references.FindRefClub(reward.ItemID)?.rarity ?? 1;
                _SetFace(clubGrade, m_strClubSpriteName, times);
                break;
            case EItemType.Ball:
                _SetFace(references.FindRefBall(reward.ItemID)?.grade ?? 1, null, times);
                break;
            case EItemType.Character:
                _SetFace(references.FindRefCharacter(reward.ItemID)?.rarity ?? 1, m_strCostumeSpriteName, times);
                break;
            case EItemType.Costume:
                _SetFace(references.FindRefCostume(reward.ItemID)?.rarity ?? 1, m_strCostumeSpriteName, times);
                break;
        }
    }

    private void _SetFace(int grade, string? pieceSprite, string quantity)
    {
        m_CardFront?.SetGrade(grade);
        SafeUtility.SafeSetActive(m_CardPiece?.SceneObject, pieceSprite is not null);
        if (pieceSprite is not null)
            m_CardPiece?.SetGradeSpriteName(grade, pieceSprite);
        SafeUtility.SafeSetData(m_labelQuantity, quantity);
    }

    /// <summary>Turns the card's tap collider on or off.</summary>
    public void SetCollider(bool on)
    {
        if (_sceneObject.GetComponent<BoxColliderUI>() is { } box)
            box.Enabled = on;
    }

    /// <summary>Shows or hides the trail.</summary>
    public void SetTrail(bool on) => SafeUtility.SafeSetActive(m_TrailEffect, on);

    /// <summary>Back under <paramref name="grid"/> with a reset transform, collider and trail off, posed at its drop's start, hidden.</summary>
    public void PutAway(Transform? grid)
    {
        if (grid is not null)
            _transform.SetParent(grid, false);
        _transform.LocalRotation = Quaternion.Identity;
        _transform.LocalScale = Vector3.One;
        _transform.LocalPosition = Vector3.Zero;
        m_Target = null;
        SetCollider(false);
        SetTrail(false);
        if (Player is { DefaultClip: { } clip } player)
            UIUtility.InitAnimation(player, clip, 0f);
        _sceneObject.SetActive(false);
    }

    /// <summary>Gets the card ready to fly or drop: its delay, start position and target, a cleared start flag.</summary>
    public void PrepareFlight(float delay, Transform layer, UILabelEffectButton? target)
    {
        ArgumentNullException.ThrowIfNull(layer);
        m_StartPos = _transform.Position;
        m_DelayTime = delay;
        m_isStartAction = false;
        _transform.SetParent(layer, true);
        m_Target = target;
        // Off and on again, so that the card's effects restart for the flight.
        _sceneObject.SetActive(false);
        _sceneObject.SetActive(true);
    }

    /// <summary>
    /// Places the card for flight time <paramref name="t"/> at <paramref name="speed"/> (flights per second);
    /// answers true on the step it arrives, after which it is hidden.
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
        _transform.Position = m_StartPos + u * (m_Target.Transform.Position - m_StartPos);
        _transform.LocalScale = Vector3.One + (m_DestScaleSize - Vector3.One) * u;
        return false;
    }

    /// <summary>Lets the card drop for time <paramref name="t"/> of a buy-again; it hides when its drop is over.</summary>
    public void Drop(float t)
    {
        if (!_sceneObject.ActiveSelf)
            return;
        if (Player is not { DefaultClip: { } clip } player)
        {
            _sceneObject.SetActive(false);
            return;
        }
        if (m_isStartAction)
        {
            if (!player.IsStatePlaying(clip.Name))
                _sceneObject.SetActive(false);
            return;
        }
        if (t < m_DelayTime)
            return;
        m_isStartAction = true;
        player.Stop();
        player.Play(clip.Name);
    }
}
