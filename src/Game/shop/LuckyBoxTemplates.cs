/*
 * Builds the scene tree of the lucky-box popup in code and hands its parts to the fields of the
 * popup and its widgets. Register gives the host Build under Path; a run of Build makes the root,
 * then the frame, reward area, price row and buttons, and last the confirmation. The reward
 * widgets and the confirmation are switched off here, so the code that opens the popup has to turn
 * on the ones it needs. No amount, price or picture is filled in: this is layout and references
 * only.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>
/// The lucky-box popup's template: a framed box with the reward area (one widget per kind), the struck-out and the
/// paid price with their icons, the rate and the time left, the free and priced buttons, and the confirmation laid
/// over it.
/// </summary>
public static class LuckyBoxTemplates
{
    /// <summary>The popup's path.</summary>
    public const string Path = "UI/PanelPopupLuckyBox";

    private static readonly Color Frame = Color.FromBytes(40, 30, 70);
    private static readonly Color Gold = Color.FromBytes(250, 200, 60);
    private static readonly Color Text = Color.FromBytes(226, 230, 240);
    /// <summary>
    /// Backs the three reward widgets, so the kinds look alike whichever one is shown.
    /// </summary>
    private static readonly Color Item = Color.FromBytes(70, 56, 112);
    /// <summary>
    /// Shared by the priced button, the free button and the confirmation's buy button; a change
    /// here recolours all three.
    /// </summary>
    private static readonly Color Buy = Color.FromBytes(46, 160, 67);

    /// <summary>Registers the template on <paramref name="host"/>, replacing the plain root at its path.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Passes the method itself, not a finished tree, so Build has to make everything from the
        // host it is given and keeps nothing between runs.
        host.Templates.Register(Path, Build);
    }

    /// <summary>
    /// Positions are offsets from the parent's centre, with y pointing up. The 540 by 700 frame
    /// therefore ends at 270 and 350, and the 56-wide close button at (230, 305) reaches 258 and
    /// 333, just inside the corner.
    /// </summary>
    private static SceneObject Build(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupLuckyBox>(host, "PanelPopupLuckyBox", 20);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 540, 700, Frame);
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("LuckyBox_Title", "Lucky box"), 34, Gold, 3, new Vector2(0f, 300f), 420, 46);
        popup.btnClose = UITemplateParts.CloseButton(t, "Close", Color.FromBytes(170, 60, 60), 3, new Vector2(230f, 305f), 56, 56);
        popup.labelSaleTime = UITemplateParts.Label(t, "SaleTime", "", 22, Text, 3, new Vector2(0f, 250f), 300, 30);
        // A bare parent for the three widgets, so moving it moves every kind. Offsets add up: the
        // currency picture at 20 inside it stands at 80 in the popup.
        var reward = UITemplateParts.Child(t, "Reward", new Vector2(0f, 60f));
        popup.uiCurrency = _Currency(reward.Transform);
        popup.uiCardPack = _CardPack(reward.Transform);
        popup.uiBall = _Ball(reward.Transform);
        popup.labelSaleRate = UITemplateParts.Label(t, "SaleRate", "", 30, Color.FromBytes(240, 90, 80), 4, new Vector2(180f, 180f), 120, 40);
        popup.labelBeforePrice = UITemplateParts.Label(t, "BeforePrice", "", 24, Color.FromBytes(160, 160, 170), 3, new Vector2(20f, -150f), 160, 30);
        popup.iconBeforePrice = _Icon(t, "BeforeIcon", new Vector2(-70f, -150f), 30);
        popup.btnSalePrice = UITemplateParts.Button(t, "SalePrice", string.Empty, Buy, 4, new Vector2(0f, -230f), 280, 70);
        // The button brings its own caption label, so the label is looked up instead of built, and
        // only after the button exists. Inactive children are searched too, so a hidden caption is
        // still found.
        popup.labelAfterPrice = popup.btnSalePrice.GetComponentInChildren<UILabel>(includeInactive: true);
        if (popup.labelAfterPrice is not null)
        {
            // Shifts the price right to make room for the icon, which at -90 and 40 wide covers
            // -110 to -70 of a button reaching from -140 to 140.
            popup.labelAfterPrice.Transform.LocalPosition = new Vector3(18f, 0f, 0f);
            popup.labelAfterPrice.FontSize = 30;
        }
        // A child of the button, so it moves and hides together with it.
        popup.iconAfterPrice = _Icon(popup.btnSalePrice.Transform, "AfterIcon", new Vector2(-90f, 0f), 40);
        // Has the same place and size as the priced button, so the two overlap whenever both are
        // active.
        popup.btnFree = UITemplateParts.Button(t, "Free", UITemplateParts.Term("LuckyBox_Free", "Free"), Buy, 4, new Vector2(0f, -230f), 280, 70);
        popup.uiPopupBuy = _Confirmation(t);
        return popup.SceneObject;
    }

    private static UILuckyBoxCurrency _Currency(Transform parent)
    {
        var obj = UITemplateParts.Child(parent, "Currency");
        var widget = obj.AddComponent<UILuckyBoxCurrency>();
        UITemplateParts.Box(obj.Transform, "Back", 240, 200, Item, 3);
        widget.textureCurrency = UITemplateParts.Box(obj.Transform, "Picture", 160, 140, Color.White, 4, new Vector2(0f, 20f));
        widget.labelAmount = UITemplateParts.Label(obj.Transform, "Amount", "", 30, Gold, 5, new Vector2(0f, -80f), 240, 40);
        // The widget sits on the object switched off here, so showing this kind means activating
        // the widget's own object. The other two kinds follow the same rule.
        obj.SetActive(false);
        return widget;
    }

    private static UILuckyBoxCardPack _CardPack(Transform parent)
    {
        var obj = UITemplateParts.Child(parent, "CardPack");
        var widget = obj.AddComponent<UILuckyBoxCardPack>();
        UITemplateParts.Box(obj.Transform, "Back", 240, 220, Item, 3);
        widget.textureItem = UITemplateParts.Box(obj.Transform, "Picture", 160, 130, Color.White, 4, new Vector2(0f, 30f));
        widget.labelName = UITemplateParts.Label(obj.Transform, "Name", "", 24, Text, 5, new Vector2(0f, -60f), 300, 32);
        widget.labelAmount = UITemplateParts.Label(obj.Transform, "Amount", "", 26, Gold, 5, new Vector2(0f, -95f), 240, 34);
        // At (100, 90) and 40 wide, the button ends at 120 and 110, flush with the top right
        // corner of the 240 by 220 back. The other kinds have no such button.
        widget.btnInfo = UITemplateParts.Button(obj.Transform, "Info", "i", Color.FromBytes(60, 110, 170), 5, new Vector2(100f, 90f), 40, 40);
        obj.SetActive(false);
        return widget;
    }

    private static UILuckyBoxBall _Ball(Transform parent)
    {
        var obj = UITemplateParts.Child(parent, "Ball");
        var widget = obj.AddComponent<UILuckyBoxBall>();
        UITemplateParts.Box(obj.Transform, "Back", 240, 220, Item, 3);
        widget.objBallRenderTexture = UITemplateParts.Box(obj.Transform, "Picture", 150, 150, Color.White, 4, new Vector2(0f, 30f));
        widget.labelName = UITemplateParts.Label(obj.Transform, "Name", "", 24, Text, 5, new Vector2(0f, -65f), 300, 32);
        widget.labelAmount = UITemplateParts.Label(obj.Transform, "Amount", "", 26, Gold, 5, new Vector2(0f, -100f), 240, 34);
        obj.SetActive(false);
        return widget;
    }

    private static UILuckyBoxPanelPopupBuy _Confirmation(Transform parent)
    {
        // Depth 10 lifts the box over the popup's labels, buttons and reward widgets at 3 to 5;
        // its own contents start at 12.
        var back = UITemplateParts.Box(parent, "Confirm", 500, 460, Color.FromBytes(20, 16, 40), 10);
        // Makes the whole box a tap target, not just its buttons.
        back.SceneObject.AddComponent<BoxColliderUI>();
        var buy = back.SceneObject.AddComponent<UILuckyBoxPanelPopupBuy>();
        var t = back.Transform;
        var close = UITemplateParts.CloseButton(t, "Close", Color.FromBytes(170, 60, 60), 12, new Vector2(210f, 190f), 50, 50);
        // One button fills all three close fields, so hiding it or adding a handler through one
        // field affects the others as well.
        buy.btnCurrencyClose = close;
        buy.btnBallClose = close;
        buy.btnCardPackClose = close;
        // The currency and ball views share this place, so they overlap if both are active; only
        // the confirmation as a whole is switched off below.
        var currency = UITemplateParts.Child(t, "Currency", new Vector2(0f, 60f));
        buy.uiCurrencyInfo = currency.AddComponent<UILuckyBoxPanelPopupBuyCurrency>();
        buy.uiCurrencyInfo.textureCurrency = UITemplateParts.Box(currency.Transform, "Picture", 140, 120, Color.White, 12);
        buy.uiCurrencyInfo.labelAmount = UITemplateParts.Label(currency.Transform, "Amount", "", 28, Gold, 12, new Vector2(0f, -80f), 240, 36);
        var ball = UITemplateParts.Child(t, "Ball", new Vector2(0f, 60f));
        buy.uiBallInfo = ball.AddComponent<UILuckyBoxPanelPopupBuyBall>();
        buy.uiBallInfo.textureItem = UITemplateParts.Box(ball.Transform, "Picture", 130, 130, Color.White, 12);
        buy.uiBallInfo.labelName = UITemplateParts.Label(ball.Transform, "Name", "", 24, Text, 12, new Vector2(0f, -80f), 300, 32);
        buy.uiBallInfo.labelAmount = UITemplateParts.Label(ball.Transform, "Amount", "", 24, Gold, 12, new Vector2(0f, -110f), 240, 32);
        buy.btnBuy = UITemplateParts.Button(t, "Buy", string.Empty, Buy, 12, new Vector2(0f, -170f), 260, 64);
        buy.labelBuyPrice = buy.btnBuy.GetComponentInChildren<UILabel>(includeInactive: true);
        buy.iconBuyPrice = _Icon(buy.btnBuy.Transform, "Icon", new Vector2(-80f, 0f), 36);
        back.SceneObject.SetActive(false);
        return buy;
    }

    /// <summary>
    /// Makes a square cost icon tied to the cost-icon atlas. No sprite name is set, because the
    /// currency depends on the offer; the icon needs one before it can show a currency.
    /// </summary>
    private static UISprite _Icon(Transform parent, string name, Vector2 position, int size)
    {
        var icon = UITemplateParts.Child(parent, name, position).AddComponent<UISprite>();
        icon.SetDimensions(size, size);
        // Above the confirmation's buy button at 12, which carries one of these icons.
        icon.Depth = 14;
        UICostIconAtlas.Attach(icon);
        return icon;
    }
}
