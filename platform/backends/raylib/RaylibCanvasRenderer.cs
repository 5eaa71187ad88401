using System.Numerics;
using Raylib_cs;

namespace SwimRace.Platform;

/// <summary>
/// Draws the UI canvases over the world, then the immediate-mode labels over everything, and reads the keyboard for
/// text fields. Text is set glyph by glyph at the engine's own font metrics, so it lands where layout and presses
/// expect it whichever face draws it.
/// World-space canvases are drawn flat over the 3D pass, where their camera projects them.
/// </summary>
internal sealed class RaylibCanvasRenderer
{
    private const float FakeBoldOffsetPerSize = 0.04f;
    private const float CaretWidthPerSize = 0.08f;
    private const double CaretBlinkSeconds = 0.5;

    private readonly RaylibTextureCache _textures;
    private readonly RaylibShaders _shaders;
    private readonly RaylibFonts _fonts;
    private ScreenRect? _clip;
    private int _screenHeight;

    /// <summary>
    /// Makes the drawer, which sets its text in <paramref name="fonts"/>.
    /// </summary>
    public RaylibCanvasRenderer(RaylibTextureCache textures, RaylibShaders shaders, RaylibFonts fonts)
    {
        _textures = textures;
        _shaders = shaders;
        _fonts = fonts;
    }

    /// <summary>
    /// Hands the keys typed since the last frame to the engine's text entry.
    /// </summary>
    public static void ReadTextEntry(TextEntryInput entry)
    {
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (codepoint is > 0 and <= char.MaxValue) entry.Type(((char)codepoint).ToString());
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) entry.PressBackspace();
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) entry.PressEnter();
    }

    /// <summary>
    /// Draws every canvas and then the labels of this frame; call it after the 3D pass, inside the frame's drawing.
    /// </summary>
    public void Draw(Engine engine)
    {
        _screenHeight = engine.Pointer.ScreenHeight;
        // A fault while drawing is logged and the frame still ends with clipping and shaders back to normal.
        engine.Guard(this, () =>
        {
            try
            {
                DrawCanvases(engine);
                SetClip(null);
                _shaders.EndPicture();
                foreach (var label in engine.Canvases.Labels) DrawLabel(label);
            }
            finally
            {
                SetClip(null);
                _shaders.EndPicture();
            }
        });
    }

    private void DrawCanvases(Engine engine)
    {
        var focusedText = engine.Canvases.FocusedField?.TextComponent;
        foreach (var item in engine.Canvases.CollectDrawItems())
        {
            SetClip(item.Clip);
            switch (item.Graphic)
            {
                case UIImage image:
                    DrawImage(image, item);
                    break;
                case UIRawImage raw:
                    DrawRawImage(raw, item);
                    break;
                case UIText text:
                    DrawText(text, item, showCaret: ReferenceEquals(text, focusedText));
                    break;
            }
        }
    }

    private void DrawImage(UIImage image, CanvasDrawItem item)
    {
        var texture = image.Sprite?.Texture;
        var uv = new LocalRect(0f, 0f, 1f, 1f);
        if (image.Sprite is { } sprite)
        {
            uv = new LocalRect((float)sprite.X / texture!.Width, (float)sprite.Y / texture.Height, (float)sprite.Width / texture.Width, (float)sprite.Height / texture.Height);
        }
        var quad = item.Quad;
        var fill = image.FillAmount;
        switch (image.FillMethod)
        {
            case ImageFillMethod.Horizontal:
                if (fill <= 0f) return;
                quad = quad with { TopRight = quad.PointAt(fill, 1f), BottomRight = quad.PointAt(fill, 0f) };
                uv = uv with { Width = uv.Width * fill };
                break;
            case ImageFillMethod.Vertical:
                if (fill <= 0f) return;
                quad = quad with { TopLeft = quad.PointAt(0f, fill), TopRight = quad.PointAt(1f, fill) };
                uv = uv with { Height = uv.Height * fill };
                break;
        }
        DrawQuad(_textures.Get(texture), quad, uv, item.Color, image.Material);
    }

    private void DrawRawImage(UIRawImage raw, CanvasDrawItem item) => DrawQuad(_textures.Get(raw.Texture), item.Quad, raw.UVRect, item.Color, raw.Material);

    /// <summary>
    /// Draws a textured quad; <paramref name="uv"/> is in texture fractions from the bottom left, as engine textures count.
    /// </summary>
    private void DrawQuad(Texture2D texture, ScreenQuad quad, LocalRect uv, Color color, Material? material)
    {
        if (color.A <= 0f) return;
        var saturation = material?.Saturation ?? 1f;
        if (saturation < 1f) _shaders.BeginPicture(saturation);
        else _shaders.EndPicture();

        // The card holds textures top row first, so texture v runs down from the top.
        var left = uv.X;
        var right = uv.X + uv.Width;
        var top = 1f - (uv.Y + uv.Height);
        var bottom = 1f - uv.Y;
        var tint = RaylibConvert.Color(color);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Vertex(quad.TopLeft, left, top);
        Vertex(quad.BottomLeft, left, bottom);
        Vertex(quad.BottomRight, right, bottom);
        Vertex(quad.TopRight, right, top);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(Vector2 screen, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(screen.X, _screenHeight - screen.Y);
    }

    private void DrawText(UIText text, CanvasDrawItem item, bool showCaret)
    {
        var rect = text.Rect.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var quad = item.Quad;
        var across = (quad.BottomRight - quad.BottomLeft) / rect.Width;
        var up = (quad.TopLeft - quad.BottomLeft) / rect.Height;
        Vector2 ToScreen(Vector2 local) => quad.BottomLeft + (local.X - rect.X) * across + (local.Y - rect.Y) * up;

        _shaders.EndPicture();
        var layout = text.Layout;
        var lines = layout.Place(rect, text.Alignment, text.VerticalOverflow);
        foreach (var line in lines) DrawLine(line, ToScreen(line.TopLeft), across, up, layout.FontSize, item.Color);

        if (!showCaret || (long)(Raylib.GetTime() / CaretBlinkSeconds) % 2 == 1) return;
        // An empty field shows its caret where a first character would go.
        var caretLine = lines.Count > 0 ? lines[^1] : TextLayout.Build([new TextRun(" ", null, false)], layout.FontSize, null).Place(rect, text.Alignment, VerticalOverflow.Overflow)[0];
        var caretLocal = caretLine.TopLeft + new Vector2(lines.Count > 0 ? caretLine.Line.Width : 0f, 0f);
        WithLineSpace(ToScreen(caretLocal), across, up, () =>
        {
            var size = layout.FontSize;
            Raylib.DrawRectangleV(Vector2.Zero, new Vector2(MathF.Max(1f, size * CaretWidthPerSize), layout.LineHeight), RaylibConvert.Color(item.Color));
        });
    }

    private void DrawLabel(ImmediateLabel label)
    {
        if (label.Rect.Width <= 0f || label.FontSize <= 0) return;
        var layout = TextLayout.Build(RichText.Parse(label.Text), label.FontSize, label.Rect.Width);
        var box = new LocalRect(label.Rect.X, label.Rect.Y, label.Rect.Width, label.Rect.Height);
        foreach (var line in layout.Place(box, label.Alignment, VerticalOverflow.Overflow))
        {
            DrawLine(line, line.TopLeft, Vector2.UnitX, Vector2.UnitY, layout.FontSize, label.Color);
        }
    }

    /// <summary>
    /// Draws one line whose top-left corner lands at <paramref name="topLeft"/> (screen pixels, y up), with text units
    /// mapped to the screen by <paramref name="across"/> and <paramref name="up"/>.
    /// </summary>
    private void DrawLine(PlacedLine line, Vector2 topLeft, Vector2 across, Vector2 up, float fontSize, Color color)
    {
        WithLineSpace(topLeft, across, up, () =>
        {
            foreach (var glyph in line.Line.Glyphs)
            {
                if (glyph.Character == ' ' || char.IsControl(glyph.Character)) continue;
                var glyphColor = glyph.Color is { } tagged ? tagged.WithAlpha(tagged.A * color.A) : color;
                if (glyphColor.A <= 0f) continue;
                var tint = RaylibConvert.Color(glyphColor);
                var (font, lineBox, fakeBold) = _fonts.For(glyph.Bold);
                var drawSize = fontSize * lineBox;
                Raylib.DrawTextCodepoint(font, glyph.Character, new Vector2(glyph.X, 0f), drawSize, tint);
                if (fakeBold) Raylib.DrawTextCodepoint(font, glyph.Character, new Vector2(glyph.X + fontSize * FakeBoldOffsetPerSize, 0f), drawSize, tint);
            }
        });
    }

    /// <summary>
    /// Runs <paramref name="draw"/> in the space of a text line: origin at the line's top-left corner, x along the
    /// text, y down the line, one unit per text unit.
    /// </summary>
    private void WithLineSpace(Vector2 topLeft, Vector2 across, Vector2 up, Action draw)
    {
        var scaleX = across.Length();
        var scaleY = up.Length();
        if (scaleX <= 0f || scaleY <= 0f) return;
        var degrees = MathF.Atan2(-across.Y, across.X) * 180f / MathF.PI;
        Rlgl.PushMatrix();
        Rlgl.Translatef(topLeft.X, _screenHeight - topLeft.Y, 0f);
        if (degrees != 0f) Rlgl.Rotatef(degrees, 0f, 0f, 1f);
        Rlgl.Scalef(scaleX, scaleY, 1f);
        draw();
        Rlgl.PopMatrix();
    }

    private void SetClip(ScreenRect? clip)
    {
        if (clip == _clip) return;
        if (_clip is not null) Raylib.EndScissorMode();
        _clip = clip;
        if (clip is not { } area) return;
        var left = (int)MathF.Floor(area.X);
        var top = (int)MathF.Floor(_screenHeight - area.Top);
        var width = (int)MathF.Ceiling(area.Right) - left;
        var height = (int)MathF.Ceiling(_screenHeight - area.Y) - top;
        Raylib.BeginScissorMode(left, top, Math.Max(0, width), Math.Max(0, height));
    }
}
