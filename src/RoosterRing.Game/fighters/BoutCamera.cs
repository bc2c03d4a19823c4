using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Game.Fighters;

/// <summary>
/// The quick bout's camera: watches the fight line (world x) from the front, inside the ropes, centred between
/// the two roosters and pulled back as they part; once it may go no farther back it widens its view so that both
/// stay whole on screen, easing so that knock-backs do not shake the picture.
/// </summary>
public sealed class BoutCamera : Script
{
    public Transform Player = null!;
    public Transform Opponent = null!;
    public float Height = 2.3f;
    public float NearDistance = 3.6f;
    public float FarDistance = 4.3f;
    public float Ease = 3.5f;

    /// <summary>The view when the roosters are close, and the widest it opens to.</summary>
    public float FieldOfView = 56f;
    public float WidestFieldOfView = 84f;

    /// <summary>Half a rooster's width (wings and tail) and its depth towards the camera, beyond its centre.</summary>
    public float RoosterHalfWidth = 0.55f;

    /// <summary>The share of the screen's width the pair may fill, leaving a margin at either side.</summary>
    public float Fill = 0.86f;

    private CameraShake? _shake;
    private Camera? _lens;

    protected override void Awake()
    {
        _shake = GetComponent<CameraShake>();
        _lens = GetComponent<Camera>();
    }

    protected override void LateUpdate()
    {
        _shake?.Settle();
        var a = Player.position;
        var b = Opponent.position;
        var middle = (a + b) * 0.5f;
        var separation = MathF.Abs(a.X - b.X);
        var distance = Math.Clamp(NearDistance + ((separation - 2f) * 0.4f), NearDistance, FarDistance);
        var wanted = new Vector3(middle.X, Height, middle.Z - distance);
        var t = 1f - MathF.Exp(-Ease * Time.unscaledDeltaTime);
        transform.position = ExactMath.Lerp(transform.position, wanted, t);
        transform.LookAt(new Vector3(transform.position.X, 0.85f, middle.Z));
        if (_lens is not null)
        {
            _lens.fieldOfView += (FieldOfViewFor(separation, distance, MathF.Abs(a.Z - b.Z)) - _lens.fieldOfView) * t;
        }

        _shake?.Apply();
    }

    /// <summary>The vertical view that spans both roosters, side to side, from the wanted distance on this screen.</summary>
    private float FieldOfViewFor(float separation, float distance, float across)
    {
        var aspect = Screen.height > 0 ? Screen.width / (float)Screen.height : 16f / 9f;
        var halfSpan = (separation * 0.5f) + RoosterHalfWidth;
        // The nearer rooster's near side is what the screen edge must hold.
        var depth = distance - (across * 0.5f) - RoosterHalfWidth;
        var tan = halfSpan / (depth * aspect * Fill);
        var wanted = 2f * MathF.Atan(tan) * 180f / MathF.PI;
        return Math.Clamp(wanted, FieldOfView, WidestFieldOfView);
    }
}
