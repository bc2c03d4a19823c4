/*
 * Draws collider outlines in the world's space over a finished picture. Draw swaps the camera's
 * matrices into the library, walks the active objects and restores the old matrices; Outline picks
 * shape and colour, and the box and capsule helpers turn local points into world-space lines.
 * Lines are only queued until the batch is flushed, so the flushes must bracket the matrix
 * changes.
 */
using System.Numerics;
using Raylib_cs;
using RoosterRing.Engine;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace RoosterRing.Desktop.Rendering;

/// <summary>
/// The hit-volume view that F3 turns on: every collider of the scene drawn as an outline over the picture,
/// strike boxes red, trigger capsules (hit volumes) yellow, solid bodies green; bright while a volume is live,
/// faint while it is switched off, so anyone can see why a strike landed or not.
/// </summary>
internal sealed class HitVolumeView
{
    private const int CircleSegments = 16;

    private static readonly Color Strike = new(255, 60, 60, 255);
    private static readonly Color Hit = new(255, 220, 40, 255);
    private static readonly Color Body = new(60, 230, 90, 255);

    private readonly List<Collider> _colliders = [];

    public bool Shown { get; set; }

    public void Draw(World world, RenderList list, int width, int height)
    {
        if (!Shown || list.Camera is not { } camera)
        {
            return;
        }

        // A batch is drawn with the matrices set when it is flushed, so what is already queued
        // must go out under the old ones.
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(RlConvert.Projection(camera, width, height));
        Rlgl.SetMatrixModelView(RlConvert.ViewToRl(camera.View));
        // Without the depth test, outlines inside or behind solid surfaces still show.
        Rlgl.DisableDepthTest();
        foreach (var gameObject in world.Objects.All)
        {
            if (!gameObject.activeInHierarchy)
            {
                continue;
            }

            _colliders.Clear();
            gameObject.GetComponents(_colliders);
            foreach (var collider in _colliders)
            {
                Outline(collider);
            }
        }

        // The outlines must be flushed while the camera's matrices are still set; restoring first
        // would misplace them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
    }

    private static void Outline(Collider collider)
    {
        var world = collider.transform.localToWorldMatrix;
        // A collider of another type matches no case and draws nothing.
        switch (collider)
        {
            case BoxCollider box:
                BoxEdges(world, box.center, box.size / 2f, Shade(collider.isTrigger ? Strike : Body, collider.enabled));
                break;
            case CapsuleVolume capsule:
                CapsuleRings(world, capsule, Shade(collider.isTrigger ? Hit : Body, collider.enabled));
                break;
        }
    }

    private static Color Shade(Color kind, bool live) => live ? kind : kind with { A = 70 };

    private static void BoxEdges(Matrix4x4 world, Vector3 center, Vector3 half, Color color)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of the index choose the +X, +Y and +Z sides: corner 5 (binary 101)
            // is +X, -Y, +Z.
            var local = center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            corners[i] = Vector3.Transform(local, world);
        }

        for (var i = 0; i < 8; i++)
        {
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                // Corners one bit apart share an edge; starting only where the bit is clear draws
                // each of the 12 edges once.
                if ((i & bit) == 0)
                {
                    Raylib.DrawLine3D(corners[i], corners[i | bit], color);
                }
            }
        }
    }

    // A capsule standing along its local y: rings at the two ends of its straight part and the four side lines.
    private static void CapsuleRings(Matrix4x4 world, CapsuleVolume capsule, Color color)
    {
        // Height 2 and radius 0.5 give 0.5; a height below twice the radius gives 0, and both
        // rings coincide.
        var straight = MathF.Max(0f, (capsule.height / 2f) - capsule.radius);
        ReadOnlySpan<float> ends = [-straight, straight];
        foreach (var y in ends)
        {
            for (var s = 0; s < CircleSegments; s++)
            {
                // The last segment ends at s + 1 = 16, a full turn, which closes the ring.
                Raylib.DrawLine3D(Ring(world, capsule, y, s), Ring(world, capsule, y, s + 1), color);
            }
        }

        // Steps of 4 give segments 0, 4, 8 and 12, a quarter turn apart.
        for (var s = 0; s < CircleSegments; s += CircleSegments / 4)
        {
            Raylib.DrawLine3D(Ring(world, capsule, -straight, s), Ring(world, capsule, straight, s), color);
        }
    }

    private static Vector3 Ring(Matrix4x4 world, CapsuleVolume capsule, float y, int segment)
    {
        var angle = segment * MathF.Tau / CircleSegments;
        var local = capsule.center + new Vector3(MathF.Cos(angle) * capsule.radius, y, MathF.Sin(angle) * capsule.radius);
        return Vector3.Transform(local, world);
    }
}
