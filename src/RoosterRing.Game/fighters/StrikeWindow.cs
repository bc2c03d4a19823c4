using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Game.Fighters;

/// <summary>
/// Arms a controller-animated rooster's strike volumes (the trigger boxes on objects of one tag, such as its
/// feet) only during the striking part of its attack states, so a hit lands once per strike and walking
/// into the opponent hurts nobody.
/// </summary>
public sealed class StrikeWindow : Script
{
    /// <summary>First-layer states that strike.</summary>
    public List<string> strikeStates = [];

    /// <summary>Tag of the objects whose boxes strike.</summary>
    public string volumeTag = GameObject.Untagged;

    /// <summary>The armed part of a state, as fractions of one pass of its clip.</summary>
    public float armFrom = 0.25f;
    public float armTo = 0.7f;

    private Animator _animator = null!;
    private readonly List<BoxCollider> _volumes = [];
    private bool _armed;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>()!;
        foreach (var box in gameObject.GetComponentsInChildren<BoxCollider>(includeInactive: true))
        {
            if (box.isTrigger && box.CompareTag(volumeTag))
            {
                _volumes.Add(box);
            }
        }
    }

    protected override void Update()
    {
        var state = _animator.GetCurrentAnimatorStateInfo(0);
        var pass = state.normalizedTime - MathF.Floor(state.normalizedTime);
        var armed = false;
        foreach (var name in strikeStates)
        {
            if (state.IsName(name) && pass >= armFrom && pass <= armTo)
            {
                armed = true;
                break;
            }
        }

        if (armed == _armed)
        {
            return;
        }

        _armed = armed;
        foreach (var volume in _volumes)
        {
            volume.enabled = armed;
        }
    }
}
