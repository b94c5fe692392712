using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Costume;

/// <summary>A character-menu toggle of the locker room (costumes, emotes, characters): a new mark, gender icons and a sticker.</summary>
public class UICostumeMainToggle : UIObjectToggle
{
    public List<UISprite?> m_GenderIcons = [];
    public SceneObject? m_objNew;
    public SceneObject? m_objNotiSticker;
    public SceneObject? m_objHotSticker;
    public SceneObject? m_objNewSticker;
    public SceneObject? m_objSaleSticker;

    /// <summary>The new-item count, the gender and the sticker type; fewer than three values change nothing.</summary>
    public override void SetData(object?[]? arg)
    {
        if (arg is not { Length: >= 3 })
            return;
        _SetMarks(arg);
    }

    /// <summary>The three values both toggle kinds show.</summary>
    protected void _SetMarks(object?[] arg)
    {
        ArgumentNullException.ThrowIfNull(arg);
        UITools.SetActive(m_objNew, Convert.ToInt32(arg[0], System.Globalization.CultureInfo.InvariantCulture) > 0);
        var gender = (CommonDefine.GenderTypes)Convert.ToInt32(arg[1], System.Globalization.CultureInfo.InvariantCulture);
        if (gender != CommonDefine.GenderTypes.None)
        {
            foreach (var icon in m_GenderIcons)
            {
                if (icon.IsAlive())
                    icon!.SpriteName = UIUtility.GetGenderIconName(gender);
            }
        }
        var sticker = (CommonDefine.StickerTypes)Convert.ToInt32(arg[2], System.Globalization.CultureInfo.InvariantCulture);
        UITools.SetActive(m_objNotiSticker, sticker != CommonDefine.StickerTypes.None);
        if (sticker == CommonDefine.StickerTypes.None)
            return;
        UITools.SetActive(m_objHotSticker, sticker == CommonDefine.StickerTypes.HOT);
        UITools.SetActive(m_objNewSticker, sticker == CommonDefine.StickerTypes.NEW);
        UITools.SetActive(m_objSaleSticker, sticker == CommonDefine.StickerTypes.SALE);
    }
}
