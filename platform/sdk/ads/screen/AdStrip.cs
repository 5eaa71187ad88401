namespace SwimRace.Platform;

/// <summary>
/// A strip ad along one edge of the screen that leaves the game playable: the mediation SDK's banner or the
/// in-house SDK's panel.
/// </summary>
public sealed class AdStrip
{
    private readonly Action _clicked;

    internal AdStrip(string title, Action clicked)
    {
        Title = title;
        _clicked = clicked;
    }

    /// <summary>
    /// What the strip says it is ("Banner ad").
    /// </summary>
    public string Title { get; }

    /// <summary>
    /// True while the strip is on screen.
    /// </summary>
    public bool IsVisible { get; private set; }

    /// <summary>
    /// The edge it lies along.
    /// </summary>
    public AdStripEdge Edge { get; private set; } = AdStripEdge.Bottom;

    /// <summary>
    /// Its height as a fraction of the screen's height.
    /// </summary>
    public float HeightFraction { get; private set; } = 0.08f;

    /// <summary>
    /// Raised when the strip appears, moves or goes, for what draws it.
    /// </summary>
    public event Action? Changed;

    /// <summary>
    /// The player pressed the strip; false when it is not on screen.
    /// </summary>
    public bool Press()
    {
        if (!IsVisible) return false;
        _clicked();
        return true;
    }

    /// <summary>
    /// Puts the strip on screen along <paramref name="edge"/>, <paramref name="heightFraction"/> of the screen high.
    /// </summary>
    internal void Show(AdStripEdge edge, float heightFraction)
    {
        if (IsVisible && Edge == edge && HeightFraction == heightFraction) return;
        Edge = edge;
        HeightFraction = heightFraction;
        IsVisible = true;
        Changed?.Invoke();
    }

    /// <summary>
    /// Takes the strip off the screen.
    /// </summary>
    internal void Hide()
    {
        if (!IsVisible) return;
        IsVisible = false;
        Changed?.Invoke();
    }
}
