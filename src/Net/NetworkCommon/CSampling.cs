namespace VORN.Engine.NetworkCommon;

/// <summary>A bounded window of latency samples in milliseconds, with a mean that ignores outliers.</summary>
/// <remarks>Every member runs under the object's own lock: pongs register from a WebSocket thread while the main thread reads.</remarks>
public sealed class CSampling
{
    /// <summary>The number of samples kept when no capacity is given.</summary>
    public const int DEFAULT_CAPACITY = 100;

    private readonly object m_Lock = new();
    private readonly Queue<int> m_Sample;
    private readonly int m_Capacity;
    private int m_LastValue;

    /// <summary>Creates an empty window of <paramref name="capacity"/> samples.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The capacity is below 1.</exception>
    public CSampling(int capacity = DEFAULT_CAPACITY)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        m_Capacity = capacity;
        m_Sample = new Queue<int>(capacity);
    }

    /// <summary>The last sample registered; 0 after <see cref="Clear"/>.</summary>
    public int LastValue
    {
        get { lock (m_Lock) return m_LastValue; }
    }

    /// <summary>The oldest sample kept; 0 when there is none.</summary>
    public int FirstValue
    {
        get { lock (m_Lock) return m_Sample.Count == 0 ? 0 : m_Sample.Peek(); }
    }

    /// <summary>The number of samples kept.</summary>
    public int Count
    {
        get { lock (m_Lock) return m_Sample.Count; }
    }

    /// <summary>Adds a sample, dropping the oldest when the window is full.</summary>
    public void Regist(int item)
    {
        lock (m_Lock)
        {
            if (m_Sample.Count >= m_Capacity)
                m_Sample.Dequeue();
            m_Sample.Enqueue(item);
            m_LastValue = item;
        }
    }

    /// <summary>The mean of the samples; 0 without samples.</summary>
    public double GetAvg()
    {
        lock (m_Lock)
            return m_Sample.Count == 0 ? 0 : m_Sample.Average(x => (double)x);
    }

    /// <summary>The population standard deviation of the samples around <paramref name="avg"/>; 0 without samples.</summary>
    public double GetSTDDEV(double avg)
    {
        lock (m_Lock)
        {
            if (m_Sample.Count == 0)
                return 0;
            double sum = 0;
            foreach (int x in m_Sample)
                sum += (x - avg) * (x - avg);
            return Math.Sqrt(sum / m_Sample.Count);
        }
    }

    /// <summary>
    /// The mean of the samples within one standard deviation of the mean (the plain mean when none is),
    /// truncated to whole milliseconds; <paramref name="stddev"/> receives the truncated standard deviation.
    /// </summary>
    public int GetValue(out int stddev)
    {
        lock (m_Lock)
        {
            stddev = 0;
            if (m_Sample.Count == 0)
                return 0;
            double avg = GetAvg();
            int s = (int)GetSTDDEV(avg);
            long sum = 0;
            int count = 0;
            foreach (int x in m_Sample)
            {
                if (x >= avg - s && x <= avg + s)
                {
                    sum += x;
                    count++;
                }
            }
            if (count > 0)
                avg = sum / count;
            stddev = s;
            return (int)avg;
        }
    }

    /// <summary>Drops every sample; <see cref="LastValue"/> reads 0.</summary>
    public void Clear()
    {
        lock (m_Lock)
        {
            m_Sample.Clear();
            m_LastValue = 0;
        }
    }
}
