namespace GolfGame.Game.Assets.Web;

/// <summary>One download queue: the running objects and the waiting ones, highest priority first.</summary>
public sealed class WWWLoading
{
    /// <summary>The most downloads that run at once.</summary>
    public int m_iMaxLoadingCount = 1;

    /// <summary>How many downloads the queue has started over its life.</summary>
    public int m_totalLoadingCount;

    /// <summary>The running objects.</summary>
    public List<WWWManager.WWWObject> m_vLoadingList = [];

    /// <summary>The waiting objects: highest priority first, first come first within a priority.</summary>
    public List<WWWManager.WWWObject> m_vIdleList = [];

    /// <summary>Waiting objects.</summary>
    public int IdleCount => m_vIdleList.Count;

    /// <summary>Downloads started so far.</summary>
    public int TotalLoadingCount => m_totalLoadingCount;

    /// <summary>The most downloads that run at once.</summary>
    public int MaxLoadingCount
    {
        get => m_iMaxLoadingCount;
        set => m_iMaxLoadingCount = value;
    }

    /// <summary>As many run as may.</summary>
    public bool IsFullLoading => m_vLoadingList.Count >= m_iMaxLoadingCount;

    /// <summary>Any runs.</summary>
    public bool IsLoading => m_vLoadingList.Count > 0;

    /// <summary>Inserts in front of the first waiting object of strictly lower priority, else appends.</summary>
    public void AddWWWObject(WWWManager.WWWObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        int index = m_vIdleList.FindIndex(waiting => waiting.priority < obj.priority);
        if (index < 0)
            m_vIdleList.Add(obj);
        else
            m_vIdleList.Insert(index, obj);
    }

    /// <summary>Gives the highest priority and puts it at the front.</summary>
    public void AddWWWObjectFirstPriority(WWWManager.WWWObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.priority = int.MaxValue;
        m_vIdleList.Insert(0, obj);
    }

    /// <summary>Moves the first waiting object to the running list; null when full or nothing waits.</summary>
    public WWWManager.WWWObject? NextWWWObject()
    {
        if (IsFullLoading || m_vIdleList.Count == 0)
            return null;
        var next = m_vIdleList[0];
        m_vIdleList.RemoveAt(0);
        m_vLoadingList.Add(next);
        m_totalLoadingCount++;
        return next;
    }

    /// <summary>Removes from the running list, or when not there, from the waiting list.</summary>
    public void DeleteWWWObject(WWWManager.WWWObject obj)
    {
        if (!m_vLoadingList.Remove(obj))
            m_vIdleList.Remove(obj);
    }

    /// <summary>Drops every object's transfer (aborting running ones when <paramref name="dispose"/>), then empties both lists.</summary>
    public void ClearWWWObject(bool dispose)
    {
        foreach (var obj in m_vLoadingList.Concat(m_vIdleList))
            obj.Release(dispose);
        m_vLoadingList.Clear();
        m_vIdleList.Clear();
    }

    /// <summary>Stops the first running object with the key (case-sensitive), else drops the first waiting one.</summary>
    public void StopWWW(string key)
    {
        var running = m_vLoadingList.FirstOrDefault(obj => string.Equals(obj.privateKey, key, StringComparison.Ordinal));
        if (running is not null)
        {
            running.onCallback = null;
            running.isStop = true;
            m_vLoadingList.Remove(running);
            return;
        }
        var waiting = m_vIdleList.FirstOrDefault(obj => string.Equals(obj.privateKey, key, StringComparison.Ordinal));
        if (waiting is not null)
        {
            waiting.Release(true);
            waiting.onCallback = null;
            m_vIdleList.Remove(waiting);
        }
    }

    /// <summary>The progress of the last running object whose transfer address is exactly <paramref name="url"/>; 1 when none.</summary>
    public float GetProgressWithPath(string url)
    {
        float progress = 1f;
        foreach (var obj in m_vLoadingList)
        {
            if (obj.www is { } www && string.Equals(www.Url, url, StringComparison.Ordinal))
                progress = www.Progress;
        }
        return progress;
    }
}
