/*
 * Estimates what each part of a frame costs by drawing it with that part left out and comparing
 * medians. Run builds one reduced copy of the render list per part, adds copies without the
 * heaviest object groups, times them all in turn and prints the table. Copy and Fill make the
 * reduced lists and leave the given one unchanged; Group decides which object a mesh draw is
 * counted under.
 */
using System.Globalization;
using RoosterRing.Desktop.Rendering;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Bench.Desktop;

/// <summary>
/// Where a frame's drawing goes: our frame timed whole and with one part of its render list left out at a time
/// (the UI, the particles, the shadows, the sky, the heaviest mesh groups by object), in interleaved blocks; what a
/// part costs is the whole frame's median less the frame's without it.
/// </summary>
internal static class FrameParts
{
    private const int Blocks = 10;
    private const int HeaviestGroups = 6;

    public static void Run(RenderList list, OurFrame ours, GpuMeshes meshes)
    {
        // The whole frame must stay first: index 0 is the baseline for the savings below.
        var parts = new List<(string Name, RenderList List)>
        {
            ("whole frame", list),
            ("without the UI", Copy(list, ui: _ => false)),
            ("without the UI's texts", Copy(list, ui: static item => item.Kind != RenderListUiKind.Text)),
            ("without the UI's images", Copy(list, ui: static item => item.Kind != RenderListUiKind.Image)),
            ("without the particles", Copy(list, particles: false)),
            ("without the shadows", Copy(list, shadows: false)),
            ("without the sky", Copy(list, sky: false)),
        };
        var groups = new Dictionary<string, (int Draws, long Triangles)>();
        foreach (ref readonly var draw in list.Meshes)
        {
            var name = Group(in draw);
            var (draws, sum) = groups.GetValueOrDefault(name);
            // A name not seen before starts from (0, 0). A mesh that isn't uploaded counts as a
            // draw with 0 triangles.
            groups[name] = (draws + 1, sum + (meshes.TryGet(draw.Mesh, draw.SubMesh, out var gpu) ? gpu.TriangleCount : 0));
        }

        // Heaviest means most triangles, not most draws. Objects that share a name form one group
        // and are left out together.
        foreach (var (name, _) in groups.OrderByDescending(static g => g.Value.Triangles).Take(HeaviestGroups))
        {
            parts.Add(($"without {name} ({groups[name].Draws} draws, {groups[name].Triangles} triangles)", Copy(list, keep: d => Group(in d) != name)));
        }

        var times = parts.Select(static _ => new Timings()).ToArray();
        // Every part is timed once in each block, so a change in the machine's load spreads over
        // all of them instead of falling on one.
        for (var b = 0; b < Blocks; b++)
        {
            for (var p = 0; p < parts.Count; p++)
            {
                // A local of its own gives the lambda this part's list.
                var shown = parts[p].List;
                Timings.Time(() => ours.Frame(shown), times[p]);
            }
        }

        var whole = Timings.Median(times[0].Wall);
        Console.WriteLine($"{"where our frame's drawing goes",-72}{"median ms",10}{"saves ms",10}{"cpu ms",9}");
        for (var p = 0; p < parts.Count; p++)
        {
            // With the whole at 5.0 ms and a part's frame at 3.8 ms, the part saves 1.2 ms. Noise
            // can make a cheap part's saving negative.
            var median = Timings.Median(times[p].Wall);
            Console.WriteLine($"{parts[p].Name,-72}{Timings.Ms(median),10}{(p == 0 ? string.Empty : Timings.Ms(whole - median)),10}{Timings.Ms(Timings.Median(times[p].Processor)),9}");
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{list.Meshes.Length} mesh draws in {groups.Count} groups by object"));
    }

    /// <summary>
    /// Climbs until the parent is a root, so a draw is named after the object just below the root:
    /// Root/Arena/Fence/Post counts as Arena. A root, or a direct child of one, gives its own name.
    /// </summary>
    private static string Group(in RenderListMeshDraw draw)
    {
        var transform = draw.Source.transform;
        while (transform.parent is { } parent && parent.parent is not null)
        {
            transform = parent;
        }

        return transform.gameObject.name;
    }

    /// <summary>
    /// Arguments left at their defaults keep everything. Leaving out the sky swaps the camera's
    /// clear to a solid horizon colour, so only the dome's drawing disappears; a list without a
    /// camera stays without one.
    /// </summary>
    private static RenderList Copy(RenderList list, Func<RenderListUiItem, bool>? ui = null, bool particles = true, bool shadows = true, bool sky = true, Func<RenderListMeshDraw, bool>? keep = null)
    {
        var copy = new RenderList
        {
            Frame = list.Frame,
            ScreenWidth = list.ScreenWidth,
            ScreenHeight = list.ScreenHeight,
            QualityLevel = list.QualityLevel,
            Quality = list.Quality,
            Camera = sky || list.Camera is not { } camera ? list.Camera : camera with { Clear = CameraClear.SolidColor, Background = list.Settings.skyHorizon },
            Settings = list.Settings,
        };
        Fill(copy.LightList, list.Lights, static _ => true);
        Fill(copy.MeshList, list.Meshes, keep ?? (static _ => true));
        Fill(copy.ShadowList, list.Shadows, _ => shadows);
        Fill(copy.ParticleList, list.Particles, _ => particles);
        Fill(copy.UiList, list.Ui, ui ?? (static _ => true));
        return copy;
    }

    /// <summary>
    /// Add returns a reference to the new slot, which the assignment fills with the item. The
    /// adding has to happen between StartOver and Finish, and kept items stay in their order.
    /// </summary>
    private static void Fill<T>(FrameItems<T> into, ReadOnlySpan<T> from, Func<T, bool> keep)
        where T : struct
    {
        into.StartOver();
        foreach (var item in from)
        {
            if (keep(item))
            {
                into.Add() = item;
            }
        }

        into.Finish();
    }
}
