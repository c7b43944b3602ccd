/*
 * Checks and cleans a phone number in a fixed order: bracketed options are refused first, then
 * blanks and separators go, and what remains must be digits after any leading plus signs. Each
 * failure is logged and gives null.
 */
using System.Text.RegularExpressions;

namespace Zelvo.LinkModule;

/// <summary>Cleans a phone number for dialling: leading plus signs and digits only.</summary>
public static partial class RegexUtility
{
    /// <returns>The number without blanks, slashes, bars and hyphens; null, with the reason logged, when it is not a plain number.</returns>
    public static string? GetValidPhoneNumber(string? phoneNumber)
    {
        if (string.IsNullOrEmpty(phoneNumber))
        {
            LogErrorPhoneNumberNotValid(phoneNumber, "Null or Empty");
            return null;
        }

        // "+49 (0)170" is refused rather than stripped, since either reading could be meant.
        if (Option().IsMatch(phoneNumber))
        {
            Log.Error(string.Format("Phone number option pattern was found within phone number = {0}. Please remove the option indicated by "
                + "brackets (x) and choose only one option.", phoneNumber));
            return null;
        }

        // "+49 170/123-45" becomes "+4917012345".
        var cleaned = Separators().Replace(RemoveWhitespaces(phoneNumber), "");
        // Only leading plus signs are set aside for the check, so "12+3" fails with "+" as
        // unknown; the result keeps them.
        var digits = cleaned.TrimStart('+');
        var unknown = string.Concat(digits.Where(character => !char.IsAsciiDigit(character)));
        if (unknown.Length > 0)
        {
            LogErrorPhoneNumberNotValid(cleaned, "Phone number contains to regex unknown special characters: " + unknown);
            return null;
        }

        // Catches input such as "+" or "- /", which has no unknown character but nothing to dial.
        if (digits.Length == 0)
        {
            LogErrorPhoneNumberNotValid(cleaned, "No digits");
            return null;
        }

        return cleaned;
    }

    public static string RemoveWhitespaces(string s) => Whitespace().Replace(s, "");

    public static void LogErrorPhoneNumberNotValid(string? number, string reason) =>
        Log.Error(string.Format("[{0}] Phone number format is not valid for number = '{1}' ({2}).", nameof(RegexUtility), number, reason));

    [GeneratedRegex(@"\(.*?\)")]
    private static partial Regex Option();

    [GeneratedRegex(@"\s")]
    private static partial Regex Whitespace();

    /// <summary>
    /// Inside the brackets the bar is a plain character, not an alternative.
    /// </summary>
    [GeneratedRegex(@"[\\|/\-]")]
    private static partial Regex Separators();
}
