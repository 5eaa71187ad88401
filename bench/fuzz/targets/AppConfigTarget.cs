using System.Text;
using System.Xml.Linq;
using Brivel;
using SwimRace.App;
using SwimRace.Platform;

namespace SwimRace.Bench.Fuzz;

/// <summary>
/// The remote configuration document, down every road a text takes into the game, in the order a download takes
/// it: kept as the cached copies (only what reads replaces them), published (read, or refused with the reason
/// logged, after which the fallback chain reads the cached JSON copy and the embedded one), and turned into the
/// XML copy of its production id, which must stay well-formed XML carrying that id. The configuration is
/// process-wide, so inputs run on one thread.
/// </summary>
internal sealed class AppConfigTarget : FuzzTarget
{
    private readonly string _folder = Directory.CreateTempSubdirectory("swimrace-fuzz-config-").FullName;
    private readonly Engine _engine;
    private readonly List<string> _complaints = [];

    public AppConfigTarget()
    {
        _engine = FuzzEngine.Create(_folder);
        _engine.Log.MessageLogged += message =>
        {
            if (message.Type != LogType.Log) _complaints.Add(message.Message);
        };
        // Nothing answers on the discard port, so the first download fails and no server is ever asked.
        AppConfig.Init(_engine, new BuildSettings { config_url_1 = "http://127.0.0.1:9/config/", config_url_2 = "http://127.0.0.1:9/config/" });
    }

    public override string Name => "app_config";

    public override IReadOnlyList<byte[]> Seeds { get; } =
        [File.ReadAllBytes(Path.Combine(GameContent.Folder, "config", "app_config.android.json")), """{"info":{"bundle_id":"com.ostrel.swimrace","production_app_id":"7"},"settings":{}}"""u8.ToArray()];

    public override bool Parallel => false;

    public override FuzzOutcome Run(byte[] input)
    {
        var text = Encoding.UTF8.GetString(input);
        _complaints.Clear();
        // As the last server's answer: a failure goes on to the cached and embedded copies, never to a server.
        AppConfig.app_config_fail_counter = 0;
        AppConfig.url_index = AppConfig.config_urls.Count - 1;
        AppConfig.WriteConfigToFile(text);
        var published = AppConfig.InitData(text);
        var xml = AppConfig.GenerateAppConfigXML(text);
        if (xml.Length > 0)
        {
            var id = XDocument.Parse(xml).Root?.Element("settings")?.Element("production_app_id")?.Value;
            if (id is null) throw new InvalidDataException("the XML copy lost its production id: " + xml);
        }
        return published ? FuzzOutcome.Read : FuzzOutcome.Refused(string.Join(" | ", _complaints));
    }

    public override void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
