/*
 * Covers the engine's resource registry: registering under a path, loading by type, spawning
 * prefabs into the world and copying a live object as a template. Failed lookups return null and
 * log an error, whereas registering a taken path throws. Each test has its own host, so paths
 * registered in one cannot clash with another.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Platform.Tests.Resources;

public sealed class ResourceTests
{
    /// <summary>
    /// Holds one field for each case that copying treats differently: a reference into the
    /// template, a list of such references, a listener and a plain value.
    /// </summary>
    private sealed class Row : Behaviour
    {
        public Transform? Icon;
        public List<Transform> Parts = new();
        public Action? Clicked;
        public int Created;

        protected override void OnCreate() => Created++;
    }

    [Fact]
    public void MissingResourceIsAnErrorNamingThePathAndSpawnsNothing()
    {
        using var host = new HeadlessHost();

        var spawned = host.Engine.Resources.Spawn("PresetsPack/Fx/Nothing", Vector3.Zero, Quaternion.Identity);

        Assert.Null(spawned);
        Assert.Contains(host.Errors, message => message.Message.Contains("PresetsPack/Fx/Nothing"));
        // No half-made object may stay behind in the scene after the failure.
        Assert.Empty(host.Engine.Scenes.Active.Roots);
    }

    [Fact]
    public void SpawnPlacesThePrefabInTheWorldUnderItsParent()
    {
        using var host = new HeadlessHost();
        host.Engine.Resources.RegisterPrefab("Crown", engine => engine.CreateObject("Crown"));
        var leader = host.Engine.CreateObject("leader").Transform;
        leader.Position = new Vector3(3, 0, 0);

        // The position given is in world space, not relative to the parent. With the leader at (3,
        // 0, 0), a crown at (3, 2, 0) ends up with the local position (0, 2, 0).
        var crown = host.Engine.Resources.Spawn("Crown", new Vector3(3, 2, 0), Quaternion.Identity, leader)!;

        Assert.Same(leader, crown.Transform.Parent);
        Assert.Equal(new Vector3(3, 2, 0), crown.Transform.Position);
        Assert.Equal(new Vector3(0, 2, 0), crown.Transform.LocalPosition);
    }

    [Fact]
    public void CopyOfATemplatePointsIntoItselfAndSharesNoListsOrListeners()
    {
        using var host = new HeadlessHost();
        var template = host.Engine.CreateObject("RowTemplate");
        var icon = host.Engine.CreateObject("Icon", template.Transform).Transform;
        var row = template.AddComponent<Row>();
        row.Icon = icon;
        row.Parts.Add(icon);
        row.Clicked = () => { };
        // The template is switched off, as a hidden row in a list would be, so the copy has to be
        // activated by its user.
        template.SetActive(false);
        var list = host.Engine.CreateObject("List").Transform;

        var copy = host.Engine.Resources.Copy(template, list);
        copy.SetActive(true);

        var copiedRow = copy.GetComponent<Row>()!;
        var copiedIcon = copy.Transform.Find("Icon");
        Assert.NotSame(row, copiedRow);
        // References to objects inside the template are redirected to their counterparts in the
        // copy, both in fields and in list items. Otherwise, changing the copied row would move
        // the template's icon.
        Assert.Same(copiedIcon, copiedRow.Icon);
        Assert.Same(copiedIcon, Assert.Single(copiedRow.Parts));
        Assert.NotSame(row.Parts, copiedRow.Parts);
        // Listeners are dropped, so a copy starts without any and its user has to attach new ones.
        Assert.Null(copiedRow.Clicked);
        // The counter's value is copied, and the copy is created once more on its own.
        Assert.Equal(row.Created + 1, copiedRow.Created);
        Assert.Same(list, copy.Transform.Parent);
    }

    [Fact]
    public void LoadOfTheWrongTypeIsAnError()
    {
        using var host = new HeadlessHost();
        host.Engine.Resources.Register("playerNames", new TextAsset("{}"));

        Assert.NotNull(host.Engine.Resources.Load<TextAsset>("playerNames"));
        Assert.Null(host.Engine.Resources.Load<Prefab>("playerNames"));
        // Exactly one error, so the matching load before it logged nothing.
        Assert.Single(host.Errors);
    }

    [Fact]
    public void APathIsTakenOnceAndTheRegistryListsWhatItHolds()
    {
        using var host = new HeadlessHost();
        var resources = host.Engine.Resources;
        resources.RegisterPrefab("PresetsPack/Fx/crown", engine => engine.CreateObject("crown"));
        resources.Register("playerNames", new TextAsset("{}"));
        resources.RegisterPrefab("Hazards/Mine", engine => engine.CreateObject("Mine"));

        var twice = Assert.Throws<ArgumentException>(() => resources.Register("playerNames", new TextAsset("[]")));
        // All types share one set of paths, so a prefab cannot take the path of a text either.
        var prefabOverText = Assert.Throws<ArgumentException>(() => resources.RegisterPrefab("playerNames", engine => engine.CreateObject("names")));

        Assert.Contains("'playerNames' is already taken by a TextAsset", twice.Message);
        Assert.Contains("a Prefab cannot be registered there", prefabOverText.Message);
        // The refused registrations left the first entry as it was. "[]" here would mean that it
        // had been replaced.
        Assert.Equal("{}", resources.Load<TextAsset>("playerNames")!.Text);
        // The order is ordinal: the capital P of "PresetsPack" sorts before the small p of
        // "playerNames". An order that ignores case would swap the two.
        Assert.Equal(["Hazards/Mine", "PresetsPack/Fx/crown", "playerNames"], resources.Paths);
        Assert.Equal(["Hazards/Mine", "PresetsPack/Fx/crown"], resources.PathsOf<Prefab>());
    }
}
