using RoosterRing.Engine;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Game.Designed.Fight;

/// <summary>A projectile: flies straight along its forward direction and is removed half a second after it first touches something.</summary>
public sealed class BulletMove : Script
{
    private Rigidbody rb = null!;

    /// <summary>Scene-set: speed along the projectile's forward direction, units per second.</summary>
    internal float bulletSpeed;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>()!;
        rb.velocity = transform.forward * bulletSpeed;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Invoke(nameof(Destroy1), 0.5f);
    }

    private void Destroy1()
    {
        Debug.Log("bullet");
        Destroy(rb.gameObject);
    }
}
