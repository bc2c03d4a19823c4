using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Designed.Fighters.Animated;
using RoosterRing.Game.Fight;

namespace RoosterRing.Game.Training;

/// <summary>One rooster of the training corner: its fighter, bar and hit-stun, and the mark it goes back to.</summary>
public sealed class TrainingRooster(int seat, string name, GameObject rooster, Vector3 start, float heading)
{
    private static readonly string[] MoveFlags = ["Attack", "Attack1", "Attack2", "jump", "GetHit", "Crouch"];

    /// <summary>0 for yours, 1 for the dummy.</summary>
    public int Seat => seat;

    /// <summary>"You" or "Dummy".</summary>
    public string Name => name;

    public GameObject Rooster => rooster;

    public PlatformerCharacter2D Fighter { get; } = rooster.GetComponent<PlatformerCharacter2D>()!;

    public Animator Animator { get; } = rooster.GetComponent<Animator>()!;

    public HitStun Stun { get; } = rooster.GetComponent<HitStun>()!;

    public Image Bar { get; } = RoosterBuilder.HealthFill(rooster);

    /// <summary>Takes a landed strike's health; a training bar stops at empty, it never ends the session.</summary>
    public void Take(float damage) => Bar.fillAmount = MathF.Max(0f, Bar.fillAmount - damage);

    public void Heal() => Bar.fillAmount = 1f;

    /// <summary>Back on its mark, standing idle, facing the other.</summary>
    public void Place()
    {
        rooster.transform.position = start;
        rooster.transform.eulerAngles = new Vector3(0f, heading, 0f);
        rooster.GetComponent<Rigidbody>()!.velocity = Vector3.Zero;
        foreach (var move in MoveFlags)
        {
            Animator.SetBool(move, false);
        }

        Animator.SetFloat(RoosterControllers.Speed, 0f);
        Animator.Play(RoosterControllers.Idle, 0, 0f);
    }
}
