namespace Brivel;

/// <summary>
/// The build flags this build declares for the outside SDKs it carries, in one place: the integration tests compare
/// the flags each SDK needs with this list. A flag is added here when its SDK or mediated network joins the build.
/// </summary>
public static class BuildFlags
{
    /// <summary>
    /// A tester build: the dummy integration test runs against it.
    /// </summary>
    public const string GEN_DEBUG = "GEN_DEBUG";

    /// <summary>
    /// The analytics SDK of the measurement platform is built in.
    /// </summary>
    public const string GEN_FIREBASE_ANALYTICS = "GEN_FIREBASE_ANALYTICS";

    /// <summary>
    /// The attribution SDK is built in.
    /// </summary>
    public const string GEN_SINGULAR = "GEN_SINGULAR";

    /// <summary>
    /// The prefix of the flag of each network that the mediation's adapters bring in.
    /// </summary>
    public const string IRONSOURCE_MEDIATION_PREFIX = "GEN_IRONSOURCE_MEDIATION_";

    /// <summary>
    /// Every flag this build declares. The mediation carries seven of its networks; Pangle and Chartboost are not built in.
    /// </summary>
    public static IReadOnlyList<string> Declared { get; } =
    [
        GEN_DEBUG,
        GEN_FIREBASE_ANALYTICS,
        GEN_SINGULAR,
        IRONSOURCE_MEDIATION_PREFIX + "ADCOLONY",
        IRONSOURCE_MEDIATION_PREFIX + "ADMOB",
        IRONSOURCE_MEDIATION_PREFIX + "APPLOVIN",
        IRONSOURCE_MEDIATION_PREFIX + "ENGINEADS",
        IRONSOURCE_MEDIATION_PREFIX + "VUNGLE",
        IRONSOURCE_MEDIATION_PREFIX + "INMOBI",
        IRONSOURCE_MEDIATION_PREFIX + "FACEBOOK",
    ];

    /// <summary>
    /// The declared flags that <paramref name="_wanted"/> names, in declaration order.
    /// </summary>
    public static List<string> DeclaredOf(params string[] _wanted) => Declared.Where(_wanted.Contains).ToList();
}
