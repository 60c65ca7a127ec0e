using System.Runtime.InteropServices;

namespace Pondo.Dev;

/// <summary>Mono samples being mixed.</summary>
sealed class Wave(float[] samples)
{
    public const int Rate = 44100;

    const float PeakLimit = 0.7f;
    const float Silence = 0.0005f;
    const double LoudnessWindow = 0.3;

    float[] samples = samples;

    public ReadOnlySpan<float> Samples => samples;

    float Peak => samples.Select(MathF.Abs).DefaultIfEmpty().Max();

    public static Wave Read(string rawFile) => new([.. MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(rawFile))]);

    public void Write(string rawFile) => File.WriteAllBytes(rawFile, MemoryMarshal.AsBytes(Samples));

    /// <summary>Fades both ends at equal power, so that noise folded onto itself keeps its loudness; a decay above
    /// zero is the time in which the sound dies away to about a third.</summary>
    public void Shape(double rise, double fall, double decay)
    {
        static double Ramp(double part) => Math.Sin(Math.Min(part, 1) * Math.PI / 2);

        for (var i = 0; i < samples.Length; i++)
        {
            double time = (i + 0.5) / Rate, left = (samples.Length - i - 0.5) / Rate;
            samples[i] *= (float)(Ramp(time / rise) * Ramp(left / fall) * (decay > 0 ? Math.Exp(-time / decay) : 1));
        }
    }

    /// <summary>Mixes a layer in with its peak at the given decibels; a speed above 1 raises its pitch.</summary>
    public void Add(Wave layer, double at, double decibels, double speed = 1)
    {
        if (layer.Peak == 0)
            throw new FormatException("a layer is silent");
        var gain = Gain(decibels) / layer.Peak;
        int start = Count(at), count = (int)((layer.samples.Length - 1) / speed);
        Array.Resize(ref samples, Math.Max(samples.Length, start + count));
        for (var i = 0; i < count; i++)
        {
            var source = (int)(i * speed);
            var between = (float)(i * speed - source);
            samples[start + i] += gain * float.Lerp(layer.samples[source], layer.samples[source + 1], between);
        }
    }

    /// <summary>Lays whatever sounds after the loop's end over its start, so that it repeats without a seam.</summary>
    public void Fold(double seconds)
    {
        var loop = new float[Count(seconds)];
        for (var i = 0; i < samples.Length; i++)
            loop[i % loop.Length] += samples[i];
        samples = loop;
    }

    /// <summary>Brings the loudest stretch to the given level, or as near as the peak allows.</summary>
    public void SetLoudness(double decibels)
    {
        var window = Count(LoudnessWindow);
        double energy = 0, most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            energy += Math.Pow(samples[i], 2) - (i < window ? 0 : Math.Pow(samples[i - window], 2));
            most = Math.Max(most, energy);
        }
        var gain = Math.Min(Gain(decibels) / (float)Math.Sqrt(most / window), PeakLimit / Peak);
        samples = [.. samples.Select(sample => sample * gain)];
    }

    public void TrimEnd() => samples = samples[..(Array.FindLastIndex(samples, s => Math.Abs(s) > Silence) + 1)];

    static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    static float Gain(double decibels) => (float)Math.Pow(10, decibels / 20);
}
