using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>The item information panel: a chosen item on the left compared with the attached one on the right.</summary>
public class UIObjectSponserShipItemInfoPopup : SceneBehaviourObject
{
    public SceneObject? btnClose;
    public UIObjectSponserShipItemInfoPopupSlot? LeftSlot;
    public UIObjectSponserShipItemInfoPopupSlot? RightSlot;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnClose, _ => Clear());
    }

    /// <summary>Shows <paramref name="info"/>: on the equip page against the item attached in its slot.</summary>
    public void Activate(CSponsorshipInfo? info, CommonDefine.SponsorShipTapType mainTapType)
    {
        if (info is null)
            return;
        SetActive(true);
        if (mainTapType == CommonDefine.SponsorShipTapType.Compose)
        {
            RightSlot?.Activate(info, false);
            LeftSlot?.Clear();
            return;
        }
        var attached = SponsorShipManager.Instance.GetListInfos.Find(i => (int)i.Slot == info.SponsorshipType);
        if (attached is not null && attached.SponsorshipID != info.SponsorshipID)
        {
            LeftSlot?.Activate(info, false);
            RightSlot?.Activate(attached, true);
            return;
        }
        RightSlot?.Activate(info, attached is not null);
        LeftSlot?.Clear();
    }

    /// <summary>Hides the panel.</summary>
    public void Clear() => SetActive(false);
}
