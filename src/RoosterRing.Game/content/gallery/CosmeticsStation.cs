/*
 * Shows the cosmetics of a single rooster by switching its pieces on and off, one per 1.4 s step,
 * then all together for two steps. Tick acts only when the step changes: it sets which pieces are
 * active and stores the camera target and distance. View swings the eye around that stored target,
 * so Tick has to run before View, as the director does.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Rooster;

namespace RoosterRing.Game.Content.Gallery;

/// <summary>
/// One rooster trying on each cosmetic in turn, the camera swinging round the front of the piece, close enough to
/// read it; then all of them at once, seen all the way round.
/// </summary>
public sealed class CosmeticsStation : GalleryStation
{
    private const float Each = 1.4f;
    private const int AllSteps = 2;
    private static readonly Vector3 WholeRooster = new(0, 0.85f + PlinthHeight, 0);

    private readonly Vector3 _center;
    private readonly GameObject _rooster;
    private int _shown = -1;
    private Vector3 _target;
    private float _distance;

    public CosmeticsStation(Scene scene, Vector3 center) : base(scene, "Cosmetics", (RoosterRig.Cosmetics.Count + AllSteps) * Each)
    {
        _center = center;
        _rooster = RoosterBuilder.Build(new RoosterOptions { Name = "Dressed", Skin = "Indian" });
        Plinth(center, 0.8f, Color.FromHex("#34404F"));
        Place(_rooster, center + new Vector3(0, PlinthHeight, 0), Quaternion.Identity);
    }

    public override (Vector3 Eye, Vector3 Target) View(float time)
    {
        var step = Step(time);
        var local = (time - (step * Each)) / Each;
        // A single piece is seen from 60° down to 15° during its step. The final view turns 300°,
        // from 50° to -250°, over both of its steps, so its time counts from the end of the last
        // piece, not from the step.
        var yaw = OnePiece(step) ? 60f - (local * 45f) : 50f - ((time - (RoosterRig.Cosmetics.Count * Each)) / (AllSteps * Each) * 300f);
        var a = yaw * MathF.PI / 180f;
        var direction = new Vector3(MathF.Sin(a), OnePiece(step) ? 0.5f : 0.32f, MathF.Cos(a));
        // The direction is not of unit length: with a height of 0.5 it measures about 1.12, so a
        // stored distance of 2 puts the eye about 2.24 away.
        return (_target + (direction * _distance), _target);
    }

    public override string Caption(float time)
    {
        var step = Step(time);
        return OnePiece(step) ? RoosterRig.Cosmetics[step] : "all ten";
    }

    public override void Enter() => _shown = -1;

    public override void Tick(float time)
    {
        var step = Step(time);
        if (step == _shown)
        {
            return;
        }

        _shown = step;
        for (var i = 0; i < RoosterRig.Cosmetics.Count; i++)
        {
            Piece(i).gameObject.SetActive(!OnePiece(step) || i == step);
        }

        (_target, _distance) = OnePiece(step) ? Frame(Piece(step)) : (_center + WholeRooster, 2.7f);
    }

    /// <summary>Aims at the middle of a piece, as it stands at this moment, from a distance that fits its size.</summary>
    private (Vector3 Target, float Distance) Frame(Transform piece)
    {
        // Each name in the cosmetics list must match a part of the rooster that has its own
        // MeshRenderer and mesh, or this throws.
        var (min, max) = piece.gameObject.GetComponent<MeshRenderer>()!.mesh!.bounds;
        var middle = piece.TransformPoint((min + max) / 2f);
        var size = Vector3.Distance(piece.TransformPoint(min), piece.TransformPoint(max));
        // Takes the height of the piece but only half its sideways offset from the station's axis:
        // a piece 0.4 out is aimed at 0.2 out.
        var target = new Vector3(_center.X, middle.Y, _center.Z) + ((middle - _center) with { Y = 0 } * 0.5f);
        // A size of 0.6 gives 1.7; sizes under 0.2 stay at 1.1 and those over about 1.07 at 2.4.
        return (target, Math.Clamp(0.8f + (size * 1.5f), 1.1f, 2.4f));
    }

    private Transform Piece(int index) => _rooster.transform.FindDeep(RoosterRig.Cosmetics[index])!;

    private static int Step(float time) => Math.Min(RoosterRig.Cosmetics.Count + AllSteps - 1, (int)(time / Each));

    private static bool OnePiece(int step) => step < RoosterRig.Cosmetics.Count;
}
