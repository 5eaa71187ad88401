using System.Globalization;
using System.Text;
using SwimRace.Platform;

namespace Brivel.Utils.Debug.Console;

/// <summary>
/// The service layer's tester commands of the debug console: "ads" lists the ad slots of the between-scenes and
/// movie-theater locations, "config" says where the configuration came from and how far it got.
/// </summary>
public static class ServiceCommands
{
    /// <summary>
    /// Adds the commands to the console's command line.
    /// </summary>
    public static void Register()
    {
        DebugConsole.AddCommand("ads", "Ad slots of the between-scenes and movie-theater locations", _ => Answer(AdsText()));
        DebugConsole.AddCommand("config", "Where the configuration came from and its state", _ => Answer(ConfigText()));
    }

    /// <summary>
    /// What "ads" answers.
    /// </summary>
    public static string AdsText()
    {
        var log = AdServices.GetAdsLog();
        return log.Length > 0 ? "Ads:\n" + log.TrimEnd('\n') : "Ads: no ad locations yet (ad services state " + AdServices.state.ToString(CultureInfo.InvariantCulture) + ")";
    }

    /// <summary>
    /// What "config" answers.
    /// </summary>
    public static string ConfigText()
    {
        var text = new StringBuilder("AppConfig state: ").Append(StateName(AppConfig.state))
            .Append(" (").Append(AppConfig.state.ToString(CultureInfo.InvariantCulture)).Append(')');
        text.Append("\nSource: ").Append(Source());
        if (AppConfig.info is { } info)
        {
            text.Append("\nBundle ID: ").Append(info.bundle_id).Append("\nUpdated: ").Append(info.updated_readable ?? info.updated);
        }
        text.Append("\nAccount: ").Append(AppConfig.account.ToString(CultureInfo.InvariantCulture))
            .Append("\nAds enabled: ").Append(AppConfig.settings?.ads_enabled == true ? "True" : "False");
        return text.ToString();
    }

    private static string Source()
    {
        if (AppConfig.state != AppConfig.STATE_LOADED) return "none yet";
        if (AppConfig.using_embeded_config) return "the copy shipped with the app";
        var urls = AppConfig.config_urls;
        return AppConfig.url_index >= 0 && AppConfig.url_index < urls.Count ? urls[AppConfig.url_index] : "the cached copy";
    }

    private static string StateName(int state) => state switch
    {
        AppConfig.STATE_LOADING => "loading",
        AppConfig.STATE_LOADED => "loaded",
        AppConfig.STATE_FAILED => "failed",
        AppConfig.STATE_DISABLED => "disabled",
        _ => "unknown",
    };

    /// <summary>
    /// Writes a command's answer into the Logs tab.
    /// </summary>
    public static void Answer(string _text) => DebugConsole.instance?.console?.content_logs?.AddLog(_text, (int)LogType.Log, -1);
}
