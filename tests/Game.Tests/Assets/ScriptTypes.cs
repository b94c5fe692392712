/*
 * Supplies the types that the script data tests create and fill by reflection: ScriptTarget has
 * fields of many kinds, ScriptPeer is a second component to refer to, and ScriptRecord is a nested
 * object that is not a component.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.Tests.Assets;

public enum ScriptMode
{
    /// <summary>
    /// Being the zero value, this is what a Mode field holds when the text names no known member.
    /// </summary>
    Idle,
    Run,
}

public sealed class ScriptRecord
{
    public int Level;
    public string Tag = string.Empty;
    public TextureRef? Icon;
}

public sealed class ScriptPeer : ScriptComponent
{
    public int Id;
}

public sealed class ScriptTarget : ScriptComponent
{
    public int Count;
    public byte Small;
    public short Mid;
    public float Speed;
    public double Ratio;
    public long Big;
    public bool Flag;
    /// <summary>
    /// The non-null start shows whether the data touched the field at all.
    /// </summary>
    public string? Label = "unset";
    public Vector2 V2;
    public Vector3 V3;
    public Vector4 V4;
    public Color Tint;
    public Rect Area;
    public UIBounds Box;
    public ScriptMode Mode;
    public SceneObject? Target;
    public Transform? Anchor;
    public ScriptPeer? Peer;
    public List<int>? Numbers;
    public int[]? Slots;
    public TextureRef? Icon;
    public List<TextureRef?>? Icons;
    public ScriptRecord? Record;
#pragma warning disable IDE0044, CS0649 // Filled only by script data, through reflection.
    private int m_hidden;
#pragma warning restore IDE0044, CS0649

    /// <summary>
    /// Gives the tests a way to read the private field without reflection of their own.
    /// </summary>
    public int Hidden => m_hidden;
}
