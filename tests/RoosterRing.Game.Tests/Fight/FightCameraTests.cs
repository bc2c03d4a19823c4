/*
 * Twelve cases, four follow views at three places along the ring's Z axis, each load a round, pin
 * the fighters 1.2 apart around the place and let the camera run before measuring it. The view is
 * chosen through a static counter, which outlives the scene and so is put back to 0 after each
 * case.
 */
using System.Numerics;
using RoosterRing.Game.Content.Rings;
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>Wherever the fight is along its line, each follow view keeps its camera inside the ropes and the fighters in sight.</summary>
public sealed class FightCameraTests : IDisposable
{
    public void Dispose() => StaticVariables.CamCount = 0;

    public static TheoryData<int, float> ViewsAndPlaces
    {
        get
        {
            var data = new TheoryData<int, float>();
            foreach (var view in new[] { 0, 1, 2, 3 })
            {
                foreach (var place in new[] { -3.6f, 0f, 3.6f })
                {
                    data.Add(view, place);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(ViewsAndPlaces))]
    public void The_follow_camera_stays_in_the_ring_and_keeps_the_fighters_in_view(int view, float fightZ)
    {
        var fight = new FightScene(0);
        fight.Ok();
        fight.FaceOff(1.2f);
        StaticVariables.CamCount = view;
        // Must follow FaceOff, which places both roosters itself; moving them here keeps its 1.2
        // gap but centres it on fightZ.
        fight.Player.transform.position = new Vector3(0f, 0f, fightZ + 0.6f);
        fight.Enemy.transform.position = new Vector3(0f, 0f, fightZ - 0.6f);

        fight.Game.StepSeconds(4.0);

        var camera = fight.Game.ObjectNamed("Main Camera").transform;
        var inside = RingBuilder.HalfSize - 0.2f;
        Assert.InRange(camera.position.X, -inside, inside);
        Assert.InRange(camera.position.Z, -inside, inside);
        var toFight = Vector3.Normalize(new Vector3(0f, 0.6f, fightZ) - camera.position);
        // Rounding can push the dot of two unit vectors just past 1, where Acos gives NaN, hence
        // the clamp.
        var offAxis = MathF.Acos(Math.Clamp(Vector3.Dot(toFight, camera.forward), -1f, 1f)) * (180f / MathF.PI);
        Assert.True(offAxis < 30f, $"the fight is {offAxis:F1}° off the camera's axis");
    }
}
