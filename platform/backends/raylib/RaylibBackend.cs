using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace SwimRace.Platform;

/// <summary>
/// The desktop window: opens it, reads the mouse as the primary pointer (origin turned to the bottom left), draws the
/// engine's cameras, particles, labels and canvases each frame, and hands closing the window to the engine's quit.
/// Sound and the system clipboard are installed once the window is open.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    private readonly RaylibWindowOptions _options;
    private readonly Stopwatch _frameClock = new();
    private RaylibScreenshot? _screenshot;
    private RaylibMeshCache? _meshes;
    private RaylibTextureCache? _textures;
    private RaylibShaders? _shaders;
    private RaylibFonts? _fonts;
    private RaylibWorldRenderer? _world;
    private RaylibCanvasRenderer? _canvases;
    private RaylibPointer? _pointer;
    private Engine? _engine;
    private string? _nextFramePath;
    private int _appliedFrameRate = int.MinValue;
    private bool _open;

    // A window that never had the focus (a display without a window manager may give it none) has not lost it.
    private bool _hadFocus;

    /// <summary>
    /// Makes the backend; nothing opens until the engine starts.
    /// </summary>
    public RaylibBackend(RaylibWindowOptions options) => _options = options;

    /// <inheritdoc />
    public bool CloseRequested => _open && Raylib.WindowShouldClose();

    /// <inheritdoc />
    public bool InBackground => _open && (Raylib.IsWindowMinimized() || (_hadFocus && !Raylib.IsWindowFocused()));

    /// <summary>
    /// Whether the screenshot asked for was written at quit: null when none was asked for or the app has not quit yet.
    /// </summary>
    public bool? ScreenshotSaved { get; private set; }

    /// <summary>
    /// Whether the frame asked for with <see cref="SaveNextFrame"/> was written: null until that frame is drawn.
    /// </summary>
    public bool? NextFrameSaved { get; private set; }

    /// <summary>
    /// Writes the next frame drawn to <paramref name="path"/> as a PNG, for pictures taken at a chosen moment of a
    /// run rather than at its end; <see cref="NextFrameSaved"/> tells how it went.
    /// </summary>
    public void SaveNextFrame(string path)
    {
        _nextFramePath = path;
        NextFrameSaved = null;
    }

    /// <inheritdoc />
    public bool Open(Engine engine)
    {
        if (_open) return true;
        if (_options.Width <= 0 || _options.Height <= 0)
        {
            ReportOpenFailure(engine, $"a window of {_options.Width}x{_options.Height} pixels cannot be opened");
            return false;
        }
        using (var display = RaylibDisplayCheck.Hold(out var reason))
        {
            if (display is null)
            {
                ReportOpenFailure(engine, $"no window can be opened: {reason}");
                return false;
            }
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(_options.Width, _options.Height, _options.Title);
        }
        if (!Raylib.IsWindowReady())
        {
            ReportOpenFailure(engine, "no window could be opened (is a display available?)");
            return false;
        }
        _open = true;
        _engine = engine;
        FitToMonitor(engine);
        if (_options.Icon is { } icon) SetIcon(icon);
        // Escape must not quit a child's game; only closing the window does.
        Raylib.SetExitKey(KeyboardKey.Null);
        _meshes = new RaylibMeshCache();
        _textures = new RaylibTextureCache(engine.Log);
        _shaders = RaylibShaders.LoadStandard(engine.Log);
        _fonts = new RaylibFonts(engine.Log);
        _world = new RaylibWorldRenderer(_meshes, _textures, _shaders, _fonts);
        _canvases = new RaylibCanvasRenderer(_textures, _shaders, _fonts);
        _pointer = new RaylibPointer();
        if (_options.ScreenshotPath is { } path)
        {
            _screenshot = new RaylibScreenshot(path);
            engine.Quitting += SaveScreenshot;
        }
        engine.Audio.Output = RaylibAudioOutput.Open(engine.Log);
        engine.Clipboard = new RaylibClipboard();
        ApplyFrameRate(engine.Clock.TargetFrameRate);
        return true;
    }

    /// <inheritdoc />
    public double BeginFrame(Engine engine)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        _hadFocus |= Raylib.IsWindowFocused();
        ApplyFrameRate(engine.Clock.TargetFrameRate);
        // The first frame has no previous one to measure from; it counts as one frame at the target rate.
        var seconds = _frameClock.IsRunning ? _frameClock.Elapsed.TotalSeconds : 1.0 / (engine.Clock.TargetFrameRate > 0 ? engine.Clock.TargetFrameRate : 60);
        _frameClock.Restart();
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var (held, at) = _pointer!.Read();
        engine.Pointer.Update(held, new Vector2(at.X, height - at.Y), width, height, Raylib.GetMouseWheelMove());
        RaylibControls.Read(engine.Controls, engine.Pointer.Pressed, typing: engine.Canvases.FocusedField is not null);
        RaylibCanvasRenderer.ReadTextEntry(engine.Canvases.TextEntry);
        return seconds;
    }

    /// <inheritdoc />
    public void Render(Engine engine)
    {
        if (!_open) return;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        engine.Rendering.PrepareToDraw();
        Raylib.BeginDrawing();
        _world!.Draw(engine.Rendering, width, height);
        _canvases!.Draw(engine);
        _screenshot?.Capture();
        if (_nextFramePath is { } path) SaveFrame(engine, path);
        Raylib.EndDrawing();
        _meshes!.EndFrame();
        _textures!.EndFrame();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        if (_engine is not null && _screenshot is not null) _engine.Quitting -= SaveScreenshot;
        _screenshot?.Dispose();
        _pointer?.Dispose();
        _world?.Dispose();
        _fonts?.Dispose();
        _shaders?.Dispose();
        _textures?.Dispose();
        _meshes?.Dispose();
        Raylib.CloseWindow();
    }

    // A window larger than the screen would hide the buttons at the bottom of each screen.
    private void FitToMonitor(Engine engine)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (width, height, shrunk) = WindowSize.Fit(_options.Width, _options.Height, monitorWidth, monitorHeight, _options.SizeAsked);
        if (shrunk && _options.SizeAsked)
        {
            engine.Log.Warning($"RaylibBackend.Open: a window of {_options.Width}x{_options.Height} is larger than the screen ({monitorWidth}x{monitorHeight}); it opens at {width}x{height}.");
        }
        if (width == Raylib.GetScreenWidth() && height == Raylib.GetScreenHeight()) return;
        Raylib.SetWindowSize(width, height);
        var corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)corner.X + (monitorWidth - width) / 2, (int)corner.Y + (monitorHeight - height) / 2);
    }

    private static unsafe void SetIcon(Texture icon)
    {
        // The window library wants the rows from the top; our pictures keep them from the bottom.
        var rows = new byte[icon.Width * icon.Height * 4];
        var pixels = icon.Pixels;
        var stride = icon.Width * 4;
        for (var y = 0; y < icon.Height; y++) pixels.Slice((icon.Height - 1 - y) * stride, stride).CopyTo(rows.AsSpan(y * stride, stride));
        fixed (byte* data = rows)
        {
            var image = new Image { Data = data, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }

    private void SaveScreenshot()
    {
        if (_screenshot is not null && _engine is not null) ScreenshotSaved = _screenshot.Save(_engine.Log);
    }

    private void SaveFrame(Engine engine, string path)
    {
        _nextFramePath = null;
        using var frame = new RaylibScreenshot(path);
        frame.Capture();
        NextFrameSaved = frame.Save(engine.Log);
    }

    /// <summary>
    /// Follows the engine's target frame rate; 0 or less draws as fast as the machine can.
    /// </summary>
    private void ApplyFrameRate(int framesPerSecond)
    {
        if (framesPerSecond == _appliedFrameRate) return;
        Raylib.SetTargetFPS(Math.Max(0, framesPerSecond));
        _appliedFrameRate = framesPerSecond;
    }

    private static void ReportOpenFailure(Engine engine, string reason)
    {
        var message = $"RaylibBackend.Open: {reason}.";
        engine.Log.Error(message);
        if (!engine.Log.WriteToStandardError) Console.Error.WriteLine(message);
    }
}
