/*
 * Checks how a type registry lists a type's fields, finds registrations by name or by type, and
 * creates instances. The nested types are samples whose members each exercise one rule of field
 * listing or creation. Every test builds its own registry, so no registration carries over between
 * tests. Expected field lists are compared as sequences, which makes declaration order in the
 * samples part of what is tested.
 */
using GolfGame.Engine.Reflection;

namespace GolfGame.Engine.Tests.Reflection;

public sealed class TypeRegistryTests
{
#pragma warning disable CS0649, CS0169, CS0414 // fields exist to be listed, never used
    public class BaseRecord
    {
        public int Zulu;
        public string Alpha = "";
        /// <summary>
        /// Listed only when non-public fields are asked for; the static and the property below stay
        /// out of both lists.
        /// </summary>
        private int _hidden;
        public static int Shared;
        public int Property { get; set; }
    }

    public sealed class DerivedRecord : BaseRecord
    {
        public float Mike;
        public readonly int Bravo = 2;
        public long Echo;
    }

    /// <summary>
    /// X and Y are properties here, so Z is the one public field a registration lists.
    /// </summary>
    public readonly record struct Point(int X, int Y)
    {
        public readonly int Z = 3;
        /// <summary>
        /// Creating without arguments yields (1, 2) with Z at 3, while default(Point) would be all
        /// zeros, so the two ways of making the struct can be told apart.
        /// </summary>
        public Point() : this(1, 2) { }
    }

    public sealed class HiddenStateComponent : GolfGame.Engine.Core.ScriptComponent
    {
        public int Shown;
        private int _kept;
    }

    /// <summary>
    /// Has no parameterless constructor, so the tests register it with a factory.
    /// </summary>
    public sealed class NeedsArgument(string label)
    {
        public string Label = label;
    }
#pragma warning restore CS0649, CS0169, CS0414

    [Fact]
    public void Fields_OfDerivedType_BaseFirstThenDeclarationOrder()
    {
        var registry = new TypeRegistry();
        var registered = registry.Register<DerivedRecord>();

        // Base fields come first although the derived type is the one registered, and neither part
        // is sorted: Zulu stays ahead of Alpha.
        Assert.Equal(["Zulu", "Alpha", "Mike", "Bravo", "Echo"], registered.Fields.Select(f => f.Name));
        Assert.Equal(typeof(float), registered.FindField("Mike")?.FieldType);
        Assert.Null(registered.FindField("Property"));
        Assert.Null(registered.FindField("mike"));
    }

    [Fact]
    public void Fields_RegisteredWithNonPublic_AddPrivateOnesOfEachClassButNoBackingFields()
    {
        var registered = new TypeRegistry().RegisterWithNonPublicFields<DerivedRecord>();

        Assert.True(registered.IncludesNonPublicFields);
        // _hidden takes its declared place among the base class's fields, and the compiler's
        // backing field for Property is not listed.
        Assert.Equal(["Zulu", "Alpha", "_hidden", "Mike", "Bravo", "Echo"], registered.Fields.Select(f => f.Name));
        Assert.False(new TypeRegistry().Register<DerivedRecord>().IncludesNonPublicFields);
    }

    [Fact]
    public void Fields_OfComponentRegisteredWithNonPublic_LeaveOutTheEngineBasesInnerState()
    {
        var registered = new TypeRegistry().RegisterWithNonPublicFields<HiddenStateComponent>();

        Assert.Equal(["Shown", "_kept"], registered.Fields.Select(f => f.Name));
    }

    [Fact]
    public void Lookup_ByNameOrType_FindsRegistrationAndCreates()
    {
        var registry = new TypeRegistry();
        registry.Register<DerivedRecord>();
        registry.Register<Point>("Spot");
        registry.Register("Labelled", () => new NeedsArgument("made"));

        Assert.IsType<DerivedRecord>(registry.Create(nameof(DerivedRecord)));
        // Record equality compares Z as well, so a zeroed struct would fail here.
        Assert.Equal(new Point(1, 2), registry.Create("Spot"));
        Assert.Equal("made", ((NeedsArgument)registry.Create("Labelled")).Label);
        Assert.Equal("Spot", registry.Get(typeof(Point)).Name);
        Assert.Equal(["Z"], registry.Get("Spot").Fields.Select(f => f.Name));
        Assert.Equal(3, registry.Types.Count);
        // The factory runs on each call, so no instance is shared between callers.
        Assert.NotSame(registry.Create("Labelled"), registry.Create("Labelled"));
    }

    [Fact]
    public void Lookup_Unknown_ReportsAbsence()
    {
        var registry = new TypeRegistry();
        Assert.False(registry.TryGet("Nothing", out _));
        Assert.False(registry.TryGet(typeof(Point), out _));
        Assert.Throws<KeyNotFoundException>(() => registry.Create("Nothing"));
        Assert.Throws<KeyNotFoundException>(() => registry.Get(typeof(Point)));
    }

    [Fact]
    public void Register_Conflicts_ThrowButRepeatIsHarmless()
    {
        var registry = new TypeRegistry();
        var first = registry.Register<DerivedRecord>("Shared");

        Assert.Same(first, registry.Register<DerivedRecord>("Shared"));
        // BaseRecord is not registered yet, so the clash is over the name alone; the next line has
        // a free name and a type that is already taken.
        Assert.Throws<InvalidOperationException>(() => registry.Register<BaseRecord>("Shared"));
        Assert.Throws<InvalidOperationException>(() => registry.Register<DerivedRecord>("Other"));
        Assert.Throws<ArgumentException>(() => registry.Register<BaseRecord>(""));
        // The rejected calls must leave nothing behind: the first registration is still the only
        // one.
        Assert.Single(registry.Types);
    }

    [Fact]
    public void Create_FactoryReturnsNull_Throws()
    {
        var registry = new TypeRegistry();
        // Registering succeeds, since the factory's result is not looked at until Create runs it.
        registry.Register<NeedsArgument>("Broken", () => null!);
        Assert.Throws<InvalidOperationException>(() => registry.Create("Broken"));
    }
}
