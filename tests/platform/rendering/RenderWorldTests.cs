/*
 * Checks which renderers the engine's render world lists, how copied renderers and materials come
 * apart from their source, and when the work before drawing runs. Each test drives a headless
 * host, and frames pass only when the test asks for them.
 */
namespace SwimRace.Platform.Tests.Rendering;

public sealed class RenderWorldTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void OnlyLiveRenderersAreDrawn()
    {
        var parent = _host.Engine.CreateObject("parent");
        var child = _host.Engine.CreateObject("child", parent.Transform);
        var renderer = child.AddComponent<MeshRenderer>();
        var rendering = _host.Engine.Rendering;
        Assert.Contains(renderer, rendering.MeshRenderers);

        // The renderer sits on the child, so this shows that switching off a parent takes its
        // descendants out of the list at once, without a frame in between.
        parent.SetActive(false);
        Assert.DoesNotContain(renderer, rendering.MeshRenderers);
        parent.SetActive(true);
        renderer.Enabled = false;
        Assert.DoesNotContain(renderer, rendering.MeshRenderers);
        renderer.Enabled = true;
        Assert.Contains(renderer, rendering.MeshRenderers);

        _host.Engine.Destroy(parent);
        // Destruction is checked only after a frame has run, unlike the two switches above.
        _host.Frames(1);
        Assert.DoesNotContain(renderer, rendering.MeshRenderers);
    }

    [Fact]
    public void ACopiedRendererDrawsOnItsOwnMaterialArray()
    {
        var template = _host.Engine.CreateObject("template");
        var shared = new Material("skin");
        template.AddComponent<SkinnedMeshRenderer>().Materials = [shared, shared];

        var copy = _host.Engine.Resources.Copy(template).GetComponent<SkinnedMeshRenderer>()!;
        // Setting Material replaces the copy's first slot. If both renderers held one array, the
        // template would now return the skull as well.
        copy.Material = new Material("skull");

        Assert.Same(shared, template.GetComponent<SkinnedMeshRenderer>()!.Material);
        Assert.Contains(copy, _host.Engine.Rendering.MeshRenderers);
        Assert.Equal(2, _host.Engine.Rendering.MeshRenderers.Count);
    }

    [Fact]
    public void TheMainColourIsTheColorPropertyAndCopiesChangeApart()
    {
        var line = new Material("attack line");
        // The alpha of 0 must come back through Color, which shows that Color and the named
        // property are the same value.
        line.SetColor("_Color", Color.FromBytes(255, 255, 255, 0));
        var copy = new Material(line);
        copy.SetFloat("_Saturation", 0f);

        Assert.Equal(0f, line.Color.A);
        Assert.True(line.IsBlended);
        Assert.Equal(1f, line.Saturation);
        Assert.Equal(0f, copy.Saturation);
    }

    [Fact]
    public void WorkBeforeDrawingRunsOncePerDrawnFrameAndAThrowingHandlerSparesTheRest()
    {
        var world = _host.Engine.Rendering;
        var runs = 0;
        // The throwing handler is added first, so the counter below it can rise only if the
        // exception is caught for each handler separately.
        world.BeforeDraw += () => throw new InvalidOperationException("broken look");
        world.BeforeDraw += () => runs++;

        _host.Frames(3);
        Assert.Equal(0, runs);

        // Until the backend says that it prepares drawing, frames pass without raising BeforeDraw.
        _host.Backend.PreparesDrawing = true;
        _host.Frames(3);
        Assert.Equal(3, runs);
        // One logged exception per drawn frame also shows that a handler stays subscribed after it
        // throws.
        Assert.Equal(3, _host.Messages.Count(message => message.Type == LogType.Exception && message.Message.Contains("broken look")));
    }

    public void Dispose() => _host.Dispose();
}
