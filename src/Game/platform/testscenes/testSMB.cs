using GolfGame.Engine.Animation;
using GolfGame.Game.Sim.Ball;

namespace GolfGame.Game.Platform.TestScenes;

/// <summary>
/// The animation test's state behaviour: on entering its state it eases the animator's "AvailablePowerRate" towards
/// the rate the test set (or down to 0), over "StopAniSpeed" ÷ <see cref="CheckingManualData.defaultXSpeed"/> seconds.
/// </summary>
public class testSMB : StateMachineBehaviour
{
    /// <summary>The rate the next entered state eases towards; taken (and reset to 0) on entry.</summary>
    public static float TargetRate { get; set; }

    /// <summary>The easing.</summary>
    public CheckingManualData data = new();

    /// <inheritdoc />
    public override string TypeName => nameof(testSMB);

    /// <inheritdoc />
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        base.OnStateEnter(animator, stateInfo, layerIndex);
        float rate = TargetRate;
        if (rate > 0f)
            TargetRate = 0f;
        data.Activate(animator, rate);
    }

    /// <inheritdoc />
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => data.Execute(animator);

    /// <inheritdoc />
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => data.Clear();

    /// <summary>Eases towards <paramref name="value"/> when the easing chases.</summary>
    public void Chase(Animator animator, float value)
    {
        if (data.type == CheckingManualData.DataChangeType.Chase)
            data.Activate(animator, value);
    }

    // Each animator runs its own easing.
    /// <inheritdoc />
    public override StateMachineBehaviour Clone() => new testSMB { data = data.Copy() };

    /// <summary>One easing of the power rate: its settings and its run.</summary>
    public class CheckingManualData
    {
        /// <summary>What the easing moves towards.</summary>
        public enum DataChangeType
        {
            /// <summary>Keeps its start and target.</summary>
            None = 0,
            /// <summary>Down to 0.</summary>
            Decrease = 1,
            /// <summary>Towards the rate given.</summary>
            Chase = 2,
        }

        /// <summary>The power parameter's hash.</summary>
        public static readonly int HashID_Param_AvailablePowerRate = Animator.StringToHash("AvailablePowerRate");

        /// <summary>The easing time parameter's hash.</summary>
        public static readonly int HashID_Param_StopAniSpeed = Animator.StringToHash("StopAniSpeed");

        /// <summary>The trigger set when an easing completes; none when empty.</summary>
        public string endTriggerName = string.Empty;

        /// <summary>Divides "StopAniSpeed" into the easing's time.</summary>
        public float defaultXSpeed = 1f;

        /// <summary>The easing's curve.</summary>
        public Ease easeType;

        /// <summary>What the easing moves towards.</summary>
        public DataChangeType type;

        /// <summary>The value eased from.</summary>
        public float m_startValue;

        /// <summary>The value eased to.</summary>
        public float m_targetValue;

        /// <summary>When the easing began.</summary>
        public float m_startTime;

        /// <summary>How long it lasts.</summary>
        public float m_playTime;

        /// <summary>True once it has reached its target.</summary>
        public bool m_isComplete;

        /// <summary>Starts an easing now; a start equal to the target completes at once.</summary>
        public void Activate(Animator anim, float arg)
        {
            ArgumentNullException.ThrowIfNull(anim);
            m_playTime = defaultXSpeed != 0f ? anim.GetFloat(HashID_Param_StopAniSpeed) / defaultXSpeed : 0f;
            m_startTime = anim.Host.Time.Time;
            m_isComplete = false;
            switch (type)
            {
                case DataChangeType.Decrease:
                    m_startValue = anim.GetFloat(HashID_Param_AvailablePowerRate);
                    m_targetValue = 0f;
                    break;
                case DataChangeType.Chase:
                    m_startValue = anim.GetFloat(HashID_Param_AvailablePowerRate);
                    m_targetValue = arg;
                    break;
            }
            if (m_startValue == m_targetValue)
                Complete(anim);
        }

        /// <summary>Moves the power parameter along the easing; completes once its time has run.</summary>
        public void Execute(Animator anim)
        {
            ArgumentNullException.ThrowIfNull(anim);
            if (m_isComplete)
                return;
            // An easing of no time reaches its target at once rather than dividing by zero.
            if (!(m_playTime > 0f))
            {
                anim.SetFloat(HashID_Param_AvailablePowerRate, m_targetValue);
                Complete(anim);
                return;
            }
            float elapsed = MathF.Min(m_playTime, anim.Host.Time.Time - m_startTime);
            anim.SetFloat(HashID_Param_AvailablePowerRate, Equations.ChangeFloat(elapsed, m_startValue, m_targetValue - m_startValue, m_playTime, easeType));
            if (elapsed >= m_playTime)
                Complete(anim);
        }

        /// <summary>Ends the easing's state: it is not complete.</summary>
        public void Clear() => m_isComplete = false;

        /// <summary>A copy with the same settings and run.</summary>
        public CheckingManualData Copy() => (CheckingManualData)MemberwiseClone();

        private void Complete(Animator anim)
        {
            m_isComplete = true;
            if (!string.IsNullOrEmpty(endTriggerName))
                anim.SetTrigger(endTriggerName);
        }
    }
}
