/*
 * Supplies sample record types and, through Full, a CAllTypes filled with fixed values. Full
 * builds a new object graph on each call, so a test can change its copy without touching
 * another's.
 */
namespace GolfGame.Net.Tests.Wire;

/// <summary>Records shaped like the catalogue's: every field type it uses, and the shapes that must fail.</summary>
public static class SerializerFixtures
{
    public enum EKind
    {
        None = 0,
        First = 1,
        /// <summary>
        /// Needs three bytes (66051), so narrowing to 16 bits would show as 0x0203.
        /// </summary>
        Wide = 0x10203,
    }

    public class CBase
    {
        public int C;
        public int D;
    }

    /// <summary>
    /// Names run against inheritance: base-first order gives C, D, A, B, while alphabetical order
    /// gives A, B, C, D, so the two can be told apart.
    /// </summary>
    public class CDerived : CBase
    {
        public int A;
        public int B;
    }

    public class CInner
    {
        public int Id;
        public string? Name;
    }

    public class CAllTypes
    {
        public bool Flag;
        public byte Small;
        public short Short;
        public int Int;
        public long Long;
        public float Single;
        public double Double;
        public string? Text;
        public DateTime When;
        public int? MaybeInt;
        public EKind Kind;
        public EKind? MaybeKind;
        public CInner? Child;
        public List<CInner>? Children;
        public Dictionary<int, string>? Names;
        public Dictionary<string, List<int>>? Groups;
        public int[]? Numbers;
        public byte[]? Blob;

        // Neither travels: only public instance fields are the wire form.
        public static int StaticCounter;
        public int Property { get; set; }
    }

    /// <summary>
    /// Refers to its own type, so instances can form a chain of any depth or a cycle.
    /// </summary>
    public class CNode
    {
        public CNode? Next;
    }

    public struct SPlain
    {
        public int X;
    }

    public class CWithStruct
    {
        public SPlain Plain;
    }

    public class CWithInterface
    {
        public IDisposable? Handle;
    }

    /// <summary>
    /// Values are picked to expose mistakes: Int has four different bytes, so byte order shows;
    /// "Hé" is two characters but three UTF-8 bytes; Names adds key 3 before 1; MaybeInt is set
    /// while MaybeKind and Child.Name are null.
    /// </summary>
    public static CAllTypes Full() => new()
    {
        Flag = true,
        Small = 0xFE,
        Short = -2,
        Int = 0x01020304,
        Long = -1,
        Single = 1f,
        Double = -2d,
        Text = "Hé",
        When = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc),
        MaybeInt = 5,
        Kind = EKind.Wide,
        MaybeKind = null,
        Child = new CInner { Id = 7, Name = null },
        Children = [new CInner { Id = 1, Name = "a" }, new CInner { Id = 2, Name = "bc" }],
        Names = new Dictionary<int, string> { [3] = "x", [1] = "y" },
        Groups = new Dictionary<string, List<int>> { ["g"] = [9, 8] },
        Numbers = [10, -10],
        Blob = [0xAA, 0xBB, 0xCC],
    };
}
