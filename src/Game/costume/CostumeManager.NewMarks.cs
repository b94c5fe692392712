using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Costume;

// New-item marks: copied from the account with its records, so placeholders are never new. The kind count covers
// both genders; the costume counts the current gender only.
public partial class CostumeManager
{
    /// <summary>Clears the marks of the current gender's costumes of <paramref name="part"/>, here and in the account; nothing for None.</summary>
    public void UpdateNewItemCostume(ECostumePart part)
    {
        if (part == ECostumePart.None)
            return;
        foreach (var costume in Costumes())
        {
            if (costume.Type == part && costume.GenderType == m_CurrGenderType)
                costume.IsNew = false;
        }
        GolfAccountManager.Instance.UpdateNewItemCostume(part, m_CurrGenderType);
    }

    /// <summary>True when some item of <paramref name="type"/>, of either gender, is new; <paramref name="count"/> counts them.</summary>
    public bool IsNewItem(CommonDefine.EquipTypes type, out int count)
    {
        count = ListOf(type)?.Count(static item => item.IsNew) ?? 0;
        return count > 0;
    }

    /// <summary>True when some costume of <paramref name="part"/> and of the current gender is new.</summary>
    public bool IsCostumeNewItem(ECostumePart part, out int count)
    {
        count = Costumes().Count(c => c.IsNew && c.Type == part && c.GenderType == m_CurrGenderType);
        return count > 0;
    }

    /// <summary>True when some costume of the current gender of another part than <paramref name="excludePart"/> is new.</summary>
    public bool IsCostumeNewItemExclude(ECostumePart excludePart, out int count)
    {
        count = Costumes().Count(c => c.IsNew && c.Type != excludePart && c.GenderType == m_CurrGenderType);
        return count > 0;
    }
}
