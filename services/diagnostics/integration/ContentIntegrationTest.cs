using System.Globalization;
using System.Text;
using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// The console's integration-tests tab: the countdown to the next attempt and one coloured block per test, failed
/// lines red and passed lines green.
/// </summary>
public sealed class ContentIntegrationTest : Behaviour
{
    /// <summary>
    /// The status line once every test has passed.
    /// </summary>
    public const string ALL_PASSED = "All integration tests passed";

    /// <summary>
    /// The colour of a failed line.
    /// </summary>
    public const string FAILED_COLOUR = "FF0000FF";

    /// <summary>
    /// The colour of a passed line.
    /// </summary>
    public const string PASSED_COLOUR = "00FF00FF";

    private const float FollowDistance = 40f;

    /// <summary>
    /// The status line.
    /// </summary>
    public UIText? status;

    /// <summary>
    /// The rectangle that holds the blocks.
    /// </summary>
    public UIRect? list_container;

    /// <summary>
    /// The scroll view over the blocks.
    /// </summary>
    public UIScrollView? scroll;

    /// <summary>
    /// Makes one block under the list.
    /// </summary>
    public Func<Transform, IntegrationTestBlock>? block_template;

    /// <summary>
    /// The blocks, in creation order.
    /// </summary>
    public readonly List<IntegrationTestBlock> blocks = new();

    /// <summary>
    /// Shows the countdown, or that every test passed.
    /// </summary>
    public void UpdateTimer(float _timer)
    {
        if (status is null) return;
        status.Text = _timer <= -1 ? ALL_PASSED : "Time till next attempt: " + _timer.ToString("0.00", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Shows one block: the block whose text holds the first line's text is rewritten, else a new one is added.
    /// </summary>
    public void UpdateTestResult(List<IntegrationTestResult> _results)
    {
        if (_results.Count == 0 || list_container is null) return;
        var follow = IsNearBottom();
        var key = _results[0].text;
        blocks.RemoveAll(block => block.IsDestroyed);
        var target = blocks.FirstOrDefault(block => block.full_text.Contains(key, StringComparison.Ordinal));
        if (target is null)
        {
            if (block_template is null) return;
            target = block_template(list_container.Transform);
            blocks.Add(target);
        }
        var text = new StringBuilder();
        foreach (var line in _results) text.Append(Line(line)).Append('\n');
        target.SetLines(text.ToString(), Line(_results[0]));
        if (follow) ScrollToBottom();
    }

    /// <summary>
    /// Goes to the bottom and the left edge when the tab is shown.
    /// </summary>
    public void OnShown()
    {
        ScrollToBottom();
        if (scroll is not null) scroll.HorizontalNormalizedPosition = 0f;
    }

    /// <summary>
    /// One line in its colour tag.
    /// </summary>
    public static string Line(IntegrationTestResult _line) =>
        "<color=#" + (_line.result ? PASSED_COLOUR : FAILED_COLOUR) + ">" + _line.text + "</color>";

    private bool IsNearBottom()
    {
        if (scroll is null || list_container is null) return false;
        var height = list_container.Height;
        return height <= 0 || scroll.VerticalNormalizedPosition <= FollowDistance / height;
    }

    private void ScrollToBottom()
    {
        if (scroll is null) return;
        Engine.Canvases.UpdateLayout();
        scroll.VerticalNormalizedPosition = 0f;
    }
}
