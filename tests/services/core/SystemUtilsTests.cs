/*
 * Exercises the static SystemUtils helpers against a ServiceTestHost whose wall clock is pinned to
 * noon on 24 October 2024. For each case the constructor hands the host's engine to
 * SystemUtils.Init and switches the current culture to en-US; Dispose puts the earlier culture
 * back and closes the host. Expected dates follow from that fixed clock and culture, and failures
 * are read back from the host's error list or its log lines. Bundle id and language cases change
 * the engine's App and then ask SystemUtils again.
 */
using System.Globalization;
using SwimRace.Platform;

namespace Brivel.Tests.Core;

/// <summary>
/// Bundle id, version codes, date plausibility and the device language.
/// </summary>
public sealed class SystemUtilsTests : IDisposable
{
    // 24 October 2024, noon, local time.
    private static readonly DateTime Now = new(2024, 10, 24, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The host wants its clock in UTC while the tests compare with local times. Since Now has the
    /// Local kind, the conversion round-trips to the same noon in whatever time zone the tests run.
    /// </summary>
    private readonly ServiceTestHost _install = new(wallClock: () => Now.ToUniversalTime());

    /// <summary>
    /// A field initialiser runs before the constructor body, so this holds the culture from before
    /// the switch to en-US.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public SystemUtilsTests()
    {
        SystemUtils.Init(_install.Engine);
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _install.Dispose();
    }

    [Theory]
    [InlineData("1.2.3", 1002003)]
    [InlineData("2.10", 2010)]
    [InlineData("1.2.3.4", 1002003004)]
    [InlineData(" 1. +2.3 ", 1002003)]
    [InlineData("1.2.3.4.5", -1)]
    [InlineData("1.2b", -1)]
    [InlineData("1..2", -1)]
    [InlineData("", -1)]
    public void VersionTextBecomesThreeDigitsPerPart(string version, int code)
    {
        // Each part shifts the result by a thousand: "1.2.3" is (1 * 1000 + 2) * 1000 + 3 =
        // 1002003. Four parts starting with 1 still fit an int, five do not. Spaces and a plus
        // sign around a number are accepted; an empty part or a letter is not.
        Assert.Equal(code, SystemUtils.ConvertVersionStringToCode(version));
        // Every rejected text must report exactly one error besides returning -1, and a good one
        // must report none.
        Assert.Equal(code < 0 ? 1 : 0, _install.Host.Errors.Count());
    }

    [Fact]
    public void VersionErrorsNameTheirCause()
    {
        SystemUtils.ConvertVersionStringToCode("1.2b");
        SystemUtils.ConvertVersionStringToCode("1.2.3.4.5");

        // The messages stand in call order. "1.2b" fails while a part is parsed; "1.2.3.4.5"
        // parses but would need 1002003004005, far above int.MaxValue, so the checked arithmetic
        // throws and the exception's own text ends the message.
        Assert.Equal(
            ["SystemUtils.ConvertVersionStringToCode(string version) - string parameter couldn't be converted into an int",
             "SystemUtils.ConvertVersionStringToCode(string version) - CHECKED and CAUGHT: Arithmetic operation resulted in an overflow."],
            _install.Host.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// The way back always gives three parts, without zero padding: 2010 splits into 0 millions, 2
    /// thousands and 10, hence "0_2_10".
    /// </summary>
    [Theory]
    [InlineData(1002003, "1_2_3")]
    [InlineData(2010, "0_2_10")]
    [InlineData(45000999, "45_0_999")]
    public void VersionCodeBecomesThreeNumbersJoinedWithUnderscores(int code, string text) =>
        Assert.Equal(text, SystemUtils.ConvertVersionCodeToString(code));

    /// <summary>
    /// "air." is cut only at the very start, so the one inside "com.air.game" stays. An empty id is
    /// replaced by a built-in default.
    /// </summary>
    [Theory]
    [InlineData("air.com.brivel.game", "com.brivel.game")]
    [InlineData("com.air.game", "com.air.game")]
    [InlineData("", "com.brivel.swimrace.free")]
    public void BundleIdLosesALeadingAirPrefixOnly(string given, string reported) =>
        Assert.Equal(reported, SystemUtils.GetBundleID(given));

    [Fact]
    public void AppBundleIdIsUsedWithoutItsAirPrefix()
    {
        // Set after Init has already run, so the id has to be read from the engine at the time of
        // the call.
        _install.Engine.App.BundleId = "air.com.brivel.swimrace.free";
        Assert.Equal("com.brivel.swimrace.free", SystemUtils.GetBundleID());
    }

    [Fact]
    public void PastDatesAndDatesLessThanAWeekAheadAreKept()
    {
        // A fallback far from both inputs makes it plain when a date was replaced instead of kept.
        var fallback = new DateTime(2000, 1, 1);
        Assert.Equal(new DateTime(2019, 3, 4), SystemUtils.GetValidatedDate(new DateTime(2019, 3, 4), fallback));
        Assert.Equal(Now.AddDays(6), SystemUtils.GetValidatedDate(Now.AddDays(6), fallback));
    }

    [Fact]
    public void DateTooFarAheadIsReadWithDayAndMonthSwapped()
    {
        // 3 November is ten days after the pinned date, past the one-week limit. Read the other
        // way round it is 11 March, which has passed and is accepted. The time of day survives the
        // swap, but the 500 milliseconds are dropped.
        var tenDaysAhead = new DateTime(2024, 11, 3, 8, 30, 15, 500);

        Assert.Equal(new DateTime(2024, 3, 11, 8, 30, 15), SystemUtils.GetValidatedDate(tenDaysAhead, new DateTime(2000, 1, 1)));
    }

    [Fact]
    public void DateTooFarAheadWhoseDayCannotBeAMonthGivesTheDefault()
    {
        var fallback = new DateTime(2000, 1, 1);

        // 25 November is 32 days ahead, and swapping would need a month 25. That failure is caught
        // and logged, and the fallback is returned.
        Assert.Equal(fallback, SystemUtils.GetValidatedDate(new DateTime(2024, 11, 25), fallback));
        Assert.Single(_install.LogLines("GetValidatedDate failed to retrieve alternative date with error: "));
    }

    [Fact]
    public void DateTooFarAheadWhoseSwapIsAlsoTooFarGivesTheDefault()
    {
        // 12 December swaps to itself, still 49 days ahead, so the swapped date has to pass the
        // same limit before it is used.
        var fallback = new DateTime(2000, 1, 1);
        Assert.Equal(fallback, SystemUtils.GetValidatedDate(new DateTime(2024, 12, 12), fallback));
    }

    [Fact]
    public void DateTextInAnotherCultureIsReadAndThatCultureIsTriedNextTime()
    {
        var fallback = new DateTime(2000, 1, 1);

        // In en-US the month comes first and 25 is no month, so the parse only succeeds once
        // another culture is tried.
        Assert.Equal(new DateTime(2023, 12, 25), SystemUtils.DateTimeParse("25.12.2023", fallback));
        Assert.NotNull(SystemUtils.current_culture);
        var failuresBefore = _install.LogLines("DateTime parse failed with error: ").Count;

        // Exactly one more failure is logged: one attempt fails, then the remembered culture reads
        // the text. A fresh search that met several unsuitable cultures would log more.
        Assert.Equal(new DateTime(2023, 12, 26), SystemUtils.DateTimeParse("26.12.2023", fallback));
        Assert.Equal(failuresBefore + 1, _install.LogLines("DateTime parse failed with error: ").Count);
    }

    [Fact]
    public void DateTextNoCultureReadsGivesTheDefault()
    {
        var fallback = new DateTime(2000, 1, 1);
        Assert.Equal(fallback, SystemUtils.DateTimeParse("the day after the race", fallback));
        // Without a fallback argument, unreadable text gives the current time of the host's clock,
        // not of the machine.
        Assert.Equal(Now, SystemUtils.DateTimeParse("no date at all"));
    }

    /// <summary>
    /// Chinese has its own code, but ChineseSimplified and ChineseTraditional give "en", the same
    /// answer as Unknown.
    /// </summary>
    public static TheoryData<SystemLanguage, string> Languages => new()
    {
        { SystemLanguage.Afrikaans, "af" }, { SystemLanguage.Arabic, "ar" }, { SystemLanguage.Basque, "eu" },
        { SystemLanguage.Belarusian, "be" }, { SystemLanguage.Bulgarian, "bg" }, { SystemLanguage.Catalan, "ca" },
        { SystemLanguage.Chinese, "zh" }, { SystemLanguage.Czech, "cs" }, { SystemLanguage.Danish, "da" },
        { SystemLanguage.Dutch, "nl" }, { SystemLanguage.English, "en" }, { SystemLanguage.Estonian, "et" },
        { SystemLanguage.Faroese, "fo" }, { SystemLanguage.Finnish, "fi" }, { SystemLanguage.French, "fr" },
        { SystemLanguage.German, "de" }, { SystemLanguage.Greek, "el" }, { SystemLanguage.Hebrew, "he" },
        { SystemLanguage.Hungarian, "hu" }, { SystemLanguage.Icelandic, "is" }, { SystemLanguage.Indonesian, "id" },
        { SystemLanguage.Italian, "it" }, { SystemLanguage.Japanese, "ja" }, { SystemLanguage.Korean, "ko" },
        { SystemLanguage.Latvian, "lv" }, { SystemLanguage.Lithuanian, "lt" }, { SystemLanguage.Norwegian, "no" },
        { SystemLanguage.Polish, "pl" }, { SystemLanguage.Portuguese, "pt" }, { SystemLanguage.Romanian, "ro" },
        { SystemLanguage.Russian, "ru" }, { SystemLanguage.SerboCroatian, "sr" }, { SystemLanguage.Slovak, "sk" },
        { SystemLanguage.Slovenian, "sl" }, { SystemLanguage.Spanish, "es" }, { SystemLanguage.Swedish, "sv" },
        { SystemLanguage.Thai, "th" }, { SystemLanguage.Turkish, "tr" }, { SystemLanguage.Ukrainian, "uk" },
        { SystemLanguage.Vietnamese, "vi" }, { SystemLanguage.ChineseSimplified, "en" },
        { SystemLanguage.ChineseTraditional, "en" }, { SystemLanguage.Unknown, "en" },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void DeviceLanguageBecomesItsTwoLetterCode(SystemLanguage language, string code)
    {
        _install.Engine.App.SystemLanguage = language;
        Assert.Equal(code, SystemUtils.GetSystemLanguageISOCode());
    }
}
