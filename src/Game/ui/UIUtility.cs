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
    /// The formatting conventions of the player's language: those of the package's current language, made anew when the
    /// player switches languages (a number then reads with the new language's separators at once); a code that names
    /// no culture gives the invariant one.
    /// </summary>
    public static CultureInfo CultureInfo
    {
        get
        {
            var state = State;
            string code = LocalizationManager.Of(GameServices.Host).CurrentLanguageCode;
            if (state.Culture is null || !string.Equals(state.CultureCode, code, StringComparison.Ordinal))
            {
                state.Culture = CreateCulture(code);
                state.CultureCode = code;
            }
            return state.Culture;
        }
    }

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
        public string? CultureCode;
        public string InviteSiteAddress = string.Empty;
        public Camera? MatchCamera;
        public UI2DCamera? UICamera;
    }
}
