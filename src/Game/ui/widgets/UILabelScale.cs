using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI.Widgets;

/// <summary>Label scaling data: per-language font sizes, and a scale factor shared by every label of a client.</summary>
public class UILabelScale : ScriptComponent
{
    /// <summary>The per-language font sizes.</summary>
    public UiLabelScaleFactor[] arrScaleFactor = [];

    /// <summary>The scale factor shared by all instances of the current client; written when a language's fonts are applied.</summary>
    public static float ms_scaleFactor
    {
        get => GameServices.Get<Shared>().ScaleFactor;
        set => GameServices.Get<Shared>().ScaleFactor = value;
    }

    private sealed class Shared
    {
        public float ScaleFactor = 1f;
    }
}
