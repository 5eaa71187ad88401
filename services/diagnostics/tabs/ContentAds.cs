using SwimRace.Platform;

namespace Brivel.Utils.Debug.Console;

/// <summary>
/// The console's Ads tab: how far the configuration and the ad manager have got, the privacy flags, the last
/// completed ad, and one row per ad slot with a button that shows the slot's ad.
/// </summary>
public sealed class ContentAds : Behaviour
{
    /// <summary>
    /// The loading line while the configuration loads.
    /// </summary>
    public const string LOADING_CONFIG = "Loading AppConfig...";

    /// <summary>
    /// The loading line while the ad manager starts.
    /// </summary>
    public const string LOADING_AD_SERVICES = "Loading ad services";

    /// <summary>
    /// The loading line when the ad manager is off for the run.
    /// </summary>
    public const string AD_SERVICES_DISABLED = "Ad services are disabled.";

    /// <summary>
    /// The loading line when no configuration could be loaded.
    /// </summary>
    public const string CONFIG_FAILED = "Failed to load AppConfig.";

    /// <summary>
    /// The loading line when the configuration is switched off.
    /// </summary>
    public const string CONFIG_DISABLED = "AppConfig is disabled.";

    /// <summary>
    /// The rectangle the lines and rows are stacked in.
    /// </summary>
    public UIRect? scroll_panel;

    /// <summary>
    /// Makes the loading line under the panel.
    /// </summary>
    public Func<Transform, UIText>? loading_template;

    /// <summary>
    /// Makes one ad-slot row under the panel.
    /// </summary>
    public Func<Transform, AdServiceData>? row_template;

    /// <summary>
    /// The loading line, while it is there.
    /// </summary>
    public UIText? loading;

    /// <summary>
    /// The last completed ad.
    /// </summary>
    public UIText? last_ad_info;

    /// <summary>
    /// The privacy flags.
    /// </summary>
    public UIText? consent_age_info;

    /// <summary>
    /// One row per ad slot, in the manager's order.
    /// </summary>
    public readonly List<AdServiceData> ad_service_data = new();

    /// <summary>
    /// The rows are not made yet.
    /// </summary>
    public bool waiting_for_app_config = true;

    /// <summary>
    /// Places the loading line.
    /// </summary>
    public void PlaceLoadingLine()
    {
        if (loading is null && loading_template is not null && scroll_panel is not null) loading = loading_template(scroll_panel.Transform);
    }

    /// <summary>
    /// Rewrites the privacy flags from the ad manager.
    /// </summary>
    public void UpdateInfo()
    {
        if (consent_age_info is null) return;
        consent_age_info.Text = "Age over kids protection limit: " + Bool(AdServices.age_over_kids_protection_limit) + "\n"
            + "Consent to collect data: " + Bool(AdServices.consent_to_collect_data);
    }

    /// <summary>
    /// Refreshes the privacy flags of the live console's Ads tab, when there is one.
    /// </summary>
    public static void RefreshLiveTab() => DebugConsole.instance?.console?.content_ads?.UpdateInfo();

    /// <summary>
    /// The loading line and the privacy flags at once, so that the tab reads right when first shown.
    /// </summary>
    protected override void OnCreate()
    {
        PlaceLoadingLine();
        UpdateInfo();
    }

    /// <summary>
    /// Follows the configuration and the ad manager until the rows can be made.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!waiting_for_app_config) return;
        PlaceLoadingLine();
        switch (AppConfig.state)
        {
            case AppConfig.STATE_LOADING:
                SetLoading(LOADING_CONFIG);
                break;
            case AppConfig.STATE_LOADED when AdServices.state == AdServices.STATE_ENABLED:
                MakeRows();
                break;
            case AppConfig.STATE_LOADED when AdServices.state == AdServices.STATE_DISABLED:
                SetLoading(AD_SERVICES_DISABLED);
                break;
            case AppConfig.STATE_LOADED:
                SetLoading(LOADING_AD_SERVICES);
                break;
            case AppConfig.STATE_FAILED:
                SetLoading(CONFIG_FAILED);
                break;
            case AppConfig.STATE_DISABLED:
                SetLoading(CONFIG_DISABLED);
                break;
        }
    }

    private void MakeRows()
    {
        if (loading is not null)
        {
            Engine.DestroyNow(loading.SceneObject);
            loading = null;
        }
        UpdateInfo();
        if (row_template is not null && scroll_panel is not null)
        {
            foreach (var ad in AdServices.unique_ads)
            {
                var row = row_template(scroll_panel.Transform);
                row.ad_data = ad;
                row.Refresh();
                ad_service_data.Add(row);
            }
        }
        waiting_for_app_config = false;
    }

    private void SetLoading(string text)
    {
        if (loading is not null) loading.Text = text;
    }

    private static string Bool(bool value) => value ? "True" : "False";
}
