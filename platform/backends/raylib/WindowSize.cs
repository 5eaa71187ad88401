namespace SwimRace.Platform;

/// <summary>
/// The size the game window opens at on a monitor: the size asked for where it fits, else the largest window of the
/// same shape that leaves a tenth of the monitor's height for the task bar and the window's frame.
/// </summary>
public static class WindowSize
{
    /// <summary>
    /// The share of the monitor a window may take.
    /// </summary>
    public const float MonitorShare = 0.9f;

    /// <summary>
    /// The window for <paramref name="width"/> × <paramref name="height"/> on a monitor of <paramref name="monitorWidth"/>
    /// × <paramref name="monitorHeight"/>: a default size shrinks to fit the share of the monitor, a size asked for
    /// only when it is larger than the monitor itself; <c>Shrunk</c> says whether it did.
    /// </summary>
    public static (int Width, int Height, bool Shrunk) Fit(int width, int height, int monitorWidth, int monitorHeight, bool asked)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (width, height, false);
        var fits = asked
            ? width <= monitorWidth && height <= monitorHeight
            : width <= monitorWidth * MonitorShare && height <= monitorHeight * MonitorShare;
        if (fits) return (width, height, false);
        var scale = MathF.Min(monitorWidth * MonitorShare / width, monitorHeight * MonitorShare / height);
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)), true);
    }
}
