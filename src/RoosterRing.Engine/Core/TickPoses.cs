using System.Numerics;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Engine;

/// <summary>
/// Where everything drawn stood one tick before the newest: a display faster than the ticks draws between the
/// two, so motion is smooth between ticks. Drawing only: nothing the game decides reads it.
/// </summary>
public sealed class TickPoses
{
    private readonly Dictionary<Transform, Matrix4x4> _matrices = new(ReferenceEqualityComparer.Instance);
    private Transform? _camera;
    private Vector3 _cameraPosition;
    private Quaternion _cameraRotation;

    /// <summary>Keeps the world matrices of every drawn renderer and bone, and the drawing camera's place, as they are now.</summary>
    public void Capture(World world)
    {
        _matrices.Clear();
        var renderers = world.Renderers.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            switch (renderers[i])
            {
                case MeshRenderer { isActiveAndEnabled: true } mesh:
                    _matrices[mesh.transform] = mesh.transform.localToWorldMatrix;
                    break;
                case SkinnedMeshRenderer { isActiveAndEnabled: true } skinned:
                    var pieces = skinned.Pieces;
                    for (var p = 0; p < pieces.Count; p++)
                    {
                        _matrices[pieces[p].Bone] = pieces[p].Bone.localToWorldMatrix;
                    }

                    break;
            }
        }

        _camera = world.Renderers.DrawingCamera?.transform;
        _cameraPosition = _camera?.position ?? Vector3.Zero;
        _cameraRotation = _camera?.rotation ?? Quaternion.Identity;
    }

    /// <summary>The transform's matrix <paramref name="blend"/> of the way from its kept one to <paramref name="newest"/>; the newest for what was not kept.</summary>
    public Matrix4x4 Between(Transform transform, in Matrix4x4 newest, float blend) =>
        _matrices.TryGetValue(transform, out var before) ? Matrix4x4.Lerp(before, newest, blend) : newest;

    /// <summary>The camera's place between its kept one and where it is now; where it is for another camera.</summary>
    public (Vector3 Position, Quaternion Rotation) CameraBetween(Transform camera, float blend) =>
        ReferenceEquals(camera, _camera)
            ? (ExactMath.Lerp(_cameraPosition, camera.position, blend), Quaternion.Slerp(_cameraRotation, camera.rotation, blend))
            : (camera.position, camera.rotation);
}
