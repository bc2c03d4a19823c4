using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.UI;

namespace RoosterRing.Game.Content.Gallery;

/// <summary>
/// Tours the gallery's stations in order, again and again: moves the camera, runs the station, writes the captions.
/// The tour advances a sixtieth of a second per frame whatever the frame rate, so that a run of N frames always
/// ends on the same stop (for screenshots).
/// </summary>
public sealed class GalleryDirector : Script
{
    public List<GalleryStation> Stations { get; } = [];

    public Transform? CameraRig { get; set; }

    public Text? TitleText { get; set; }

    public Text? CaptionText { get; set; }

    private int _index = -1;
    private float _time;

    protected override void Start()
    {
        foreach (var station in Stations)
        {
            station.Root.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (Stations.Count == 0)
        {
            return;
        }

        _time += 1f / 60f;
        if (_index < 0 || _time >= Stations[_index].Seconds)
        {
            if (_index >= 0)
            {
                Stations[_index].Leave();
                Stations[_index].Root.SetActive(false);
                _time -= Stations[_index].Seconds;
            }

            _index = (_index + 1) % Stations.Count;
            Stations[_index].Root.SetActive(true);
            Stations[_index].Enter();
        }

        var station = Stations[_index];
        station.Tick(_time);
        if (CameraRig is { } rig)
        {
            var (eye, target) = station.View(_time);
            rig.position = eye;
            rig.rotation = Transform.LookRotation(target - eye, Vector3.UnitY);
        }

        if (TitleText is { } title)
        {
            title.text = station.Title;
        }

        if (CaptionText is { } caption)
        {
            caption.text = station.Caption(_time);
        }
    }
}
