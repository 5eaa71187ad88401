using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Glides the menu camera from wherever it is to a view: its eye along a gentle arc that rises over the way, its gaze
/// from the old point to the new one, easing in and out. The camera's animator drives it, one clip per move, so a move
/// asked for in the middle of another starts from where the camera is.
/// </summary>
internal sealed class MenuCameraRig : Behaviour
{
    /// <summary>
    /// How far the arc rises at its middle, as a share of the way's length.
    /// </summary>
    public const float ArcRise = 0.12f;

    private MenuCameraView _goal = MenuCameraView.Village;
    private Vector3 _fromEye;
    private Vector3 _fromLook;
    private Vector3 _look;
    private float _lastProgress;

    /// <summary>
    /// The point the camera looks at now.
    /// </summary>
    public Vector3 Look => _look;

    /// <summary>
    /// The view the camera goes to, or is at.
    /// </summary>
    public MenuCameraView Goal => _goal;

    /// <summary>
    /// Puts the camera at <paramref name="view"/> at once.
    /// </summary>
    public void Place(MenuCameraView view)
    {
        _goal = view;
        _lastProgress = 1f;
        Pose(view.Eye, view.LookAt);
    }

    /// <summary>
    /// Moves the camera <paramref name="progress"/> (0 to 1) of the way to <paramref name="view"/>; a new view, or a
    /// move started over, begins from the camera's pose at that moment.
    /// </summary>
    public void Glide(MenuCameraView view, float progress)
    {
        if (view != _goal || progress < _lastProgress)
        {
            _goal = view;
            _fromEye = Transform.Position;
            _fromLook = _look;
        }
        _lastProgress = progress;
        var (eye, look) = PoseOnTheWay(_fromEye, _fromLook, view, progress);
        Pose(eye, look);
    }

    /// <summary>
    /// Where the camera stands and looks <paramref name="progress"/> of the way from a pose to <paramref name="view"/>.
    /// </summary>
    public static (Vector3 Eye, Vector3 Look) PoseOnTheWay(Vector3 fromEye, Vector3 fromLook, MenuCameraView view, float progress)
    {
        var t = Math.Clamp(progress, 0f, 1f);
        var eased = t * t * (3f - 2f * t);
        var rise = Vector3.Distance(fromEye, view.Eye) * ArcRise * MathF.Sin(MathF.PI * eased);
        var eye = Vector3.Lerp(fromEye, view.Eye, eased) + Vector3.UnitY * rise;
        return (eye, Vector3.Lerp(fromLook, view.LookAt, eased));
    }

    private void Pose(Vector3 eye, Vector3 look)
    {
        _look = look;
        Transform.Position = eye;
        Transform.LookAt(look);
    }
}
