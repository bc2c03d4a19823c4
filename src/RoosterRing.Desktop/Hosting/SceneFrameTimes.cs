namespace RoosterRing.Desktop.Hosting;

/// <summary>
/// The frames of one scene, over every time it was entered: their times, and the bytes allocated in its steady
/// frames, those after the first seconds of each entry (loading, first textures and the JIT are not steady).
/// </summary>
public sealed class SceneFrameTimes(string scene)
{
    public string Scene { get; } = scene;

    public int Entries { get; private set; }

    public TimeHistogram Frame { get; } = new();

    public TimeHistogram Update { get; } = new();

    public TimeHistogram RenderList { get; } = new();

    public TimeHistogram Ui { get; } = new();

    public long SteadyFrames { get; private set; }

    public long SteadyBytes { get; private set; }

    /// <summary>Steady frames that allocated at all.</summary>
    public long AllocatingFrames { get; private set; }

    public long MostBytesInAFrame { get; private set; }

    /// <summary>Bytes allocated in the first seconds of the entries.</summary>
    public long SettlingBytes { get; private set; }

    public double BytesPerSteadyFrame => SteadyFrames == 0 ? 0.0 : SteadyBytes / (double)SteadyFrames;

    internal void Entered() => Entries++;

    internal void Add(in FrameSample sample, bool steady)
    {
        Frame.Add(sample.FrameMicroseconds);
        Update.Add(sample.UpdateMicroseconds);
        RenderList.Add(sample.RenderListMicroseconds);
        Ui.Add(sample.UiMicroseconds);
        if (!steady)
        {
            SettlingBytes += sample.Bytes;
            return;
        }

        SteadyFrames++;
        SteadyBytes += sample.Bytes;
        AllocatingFrames += sample.Bytes > 0 ? 1 : 0;
        MostBytesInAFrame = Math.Max(MostBytesInAFrame, sample.Bytes);
    }
}
