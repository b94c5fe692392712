using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>
/// Where every screen is obtained: one read-only entry per screen, whose first read makes the screen from its
/// template, inactive, under the UI root, and caches it; later reads answer the same object until it is destroyed.
/// It also carries the UI root and the UI camera that screens and widgets read.
/// </summary>
/// <remarks>Main thread only; one per host, registered when it wakes.</remarks>
public partial class TemplateManager : ScriptComponent
{
    private const string LogTag = "UI";

    private static readonly SingletonSlot<TemplateManager> s_slot = new();

    private readonly Dictionary<string, Component> m_slots = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_reportedWrongRoot = new(StringComparer.Ordinal);
    private int m_onlyMade;

    /// <summary>The UI root: every panel is made as its child; null places panels at the top of the scene.</summary>
    public Transform? m_tfParent;

    /// <summary>Set with the scene; read by nothing.</summary>
    public Transform? m_tfGame;

    /// <summary>The UI's 2D camera, or null.</summary>
    public UI2DCamera? UI2DCamera;

    /// <summary>
    /// The registered registry; when there is none, the game's UI is built (root, camera, registry and templates),
    /// since every scene of this game makes its screens through it.
    /// </summary>
    public static TemplateManager Instance
    {
        get
        {
            var host = GameServices.Host;
            var stored = s_slot.Get(host);
            if (stored.IsAlive())
                return stored;
            return GameUI.Create(host);
        }
    }

    /// <summary>The registered registry, or null; never builds one.</summary>
    public static TemplateManager? Instance_noneCreate
    {
        get
        {
            var host = EngineHost.CurrentInFlow;
            var stored = host is null ? null : s_slot.Get(host);
            return stored.IsAlive() ? stored : null;
        }
    }

    /// <summary>The entry at <paramref name="path"/>: the cached screen, else a new inactive copy of its template; null when the template is missing or its root lacks <typeparamref name="T"/>.</summary>
    public T? Read<T>(string path, Vector3 localPosition = default) where T : Component
    {
        if (m_slots.TryGetValue(path, out var cached) && cached.IsAlive())
            return (T)cached;
        if (m_onlyMade > 0)
            return null;
        var copy = Utility.InstantiatePanel(path, m_tfParent, localPosition);
        if (copy is null)
            return null;
        var component = copy.GetComponent<T>();
        if (component is null)
        {
            // A copy without the entry's type is of no use to anyone; left in place, one would pile up per read.
            copy.DestroyImmediate();
            if (m_reportedWrongRoot.Add(path))
                Log.Error(LogTag, $"Template \"{path}\" has no {typeof(T).Name} on its root");
            return null;
        }

        m_slots[path] = component;
        return component;
    }

    /// <summary>
    /// The screen that <paramref name="entry"/> reads (an entry of this class) when it is already made; null, making
    /// nothing, when it is not. A screen never made was never shown, so a notice that only refreshes a shown screen
    /// leaves an unmade one to be made when it first opens.
    /// </summary>
    public static T? IfMade<T>(Func<T?> entry) where T : Component
    {
        ArgumentNullException.ThrowIfNull(entry);
        var registry = Instance_noneCreate;
        if (registry is null)
            return null;
        registry.m_onlyMade++;
        try
        {
            return entry();
        }
        finally
        {
            registry.m_onlyMade--;
        }
    }

    /// <summary>The screen cached at <paramref name="path"/>, or null; never makes one.</summary>
    public Component? FindCached(string path) => m_slots.TryGetValue(path, out var cached) && cached.IsAlive() ? cached : null;

    /// <inheritdoc />
    protected override void Wake() => s_slot.Set(Host, this);

    // A registry made inside a scene build wakes after the build; its maker registers it at once.
    internal static void Register(TemplateManager registry) => s_slot.Set(registry.Host, registry);

    private static T? Entry<T>(string path, Vector3 localPosition = default) where T : Component => Instance.Read<T>(path, localPosition);

    private static T? Handed<T>(string rightPath, string leftPath) where T : Component =>
        Entry<T>(Account.GolfAccountManager.Instance.IsRightHanded ? rightPath : leftPath);
}
