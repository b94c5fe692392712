using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;

namespace GolfGame.Game.InGame;

/// <summary>
/// The turn timer on the card of the golfer whose turn it is: whole seconds left as coloured text and a radial fill,
/// a tick in the last seconds and a white-to-red pulse from the warning threshold on.
/// </summary>
public class UIObjectTimer : ScriptComponent
{
    public static int g_CHANGE_SPEED = 10;

    public UILabel? labelTime;
    public UISprite? sprTimer;
    public SceneObject? m_objSelf;
    public bool m_isIncrease;
    public int m_changevalue = 255;
    public bool m_bActivateWarning;
    public int m_prevTime = int.MinValue;
    public string m_prevColor = "";

    /// <inheritdoc />
    protected override void Wake() => m_objSelf = SceneObject;

    /// <summary>Shows the timer with the warning off.</summary>
    public void Activate()
    {
        UITools.SetActive(m_objSelf ?? SceneObject, true);
        m_bActivateWarning = false;
        m_changevalue = 255;
        m_prevTime = int.MinValue;
        m_prevColor = "";
    }

    /// <summary>Hides the timer with the warning off.</summary>
    public void Clear()
    {
        UITools.SetActive(m_objSelf ?? SceneObject, false);
        m_bActivateWarning = false;
        m_changevalue = 255;
    }

    /// <summary>One frame of a running turn: the seconds left, the tick, the pulse and the fill.</summary>
    public void UpdateTimer()
    {
        var players = GolfPlayerManager.Instance;
        var sec = (int)players.PlayerRemainTime;
        var changed = false;
        if (sec != m_prevTime)
        {
            m_prevTime = sec;
            if (sec <= CommonDefine.IngameTimeOutCount)
                AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.TimeCount);
            changed = true;
        }

        var threshold = DataManager.Instance.GetTimeWarningValue();
        if (!m_bActivateWarning && threshold > 0 && sec <= threshold)
        {
            m_bActivateWarning = true;
            m_isIncrease = false;
        }

        var color = GetColor(sec);
        if (color != m_prevColor)
        {
            m_prevColor = color;
            changed = true;
        }

        if (changed && labelTime is not null)
            labelTime.Text = string.Concat(color, sec.ToString(UIUtility.CultureInfo), "[-]");
        if (sprTimer is not null)
            sprTimer.FillAmount = players.PlayerTurnTimeCheck;
    }

    /// <summary>The colour prefix of the time text; advances the pulse while it is on.</summary>
    public string GetColor(int remain_time)
    {
        var v = 255;
        if (m_bActivateWarning)
        {
            var c = m_changevalue;
            var s = g_CHANGE_SPEED;
            if (m_isIncrease)
            {
                v = c + s;
                if (v > 255)
                {
                    m_isIncrease = false;
                    v = 510 - c - s;
                }
            }
            else
            {
                v = c - s;
                if (v < 0)
                {
                    m_isIncrease = true;
                    v = s - c;
                }
            }

            m_changevalue = v;
        }

        return ColorPrefix(v);
    }

    // One prefix per channel value, so a pulsing timer writes no new text per frame.
    private static readonly string[] s_prefixes = BuildPrefixes();

    private static string ColorPrefix(int v) => s_prefixes[Math.Clamp(v, 0, 255)];

    private static string[] BuildPrefixes()
    {
        var list = new string[256];
        for (var i = 0; i < 256; i++)
            list[i] = $"[FF{i:X2}{i:X2}]";
        return list;
    }
}
