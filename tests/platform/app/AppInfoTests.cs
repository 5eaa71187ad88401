/*
 * Covers three services of the app layer: mapping a culture to a SystemLanguage, providing the
 * persistent data folder, and passing on a request to quit.
 */
using System.Globalization;

namespace SwimRace.Platform.Tests;

public sealed class AppInfoTests
{
    /// <summary>
    /// The region decides only among the Chinese cases: CN gives simplified, TW and HK traditional,
    /// and plain zh the general value. Croatian maps to SerboCroatian, and a language without a
    /// match gives Unknown instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("de-AT", SystemLanguage.German)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("hr-HR", SystemLanguage.SerboCroatian)]
    [InlineData("he-IL", SystemLanguage.Hebrew)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("sw-KE", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void CultureMapsToTheLanguageServicesReport(string cultureName, SystemLanguage expected)
    {
        Assert.Equal(expected, CultureLanguage.ToSystemLanguage(CultureInfo.GetCultureInfo(cultureName)));
    }

    [Fact]
    public void PersistentDataFolderIsCreatedWhenFirstAskedFor()
    {
        using var folder = new TemporaryFolder();
        var dataPath = folder.File("profile/swimrace");
        var app = new AppInfo { PersistentDataPath = dataPath };

        // This check must come before the getter is read, because reading creates the folder,
        // including its missing parent "profile"; setting the path does not.
        Assert.False(Directory.Exists(dataPath));
        Assert.Equal(dataPath, app.PersistentDataPath);
        Assert.True(Directory.Exists(dataPath));
    }

    [Fact]
    public void QuitRaisesTheQuitRequest()
    {
        var app = new AppInfo();
        var requests = 0;
        app.QuitRequested += () => requests++;

        app.Quit();

        Assert.Equal(1, requests);
    }
}
