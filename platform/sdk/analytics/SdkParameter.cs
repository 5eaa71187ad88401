namespace SwimRace.Platform;

/// <summary>
/// One named value that goes with an analytics SDK event: a parameter, an attribute or a setting.
/// </summary>
/// <param name="Name">The parameter's name as the outside service knows it.</param>
/// <param name="Value">Its value; the outside services take every value as text.</param>
public readonly record struct SdkParameter(string Name, string Value);
