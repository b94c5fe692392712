using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Chests;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>
/// The pay-back templates: the full-screen coin notice (a gauge over a dimmed backdrop, an intro that fills it and
/// calls the full look, an outro that slides it away) and the pack popup on the chest content layout, with the
/// gauge, banners, countdown and buy area above and below it.
/// </summary>
public static class PayBackTemplates
{
    /// <summary>The notice's path.</summary>
    public const string NotiPath = "UI/PanelPayBackNoti";

    /// <summary>The pack popup's path.</summary>
    public const string PopupPath = "UI/PanelPopupPayBackPack";

    /// <summary>When in the intro the gauge takes its full look.</summary>
    public const float FullChargeAt = 0.3f;

    private static readonly Color Gold = Color.FromBytes(250, 200, 60);
    private static readonly Color Text = Color.FromBytes(226, 230, 240);
    private static readonly Color Dark = Color.FromBytes(30, 40, 62);
    private static readonly Color Fill = Color.FromBytes(80, 200, 110);
    private static readonly Color Buy = Color.FromBytes(46, 160, 67);
    private static readonly Color Off = Color.FromBytes(96, 100, 110);

    /// <summary>Registers both templates on <paramref name="host"/>, replacing the plain roots at their paths.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(NotiPath, BuildNoti);
        host.Templates.Register(PopupPath, BuildPopup);
    }

    private static SceneObject BuildNoti(EngineHost host)
    {
        var noti = UITemplateParts.Root<PanelPayBackNoti>(host, "PanelPayBackNoti", 40);
        var t = noti.Transform;
        noti.m_objBack = UITemplateParts.Box(t, "Back", 4096, 4096, new Color(0f, 0f, 0f, 0.7f), 0).SceneObject;
        var contents = UITemplateParts.Child(t, "Contents");
        noti.m_objContents = contents;
        var c = contents.Transform;
        UITemplateParts.Box(c, "Frame", 560, 340, Dark, 1);
        UITemplateParts.Label(c, "Title", UITemplateParts.Term("PayBackPackNoti_Title", "Pay-back pack"), 32, Gold, 3, new Vector2(0f, 130f), 500, 44);
        noti.rewardTexture = UITemplateParts.Box(c, "Chest", 120, 100, Color.White, 3, new Vector2(0f, 50f));
        noti.rewardTexture.SceneObject.SetActive(false);
        var uncomplete = UITemplateParts.Child(c, "Uncomplete", new Vector2(0f, -40f));
        noti.m_objUncomplete = uncomplete;
        UITemplateParts.Box(uncomplete.Transform, "Track", 440, 36, Color.FromBytes(16, 22, 36), 3);
        // The full look is a gold rim round the track, so the gauge keeps counting over it.
        var complete = UITemplateParts.Box(c, "Complete", 452, 48, Gold, 2, new Vector2(0f, -40f));
        UITemplateParts.Box(complete.Transform, "Track", 440, 36, Color.FromBytes(16, 22, 36), 3);
        noti.m_objComplete = complete.SceneObject;
        noti.spriteGauge = SponsorLook.Gauge(c, "Gauge", 440, 36, Fill, 4, new Vector2(0f, -40f));
        complete.SceneObject.SetActive(false);
        noti.labelGauge = UITemplateParts.Label(c, "GaugeText", "", 24, Color.White, 6, new Vector2(0f, -40f), 440, 36);
        noti.labelDesc = UITemplateParts.Label(c, "Desc", "", 24, Text, 3, new Vector2(0f, -110f), 500, 34);
        var player = noti.SceneObject.AddComponent<ClipPlayer>();
        noti.m_AniIntroClip = Fade("PayBackNotiIntro", 0.5f, 0f, 1f).AddEvent(new ClipEvent(FullChargeAt, nameof(PanelPayBackNoti.OnFullCharge)));
        noti.m_AniOuttroClip = Fade("PayBackNotiOuttro", 0.35f, 1f, 0f);
        player.AddClip(noti.m_AniIntroClip);
        player.AddClip(noti.m_AniOuttroClip);
        return noti.SceneObject;
    }

    // The notice fades in and out at its full size, so its texts read at their own size on every frame it shows (a
    // notice growing in and shrinking out squeezed its title to 11 px); the full look of the intro is undone by the
    // count that follows.
    private static AnimationClip Fade(string name, float length, float from, float to) => new AnimationClip(name, length)
        .AddCurve(new CurveBinding(string.Empty, nameof(UIPanel), nameof(UIPanel.Alpha)), AnimationCurve.Line(0f, from, length, to));

    private static SceneObject BuildPopup(EngineHost host)
    {
        var popup = PanelPopupCommonPackInfoTemplate.Build<PanelPopupPayBackPackInfo>(host, "PanelPopupPayBackPack");
        var t = popup.Transform;
        popup.m_bannerOn = UITemplateParts.Box(t, "BannerOn", 500, 44, Buy, 4, new Vector2(0f, 400f)).SceneObject;
        popup.m_laberBannerOn = UITemplateParts.Label(popup.m_bannerOn.Transform, "Caption", "", 24, Color.White, 5, default, 480, 40);
        popup.m_bannerOff = UITemplateParts.Box(t, "BannerOff", 500, 44, Off, 4, new Vector2(0f, 400f)).SceneObject;
        popup.m_laberBannerOff = UITemplateParts.Label(popup.m_bannerOff.Transform, "Caption", "", 24, Color.White, 5, default, 480, 40);
        popup.m_labelPackLevel = UITemplateParts.Label(t, "Level", "", 26, Gold, 4, new Vector2(-200f, 220f), 80, 40);
        var gauge = UITemplateParts.Child(t, "Gauge", new Vector2(0f, -60f));
        UITemplateParts.Box(gauge.Transform, "Track", 440, 30, Color.FromBytes(16, 22, 36), 4);
        popup.m_spriteGuage = SponsorLook.Gauge(gauge.Transform, "Fill", 440, 30, Fill, 5);
        popup.m_labelPackGauge = UITemplateParts.Label(gauge.Transform, "Percent", "", 20, Color.White, 6, default, 440, 30);
        var time = UITemplateParts.Child(t, "TimeBase", new Vector2(0f, -100f));
        popup.m_objPaybackTimeBase = time;
        popup.m_labelPaybackLeftTime = UITemplateParts.Label(time.Transform, "Time", "", 18, Gold, 6, default, 300, 26);
        time.SetActive(false);
        var area = UITemplateParts.Child(t, "BuyBase", new Vector2(0f, -343f));
        popup.m_btnBuyOn = UITemplateParts.Button(area.Transform, "BuyOn", string.Empty, Buy, 4, default, 260, 64);
        (popup.m_labelPrice_On, popup.m_sprPriceIcon_On) = _Price(popup.m_btnBuyOn);
        popup.m_btnBuyOff = UITemplateParts.Box(area.Transform, "BuyOff", 260, 64, Off, 4).SceneObject;
        popup.m_labelPrice_Off = UITemplateParts.Label(popup.m_btnBuyOff.Transform, "Price", "", 28, Color.White, 5, new Vector2(18f, 0f), 200, 40);
        popup.m_sprPriceIcon_Off = _Icon(popup.m_btnBuyOff.Transform);
        popup.m_btnBuyOff.SetActive(false);
        popup.m_btnInfo = UITemplateParts.Button(t, "Info", "?", Color.FromBytes(60, 110, 170), 3, new Vector2(-230f, 335f), 56, 56);
        var chestPicture = UITemplateParts.Child(t, "LevelChest", new Vector2(200f, 220f));
        chestPicture.AddComponent<UIPayBackPopupInfo1>().texture = UITemplateParts.Box(chestPicture.Transform, "Picture", 70, 60, Color.White, 4);
        return popup.SceneObject;
    }

    private static (UILabel?, UISprite) _Price(SceneObject button)
    {
        var label = button.GetComponentInChildren<UILabel>(includeInactive: true);
        if (label is not null)
        {
            label.Transform.LocalPosition = new Vector3(18f, 0f, 0f);
            label.FontSize = 28;
        }
        return (label, _Icon(button.Transform));
    }

    private static UISprite _Icon(Transform parent)
    {
        var icon = UITemplateParts.Child(parent, "PriceIcon", new Vector2(-80f, 0f)).AddComponent<UISprite>();
        icon.SetDimensions(40, 40);
        icon.Depth = 6;
        UICostIconAtlas.Attach(icon);
        icon.SpriteName = UIUtility.GetCostIconName(Galloran.Shared.ECostType.Cash);
        return icon;
    }
}
