using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Designed.Fighters.Animated;
using RoosterRing.Game.Fighters;

namespace RoosterRing.Game.Versus;

/// <summary>One seat's fighter in a versus fight: the rooster, its moves, its bar and its marker, and where each round starts it.</summary>
public sealed class VersusCorner(int seat, string name, GameObject rooster, Vector3 start, float heading, PlayerMarker marker)
{
    private static readonly string[] MoveFlags = ["Attack", "Attack1", "Attack2", "jump", "GetHit", "Death", "Crouch"];

    public int Seat => seat;

    /// <summary>"Player 1", or the built-in player's name for its seat.</summary>
    public string Name => name;

    public GameObject Rooster => rooster;

    public PlatformerCharacter2D Fighter { get; } = rooster.GetComponent<PlatformerCharacter2D>()!;

    public Image Bar { get; } = RoosterBuilder.HealthFill(rooster);

    /// <summary>The ring in the seat's colour under the rooster, and the seat's name over it as a round starts.</summary>
    public PlayerMarker Marker => marker;

    public Animator Animator { get; } = rooster.GetComponent<Animator>()!;

    public float Health => Math.Clamp(Bar.fillAmount, 0f, 1f);

    public bool KnockedOut => Bar.fillAmount <= 0f;

    /// <summary>Takes a landed strike's health.</summary>
    public void Take(float damage) => Bar.fillAmount = MathF.Max(0f, Bar.fillAmount - damage);

    public void Fall() => Animator.SetBool(RoosterControllers.Death, true);

    /// <summary>Back to the start of a round: full health, on its mark, standing idle, its name over it again.</summary>
    public void Reset()
    {
        Bar.fillAmount = 1f;
        rooster.transform.position = start;
        rooster.transform.eulerAngles = new Vector3(0f, heading, 0f);
        var body = rooster.GetComponent<Rigidbody>()!;
        body.velocity = Vector3.Zero;
        foreach (var move in MoveFlags)
        {
            Animator.SetBool(move, false);
        }

        Animator.SetFloat("Speed", 0f);
        Animator.Play(RoosterControllers.Idle, 0, 0f);
        marker.Show();
    }
}
