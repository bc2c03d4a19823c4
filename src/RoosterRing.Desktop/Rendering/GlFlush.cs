namespace RoosterRing.Desktop.Rendering;

/// <summary>
/// glFlush, which the library does not offer: it hands what is queued to the driver without waiting. A
/// software renderer then rasterises the 3D part on its worker threads while the UI is still being
/// queued, instead of stalling the first UI flush until the whole world is drawn. glFinish waits until all is drawn,
/// for timing the driver.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)GlLibrary.Export("glFlush");
    private static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)GlLibrary.Export("glFinish");

    public static void Now()
    {
        if (Flush != null)
        {
            Flush();
        }
    }

    public static void UntilDrawn()
    {
        if (Finish != null)
        {
            Finish();
        }
    }
}
