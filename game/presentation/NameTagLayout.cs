using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// Keeps the swimmers' name tags readable: where tags of swimmers bunched together overlap, the nearest one is drawn
/// on top at full strength and the others behind it fade, and a tag that would sit on the HUD (the level, the
/// progress bar, the placing, the coins, the home button) is not drawn at all, so no name is ever read over them.
/// The tags' footprints on the screen are worked out here from the race camera, the same way the renderer sizes them.
/// </summary>
public sealed class NameTagLayout : Behaviour
{
    /// <summary>
    /// How strongly a tag behind a nearer one still shows.
    /// </summary>
    public const float FadedAlpha = 0.3f;

    // The bold face's letters are about this wide and a line about this tall, for each unit of the label's size.
    private const float LetterWidthPerSize = 0.6f;
    private const float LineHeightPerSize = 1.2f;

    private readonly List<(TextLabel Label, ScreenRect Footprint, float Depth)> _tags = [];
    private readonly List<ScreenRect> _hud = [];

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (CameraController.cam is not { IsDestroyed: false } camera) return;
        CollectTags(camera);
        CollectHud();

        // Nearest first: each tag gives way to the nearer ones already placed.
        _tags.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        for (var i = 0; i < _tags.Count; i++)
        {
            var (label, footprint, _) = _tags[i];
            var alpha = 1f;
            if (_hud.Exists(part => Overlap(part, footprint))) alpha = 0f;
            else if (_tags.Take(i).Any(nearer => nearer.Label.Color.A > 0f && Overlap(nearer.Footprint, footprint))) alpha = FadedAlpha;
            if (label.Color.A != alpha) label.Color = label.Color.WithAlpha(alpha);
        }
    }

    private void CollectTags(Camera camera)
    {
        _tags.Clear();
        var screenHeight = Engine.Pointer.ScreenHeight;
        var pixelsPerUnitAtDepthOne = 0.5f * screenHeight / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        foreach (var racer in GameManager._players)
        {
            if (racer.IsDestroyed || racer._nameTagText is not { IsDestroyed: false, IsActiveAndEnabled: true } label || label.Text.Length == 0) continue;
            var screen = camera.WorldToScreenPoint(label.Transform.Position);
            if (screen.Z <= 0f) continue;
            var size = label.CharacterSize * label.Transform.LossyScale.Y * pixelsPerUnitAtDepthOne / screen.Z;
            var width = size * LetterWidthPerSize * label.Text.Length;
            var height = size * LineHeightPerSize;
            _tags.Add((label, new ScreenRect(screen.X - width / 2f, screen.Y - height / 2f, width, height), screen.Z));
        }
    }

    private void CollectHud()
    {
        _hud.Clear();
        if (UISystem._mainCanvas is { IsDestroyed: false, Enabled: true } canvas)
        {
            foreach (var part in canvas.Transform.Children)
            {
                // The joystick sits under the child's own finger, and a hidden part covers nothing.
                if (!part.SceneObject.ActiveInHierarchy || part.SceneObject.GetComponent<Analog>() is not null) continue;
                if (part.SceneObject.GetComponent<UIRect>() is { } rect) _hud.Add(Engine.Canvases.GetScreenQuad(rect).Bounds);
            }
        }
        if (UISystem._currencyText is { IsDestroyed: false } coins && coins.SceneObject.ActiveInHierarchy && coins.GetComponent<UIRect>() is { } coinRect)
        {
            _hud.Add(Engine.Canvases.GetScreenQuad(coinRect).Bounds);
        }
    }

    private static bool Overlap(ScreenRect a, ScreenRect b)
    {
        var common = a.Intersect(b);
        return common.Width > 0f && common.Height > 0f;
    }
}
