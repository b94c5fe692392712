using GolfGame.Engine.UI;

namespace GolfGame.Engine.Core;

public sealed partial class EngineHost
{
    private ImmediateGui? _gui;

    /// <summary>The immediate-mode pass drawn over each frame after the UI.</summary>
    public ImmediateGui Gui => _gui ??= new ImmediateGui(this);
}
