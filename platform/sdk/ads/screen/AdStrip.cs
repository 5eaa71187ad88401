namespace SwimRace.Platform;

/// A strip ad along one edge of the screen that leaves the game playable: the mediation SDK's banner or the
/// in-house SDK's panel.
public sealed class AdStrip
{
    private readonly Action _clicked;

    internal AdStrip(string title, Action clicked)
    {
        Title = title;
        _clicked = clicked;
    }

    /// What the strip says it is ("Banner ad").
    public string Title { get; }

    /// True while the strip is on screen.
    public bool IsVisible { get; private set; }

    /// The edge it lies along.
    public AdStripEdge Edge { get; private set; } = AdStripEdge.Bottom;

    /// Its height as a fraction of the screen's height.
    public float HeightFraction { get; private set; } = 0.08f;

    /// Raised when the strip appears, moves or goes, for what draws it.
    public event Action? Changed;

    /// The player pressed the strip; false when it is not on screen.
    public bool Press()
    {
        if (!IsVisible) return false;
        _clicked();
        return true;
    }

    /// Puts the strip on screen along <paramref name="edge"/>, <paramref name="heightFraction"/> of the screen high.
    internal void Show(AdStripEdge edge, float heightFraction)
    {
        if (IsVisible && Edge == edge && HeightFraction == heightFraction) return;
        Edge = edge;
        HeightFraction = heightFraction;
        IsVisible = true;
        Changed?.Invoke();
    }

    /// Takes the strip off the screen.
    internal void Hide()
    {
        if (!IsVisible) return;
        IsVisible = false;
        Changed?.Invoke();
    }
}
