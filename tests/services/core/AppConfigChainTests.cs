/*
 * Breaks the configuration's sources in different combinations and checks which one AppConfig ends
 * up publishing. A test first prepares documents and faults with Serve and Break, then calls
 * Start, which initialises AppConfig and hooks its Update to every frame, and then runs frames
 * until the wanted state is reached. Break has to come before Start, because one of its faults
 * changes the addresses that Start reads. The server pair is shared by the whole class and reset
 * for each test, while each test gets its own install and files.
 */
using SwimRace.Backend;
using SwimRace.Platform;

namespace Brivel.Tests.Core;

/// <summary>
/// The configuration's sources in turn: primary server, secondary server, cached copy, shipped copy, and
/// the retry from the primary; against two real loopback servers.
/// </summary>
public sealed class AppConfigChainTests : IClassFixture<BackendPair>, IDisposable
{
    /// <summary>
    /// Thirty seconds at the host's 60 frames per second: 30 * 60 = 1800.
    /// </summary>
    private const int FramesPerTimeout = 1800;

    private readonly BackendPair _backends;
    private ServiceTestHost _install;

    public AppConfigChainTests(BackendPair backends)
    {
        _backends = backends;
        // The fixture outlives the single test, so faults, documents and recorded requests of the
        // test before have to go first.
        _backends.Reset();
        _install = new ServiceTestHost(backends.Settings());
    }

    public void Dispose() => _install.Dispose();

    private string CachedCopy => _install.PathOf(AppConfig.CONFIG_FILE_NAME_JSON);

    private string XmlCopy => _install.PathOf(AppConfig.CONFIG_FILE_NAME_XML);

    [Fact]
    public void DocumentFromThePrimaryIsPublishedAndCached()
    {
        Serve(_backends.PrimaryDocuments, ConfigDocuments.Titled("primary", "777"));

        Start();
        RunUntilLoaded();

        Assert.Equal("primary", AppConfig.info!.title);
        Assert.Equal("777", AppConfig.production_app_id);
        Assert.False(AppConfig.using_embeded_config);
        // The cached copy is the downloaded text unchanged, not a document written anew from the
        // parsed data.
        Assert.Equal(ConfigDocuments.Titled("primary", "777"), File.ReadAllText(CachedCopy));
        Assert.Contains("<production_app_id>777</production_app_id>", File.ReadAllText(XmlCopy));
        Assert.Single(_install.LogLines("Config loaded: com.brivel.swimrace.free"));
        Assert.Single(_install.LogLines("App config rewarded_ads_enabled: True"));
        Assert.Single(_install.LogLines("App config interstitial_ads_enabled: False"));
        // "127" is the first label of the loopback address, which names the server in the log
        // line.
        Assert.Single(_install.LogLines("AppConfig: config loaded from 127 after "));
        // A good answer from the primary ends the search, so the secondary is never asked.
        Assert.Empty(_backends.Secondary.Records(Endpoints.Config));
    }

    [Fact]
    public void SilentPrimaryTimesOutAfterThirtySecondsAndTheSecondaryGetsAFreshBudget()
    {
        _backends.Primary.Faults.Set(Endpoints.Config, new Fault { DelayMilliseconds = Fault.MaxDelayMilliseconds });
        Serve(_backends.SecondaryDocuments, ConfigDocuments.Titled("secondary"));
        Start();

        // Frames are run directly here. RunUntil would stand still while the answer is pending,
        // and the timeout counts only the time that frames bring. After 1799 frames the primary is
        // still being waited for; the next one moves on.
        _install.Host.Frames(FramesPerTimeout - 1);
        Assert.Equal(0, AppConfig.url_index);
        Assert.Equal(AppConfig.STATE_LOADING, AppConfig.state);

        _install.Host.Frames(1);
        Assert.Equal(1, AppConfig.url_index);
        // The clock starts again at 0, so the secondary gets its own thirty seconds and not the
        // rest of the primary's.
        Assert.Equal(0, AppConfig.load_time);
        Assert.Equal(0, AppConfig.app_config_fail_counter);

        RunUntilLoaded();
        Assert.Equal("secondary", AppConfig.info!.title);
        Assert.Single(_install.LogLines("Config failed to load"));
    }

    /// <summary>
    /// These names are the cases of the switch in Break; a name without a case there throws. They
    /// range from failed connections and error statuses to answers that arrive but cannot be used.
    /// </summary>
    public static TheoryData<string> PrimaryFaults =>
        ["refused", "reset", "status 500", "not found", "empty body", "html page", "truncated", "array", "wrong shape", "wrong value types", "5 MB",
        "empty object", "without settings"];

    [Theory]
    [MemberData(nameof(PrimaryFaults))]
    public void FailingPrimaryGivesWayToTheSecondary(string fault)
    {
        Break(_backends.Primary, _backends.PrimaryDocuments, fault);
        Serve(_backends.SecondaryDocuments, ConfigDocuments.Titled("secondary"));

        Start();
        RunUntilLoaded();

        Assert.Equal("secondary", AppConfig.info!.title);
        Assert.Equal(1, AppConfig.url_index);
        // One line means that only the primary failed; a second would point to trouble with the
        // secondary too.
        Assert.Single(_install.LogLines("Config failed to load"));
        // A bad answer is an expected event and must not surface as a logged exception.
        Assert.DoesNotContain(_install.Host.Messages, message => message.Type == LogType.Exception);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("wrong shape")]
    [InlineData("html page")]
    [InlineData("empty object")]
    [InlineData("without settings")]
    [InlineData("settings not an object")]
    public void BrokenDownloadNeverReplacesTheCachedCopy(string fault)
    {
        // Both copies are put in place before Start, as if an earlier run had left them. Both
        // servers then fail in the same way, so the cached copy is what gets published.
        File.WriteAllText(CachedCopy, ConfigDocuments.Titled("cached"));
        File.WriteAllText(XmlCopy, "earlier xml");
        Break(_backends.Primary, _backends.PrimaryDocuments, fault);
        Break(_backends.Secondary, _backends.SecondaryDocuments, fault);

        Start();
        // Waits for any end of the loading, so a failed state shows up at once in the assertion
        // below and not only after the deadline.
        RunUntil(() => AppConfig.state != AppConfig.STATE_LOADING);

        Assert.Equal(AppConfig.STATE_LOADED, AppConfig.state);
        Assert.Equal("cached", AppConfig.info!.title);
        Assert.Equal(ConfigDocuments.Titled("cached"), File.ReadAllText(CachedCopy));
        // This text is not XML at all, so finding it unchanged shows that publishing the cached
        // copy does not rewrite the file.
        Assert.Equal("earlier xml", File.ReadAllText(XmlCopy));
    }

    [Fact]
    public void CachedCopyServesWhenBothServersFailAndTheShippedCopyIsNotRead()
    {
        File.WriteAllText(CachedCopy, ConfigDocuments.Titled("cached"));
        // The shipped copy is made available on purpose: its absence from the log then shows that
        // the cached copy goes first, not that there was nothing to read.
        RegisterShippedCopy(ConfigDocuments.Titled("shipped"));
        Break(_backends.Primary, _backends.PrimaryDocuments, "status 500");
        Break(_backends.Secondary, _backends.SecondaryDocuments, "refused");

        Start();
        RunUntil(() => AppConfig.state != AppConfig.STATE_LOADING);

        Assert.Equal(AppConfig.STATE_LOADED, AppConfig.state);
        Assert.Equal("cached", AppConfig.info!.title);
        Assert.Equal("DE", AppConfig.info.country);
        Assert.False(AppConfig.using_embeded_config);
        Assert.Single(_install.LogLines("AppConfig: config loaded from cached after "));
        Assert.Empty(_install.LogLines("config loaded from embedded"));
    }

    [Fact]
    public void ShippedCopyServesWhenNothingElseDoes()
    {
        // Uses the document that ships with the app, so the test also fails if that document can
        // no longer be read.
        RegisterShippedCopy(File.ReadAllText(RepositoryFiles.PathOf("app/content/config/app_config.android.json")));
        Break(_backends.Primary, _backends.PrimaryDocuments, "reset");
        Break(_backends.Secondary, _backends.SecondaryDocuments, "not found");

        Start();
        RunUntil(() => AppConfig.state != AppConfig.STATE_LOADING);

        Assert.Equal(AppConfig.STATE_LOADED, AppConfig.state);
        Assert.Equal("XX", AppConfig.info!.country);
        Assert.True(AppConfig.using_embeded_config);
        Assert.Single(_install.LogLines("AppConfig: config loaded from embedded after "));
        // The shipped copy is published but not stored, so it can never pass for a downloaded one
        // in a later run.
        Assert.False(File.Exists(CachedCopy));
    }

    /// <summary>
    /// The rows are JSON cut off in the middle, a record without settings, and an empty object. The
    /// last two parse well, yet without settings they count as unreadable.
    /// </summary>
    [Theory]
    [InlineData("{\"info\":")]
    [InlineData("{\"info\":{\"title\":\"cached\"}}")]
    [InlineData("{}")]
    public void UnreadableCachedCopyIsSetAsideAndTheShippedCopyIsPublishedOnce(string cached)
    {
        File.WriteAllText(CachedCopy, cached);
        RegisterShippedCopy(ConfigDocuments.Titled("shipped"));
        Break(_backends.Primary, _backends.PrimaryDocuments, "status 500");
        Break(_backends.Secondary, _backends.SecondaryDocuments, "status 500");

        Start();
        RunUntil(() => AppConfig.state != AppConfig.STATE_LOADING);

        Assert.Equal(AppConfig.STATE_LOADED, AppConfig.state);
        Assert.Equal("shipped", AppConfig.info!.title);
        Assert.True(AppConfig.using_embeded_config);
        Assert.Single(_install.LogLines("Config loaded: "));
        Assert.Single(_install.LogLines("AppConfig: config loaded from embedded after "));
        Assert.Single(_install.LogLines("AppConfig: Failed to initialize AppConfig with error: "));
        // The bad copy is moved, not deleted: its text stays under the added ".broken" ending, and
        // the next attempt no longer finds it under the cache's name.
        Assert.False(File.Exists(CachedCopy));
        Assert.Equal(cached, File.ReadAllText(CachedCopy + ".broken"));
    }

    [Fact]
    public void WithNothingReadableTheBrokenCachedCopyIsReadOnlyOnceAcrossRetries()
    {
        // No shipped copy is registered, so every source fails and the state becomes failed.
        File.WriteAllText(CachedCopy, "{\"info\":");
        Break(_backends.Primary, _backends.PrimaryDocuments, "status 500");
        Break(_backends.Secondary, _backends.SecondaryDocuments, "status 500");
        Start();
        RunUntil(() => AppConfig.state == AppConfig.STATE_FAILED);

        _install.Host.Frames(FramesPerTimeout - 1);
        // The state is still failed from the first round, so the state alone would end the wait at
        // once. The count of two requests makes sure that the second round has begun, and the
        // state that it has ended.
        RunUntil(() => _backends.Primary.Records(Endpoints.Config).Count == 2 && AppConfig.state == AppConfig.STATE_FAILED);

        Assert.Equal(2, _backends.Primary.Records(Endpoints.Config).Count);
        // Two rounds but one parse error: the broken copy was set aside in the first, and the
        // second had nothing left to read.
        Assert.Single(_install.LogLines("AppConfig: Failed to initialize AppConfig with error: "));
        Assert.Equal(AppConfig.STATE_FAILED, AppConfig.state);
    }

    [Fact]
    public void TimesOutsideZeroToADayAreBroughtWithinItWithAWarning()
    {
        // The extra keys are inserted behind the first setting, which works only while the test
        // document contains exactly this text.
        Serve(_backends.PrimaryDocuments, ConfigDocuments.Titled("primary").Replace("\"ads_enabled\":true",
            "\"ads_enabled\":true,\"first_ad_delay\":-30,\"next_ad_delay\":90,\"forced_video_ad_interval\":1000000,\"brivel_ads_connection_timeout\":-1"));

        Start();
        RunUntilLoaded();

        var settings = AppConfig.settings!;
        // The upper bound is one day, 24 * 3600 = 86400 s. So -30 and -1 become 0, 1000000 becomes
        // 86400, and 90 lies within the range and stays.
        Assert.Equal((0, 90, 86400, 0), (settings.first_ad_delay, settings.next_ad_delay, settings.forced_video_ad_interval, settings.brivel_ads_connection_timeout));
        Assert.Single(_install.LogLines("first_ad_delay -30 is outside 0 to 86400 s; 0 is used"));
        Assert.Single(_install.LogLines("forced_video_ad_interval 1000000 is outside 0 to 86400 s; 86400 is used"));
        Assert.Single(_install.LogLines("brivel_ads_connection_timeout -1"));
        // A value within the range gives no warning.
        Assert.Empty(_install.LogLines("next_ad_delay"));
    }

    [Fact]
    public void WhenEverythingFailsThePrimaryIsAskedAgainThirtySecondsLater()
    {
        Break(_backends.Primary, _backends.PrimaryDocuments, "status 500");
        Break(_backends.Secondary, _backends.SecondaryDocuments, "status 500");
        Start();
        RunUntil(() => AppConfig.state == AppConfig.STATE_FAILED);
        // After a failed round the index is back at 0, so the retry begins with the primary.
        Assert.Equal(0, AppConfig.url_index);
        Assert.Single(_backends.Primary.Records(Endpoints.Config));

        // The server is repaired during the wait, so only the retry can find the good document.
        _backends.Primary.Faults.ClearAll();
        Serve(_backends.PrimaryDocuments, ConfigDocuments.Titled("primary"));
        // After 1799 frames nothing has been asked yet; the 1800th starts the new download.
        _install.Host.Frames(FramesPerTimeout - 1);
        Assert.Equal(AppConfig.STATE_FAILED, AppConfig.state);
        _install.Host.Frames(1);
        Assert.Equal(AppConfig.STATE_LOADING, AppConfig.state);

        RunUntilLoaded();
        Assert.Equal("primary", AppConfig.info!.title);
        Assert.Equal(2, _backends.Primary.Records(Endpoints.Config).Count);
    }

    /// <summary>
    /// Update is hooked in only after Init, so no frame reaches an AppConfig that has not been set
    /// up. The settings are read here, with any address that Break has replaced.
    /// </summary>
    private void Start()
    {
        SystemUtils.Init(_install.Engine);
        AppConfig.Init(_install.Engine, _install.Settings);
        _install.DriveEachFrame(AppConfig.Update);
    }

    private void RegisterShippedCopy(string text) =>
        _install.Engine.Resources.Register(AppConfig.CONFIG_FILE_NAME_ANDROID, new TextAsset(text));

    private void RunUntilLoaded()
    {
        RunUntil(() => AppConfig.state == AppConfig.STATE_LOADED);
        // RunUntil gives no sign when it runs out of time, so the state is checked once more to
        // make the test fail there.
        Assert.Equal(AppConfig.STATE_LOADED, AppConfig.state);
    }

    // Frames run only while no answer is on its way, so the configuration's own clock never races the network.
    private void RunUntil(Func<bool> condition)
    {
        // The limit is real time, not frame time, and keeps a test from hanging. When it passes,
        // the method simply returns, so callers have to assert the state they waited for.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            // A pending loader only lets real time pass. With no loader, or one that is done, the
            // pattern does not match and a frame runs.
            if (AppConfig.config_loader is { IsDone: false })
            {
                Thread.Sleep(2);
                continue;
            }

            // One frame at a time, so that the condition is checked after each and no frame runs
            // beyond it.
            _install.Host.Frames(1);
        }
    }

    /// <summary>
    /// Writes under the name that the configuration asks for, replacing any document served from
    /// that folder before.
    /// </summary>
    private static void Serve(string folder, string document) => File.WriteAllText(Path.Combine(folder, ConfigDocuments.DocumentName), document);

    /// <summary>
    /// Makes one server fail in the named way. Faults of the connection, status or body are set on
    /// the backend; the others are simply documents with bad content in its folder.
    /// </summary>
    private void Break(LocalBackend backend, string folder, string fault)
    {
        switch (fault)
        {
            case "refused":
                // Nothing listens on port 1 of the loopback address.
                var refused = "http://127.0.0.1:1/config/";
                // The server itself is left alone; the install's settings are replaced by a copy
                // with a dead address. This has no effect once Start has read them.
                _install.Settings = backend == _backends.Primary ? _install.Settings with { config_url_1 = refused } : _install.Settings with { config_url_2 = refused };
                break;
            case "reset":
                // A good document lies behind the fault. If it got through, its title "never seen"
                // would show up in the test's assertion.
                Serve(folder, ConfigDocuments.Titled("never seen"));
                backend.Faults.Set(Endpoints.Config, new Fault { Reset = true });
                break;
            case "status 500":
                Serve(folder, ConfigDocuments.Titled("never seen"));
                backend.Faults.Set(Endpoints.Config, new Fault { Status = 500 });
                break;
            case "not found":
                // Nothing is written, so the folder must hold no document for this server to
                // answer that it was not found.
                break;
            case "empty body":
                Serve(folder, string.Empty);
                break;
            case "html page":
                backend.Faults.Set(Endpoints.Config, new Fault { Body = BodyFault.NonJson });
                break;
            case "truncated":
                Serve(folder, ConfigDocuments.Titled("never seen"));
                backend.Faults.Set(Endpoints.Config, new Fault { Body = BodyFault.Truncated });
                break;
            case "array":
                // Valid JSON, but with an array at the top where an object is expected.
                Serve(folder, "[" + ConfigDocuments.Titled("never seen") + "]");
                break;
            case "wrong shape":
                // Here info is a string and ads an object, where a record and a list belong.
                Serve(folder, "{\"info\":\"com.brivel.swimrace.free\",\"ads\":{}}");
                break;
            case "empty object":
                Serve(folder, "{}");
                break;
            case "without settings":
                // Everything in it can be read; only the missing settings make it a failure.
                Serve(folder, "{\"info\":{\"bundle_id\":\"com.brivel.swimrace.free\",\"title\":\"never seen\"},\"ads\":[]}");
                break;
            case "settings not an object":
                // Settings becomes null and its former content moves under the key x, so the
                // document stays valid JSON. If the text searched for is not found, Replace
                // changes nothing and a good document is served.
                Serve(folder, ConfigDocuments.Titled("never seen").Replace("\"settings\":{\"ads_enabled\":true,", "\"settings\":null,\"x\":{\"ads_enabled\":true,"));
                break;
            case "wrong value types":
                // Text stands where a truth value and a number belong, and it must not be
                // converted quietly.
                Serve(folder, "{\"settings\":{\"ads_enabled\":\"yes\",\"first_ad_delay\":\"60\"}}");
                break;
            case "5 MB":
                // The title, 5 * 1024 * 1024 = 5242880 characters long, has no closing quote, so
                // the parser meets the error only after reading the whole text.
                Serve(folder, "{\"info\":{\"title\":\"" + new string('w', 5 * 1024 * 1024) + "}");
                break;
            default:
                // A misspelt fault name stops the test here; otherwise the server would stay as it
                // was and the test would check something else.
                throw new ArgumentException("unknown fault " + fault, nameof(fault));
        }
    }
}
