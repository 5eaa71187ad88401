using SwimRace.Platform;

namespace Brivel.Tests.Core;

/// <summary>
/// Calls a module's per-frame step each frame, as the start-up object does, for tests of one module.
/// </summary>
internal sealed class FrameDriver : Behaviour
{
    private readonly Action _step;

    public FrameDriver(Action step) => _step = step;

    protected override void OnUpdate() => _step();
}
