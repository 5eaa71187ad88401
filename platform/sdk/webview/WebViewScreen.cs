using System.Numerics;

using static SwimRace.Platform.UIBuild;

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

        _frame = Element(_engine, "Frame", screen, UIPlace.Fill);
        Picture(_frame, colour: Paper, takesPresses: true);

        // The bar spans the frame's top edge, BarHeight tall.
        _bar = Element(_engine, "TopBar", _frame.Transform,
            new() { AnchorMin = UIAnchor.TopLeft, AnchorMax = UIAnchor.TopRight, Position = new(0f, -BarHeight / 2f), Size = new(0f, BarHeight) });
        Picture(_bar, colour: Bar, takesPresses: true);
        _back = BarButton("Back", UIAnchor.Left, new Vector2(12f + 36f, 0f), "<", () => _view.GoBack());
        _forward = BarButton("Forward", UIAnchor.Left, new Vector2(12f + 36f + 84f, 0f), ">", () => _view.GoForward());
        CloseButton = BarButton("Close", UIAnchor.Right, new Vector2(-12f - 36f, 0f), "X", _view.Close);
        // The title runs from 184 in from the bar's left (past the history buttons) to 96 short of its right (the close button).
        var title = Element(_engine, "Title", _bar.Transform, UIPlace.Fill with { Position = new((184f - 96f) / 2f, 0f), Size = new(-184f - 96f, 0f) });
        _title = Words(title, string.Empty, 26, Color.White, TextAlignment.MiddleLeft, overflow: false);
        _title.HorizontalOverflow = HorizontalOverflow.Overflow;

        // The body is the frame below the bar.
        _body = Element(_engine, "Body", _frame.Transform, UIPlace.Fill with { Position = new(0f, -BarHeight / 2f), Size = new(0f, -BarHeight) });

        // The page leaves room on its right for the scroll bar.
        const float besideBar = ScrollBarWidth + 8f;
        _viewport = Element(_engine, "Page", _body.Transform, UIPlace.Fill with { Position = new(-besideBar / 2f, 0f), Size = new(-besideBar, 0f) });
        // A clear picture under the page takes the presses between the lines, so a drag anywhere scrolls it.
        Picture(_viewport, colour: Paper.WithAlpha(0f), takesPresses: true);
        _viewport.SceneObject.AddComponent<UIMask>();
        _scroll = _viewport.SceneObject.AddComponent<UIScrollView>();
        _scroll.Horizontal = false;
        _content = Element(_engine, "Content", _viewport.Transform, new() { AnchorMin = UIAnchor.TopLeft, AnchorMax = UIAnchor.TopRight, Pivot = UIAnchor.Top });
        _scroll.Content = _content;
        _scroll.Viewport = _viewport;

        // The scroll bar runs down the body's right edge, 6 in from it and 8 short of its top and bottom.
        _track = Element(_engine, "ScrollBar", _body.Transform,
            new() { AnchorMin = UIAnchor.BottomRight, AnchorMax = UIAnchor.TopRight, Position = new(-ScrollBarWidth / 2f - 6f, 0f), Size = new(ScrollBarWidth, -16f) });
        Picture(_track, colour: Track, takesPresses: true);
        _track.SceneObject.AddComponent(new WebViewScrollBar(this));
        _thumb = Element(_engine, "Thumb", _track.Transform, new() { Anchor = UIAnchor.Top, Pivot = UIAnchor.Top, Size = new(ScrollBarWidth, 80f) });
        Picture(_thumb, colour: Thumb, takesPresses: true);
        _track.SceneObject.SetActive(false);

        var loading = Element(_engine, "Loading", _body.Transform, UIPlace.Fill);
        _spinner = loading.SceneObject;
        var wheel = Element(_engine, "Spinner", loading.Transform, new() { Position = new(0f, 60f), Size = new(120f, 120f) });
        _wheel = wheel.Transform;
        for (var dot = 0; dot < SpinnerDots; dot++)
        {
            var angle = dot * MathF.Tau / SpinnerDots;
            var at = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 46f;
            Picture(Element(_engine, "Dot", wheel.Transform, new() { Position = at, Size = new(20f, 20f) }), colour: Bar.WithAlpha(0.25f + 0.75f * dot / (SpinnerDots - 1)));
        }
        Words(Element(_engine, "Words", loading.Transform, new() { Position = new(0f, -50f), Size = new(400f, 50f) }), "Loading...", 26, Ink, overflow: false);

        var failure = Element(_engine, "Failure", _body.Transform, new() { Position = new(0f, 40f), Size = new(460f, 420f) });
        _failure = failure.SceneObject;
        var heading = Element(_engine, "Heading", failure.Transform, new() { Anchor = UIAnchor.Top, Pivot = UIAnchor.Top, Size = new(460f, 100f) });
        Words(heading, "Oops! This page could not be opened.", 34, Ink, overflow: false);
        var hint = Element(_engine, "Hint", failure.Transform, new() { Anchor = UIAnchor.Top, Pivot = UIAnchor.Top, Position = new(0f, -110f), Size = new(440f, 110f) });
        Words(hint, "Please check the internet connection, then try again.", 24, Ink, bold: false, overflow: false);
        var tryAgain = Element(_engine, "TryAgain", failure.Transform, new() { Anchor = UIAnchor.Bottom, Pivot = UIAnchor.Bottom, Position = new(0f, 20f), Size = new(320f, 110f) });
        TryAgainButton = Button(tryAgain, Picture(tryAgain, colour: TryAgainFace, takesPresses: true), _view.Reload);
        Words(Element(_engine, "Label", tryAgain.Transform, UIPlace.Fill), "Try again", 40, Color.White, overflow: false);
    }

    private UIButton BarButton(string name, Vector2 anchor, Vector2 position, string label, Action clicked)
    {
        var rect = Element(_engine, name, _bar.Transform, new() { Anchor = anchor, Position = position, Size = new(72f, 72f) });
        var button = Button(rect, Picture(rect, colour: BarButtonFace, takesPresses: true), clicked);
        Words(Element(_engine, "Label", rect.Transform, UIPlace.Fill), label, 40, Color.White, overflow: false);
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
