/*
 * Builds a small panel, body and label hierarchy in code, clones it and compares the copy with its
 * template. BuildTemplate supplies the same starting tree to the tests that need one, and they add
 * the references, collections or marked classes they care about before calling Clone. The nested
 * script classes exist to carry one field shape or another, so the assertions can tell a remapped
 * reference, an own copy and a shared instance apart. PrepareClone is tested apart from this: it
 * takes a type ahead of the first clone and must not construct the component.
 */
using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Tests.Core;

public class CloneTests
{
    /// <summary>
    /// xUnit constructs the class anew for each test, so the objects of one test never reach the
    /// host of another.
    /// </summary>
    private readonly EngineHost _host = new();

    [Fact]
    public void Clone_Hierarchy_CopiesObjectsTransformsAndFieldValues()
    {
        var template = BuildTemplate();

        var copy = template.Clone();

        // The values below were all set on the template after its components were added, so a copy
        // that only ran constructors and initialisers would show empty or default ones.
        Assert.NotSame(template, copy);
        Assert.Equal("panel", copy.Name);
        Assert.Equal("UI", copy.Tag);
        Assert.Equal(Layers.Gui, copy.Layer);
        var label = copy.Transform.Find("body/label")!;
        Assert.Equal(new Vector3(1, 2, 3), label.LocalPosition);
        var panel = copy.GetComponent<Panel>()!;
        Assert.Equal("Title", panel.Caption);
        Assert.Equal(7, panel.Depth);
        Assert.Equal(new Vector2(4, 5), panel.Size);
        // The template's panel was switched off by BuildTemplate, and the enabled flag travels
        // with the other values.
        Assert.False(panel.Enabled);
    }

    /// <summary>
    /// A reference to something inside the cloned tree must lead to its counterpart in the copy,
    /// while one to an object outside the tree keeps its target.
    /// </summary>
    [Fact]
    public void Clone_InternalReferences_PointAtTheCopiesAndOutsideOnesStay()
    {
        var outside = new SceneObject(_host, "outside");
        var template = BuildTemplate();
        var original = template.GetComponent<Panel>()!;
        original.Outside = outside;

        var panel = template.Clone().GetComponent<Panel>()!;

        Assert.Same(panel.SceneObject.Transform.Find("body/label")!.SceneObject, panel.Label);
        // The list holds a component rather than an object, so components need mapping to their
        // counterparts too.
        Assert.Same(panel.SceneObject.Transform.Find("body")!.GetComponent<Part>(), panel.Parts[0]);
        Assert.Same(outside, panel.Outside);
        Assert.NotSame(original.Parts, panel.Parts);
        Assert.NotSame(original.Scores, panel.Scores);
        Assert.Equal(original.Scores, panel.Scores);
        // Changing the template's dictionary after the clone shows that the two share no storage:
        // the copy still reads 1 when the original holds 99.
        original.Scores["a"] = 99;
        Assert.Equal(1, panel.Scores["a"]);
    }

    [Fact]
    public void Clone_Scripts_WakeAfterTheirFieldsAreCopied()
    {
        var template = BuildTemplate();

        var panel = template.Clone().GetComponent<Panel>()!;

        // The template's own panel woke inside AddComponent, before its caption was set, and
        // recorded an empty string. Reading "Title" here therefore means the copy's Wake ran after
        // the caption had been copied, and that it ran even though the panel is disabled.
        Assert.Equal("Title", panel.CaptionAtWake);
    }

    [Fact]
    public void Clone_InactiveTemplate_StaysInactiveAndAsleep()
    {
        var template = BuildTemplate();
        template.SetActive(false);

        var copy = template.Clone();
        var panel = copy.GetComponent<Panel>()!;

        Assert.False(copy.ActiveSelf);
        // The template's panel had already woken before it was deactivated, so the woken state
        // must not be copied. The copy wakes on its own first activation below.
        Assert.False(panel.HasWoken);
        copy.SetActive(true);
        Assert.Equal("Title", panel.CaptionAtWake);
    }

    [Fact]
    public void Clone_UnderParent_KeepsLocalValuesAndGoesLast()
    {
        var parent = new SceneObject(_host, "parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        new SceneObject(_host, "first").Transform.SetParent(parent.Transform);
        var template = BuildTemplate();
        template.Transform.LocalPosition = new Vector3(1, 0, 0);

        var copy = template.Clone(parent.Transform);

        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The child named "first" holds index 0, so a clone appended at the end gets index 1.
        Assert.Equal(1, copy.Transform.SiblingIndex);
        // The local x of 1 is kept under a parent at x 10, which gives 11 in the world. Keeping
        // the world position instead would have given 1.
        Assert.Equal(new Vector3(11, 0, 0), copy.Transform.Position);
    }

    [Fact]
    public void Clone_Delegates_AreNotShared()
    {
        var template = BuildTemplate();
        template.GetComponent<Panel>()!.OnClick = () => { };

        var panel = template.Clone().GetComponent<Panel>()!;

        // A copied delegate would still act on whatever the template's handler captured, so the
        // field is left null and a handler has to be attached to the copy.
        Assert.Null(panel.OnClick);
    }

    /// <summary>
    /// The attribute decides the outcome for a plain class held in a field: Looks carries it and is
    /// duplicated with its references mapped, while Plain lacks it and both panels end up with the
    /// same instance.
    /// </summary>
    [Fact]
    public void Clone_ClassMarkedClonedByValue_GetsItsOwnInstance_ItsReferencesPointAtTheCopies_OthersShared()
    {
        var outside = new SceneObject(_host, "outside");
        var template = BuildTemplate();
        var original = template.GetComponent<Panel>()!;
        original.Looks = new Looks { Shown = original.Label, Outside = outside, Count = 3 };
        original.Shared = new Plain();

        var panel = template.Clone().GetComponent<Panel>()!;

        Assert.NotSame(original.Looks, panel.Looks);
        Assert.Same(panel.SceneObject.Transform.Find("body/label")!.SceneObject, panel.Looks!.Shown);
        Assert.Same(outside, panel.Looks.Outside);
        Assert.Equal(3, panel.Looks.Count);
        Assert.Same(original.Shared, panel.Shared);
    }

    private SceneObject BuildTemplate()
    {
        var root = new SceneObject(_host, "panel") { Tag = "UI", Layer = Layers.Gui };
        var body = new SceneObject(_host, "body");
        body.Transform.SetParent(root.Transform, keepWorld: false);
        var label = new SceneObject(_host, "label");
        label.Transform.SetParent(body.Transform, keepWorld: false);
        label.Transform.LocalPosition = new Vector3(1, 2, 3);
        var part = body.AddComponent<Part>();
        var panel = root.AddComponent<Panel>();
        panel.Caption = "Title";
        panel.Depth = 7;
        panel.Size = new Vector2(4, 5);
        panel.Label = label;
        panel.Parts.Add(part);
        panel.Scores["a"] = 1;
        panel.Enabled = false;
        return root;
    }

    /// <summary>
    /// Empty on purpose: its identity is what the reference tests compare.
    /// </summary>
    private sealed class Part : ScriptComponent
    {
    }

    [ClonedByValue]
    private sealed class Looks
    {
        public SceneObject? Shown;
        public SceneObject? Outside;
        public int Count;
    }

    private sealed class Plain
    {
    }

    /// <summary>
    /// Holds references both directly and in a list, so copying has to descend into a collection
    /// inside a marked class.
    /// </summary>
    [ClonedByValue]
    private sealed class WidgetSet
    {
        public SceneObject? Root;
        public SceneObject? Outside;
        public List<SceneObject?> Items = [];
    }

    [Fact]
    public void Clone_MarkedRecords_AreCopiedWithTheirReferencesPointingAtTheCopies()
    {
        var outside = new SceneObject(_host, "outside");
        var template = BuildTemplate();
        var original = template.GetComponent<Panel>()!;
        var label = template.Transform.Find("body/label")!.SceneObject;
        original.Set = new WidgetSet { Root = label, Outside = outside, Items = [label] };
        // Marked classes inside an array are duplicated one by one; copying the array alone would
        // leave both panels with the same elements.
        original.Sets = [new WidgetSet { Root = label }];

        var panel = template.Clone().GetComponent<Panel>()!;

        var copied = panel.SceneObject.Transform.Find("body/label")!.SceneObject;
        Assert.NotSame(original.Set, panel.Set);
        Assert.Same(copied, panel.Set.Root);
        Assert.Same(outside, panel.Set.Outside);
        Assert.Same(copied, panel.Set.Items[0]);
        Assert.NotSame(original.Sets[0], panel.Sets[0]);
        Assert.Same(copied, panel.Sets[0].Root);
    }

    /// <summary>
    /// Covers arrays of references and of values, a list of structs, a two-dimensional array, a
    /// dictionary keyed by scene objects and lists nested in an array.
    /// </summary>
    [Fact]
    public void Clone_CollectionsOfEveryShape_AreOwnCopiesWithReferencesMappedAndValuesKept()
    {
        var outside = new SceneObject(_host, "outside");
        var template = BuildTemplate();
        var original = template.GetComponent<Panel>()!;
        var label = template.Transform.Find("body/label")!.SceneObject;
        var holder = template.AddComponent<Holder>();
        // The null checks that an empty slot keeps its place and is not taken for a reference to
        // map.
        holder.Marks = [label, outside, null];
        holder.Numbers = [3, 1, 2];
        holder.Points = [new Vector2(1, 2)];
        holder.Grid = new int[2, 2];
        holder.Grid[1, 1] = 9;
        holder.ByObject = new() { [label] = "label", [outside] = "outside" };
        holder.Nested = [[label], [outside]];

        var copy = template.Clone();
        var copied = copy.Transform.Find("body/label")!.SceneObject;
        var held = copy.GetComponent<Holder>()!;

        // The comparer must survive the copy. A dictionary rebuilt with the default one would
        // report a different comparer object.
        Assert.Same(StringComparer.Ordinal, copy.GetComponent<Panel>()!.Scores.Comparer);
        Assert.NotSame(holder.Marks, held.Marks);
        Assert.Equal<object?>([copied, outside, null], held.Marks);
        Assert.NotSame(holder.Numbers, held.Numbers);
        Assert.Equal([3, 1, 2], held.Numbers);
        Assert.NotSame(holder.Points, held.Points);
        Assert.Equal([new Vector2(1, 2)], held.Points);
        Assert.NotSame(holder.Grid, held.Grid);
        Assert.Equal(9, held.Grid[1, 1]);
        Assert.Equal(("label", "outside"), (held.ByObject[copied], held.ByObject[outside]));
        // Keys are mapped like values, so the template's label is no longer a key and the copied
        // label has taken its place. The outside key stays as it was.
        Assert.False(held.ByObject.ContainsKey(label));
        // The inner lists are own copies too, so adding to a list of the copy leaves the
        // template's list alone.
        Assert.NotSame(holder.Nested[0], held.Nested[0]);
        Assert.Same(copied, held.Nested[0][0]);
        Assert.Same(outside, held.Nested[1][0]);
    }

    [Fact]
    public void PrepareClone_OnAnotherThread_RunsNoComponentCode_AndTheFirstCloneCopiesAsAnyOther()
    {
        // The counter is static and outlives a test, so the assertions compare with this starting
        // value instead of zero.
        int made = Prepared.Made;
        var prepare = new Thread(() => SceneObject.PrepareClone(typeof(Prepared)));
        prepare.Start();
        // The time limit turns a preparation that hangs into a failed test instead of a stuck run.
        Assert.True(prepare.Join(TimeSpan.FromMinutes(2)));
        // An unchanged count means that no constructor ran on the other thread.
        Assert.Equal(made, Prepared.Made);

        var outside = new SceneObject(_host, "outside");
        var template = BuildTemplate();
        var label = template.Transform.Find("body/label")!.SceneObject;
        var original = template.AddComponent<Prepared>();
        original.Caption = "kept";
        original.Marks = [label, outside];
        original.ByObject = new() { [label] = 1 };
        original.Set = new WidgetSet { Root = label, Outside = outside, Items = [label] };

        var copy = template.Clone();
        var copied = copy.Transform.Find("body/label")!.SceneObject;
        var prepared = copy.GetComponent<Prepared>()!;

        Assert.Equal("kept", prepared.Caption);
        Assert.NotSame(original.Marks, prepared.Marks);
        Assert.Equal<SceneObject>([copied, outside], prepared.Marks);
        Assert.Equal(1, prepared.ByObject[copied]);
        Assert.NotSame(original.Set, prepared.Set);
        Assert.Same(copied, prepared.Set.Root);
        Assert.Same(outside, prepared.Set.Outside);
        Assert.Same(copied, prepared.Set.Items[0]);
        // Exactly two instances were made since the start: one by AddComponent on the template and
        // one by the clone.
        Assert.Equal(made + 2, Prepared.Made);
    }

    /// <summary>
    /// There is no assertion because returning without an exception is the result under test. The
    /// cases are a non-component, the transform, the script base class and an open generic type.
    /// </summary>
    [Theory]
    [InlineData(typeof(string))]
    [InlineData(typeof(Transform))]
    [InlineData(typeof(ScriptComponent))]
    [InlineData(typeof(List<>))]
    public void PrepareClone_OfNoCloneableComponent_PassesItOver(Type type) => SceneObject.PrepareClone(type);

    private sealed class Prepared : ScriptComponent
    {
        /// <summary>
        /// Raised through Interlocked and read through Volatile, because the test watches for
        /// constructions made on another thread.
        /// </summary>
        private static int s_made;

        public string Caption = "";
        public List<SceneObject> Marks = [];
        public Dictionary<SceneObject, int> ByObject = [];
        public WidgetSet Set = new();

        public Prepared() => Interlocked.Increment(ref s_made);

        public static int Made => Volatile.Read(ref s_made);
    }

    /// <summary>
    /// Every field starts empty but not null, so what the copy holds beyond that must have come
    /// from the template.
    /// </summary>
    private sealed class Holder : ScriptComponent
    {
        public SceneObject?[] Marks = [];
        public int[] Numbers = [];
        public List<Vector2> Points = [];
        public int[,] Grid = new int[0, 0];
        public Dictionary<SceneObject, string> ByObject = [];
        public List<SceneObject>[] Nested = [];
    }

    private sealed class Panel : ScriptComponent
    {
        /// <summary>
        /// A private field behind a public property; the depth of 7 in the first test shows that
        /// such state is copied too.
        /// </summary>
        private int _depth;

        public string Caption = "";
        public Vector2 Size;
        public SceneObject? Label;
        public SceneObject? Outside;
        /// <summary>
        /// Being readonly does not exempt the field: the copy must still end up with its own list,
        /// filled with the mapped part.
        /// </summary>
        public readonly List<Part> Parts = new();
        public Dictionary<string, int> Scores = new(StringComparer.Ordinal);
        public Action? OnClick;
        public Looks? Looks;
        public Plain? Shared;
        public WidgetSet Set = new();
        public WidgetSet[] Sets = [];

        public int Depth
        {
            get => _depth;
            set => _depth = value;
        }

        /// <summary>
        /// Keeps what Wake saw, since later changes to Caption would hide whether copying came
        /// before or after waking.
        /// </summary>
        public string? CaptionAtWake { get; private set; }

        protected override void Wake() => CaptionAtWake = Caption;
    }
}
