using System.Globalization;

namespace Galloran.Shared;

/// <summary>
/// The localization terms under which the client shows a failed reply's <see cref="EErrorCode"/>.
/// </summary>
public static class ErrorTerm
{
    /// <summary>The term "PanelClan_ClanName_Used" shown by clan creation for a name already taken.</summary>
    public const string ClanNameUsed = "PanelClan_ClanName_Used";

    /// <summary>
    /// The term of the common error notice, "Error_{0}" formed with the code's number; a code that names no member
    /// still gets its own term.
    /// </summary>
    public static string ForNotice(EErrorCode code) =>
        string.Format(CultureInfo.InvariantCulture, "Error_{0}", (int)code);

    /// <summary>
    /// The text of the common error notice: the translation of <see cref="ForNotice"/>, or the term itself when the
    /// translation is empty, so that an untranslated code is still told apart.
    /// </summary>
    /// <param name="code">The reply's code.</param>
    /// <param name="localize">Translates a term in the current language; empty when there is no translation.</param>
    public static string NoticeText(EErrorCode code, Func<string, string?> localize)
    {
        ArgumentNullException.ThrowIfNull(localize);
        var term = ForNotice(code);
        var text = localize(term);
        return string.IsNullOrEmpty(text) ? term : text;
    }

    /// <summary>
    /// The term the clan creation screen shows for its own failures: the member name itself for an invalid name,
    /// length or first letter, <see cref="ClanNameUsed"/> for a duplicate name; absent for every other code, which
    /// that screen leaves to the rest of the flow.
    /// </summary>
    public static string? ForClanCreation(EErrorCode code) => code switch
    {
        EErrorCode.CLAN_INVALID_NAME => nameof(EErrorCode.CLAN_INVALID_NAME),
        EErrorCode.CLAN_INVALID_NAME_LENGTH => nameof(EErrorCode.CLAN_INVALID_NAME_LENGTH),
        EErrorCode.CLAN_INVALID_FIRST_NAME => nameof(EErrorCode.CLAN_INVALID_FIRST_NAME),
        EErrorCode.CLAN_DUPLICATED_NAME => ClanNameUsed,
        _ => null,
    };
}
