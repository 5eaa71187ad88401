using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Sets the scale factor of the screen-space canvas on its object, so that a layout made for one screen size
/// keeps its proportions on others.
/// A change applies to the canvas at once, so elements made right after it see the new scale.
/// </summary>
public sealed class CanvasScaler : Component
{
    private CanvasScaleMode _scaleMode = CanvasScaleMode.ScaleWithScreenSize;
    private Vector2 _referenceResolution = new(540f, 960f);
    private float _matchWidthOrHeight;
    private float _constantScaleFactor = 1f;

    /// <summary>
    /// How the factor is chosen.
    /// </summary>
    public CanvasScaleMode ScaleMode
    {
        get => _scaleMode;
        set => Change(() => _scaleMode = value);
    }

    /// <summary>
    /// The screen size, in pixels, the layout was made for.
    /// </summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set => Change(() => _referenceResolution = value);
    }

    /// <summary>
    /// 0 scales by the width alone, 1 by the height alone, values between blend the two.
    /// </summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => Change(() => _matchWidthOrHeight = value);
    }

    /// <summary>
    /// The factor used by <see cref="CanvasScaleMode.ConstantPixelSize"/>.
    /// </summary>
    public float ConstantScaleFactor
    {
        get => _constantScaleFactor;
        set => Change(() => _constantScaleFactor = value);
    }

    /// <summary>
    /// The canvas scale factor for a screen of the given size in pixels.
    /// </summary>
    public float ScaleFactorFor(int screenWidth, int screenHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return PositiveOrOne(ConstantScaleFactor);
        if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f || screenWidth <= 0 || screenHeight <= 0) return 1f;
        // Blending in log space makes a screen twice as wide and half as high come out at 1 when matching halfway.
        var widthLog = MathF.Log2(screenWidth / ReferenceResolution.X);
        var heightLog = MathF.Log2(screenHeight / ReferenceResolution.Y);
        var blended = GameMath.LerpUnclamped(widthLog, heightLog, GameMath.Clamp01(MatchWidthOrHeight));
        return MathF.Pow(2f, blended);
    }

    internal override void OnActivationChanged() => RefreshCanvas();

    private void Change(Action change)
    {
        change();
        RefreshCanvas();
    }

    private void RefreshCanvas()
    {
        // A scaler made apart from any object (to compute a factor) has no canvas to tell.
        if (IsActiveAndEnabled) GetComponent<Canvas>()?.RefreshNow();
    }

    private static float PositiveOrOne(float factor) => factor > 0f && float.IsFinite(factor) ? factor : 1f;
}
