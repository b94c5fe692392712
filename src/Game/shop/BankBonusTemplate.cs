using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The bonus-bank notice, built under the quest-pass popup that holds it: a framed card with the currency's picture, two texts and its buttons.</summary>
public static class BankBonusTemplate
{
    private static readonly Color Back = Color.FromBytes(28, 36, 54);
    private static readonly Color Text = Color.FromBytes(220, 226, 235);

    /// <summary>Builds the notice under <paramref name="parent"/>, switched off.</summary>
    public static UIPopupBankBonus Build(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = UITemplateParts.Child(parent, "UIPopupBankBonus");
        // Off before the notice is added, so that it wakes, and binds its buttons, only once they are set.
        obj.SetActive(false);
        var t = obj.Transform;
        UITemplateParts.Box(t, "Dim", 640, 960, new Color(0f, 0f, 0f, 0.6f), 20).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(t, "Frame", 480, 420, Back, 21);
        var notice = obj.AddComponent<UIPopupBankBonus>();
        notice.m_btnClose = UITemplateParts.CloseButton(t, "Close", UIStyleRole.Danger, 23, new Vector2(210f, 180f), 44, 44);
        notice.m_texItem = UITemplateParts.Box(t, "Currency", 96, 96, Color.White, 22, new Vector2(0f, 100f));
        notice.m_labelDesc1 = UITemplateParts.Label(t, "Desc1", string.Empty, 20, Text, 22, new Vector2(0f, 10f), 440, 56);
        notice.m_labelDesc2 = UITemplateParts.Label(t, "Desc2", string.Empty, 16, Text, 22, new Vector2(0f, -60f), 440, 48);
        notice.m_btnOK = UITemplateParts.Button(t, "OK", UITemplateParts.Term("OK", "OK"), UIStyleRole.Primary, 23, new Vector2(0f, -160f), 200, 52);
        notice.m_btnPremiumPass = UITemplateParts.Button(t, "PremiumPass", UITemplateParts.Term("Shop_PassOpen", "See the pass"), UIStyleRole.Primary, 23, new Vector2(0f, -160f), 200, 52);
        return notice;
    }
}
