using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Rings;
using RoosterRing.Game.Content.Textures;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Versus;

/// <summary>
/// The versus screen: each seat picks a rooster from the whole roster (owned or not; nothing is bought or
/// unlocked), either seat turns the ring, each sees which keys and pad are its own, and presses ready; when both
/// seats are ready (a seat the built-in player has always is) the fight starts. A seat works it with its own
/// keys (move for the rooster, up and down for the ring, peck for ready), and every control is a button too. The
/// focus does not move with the keys here, since the second seat's keys are the arrows.
/// </summary>
public sealed class VersusSelect : Script
{
    /// <summary>What a seat's own keys do here.</summary>
    private static readonly (InputAction Action, int Rooster, int Ring)[] Steps =
    [
        (GameActions.MoveLeft, -1, 0),
        (GameActions.MoveRight, 1, 0),
        (InputAction.NavigateUp, 0, -1),
        (InputAction.NavigateDown, 0, 1),
    ];

    internal GameObject[] Previews = [];
    internal Text[] RoosterNames = [];
    internal Text[] Devices = [];
    internal Text[] ReadyLabels = [];
    internal Text[] CpuLabels = [];
    internal Text RingName = null!;

    private readonly bool[] _ready = new bool[2];
    private readonly SeatDevicesLabel[] _devices = [new(0), new(1)];
    private bool _starting;

    private VersusPicks Picks => VersusPicks.Of(world);

    public bool IsReady(int seat) => _ready[seat] || Picks.IsCpu(seat);

    // The seats pick with their own keys, the arrows among them: the focus stays where it starts (on ready), and
    // the mouse has every control.
    protected override void OnEnable() => world.Ui.MovesFocus = false;

    protected override void OnDisable() => world.Ui.MovesFocus = true;

    protected override void Start()
    {
        for (var seat = 0; seat < Previews.Length; seat++)
        {
            Dress(seat);
        }
    }

    protected override void Update()
    {
        for (var seat = 0; seat < _ready.Length; seat++)
        {
            if (!Picks.IsCpu(seat))
            {
                Answer(seat, Input.Seats[seat]);
            }
        }

        Show();
        if (!_starting && IsReady(0) && IsReady(1))
        {
            _starting = true;
            SceneManager.LoadScene(SceneNames.Versus);
        }
    }

    public void StepRooster(int seat, int step)
    {
        if (_ready[seat])
        {
            return;
        }

        Picks.PickRooster(seat, Picks.RoosterOf(seat) + step);
        Dress(seat);
    }

    public void StepRing(int step) => Picks.Ring += step;

    public void ToggleReady(int seat) => _ready[seat] = !_ready[seat];

    public void ToggleCpu(int seat)
    {
        Picks.SetCpu(seat, !Picks.IsCpu(seat));
        _ready[seat] = false;
    }

    public void Back() => SceneManager.LoadScene(SceneNames.MainMenu);

    private void Answer(int seat, SeatInput input)
    {
        foreach (var (action, rooster, ring) in Steps)
        {
            if (input.GetActionDown(action))
            {
                if (rooster != 0)
                {
                    StepRooster(seat, rooster);
                }

                StepRing(ring);
            }
        }

        if (input.GetActionDown(GameActions.Peck))
        {
            ToggleReady(seat);
        }
    }

    private void Dress(int seat)
    {
        var skin = CountryRoster.ByRosterIndex(Picks.RoosterOf(seat))?.SkinResource ?? SkinCatalog.DefaultSkin;
        Previews[seat].GetComponent<SkinnedMeshRenderer>()!.material = Resources.Load<Material>(skin);
    }

    private void Show()
    {
        RingName.text = RingCatalog.Themes[Picks.Ring - 1].Name;
        for (var seat = 0; seat < _ready.Length; seat++)
        {
            var cpu = Picks.IsCpu(seat);
            RoosterNames[seat].text = CountryRoster.ByRosterIndex(Picks.RoosterOf(seat))!.Country;
            ReadyLabels[seat].text = cpu ? "CPU plays" : _ready[seat] ? "Ready!" : "Ready?";
            CpuLabels[seat].text = cpu ? "CPU" : "Human";
            Devices[seat].text = cpu ? "The built-in player has this seat." : DevicesOf(seat);
        }
    }

    /// <summary>The seat's own keys, as its bindings stand, and whether its pad is there.</summary>
    private string DevicesOf(int seat) => _devices[seat].For(Input.Seats[seat].Bindings, Input.PadCount > seat);
}
