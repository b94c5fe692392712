using Galloran.Shared;
using GolfGame.Engine.Rendering;
using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// Asset names of the looks a golfer has with nothing equipped, and skin colours.
public sealed partial class DataManager
{
    /// <summary>The default look's asset of a club type under a part key; empty when the type or the key is absent.</summary>
    public string GetDefaultClubParts(EClubType type, int flag) =>
        m_dicDefaultClub.TryGetValue(type, out var parts) ? parts.GetValueOrDefault(flag, string.Empty) : string.Empty;

    /// <summary>
    /// The asset under a part key of one of the default costumes of a gender and part, drawn anew at every call;
    /// empty when the gender, the part or the drawn costume's key is absent.
    /// </summary>
    public string GetDefaultCostumeParts(EGender gender, ECostumePart part, int flag)
    {
        if (!m_dicDefaultCostumes.TryGetValue(gender, out var byPart) || !byPart.TryGetValue(part, out var looks) || looks.Count == 0)
            return string.Empty;
        var look = looks[QueryServices.RandomRange(0, looks.Count)];
        return look.GetValueOrDefault(flag, string.Empty);
    }

    /// <summary>The face asset of the gender's default character; empty when absent.</summary>
    public string GetDefaultFaceParts(EGender gender) =>
        m_dicDefaultCharacter.TryGetValue(gender, out var character) ? character.Face ?? string.Empty : string.Empty;

    /// <summary>The hair asset of the gender's default character; empty when absent.</summary>
    public string GetDefaultHairParts(EGender gender) =>
        m_dicDefaultCharacter.TryGetValue(gender, out var character) ? character.Hair ?? string.Empty : string.Empty;

    /// <summary>The asset of the ball that the equipment configuration names as default; empty when it names none.</summary>
    public string GetDefaultBallMaterial()
    {
        string? text = GetEquipConfig<string>("defaultBall");
        if (CommonDefine.IsNullString(text) || !CRefCellConverter.TryInt(text, out int id))
            return string.Empty;
        return m_RefManager.FindRefBall(id)?.assetID ?? string.Empty;
    }

    /// <summary>Skin colour number <paramref name="type"/> (from 1) of a gender; black for another gender, a number outside the list or before loading.</summary>
    public Color GetSkinColor(byte type, EGender gender)
    {
        var colours = gender switch
        {
            EGender.Female => m_arrFemaleSkinColors,
            EGender.Male => m_arrMaleSkinColors,
            _ => null,
        };
        return colours is not null && type >= 1 && type <= colours.Length ? colours[type - 1] : Color.Black;
    }
}
