using System.Runtime.CompilerServices;

namespace Youlei.Engine;

/// <summary>A stone hall: eight damped delay lines that feed one another.</summary>
sealed class Reverb
{
    const float SecondsToDie = 2.1f;
    const float Brightness = 0.55f;
    const float LowCut = 0.03f;
    const float Diffusion = 0.6f;
    const float Wet = 0.22f;

    // Arithmetic on the vanishing numbers of a dying echo is very slow; a constant this small keeps clear of them.
    const float Floor = 1e-12f;

    sealed class Delay(int length)
    {
        readonly float[] samples = new float[length];
        int position;

        public readonly float Feedback = MathF.Pow(0.001f, length / (SecondsToDie * AudioBus.SampleRate));
        public float Damped;

        public float Oldest => samples[position];

        public void Push(float sample)
        {
            samples[position] = sample;
            if (++position == samples.Length) position = 0;
        }
    }

    // Prime lengths, so that echoes do not coincide and ring.
    readonly Delay[] diffusers = [new(149), new(379), new(587)];
    readonly Delay[] lines = [new(1327), new(1601), new(1871), new(2179), new(2503), new(2857), new(3229), new(3673)];
    float bass;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddBlock(float[] send, float[] left, float[] right)
    {
        for (var i = 0; i < send.Length; i++)
        {
            // The bass stays dry: its echo would only be mud.
            bass += (send[i] + Floor - bass) * LowCut;
            var input = send[i] - bass + Floor;
            foreach (var diffuser in diffusers)
            {
                var fed = input + diffuser.Oldest * Diffusion;
                input = diffuser.Oldest - fed * Diffusion;
                diffuser.Push(fed);
            }

            var sum = 0f;
            foreach (var line in lines)
            {
                line.Damped += (line.Oldest * line.Feedback - line.Damped) * Brightness;
                sum += line.Damped;
            }
            var reflected = sum * 2 / lines.Length;
            foreach (var line in lines) line.Push(input + line.Damped - reflected);

            left[i] += (lines[0].Damped - lines[2].Damped + lines[5].Damped - lines[7].Damped) * Wet;
            right[i] += (lines[1].Damped - lines[3].Damped + lines[4].Damped - lines[6].Damped) * Wet;
        }
    }
}
