/*
 * Turns the loaded configuration into the working set of ads: adapters in ad_services, configured
 * places in ad_locations and shared slots in unique_ads. ReadAppConfig drives it in a fixed order:
 * privacy overrides, priorities, adapters, locations, then the joining of slots to adapters.
 * CreateAdapters consults the privacy answers, and AttachSlots needs both lists filled, so the
 * steps can't be swapped. The run ends by setting state, enabled only if an adapter and a slot
 * that uses one both exist.
 */
using SwimRace.Platform;

namespace Brivel;

public static partial class AdServices
{
    /// <summary>
    /// The adapter word of each supported network id; the adapter is the class named after the word followed
    /// by "Wrapper". Ids without a row, and rows whose class this build lacks, are skipped.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> ADAPTER_NAMES = new Dictionary<int, string>
    {
        [AdService.SERVICE_CHARTBOOST] = "Chartboost",
        [AdService.SERVICE_SUPER_AWESOME] = "SuperAwesome",
        [AdService.SERVICE_KIDOZ] = "Kidoz",
        [AdService.SERVICE_AD_MOB] = "AdMob",
        [AdService.SERVICE_APP_LOVIN] = "ApplovinMax",
        [AdService.SERVICE_IRONSOURCE] = "IronSource",
        [AdService.SERVICE_ENGINE_ADS] = "EngineAds",
        [AdService.SERVICE_BRIVEL] = "Brivel",
        [AdService.SERVICE_STARTAPP] = "StartApp",
    };

    private const string ADAPTER_CLASS_SUFFIX = "Wrapper";

    /// <summary>
    /// Adapters registered in code, looked up before the name table: what a build that uses the test ads
    /// registers from <see cref="SetupTestAds"/>, and the adapters of tests.
    /// </summary>
    internal static readonly Dictionary<int, Func<AdService>> adapter_factories = new();

    /// <summary>
    /// The place where a build registers the test ads adapter; this game shows no test ads.
    /// </summary>
    public static void SetupTestAds()
    {
    }

    /// <summary>
    /// Builds the adapters, locations and slots from the loaded configuration, once the Facebook SDK is ready;
    /// retried every frame until then.
    /// </summary>
    public static void ReadAppConfig()
    {
        // Returning before any state changes is what makes a later retry possible.
        if (engine is null || !engine.AnalyticsSdks.Facebook.IsInitialized) return;

        engine.Log.Log("AdServices.ReadAppConfig");
        // Set even when ads turn out to be disabled below; from here on WaitForPrivacySettings
        // refuses.
        ad_services_initialized = true;
        // Must precede CreateAdapters, which picks networks by the age flag that the overrides may
        // reset.
        ApplyPrivacyOverrides();

        var settings = AppConfig.settings;
        if (settings is null || !settings.ads_enabled)
        {
            state = STATE_DISABLED;
            return;
        }

        ReadPriorities(settings);
        // In an editor no adapter is created, registered factories included, so slots without an
        // adapter already in the list are dropped and the state ends up disabled.
        if (!IsEditor(engine.App.Platform)) CreateAdapters();
        BuildLocations();
        AttachSlots();

        // Reached only with ads enabled; the early return above leaves these timers untouched. One
        // interval setting feeds both the location delay and the branch-end timeout.
        forced_ads_timeout = settings.first_ad_delay;
        next_ad_delay = settings.next_ad_delay;
        forced_location_delay = settings.forced_video_ad_interval;
        forced_location_branch_end_timeout = settings.forced_video_ad_interval;

        if (ad_services.Count > 0 && unique_ads.Count > 0)
        {
            engine.Log.Log("AdServices.ReadAppConfig 3");
            state = STATE_ENABLED;
        }
        else
        {
            state = STATE_DISABLED;
        }
    }

    private static void ReadPriorities(AppConfigSettings settings)
    {
        if (settings.ad_priorities is null) return;
        foreach (var priorities in settings.ad_priorities)
        {
            if (priorities?.type is null || priorities.ad_networks is null) continue;
            // If a type appears twice, the later row wins; types not mentioned keep what they had.
            ad_priorities[priorities.type] = priorities.ad_networks;
        }
    }

    private static void CreateAdapters()
    {
        if (AppConfig.ad_networks is null) return;
        foreach (var network in AppConfig.ad_networks)
        {
            if (network is null) continue;
            // A network without a settings block counts as enabled.
            if (network.settings is not null && !network.settings.enabled) continue;

            // A second row for a network already running updates its adapter instead of adding
            // another. If the first row failed, nothing was added, so the second row tries afresh.
            var service = ad_services.Find(existing => existing.service_id == network.ad_network_id);
            var created = service is null;
            if (created)
            {
                try
                {
                    service = CreateAdapter(network.ad_network_id);
                }
                catch (Exception failure)
                {
                    ReportFailedInit(network, failure.Message);
                    continue;
                }
                // An unknown id or missing class is skipped without an error report, unlike an
                // adapter that throws.
                if (service is null) continue;
            }
            // For a player over the limit a missing settings block fails this test too, because
            // null is not true. A new adapter is dropped before it gets data or starts; an
            // existing one keeps its earlier data.
            if (age_over_kids_protection_limit && network.settings?.allow_no_comp != true) continue;

            try
            {
                service!.SetData(network);
                // An adapter found in the list was already started by an earlier row, so it takes
                // the new data without a second Init.
                if (!created) continue;
                service.Init();
            }
            catch (Exception failure)
            {
                // A failed update leaves the adapter in the list; a failed start means it is never
                // added.
                if (created) ReportFailedInit(network, failure.Message);
                else engine?.Log.Error("Failed to update ad service ID: " + network.title + " with error: " + failure.Message);
                continue;
            }

            // A network that could not start (no app key, say) would only ever be asked to load and show in vain.
            if (service.state == AdService.STATE_DISABLED)
            {
                engine?.Log.Warning("Failed to add ad service ID: " + network.title + " with error: it did not start");
                continue;
            }
            ad_services.Add(service);
        }
    }

    private static AdService? CreateAdapter(int ad_network_id)
    {
        if (adapter_factories.TryGetValue(ad_network_id, out var factory)) return factory();
        if (!ADAPTER_NAMES.TryGetValue(ad_network_id, out var word)) return null;
        // The class is found by name, for example "Brivel.ChartboostWrapper", so renaming a class
        // or moving it to another namespace makes this lookup return null rather than break the
        // build.
        var type = typeof(AdServices).Assembly.GetType(typeof(AdServices).Namespace + "." + word + ADAPTER_CLASS_SUFFIX);
        // These checks guarantee that the creation and cast below fit: a concrete AdService with a
        // public parameterless constructor.
        if (type is null || type.IsAbstract || !typeof(AdService).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null) return null;
        return (AdService)Activator.CreateInstance(type)!;
    }

    private static void ReportFailedInit(AppConfigAdNetwork network, string message)
    {
        SkalderWrapper.LogError(SkalderWrapper.LOG_CATEGORY_ADS, SkalderWrapper.GetAdNetworkObjectByServiceID(network.ad_network_id),
            SkalderWrapper.LOG_TYPE_ADS_FAILED_INIT, message);
        engine?.Log.Error("Failed to add ad service ID: " + network.title + " with error: " + message);
    }

    private static void BuildLocations()
    {
        if (AppConfig.ads is null) return;
        foreach (var configured in AppConfig.ads)
        {
            if (configured?.ad is null) continue;
            if (string.IsNullOrEmpty(configured.keyword))
            {
                engine?.Log.Warning("AdServices.ReadAppConfig: an ad location without a keyword is skipped");
                continue;
            }
            foreach (var entry in configured.ad)
            {
                if (entry is null || !entry.enabled) continue;
                if (string.IsNullOrEmpty(entry.type))
                {
                    engine?.Log.Warning("AdServices.ReadAppConfig: an ad of location " + configured.keyword + " without a type is skipped");
                    continue;
                }

                var location = new AdLocation(new AdLocationKeyword(configured.keyword), configured.location_id, entry.campaign_id, entry.ad_id,
                    entry.fill_rate, entry.priority);
                ad_locations.Add(location);

                // Entries with equal network, key and type share one slot, so the same ad at
                // "start" and "between_scenes" gives two locations but one AdData. key_no_comp is
                // not compared; the first entry's value is used.
                var slot = unique_ads.Find(ad => ad.ad_network_id == entry.ad_network_id && ad.key == entry.key && ad.type == entry.type);
                if (slot is null)
                {
                    slot = new AdData(entry.ad_network_id, entry.key, entry.key_no_comp, entry.type, location);
                    unique_ads.Add(slot);
                }
                else
                {
                    slot.UpdateAdLocation(location);
                }
                location.ad = slot;
            }
        }
    }

    // A slot whose network has no adapter keeps its locations but is dropped from loading.
    private static void AttachSlots()
    {
        for (var i = 0; i < unique_ads.Count; i++)
        {
            var slot = unique_ads[i];
            var service = ad_services.Find(candidate => candidate.service_id == slot.ad_network_id);
            if (service is null)
            {
                // Stepping back keeps the next slot from being missed: after removing index 1, the
                // old index 2 sits at 1, and the loop returns to 1.
                unique_ads.RemoveAt(i--);
                continue;
            }
            slot.SetAdService(service);
            service.ads.Add(slot);
        }
    }

    private static bool IsEditor(RuntimePlatform platform) =>
        platform is RuntimePlatform.WindowsEditor or RuntimePlatform.OSXEditor or RuntimePlatform.LinuxEditor;
}
