using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI;

/// <summary>One help topic of the paged help popup, as its template sets it.</summary>
public sealed class PopupInfo
{
    /// <summary>The topic.</summary>
    public PopupInfoType type;

    /// <summary>The topic's content root, shown only while the topic is current.</summary>
    public SceneObject? baseGO;

    /// <summary>The pages in display order.</summary>
    public SceneObject?[] panels = [];

    /// <summary>Flag pictures on the topic's pages.</summary>
    public UITexture?[] flags = [];

    /// <summary>The topic's close button.</summary>
    public SceneObject? exitBtn;

    /// <summary>The page order of the template.</summary>
    public SceneObject?[] originalPanel = [];

    /// <summary>True while <see cref="panels"/> is rotated for a start page.</summary>
    public bool isPanelOrderChanged;

    /// <summary>Page indices passed over when paging.</summary>
    public List<int> skipPanelIndexList = new();
}
