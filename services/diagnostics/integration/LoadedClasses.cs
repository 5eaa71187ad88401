namespace Brivel;

/// <summary>
/// Finds classes by their full names in the code loaded into the process, as the integration tests check which
/// SDKs a build carries.
/// </summary>
public static class LoadedClasses
{
    /// <summary>
    /// The class of that full name in any loaded assembly, or null.
    /// </summary>
    public static Type? Find(string _full_name)
    {
        if (string.IsNullOrEmpty(_full_name)) return null;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic) continue;
            var type = assembly.GetType(_full_name, throwOnError: false, ignoreCase: false);
            if (type is not null) return type;
        }
        return null;
    }

    /// <summary>
    /// Whether a class of that full name is loaded.
    /// </summary>
    public static bool Exists(string _full_name) => Find(_full_name) is not null;
}
