namespace SwimRace.Platform;

/// A component that the animation system advances each frame while it is active and enabled.
internal interface IAnimated
{
    /// True while the component's object is active and the component enabled.
    bool IsActiveAndEnabled { get; }

    /// Moves the component's clip on by <paramref name="seconds"/> of scaled game time and poses its nodes.
    void Advance(float seconds);
}
