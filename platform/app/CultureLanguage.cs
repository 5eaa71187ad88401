/*
 * Turns a culture into one SystemLanguage value in two stages. Script comes first: the culture and
 * its parents are searched for a Chinese script name, since the two-letter code "zh" cannot tell
 * the scripts apart. Failing that, the culture's own two-letter code is looked up in a fixed
 * table, and a code missing there gives Unknown instead of an error.
 */
using System.Globalization;

namespace SwimRace.Platform;

/// <summary>
/// Maps the operating system's culture to the language the services report.
/// </summary>
public static class CultureLanguage
{
    /// <summary>
    /// Keys are matched without regard to case. Since the lookup does not try parent cultures, "nb"
    /// and "nn" need entries beside "no". The indexer form lets a repeated key silently replace the
    /// earlier entry, where Add would throw.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByLanguageCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans,
        ["ar"] = SystemLanguage.Arabic,
        ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian,
        ["bg"] = SystemLanguage.Bulgarian,
        ["ca"] = SystemLanguage.Catalan,
        ["zh"] = SystemLanguage.Chinese,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic,
        ["id"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>
    /// The language of <paramref name="culture"/>; Chinese is told apart by script, and a culture
    /// outside the known languages (the invariant culture included) is Unknown.
    /// </summary>
    public static SystemLanguage ToSystemLanguage(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        // The parent chain ends at the invariant culture, whose name is empty, and that stops the
        // loop. For example, zh-TW goes to zh-Hant and returns there, while fr-CA goes to fr, then
        // to the invariant culture, and falls through to the table.
        for (var current = culture; !string.IsNullOrEmpty(current.Name); current = current.Parent)
        {
            // Region cultures such as zh-TW and zh-CN reach their script through their parents.
            if (current.Name.Equals("zh-Hant", StringComparison.OrdinalIgnoreCase))
            {
                return SystemLanguage.ChineseTraditional;
            }

            if (current.Name.Equals("zh-Hans", StringComparison.OrdinalIgnoreCase))
            {
                return SystemLanguage.ChineseSimplified;
            }
        }

        // This reads the culture passed in, as the loop variable has reached the invariant culture
        // by now. Plain "zh" arrives here and gives Chinese; the invariant culture's code, "iv",
        // has no entry.
        return ByLanguageCode.GetValueOrDefault(culture.TwoLetterISOLanguageName, SystemLanguage.Unknown);
    }
}
