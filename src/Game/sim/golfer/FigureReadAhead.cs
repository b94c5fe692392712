using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>
/// The golfer bodies' made meshes, read from their packaged files on a thread of their own before the first golfer is
/// shown: the frame that builds the first body then takes meshes already read instead of reading the file itself.
/// </summary>
/// <remarks>
/// One per host. <see cref="Start"/> and <see cref="Take"/> run on the main thread. The reading thread makes the
/// meshes and hands them over whole; no one else holds them before the main thread takes them. A body whose reading
/// has not ended when it is built is read by its build, as without this, so what the golfer looks like never depends
/// on the timing.
/// </remarks>
public sealed class FigureReadAhead
{
    private const string LogTag = "Figure";

    private readonly Dictionary<string, Reading> m_Readings = new(StringComparer.Ordinal);

    /// <summary>Starts reading both bodies' files on <paramref name="host"/>, unless they are read or being read.</summary>
    public static void Start(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var readings = host.Services.GetOrAdd(() => new FigureReadAhead()).m_Readings;
        foreach (string name in new[] { SampleGolferBody.MaleName, SampleGolferBody.FemaleName })
        {
            if (readings.ContainsKey(name))
                continue;
            var reading = readings[name] = new Reading();
            string file = SampleGolferBody.FigurePath(host, name);
            _ = Task.Factory.StartNew(() =>
            {
                IReadOnlyDictionary<string, (Mesh Mesh, string[] Bones)>? meshes = null;
                try
                {
                    meshes = SampleGolferBody.ReadFigureFile(file);
                }
                catch (Exception e)
                {
                    // The build reads the file itself and meets the same trouble there.
                    Log.Warning(LogTag, $"{name} was not read ahead: {e.GetType().Name}");
                }
                reading.End(meshes);
            }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
    }

    /// <summary>True while a reading started on <paramref name="host"/> runs.</summary>
    public static bool IsReading(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Services.Get<FigureReadAhead>()?.m_Readings.Values.Any(r => !r.HasEnded) == true;
    }

    /// <summary>
    /// The meshes read ahead for the body <paramref name="name"/> once their reading has ended, handed over once;
    /// null when none was started, it has not ended or it failed.
    /// </summary>
    public static IReadOnlyDictionary<string, (Mesh Mesh, string[] Bones)>? Take(EngineHost host, string name)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (host.Services.Get<FigureReadAhead>() is not { } ahead || !ahead.m_Readings.TryGetValue(name, out var reading) || !reading.HasEnded)
            return null;
        // Taken meshes belong to one body: a later build of the same name reads its own.
        ahead.m_Readings[name] = Reading.Taken;
        return reading.Meshes;
    }

    private sealed class Reading
    {
        public static readonly Reading Taken = Ended();

        private IReadOnlyDictionary<string, (Mesh Mesh, string[] Bones)>? m_Meshes;
        private bool m_HasEnded;

        public bool HasEnded => Volatile.Read(ref m_HasEnded);

        public IReadOnlyDictionary<string, (Mesh Mesh, string[] Bones)>? Meshes => HasEnded ? m_Meshes : null;

        public void End(IReadOnlyDictionary<string, (Mesh Mesh, string[] Bones)>? meshes)
        {
            m_Meshes = meshes;
            Volatile.Write(ref m_HasEnded, true);
        }

        private static Reading Ended()
        {
            var reading = new Reading();
            reading.End(null);
            return reading;
        }
    }
}
