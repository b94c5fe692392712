/*
 * Exercises AIManager.Serialize, which writes a value into a string-keyed map under a name, and
 * AIManager.Deserialize, which reads it back by type and name. Objects become nested maps that
 * carry their class name, and the TypeRegistry decides whether that name may be turned into an
 * instance. A type therefore has to be registered before its map is read. Input that cannot be
 * read gives null.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Reflection;
using GolfGame.Game.Match;
using GolfGame.Game.UI.Common;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Match;

// The object-to-map converter beside the play-record store: what goes out, what comes back, and which classes a
// map may make.
public sealed class RecordConverterTests : HostedTest
{
    /// <summary>
    /// Serializes by the runtime type of the value, so a variable declared as a base type still
    /// writes the fields of its real class.
    /// </summary>
    private static Dictionary<string, object> Written(string name, object value)
    {
        var map = new Dictionary<string, object>();
        AIManager.Serialize(value.GetType(), name, value, map, 0);
        return map;
    }

    [Fact]
    public void RegisteredRecordType_RoundTripsWithItsFields()
    {
        GameServices.Get<TypeRegistry>().Register<CBallInfo>();
        var map = Written("ball", new CBallInfo { ID = 101, Amount = 7, IsAttached = true });

        var back = Assert.IsType<CBallInfo>(AIManager.Deserialize(typeof(CBallInfo), "ball", map, null, 0));

        Assert.Equal((101, 7, true), (back.ID, back.Amount, back.IsAttached));
        // The name written is the full one with its namespace, the form that reading back needs.
        Assert.Equal("Galloran.Shared.CBallInfo", ((Dictionary<string, object>)map["ball"])["classname"]);
    }

    // A map names the class it makes; only a registered type of the program's own namespaces, of the type asked
    // for, is ever made.
    [Theory]
    [InlineData("System.IO.FileInfo")]
    [InlineData("Galloran.Shared.CClubInfo")]
    [InlineData("Galloran.Shared.CBallInfoX")]
    [InlineData("CBallInfo")]
    public void ClassNameOutsideTheRegistrysOwnTypes_MakesNothing(string className)
    {
        // One class is registered, so the rows fail on their names alone: a foreign namespace, an
        // unregistered class of the same namespace, a registered name with a letter added, and a
        // name without its namespace.
        GameServices.Get<TypeRegistry>().Register<CBallInfo>();
        var map = new Dictionary<string, object> { ["x"] = new Dictionary<string, object> { ["classname"] = className, ["ID"] = 5 } };

        // Asking for object rules out a type mismatch as the reason for null, since every class
        // fits it.
        Assert.Null(AIManager.Deserialize(typeof(object), "x", map, null, 0));
    }

    [Fact]
    public void ListsMapsEnumsAndVectors_RoundTrip()
    {
        var map = new Dictionary<string, object>();
        AIManager.Serialize(typeof(List<int>), "list", new List<int> { 3, 4 }, map, 0);
        AIManager.Serialize(typeof(Dictionary<int, string>), "map", new Dictionary<int, string> { [1] = "a", [2] = "b" }, map, 0);
        AIManager.Serialize(typeof(EBallState), "lie", EBallState.Green, map, 0);
        AIManager.Serialize(typeof(Vector3), "pos", new Vector3(1.5f, -2f, 3f), map, 0);

        Assert.Equal([3, 4], (List<int>)AIManager.Deserialize(typeof(List<int>), "list", map, null, 0)!);
        Assert.Equal(new Dictionary<int, string> { [1] = "a", [2] = "b" }, (Dictionary<int, string>)AIManager.Deserialize(typeof(Dictionary<int, string>), "map", map, null, 0)!);
        // An enum is stored by its name, so renaming a member breaks the reading of maps already
        // written.
        Assert.Equal("Green", map["lie"]);
        Assert.Equal(EBallState.Green, AIManager.Deserialize(typeof(EBallState), "lie", map, null, 0));
        Assert.Equal(new Vector3(1.5f, -2f, 3f), AIManager.Deserialize(typeof(Vector3), "pos", map, null, 0));
        // A missing key gives null even for int, not 0, so a caller can tell an absent value from
        // a stored zero.
        Assert.Null(AIManager.Deserialize(typeof(int), "absent", map, null, 0));
    }

    [Fact]
    public void UnparsableValue_IsNothing_NotAThrow()
    {
        // Three ways to fail: an enum name that does not exist, components that are not numbers,
        // and two components where a Vector3 needs three.
        var map = new Dictionary<string, object> { ["lie"] = "NoSuchLie", ["pos"] = "<a, b>", ["short"] = "<1, 2>" };

        Assert.Null(AIManager.Deserialize(typeof(EBallState), "lie", map, null, 0));
        Assert.Null(AIManager.Deserialize(typeof(Vector3), "pos", map, null, 0));
        Assert.Null(AIManager.Deserialize(typeof(Vector3), "short", map, null, 0));
    }
}
