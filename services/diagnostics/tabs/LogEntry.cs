using SwimRace.Platform;

namespace Brivel.Utils.Debug.Console;

/// <summary>
/// One row of a console list: its first line, cut to <see cref="SHORT_TEXT_LENGTH"/> characters, until a press shows
/// the whole text; a copy button puts the whole text on the clipboard.
/// </summary>
public sealed class LogEntry : Behaviour
{
    /// <summary>
    /// Characters of the first line shown while the row is folded.
    /// </summary>
    public const int SHORT_TEXT_LENGTH = 100;

    /// <summary>
    /// Seconds the copy button says it copied.
    /// </summary>
    public const float COPY_LABEL_SECONDS = 3f;

    /// <summary>
    /// The copy button's label.
    /// </summary>
    public const string COPY_LABEL = "Copy";

    /// <summary>
    /// The copy button's label just after a copy.
    /// </summary>
    public const string COPIED_LABEL = "Coppied!";

    private const float HeightPadding = 8f;

    /// <summary>
    /// Every live row, in creation order.
    /// </summary>
    public static readonly List<LogEntry> instances = new();

    /// <summary>
    /// The row's text element.
    /// </summary>
    public UIText? text;

    /// <summary>
    /// The copy button's label.
    /// </summary>
    public UIText? copy_button_label;

    /// <summary>
    /// The whole text.
    /// </summary>
    public string full_text = string.Empty;

    /// <summary>
    /// The first line, cut when long.
    /// </summary>
    public string short_text = string.Empty;

    /// <summary>
    /// The whole text is shown.
    /// </summary>
    public bool show_full;

    /// <summary>
    /// The row belongs to the SDK debug log.
    /// </summary>
    public bool is_debug_log;

    /// <summary>
    /// The row's height is to follow its text at the next frame.
    /// </summary>
    public bool update_size = true;

    /// <summary>
    /// Seconds until the copy button reads "Copy" again; below 0 when it does.
    /// </summary>
    public float coppy_button_timer = -1f;

    /// <summary>
    /// The live rows, the destroyed ones left out.
    /// </summary>
    public static List<LogEntry> LiveInstances()
    {
        instances.RemoveAll(entry => entry.IsDestroyed);
        return instances;
    }

    /// <summary>
    /// Takes the text set on the row as its whole text and shows its short form.
    /// </summary>
    public void Init()
    {
        instances.Add(this);
        full_text = text?.Text ?? string.Empty;
        var newline = full_text.IndexOf('\n', StringComparison.Ordinal);
        var first = newline < 0 ? full_text : full_text[..newline];
        short_text = first.Length > SHORT_TEXT_LENGTH ? first[..SHORT_TEXT_LENGTH] + "..." : first;
        show_full = false;
        if (text is not null) text.Text = short_text;
        update_size = true;
    }

    /// <summary>
    /// Shows the whole text, or the short form again.
    /// </summary>
    public void ToggleText()
    {
        show_full = !show_full;
        if (text is not null) text.Text = show_full ? full_text : short_text;
        update_size = true;
    }

    /// <summary>
    /// Puts the whole text on the clipboard and says so on the button for a while.
    /// </summary>
    public void CopyToClipboard()
    {
        if (copy_button_label is not null) copy_button_label.Text = COPIED_LABEL;
        Engine.Clipboard.SetText(full_text);
        coppy_button_timer = COPY_LABEL_SECONDS;
    }

    /// <summary>
    /// The copy button's label and the row's height.
    /// </summary>
    protected override void OnUpdate()
    {
        if (coppy_button_timer > 0)
        {
            coppy_button_timer -= (float)Engine.Clock.UnscaledDeltaTime;
            if (coppy_button_timer <= 0 && copy_button_label is not null) copy_button_label.Text = COPY_LABEL;
        }
        if (update_size && text is not null && GetComponent<UIRect>() is { } rect)
        {
            update_size = false;
            rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, text.PreferredHeight + HeightPadding);
        }
    }

    /// <summary>
    /// Leaves the list of live rows.
    /// </summary>
    protected override void OnDestroyed() => instances.Remove(this);

    internal static void ResetForTests() => instances.Clear();
}
