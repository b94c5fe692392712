namespace GolfGame.Engine.Core;

public sealed partial class EngineHost
{
    private TemplateTable? _templates;

    /// <summary>The built-in templates by resource path.</summary>
    public TemplateTable Templates => _templates ??= new TemplateTable(this);
}
