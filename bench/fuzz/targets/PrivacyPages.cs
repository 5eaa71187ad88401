namespace SwimRace.Bench.Fuzz;

/// <summary>
/// The publishers' privacy pages as the local backend serves them, fetched once from a backend of the run's own.
/// </summary>
internal static class PrivacyPages
{
    private static readonly string[] Paths = ["privacy_policy/embeded", "privacy_policy/embedded", "a/swimrace/?p=web&s=privacy-policy&f=1001&l=en", "privacy.html"];

    private static readonly Lazy<string[]> Pages = new(() =>
    {
        using var backend = LocalBackendProcess.Start("com.brivel.swimrace.free", "{}");
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        return Paths.Select(path => http.GetStringAsync(backend.BaseAddress + path).GetAwaiter().GetResult()).ToArray();
    });

    public static IReadOnlyList<string> Fetch() => Pages.Value;
}
