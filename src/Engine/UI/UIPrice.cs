using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>
/// Marks the <see cref="UILabel"/> on its object as an amount of a currency (a price, a fee, a prize, a wallet counter)
/// and keeps <see cref="Currency"/>, the currency's picture, just before the printed text. For a centred label the
/// picture and the text are centred together on the label's place.
/// </summary>
/// <remarks>Main thread only. A label marked so without a shown picture is a price that does not say its currency.</remarks>
public sealed class UIPrice : ScriptComponent
{
    // How far the label stands right of where its template put it, so that picture and text sit centred together.
    private float _shift;

    /// <summary>The currency's picture, a child of the label's object.</summary>
    public UISprite? Currency { get; set; }

    /// <summary>True when the text names its currency itself (a store's price in money), so no picture goes with it.</summary>
    public bool NamesItsCurrency { get; set; }

    /// <summary>Pixels between the picture and the text.</summary>
    public float Gap { get; set; } = 4f;

    /// <summary>The label showing the amount.</summary>
    public UILabel? Label => GetComponent<UILabel>();

    /// <summary>Places the picture before the text as it is printed now; runs each frame after the screens' updates.</summary>
    public void Arrange()
    {
        var label = Label;
        if (label is null || Currency is null)
            return;
        bool shown = Currency.SceneObject.ActiveSelf && label.Text.Length > 0;
        float width = Currency.Width + Gap;
        float shift = shown && label.Alignment == UITextAlignment.Center ? width / 2f : 0f;
        if (shift != _shift)
        {
            var at = Transform.LocalPosition;
            Transform.LocalPosition = at with { X = at.X + shift - _shift };
            _shift = shift;
        }
        if (!shown)
            return;
        var bounds = label.PrintedBounds;
        var middle = new Vector3(bounds.X - Gap - Currency.Width / 2f, (bounds.Y + bounds.W) / 2f, 0f);
        if (Currency.Transform.LocalPosition != middle)
            Currency.Transform.LocalPosition = middle;
    }

    /// <inheritdoc />
    protected override void LateUpdate() => Arrange();
}
