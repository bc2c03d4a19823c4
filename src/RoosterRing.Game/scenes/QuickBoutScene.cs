using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Game.Content.Particles;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Ads;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Scenes.BoutParts;
using RoosterRing.Game.Scenes.GamePlayParts;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Scenes;

/// <summary>
/// "Gameplay", the quick bout: no round controller. Two controller-animated roosters fight along world x;
/// the player's rooster carries the revive offer; the dressing carries pause, settings, give-up and the
/// rematch. The win comes five seconds after the opponent's bar empties, the loss from the knock-out. The
/// fighters play the rule set the bout starts under.
/// </summary>
public sealed class QuickBoutScene : ISceneRecipe
{
    public string Name => SceneNames.Gameplay;

    public void Build(Scene scene)
    {
        BoutArena.Build(scene);
        var hitBursts = ParticleTemplates.HitBursts();
        var rules = FightRuleNames.In(scene.World);
        var (player, fighter) = BoutRoosters.Player(scene, hitBursts, rules);
        var opponent = BoutRoosters.Opponent(scene, hitBursts, rules);

        BoutCameraRig.Build(scene, player.transform, opponent.transform);

        var places = CountryPlaces(scene);
        var dressing = scene.Create("FightDressing").AddComponent(new GamePlayFighting
        {
            countreyroosters = FightRoosters.CountryRoosters(scene, new FightAssets(), places),
            Positions = places,
        });
        opponent._gamePlayfighting = dressing;

        var hud = UiKit.Canvas(scene, "BoutCanvas", 1);
        var panels = UiKit.Canvas(scene, "BoutPanels", 20);
        var controls = BoutControls.Build(hud, fighter, dressing);
        var revive = player.AddComponent(new Ads { gameplaybuttons = controls });
        var (offer, watchAd, spendMoney) = BoutPanels.SpecialOffer(panels, revive);
        (revive.specialoffer, revive.watchaddbutton, revive.spendmoneybutton) = (offer, watchAd, spendMoney);
        (fighter.specialoffer, fighter.watchaddbutton, fighter.spendmoneybutton, fighter.gameplaybuttons) = (offer, watchAd, spendMoney, controls);
        dressing.Gameplaybuttons = controls;
        dressing.PauseScreen = BoutPanels.Pause(panels, dressing);
        dressing.settingsdialogue = FightPanels.Settings(panels, dressing);
        dressing.Player = player;
    }

    /// <summary>Standing places for a marked country's fight: the player's end of the fight line.</summary>
    private static List<Transform> CountryPlaces(Scene scene)
    {
        var places = new List<Transform>();
        for (var slot = 0; slot < FightCountryList.Keys.Count; slot++)
        {
            var place = scene.Create("CountryPlace" + slot);
            place.transform.position = BoutArena.PlayerStart + new Vector3(-0.1f * slot, 0f, 0f);
            place.transform.eulerAngles = new Vector3(0f, 90f, 0f);
            places.Add(place.transform);
        }

        return places;
    }
}
