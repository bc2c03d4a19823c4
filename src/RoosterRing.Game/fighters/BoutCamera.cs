using System.Numerics;
using RoosterRing.Engine;

namespace RoosterRing.Game.Fighters;

/// <summary>
/// The quick bout's camera: watches the fight line (world x) from the front, inside the ropes, centred between
/// the two roosters and pulled back as they part, easing so that knock-backs do not shake the picture.
/// </summary>
public sealed class BoutCamera : Script
{
    public Transform player = null!;
    public Transform opponent = null!;
    public float height = 2.3f;
    public float nearDistance = 3.6f;
    public float farDistance = 4.3f;
    public float ease = 3.5f;

    private CameraShake? _shake;

    protected override void Awake() => _shake = GetComponent<CameraShake>();

    protected override void LateUpdate()
    {
        _shake?.Settle();
        var a = player.position;
        var b = opponent.position;
        var middle = (a + b) * 0.5f;
        var separation = MathF.Abs(a.X - b.X);
        var distance = Math.Clamp(nearDistance + ((separation - 2f) * 0.4f), nearDistance, farDistance);
        var wanted = new Vector3(middle.X, height, middle.Z - distance);
        var t = 1f - MathF.Exp(-ease * Time.unscaledDeltaTime);
        transform.position = Vector3.Lerp(transform.position, wanted, t);
        transform.LookAt(new Vector3(transform.position.X, 0.85f, middle.Z));
        _shake?.Apply();
    }
}
