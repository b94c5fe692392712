using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>What the sponsorship widgets share: grade objects, item pictures and bonus labels.</summary>
public static class SponsorShipWidgets
{
    /// <summary>
    /// Shows the grade object of <paramref name="grade"/> (index grade − 1) and hides the others; a grade the list does
    /// not hold (0 or above it) shows none.
    /// </summary>
    public static void SetGrade(List<SceneObject?> listGrade, int grade)
    {
        ArgumentNullException.ThrowIfNull(listGrade);
        for (int i = 0; i < listGrade.Count; i++)
        {
            if (listGrade[i] is { } obj && obj.IsAlive())
                obj.SetActive(i == grade - 1);
        }
    }

    /// <summary>Hides every grade object.</summary>
    public static void HideGrades(List<SceneObject?> listGrade) => SetGrade(listGrade, 0);

    /// <summary>The item's sponsorship row, or null.</summary>
    public static CRefSponsorShip? Row(CSponsorshipInfo? info) =>
        info is null ? null : DataManager.Instance.RefManager.FindRefSponsorShip(info.RefSponsorshipID);

    /// <summary>
    /// Hides <paramref name="texture"/>, asks for the picture of <paramref name="assetID"/> and shows the delivered one
    /// only when it exists, has a name and the name holds the id <paramref name="current"/> answers then (the one asked
    /// for last).
    /// </summary>
    public static void RequestIcon(UITexture? texture, string assetID, Func<string> current)
    {
        if (texture.IsAlive())
            texture.SceneObject.SetActive(false);
        ResourceManager.GetSponsorShipIcon(assetID, (_, name, _, obj) =>
        {
            string wanted = current();
            if (obj is not TextureRef picture || string.IsNullOrEmpty(name) || string.IsNullOrEmpty(wanted) || !name.Contains(wanted, StringComparison.Ordinal) || !texture.IsAlive())
                return;
            texture.MainTexture = picture;
            texture.SceneObject.SetActive(true);
        });
    }

    /// <summary>One bonus line per bonus of <paramref name="info"/> into the label of its index; the others hidden.</summary>
    public static void SetStatLabels(List<UILabel?> labels, CSponsorshipInfo? info)
    {
        ArgumentNullException.ThrowIfNull(labels);
        for (int k = 0; k < labels.Count; k++)
        {
            if (!labels[k].IsAlive())
                continue;
            string? line = SponsorShipManager.GetStatLine(info, k);
            labels[k]!.SceneObject.SetActive(line is not null);
            if (line is not null)
                labels[k]!.Text = line;
        }
    }
}
