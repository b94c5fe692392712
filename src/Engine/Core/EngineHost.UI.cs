using GolfGame.Engine.UI;

namespace GolfGame.Engine.Core;

public sealed partial class EngineHost
{
    private UIEventSystem? _ui;

    /// <summary>The UI toolkit's pointer handling on this host, made on first use.</summary>
    public UIEventSystem UI => _ui ??= new UIEventSystem(this);
}
