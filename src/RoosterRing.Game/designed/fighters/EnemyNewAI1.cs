using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Audio;
using RoosterRing.Engine.Navigation;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Designed.Fighters;

/// <summary>
/// The quick bout's opponent: chases the player over the ring, attacks in reach, flinches and is knocked
/// back after a foot lands, dies when its bar empties and ends the bout five seconds later.
/// </summary>
public sealed class EnemyNewAI1 : Script, IKnockedBack
{
    /// <summary>Reach within which the opponent fights instead of chasing.</summary>
    internal const float Reach = 2.3f;

    /// <summary>What a won bout pays, like a won round of the ladder.</summary>
    internal const int BoutEarning = 500;

    public Transform? target;
    public int moveSpeed;
    public int rotationSpeed;
    public float maxdistance;
    public float attackTime;
    public float coolDown;
    public float m_jumpforce;

    float IKnockedBack.KnockBack { set => m_jumpforce = value; }

    private Transform? myTransform;
    public NavMeshAgent nav = null!;
    public Animator m_Animator = null!;
    public Rigidbody m_Rigidbody = null!;
    public GameObject player = null!;
    public List<GameObject> particles = [];
    public GamePlayFighting? _gamePlayfighting;
    private AudioSource audioSource = null!;
    public List<AudioClip> hit = [];
    private AudioClip? hitclip;
    private readonly AudioScript? mAudioScript;
    internal GameObject? bulletPrefbs;
    internal GameObject? bulletSpawnPoint;

    /// <summary>A hit reaction stopped the agent and its recovery has not resumed it yet.</summary>
    private bool _reactionHoldsAgent;

    private HitStun? _stun;

    /// <summary>A hit-stun stopped the agent and has not ended yet.</summary>
    private bool _stunHoldsAgent;

    protected override void Awake()
    {
        player = FindWithTag("Player")!;
        attackTime = 0;
        coolDown = 2;
        myTransform = transform;
        m_Animator = GetComponent<Animator>()!;
        m_Rigidbody = GetComponent<Rigidbody>()!;
        audioSource = GetComponent<AudioSource>()!;
    }

    protected override void Start()
    {
        target = FindWithTag("Player")!.transform;
        maxdistance = 1.4f;
        nav = GetComponent<NavMeshAgent>()!;
        _stun = GetComponent<HitStun>();
    }

    protected override void Update()
    {
        if (BarOf(player.transform).fillAmount <= 0)
        {
            m_Animator.SetBool("GetHit", false);
            m_Animator.SetBool("Attack", false);
            m_Animator.SetBool("Ground", true);
            return;
        }

        if (BarOf(transform).fillAmount > 0)
        {
            if (m_Animator.GetBool("GetHit") && StaticVariables1.enemy1attack)
            {
                m_Rigidbody.AddForce(new Vector3(m_jumpforce, m_jumpforce * 0.5f * Time.deltaTime, 0f), ForceMode.Force);
                hitclip = hit[Random.Range(0, hit.Count)];
                audioSource.clip = hitclip;
                audioSource.Play();
                StaticVariables1.enemy1attack = false;
                m_Animator.SetBool("GetHit", false);
                nav.isStopped = false;
                _reactionHoldsAgent = false;
            }

            nav.SetDestination(target!.position);
            var d = Vector3.Distance(target.position, transform.position);
            if (d > Reach)
            {
                m_Animator.SetBool("GetHit", false);
                m_Animator.SetBool("Attack", false);
                m_Animator.SetBool("Ground", true);
                // A reaction cut short before its recovery (the player's bar emptied meanwhile) must not leave
                // the agent stopped: thrown out of reach, the opponent always chases again.
                if (_reactionHoldsAgent)
                {
                    _reactionHoldsAgent = false;
                    nav.isStopped = false;
                }
            }
            else if (StaticVariables1.enemy1attack)
            {
                m_Rigidbody.AddForce(new Vector3(m_jumpforce, m_jumpforce * 0.5f, 0f), ForceMode.Force);
                m_Animator.SetBool("GetHit", true);
                audioSource.clip = hit[5];
                audioSource.Play();
                var g = Random.Range(1, 4);
                Debug.Log(g.ToString(System.Globalization.CultureInfo.InvariantCulture));
                m_Animator.SetInteger("GetHitInt", g);
                nav.isStopped = true;
                _reactionHoldsAgent = true;
                m_Animator.SetBool("Ground", false);
            }
            else
            {
                m_Animator.SetBool("GetHit", false);
                stoppingdistance();
            }

            HoldWhileStunned();
        }

        if (BarOf(transform).fillAmount <= 0)
        {
            m_Animator.SetBool("Ground", false);
            m_Animator.SetBool("Death", true);
            m_Animator.SetBool("Attack", false);
            nav.isStopped = true;
            Invoke(nameof(Setstrings), 5f);
        }
    }

    /// <summary>Held by a blow under the tuned rules: it flinches as ever, but stands and starts no kick until the stun ends.</summary>
    private void HoldWhileStunned()
    {
        if (_stun is { Stunned: true })
        {
            nav.isStopped = true;
            m_Animator.SetBool("Attack", false);
            _stunHoldsAgent = true;
        }
        else if (_stunHoldsAgent)
        {
            _stunHoldsAgent = false;
            nav.isStopped = _reactionHoldsAgent;
        }
    }

    public void stoppingdistance()
    {
        if (nav.stoppingDistance <= Reach)
        {
            m_Animator.SetBool("Attack", true);
            m_Animator.SetBool("Ground", false);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Foot"))
        {
            return;
        }

        StaticVariables1.enemy1attack = true;
        audioSource.clip = hit[5];
        audioSource.Play();
        Instantiate(particles[Random.Range(0, particles.Count)], transform.GetChild(1).position, Quaternion.Identity);
    }

    private void Setstrings()
    {
        SceneManager.LoadScene(SceneNames.GameOver);
        // The bout's win must reach the result screen, as a bout's: it pays and shows as won but leaves the ladder alone.
        PlayerPrefs.SetString(PrefKeys.GameOver, PrefValues.BoutComplete);
        PlayerPrefs.SetInt(PrefKeys.Earning, BoutEarning);
        PlayerPrefs.SetInt(PrefKeys.Time, 0);
        PlayerPrefs.SetInt(PrefKeys.LevelSuccess, 1);
        foreach (var key in FightCountryList.Keys)
        {
            if (PlayerPrefs.GetString(key) == key)
            {
                PlayerPrefs.SetInt(key, 1);
            }
        }
    }

    private static Image BarOf(Transform rooster) => rooster.GetChild(0).GetChild(0).GetChild(0).gameObject.GetComponent<Image>()!;
}
