using RoosterRing.Desktop.Replay;

namespace RoosterRing.Desktop.Tests;

/// <summary>A recording read to its end in a test: its start, its ticks, and the fault that ended it, if any.</summary>
internal sealed record TapeFile(TapeStart? Start, IReadOnlyList<TapeTick> Ticks, string? Error)
{
    public static TapeFile Read(string path, long maxTicks = InputTapeReader.MaxTicks)
    {
        var (reader, error) = InputTapeReader.Open(path, maxTicks);
        if (reader is null)
        {
            return new TapeFile(null, [], error);
        }

        using (reader)
        {
            var ticks = new List<TapeTick>();
            while (reader.Next() is { } tick)
            {
                ticks.Add(tick);
            }

            return new TapeFile(reader.Start, ticks, reader.Fault);
        }
    }

    /// <summary>A player for a recording that opens well.</summary>
    public static TapePlayer Player(string path) => new(InputTapeReader.Open(path).Reader ?? throw new InvalidOperationException($"{path} does not open."));
}
