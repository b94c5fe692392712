using System.Collections;
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby.Select;

/// <summary>The match-rule page where both players' entry coins fly into the prize, which then counts up.</summary>
public class UIStagePopupInfoMatchRule1 : SceneBehaviourObject
{
    /// <summary>The page's entry animation; the coins wait for it.</summary>
    public ClipPlayer? popupInfoAnimation;

    /// <summary>The prize figure; the coins fly to it.</summary>
    public UILabel? labelPrizeNumber;

    /// <summary>The coin effect template.</summary>
    public MatchingCoinEffect? effectObject;

    /// <summary>Where the left player's coins start.</summary>
    public Transform? leftCoinGoStartPoint;

    /// <summary>Where the right player's coins start.</summary>
    public Transform? rightCoinGoStartPoint;

    /// <summary>The left side's coins, reused by later runs.</summary>
    [NotCloned]
    public List<MatchingCoinEffect> leftCoinEffects = new();

    /// <summary>The right side's coins, reused by later runs.</summary>
    [NotCloned]
    public List<MatchingCoinEffect> rightCoinEffects = new();

    /// <summary>The random source of offsets, delays and flight times: (min, max) to a value between them.</summary>
    [NotCloned]
    public Func<float, float, float> m_Random = (min, max) => GameServices.Host.Random.Range(min, max);

    private IEnumerator? startCointEffectRoutine;
    private IEnumerator? m_countRoutine;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        StartCointEffectRoutine();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        startCointEffectRoutine = null;
        m_countRoutine = null;
        if (labelPrizeNumber is not null)
            labelPrizeNumber.Text = "0";
    }

    /// <summary>(Re)starts the page's animation.</summary>
    public void StartCointEffectRoutine() => UtilRoutine.PlayRoutine(ref startCointEffectRoutine, CoinRoutine(), this);

    /// <summary>Sends <paramref name="effectCount"/> coins from one side's start point to <paramref name="destPos"/>.</summary>
    public void PlayCoinEffect(bool isLeftStart, float effectMoveTime, float effectWaitingTime, float MoveDelayTime, Vector3 destPos, int effectCount, Action? callback)
    {
        if (effectObject is null || leftCoinGoStartPoint is null || rightCoinGoStartPoint is null)
            return;
        var start = (isLeftStart ? leftCoinGoStartPoint : rightCoinGoStartPoint).Position;
        var pool = isLeftStart ? leftCoinEffects : rightCoinEffects;
        for (int i = 0; i < effectCount; i++)
        {
            MatchingCoinEffect effect;
            if (i < pool.Count)
            {
                effect = pool[i];
            }
            else
            {
                var copy = effectObject.SceneObject.Clone(_transform);
                copy.Transform.LocalPosition = Vector3.Zero;
                copy.Transform.LocalRotation = Quaternion.Identity;
                copy.Transform.LocalScale = Vector3.One;
                if (copy.GetComponent<MatchingCoinEffect>() is not { } made)
                {
                    copy.DestroyImmediate();
                    continue;
                }
                made.SetActive(false);
                pool.Add(made);
                effect = made;
            }
            var from = start + new Vector3(m_Random(-0.2f, 0.2f), m_Random(-0.1f, 0.1f), 0f);
            var to = destPos + new Vector3(m_Random(-0.2f, 0.2f), m_Random(-0.1f, 0.1f), 0f);
            from.Z = 0f;
            to.Z = 0f;
            float delay = m_Random(0f, MoveDelayTime);
            StartRoutine(MoveObjectRoutine(effect, from, to, effectMoveTime, effectWaitingTime, callback, delay, true, true));
        }
    }

    /// <summary>The flight of one coin along an arc, then its burst.</summary>
    public IEnumerator MoveObjectRoutine(MatchingCoinEffect? effect, Vector3 startPos, Vector3 destPos, float moveTime, float effectWaitingTime, Action? callback, float delayTime, bool isSlerp, bool isLeftRight)
    {
        if (effect is null || !effect.m_MoveCoinEffect.IsAlive())
            yield break;
        if (delayTime > 0f)
            yield return Wait.Seconds(delayTime);
        effect.SetActive(true);
        effect.m_MoveCoinEffect.SetActive(true);
        float r = m_Random(-0.3f * moveTime, 0.3f * moveTime);
        float speed = 1f / (moveTime + r);
        float t = 0f;
        var centre = Vector3.Zero;
        if (isSlerp)
        {
            centre = (startPos + destPos) * 0.5f;
            centre.X += isLeftRight && startPos.X < destPos.X ? 1f : -1f;
        }
        var from = startPos - centre;
        var to = destPos - centre;
        while (t <= 1f)
        {
            effect._transform.Position = Slerp(from, to, t) + centre;
            t += TimeHelper.CheckDeltaTime * speed;
            yield return null;
        }
        effect._transform.Position = destPos;
        effect.m_MoveCoinEffect.SetActive(false);
        callback?.Invoke();
        if (effect.m_EndCoinEffect.IsAlive())
        {
            effect.m_EndCoinEffect.SetActive(true);
            yield return Wait.Seconds(effectWaitingTime - r);
        }
        effect.SetActive(false);
    }

    /// <summary>Spherical interpolation of two points about the origin: the angle and the length both move linearly.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        float lengthFrom = from.Length();
        float lengthTo = to.Length();
        if (lengthFrom < 1e-6f || lengthTo < 1e-6f)
            return Vector3.Lerp(from, to, t);
        var a = from / lengthFrom;
        var b = to / lengthTo;
        float dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        float angle = MathF.Acos(dot);
        float length = lengthFrom + (lengthTo - lengthFrom) * t;
        if (angle < 1e-5f)
            return Vector3.Lerp(from, to, t);
        float s = MathF.Sin(angle);
        var direction = a * (MathF.Sin((1f - t) * angle) / s) + b * (MathF.Sin(t * angle) / s);
        return direction * length;
    }

    private IEnumerator CoinRoutine()
    {
        while (popupInfoAnimation is not null && popupInfoAnimation.IsPlaying)
            yield return null;
        var dest = labelPrizeNumber?.Transform.Position ?? Vector3.Zero;
        PlayCoinEffect(true, 1f, 1f, 0.45f, dest, 15, null);
        PlayCoinEffect(false, 1f, 1f, 0.45f, dest, 15, null);
        UtilRoutine.PlayRoutine(ref m_countRoutine, UIUtility.CoinLabelAnim(labelPrizeNumber, 1f, 1.8f, 0, 12000, true, null), this);
        startCointEffectRoutine = null;
    }
}
