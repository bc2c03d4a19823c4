using RoosterRing.Engine;
using RoosterRing.Game.Content.Particles;
using RoosterRing.Game.Scenes.BoutParts;
using RoosterRing.Game.Scenes.VersusParts;
using RoosterRing.Game.State;
using RoosterRing.Game.Versus;

namespace RoosterRing.Game.Scenes;

/// <summary>
/// "Versus", two players on one machine: the quick bout's arena around the picked ring, its animated fighter once
/// per seat with the same strikes, hit rules and feedback, and the match that runs best of three timed rounds.
/// </summary>
public sealed class VersusScene : ISceneRecipe
{
    public string Name => SceneNames.Versus;

    public void Build(Scene scene)
    {
        var picks = VersusPicks.Of(scene.World);
        BoutArena.Build(scene, picks.Ring);
        var hitBursts = ParticleTemplates.HitBursts();
        var referee = scene.Create("VersusMatch");
        var match = referee.AddComponent<VersusMatch>();
        var corners = VersusFighters.Build(scene, hitBursts, match);
        match.Corners = corners;
        match.Controls = [.. corners.Select(corner => corner.Rooster.AddComponent(new VersusSeatControl
        {
            Match = match,
            Corner = corner,
            Other = corners[1 - corner.Seat],
            Cpu = picks.IsCpu(corner.Seat),
        }))];
        BoutCameraRig.Build(scene, corners[0].Rooster.transform, corners[1].Rooster.transform);
        var devices = referee.AddComponent(new VersusDevices { Match = match });
        VersusHud.Build(scene, match, devices);
    }
}
