/*
 * Shows a ground image at a given spot, with one of two textures and an adjustable opacity. Init
 * must run before SetData, because it fetches the material that the texture and opacity are
 * written to; until then both writes are skipped. SetData applies everything and shows the object,
 * and Clear hides it.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>A reach indicator beside the aim marker: an image on the ground, under- or over-reach, with its own opacity.</summary>
public class GolfOverIndicator : SceneBehaviourObject
{
    public const string _AlphaID = "_Alpha";

    public Transform? transImg;
    public Renderer? imgRenderer;
    public TextureRef? texMin;
    public TextureRef? texMax;
    public int m_layerMask = ~0;
    public Material? m_imgMat;

    public void Init(int layer_mask)
    {
        m_layerMask = layer_mask;
        m_imgMat = imgRenderer?.Material;
    }

    public void SetData(Vector3 pos, Vector3 dir, float scale, bool is_min, float alpha)
    {
        SetPos(pos);
        SetScale(scale);
        SetAlpha(alpha);
        _locarRotation = MathUtil.LookRotation(-dir, Vector3.UnitY);
        if (m_imgMat is not null)
            m_imgMat.MainTexture = is_min ? texMin : texMax;
        // Activated last, so the image appears with its placement, opacity and texture already
        // set.
        SetActive(true);
    }

    public void SetPos(Vector3 pos)
    {
        // The ray starts 10 above the given position, so it can find ground somewhat higher than
        // that point; on a miss the caller's own height is kept.
        if (SimPhysics.World.Raycast(pos + Vector3.UnitY * 10f, -Vector3.UnitY, out var hit, float.PositiveInfinity, m_layerMask))
            pos.Y = hit.Point.Y;
        _localPosition = pos;
    }

    public void SetScale(float scale)
    {
        // X and Y take the scale while Z keeps its present value.
        if (transImg is not null)
            transImg.LocalScale = new Vector3(scale, scale, transImg.LocalScale.Z);
    }

    public void SetAlpha(float alpha) => m_imgMat?.SetFloat(_AlphaID, alpha);

    public void Clear() => SetActive(false);
}
