namespace SwimRace.Platform;

/// <summary>
/// A text drawn in its element's rectangle, with rich-text colour and bold tags, wrapping and alignment.
/// Measuring uses <see cref="FontMetrics"/>, so a window and a headless run agree on every size.
/// </summary>
public sealed class UIText : UIGraphic
{
    private string _text = string.Empty;
    private TextLayout? _cachedLayout;
    private TextRun[]? _runs;
    private int _runsVersion;
    private (string Text, int FontSize, bool Bold, bool RichText, float? WrapWidth, float LineSpacing, int RunsVersion) _cachedFor;

    /// <summary>
    /// The text as written, tags included. Setting it forgets any <see cref="Runs"/>.
    /// </summary>
    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? string.Empty;
            _runs = null;
        }
    }

    /// <summary>
    /// The text as runs of one style each, when it was given so; none when it was given as <see cref="Text"/>.
    /// Styled runs read no tags, so words from outside (a web page) show as written whatever brackets they hold.
    /// Setting them makes <see cref="Text"/> their plain text.
    /// </summary>
    public IReadOnlyList<TextRun>? Runs
    {
        get => _runs;
        set
        {
            _runs = value?.ToArray();
            _text = _runs is null ? string.Empty : string.Concat(_runs.Select(run => run.Text));
            _runsVersion++;
        }
    }

    /// <summary>
    /// Font size in the canvas's units: about the height of a capital letter plus a little.
    /// </summary>
    public int FontSize { get; set; } = 14;

    /// <summary>
    /// Draws the whole text bold, as well as the parts inside bold tags.
    /// </summary>
    public bool Bold { get; set; }

    /// <summary>
    /// Where the lines sit in the rectangle.
    /// </summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>
    /// Whether lines wrap at the rectangle's width or run past it.
    /// </summary>
    public HorizontalOverflow HorizontalOverflow { get; set; } = HorizontalOverflow.Wrap;

    /// <summary>
    /// Whether lines below the rectangle are dropped or run past it.
    /// </summary>
    public VerticalOverflow VerticalOverflow { get; set; } = VerticalOverflow.Truncate;

    /// <summary>
    /// Whether tags are read as styles; when false they show as written.
    /// </summary>
    public bool SupportRichText { get; set; } = true;

    /// <summary>
    /// Line distance as a multiple of the font's own.
    /// </summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>
    /// The text as it reads, tags removed.
    /// </summary>
    public string PlainText => SupportRichText && _runs is null ? RichText.Strip(_text) : _text;

    /// <summary>
    /// The height the text needs at the rectangle's current width: it grows by one line height per line.
    /// </summary>
    public float PreferredHeight => Layout.Height;

    /// <summary>
    /// The width the text needs with no wrapping: its widest line.
    /// </summary>
    public float PreferredWidth => BuildLayout(wrapWidth: null).Width;

    /// <summary>
    /// The text laid out for the rectangle's current width and the wrapping setting.
    /// </summary>
    public TextLayout Layout => BuildLayout(HorizontalOverflow == HorizontalOverflow.Wrap ? MathF.Max(0f, Rect.Width) : null);

    private TextLayout BuildLayout(float? wrapWidth)
    {
        var key = (_text, FontSize, Bold, SupportRichText, wrapWidth, LineSpacing, _runsVersion);
        if (_cachedLayout is not null && _cachedFor == key) return _cachedLayout;
        IEnumerable<TextRun> given = _runs ?? (SupportRichText ? RichText.Parse(_text) : (IEnumerable<TextRun>)[new TextRun(_text, null, false)]);
        var runs = given.Select(run => run with { Bold = run.Bold || Bold }).ToList();
        var layout = TextLayout.Build(runs, FontSize, wrapWidth, LineSpacing);
        _cachedLayout = layout;
        _cachedFor = key;
        return layout;
    }
}
