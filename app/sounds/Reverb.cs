namespace SwimRace.App;

/// <summary>
/// A small room around the sounds: four damped echo lines in parallel, then two diffusers, so notes and splashes
/// get a soft tail instead of stopping dry. Longer feedback gives the echoing tunnel of the sewer.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] EchoDelays = [743, 797, 863, 929];
    private static readonly int[] DiffuserDelays = [225, 341];
    private const float DiffuserFeedback = 0.5f;
    private const float EchoDamping = 0.35f;

    private readonly float[][] _echoes;
    private readonly float[] _echoLowPass;
    private readonly int[] _echoPositions;
    private readonly float[][] _diffusers;
    private readonly int[] _diffuserPositions;
    private readonly float _feedback;
    private readonly float _wet;

    /// <summary>
    /// A room whose echoes keep <paramref name="feedback"/> of themselves each time round, mixed in at <paramref name="wet"/>.
    /// </summary>
    public Reverb(float feedback, float wet, float size = 1f)
    {
        _feedback = feedback;
        _wet = wet;
        _echoes = EchoDelays.Select(delay => new float[Math.Max(1, (int)(delay * size))]).ToArray();
        _echoLowPass = new float[EchoDelays.Length];
        _echoPositions = new int[EchoDelays.Length];
        _diffusers = DiffuserDelays.Select(delay => new float[delay]).ToArray();
        _diffuserPositions = new int[DiffuserDelays.Length];
    }

    /// <summary>
    /// The dry sample with the room's answer added.
    /// </summary>
    public float Process(float input)
    {
        var sum = 0f;
        for (var i = 0; i < _echoes.Length; i++)
        {
            var line = _echoes[i];
            var position = _echoPositions[i];
            var delayed = line[position];
            // Each trip round loses some treble, as sound does off soft walls.
            _echoLowPass[i] += (delayed - _echoLowPass[i]) * (1f - EchoDamping);
            line[position] = input + _echoLowPass[i] * _feedback;
            _echoPositions[i] = (position + 1) % line.Length;
            sum += delayed;
        }
        var diffused = sum / _echoes.Length;
        for (var i = 0; i < _diffusers.Length; i++)
        {
            var line = _diffusers[i];
            var position = _diffuserPositions[i];
            var delayed = line[position];
            var written = diffused + delayed * DiffuserFeedback;
            line[position] = written;
            diffused = delayed - written * DiffuserFeedback;
            _diffuserPositions[i] = (position + 1) % line.Length;
        }
        return input + diffused * _wet;
    }
}
