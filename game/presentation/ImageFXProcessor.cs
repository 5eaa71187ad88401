using SwimRace.Platform;

namespace SwimRace.Game;

/// A full-screen colour effect on a camera: its finished picture goes to the screen through a material tinted
/// to a grey level, so the level data can dim or tint one camera's view.
public sealed class ImageFXProcessor : Behaviour
{
    /// The material the picture is copied through (level data).
    public Material? ImageFXshader;

    /// The grey level of the tint, 0 (black) to 1 (unchanged) (level data).
    public float alpha = 1f;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var camera = GetComponent<Camera>();
        if (camera is null) return;
        // Set every frame, so that a change to the grey level shows at once.
        if (ImageFXshader is not null) ImageFXshader.Color = new Color(alpha, alpha, alpha, 1f);
        camera.PostEffect = ImageFXshader;
    }
}
