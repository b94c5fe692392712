namespace GolfGame.Game.UI;

/// <summary>One language's font record of a toolkit font: the font resource under "Fonts/" and its label scale.</summary>
public struct LocalData
{
    /// <summary>The font resource's name under "Fonts/".</summary>
    public string fontName;

    /// <summary>Horizontal spacing; kept, not used.</summary>
    public float spaceX;

    /// <summary>Vertical spacing; kept, not used.</summary>
    public float spaceY;

    /// <summary>The global label scale factor with this font.</summary>
    public float scaleRev;

    /// <summary>Horizontal offset; kept, not used.</summary>
    public float posX;

    /// <summary>Vertical offset; kept, not used.</summary>
    public float posY;
}
