using System.Numerics;
using RoosterRing.Engine;

namespace RoosterRing.Game.Fighters;

/// <summary>
/// A short, fading shake of the fight camera. The follow script settles the last offset before it places the
/// camera and applies the next one after, so the shake never feeds into the follow's easing.
/// </summary>
public sealed class CameraShake : Script
{
    public float Amplitude = 0.05f;
    public float Seconds = 0.18f;

    private double _ends;

    /// <summary>The offset the camera carries this frame.</summary>
    internal Vector3 Offset { get; private set; }

    public void Kick() => _ends = Time.unscaledTime + Seconds;

    public void Settle()
    {
        transform.position -= Offset;
        Offset = Vector3.Zero;
    }

    public void Apply()
    {
        var left = (float)(_ends - Time.unscaledTime);
        if (left <= 0f)
        {
            return;
        }

        // Fixed fast sines rather than random numbers, so the fight's random sequence stays as it was.
        var t = (float)Time.unscaledTime;
        Offset = new Vector3(MathF.Sin(t * 97f), MathF.Sin((t * 83f) + 1.3f), MathF.Sin((t * 71f) + 2.1f)) * (Amplitude * left / Seconds);
        transform.position += Offset;
    }
}
