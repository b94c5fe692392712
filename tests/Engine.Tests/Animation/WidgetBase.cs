using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Animation;

/// <summary>Stands for a toolkit widget base: a colour field and an alpha property whose setter counts its calls.</summary>
public class WidgetBase : ScriptComponent
{
    private float _alpha = 1f;

    public Color color = Color.White;

    public int AlphaWrites { get; private set; }

    public float Alpha
    {
        get => _alpha;
        set
        {
            _alpha = value;
            AlphaWrites++;
        }
    }

    public int Depth;

    public bool Highlighted;
}
