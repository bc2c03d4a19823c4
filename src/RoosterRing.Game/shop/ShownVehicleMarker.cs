using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Game.Designed.Shop;

namespace RoosterRing.Game.Shop;

/// <summary>
/// Points out the vehicle the shop shows: a gold arrow bobbing above it and a ring on the floor around it, since
/// the last camera stop sees several vehicles at once.
/// </summary>
public sealed class ShownVehicleMarker : Script
{
    public VehicleSelection1 shop = null!;
    public GameObject arrow = null!;
    public GameObject floorRing = null!;
    public float height = 3.3f;

    private const float BobHeight = 0.12f;
    private const float BobPerSecond = 2.4f;
    private const float TurnPerSecond = 90f;

    protected override void Update()
    {
        var index = shop.selectedVehicle;
        if (index < 0 || index >= shop.List.Count)
        {
            return;
        }

        var seconds = (float)Time.time;
        var vehicle = shop.List[index].transform.position;
        floorRing.transform.position = vehicle + new Vector3(0, 0.02f, 0);
        floorRing.transform.rotation = shop.List[index].transform.rotation;
        arrow.transform.position = vehicle + new Vector3(0, height + (BobHeight * MathF.Sin(seconds * BobPerSecond)), 0);
        arrow.transform.eulerAngles = new Vector3(0, seconds * TurnPerSecond % 360f, 0);
    }
}
