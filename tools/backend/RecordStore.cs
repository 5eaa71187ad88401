using System.Globalization;
using Microsoft.Data.Sqlite;

namespace SwimRace.Backend;

/// <summary>
/// Keeps the records in SQLite, one connection guarded by a lock.
/// Every statement is parameterised; no value is ever spliced into SQL text.
/// </summary>
internal sealed class RecordStore : IDisposable
{
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fffffff'Z'";

    private readonly SqliteConnection _connection;
    private readonly object _gate = new();

    /// <summary>
    /// Opens the records in <paramref name="databasePath"/>, made with its folder when missing, or in memory for none;
    /// a file that cannot be opened or is no records database is a <see cref="RecordStoreException"/>.
    /// </summary>
    public RecordStore(string? databasePath)
    {
        string connectionString = databasePath is null
            // A private in-memory database that lives as long as this connection.
            ? new SqliteConnectionStringBuilder { DataSource = ":memory:" }.ToString()
            : FileConnection(databasePath);
        _connection = new SqliteConnection(connectionString);
        try
        {
            _connection.Open();
            using SqliteCommand create = _connection.CreateCommand();
            create.CommandText =
                """
                CREATE TABLE IF NOT EXISTS records (
                    id       INTEGER PRIMARY KEY AUTOINCREMENT,
                    time     TEXT NOT NULL,
                    endpoint TEXT NOT NULL,
                    method   TEXT NOT NULL,
                    path     TEXT NOT NULL,
                    query    TEXT NOT NULL,
                    body     TEXT NOT NULL
                );
                CREATE INDEX IF NOT EXISTS records_by_endpoint ON records (endpoint, id);
                """;
            create.ExecuteNonQuery();
        }
        catch (SqliteException failure)
        {
            _connection.Dispose();
            throw new RecordStoreException($"'{databasePath}' cannot be used as the records database: {failure.Message}", failure);
        }
    }

    private static string FileConnection(string databasePath)
    {
        string fullPath = Path.GetFullPath(databasePath);
        if (Directory.Exists(fullPath))
        {
            throw new RecordStoreException($"'{databasePath}' is a folder, not a database file");
        }
        try
        {
            string? folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new RecordStoreException($"the folder of '{databasePath}' cannot be made: {failure.Message}", failure);
        }
        return new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString();
    }

    /// <summary>
    /// Stores one request and returns it with its id.
    /// </summary>
    public Record Add(DateTime time, string endpoint, string method, string path, string query, string body)
    {
        lock (_gate)
        {
            using SqliteCommand insert = _connection.CreateCommand();
            insert.CommandText =
                """
                INSERT INTO records (time, endpoint, method, path, query, body)
                VALUES ($time, $endpoint, $method, $path, $query, $body)
                RETURNING id;
                """;
            insert.Parameters.AddWithValue("$time", time.ToString(TimeFormat, CultureInfo.InvariantCulture));
            insert.Parameters.AddWithValue("$endpoint", endpoint);
            insert.Parameters.AddWithValue("$method", method);
            insert.Parameters.AddWithValue("$path", path);
            insert.Parameters.AddWithValue("$query", query);
            insert.Parameters.AddWithValue("$body", body);
            long id = Convert.ToInt64(insert.ExecuteScalar(), CultureInfo.InvariantCulture);
            return new Record(id, time, endpoint, method, path, query, body);
        }
    }

    /// <summary>
    /// Records with an id above <paramref name="sinceId"/>, of one endpoint or all, oldest first.
    /// </summary>
    public IReadOnlyList<Record> List(string? endpoint, long sinceId) =>
        Query(endpoint, sinceId, newestFirst: false, limit: -1);

    /// <summary>
    /// The latest <paramref name="limit"/> records, newest first.
    /// </summary>
    public IReadOnlyList<Record> Latest(int limit) =>
        Query(endpoint: null, sinceId: 0, newestFirst: true, limit: limit);

    /// <summary>
    /// Forgets every record; ids keep increasing.
    /// </summary>
    public void Clear()
    {
        lock (_gate)
        {
            using SqliteCommand delete = _connection.CreateCommand();
            delete.CommandText = "DELETE FROM records;";
            delete.ExecuteNonQuery();
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _connection.Dispose();
        }
    }

    private List<Record> Query(string? endpoint, long sinceId, bool newestFirst, int limit)
    {
        lock (_gate)
        {
            using SqliteCommand select = _connection.CreateCommand();
            // Only the fixed ORDER BY keyword varies; values are parameters.
            select.CommandText =
                "SELECT id, time, endpoint, method, path, query, body FROM records " +
                "WHERE id > $since AND ($endpoint IS NULL OR endpoint = $endpoint) " +
                (newestFirst ? "ORDER BY id DESC " : "ORDER BY id ASC ") +
                "LIMIT $limit;";
            select.Parameters.AddWithValue("$since", sinceId);
            select.Parameters.AddWithValue("$endpoint", (object?)endpoint ?? DBNull.Value);
            select.Parameters.AddWithValue("$limit", limit);
            using SqliteDataReader reader = select.ExecuteReader();
            var records = new List<Record>();
            while (reader.Read())
            {
                DateTime time = DateTime.ParseExact(
                    reader.GetString(1), TimeFormat, CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
                records.Add(new Record(
                    reader.GetInt64(0), time, reader.GetString(2), reader.GetString(3),
                    reader.GetString(4), reader.GetString(5), reader.GetString(6)));
            }
            return records;
        }
    }
}
