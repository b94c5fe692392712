using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Sim.Ball;

namespace GolfGame.Game.Match;

// The hole flag of a stroke: at rest, rising while a putt is strong enough and sinking back, fading when the putt is
// struck; it leans with the wind.
public partial class RoundManager
{
    /// <summary>The name the flag's rise and sink run under.</summary>
    public const string MoveHoleFlagRoutine = nameof(MoveHoleFlag);

    /// <summary>The name the flag's fade runs under.</summary>
    public const string FadeHoleFlagRoutine = nameof(FadeHoleFlag);

    /// <summary>The flag of the loaded hole; none when there is none.</summary>
    public HoleFlag? m_HoleFlag;

    /// <summary>The flag's rest position, taken when the hole is read.</summary>
    public Vector3 m_DefaultHoleFlagPos;

    /// <summary>The pole's materials, then the cloth's.</summary>
    public readonly List<Material> m_listHoleFlagMat = [];

    /// <summary>The current hole flag state.</summary>
    public HoleFlag.HoleFlagState m_flagState;

    /// <summary>Moves the flag's state: rest, rise, sink back or fade. Without a flag nothing happens, not even the state.</summary>
    public void SetHoleFlagState(HoleFlag.HoleFlagState state)
    {
        if (!m_HoleFlag.IsAlive())
            return;
        var current = m_flagState;
        switch (state)
        {
            case HoleFlag.HoleFlagState.None when current != HoleFlag.HoleFlagState.None:
                StopRoutine(MoveHoleFlagRoutine);
                StopRoutine(FadeHoleFlagRoutine);
                m_HoleFlag.Transform.Position = m_DefaultHoleFlagPos;
                _SetFlagAlpha(1f);
                break;
            case HoleFlag.HoleFlagState.Idle when current == HoleFlag.HoleFlagState.Up:
                StopRoutine(MoveHoleFlagRoutine);
                StartRoutine(MoveHoleFlagRoutine, false);
                _SetFlagAlpha(1f);
                break;
            case HoleFlag.HoleFlagState.Up when current is HoleFlag.HoleFlagState.None or HoleFlag.HoleFlagState.Idle:
                StopRoutine(MoveHoleFlagRoutine);
                StartRoutine(MoveHoleFlagRoutine, true);
                break;
            case HoleFlag.HoleFlagState.Fade:
                StartRoutine(FadeHoleFlagRoutine);
                break;
        }

        m_flagState = state;
    }

    /// <summary>Raises the flag a metre above its rest position (half a second for the metre) or sinks it back.</summary>
    public IEnumerator MoveHoleFlag(bool move_up)
    {
        if (!m_HoleFlag.IsAlive())
            yield break;
        var flag = m_HoleFlag.Transform;
        var start = flag.Position;
        var top = m_DefaultHoleFlagPos.Y + 1f;
        var target = move_up ? m_DefaultHoleFlagPos + Vector3.UnitY : m_DefaultHoleFlagPos;
        var duration = move_up ? 0.5f * (top - start.Y) : 0.25f * (1f - MathF.Abs(top - start.Y));
        if (!(duration > 0f))
        {
            flag.Position = target;
            yield break;
        }

        var elapsed = 0f;
        while (true)
        {
            yield return null;
            if (!flag.IsAlive())
                yield break;
            elapsed += Host.Time.DeltaTime;
            var t = elapsed / duration;
            if (t >= 1f)
            {
                flag.Position = target;
                yield break;
            }

            flag.Position = Vector3.Lerp(start, target, t);
        }
    }

    /// <summary>Fades the flag out over a second of game time; its colours stay, only their alpha goes.</summary>
    public IEnumerator FadeHoleFlag()
    {
        foreach (var material in m_listHoleFlagMat)
        {
            if (!material.IsKeywordEnabled(Material.ColorProperty))
                material.EnableKeyword(Material.ColorProperty);
        }

        var elapsed = 0f;
        while (true)
        {
            yield return null;
            elapsed += Host.Time.DeltaTime;
            if (elapsed >= 1f)
            {
                _SetFlagAlpha(0f);
                yield break;
            }

            _SetFlagAlpha(1f - elapsed);
        }
    }

    /// <summary>Leans the flag with the wind when there is a flag.</summary>
    public void SetWindDirHoleFlag(Vector3 dir)
    {
        if (m_HoleFlag.IsAlive())
            m_HoleFlag.SetWindDir(dir);
    }

    // Reads the flag of the hole just adopted: its rest position and its own materials.
    private void _InitHoleFlag(HoleFlag? flag)
    {
        m_HoleFlag = flag;
        m_listHoleFlagMat.Clear();
        if (!flag.IsAlive())
            return;
        m_DefaultHoleFlagPos = flag.Transform.Position;
        foreach (var renderer in (Renderer?[])[flag.m_FlagBody, flag.m_FlagHead])
        {
            if (!renderer.IsAlive())
                continue;
            foreach (var material in renderer.Materials)
            {
                if (material is not null)
                    m_listHoleFlagMat.Add(material);
            }
        }
    }

    private void _ResetHoleFlag()
    {
        StopRoutine(MoveHoleFlagRoutine);
        StopRoutine(FadeHoleFlagRoutine);
        m_DefaultHoleFlagPos = Vector3.Zero;
        m_flagState = HoleFlag.HoleFlagState.None;
        m_listHoleFlagMat.Clear();
        m_HoleFlag = null;
    }

    private void _SetFlagAlpha(float alpha)
    {
        foreach (var material in m_listHoleFlagMat)
        {
            var c = material.Color;
            material.Color = new Color(c.R, c.G, c.B, alpha);
        }
    }
}
