/*
 * Writes the 44-byte header field by field, then the samples. Both sizes come from the sample
 * count beforehand, so nothing is patched afterwards.
 */
using System.Text;
using RoosterRing.Engine.Audio;

namespace RoosterRing.Desktop.Audio;

/// <summary>Writes a recording as a 16-bit mono PCM WAV file; samples beyond ±1 are clamped.</summary>
internal static class WavFile
{
    public static void Write(string path, AudioRecording recording)
    {
        var samples = recording.Samples;
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The bytes after this field: 36 of header plus two per sample, so 100 samples give 236.
        writer.Write(36 + (samples.Count * 2));
        writer.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(recording.SampleRate);
        writer.Write(recording.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write(Encoding.ASCII.GetBytes("data"));
        writer.Write(samples.Count * 2);
        foreach (var sample in samples)
        {
            // Clamping keeps the cast in range: 2.0 becomes 32767 and -1 becomes -32767.
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }
    }
}
