/*
 * Checks that a racer finds its own parts by itself after one frame, for each player skin and
 * computer swimmer in the catalogue. The racers come from the fixture's Racer method, which also
 * hangs the name tag on them, as the tag checks need. Two further tests change the racer
 * afterwards, by swapping its material and by giving it a jet ski, and check that the parts it
 * found still hold.
 */
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests;

public sealed class RacerLayoutTests
{
    public static TheoryData<string> Racers() => [.. PrefabCatalogue.Racers];

    [Theory]
    [MemberData(nameof(Racers))]
    public void RacerFindsItsBodyHitBoxWaterParticlesArrowAndNameTag(string path)
    {
        using var fixture = new PrefabFixture();
        var racer = fixture.Racer(path);

        fixture.Frames(1);

        Assert.IsType<SkinnedMeshRenderer>(racer._renderer[0]);
        Assert.Equal("HitBox", racer._hitbox?.SceneObject.Name);
        Assert.True(racer._hitbox!.IsTrigger);
        // The order of the names matters, and a missing particle system gives null in its place,
        // so it shows as a mismatch rather than a crash.
        Assert.Equal(["Ripple", "Bubbles", "RoundRipple"], new[] { racer._waterRipple, racer._waterBubbles, racer._waterRippleRound }.Select(system => system?.SceneObject.Name));
        Assert.NotNull(racer._playerArrow);
        Assert.NotNull(racer._nameTagText);
        Assert.Equal(EffectNames.NameTag, racer._nameTag?.Name);
        Assert.NotNull(racer._skeletonMaterial);
        Assert.NotNull(racer._animator);
        Assert.False(racer.GetComponent<RigidBody>()!.UseGravity);
        // Checks both ways: a path with the bot prefix must set the flag and a player skin must
        // leave it unset.
        Assert.Equal(path.StartsWith(PrefabPaths.BotPrefix, StringComparison.Ordinal), racer._bot);
    }

    [Fact]
    public void EveryPartOfARacerFlashesTogetherAndComesBackToItsSkin()
    {
        using var fixture = new PrefabFixture();
        var racer = fixture.Racer(PrefabPaths.PlayerSkin(0));
        fixture.Frames(1);

        racer.SetMaterial(racer._skeletonMaterial);
        // Compared by reference, so one part left in its old material, or given a copy, fails.
        Assert.All(racer.SceneObject.GetComponentsInChildren<MeshRenderer>(), renderer => Assert.Same(racer._skeletonMaterial, renderer.Material));
        racer.SetMaterial(racer._skinMaterial);
        Assert.All(racer.SceneObject.GetComponentsInChildren<MeshRenderer>(), renderer => Assert.Same(racer._skinMaterial, renderer.Material));
    }

    [Fact]
    public void TheJetSkiDoesNotTakeThePlaceOfTheRacersOwnWaterParticlesOrHitBox()
    {
        using var fixture = new PrefabFixture();
        var racer = fixture.Racer(PrefabPaths.PlayerSkin(3));
        fixture.Frames(1);
        // Remembered before the jet ski arrives, to compare with the first collider found
        // afterwards. A jet ski collider found ahead of it would take its place in such a search.
        var hitBox = racer._hitbox;

        racer.UseJetSki();
        fixture.Frames(30);

        Assert.Equal("jet ski", racer._jetski?.Name);
        Assert.Equal(["Ripple", "Bubbles", "RoundRipple"], new[] { racer._waterRipple, racer._waterBubbles, racer._waterRippleRound }.Select(system => system?.SceneObject.Name));
        Assert.Same(hitBox, racer.SceneObject.GetComponentInChildren<Collider>());
        Assert.Equal("Ride", racer._animator!.CurrentClip);
        Assert.Empty(fixture.Problems);
    }
}
