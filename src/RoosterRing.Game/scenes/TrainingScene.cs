using RoosterRing.Engine;
using RoosterRing.Game.Content.Particles;
using RoosterRing.Game.Scenes.BoutParts;
using RoosterRing.Game.Scenes.TrainingParts;
using RoosterRing.Game.State;
using RoosterRing.Game.Training;

namespace RoosterRing.Game.Scenes;

/// <summary>
/// "Training", the practice ring: the quick bout's arena around the picked ring, your rooster and a dummy under the
/// fight rules in force, the dummy's behaviours, the corner's clock, and the panels: frame data, your inputs, the
/// state of the corner and its keys.
/// </summary>
public sealed class TrainingScene : ISceneRecipe
{
    public string Name => SceneNames.Training;

    public void Build(Scene scene)
    {
        BoutArena.Build(scene, TrainingPicks.Of(scene.World).Ring);
        var hitBursts = ParticleTemplates.HitBursts();
        var corner = scene.Create("TrainingSession");
        var session = corner.AddComponent<TrainingSession>();
        var roosters = TrainingFighters.Build(scene, hitBursts, session, FightRuleNames.In(scene.World));
        session.Roosters = roosters;
        BoutCameraRig.Build(scene, roosters[0].Rooster.transform, roosters[1].Rooster.transform);
        var clock = corner.AddComponent<TrainingClock>();
        var keys = corner.AddComponent(new TrainingKeys { Session = session, Clock = clock });
        TrainingHud.Build(scene, session, clock, keys);
    }
}
