namespace SwimRace.Platform;

/// <summary>
/// A line of text placed in the world, such as a swimmer's name tag; it is drawn centred on its object and facing the
/// screen, growing smaller with distance like everything else in the world.
/// </summary>
public sealed class TextLabel : Component
{
    /// <summary>
    /// The text to show; lines are separated by '\n'.
    /// </summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>
    /// The colour of the letters.
    /// </summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// The height of one line in world units (before the object's scale).
    /// </summary>
    public float CharacterSize { get; set; } = 0.5f;

    internal override void OnActivationChanged() => Engine.Rendering.Track(this, IsActiveAndEnabled);

    private protected override void OnEnabledChanged() => Engine.Rendering.Track(this, IsActiveAndEnabled);

    internal override void OnDestroyedInternal() => Engine.Rendering.Track(this, false);
}
