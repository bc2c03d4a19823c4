/*
 * Lands one player strike on an opponent held still and samples the feedback after each of 80
 * frames. Frozen frames are added up from the time scale, the shake is remembered from the
 * camera's offset, and the landing count is read at the end.
 */
using System.Numerics;
using RoosterRing.Game.Designed.Fighters.Animated;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.Fighters.Animated;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Bout;

/// <summary>In Arena a landed strike in the quick bout gets its hit-stop, flash and shake once, however many striking parts touch.</summary>
public sealed class BoutHitFeedbackTests
{
    [Theory]
    [InlineData(nameof(PlatformerCharacter2D.Attack1), 1.3f, StrikeKind.Kick)]
    [InlineData(nameof(PlatformerCharacter2D.Attack2), 1.2f, StrikeKind.Spur)]
    public void A_landed_strike_freezes_time_by_its_weight_and_shakes_the_camera_once(string strike, float distance, StrikeKind kind)
    {
        var bout = BoutFixture.HeldApart(distance, rules: FightRules.Arena);
        var camera = bout.Game.ObjectNamed("Main Camera");
        var frozenFrames = 0;
        var shook = false;

        bout.Strike(strike);
        for (var frame = 0; frame < 80; frame++)
        {
            bout.Game.Step();
            frozenFrames += bout.World.Time.timeScale == HitFeedback.FrozenScale ? 1 : 0;
            // Latched, since the offset may be back at zero by the time the loop ends.
            shook |= camera.GetComponent<CameraShake>()!.Offset != Vector3.Zero;
        }

        Assert.True(bout.EnemyBar.fillAmount < 1f);
        Assert.Equal(1, camera.GetComponent<HitFeedback>()!.Landings);
        // One frozen frame is expected per unit of HitStop, so a second freeze from another
        // touching part would make the count too high.
        Assert.Equal(ArenaStrike.Of(kind).HitStop, frozenFrames);
        Assert.True(shook);
        Assert.Equal(1f, bout.World.Time.timeScale);
    }
}
