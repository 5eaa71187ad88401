using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// A full-screen colour effect on a camera: its finished picture goes to the screen through a material tinted
/// to a grey level, so the level data can dim or tint one camera's view.
/// </summary>
public sealed class ImageFXProcessor : Behaviour
{
    /// <summary>
    /// The material the picture is copied through (level data).
    /// </summary>
    public Material? ImageFXshader;

    /// <summary>
    /// The grey level of the tint, 0 (black) to 1 (unchanged) (level data).
    /// </summary>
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
