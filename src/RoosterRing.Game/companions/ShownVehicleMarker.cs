using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Game.Designed.Shop;

namespace RoosterRing.Game.Companions;

/// <summary>
/// Points out the vehicle the shop shows: a gold arrow bobbing above it and a ring on the floor around it, since
/// the last camera stop sees several vehicles at once.
/// </summary>
public sealed class ShownVehicleMarker : Script
{
    public VehicleSelection1 Shop = null!;
    public GameObject Arrow = null!;
    public GameObject FloorRing = null!;
    public float Height = 3.3f;

    private const float BobHeight = 0.12f;
    private const float BobPerSecond = 2.4f;
    private const float TurnPerSecond = 90f;

    protected override void Update()
    {
        var index = Shop.selectedVehicle;
        if (index < 0 || index >= Shop.List.Count)
        {
            return;
        }

        var seconds = (float)Time.time;
        var vehicle = Shop.List[index].transform.position;
        FloorRing.transform.position = vehicle + new Vector3(0, 0.02f, 0);
        FloorRing.transform.rotation = Shop.List[index].transform.rotation;
        Arrow.transform.position = vehicle + new Vector3(0, Height + (BobHeight * MathF.Sin(seconds * BobPerSecond)), 0);
        Arrow.transform.eulerAngles = new Vector3(0, seconds * TurnPerSecond % 360f, 0);
    }
}
