namespace SwimRace.Platform;

/// <summary>
/// A component that the animation system advances each frame while it is active and enabled.
/// </summary>
internal interface IAnimated
{
    /// <summary>
    /// True while the component's object is active and the component enabled.
    /// </summary>
    bool IsActiveAndEnabled { get; }

    /// <summary>
    /// Moves the component's clip on by <paramref name="seconds"/> of scaled game time and poses its nodes.
    /// </summary>
    void Advance(float seconds);
}
