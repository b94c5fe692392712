using System.Globalization;
using GolfGame.Engine.Localization;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>Shared helpers of the screens: numbers, times, labels and screen positions, alike on every screen.</summary>
/// <remarks>Main thread only.</remarks>
public static partial class UIUtility
{
    /// <summary>
    /// The formatting conventions of the player's language, taken from the package's language on first use and then
    /// kept by this host for the rest of its run; a code that names no culture gives the invariant one.
    /// </summary>
    public static CultureInfo CultureInfo => State.Culture ??= CreateCulture(LocalizationManager.Of(GameServices.Host).CurrentLanguageCode);

    /// <summary>The invitation web site's base address ("https://…") every shared invitation link starts with.</summary>
    public static string InviteSiteAddress
    {
        get => State.InviteSiteAddress;
        set => State.InviteSiteAddress = value ?? string.Empty;
    }

    private static UIUtilityState State => GameServices.Get<UIUtilityState>();

    /// <summary>The specific culture of a language code, or the invariant culture when the code names none.</summary>
    public static CultureInfo CreateCulture(string? code)
    {
        if (string.IsNullOrWhiteSpace(code))
            return CultureInfo.InvariantCulture;
        try
        {
            // Only cultures the runtime has data for: any well-formed name would otherwise give an empty shell.
            var known = CultureInfo.GetCultureInfo(code.Trim(), predefinedOnly: true);
            return CultureInfo.ReadOnly(known.IsNeutralCulture ? CultureInfo.CreateSpecificCulture(known.Name) : known);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    private sealed class UIUtilityState
    {
        public CultureInfo? Culture;
        public string InviteSiteAddress = string.Empty;
        public Camera? MatchCamera;
        public UI2DCamera? UICamera;
    }
}
