using System.Reflection;
using System.Reflection.Emit;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Regression.UI;

/// <summary>
/// Every control of every registered template, tapped once through the UI's hit path: each handler the tap reaches
/// runs once, whether it is a listener's handler, a button's, or a component's own method that the toolkit's message
/// reaches, and the tap sends no request twice.
/// </summary>
public sealed class OneTapOneRunTests : PanelScene
{
    private const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void EveryControlOfEveryTemplate_TappedOnce_RunsEachHandlerOnce_AndSendsNoRequestTwice()
    {
        var faults = new List<string>();
        int tapped = 0;
        // A screen opened bare, without the data its opening brings, may fail on a tap; that is not what this counts.
        var failures = new List<string>();
        Host.ScriptFailed += (e, script) => failures.Add($"{script.GetType().Name}: {e.GetType().Name}");
        foreach (string path in Host.Templates.Paths.Order(StringComparer.Ordinal).ToList())
        {
            var root = Open(path);
            if (root is null)
                continue;
            foreach (var control in root.GetComponentsInChildren<BoxColliderUI>(includeInactive: false).ToList())
                tapped += TapIfReachable(path, root, control, faults);
            Close(path, root);
        }

        Assert.True(tapped > 200, $"only {tapped} controls tapped ({failures.Count} failures)");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    // A handler added twice to a listener or a button, and a component the click message reaches that once also bound
    // itself as a listener's handler: one tap runs each once.
    [Fact]
    public void AHandlerAddedTwice_AndAComponentTheMessageReaches_RunOncePerTap()
    {
        var panel = Panel("TwiceBound");
        var target = UITemplateParts.Button(panel.Transform, "Target", "", Color.White, 5, default);
        int clicks = 0, presses = 0, buttonClicks = 0;
        Action<SceneObject> click = _ => clicks++;
        Action<SceneObject, bool> press = (_, _) => presses++;
        Action buttonClick = () => buttonClicks++;
        var listener = UIEventListener.Get(target);
        listener.Click += click;
        listener.Click += click;
        listener.Press += press;
        listener.Press += press;
        var button = target.GetComponent<UIButton>() ?? target.AddComponent<UIButton>();
        button.ClickHandlers.Add(buttonClick);
        button.ClickHandlers.Add(buttonClick);
        var closer = target.AddComponent<UIPopupPanelOutFromButton>();
        closer.outPopupPanel = panel;
        closer.delayTime = 1f;
        Manager.PlayPopup(panel);
        Tick();

        var at = Camera.WorldToScreenPoint(target.Transform.Position);
        var faults = Tap(target, at);

        Assert.Empty(faults);
        Assert.Equal((1, 2, 1), (clicks, presses, buttonClicks));
        // The closer took the click: its panel closes a second of game time later.
        Assert.True(panel.IsActive);
        Tick(70);
        Assert.False(panel.IsActive);
    }

    // The pointer events the toolkit sends as messages, with the listener's handler of each.
    private static readonly (string Message, object? Argument, string Handler)[] s_events =
    [
        ("OnClick", null, "Click"),
        ("OnDoubleClick", null, "DoubleClick"),
        ("OnPress", true, "Press"),
        ("OnHover", true, "Hover"),
        ("OnDragStart", null, "DragStart"),
        ("OnDrag", System.Numerics.Vector2.One, "Drag"),
        ("OnDragEnd", null, "DragEnd"),
        ("OnScroll", 1f, "Scroll"),
    ];

    // Screens that only a filled list or a match makes are not all reached by the taps above: in every template, with
    // every object shown and every component wired as its screen wires it, no listener holds a handler of a
    // component on its own object that calls the component's method the toolkit's message already reaches.
    [Fact]
    public void EveryComponentOfEveryTemplate_NoListenerHandlerRepeatsTheMethodTheMessageReaches()
    {
        var found = new List<string>();
        Host.ScriptFailed += (_, _) => { };
        foreach (string path in Host.Templates.Paths.Order(StringComparer.Ordinal).ToList())
        {
            var root = Utility.InstantiatePanel(path, Registry.m_tfParent, System.Numerics.Vector3.Zero);
            if (root is null)
                continue;
            var all = root.GetComponentsInChildren<Transform>(includeInactive: true).Select(t => t.SceneObject).ToList();
            foreach (var obj in all)
                obj.SetActive(true);
            Tick();
            foreach (var component in root.GetComponentsInChildren<ScriptComponent>(includeInactive: true).ToList())
            {
                if (component.IsAlive() && component.GetType().GetMethod("Wire", Type.EmptyTypes) is { } wire)
                {
                    try
                    {
                        wire.Invoke(component, null);
                    }
                    catch (TargetInvocationException)
                    {
                    }
                }
            }
            foreach (var obj in all.Where(o => o.IsAlive()))
            {
                if (obj.GetComponent<UIEventListener>() is not { } listener)
                    continue;
                foreach (var (message, argument, handler) in s_events)
                {
                    var handlers = (typeof(UIEventListener).GetProperty(handler)!.GetValue(listener) as Delegate)?.GetInvocationList() ?? [];
                    foreach (var component in obj.GetComponents<Component>())
                    {
                        if (component is UIEventListener || Receiver(component.GetType(), message, argument) is not { } receiver)
                            continue;
                        if (handlers.Any(d => d.Target == component && (d.Method == receiver || Calls(d.Method).Contains(receiver))))
                            found.Add($"{path} / {PathOf(obj)}: {component.GetType().Name}.{receiver.Name} is reached by the message and by the listener's {handler}");
                    }
                }
            }
            Manager.CloseAll();
            Manager.CloseTouchDefence();
            if (root.IsAlive())
                root.DestroyImmediate();
            Tick();
        }

        Assert.True(found.Count == 0, string.Join("\n", found.Distinct()));
    }

    private int TapIfReachable(string path, SceneObject root, BoxColliderUI control, List<string> faults)
    {
        if (!root.IsAlive() || !control.IsAlive() || !control.SceneObject.ActiveInHierarchy || !control.Enabled)
            return 0;
        var at = Camera.WorldToScreenPoint(control.Transform.TransformPoint(control.Center));
        // A control another covers is not one a player can tap in this state.
        if (!Host.UI.Raycast(at, out var hit) || hit.Object != control.SceneObject)
            return 0;
        foreach (string fault in Tap(control.SceneObject, at))
            faults.Add($"{path} / {PathOf(control.SceneObject)}: {fault}");
        Settle(root);
        return 1;
    }

    // A registry entry is read through the registry, the screen the game opens; any other template is a fresh copy.
    private SceneObject? Open(string path)
    {
        SceneObject? root;
        var entry = TemplateManager.EntryTemplates.FirstOrDefault(e => e.Path == path);
        if (entry.Type is not null)
        {
            var read = typeof(TemplateManager).GetMethod(nameof(TemplateManager.Read))!.MakeGenericMethod(entry.Type);
            root = (read.Invoke(Registry, [path, default(System.Numerics.Vector3)]) as Component)?.SceneObject;
        }
        else
        {
            root = Utility.InstantiatePanel(path, Registry.m_tfParent, System.Numerics.Vector3.Zero);
        }
        if (root is null)
            return null;
        // A popup opens as the game opens it, so what it wires on its opening is wired.
        // Some open only with the data their caller hands them first; opened bare they fail, and are shown plainly.
        try
        {
            if (root.GetComponent<UIPopupPanel>() is { } popup)
                Manager.PlayPopup(popup, false, UIPopupLevel.Bottom);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NullReferenceException)
        {
        }
        if (root.IsAlive() && !root.ActiveSelf)
            root.SetActive(true);
        Tick(2);
        return root.IsAlive() && root.ActiveInHierarchy ? root : null;
    }

    private void Close(string path, SceneObject root)
    {
        Manager.CloseAll();
        Manager.CloseTouchDefence();
        if (root.IsAlive())
        {
            if (TemplateManager.EntryTemplates.Any(e => e.Path == path))
                root.SetActive(false);
            else
                root.DestroyImmediate();
        }
        Tick();
    }

    // What the tap opened is closed and the template shown again, so the next control is tapped on the same screen.
    private void Settle(SceneObject root)
    {
        Manager.CloseAll();
        Manager.CloseTouchDefence();
        Tick();
        if (root.IsAlive() && !root.ActiveSelf)
            root.SetActive(true);
        Tick();
    }

    private List<string> Tap(SceneObject target, System.Numerics.Vector2 at)
    {
        var faults = new List<string>();
        var clicks = new Counter<SceneObject>();
        var presses = new Counter<(SceneObject, bool)>();
        var buttons = new Counter<object?>();
        var listener = target.GetComponent<UIEventListener>();
        if (listener is not null)
        {
            listener.Click = Count(listener.Click, clicks, static (Action<SceneObject> inner, Action<SceneObject> note) => o => { note(o); inner(o); });
            listener.Press = Count(listener.Press, presses, static (Action<SceneObject, bool> inner, Action<(SceneObject, bool)> note) => (o, b) => { note((o, b)); inner(o, b); });
        }
        foreach (var button in target.GetComponents<UIButton>())
        {
            var wrapped = new Dictionary<Action, Action>();
            for (int i = 0; i < button.ClickHandlers.Count; i++)
            {
                var inner = button.ClickHandlers[i];
                if (!wrapped.TryGetValue(inner, out var counted))
                {
                    counted = () => { buttons.Note(inner, null); inner(); };
                    wrapped[inner] = counted;
                }
                button.ClickHandlers[i] = counted;
            }
        }
        var sent = SentMessages.OfCurrentHost;
        int mark = sent.Mark;

        Input.MoveTo(at.X, at.Y).Press();
        Tick();
        Input.Release();
        Tick(3);

        faults.AddRange(clicks.Twice("click handler"));
        faults.AddRange(presses.Twice("press handler"));
        faults.AddRange(buttons.Twice("button handler"));
        faults.AddRange(ReachedBothWays(target, clicks, "OnClick", null));
        faults.AddRange(ReachedBothWays(target, presses, "OnPress", true));
        foreach (var echo in target.GetComponents<UICustomButtonMessage>())
        {
            // Sending the toolkit's own message to the object it came from delivers it a second time.
            if ((echo.target ?? target) == target && echo.functionClickName is "OnClick")
                faults.Add("a message button sends the click back to its own object");
        }
        foreach (var twice in sent.GameIdsSince(mark).GroupBy(id => id).Where(g => g.Count() > 1))
            faults.Add($"request {twice.Key} sent {twice.Count()} times");
        return faults;
    }

    private static T? Count<T, TKey>(T? handlers, Counter<TKey> counter, Func<T, Action<TKey>, T> wrap) where T : Delegate
    {
        if (handlers is null)
            return null;
        var wrapped = new List<Delegate>();
        var byHandler = new Dictionary<Delegate, T>();
        foreach (var inner in handlers.GetInvocationList())
        {
            // Equal handlers share one wrapper, so a listener that runs a handler once however often it was added still does.
            if (!byHandler.TryGetValue(inner, out var counted))
            {
                counted = wrap((T)inner, key => counter.Note(inner, key));
                byHandler[inner] = counted;
            }
            wrapped.Add(counted);
        }
        return (T?)Delegate.Combine([.. wrapped]);
    }

    // A component's own method that the toolkit's message reaches, and a listener's handler on the same object that
    // calls that method too: one tap runs it twice.
    private static IEnumerable<string> ReachedBothWays<TKey>(SceneObject target, Counter<TKey> ran, string message, object? argument)
    {
        foreach (var component in target.GetComponents<Component>())
        {
            if (Receiver(component.GetType(), message, argument) is not { } receiver)
                continue;
            foreach (var handler in ran.Ran)
            {
                if (handler.Target == component && (handler.Method == receiver || Calls(handler.Method).Contains(receiver)))
                    yield return $"{component.GetType().Name}.{receiver.Name} runs by the toolkit's message and again by the listener's handler";
            }
        }
    }

    // The method the toolkit's message reaches on a component: the most derived one of that name taking the argument, else none.
    private static MethodInfo? Receiver(Type type, string name, object? argument)
    {
        MethodInfo? parameterless = null;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Methods).Where(m => m.Name == name && !m.IsGenericMethodDefinition))
            {
                var parameters = method.GetParameters();
                if (argument is not null && parameters.Length == 1 && parameters[0].ParameterType.IsInstanceOfType(argument))
                    return method;
                if (parameters.Length == 0)
                    parameterless ??= method;
            }
        }
        return parameterless;
    }

    private static readonly Dictionary<short, OpCode> s_opCodes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value);

    // The methods a method's body calls, read from its instructions.
    private static HashSet<MethodBase> Calls(MethodInfo method)
    {
        var called = new HashSet<MethodBase>();
        byte[]? il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null)
            return called;
        for (int i = 0; i < il.Length;)
        {
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            var op = s_opCodes[value];
            if (op.OperandType == OperandType.InlineMethod)
            {
                try
                {
                    if (method.Module.ResolveMethod(BitConverter.ToInt32(il, i), method.DeclaringType?.GetGenericArguments(), method.GetGenericArguments()) is { } callee)
                        called.Add(callee);
                }
                catch (ArgumentException)
                {
                }
            }
            i += op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, i),
                _ => 4,
            };
        }
        return called;
    }

    private static string PathOf(SceneObject obj)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t is not null; t = t.Parent)
            names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    private sealed class Counter<TKey>
    {
        private readonly Dictionary<(Delegate Handler, TKey? Key), int> _runs = new();

        public IEnumerable<Delegate> Ran => _runs.Keys.Select(k => k.Handler).Distinct();

        public void Note(object handler, TKey? key)
        {
            var k = ((Delegate)handler, key);
            _runs[k] = _runs.GetValueOrDefault(k) + 1;
        }

        public IEnumerable<string> Twice(string kind) =>
            _runs.Where(r => r.Value > 1).Select(r => $"{kind} {r.Key.Handler.Method.DeclaringType?.Name}.{r.Key.Handler.Method.Name} ran {r.Value} times");
    }
}
