using GolfGame.Engine.Core;

namespace GolfGame.Game.Costume;

/// <summary>
/// Authored data of a golfer model template: which of the model's objects make up each costume part entry, with the
/// authoring tool's saved state of the entry. The client carries it with the template and reads none of it.
/// </summary>
public abstract class BaseCostumeSet : ScriptComponent
{
    /// <summary>The entries of the set; none in the base.</summary>
    public virtual PartsData[]? GetData() => null;

    /// <summary>What an entry describes.</summary>
    public enum CostumeDataType
    {
        Common = 0,
        Face = 1,
        Hair = 2,
    }

    /// <summary>How the entry differs from the model it was made from.</summary>
    public enum StateType
    {
        NoChanges = 0,
        Added = 1,
        Modified = 2,
    }

    /// <summary>One entry: its kind, the objects it covers and its saved state.</summary>
    public class PartsData
    {
        public CostumeDataType type;
        public SceneObject[]? target;
        public SerializableData saveData = new();

        public PartsData()
        {
        }

        protected PartsData(CostumeDataType type) => this.type = type;
    }

    /// <summary>The authoring tool's saved state of one entry.</summary>
    public class SerializableData
    {
        public bool needMake;
        public int revision;
        public StateType stateType;
        public string? data;
    }
}
