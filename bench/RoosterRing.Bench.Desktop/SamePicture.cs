using System.Globalization;
using Raylib_cs;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Bench.Desktop;

/// <summary>
/// Proof that the bare loop draws our picture: one frame drawn by each, read back from the window, compared pixel
/// by pixel. The figure is the mean absolute difference of the colour channels, 0 to 255.
/// </summary>
internal static unsafe class SamePicture
{
    /// <summary>Above this the two loops draw different pictures and their frame ratio means nothing.</summary>
    public const double Largest = 0.5;

    public const string Line = "mean pixel difference";

    /// <summary>Compares the two pictures of <paramref name="list"/>; with a folder, writes both and their difference there.</summary>
    public static double Measure(RenderList list, OurFrame ours, BareLoop bare, string? folder)
    {
        // The first frames upload what they draw; the pictures are taken once both have settled.
        for (var i = 0; i < 3; i++)
        {
            ours.Frame(list);
            bare.Frame(list);
        }

        var mine = Shot(() => ours.Draw(list));
        var plain = Shot(() => bare.Draw(list));
        try
        {
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
                Raylib.ExportImage(mine, Path.Combine(folder, "ours.png"));
                Raylib.ExportImage(plain, Path.Combine(folder, "bare.png"));
            }

            var total = 0L;
            var count = mine.Width * mine.Height;
            var a = (byte*)mine.Data;
            var b = (byte*)plain.Data;
            for (var p = 0; p < count; p++)
            {
                for (var c = 0; c < 3; c++)
                {
                    var d = Math.Abs(a[(p * 4) + c] - b[(p * 4) + c]);
                    total += d;
                    a[(p * 4) + c] = (byte)Math.Min(255, d * 8);
                }
            }

            if (folder is not null)
            {
                Raylib.ExportImage(mine, Path.Combine(folder, "difference-x8.png"));
            }

            return total / (3.0 * count);
        }
        finally
        {
            Raylib.UnloadImage(mine);
            Raylib.UnloadImage(plain);
        }
    }

    public static string Say(double difference) =>
        string.Create(CultureInfo.InvariantCulture, $"{Line} {difference:0.000} of 255 (at most {Largest} for the same picture)");

    private static Image Shot(Action draw)
    {
        Raylib.BeginDrawing();
        draw();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return image;
    }
}
