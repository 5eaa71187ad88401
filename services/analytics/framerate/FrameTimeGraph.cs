using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// The pixels of the performance monitor's graph: two textures side by side, one column per frame, the bar of
/// each column as high as the frame was long. When one texture is full, drawing goes on in the other.
/// </summary>
public sealed class FrameTimeGraph
{
    /// <summary>
    /// The colour of a bar.
    /// </summary>
    public static readonly Color BarColor = Color.Green;

    /// <summary>
    /// Makes both textures, <paramref name="_columns"/> wide and twice as high, filled with <paramref name="_background"/>.
    /// </summary>
    public FrameTimeGraph(int _columns, Color _background)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(_columns);
        background = _background;
        first = NewTexture(_columns, "PerformanceMonitor graph 1");
        second = NewTexture(_columns, "PerformanceMonitor graph 2");
        currentTexture = second;
    }

    /// <summary>
    /// The colour behind the bars.
    /// </summary>
    public readonly Color background;

    /// <summary>
    /// The texture shown on the left at the start.
    /// </summary>
    public readonly Texture first;

    /// <summary>
    /// The texture shown on the right at the start; the one drawn first.
    /// </summary>
    public readonly Texture second;

    /// <summary>
    /// The texture being drawn.
    /// </summary>
    public Texture currentTexture;

    /// <summary>
    /// The next column to draw.
    /// </summary>
    public int msCount;

    /// <summary>
    /// Draws one frame's column: the background, then a bar from the bottom row up to the frame's height.
    /// </summary>
    public void AddFrame(float _frameSeconds, float _maxDeltaTime)
    {
        var texture = currentTexture;
        var height = texture.Height;
        var bar = _maxDeltaTime > 0 ? (int)(_frameSeconds * height / _maxDeltaTime) : height;
        var top = Math.Clamp(bar, -1, height - 1);
        for (var row = 0; row < height; row++)
        {
            texture.SetPixel(msCount, row, row <= top ? BarColor : background);
        }

        texture.Apply();
        msCount++;
        if (msCount >= texture.Width)
        {
            msCount = 0;
            currentTexture = texture == first ? second : first;
        }
    }

    private Texture NewTexture(int columns, string name)
    {
        var texture = new Texture(columns, 2 * columns, name) { Smooth = false };
        texture.Fill(background);
        texture.Apply();
        return texture;
    }
}
