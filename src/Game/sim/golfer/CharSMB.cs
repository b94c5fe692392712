using System.Text.Json;
using GolfGame.Engine.Animation;
using GolfGame.Game.Sim.Ball;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>
/// The wind-up behaviour on the golfer's swing states: it eases the animator's "AvailablePowerRate" toward the dragged
/// rate (or down to 0) over "StopAniSpeed" ÷ <see cref="CheckingManualData.defaultXSpeed"/> seconds of game time and
/// fires its end trigger when an easing completes.
/// </summary>
public class CharSMB : StateMachineBehaviour
{
    public static readonly int HashID_Param_AvailablePowerRate = Animator.StringToHash("AvailablePowerRate");
    public static readonly int HashID_Param_StopAniSpeed = Animator.StringToHash("StopAniSpeed");

    public CheckingManualData data = new();

    /// <summary>The rate to ease toward when the state is entered; taken (and reset to 0) on entry.</summary>
    public float TargetRate { get; set; }

    public override string TypeName => nameof(CharSMB);

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var rate = TargetRate;
        if (rate > 0f)
            TargetRate = 0f;
        data.Activate(animator, rate);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => data.Execute(animator);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => data.Clear();

    /// <summary>Eases toward <paramref name="value"/> when the behaviour chases the dragged rate.</summary>
    public void Chase(Animator animator, float value)
    {
        if (data.type == CheckingManualData.DataChangeType.Chase)
            data.Activate(animator, value);
    }

    // Each animator runs its own easing state.
    public override StateMachineBehaviour Clone() => new CharSMB { data = data.Copy(), TargetRate = TargetRate };

    public override void WriteFields(Utf8JsonWriter writer)
    {
        writer.WriteString("endTriggerName", data.endTriggerName);
        writer.WriteNumber("defaultXSpeed", data.defaultXSpeed);
        writer.WriteString("easeType", data.easeType.ToString());
        writer.WriteString("changeType", data.type.ToString());
    }

    /// <summary>Makes a behaviour from its controller file entry.</summary>
    public static CharSMB Read(JsonElement entry)
    {
        var smb = new CharSMB();
        if (entry.TryGetProperty("endTriggerName", out var end))
            smb.data.endTriggerName = end.GetString() ?? string.Empty;
        if (entry.TryGetProperty("defaultXSpeed", out var speed))
            smb.data.defaultXSpeed = speed.GetSingle();
        if (entry.TryGetProperty("easeType", out var ease))
            smb.data.easeType = Enum.Parse<Ease>(ease.GetString()!, true);
        if (entry.TryGetProperty("changeType", out var type))
            smb.data.type = Enum.Parse<CheckingManualData.DataChangeType>(type.GetString()!, true);
        return smb;
    }

    /// <summary>One easing of the power rate: authored settings and its run.</summary>
    public class CheckingManualData
    {
        public enum DataChangeType
        {
            None = 0,
            Decrease = 1,
            Chase = 2,
        }

        public string endTriggerName = string.Empty;
        public float defaultXSpeed = 1f;
        public Ease easeType = Ease.Linear;
        public DataChangeType type = DataChangeType.None;
        public float m_startValue;
        public float m_targetValue;
        public float m_startTime;
        public float m_playTime;
        public bool m_isComplete = true;

        public void Activate(Animator animator, float value)
        {
            if (m_isComplete)
            {
                m_playTime = animator.GetFloat(HashID_Param_StopAniSpeed) / defaultXSpeed;
                m_startTime = animator.Host.Time.Time;
                m_isComplete = false;
            }

            switch (type)
            {
                case DataChangeType.Decrease:
                    m_startValue = animator.GetFloat(HashID_Param_AvailablePowerRate);
                    m_targetValue = 0f;
                    break;
                case DataChangeType.Chase:
                    m_startValue = animator.GetFloat(HashID_Param_AvailablePowerRate);
                    m_targetValue = value;
                    break;
            }

            if (m_startValue == m_targetValue)
                Complete(animator);
        }

        public void Execute(Animator animator)
        {
            if (m_isComplete)
                return;
            // A duration of 0 (no "StopAniSpeed") or a 0 divisor would make 0 ÷ 0 or an easing that never ends: the
            // target is written at once and the easing completes.
            if (!(m_playTime > 0f) || !float.IsFinite(m_playTime))
            {
                animator.SetFloat(HashID_Param_AvailablePowerRate, m_targetValue);
                Complete(animator);
                return;
            }

            var t = Math.Min(m_playTime, animator.Host.Time.Time - m_startTime);
            animator.SetFloat(HashID_Param_AvailablePowerRate, Equations.ChangeFloat(t, m_startValue, m_targetValue - m_startValue, m_playTime, easeType));
            if (t >= m_playTime)
                Complete(animator);
        }

        public void Clear() => m_isComplete = true;

        public CheckingManualData Copy() => (CheckingManualData)MemberwiseClone();


        private void Complete(Animator animator)
        {
            m_isComplete = true;
            if (!string.IsNullOrEmpty(endTriggerName))
                animator.SetTrigger(endTriggerName);
        }
    }
}
