using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Audio;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Game.Fighters;

/// <summary>
/// Arms a controller-animated rooster's strike volumes (the trigger boxes riding its beak, wings or feet) while
/// the strike that moves that part plays, as <see cref="Arming"/> says: through its whole state, or only in its
/// active frames, a part (or the whole strike) kept off for the rest of them once it has touched the opponent.
/// Walking into the opponent hurts nobody, and a rooster struck in the middle of its own strike may lose it.
/// </summary>
public sealed class StrikeWindow : Script
{
    /// <summary>The strikes and the parts they use.</summary>
    public List<StrikeMove> Moves = [];

    /// <summary>When the volumes are live and how often one strike lands.</summary>
    public StrikeArming Arming = StrikeArming.ActiveFramesEachPart;

    /// <summary>Tag of the rooster a striking part lands on.</summary>
    public string TargetTag = GameObject.Untagged;

    /// <summary>Tag of the opponent's striking parts: struck by one during a strike, the rooster's strike is broken.</summary>
    public string BrokenBy = GameObject.Untagged;

    /// <summary>Whooshes, one picked at random as a strike's active frames begin, landed or not.</summary>
    public List<AudioClip> Whooshes = [];

    private Animator _animator = null!;
    private AudioSource? _voice;
    private readonly Dictionary<string, BoxCollider> _volumes = [];
    private readonly HashSet<BoxCollider> _landed = [];
    private StrikeMove? _armedMove;
    private int _armedPass = -1;
    private bool _broken;
    private bool _spent;
    private string? _strike;
    private float _strikeTime;

    /// <summary>The strike in its active frames (or, armed through its whole move, in its state) now, if any.</summary>
    internal StrikeMove? Active => _armedMove;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>()!;
        _voice = GetComponent<AudioSource>();
        foreach (var part in Moves.SelectMany(static m => m.Parts).Distinct())
        {
            var bone = transform.Find(part)!.gameObject;
            var volume = bone.GetComponent<BoxCollider>()!;
            _volumes[part] = volume;
            bone.AddComponent(new StrikeContact { Window = this, Volume = volume });
        }
    }

    // In the fixed step, before the physics runs, so a volume is never live outside its frames.
    protected override void FixedUpdate() => Arm();

    protected override void Update() => Arm();

    protected override void OnTriggerEnter(Collider other)
    {
        // A strike live through its whole move is not broken off.
        if (Arming != StrikeArming.WholeMove && other.CompareTag(BrokenBy))
        {
            _broken = true;
        }
    }

    /// <summary>
    /// A striking part touched something: once it is the opponent, that part (or the whole strike, landing once) is
    /// done for this pass, and the opponent's knock-back becomes the strike's, so that a kick throws it farther
    /// than a peck. Armed through its whole move, every touch counts and nothing changes here.
    /// </summary>
    internal void Touched(BoxCollider volume, Collider other)
    {
        if (!other.CompareTag(TargetTag) || Arming == StrikeArming.WholeMove || _spent)
        {
            return;
        }

        if (_armedMove is { KnockBack: > 0f } move && other.gameObject.GetComponent<IKnockedBack>() is { } opponent)
        {
            opponent.KnockBack = move.KnockBack;
        }

        _landed.Add(volume);
        volume.enabled = false;
        if (Arming == StrikeArming.ActiveFramesOnce)
        {
            // Off at once: the contact of another part in the same physics step is then dropped, no second hit.
            _spent = true;
            foreach (var part in _volumes.Values)
            {
                part.enabled = false;
            }
        }
    }

    private void Arm()
    {
        var state = _animator.GetCurrentAnimatorStateInfo(0);
        // A whole move is one pass, its way back to the stance included.
        var pass = Arming == StrikeArming.WholeMove ? 0 : (int)MathF.Floor(state.normalizedTime);
        var fraction = state.normalizedTime - pass;
        // One loop rather than capturing lambdas, which would allocate twice on every step.
        string? strike = null;
        StrikeMove? move = null;
        foreach (var candidate in Moves)
        {
            if (!state.IsName(candidate.State))
            {
                continue;
            }

            strike = candidate.State;
            if (move is null && (Arming == StrikeArming.WholeMove || (fraction >= candidate.From && fraction <= candidate.To)))
            {
                move = candidate;
            }
        }

        // A strike broken by a blow stays broken until it ends: the rooster leaves it, or the next strike starts
        // straight after it.
        if (strike != _strike || state.normalizedTime < _strikeTime)
        {
            _broken = false;
        }

        _strike = strike;
        _strikeTime = state.normalizedTime;
        if (_broken)
        {
            move = null;
        }

        if (move != _armedMove || pass != _armedPass)
        {
            _landed.Clear();
            _spent = false;
            if (move is not null && Whooshes.Count > 0)
            {
                _voice?.PlayOneShot(Whooshes[Random.Range(0, Whooshes.Count)]);
            }

            _armedMove = move;
            _armedPass = pass;
        }

        foreach (var (part, volume) in _volumes)
        {
            volume.enabled = move is not null && !_spent && move.Parts.Contains(part) && !_landed.Contains(volume);
        }
    }
}
