using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Platform;

/// <summary>
/// The desktop store's own payment step in the window: a panel above the game and its input blocker that names the
/// product and its price, with Pay and Cancel. A dim behind it takes every other press while it is open.
/// </summary>
/// <remarks>Main thread of the host only. Built under the first UI camera of the host; without one the payment is cancelled.</remarks>
public sealed class StorePayPanel : IStorePaymentStep
{
    /// <summary>The panel's depth: above every popup level and the game's input blocker.</summary>
    public const int PanelDepth = 40000;

    /// <summary>The name of the panel's scene object, and the prefix of its buttons' names.</summary>
    public const string ObjectName = "StorePayPanel";

    private readonly EngineHost m_Host;
    private SceneObject? m_Open;

    /// <summary>A pay panel shown on <paramref name="host"/>.</summary>
    public StorePayPanel(EngineHost host) => m_Host = host ?? throw new ArgumentNullException(nameof(host));

    /// <summary>The open panel's object; null while no payment waits.</summary>
    public SceneObject? Open => m_Open.IsAlive() ? m_Open : null;

    /// <summary>The Pay button of the open panel.</summary>
    public SceneObject? PayButton { get; private set; }

    /// <summary>The Cancel button of the open panel.</summary>
    public SceneObject? CancelButton { get; private set; }

    /// <inheritdoc />
    public void Begin(string productId, string priceText, Action<StorePaymentOutcome> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        if (m_Host.FindFirst<UI2DCamera>() is not { } camera)
        {
            answer(StorePaymentOutcome.Cancel);
            return;
        }
        _Close();
        var root = new SceneObject(m_Host, ObjectName) { Layer = Layers.Gui };
        root.Transform.SetParent(camera.Transform, keepWorld: false);
        root.AddComponent<UIPanel>().Depth = PanelDepth;
        m_Open = root;
        bool isAnswered = false;
        void Decide(StorePaymentOutcome outcome)
        {
            if (isAnswered)
                return;
            isAnswered = true;
            _Close();
            answer(outcome);
        }
        var t = root.Transform;
        _Box(t, "Dim", UIRoot.DesignWidth * 2, UIRoot.DesignHeight * 2, new Color(0f, 0f, 0f, 0.55f), 0, default).SceneObject.AddComponent<BoxColliderUI>();
        _Box(t, "Frame", 440, 320, Color.FromBytes(245, 245, 240), 1, default);
        _Box(t, "Header", 440, 56, Color.FromBytes(38, 98, 178), 2, new Vector2(0f, 132f));
        _Label(t, "Title", "Desktop Store", 26, Color.White, 3, new Vector2(0f, 132f));
        // Named by its store id, as the store knows it; labelled, so that it reads as the store's line and not as a key.
        _Label(t, "Product", "Product: " + productId, 26, Color.FromBytes(30, 30, 30), 3, new Vector2(0f, 60f));
        _Label(t, "Price", priceText, 34, Color.FromBytes(30, 30, 30), 3, new Vector2(0f, 8f));
        PayButton = _Button(t, "Pay", Color.FromBytes(46, 160, 67), new Vector2(-100f, -100f), () => Decide(StorePaymentOutcome.Pay));
        CancelButton = _Button(t, "Cancel", Color.FromBytes(150, 150, 150), new Vector2(100f, -100f), () => Decide(StorePaymentOutcome.Cancel));
    }

    private void _Close()
    {
        if (m_Open.IsAlive())
            m_Open!.Destroy();
        m_Open = null;
        PayButton = null;
        CancelButton = null;
    }

    private static SceneObject _Child(Transform parent, string name, Vector2 position)
    {
        var obj = new SceneObject(parent.SceneObject.Host, name) { Layer = Layers.Gui };
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        return obj;
    }

    private static UITexture _Box(Transform parent, string name, int width, int height, Color color, int depth, Vector2 position)
    {
        var box = _Child(parent, name, position).AddComponent<FlatBox>();
        box.SetDimensions(width, height);
        box.Color = color;
        box.Depth = depth;
        return box;
    }

    // A box drawn in its colour alone: the panel holds no picture, and none is missing.
    private sealed class FlatBox : UITexture;

    private static UILabel _Label(Transform parent, string name, string text, int size, Color color, int depth, Vector2 position)
    {
        var label = _Child(parent, name, position).AddComponent<UILabel>();
        label.SetDimensions(400, 48);
        label.FontSize = size;
        label.Alignment = UITextAlignment.Center;
        label.Color = color;
        label.Depth = depth;
        label.Text = text;
        return label;
    }

    private static SceneObject _Button(Transform parent, string text, Color color, Vector2 position, Action click)
    {
        var box = _Box(parent, ObjectName + text, 170, 64, color, 4, position);
        box.SceneObject.AddComponent<BoxColliderUI>();
        UIEventListener.Get(box.SceneObject).Click = _ => click();
        _Label(box.Transform, "Label", text, 26, Color.White, 5, default);
        return box.SceneObject;
    }
}
