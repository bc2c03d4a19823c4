namespace RoosterRing.Engine.Animation;

/// <summary>Where in a clip a playback time falls: wrapped for loops, held at the ends otherwise.</summary>
internal static class ClipTime
{
    public static float Sample(float time, float length, bool loops)
    {
        if (length <= 0f)
        {
            return 0f;
        }

        if (loops)
        {
            var wrapped = time % length;
            return wrapped < 0f ? wrapped + length : wrapped;
        }

        return Math.Clamp(time, 0f, length);
    }
}
