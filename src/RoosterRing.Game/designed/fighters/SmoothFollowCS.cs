/*
 * Places the camera after the frame's updates, in LateUpdate: it picks the pivot, eases heading
 * and height separately towards it, then rebuilds the position from both. Only heading and height
 * lag; the horizontal distance is exact every frame. The optional CameraShake brackets this work,
 * with Settle before the transform is read and Apply after the final pose is written.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.Fighters;

namespace RoosterRing.Game.Designed.Fighters;

/// <summary>
/// The follow camera: sits a fixed distance behind one of the four pivots chosen by the camera counter,
/// easing its heading (the short way round) and its height, and always looks at the pivot.
/// </summary>
public sealed class SmoothFollowCS : Script
{
    private static readonly string[] PivotTags = ["Pivot", "Pivot1", "Pivot2", "Pivot3"];

    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;

    private CameraShake? _shake;

    protected override void Awake() => _shake = GetComponent<CameraShake>();

    protected override void LateUpdate()
    {
        _shake?.Settle();
        var camCount = StaticVariables.CamCount;
        // A counter outside 0 to 3 keeps the previous target; a tag that finds nothing clears it,
        // and the camera then stays where it is.
        if (camCount is >= 0 and <= 3)
        {
            target = FindWithTag(PivotTags[camCount])?.transform;
        }

        if (target is null || target.gameObject.IsDestroyed)
        {
            return;
        }

        var wantedHeading = target.eulerAngles.Y;
        var wantedHeight = target.position.Y;
        var heading = transform.eulerAngles.Y;
        var currentHeight = transform.position.Y;
        var t = Time.deltaTime;

        var turn = wantedHeading - heading;
        // Wraps the difference into 0 to 360, and the step below makes anything over 180 negative.
        // From 350 to 10, -340 becomes 20; from 10 to 350, 340 becomes -20.
        turn -= MathF.Floor(turn / 360f) * 360f;
        turn = Math.Clamp(turn, 0f, 360f);
        if (turn > 180f)
        {
            turn -= 360f;
        }

        heading += turn * Math.Clamp(rotationDamping * t, 0f, 1f);
        currentHeight += (wantedHeight + height - currentHeight) * Math.Clamp(heightDamping * t, 0f, 1f);

        var radians = heading * (MathF.PI / 180f);
        var position = target.position - (new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * distance);
        position.Y = currentHeight;
        transform.position = position;
        transform.LookAt(target.position);
        _shake?.Apply();
    }
}
