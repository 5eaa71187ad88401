using System.Text.Json;
using System.Text.Json.Serialization;

namespace SwimRace.Backend;

/// <summary>
/// The JSON shape of everything the backend reads or writes about itself: snake_case names,
/// enums as snake_case text, and unknown members refused so a mistyped fault setting is not ignored.
/// </summary>
internal static class JsonFormat
{
    public static JsonSerializerOptions Options { get; } = new(JsonSerializerDefaults.Web)
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        DictionaryKeyPolicy = null,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.SnakeCaseLower, allowIntegerValues: false) },
    };
}
