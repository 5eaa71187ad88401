using System.Globalization;
using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// The app's identity, version codes, date texts from outside sources and the device language, as the
/// service layer reports them to the studio's servers.
/// </summary>
public static class SystemUtils
{
    private const string AirPrefix = "air.";
    private const int VersionGroup = 1000;

    private static readonly Dictionary<SystemLanguage, string> LanguageCodes = new()
    {
        [SystemLanguage.Afrikaans] = "af",
        [SystemLanguage.Arabic] = "ar",
        [SystemLanguage.Basque] = "eu",
        [SystemLanguage.Belarusian] = "be",
        [SystemLanguage.Bulgarian] = "bg",
        [SystemLanguage.Catalan] = "ca",
        [SystemLanguage.Chinese] = "zh",
        [SystemLanguage.Czech] = "cs",
        [SystemLanguage.Danish] = "da",
        [SystemLanguage.Dutch] = "nl",
        [SystemLanguage.English] = "en",
        [SystemLanguage.Estonian] = "et",
        [SystemLanguage.Faroese] = "fo",
        [SystemLanguage.Finnish] = "fi",
        [SystemLanguage.French] = "fr",
        [SystemLanguage.German] = "de",
        [SystemLanguage.Greek] = "el",
        [SystemLanguage.Hebrew] = "he",
        [SystemLanguage.Hungarian] = "hu",
        [SystemLanguage.Icelandic] = "is",
        [SystemLanguage.Indonesian] = "id",
        [SystemLanguage.Italian] = "it",
        [SystemLanguage.Japanese] = "ja",
        [SystemLanguage.Korean] = "ko",
        [SystemLanguage.Latvian] = "lv",
        [SystemLanguage.Lithuanian] = "lt",
        [SystemLanguage.Norwegian] = "no",
        [SystemLanguage.Polish] = "pl",
        [SystemLanguage.Portuguese] = "pt",
        [SystemLanguage.Romanian] = "ro",
        [SystemLanguage.Russian] = "ru",
        [SystemLanguage.SerboCroatian] = "sr",
        [SystemLanguage.Slovak] = "sk",
        [SystemLanguage.Slovenian] = "sl",
        [SystemLanguage.Spanish] = "es",
        [SystemLanguage.Swedish] = "sv",
        [SystemLanguage.Thai] = "th",
        [SystemLanguage.Turkish] = "tr",
        [SystemLanguage.Ukrainian] = "uk",
        [SystemLanguage.Vietnamese] = "vi",
    };

    private static Engine? _engine;

    /// <summary>
    /// How far in the future, in seconds, a date read from outside may lie before it is taken for a
    /// date with day and month swapped.
    /// </summary>
    public static int MAX_DATE_DIFF_SECONDS = 604800;

    /// <summary>
    /// The culture that last read a date text after the device's own culture could not; tried second next time.
    /// </summary>
    public static CultureInfo? current_culture;

    /// <summary>
    /// Hands the utilities the engine whose app, clock and log they report on.
    /// </summary>
    public static void Init(Engine _engine)
    {
        SystemUtils._engine = _engine;
    }

    /// <summary>
    /// The store identifier to report: <paramref name="_bundle_id"/>, or the app's own when it is empty,
    /// without the "air." prefix that some build tools put in front.
    /// </summary>
    public static string GetBundleID(string _bundle_id = "")
    {
        var bundle_id = string.IsNullOrEmpty(_bundle_id) ? _engine?.App.BundleId ?? string.Empty : _bundle_id;
        return bundle_id.StartsWith(AirPrefix, StringComparison.Ordinal) ? bundle_id[AirPrefix.Length..] : bundle_id;
    }

    /// <summary>
    /// The version code of a dotted version text, three decimal digits per part (1.2.3 is 1002003); -1 when a
    /// part is not a number or the code does not fit in 32 bits.
    /// </summary>
    public static int ConvertVersionStringToCode(string version)
    {
        var code = 0;
        foreach (var part in (version ?? string.Empty).Split('.'))
        {
            if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            {
                _engine?.Log.Error("SystemUtils.ConvertVersionStringToCode(string version) - string parameter couldn't be converted into an int");
                return -1;
            }

            try
            {
                code = checked(code * VersionGroup + number);
            }
            catch (OverflowException overflow)
            {
                _engine?.Log.Error("SystemUtils.ConvertVersionStringToCode(string version) - CHECKED and CAUGHT: " + overflow.Message);
                return -1;
            }
        }

        return code;
    }

    /// <summary>
    /// The three parts of a version code joined with "_" (1002003 is "1_2_3").
    /// </summary>
    public static string ConvertVersionCodeToString(int code)
    {
        var major = code / 1000000;
        var minor = code / 1000 - major * 1000;
        var patch = code % 1000;
        return string.Join("_", major.ToString(CultureInfo.InvariantCulture), minor.ToString(CultureInfo.InvariantCulture), patch.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A date text from an outside source read in the device's culture, else in the culture that read the
    /// last such text, else in the first culture that can; <paramref name="_default_date_time"/> when none can
    /// or the date is implausibly far in the future.
    /// </summary>
    public static DateTime DateTimeParse(string _date_string, DateTime _default_date_time)
    {
        if (TryParseDate(_date_string, CultureInfo.CurrentCulture, out var parsed))
        {
            return GetValidatedDate(parsed, _default_date_time);
        }

        if (current_culture is not null && TryParseDate(_date_string, current_culture, out parsed))
        {
            return GetValidatedDate(parsed, _default_date_time);
        }

        foreach (var culture in CultureInfo.GetCultures(CultureTypes.AllCultures))
        {
            if (TryParseDate(_date_string, culture, out parsed))
            {
                current_culture = culture;
                return GetValidatedDate(parsed, _default_date_time);
            }
        }

        return _default_date_time;
    }

    /// <summary>
    /// <see cref="DateTimeParse(string, DateTime)"/> with the current local time as the default.
    /// </summary>
    public static DateTime DateTimeParse(string _date_string) => DateTimeParse(_date_string, LocalNow());

    /// <summary>
    /// The date itself when it lies less than <see cref="MAX_DATE_DIFF_SECONDS"/> ahead of now; otherwise the
    /// earlier of it and its day-month swap when that one does; otherwise <paramref name="_default_date_time"/>.
    /// </summary>
    public static DateTime GetValidatedDate(DateTime _date_to_validate, DateTime _default_date_time)
    {
        var now = LocalNow();
        if (IsPlausible(_date_to_validate, now))
        {
            return _date_to_validate;
        }

        DateTime swapped;
        try
        {
            swapped = new DateTime(_date_to_validate.Year, _date_to_validate.Day, _date_to_validate.Month,
                _date_to_validate.Hour, _date_to_validate.Minute, _date_to_validate.Second, _date_to_validate.Kind);
        }
        catch (ArgumentOutOfRangeException failure)
        {
            _engine?.Log.Warning("GetValidatedDate failed to retrieve alternative date with error: " + failure.Message);
            return _default_date_time;
        }

        var earlier = swapped < _date_to_validate ? swapped : _date_to_validate;
        return IsPlausible(earlier, now) ? earlier : _default_date_time;
    }

    /// <summary>
    /// The two-letter ISO 639-1 code of the device language; "en" for a language without one of its own,
    /// Chinese in a named script included.
    /// </summary>
    public static string GetSystemLanguageISOCode()
    {
        var language = _engine?.App.SystemLanguage ?? SystemLanguage.Unknown;
        return LanguageCodes.GetValueOrDefault(language, "en");
    }

    /// <summary>
    /// Forgets the engine and the remembered culture so the next test starts as a new process would.
    /// </summary>
    internal static void ResetForTests()
    {
        _engine = null;
        current_culture = null;
        MAX_DATE_DIFF_SECONDS = 604800;
    }

    private static bool IsPlausible(DateTime date, DateTime now) => (date - now).TotalSeconds < MAX_DATE_DIFF_SECONDS;

    private static DateTime LocalNow() => _engine?.Clock.Now ?? DateTime.Now;

    private static bool TryParseDate(string text, CultureInfo culture, out DateTime parsed)
    {
        try
        {
            parsed = DateTime.Parse(text, culture);
            return true;
        }
        catch (Exception failure) when (failure is FormatException or ArgumentNullException)
        {
            _engine?.Log.Warning("DateTime parse failed with error: " + failure.Message);
            parsed = default;
            return false;
        }
    }
}
