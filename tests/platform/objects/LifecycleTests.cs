/*
 * Checks the order in which the engine sends lifecycle notices to behaviours, and when objects
 * really become active or go away. Small behaviours write notices to a journal, look up a child on
 * creation, or throw on update. The tests change objects through the engine, run frames on a
 * headless host and compare the journal with an exact sequence. Frame length matters, because it
 * decides whether fixed steps appear in that sequence.
 */
using SwimRace.Platform;

namespace SwimRace.Platform.Tests.Objects;

public sealed class LifecycleTests
{
    /// <summary>
    /// Records every lifecycle notice it receives into a shared journal.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Starts as a list of its own for each recorder; several recorders write to one journal
        /// only if the same list is assigned to them.
        /// </summary>
        public List<string> Journal { get; set; } = new();
        public string Label { get; set; } = "r";

        protected override void OnCreate() => Journal.Add($"{Label}:create");
        protected override void OnEnabled() => Journal.Add($"{Label}:enable");
        protected override void OnStart() => Journal.Add($"{Label}:start");
        protected override void OnUpdate() => Journal.Add($"{Label}:update");
        protected override void OnFixedStep() => Journal.Add($"{Label}:fixed");
        protected override void OnDisabled() => Journal.Add($"{Label}:disable");
        protected override void OnDestroyed() => Journal.Add($"{Label}:destroy");
    }

    /// <summary>
    /// Looks up its child's recorder when created, as game behaviours do.
    /// </summary>
    private sealed class ChildFinder : Behaviour
    {
        public Recorder? FoundAtCreate { get; private set; }

        protected override void OnCreate() => FoundAtCreate = GetComponentInChildren<Recorder>();
    }

    [Fact]
    public void CreateEnableAndStartComeBeforeTheFirstUpdateAndDestroyWaitsForTheEndOfTheFrame()
    {
        // The frame is as long as one fixed step, so a frame brings one update and one fixed
        // notice.
        using var host = new HeadlessHost(frameSeconds: 0.02);
        var recorder = host.Engine.CreateObject("swimmer").AddComponent<Recorder>();
        // No frame has run yet, so create and enable are sent during AddComponent, while start
        // waits for the first frame.
        Assert.Equal(new[] { "r:create", "r:enable" }, recorder.Journal);

        host.Frames(1);
        Assert.Equal(new[] { "r:create", "r:enable", "r:start", "r:update", "r:fixed" }, recorder.Journal);

        recorder.Journal.Clear();
        host.Engine.Destroy(recorder.SceneObject);
        // Destroy just marks the object. It stays usable for the rest of the frame, so its update
        // and fixed step still come before disable and destroy.
        Assert.False(recorder.SceneObject.IsDestroyed);
        host.Engine.Step(0.02);
        Assert.Equal(new[] { "r:update", "r:fixed", "r:disable", "r:destroy" }, recorder.Journal);
        Assert.True(recorder.SceneObject.IsDestroyed);

        host.Frames(2);
        // The count is still the four entries from the frame of destruction, so a destroyed
        // behaviour hears nothing more.
        Assert.Equal(4, recorder.Journal.Count);
    }

    [Fact]
    public void InactiveObjectsAreCreatedOnlyWhenFirstActivatedAndDeactivationDisablesWithoutDestroying()
    {
        // At 0.001 s a frame, the test's two frames stay far below one fixed step of 0.02 s, which
        // keeps fixed notices out of the expected journal.
        using var host = new HeadlessHost(frameSeconds: 0.001);
        var parent = host.Engine.CreateObject("parent");
        parent.SetActive(false);
        var child = host.Engine.CreateObject("child", parent.Transform);
        var recorder = child.AddComponent<Recorder>();
        host.Frames(1);
        // The recorder's own object is switched on, but the inactive parent holds back even the
        // create notice.
        Assert.Empty(recorder.Journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        host.Frames(1);
        parent.SetActive(false);
        // The disable entry is there without another frame, so SetActive(false) sends it at once,
        // and no destroy notice follows.
        Assert.Equal(new[] { "r:create", "r:enable", "r:start", "r:update", "r:disable" }, recorder.Journal);
    }

    [Fact]
    public void DisabledBehaviourGetsNoUpdatesAndIsEnabledAgainLater()
    {
        using var host = new HeadlessHost(frameSeconds: 0.001);
        var recorder = host.Engine.CreateObject("a").AddComponent<Recorder>();
        // Disabled before any frame runs, so the start notice is still owed and must be held back
        // until the behaviour is enabled again.
        recorder.Enabled = false;
        host.Frames(3);
        Assert.Equal(new[] { "r:create", "r:enable", "r:disable" }, recorder.Journal);

        recorder.Enabled = true;
        host.Frames(1);
        // Enable appears twice, but create is not repeated, and the delayed start comes right
        // before the first update.
        Assert.Equal(new[] { "r:create", "r:enable", "r:disable", "r:enable", "r:start", "r:update" }, recorder.Journal);
    }

    [Fact]
    public void SpawnedTreeIsCompleteWhenItsBehavioursAreCreated()
    {
        using var host = new HeadlessHost();
        host.Engine.Resources.RegisterPrefab("Racer", engine =>
        {
            var root = engine.CreateObject("Racer");
            // The finder is added before the child exists. If its create notice ran at this point
            // the lookup would find nothing, so Spawn has to hold such notices until the whole
            // tree is built.
            root.AddComponent<ChildFinder>();
            engine.CreateObject("HitBox", root.Transform).AddComponent<Recorder>();
            return root;
        });

        var racer = host.Engine.Resources.Spawn("Racer");

        Assert.NotNull(racer);
        Assert.NotNull(racer.GetComponent<ChildFinder>()!.FoundAtCreate);
    }

    [Fact]
    public void ActivatingAParentLetsItsBehavioursFindTheirActiveChildrenWhenCreated()
    {
        using var host = new HeadlessHost();
        var root = host.Engine.CreateObject("Level");
        root.SetActive(false);
        // The root is inactive, so adding the finder does not create it yet, and the child can
        // still be attached in time.
        var finder = root.AddComponent<ChildFinder>();
        host.Engine.CreateObject("HitBox", root.Transform).AddComponent<Recorder>();

        // Activation reaches the parent's create notice while the child's recorder may not have
        // had its own, yet the lookup must already find that recorder.
        root.SetActive(true);

        Assert.NotNull(finder.FoundAtCreate);
    }

    [Fact]
    public void ExceptionInOneBehaviourIsLoggedAndTheOthersStillRun()
    {
        using var host = new HeadlessHost();
        host.Engine.CreateObject("faulty").AddComponent<Thrower>();
        var recorder = host.Engine.CreateObject("healthy").AddComponent<Recorder>();

        host.Frames(2);

        Assert.Equal(2, recorder.Journal.Count(entry => entry == "r:update"));
        // Two frames give two errors: a behaviour that throws is called again in the next frame
        // and is not switched off.
        Assert.Equal(2, host.Errors.Count());
        // The log entry has to name both the behaviour type and its object, which is what makes a
        // failure traceable in a full scene.
        Assert.Contains("Thrower on 'faulty'", host.Errors.First().Message);
    }

    private sealed class Thrower : Behaviour
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
