/*
 * Checks that a render list built between two ticks places objects and the camera part of the way
 * from their captured poses to their current ones. Each test moves things in a small world with
 * one mesh and one camera, then builds a list with a blend from 0 (captured) to 1 (newest).
 * Capture must come before the move, as it supplies the starting point.
 */
using System.Numerics;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Engine.Tests.Rendering;

/// <summary>Drawing between two ticks: objects and the camera where they were, where they are, or between.</summary>
public sealed class TickPosesTests
{
    private static readonly Mesh Quad = MakeQuad();

    private readonly TestWorld _test = new TestWorld().WithScene("S", static s =>
    {
        var renderer = s.Create("walker").AddComponent<MeshRenderer>();
        renderer.mesh = Quad;
        renderer.sharedMaterials = [new Material("m")];
        s.Create("eye").AddComponent<Camera>();
    }).Load("S");

    private GameObject Walker => _test.World.Objects.FindAnyByName("walker")!;

    private GameObject Eye => _test.World.Objects.FindAnyByName("eye")!;

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(1f, 2f)]
    public void An_object_that_moved_in_the_newest_tick_is_drawn_the_blend_of_the_way(float blend, float drawnX)
    {
        var poses = new TickPoses();
        _test.Step();
        // Keeps the walker at x = 0. After the move to 2, a blend of 0.25 draws it at 0.5.
        poses.Capture(_test.World);
        Walker.transform.position = new Vector3(2f, 0f, 0f);
        Eye.transform.position = new Vector3(0f, 0f, -4f);

        var list = new RenderListBuilder().Build(_test.World, poses, blend);

        Assert.Equal(drawnX, list.Meshes[0].World.Translation.X, 5);
        // The camera covers the same fraction of its own way: at x = 0.5 it stands at -4 * 0.5 / 2
        // = -1.
        Assert.Equal(-4f * drawnX / 2f, list.Camera!.Value.Position.Z, 5);
    }

    [Fact]
    public void Without_poses_or_for_what_was_not_kept_the_newest_tick_is_drawn()
    {
        // Capture is deliberately not called, so a blend of 0.5 has no older pose to start from
        // and must give 2, not 1.
        var poses = new TickPoses();
        Walker.transform.position = new Vector3(2f, 0f, 0f);

        Assert.Equal(2f, new RenderListBuilder().Build(_test.World).Meshes[0].World.Translation.X, 5);
        Assert.Equal(2f, new RenderListBuilder().Build(_test.World, poses, 0.5f).Meshes[0].World.Translation.X, 5);
    }

    /// <summary>
    /// A single triangle is enough, since only the mesh's position is looked at.
    /// </summary>
    private static Mesh MakeQuad()
    {
        var mesh = new Mesh("quad") { vertices = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0)] };
        mesh.SetTriangles([0, 1, 2], 0);
        return mesh;
    }
}
