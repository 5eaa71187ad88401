/*
 * Checks how the privacy answers (age limit, user age, consent) decide when ads start, which
 * networks take part and what is saved. A test builds an AdsTestHost, whose optional hook can call
 * WaitForPrivacySettings before the ads start; only then are later answers accepted. The answers
 * go in through the setters, PrivacySettingsCollected closes them, and a few host frames let the
 * start go on. The state lives in the static AdServices and SavedData, so a test reads it while
 * its own host is alive.
 */
namespace Brivel.Tests.Ads;

[Collection(AdsCollection.Name)]
public sealed class AdPrivacyTests(AdsBackend backend)
{
    private const int Brivel = AdService.SERVICE_BRIVEL;
    private const int IronSource = AdService.SERVICE_IRONSOURCE;

    private static TestConfig Config() => new TestConfig().Ad("purchase_live", Brivel, AdData.TYPE_VIDEO).Ad("purchase_live", IronSource, AdData.TYPE_VIDEO);

    /// <summary>
    /// Passing false asks for the wait without the extra lock, so PrivacySettingsCollected alone is
    /// enough to let the ads start.
    /// </summary>
    private static void AskToWait(AdsTestHost _) => AdServices.WaitForPrivacySettings(false);

    [Fact]
    public void AnswersGivenWithoutAskingToWaitFirstChangeAndSaveNothing()
    {
        using var host = new AdsTestHost(backend, Config());

        AdServices.SetAgeOverKidsProtectionLimit(true);
        AdServices.SetDataCollectionConsent(true);
        AdServices.SetUserAge(12);
        AdServices.PrivacySettingsCollected();

        Assert.False(AdServices.age_over_kids_protection_limit);
        Assert.False(AdServices.consent_to_collect_data);
        // The age stays at its default of 1, not the 12 given above.
        Assert.Equal(1, AdServices.user_age);
        Assert.False(AdServices.is_privacy_settings_collected);
        Assert.DoesNotContain(new[] { "age_over_kids_protection_limit", "gave_consent_to_collect_data", "age_privacy", "privacy_settings_collected" }, SavedData.HasKey);
    }

    [Fact]
    public void AskingToWaitAfterTheAdsStartedIsRefused()
    {
        using var host = new AdsTestHost(backend, Config());

        // Without a hook the host has already brought the ads to STATE_ENABLED, so this request
        // comes too late and must leave the state and the lock untouched.
        AdServices.WaitForPrivacySettings(true);
        Assert.Single(host.LogLines("AdServices.WaitForPrivacySettings: Failed to initialize."));
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
        Assert.False(AdServices.is_privacy_init_locked);
    }

    [Fact]
    public void TheNetworksStartWithTheAnswersAndAChildlikeNetworkOnlyForAChild()
    {
        // Entry 0 of the network list belongs to IronSource. With allow_no_comp false it drops out
        // once the age answer is true, which leaves only the Brivel adapter.
        using var host = new AdsTestHost(backend, Config().Also(c => c.Networks[0]!["settings"]!["allow_no_comp"] = false), AskToWait);
        Assert.Equal(AdServices.STATE_WAITING_FOR_PRIVACY_SETTINGS, AdServices.state);
        Assert.Empty(AdServices.ad_services);

        AdServices.SetAgeOverKidsProtectionLimit(true);
        AdServices.SetDataCollectionConsent(true);
        AdServices.PrivacySettingsCollected();
        host.Frames(2);

        Assert.Equal([host.Adapter(Brivel)], AdServices.ad_services);
        // The age reads 1 because SetUserAge was not called, although the age limit was answered
        // with true.
        Assert.Single(host.LogLines("Initializing AdServices with age over True, age 1, data True"));
        Assert.Equal(1, SavedData.GetInt("privacy_settings_collected", 0));
        AdServices.ShowAd(AdLocation.KEYWORD_PURCHASE_LIVE, _ => { });
        Assert.Single(host.LogLines("AdServices.ShowAd, service: 17, no_comp: True, data: True"));
    }

    [Fact]
    public void ALockedStartWaitsForTheUnlockEvenWithTheAnswersIn()
    {
        using var host = new AdsTestHost(backend, Config(), _ => AdServices.WaitForPrivacySettings(true));

        AdServices.PrivacySettingsCollected();
        host.Frames(3);
        Assert.Equal(AdServices.STATE_WAITING_FOR_PRIVACY_SETTINGS, AdServices.state);

        // The answers are already in, so the lock is the only thing left holding the start back.
        AdServices.UnlockPrivacyInit();
        host.Frames(2);
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
    }

    [Fact]
    public void TheServersKidsSafeOverrideKeepsAChildInMemoryButSavesTheAnswer()
    {
        var config = Config().With("override_privacy_comp", true).With("override_age_settings", true).With("override_data_settings", true);
        using var host = new AdsTestHost(backend, config, AskToWait);

        AdServices.SetAgeOverKidsProtectionLimit(true);
        AdServices.SetUserAge(15);
        AdServices.SetDataCollectionConsent(true);
        AdServices.PrivacySettingsCollected();
        host.Frames(2);

        // The values in use stay at false, 1 and false, while the saved ones further down are the
        // player's own 1, 15 and 1.
        Assert.False(AdServices.age_over_kids_protection_limit);
        Assert.Equal(1, AdServices.user_age);
        Assert.False(AdServices.consent_to_collect_data);
        Assert.Equal(1, SavedData.GetInt("age_over_kids_protection_limit", -1));
        Assert.Equal(15, SavedData.GetInt("age_privacy", -1));
        Assert.Equal(1, SavedData.GetInt("gave_consent_to_collect_data", -1));
    }

    /// <summary>
    /// Saved data that pairs a child (0) with consent (1) contradicts itself. Consent in memory is
    /// false in both cases, but the saved 1 becomes 0 only if the host asked to wait; otherwise it
    /// stays 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void AChildNeverHasConsentAndTheCorrectedAnswerIsSavedWhenChangesAreAllowed(bool askToWait, int savedAfter)
    {
        var folder = Path.Combine(Path.GetTempPath(), "swimrace-ads-privacy-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // This host only seeds the folder. Its block ends before the next host opens the same
            // folder, so the second start reads the answers as a returning player's.
            using (var earlier = new AdsTestHost(backend, Config(), dataFolder: folder))
            {
                SavedData.SetInt("age_over_kids_protection_limit", 0);
                SavedData.SetInt("gave_consent_to_collect_data", 1);
                SavedData.SetInt("privacy_settings_collected", 1);
                earlier.Engine.Quit();
            }

            using var host = new AdsTestHost(backend, Config(), askToWait ? AskToWait : null, dataFolder: folder);

            // Even with the request to wait, the ads are enabled at once, since the saved data
            // already marks the settings as collected.
            Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
            Assert.False(AdServices.consent_to_collect_data);
            Assert.Equal(savedAfter, SavedData.GetInt("gave_consent_to_collect_data", -1));
        }
        finally
        {
            // The second host is disposed at the end of the try block, before this runs, so the
            // folder is no longer in use by it.
            Directory.Delete(folder, recursive: true);
        }
    }
}
