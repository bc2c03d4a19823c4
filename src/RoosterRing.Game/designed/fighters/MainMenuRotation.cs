using System.Numerics;
using RoosterRing.Engine;

namespace RoosterRing.Game.Designed.Fighters;

/// <summary>The turntable behind the main menu: 12 degrees a second about its own vertical axis.</summary>
public sealed class MainMenuRotation : Script
{
    internal const float DegreesPerSecond = 12f;

    protected override void Update() => transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.deltaTime, 0f));
}
