using Raylib_cs;

namespace RoosterRing.Desktop.Window;

/// <summary>The game's rooster as the window's icon, from the picture shipped beside the executable.</summary>
internal static class WindowIcon
{
    private const string FileName = "rooster-ring.png";

    public static void Apply()
    {
        var path = Path.Combine(AppContext.BaseDirectory, FileName);
        if (!File.Exists(path))
        {
            return;
        }

        var image = Raylib.LoadImage(path);
        if (image.Width > 0)
        {
            // The window system takes the icon only as 8-bit RGBA.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.SetWindowIcon(image);
        }

        Raylib.UnloadImage(image);
    }
}
