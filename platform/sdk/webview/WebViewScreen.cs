using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// What the web view looks like: a warm paper page over the whole game that takes every press, a blue top bar with
/// the title, big back and forward arrows and a big close button, and below it the spinner, the page in a scroll
/// view with its scroll bar, or the failure message with its try-again button. Built on the UI canvas the first time
/// the view opens, and kept in line with the view every frame.
/// </summary>
public sealed class WebViewScreen
{
    /// <summary>
    /// The name of the web view's canvas object.
    /// </summary>
    internal const string ObjectName = "WebView";

    /// <summary>
    /// Above the game's and the service layer's canvases, below a full-screen ad.
    /// </summary>
    private const int SortingOrder = 31000;

    private const float BarHeight = 92f;
    private const float Margin = 26f;
    private const float BlockGap = 14f;
    private const float ScrollBarWidth = 14f;
    private const float WheelStep = 70f;
    private const float SpinnerTurnsPerSecond = 1.1f;
    private const int SpinnerDots = 8;

    /// <summary>
    /// Pages of up to this many blocks are measured within the frame they arrive in (well under a millisecond).
    /// </summary>
    private const int MeasureInFrameBlocks = 400;

    private static readonly Color Paper = Color.FromBytes(255, 251, 240);
    private static readonly Color Bar = Color.FromBytes(30, 136, 229);
    private static readonly Color BarButtonFace = Color.FromBytes(21, 101, 192);
    private static readonly Color Ink = Color.FromBytes(13, 43, 94);
    private static readonly Color Track = Color.FromBytes(13, 43, 94, 40);
    private static readonly Color Thumb = Color.FromBytes(13, 43, 94, 150);
    private static readonly Color TryAgainFace = Color.FromBytes(67, 199, 74);

    private readonly Engine _engine;
    private readonly WebView _view;
    private SceneObject? _root;
    private UIRect _frame = null!;
    private UIRect _bar = null!;
    private UIRect _body = null!;
    private UIText _title = null!;
    private UIButton _back = null!;
    private UIButton _forward = null!;
    private SceneObject _spinner = null!;
    private Transform _wheel = null!;
    private SceneObject _failure = null!;
    private UIScrollView _scroll = null!;
    private UIRect _viewport = null!;
    private UIRect _content = null!;
    private UIRect _track = null!;
    private UIRect _thumb = null!;
    private WebPage? _laidOut;
    private float _laidOutWidth = -1f;
    private Task<(WebViewBlock[] Blocks, Placement[] Placed)>? _measuring;
    private float _measuringWidth;
    private float _spinnerAngle;
    private readonly List<WebViewBlock> _blocks = [];

    internal WebViewScreen(Engine engine, WebView view)
    {
        _engine = engine;
        _view = view;
    }

    /// <summary>
    /// The close button of the top bar, once built.
    /// </summary>
    public UIButton? CloseButton { get; private set; }

    /// <summary>
    /// The failure message's try-again button, once built.
    /// </summary>
    public UIButton? TryAgainButton { get; private set; }

    /// <summary>
    /// The scroll view holding the page, once built.
    /// </summary>
    public UIScrollView? ScrollView => _root is null ? null : _scroll;

    /// <summary>
    /// The texts of the page's blocks made so far, top first: those that have been in or near the view.
    /// </summary>
    public IEnumerable<UIText> BlockTexts => _blocks.Select(block => block.Text).OfType<UIText>();

    /// <summary>
    /// Whether the spinner shows.
    /// </summary>
    public bool SpinnerShown => _root is { ActiveSelf: true } && _spinner.ActiveSelf;

    /// <summary>
    /// Whether the failure message shows.
    /// </summary>
    public bool FailureShown => _root is { ActiveSelf: true } && _failure.ActiveSelf;

    /// <summary>
    /// Brings the screen in line with the view; <paramref name="seconds"/> of real time turn the spinner.
    /// </summary>
    internal void Refresh(float seconds)
    {
        if (!_view.IsOpen)
        {
            _root?.SetActive(false);
            return;
        }
        if (_root is null) Build();
        _root!.SetActive(true);
        var options = _view.Options;
        PlaceFrame(options.Insets);
        _bar.SceneObject.SetActive(options.TopBarShown);
        _body.OffsetMax = new Vector2(0f, options.TopBarShown ? -BarHeight : 0f);
        var titleRect = _title.GetComponent<UIRect>()!;
        titleRect.OffsetMin = new Vector2(options.HistoryButtonsShown ? 184f : 24f, 0f);
        _title.Text = Fitted(WebText.Line(_view.Title), _title.FontSize, _bar.Width - titleRect.OffsetMin.X - 96f);
        _back.SceneObject.SetActive(options.HistoryButtonsShown);
        _forward.SceneObject.SetActive(options.HistoryButtonsShown);
        _back.Interactable = _view.CanGoBack;
        _forward.Interactable = _view.CanGoForward;

        var state = _view.State;
        var laidOut = state == WebViewState.Showing && _view.Page is { } page && LayOutPage(page);
        var waiting = state == WebViewState.Loading || (state == WebViewState.Showing && !laidOut);
        _spinner.SetActive(waiting);
        _failure.SetActive(state == WebViewState.Failed);
        _scroll.SceneObject.SetActive(laidOut);
        if (waiting)
        {
            _spinnerAngle = (_spinnerAngle + seconds * SpinnerTurnsPerSecond * 360f) % 360f;
            _wheel.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -_spinnerAngle * MathF.PI / 180f);
        }
        if (laidOut)
        {
            Scroll(_engine.Pointer.ScrollDelta);
            PlaceScrollBar();
        }
    }

    /// <summary>
    /// Moves the page by <paramref name="notches"/> of the mouse wheel, positive towards its top.
    /// </summary>
    internal void Scroll(float notches)
    {
        if (notches == 0f) return;
        var hidden = _content.Height - _viewport.Height;
        if (hidden <= 0f) return;
        _scroll.VerticalNormalizedPosition = Math.Clamp(_scroll.VerticalNormalizedPosition + notches * WheelStep / hidden, 0f, 1f);
    }

    /// <summary>
    /// Moves the page as a drag of the scroll bar's thumb by <paramref name="canvasUnits"/> (positive up) does.
    /// </summary>
    internal void DragThumb(float canvasUnits)
    {
        var room = _track.Height - _thumb.Height;
        if (room <= 0f) return;
        _scroll.VerticalNormalizedPosition = Math.Clamp(_scroll.VerticalNormalizedPosition + canvasUnits / room, 0f, 1f);
    }

    private void Build()
    {
        _root = SdkViewBuilder.Canvas(_engine, ObjectName, SortingOrder);
        _root.SetActive(true);
        var screen = _root.Transform;

        _frame = SdkViewBuilder.Stretched(_engine, "Frame", screen, Vector2.Zero, Vector2.One);
        SdkViewBuilder.Image(_frame, Paper);

        _bar = SdkViewBuilder.Stretched(_engine, "TopBar", _frame.Transform, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -BarHeight), Vector2.Zero);
        SdkViewBuilder.Image(_bar, Bar);
        _back = BarButton("Back", new Vector2(0f, 0.5f), new Vector2(12f + 36f, 0f), "<", () => _view.GoBack());
        _forward = BarButton("Forward", new Vector2(0f, 0.5f), new Vector2(12f + 36f + 84f, 0f), ">", () => _view.GoForward());
        CloseButton = BarButton("Close", new Vector2(1f, 0.5f), new Vector2(-12f - 36f, 0f), "X", _view.Close);
        var title = SdkViewBuilder.Stretched(_engine, "Title", _bar.Transform, Vector2.Zero, Vector2.One, new Vector2(184f, 0f), new Vector2(-96f, 0f));
        _title = SdkViewBuilder.Text(title, 26, Color.White);
        _title.Alignment = TextAlignment.MiddleLeft;
        _title.HorizontalOverflow = HorizontalOverflow.Overflow;

        _body = SdkViewBuilder.Stretched(_engine, "Body", _frame.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, -BarHeight));

        _viewport = SdkViewBuilder.Stretched(_engine, "Page", _body.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-ScrollBarWidth - 8f, 0f));
        // A clear picture under the page takes the presses between the lines, so a drag anywhere scrolls it.
        SdkViewBuilder.Image(_viewport, Paper.WithAlpha(0f));
        _viewport.SceneObject.AddComponent<UIMask>();
        _scroll = _viewport.SceneObject.AddComponent<UIScrollView>();
        _scroll.Horizontal = false;
        _content = SdkViewBuilder.Stretched(_engine, "Content", _viewport.Transform, new Vector2(0f, 1f), Vector2.One);
        _content.Pivot = new Vector2(0.5f, 1f);
        _scroll.Content = _content;
        _scroll.Viewport = _viewport;

        _track = SdkViewBuilder.Stretched(_engine, "ScrollBar", _body.Transform, new Vector2(1f, 0f), Vector2.One, new Vector2(-ScrollBarWidth - 6f, 8f), new Vector2(-6f, -8f));
        SdkViewBuilder.Image(_track, Track);
        _track.SceneObject.AddComponent(new WebViewScrollBar(this));
        _thumb = SdkViewBuilder.Placed(_engine, "Thumb", _track.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(ScrollBarWidth, 80f));
        SdkViewBuilder.Image(_thumb, Thumb);
        _track.SceneObject.SetActive(false);

        var loading = SdkViewBuilder.Stretched(_engine, "Loading", _body.Transform, Vector2.Zero, Vector2.One);
        _spinner = loading.SceneObject;
        var wheel = SdkViewBuilder.Placed(_engine, "Spinner", loading.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 60f), new Vector2(120f, 120f));
        _wheel = wheel.Transform;
        for (var dot = 0; dot < SpinnerDots; dot++)
        {
            var angle = dot * MathF.Tau / SpinnerDots;
            var place = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 46f;
            var piece = SdkViewBuilder.Placed(_engine, "Dot", wheel.Transform, new Vector2(0.5f), new Vector2(0.5f), place, new Vector2(20f, 20f));
            SdkViewBuilder.Image(piece, Bar.WithAlpha(0.25f + 0.75f * dot / (SpinnerDots - 1))).RaycastTarget = false;
        }
        var words = SdkViewBuilder.Placed(_engine, "Words", loading.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -50f), new Vector2(400f, 50f));
        SdkViewBuilder.Text(words, 26, Ink).Text = "Loading...";

        var failure = SdkViewBuilder.Placed(_engine, "Failure", _body.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 40f), new Vector2(460f, 420f));
        _failure = failure.SceneObject;
        var heading = SdkViewBuilder.Placed(_engine, "Heading", failure.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(460f, 100f));
        SdkViewBuilder.Text(heading, 34, Ink).Text = "Oops! This page could not be opened.";
        var hint = SdkViewBuilder.Placed(_engine, "Hint", failure.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(440f, 110f));
        var hintText = SdkViewBuilder.Text(hint, 24, Ink);
        hintText.Bold = false;
        hintText.Text = "Please check the internet connection, then try again.";
        var tryAgain = SdkViewBuilder.Placed(_engine, "TryAgain", failure.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(320f, 110f));
        TryAgainButton = SdkViewBuilder.Button(tryAgain, SdkViewBuilder.Image(tryAgain, TryAgainFace), _view.Reload);
        SdkViewBuilder.Text(SdkViewBuilder.Stretched(_engine, "Label", tryAgain.Transform, Vector2.Zero, Vector2.One), 40, Color.White).Text = "Try again";
    }

    private UIButton BarButton(string name, Vector2 anchor, Vector2 position, string label, Action clicked)
    {
        var rect = SdkViewBuilder.Placed(_engine, name, _bar.Transform, anchor, new Vector2(0.5f), position, new Vector2(72f, 72f));
        var button = SdkViewBuilder.Button(rect, SdkViewBuilder.Image(rect, BarButtonFace), clicked);
        SdkViewBuilder.Text(SdkViewBuilder.Stretched(_engine, "Label", rect.Transform, Vector2.Zero, Vector2.One), 40, Color.White).Text = label;
        return button;
    }

    /// <summary>
    /// Keeps the given pixels of the screen free; the canvas works in its own units, so they are scaled to them.
    /// </summary>
    private void PlaceFrame(WebViewInsets insets)
    {
        var canvas = _root!.GetComponent<Canvas>()!;
        var scale = canvas.ScaleFactor > 0f ? canvas.ScaleFactor : 1f;
        _frame.OffsetMin = new Vector2(insets.Left, insets.Bottom) / scale;
        _frame.OffsetMax = new Vector2(-insets.Right, -insets.Top) / scale;
    }

    /// <summary>
    /// Lays the page out at the view's width; false while a long page is still being measured in the background.
    /// </summary>
    private bool LayOutPage(WebPage page)
    {
        var width = _viewport.Width;
        if (!ReferenceEquals(page, _laidOut))
        {
            foreach (var block in _blocks) block.Destroy(_engine);
            _blocks.Clear();
            _laidOut = page;
            _laidOutWidth = -1f;
            _content.AnchoredPosition = Vector2.Zero;
            StartMeasuring(page.Blocks, null, width);
        }
        else if (MathF.Abs(width - _laidOutWidth) >= 0.01f && (_measuring is null || MathF.Abs(width - _measuringWidth) >= 0.01f))
        {
            StartMeasuring(page.Blocks, [.. _blocks], width);
        }
        if (_measuring is { } measuring)
        {
            if (!measuring.IsCompleted) return false;
            _measuring = null;
            _laidOutWidth = _measuringWidth;
            var (blocks, placed) = measuring.Result;
            if (_blocks.Count == 0) _blocks.AddRange(blocks);
            Place(placed);
        }
        ShowBlocksInView();
        return true;
    }

    // A page of a few screens is measured at once; a long one on the thread pool, so no frame waits for it.
    private void StartMeasuring(IReadOnlyList<WebBlock> page, WebViewBlock[]? made, float width)
    {
        _measuringWidth = width;
        (WebViewBlock[], Placement[]) Work()
        {
            var blocks = made ?? page.Select(block => new WebViewBlock(block)).ToArray();
            return (blocks, Measure(blocks, width));
        }
        _measuring = page.Count <= MeasureInFrameBlocks ? Task.FromResult(Work()) : Task.Run(Work);
    }

    /// <summary>
    /// Where each block goes down the content at <paramref name="width"/>, its indent and its height, and last the
    /// content's whole height; reads only the blocks' words, so it may run off the main thread.
    /// </summary>
    private static Placement[] Measure(WebViewBlock[] blocks, float width)
    {
        var placed = new Placement[blocks.Length + 1];
        var top = Margin;
        for (var index = 0; index < blocks.Length; index++)
        {
            var block = blocks[index].Block;
            var indent = block.Kind == WebBlockKind.ListItem ? Margin + 30f * block.Level : Margin;
            if (block.Kind == WebBlockKind.Heading && top > Margin) top += BlockGap;
            var textWidth = MathF.Max(40f, width - indent - Margin);
            var height = blocks[index].Measure(textWidth);
            placed[index] = new Placement(top, indent, textWidth, height);
            top += height + BlockGap;
        }
        placed[^1] = new Placement(top + Margin, 0f, width, 0f);
        return placed;
    }

    private void Place(Placement[] placed)
    {
        for (var index = 0; index < _blocks.Count; index++)
        {
            var (top, indent, width, height) = placed[index];
            _blocks[index].Place(top, indent, width, height);
        }
        _content.SizeDelta = new Vector2(0f, placed[^1].Top);
    }

    /// <summary>
    /// Where one block goes: its top edge down the content, its indent, its width and its height.
    /// </summary>
    private readonly record struct Placement(float Top, float Indent, float Width, float Height);

    // Blocks a screen above and below the view are kept ready, so that a quick drag finds them there.
    private void ShowBlocksInView()
    {
        var viewHeight = _viewport.Height;
        var from = _content.AnchoredPosition.Y - viewHeight;
        var to = _content.AnchoredPosition.Y + 2f * viewHeight;
        foreach (var block in _blocks) block.Show(block.Top < to && block.Top + block.Height > from, _engine, _content.Transform, _view);
    }

    /// <summary>
    /// The title cut short with "..." where it would run under the close button.
    /// </summary>
    private static string Fitted(string title, int fontSize, float width)
    {
        if (FontMetrics.Measure(title, fontSize, bold: true) <= width) return title;
        for (var length = title.Length - 1; length > 0; length--)
        {
            var cut = title[..length].TrimEnd() + "...";
            if (FontMetrics.Measure(cut, fontSize, bold: true) <= width) return cut;
        }
        return string.Empty;
    }

    private void PlaceScrollBar()
    {
        var view = _viewport.Height;
        var content = _content.Height;
        var scrolls = content > view + 0.5f;
        _track.SceneObject.SetActive(scrolls);
        if (!scrolls) return;
        var track = _track.Height;
        var thumb = MathF.Max(48f, track * view / content);
        _thumb.SizeDelta = new Vector2(ScrollBarWidth, thumb);
        _thumb.AnchoredPosition = new Vector2(0f, -(1f - _scroll.VerticalNormalizedPosition) * (track - thumb));
    }
}
