using SwimRace.Platform;

namespace SwimRace.App;

/// The demo's soft, looping sound of lapping water, made from samples so the app needs no sound files.
internal static class DemoSound
{
    private const int SampleRate = 22_050;
    private const float Seconds = 4f;

    /// Adds a looping source playing the sound to a new object.
    public static void Build(Engine engine)
    {
        var source = engine.CreateObject("Water Sound").AddComponent<AudioSource>();
        source.Clip = Waves();
        source.Loop = true;
        source.Volume = 0.35f;
        source.Play();
    }

    /// Filtered noise that swells twice per loop; it starts and ends quiet, so the loop has no click.
    private static AudioClip Waves()
    {
        var samples = new float[(int)(SampleRate * Seconds)];
        var random = new RandomSource(7);
        var smooth = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            // A one-pole low-pass turns white noise into a dull rush, like water rather than hiss.
            smooth += (random.Range(-1f, 1f) - smooth) * 0.05f;
            var swell = 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * 2f * i / samples.Length);
            samples[i] = smooth * swell * 1.5f;
        }
        return AudioClip.FromSamples("water", samples, 1, SampleRate);
    }
}
