/*
 * Checks key masking: null or empty text gives "(empty)", one to seven characters give only stars,
 * and from eight the last four show.
 */
namespace SwimRace.Platform.Tests;

public sealed class KeyMaskTests
{
    [Theory]
    [InlineData(null, "(empty)")]
    [InlineData("", "(empty)")]
    [InlineData("abc", "****")]
    [InlineData("1234567", "****")]
    [InlineData("12345678", "****5678")]
    [InlineData("swimrace_local_app_key", "****_key")]
    public void AKeyShowsItsLastFourCharactersOnlyAndAShortOneNone(string? key, string shown) =>
        Assert.Equal(shown, KeyMask.LastFour(key));
}
