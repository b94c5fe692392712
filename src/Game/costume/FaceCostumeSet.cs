using GolfGame.Engine.Core;

namespace GolfGame.Game.Costume;

/// <summary>The costume part entries of a face model, each with where its parts attach.</summary>
public class FaceCostumeSet : BaseCostumeSet
{
    public Parts[]? dataParts;

    public override PartsData[]? GetData() => dataParts;

    /// <summary>One entry, of kind Face, with the bone its parts hang from and the folder of their data.</summary>
    public class Parts : PartsData
    {
        public SceneObject? attachBoneParent;
        public SceneObject? attachDataFolder;

        public Parts()
            : base(CostumeDataType.Face)
        {
        }
    }
}
