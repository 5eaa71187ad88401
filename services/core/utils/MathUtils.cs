using System.Globalization;
using System.Numerics;
using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Reads decimal numbers written with either a point or a comma as the separator, so that a value stored
/// on a device with one locale reads back the same on a device with another.
/// </summary>
public static class MathUtils
{
    private static Engine? _engine;

    /// <summary>
    /// The culture that last read a number with both separators after the device's own culture could not;
    /// tried second next time.
    /// </summary>
    public static CultureInfo? culture_info;

    /// <summary>
    /// Hands the utilities the engine whose log receives their parse failures.
    /// </summary>
    public static void Init(Engine _engine)
    {
        MathUtils._engine = _engine;
    }

    /// <summary>
    /// The number in <paramref name="_double_string"/>, or <paramref name="_default_val"/> when no culture reads it.
    /// </summary>
    public static double ParseDouble(string _double_string, double _default_val)
    {
        var parsed = Parse(_double_string, "ParseDouble parse failed with error: ",
            (text, culture, styles) => double.Parse(text, styles, culture), stopOnNaN: false);
        return parsed ?? _default_val;
    }

    /// <summary>
    /// The number in <paramref name="_float_string"/> as a 32-bit float, or <paramref name="_default_val"/> when
    /// no culture reads it or it reads as NaN.
    /// </summary>
    public static float ParseFloat(string _float_string, float _default_val)
    {
        var parsed = Parse(_float_string, "ParseFloat parse failed with error: ",
            (text, culture, styles) => float.Parse(text, styles, culture), stopOnNaN: true);
        return parsed is { } value && !float.IsNaN(value) ? value : _default_val;
    }

    /// <summary>
    /// Forgets the engine and the remembered culture so the next test starts as a new process would.
    /// </summary>
    internal static void ResetForTests()
    {
        _engine = null;
        culture_info = null;
    }

    // With only one kind of separator it can only be the decimal point; with both, the order tells which is
    // which, and only a culture that writes numbers that way can read it.
    private static T? Parse<T>(string text, string failurePrefix, Func<string, CultureInfo, NumberStyles, T> parse, bool stopOnNaN)
        where T : struct, IFloatingPoint<T>
    {
        if (text is null)
        {
            _engine?.Log.Warning(failurePrefix + "there is no text");
            return null;
        }

        if (!(text.Contains('.') && text.Contains(',')))
        {
            return TryParse(text.Replace(',', '.'), CultureInfo.InvariantCulture, NumberStyles.Any, failurePrefix, parse, out var single) ? single : null;
        }

        const NumberStyles DeviceStyles = NumberStyles.Float | NumberStyles.AllowThousands;
        if (TryParse(text, CultureInfo.CurrentCulture, DeviceStyles, failurePrefix, parse, out var value))
        {
            return value;
        }

        if (culture_info is not null && TryParse(text, culture_info, DeviceStyles, failurePrefix, parse, out value))
        {
            return value;
        }

        foreach (var culture in CultureInfo.GetCultures(CultureTypes.AllCultures))
        {
            if (TryParse(text, culture, DeviceStyles, failurePrefix, parse, out value))
            {
                // A NaN ends the search at once and is not worth remembering the culture for.
                if (!(stopOnNaN && T.IsNaN(value)))
                {
                    culture_info = culture;
                }

                return value;
            }
        }

        return null;
    }

    private static bool TryParse<T>(string text, CultureInfo culture, NumberStyles styles, string failurePrefix,
        Func<string, CultureInfo, NumberStyles, T> parse, out T value)
    {
        try
        {
            value = parse(text, culture, styles);
            return true;
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            _engine?.Log.Warning(failurePrefix + failure.Message);
            value = default!;
            return false;
        }
    }
}
