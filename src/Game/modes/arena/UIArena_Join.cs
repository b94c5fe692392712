using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The arena screen's join tab: the season's join button, greyed once entry closes.</summary>
public class UIArena_Join : ScriptComponent
{
    /// <summary>The join button.</summary>
    public SceneObject? btnJoin;

    /// <summary>The greyed look shown while entry is closed.</summary>
    public SceneObject? btnDeactivatedJoin;

    private IEnumerator? m_repeat;

    /// <inheritdoc/>
    protected override void Wake() => ButtonEventUtility.SetSafeClickEvent(btnJoin, OnClickFunction);

    /// <inheritdoc/>
    protected override void OnEnable() => SetData();

    /// <inheritdoc/>
    protected override void OnDisable() => _StopRepeat();

    /// <summary>Shows the button by whether entry is open and checks again every second.</summary>
    public void SetData()
    {
        bool open = ArenaManager.Instance.IsArenaEnterAvailable();
        UITools.SetActive(btnJoin, open);
        UITools.SetActive(btnDeactivatedJoin, !open);
        _StopRepeat();
        m_repeat = _Repeat();
        StartRoutine(m_repeat);
    }

    /// <summary>Greys the button once entry has closed and stops checking.</summary>
    public void InvokeRepeatJoinBtn()
    {
        if (ArenaManager.Instance.IsArenaEnterAvailable())
            return;
        UITools.SetActive(btnJoin, false);
        UITools.SetActive(btnDeactivatedJoin, true);
        _StopRepeat();
    }

    /// <summary>Joins the season while entry is open.</summary>
    public void OnClickFunction(SceneObject go)
    {
        var arena = ArenaManager.Instance;
        if (go == btnJoin && arena.IsArenaEnterAvailable() && arena.IsAreanaSeasonActive())
            GolfNetworkManager.Instance.SendParticipateArenaSeasonReq();
    }

    private IEnumerator _Repeat()
    {
        while (true)
        {
            InvokeRepeatJoinBtn();
            yield return new WaitSeconds(1f);
        }
    }

    private void _StopRepeat()
    {
        if (m_repeat is not null)
            StopRoutine(m_repeat);
        m_repeat = null;
    }
}
