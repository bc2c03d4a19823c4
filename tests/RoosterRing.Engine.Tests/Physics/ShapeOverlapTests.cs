/*
 * Places two shapes in a fresh scene, runs fixed steps and reads the contact count, which must be
 * 1 where the volumes meet and 0 where they do not. Each entry of Cases holds a placement action
 * and the expected answer, and the theory looks it up by name. One shape of each pair is a
 * trigger, because two solid shapes produce no contact to count. Many of the distances lie just to
 * one side of the limit, so a small error in an axis, radius or scale changes the result.
 */
using System.Numerics;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Engine.Tests.Physics;

/// <summary>Pairs placed where a bounding-box test alone would be wrong, or where rotation and scale decide.</summary>
public class ShapeOverlapTests
{
    private static readonly Dictionary<string, (Action<PhysicsScene> Place, bool Overlap)> Cases = new()
    {
        ["diamonds side by side along their diagonal"] = (s =>
        {
            // The centres are 1.41 apart along a face normal and the half sizes add up to 1, so a
            // gap remains although the bounding boxes overlap.
            s.Box("A", Vector3.Zero, trigger: true).transform.eulerAngles = new Vector3(0f, 0f, 45f);
            s.Box("B", new Vector3(1f, 1f, 0f)).transform.eulerAngles = new Vector3(0f, 0f, 45f);
        }, false),
        ["diamonds close enough to touch faces"] = (s =>
        {
            s.Box("A", Vector3.Zero, trigger: true).transform.eulerAngles = new Vector3(0f, 0f, 45f);
            // Here the centres are 0.65 × 1.41 = 0.92 apart, less than 1.
            s.Box("B", new Vector3(0.65f, 0.65f, 0f)).transform.eulerAngles = new Vector3(0f, 0f, 45f);
        }, true),
        ["turned box corner reaching into a box"] = (s =>
        {
            s.Box("A", Vector3.Zero, trigger: true);
            // The turned corner reaches 0.707 from its centre, so it gets to x = 0.443, inside the
            // face at 0.5.
            s.Box("B", new Vector3(1.15f, 0f, 0f)).transform.eulerAngles = new Vector3(0f, 45f, 0f);
        }, true),
        ["crossed ridges one above the other, tilted together"] = (s =>
        {
            // Only the axis across both ridges separates them, and the tilt hides it from bounding boxes.
            var tilt = s.Test.Scene.Create("Tilt");
            tilt.transform.eulerAngles = new Vector3(30f, 20f, 10f);
            var a = s.Box("A", Vector3.Zero, new Vector3(1f, 1f, 4f), trigger: true);
            a.transform.eulerAngles = new Vector3(0f, 0f, 45f);
            // Each ridge rises 0.707 from its centre, together 1.414, so a height of 1.45 leaves a
            // gap of 0.036.
            var b = s.Box("B", new Vector3(0f, 1.45f, 0f), new Vector3(4f, 1f, 1f));
            b.transform.eulerAngles = new Vector3(45f, 0f, 0f);
            // Passing false keeps the local pose, so the tilt turns both boxes as one and their
            // relation to each other stays the same.
            a.transform.SetParent(tilt.transform, false);
            b.transform.SetParent(tilt.transform, false);
        }, false),
        ["crossed ridges meeting, tilted together"] = (s =>
        {
            var tilt = s.Test.Scene.Create("Tilt");
            tilt.transform.eulerAngles = new Vector3(30f, 20f, 10f);
            var a = s.Box("A", Vector3.Zero, new Vector3(1f, 1f, 4f), trigger: true);
            a.transform.eulerAngles = new Vector3(0f, 0f, 45f);
            // At 1.35 the ridges reach 0.064 into each other.
            var b = s.Box("B", new Vector3(0f, 1.35f, 0f), new Vector3(4f, 1f, 1f));
            b.transform.eulerAngles = new Vector3(45f, 0f, 0f);
            a.transform.SetParent(tilt.transform, false);
            b.transform.SetParent(tilt.transform, false);
        }, true),
        ["box stretched by its object's scale"] = (s =>
        {
            s.Box("A", Vector3.Zero, trigger: true).transform.localScale = new Vector3(4f, 1f, 1f);
            // The stretched box ends at x = 2 and this one begins at 1.8.
            s.Box("B", new Vector3(2.3f, 0f, 0f));
        }, true),
        ["box center offset away from the other"] = (s =>
        {
            // The offset moves the box to x from -2.5 to -1.5; without it the pair would overlap.
            s.Box("A", Vector3.Zero, trigger: true).GetComponent<BoxCollider>()!.center = new Vector3(-2f, 0f, 0f);
            s.Box("B", new Vector3(0.8f, 0f, 0f));
        }, false),
        ["capsule beside a box corner within reach"] = (s =>
        {
            s.Box("A", Vector3.Zero, trigger: true);
            // The corner at (0.5, 0.5) is 0.42 from the capsule's axis, within a radius of 0.5.
            s.Capsule("B", new Vector3(0.8f, 0f, 0.8f));
        }, true),
        ["capsule beside a box corner out of reach"] = (s =>
        {
            s.Box("A", Vector3.Zero, trigger: true);
            // The corner is now 0.57 away, while the bounding boxes still overlap.
            s.Capsule("B", new Vector3(0.9f, 0f, 0.9f));
        }, false),
        ["capsule sinking into a floor"] = (s =>
        {
            s.Floor();
            s.Capsule("B", new Vector3(0f, 0.95f, 0f), trigger: true);
        }, true),
        ["capsule hovering over a floor"] = (s =>
        {
            s.Floor();
            s.Capsule("B", new Vector3(0f, 1.05f, 0f), trigger: true);
        }, false),
        ["capsule core passing right through a thin wall"] = (s =>
        {
            s.Box("Wall", Vector3.Zero, new Vector3(0.1f, 4f, 4f), trigger: true);
            // Both ends of the core lie far outside the wall, so testing only the end points would
            // miss the hit.
            s.Capsule("B", Vector3.Zero, radius: 0.2f, height: 6f).transform.eulerAngles = new Vector3(0f, 0f, 90f);
        }, true),
        ["upright capsules nearly touching"] = (s =>
        {
            s.Capsule("A", Vector3.Zero, trigger: true);
            s.Capsule("B", new Vector3(0.95f, 0.5f, 0f));
        }, true),
        ["upright capsules apart"] = (s =>
        {
            s.Capsule("A", Vector3.Zero, trigger: true);
            s.Capsule("B", new Vector3(1.05f, 0.5f, 0f));
        }, false),
        ["lying capsule over the top cap of a standing one"] = (s =>
        {
            s.Capsule("A", Vector3.Zero, trigger: true);
            // The standing core ends at y = 0.5 and the lying one is at 1.4, so 0.9 separates them
            // against radii adding up to 1.
            s.Capsule("B", new Vector3(0f, 1.4f, 0f)).transform.eulerAngles = new Vector3(0f, 0f, 90f);
        }, true),
        ["capsule radius widened by its object's scale"] = (s =>
        {
            // Only Z is scaled, yet the radius doubles in X too: 1 + 0.5 reaches past 1.4.
            s.Capsule("A", Vector3.Zero, trigger: true).transform.localScale = new Vector3(1f, 1f, 2f);
            s.Capsule("B", new Vector3(1.4f, 0f, 0f));
        }, true),
        ["character mover stays upright when its object tips over"] = (s =>
        {
            var mover = s.Test.Scene.Create("A");
            mover.AddComponent<CharacterController>().isTrigger = true;
            mover.transform.eulerAngles = new Vector3(0f, 0f, 90f);
            // The box begins at y = 0.9, which an upright mover reaches and one lying on its side
            // would not.
            s.Box("B", new Vector3(0f, 1.4f, 0f));
        }, true),
    };

    /// <summary>
    /// Only names are handed to xUnit, since it cannot serialize the placement delegates as
    /// separate cases.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Shapes_overlap_exactly_where_their_volumes_meet(string name)
    {
        var scene = new PhysicsScene();
        var (place, overlap) = Cases[name];
        place(scene);

        scene.FixedSteps();

        Assert.Equal(overlap ? 1 : 0, scene.Physics.ContactCount);
    }
}
