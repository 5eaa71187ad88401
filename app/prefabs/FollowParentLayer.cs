using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Puts a model shown on a screen on that screen's layer when it is spawned there, so the camera that shows the
/// screen shows the model too, whichever layer the screen uses.
/// </summary>
internal sealed class FollowParentLayer : Behaviour
{
    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (Transform.Parent is { } parent) SetLayer(SceneObject, parent.SceneObject.Layer);
    }

    private static void SetLayer(SceneObject node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Transform.Children) SetLayer(child.SceneObject, layer);
    }
}
