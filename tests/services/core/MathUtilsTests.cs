/*
 * Checks how MathUtils reads numbers whose decimal separator may be a point or a comma. The
 * constructor initialises MathUtils with the test engine and fixes the current culture to en-US,
 * so results do not depend on the machine; Dispose puts the old culture back.
 */
using System.Globalization;

namespace Brivel.Tests.Core;

/// <summary>
/// Numbers written with a point or a comma read the same on every device.
/// </summary>
public sealed class MathUtilsTests : IDisposable
{
    private readonly ServiceTestHost _install = new();
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public MathUtilsTests()
    {
        MathUtils.Init(_install.Engine);
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _install.Dispose();
    }

    /// <summary>
    /// The default is 7, so a result of 7 means the text was not read as a number. A lone separator
    /// never groups thousands: "1,000" gives 1, not 1000.
    /// </summary>
    [Theory]
    [InlineData("1,5", 1.5)]
    [InlineData("1.5", 1.5)]
    [InlineData("1.000", 1.0)]
    [InlineData("1,000", 1.0)]
    [InlineData(" -2,25 ", -2.25)]
    [InlineData("1e3", 1000.0)]
    [InlineData("(4)", -4.0)]
    [InlineData("the shark", 7.0)]
    [InlineData("", 7.0)]
    public void OneSeparatorIsAlwaysTheDecimalPoint(string text, double value) =>
        Assert.Equal(value, MathUtils.ParseDouble(text, 7.0));

    [Fact]
    public void BothSeparatorsAreReadByTheFirstCultureThatWritesNumbersThatWay()
    {
        Assert.Equal(1234.5, MathUtils.ParseDouble("1.234,5", 0));
        Assert.Equal(",", MathUtils.culture_info!.NumberFormat.NumberDecimalSeparator);
        var failuresBefore = _install.LogLines("ParseDouble parse failed with error: ").Count;

        Assert.Equal(9876.25, MathUtils.ParseDouble("9.876,25", 0));
        // The second number may add just one failed attempt, which leaves no room for another long
        // search through cultures.
        Assert.Equal(failuresBefore + 1, _install.LogLines("ParseDouble parse failed with error: ").Count);
    }

    [Fact]
    public void BothSeparatorsInTheDeviceOwnOrderNeedNoOtherCulture()
    {
        Assert.Equal(1234.5, MathUtils.ParseDouble("1,234.5", 0));
        Assert.Null(MathUtils.culture_info);
        Assert.Empty(_install.LogLines("parse failed"));
    }

    [Fact]
    public void NaNIsANumberForDoublesButTheDefaultForFloats()
    {
        Assert.True(double.IsNaN(MathUtils.ParseDouble("NaN", 3)));
        Assert.Equal(3f, MathUtils.ParseFloat("NaN", 3f));
        Assert.Equal(1.5f, MathUtils.ParseFloat("1,5", 3f));
        Assert.Equal(3f, MathUtils.ParseFloat("a fish", 3f));
        // Two of the float calls above fall back to 3, but only one of them is logged as a failed
        // parse.
        Assert.Single(_install.LogLines("ParseFloat parse failed with error: "));
    }
}
