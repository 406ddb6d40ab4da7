namespace Hardpoint.Content.Art.Sound;

/// <summary>A small mono room: parallel damped comb filters into series all-passes.</summary>
public sealed class RoomReverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassLengths = [556, 441, 341, 225];

    private readonly float[][] combs;
    private readonly int[] combPositions;
    private readonly float[] combFilters;
    private readonly float[][] allPasses;
    private readonly int[] allPassPositions;
    private readonly float feedback;
    private readonly float damping;

    /// <param name="roomSize">Scales the delay lengths: 1 is a mid-sized room, 0.5 a small one.</param>
    /// <param name="decay">Comb feedback in 0..1; longer tails as it nears 1.</param>
    /// <param name="damping">How quickly high frequencies die in the tail, 0..1.</param>
    public RoomReverb(double roomSize, double decay, double damping)
    {
        combs = CombLengths.Select(n => new float[Math.Max(1, (int)(n * roomSize))]).ToArray();
        allPasses = AllPassLengths.Select(n => new float[Math.Max(1, (int)(n * roomSize))]).ToArray();
        combPositions = new int[combs.Length];
        combFilters = new float[combs.Length];
        allPassPositions = new int[allPasses.Length];
        feedback = (float)Math.Clamp(decay, 0.0, 0.98);
        this.damping = (float)Math.Clamp(damping, 0.0, 1.0);
    }

    /// <summary>The wet signal for one dry input sample.</summary>
    public float Process(float input)
    {
        var scaled = input * 0.05f;
        var sum = 0f;
        for (var i = 0; i < combs.Length; i++)
        {
            var line = combs[i];
            var pos = combPositions[i];
            var output = line[pos];
            combFilters[i] = output + damping * (combFilters[i] - output);
            line[pos] = scaled + combFilters[i] * feedback;
            combPositions[i] = pos + 1 == line.Length ? 0 : pos + 1;
            sum += output;
        }
        for (var i = 0; i < allPasses.Length; i++)
        {
            var line = allPasses[i];
            var pos = allPassPositions[i];
            var delayed = line[pos];
            line[pos] = sum + delayed * 0.5f;
            sum = delayed - sum;
            allPassPositions[i] = pos + 1 == line.Length ? 0 : pos + 1;
        }
        return sum;
    }

    /// <summary>The room's response to a whole buffer, without the dry signal.</summary>
    /// <param name="circular">Treat the buffer as a loop, so the tail of its end rings on into its start.</param>
    public float[] Reverberate(float[] input, bool circular = false)
    {
        if (circular)
            foreach (var sample in input) Process(sample);
        var wet = new float[input.Length];
        for (var i = 0; i < input.Length; i++) wet[i] = Process(input[i]);
        return wet;
    }

    /// <summary>Adds this room's reverberation of <paramref name="buffer"/> back into it at a wet level.</summary>
    public void ApplyTo(float[] buffer, float wet) => Mix.Add(buffer, Reverberate(buffer), 0, wet);
}
