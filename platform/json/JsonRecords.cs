using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace SwimRace.Platform;

/// <summary>
/// Converts plain data records to and from JSON the way the game's saved texts and the studio's
/// configuration documents expect: public fields only, in declaration order, compact; a key the
/// text lacks leaves the field at its initial value and a key the record lacks is ignored.
/// </summary>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions RecordFormat = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFieldsOnly } },
    };

    /// <summary>
    /// The compact JSON text of <paramref name="record"/>.
    /// Throws <see cref="JsonRecordException"/> when a value cannot be written (a NaN float, a cycle).
    /// </summary>
    public static string ToJson<T>(T record)
    {
        try
        {
            return JsonSerializer.Serialize(record, RecordFormat);
        }
        catch (Exception failure) when (failure is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            throw new JsonRecordException($"Cannot write {typeof(T).Name} as JSON: {failure.Message}", failure);
        }
    }

    /// <summary>
    /// A new record of type <typeparamref name="T"/> filled from <paramref name="json"/>.
    /// Throws <see cref="JsonRecordException"/> when the text is not JSON, does not fit the record, or is null.
    /// </summary>
    public static T FromJson<T>(string json)
    {
        if (json is null)
        {
            throw new JsonRecordException($"Cannot read {typeof(T).Name} from JSON: there is no text");
        }

        T? record;
        try
        {
            record = JsonSerializer.Deserialize<T>(json, RecordFormat);
        }
        catch (Exception failure) when (failure is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            throw new JsonRecordException($"Cannot read {typeof(T).Name} from JSON: {failure.Message}", failure);
        }

        return record ?? throw new JsonRecordException($"Cannot read {typeof(T).Name} from JSON: the text holds null, not a record");
    }

    // Plain records carry their data in fields; a computed property must not add a member to saved texts.
    private static void KeepFieldsOnly(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        for (var index = typeInfo.Properties.Count - 1; index >= 0; index--)
        {
            if (typeInfo.Properties[index].AttributeProvider is not FieldInfo)
            {
                typeInfo.Properties.RemoveAt(index);
            }
        }
    }
}
