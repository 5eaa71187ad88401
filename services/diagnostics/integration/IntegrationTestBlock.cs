using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// One test's block in the integration-tests tab: its coloured lines, folded to the first until pressed.
/// </summary>
public sealed class IntegrationTestBlock : Behaviour
{
    private const float HeightPadding = 8f;

    /// <summary>
    /// The block's text element.
    /// </summary>
    public UIText? text;

    /// <summary>
    /// Every line, each in its colour tag.
    /// </summary>
    public string full_text = string.Empty;

    /// <summary>
    /// The first line only.
    /// </summary>
    public string first_line = string.Empty;

    /// <summary>
    /// The whole block is shown.
    /// </summary>
    public bool show_full;

    private bool _update_size = true;

    /// <summary>
    /// Takes the block's lines, folded.
    /// </summary>
    public void SetLines(string _full_text, string _first_line)
    {
        full_text = _full_text;
        first_line = _first_line;
        Show();
    }

    /// <summary>
    /// Unfolds or folds the block.
    /// </summary>
    public void Toggle()
    {
        show_full = !show_full;
        Show();
    }

    /// <summary>
    /// The row's height follows its text.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!_update_size || text is null || GetComponent<UIRect>() is not { } rect) return;
        _update_size = false;
        rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, text.PreferredHeight + HeightPadding);
    }

    private void Show()
    {
        if (text is not null) text.Text = show_full ? full_text : first_line;
        _update_size = true;
    }
}
