/*
 * Checks the conversion of records to and from JSON text, using small nested record types whose
 * public fields carry initial values. Writing is compared as exact text, so field order and
 * spacing matter. Reading is checked for values that survive, for gaps filled by the initial
 * values, and for bad input ending in one exception type.
 */
namespace SwimRace.Platform.Tests;

public sealed class JsonRecordsTests
{
    [Fact]
    public void NewInventoryIsWrittenCompactInFieldOrder()
    {
        // The lone 0 in acquiredSkins comes from the field's initial value; the empty lists are
        // still written, as [] and not left out.
        Assert.Equal(
            "{\"acquiredBuildings\":[],\"acquiredSkins\":[0],\"lockedSkins\":[]}",
            JsonRecords.ToJson(new Inventory()));
    }

    [Fact]
    public void OnlyPublicFieldsAreWrittenInDeclarationOrder()
    {
        var record = new OrderedRecord { zeta = 1, alpha = "a", middle = 2.5f };

        // Neither the private _cached nor the Computed property may appear, and zeta stays ahead
        // of alpha, so the names are not sorted.
        Assert.Equal("{\"zeta\":1,\"alpha\":\"a\",\"middle\":2.5}", JsonRecords.ToJson(record));
    }

    [Fact]
    public void NestedRecordsAndListsRoundTrip()
    {
        var inventory = new Inventory
        {
            acquiredBuildings =
            [
                new Building { cost = [100, 250, 400], buildingType = "House", level = 1 },
                new Building { cost = [0], buildingType = "Yacht", level = 3 },
            ],
            acquiredSkins = [0, 4, 7],
            lockedSkins = [9],
        };

        var json = JsonRecords.ToJson(inventory);
        var read = JsonRecords.FromJson<Inventory>(json);

        // The record classes define no equality, so comparing objects would compare references.
        // Writing the read copy again and comparing text covers the whole tree.
        Assert.Equal(json, JsonRecords.ToJson(read));
        Assert.Equal("Yacht", read.acquiredBuildings[1].buildingType);
        Assert.Equal([100, 250, 400], read.acquiredBuildings[0].cost);
    }

    [Fact]
    public void MissingKeysKeepInitialValuesAndUnknownKeysAreIgnored()
    {
        // Unknown keys appear here as an object, as an array and inside a known nested record, so
        // skipping has to step over whole values at different depths.
        const string json = """
            {
              "enabled": true,
              "future_setting": {"deep": [1, {"x": null}]},
              "key1": "app-key",
              "nested": {"unknown": 5},
              "list_of_unknown": [1, 2]
            }
            """;

        var read = JsonRecords.FromJson<NetworkSettings>(json);

        Assert.True(read.enabled);
        Assert.Equal("app-key", read.key1);
        Assert.Equal(-1, read.max_banner_attempts);
        Assert.Equal(1.0, read.track_amount);
        Assert.Equal(string.Empty, read.key2);
        // The nested object is present but holds just an unknown key, so value must keep its
        // initial 7 and not fall to 0.
        Assert.Equal(7, read.nested.value);
        Assert.Empty(read.tags);
    }

    [Fact]
    public void SpacePaddingAfterTheObjectIsAccepted()
    {
        // A newline and 1000 spaces follow the closing brace; the reader must not take them for a
        // second value or for broken text.
        var padded = "{\"key1\":\"k\"}\n" + new string(' ', 1000);

        Assert.Equal("k", JsonRecords.FromJson<NetworkSettings>(padded).key1);
    }

    [Fact]
    public void FloatsRoundTripExactly()
    {
        var record = new OrderedRecord { middle = 1f / 3f };

        // One third has no finite decimal form, so exact equality holds only if enough digits are
        // written to find the same float again.
        Assert.Equal(record.middle, JsonRecords.FromJson<OrderedRecord>(JsonRecords.ToJson(record)).middle);
    }

    /// <summary>
    /// The cases cover empty text, text that is not JSON, a cut-off object, valid JSON of the wrong
    /// kind (null and an array), and a string where an int field is expected.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"key1\":")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"max_banner_attempts\":\"many\"}")]
    public void TextThatIsNotTheRecordThrowsOneClearException(string json)
    {
        var failure = Assert.Throws<JsonRecordException>(() => JsonRecords.FromJson<NetworkSettings>(json));

        // The message has to name the requested record type, so a log reader can tell which record
        // failed to load.
        Assert.Contains(nameof(NetworkSettings), failure.Message);
    }

    [Fact]
    public void ValueThatJsonCannotHoldThrowsTheSameException()
    {
        // JSON numbers have no form for NaN, so writing must fail with the same exception type
        // that reading uses.
        Assert.Throws<JsonRecordException>(() => JsonRecords.ToJson(new OrderedRecord { middle = float.NaN }));
    }

    public sealed class Inventory
    {
        public List<Building> acquiredBuildings = [];
        public List<int> acquiredSkins = [0];
        public List<int> lockedSkins = [];
    }

    public sealed class Building
    {
        public int[] cost = [];
        public string buildingType = string.Empty;
        public int level;
    }

    public sealed class OrderedRecord
    {
        public int zeta;
        public string alpha = string.Empty;
        public float middle;
        /// <summary>
        /// Starts at 3 and feeds Computed, so an accidental write of either member would show up in
        /// the exact text comparison.
        /// </summary>
        private int _cached = 3;

        public int Computed => zeta + _cached;
    }

    /// <summary>
    /// Several initial values differ from the type defaults (-1, 1.0 and the nested 7), which lets
    /// a test tell a kept initial value from a zeroed field.
    /// </summary>
    public sealed class NetworkSettings
    {
        public bool enabled;
        public string key1 = string.Empty;
        public string key2 = string.Empty;
        public int max_banner_attempts = -1;
        public double track_amount = 1.0;
        public Nested nested = new();
        public List<string> tags = [];
    }

    public sealed class Nested
    {
        public int value = 7;
    }
}
