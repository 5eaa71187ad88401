using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace SwimRace.Backend;

/// <summary>
/// A running stand-in for the studio's servers, listening on 127.0.0.1 only.
/// Tests start it in process (port 0 picks a free port); the command line starts it on a fixed port.
/// </summary>
public sealed class LocalBackend : IAsyncDisposable
{
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(20);

    private readonly WebApplication _app;
    private readonly RecordStore _store;
    private readonly CancellationTokenSource _stopping;
    private int _disposed;

    private LocalBackend(WebApplication app, RecordStore store, CancellationTokenSource stopping, FaultSwitch faults, int port)
    {
        _app = app;
        _store = store;
        _stopping = stopping;
        Faults = faults;
        Port = port;
        BaseAddress = new Uri($"http://127.0.0.1:{port}/");
    }

    /// <summary>
    /// The loopback port the backend listens on.
    /// </summary>
    public int Port { get; }

    /// <summary>
    /// "http://127.0.0.1:{port}/"; the game's settings are this plus "config/", "collect", "log", "tracker", "sdk/".
    /// </summary>
    public Uri BaseAddress { get; }

    /// <summary>
    /// The per-endpoint faults; changes take effect on the next request.
    /// </summary>
    public FaultSwitch Faults { get; }

    /// <summary>
    /// Starts listening and returns once requests are accepted.
    /// Throws <see cref="IOException"/> when the port is taken and <see cref="RecordStoreException"/> when the
    /// records file cannot be used.
    /// </summary>
    public static async Task<LocalBackend> StartAsync(BackendOptions options, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.Port is < 0 or > IPEndPoint.MaxPort)
        {
            throw new ArgumentOutOfRangeException(nameof(options), "port must be between 0 and 65535");
        }

        var store = new RecordStore(options.DatabasePath);
        var stopping = new CancellationTokenSource();
        var faults = new FaultSwitch();
        WebApplication? app = null;
        try
        {
            WebApplicationBuilder builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
            {
                Args = [],
                ApplicationName = "swimrace-backend",
                ContentRootPath = AppContext.BaseDirectory,
                EnvironmentName = Environments.Production,
            });
            builder.Logging.ClearProviders();
            builder.WebHost.ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Listen(IPAddress.Loopback, options.Port);
            });
            builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = StopTimeout);
            builder.Services.AddSingleton<IHostLifetime, PassiveLifetime>();

            app = builder.Build();
            new RequestHandlers(store, faults, new ConfigFolder(options.ConfigDirectory), options.OnRecord, stopping.Token).Map(app);
            await app.StartAsync(cancellationToken);

            int port = BoundPort(app);
            return new LocalBackend(app, store, stopping, faults, port);
        }
        catch
        {
            if (app is not null)
            {
                await app.DisposeAsync();
            }
            stopping.Dispose();
            store.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Records of one endpoint (or all) with an id above <paramref name="sinceId"/>, oldest first.
    /// </summary>
    public IReadOnlyList<Record> Records(string? endpoint = null, long sinceId = 0)
    {
        if (endpoint is not null && !Endpoints.IsKnown(endpoint))
        {
            throw new ArgumentException($"unknown endpoint '{endpoint}'", nameof(endpoint));
        }
        return _store.List(endpoint, sinceId);
    }

    /// <summary>
    /// Waits until at least <paramref name="count"/> matching records exist or the time is up,
    /// and returns the matching records either way (for requests the caller did not await).
    /// </summary>
    public async Task<IReadOnlyList<Record>> WaitForRecordsAsync(string? endpoint, int count, TimeSpan timeout, long sinceId = 0)
    {
        DateTime deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            IReadOnlyList<Record> records = Records(endpoint, sinceId);
            if (records.Count >= count || DateTime.UtcNow >= deadline)
            {
                return records;
            }
            await Task.Delay(PollInterval);
        }
    }

    /// <summary>
    /// Forgets every record (ids keep increasing).
    /// </summary>
    public void ClearRecords() => _store.Clear();

    /// <summary>
    /// Stops listening (cutting short any delayed answer) and closes the database.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
        {
            return;
        }
        await _stopping.CancelAsync();
        using (var timeout = new CancellationTokenSource(StopTimeout))
        {
            try
            {
                await _app.StopAsync(timeout.Token);
            }
            catch (OperationCanceledException)
            {
                // Connections still open after the timeout are dropped by disposal below.
            }
        }
        await _app.DisposeAsync();
        _stopping.Dispose();
        _store.Dispose();
    }

    private static int BoundPort(WebApplication app)
    {
        ICollection<string> addresses = app.Services.GetRequiredService<IServer>().Features
            .Get<IServerAddressesFeature>()!.Addresses;
        string address = addresses.Single();
        return new Uri(address).Port;
    }
}
