using GolfGame.Engine.Core;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Lobby;

public partial class LobbyManager
{
    /// <summary>The scene objects one game state shows.</summary>
    public sealed class SceneObjectInfo
    {
        /// <summary>The state the objects belong to.</summary>
        public CommonDefine.GameStateTypes StateType;

        /// <summary>The objects; missing ones are skipped.</summary>
        public List<SceneObject?> listObjects = new();

        /// <summary>Shows or hides every object of the set.</summary>
        public void SetVisible(bool isVisible)
        {
            foreach (var obj in listObjects)
            {
                if (obj.IsAlive())
                    obj.SetActive(isVisible);
            }
        }
    }

    /// <summary>One requested clubhouse model.</summary>
    public sealed class ClubhouseData
    {
        /// <summary>The clubhouse's item id.</summary>
        public int ID;

        /// <summary>The model's asset id.</summary>
        public string AssetID = string.Empty;

        /// <summary>The model, once loaded.</summary>
        public SceneObject? Object;

        /// <summary>The model's stand points, once loaded.</summary>
        public Clubhouse? Component;
    }
}
