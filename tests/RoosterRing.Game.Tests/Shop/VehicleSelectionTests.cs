/*
 * Exercises the vehicle shop: buying with coins, browsing with arrows, the camera's stops and the
 * muted opening seconds. Most tests use Open, which builds a bare scene with invented prices and
 * steps one frame; the tests on leaving and on layout load the real scene. The shown vehicle is an
 * index from 0, while store keys count from 1, so index 1 is "Vehicle2". Handlers change the index
 * or the store, and the following frame brings buttons, labels and panels in line, which is why
 * tests step before they look.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Shop;
using RoosterRing.Game.Tests.Fixture;
using RoosterRing.Game.Tests.Menus;

namespace RoosterRing.Game.Tests.Shop;

public class VehicleSelectionTests
{
    /// <summary>
    /// The defaults give seven unowned vehicles with the first one shown. A test passes fewer
    /// vehicles to reach the ends of the list quickly, or another index to start on a locked one.
    /// </summary>
    private static (GameFixture Game, VehicleSelection1 Shop, Camera Camera) Open(MemoryPreferenceStore? store = null, int vehicles = 7, int selected = 0)
    {
        VehicleSelection1 shop = null!;
        Camera camera = null!;
        var game = ScreenBench.Load(scene =>
        {
            camera = ScreenBench.MainCamera(scene);
            shop = scene.Create("Vehicles").AddComponent<VehicleSelection1>();
            shop.leftButton = scene.Create("Left");
            shop.rightButton = scene.Create("Right");
            shop.selectButton = scene.Create("Select");
            shop.buyBtn = scene.Create("Buy");
            shop.totalEarningTxt = ScreenBench.Label(scene, "Coins");
            shop.unlockDialog = ScreenBench.Hidden(scene, "Buy dialog");
            shop.insuficientCash = ScreenBench.Hidden(scene, "Not enough coins");
            for (var i = 0; i < vehicles; i++)
            {
                // List and Car_Specs are parallel: entry i of both describes the same vehicle, so
                // they must grow together.
                shop.List.Add(scene.Create("Vehicle" + i));
                shop.Car_Specs.Add(ScreenBench.Hidden(scene, "Specs" + i).transform);
            }

            (shop.Vehicle2Price, shop.Vehicle3Price, shop.Vehicle4Price, shop.Vehicle5Price, shop.Vehicle6Price) = (500, 1000, 1500, 2000, 2500);
            // Set before the first frame, so the screen opens on this vehicle without arrow
            // presses.
            shop.selectedVehicle = selected;
        }, store);
        game.Step();
        return (game, shop, camera);
    }

    /// <summary>
    /// Each price is tried with the exact amount and with one coin less. Index 6 is the seventh
    /// vehicle, which has no price of its own in the setup and is expected to cost 2500, the same
    /// as the sixth.
    /// </summary>
    public static TheoryData<int, int, int, int, bool> Purchases => new()
    {
        // shown index, coins, coins after, owned after, dialog
        { 1, 500, 0, 1, false },
        { 1, 499, 499, 0, true },
        { 5, 2500, 0, 1, false },
        { 5, 2499, 2499, 0, true },
        { 6, 2500, 0, 1, false },
        { 6, 2499, 2499, 0, true },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void Yes_buys_the_shown_vehicle_at_its_price_or_shows_the_not_enough_coins_dialog(int index, int coins, int coinsAfter, int ownedAfter, bool dialog)
    {
        var (game, shop, _) = Open(ScreenBench.Store(("TotalEarning", coins)), selected: index);
        shop.BuyButton();
        Assert.True(shop.unlockDialog.activeSelf);

        shop.yesButton();
        // The select and buy buttons and the coin label are checked after a frame, because they
        // follow the store and not the click itself.
        game.Step();

        Assert.False(shop.unlockDialog.activeSelf);
        Assert.Equal(coinsAfter, game.Store.GetInt("TotalEarning"));
        // Turns the index into its store key: index 5 is kept under "Vehicle6".
        Assert.Equal(ownedAfter, game.Store.GetInt("Vehicle" + (index + 1)));
        Assert.Equal(dialog, shop.insuficientCash.activeSelf);
        Assert.Equal(ownedAfter == 1, shop.selectButton.activeSelf);
        Assert.Equal(ownedAfter == 0, shop.buyBtn.activeSelf);
        Assert.Equal(" $ " + coinsAfter, shop.totalEarningTxt.text);
    }

    [Fact]
    public void The_first_vehicle_is_owned_at_every_visit_and_continue_stores_it()
    {
        var (game, shop, _) = Open();

        Assert.Equal(1, game.Store.GetInt("Vehicle1"));
        Assert.True(game.Log.Contains("SetLock"));
        shop.NextButton();
        game.StepSeconds(1);

        Assert.Equal(0, game.Store.GetInt("v"));
        // A missing key also reads as 0, so only this check proves that index 0 was really stored.
        Assert.True(game.Store.HasKey("v"));
        Assert.Equal("LevelSelection", game.Scene.name);
    }

    [Fact]
    public void Continue_on_a_locked_vehicle_does_nothing()
    {
        // Index 3 is unowned, so continuing must neither store the choice nor leave the screen,
        // even after a full second.
        var (game, shop, _) = Open(selected: 3);

        shop.NextButton();
        game.StepSeconds(1);

        Assert.False(game.Store.HasKey("v"));
        Assert.Equal(ScreenBench.Screen, game.Scene.name);
    }

    [Fact]
    public void The_arrows_browse_with_the_spec_panels_and_hide_at_the_ends()
    {
        // Three vehicles give one of each case: the first without a left arrow, the middle with
        // both, the last without a right one.
        var (game, shop, _) = Open(vehicles: 3);
        Assert.False(shop.leftButton.activeSelf);
        Assert.True(shop.rightButton.activeSelf);

        shop.RightButton();
        game.Step();
        Assert.True(shop.leftButton.activeSelf && shop.rightButton.activeSelf);
        Assert.True(shop.Car_Specs[1].gameObject.activeSelf);

        shop.RightButton();
        game.Step();
        Assert.True(shop.leftButton.activeSelf);
        Assert.False(shop.rightButton.activeSelf);
        // Compares the whole list, so a panel left open from an earlier vehicle would fail too.
        Assert.Equal([false, false, true], shop.Car_Specs.Select(s => s.gameObject.activeSelf));
    }

    [Fact]
    public void With_a_single_vehicle_the_left_arrow_ends_shown_and_the_right_one_hidden()
    {
        // Index 0 is both first and last here. The test pins that the outcome for the last vehicle
        // wins, leaving the left arrow shown.
        var (_, shop, _) = Open(vehicles: 1);

        Assert.True(shop.leftButton.activeSelf);
        Assert.False(shop.rightButton.activeSelf);
    }

    [Fact]
    public void The_camera_glides_to_the_stop_of_the_shown_vehicle_and_stays_at_the_last_stop_beyond()
    {
        var (game, shop, camera) = Open();
        // With the cap raised, each 1.5 second frame completes a glide, so positions can be
        // compared exactly.
        game.World.Time.maximumDeltaTime = 2f;

        game.World.Step(1.5);
        Assert.Equal(new Vector3(4f, 2.46f, -15.7f), camera.transform.position);

        // Two presses without a frame between them go straight to the third vehicle, whose stop is
        // the last one.
        shop.RightButton();
        shop.RightButton();

        game.World.Step(1.5);
        var lastStop = new Vector3(5.8f, 2.46f, 36.44f);
        Assert.Equal(lastStop, camera.transform.position);

        // The fourth vehicle has no stop of its own, so the camera must stay where it is.
        shop.RightButton();
        game.World.Step(1.5);
        Assert.Equal(lastStop, camera.transform.position);
    }

    [Fact]
    public void Arrows_pressed_past_the_third_vehicle_before_the_camera_arrived_still_take_it_to_the_last_stop()
    {
        var (game, shop, camera) = Open();
        game.World.Time.maximumDeltaTime = 2f;

        shop.RightButton();
        shop.RightButton();
        // This short frame starts the glide to the third vehicle without finishing it. The next
        // two presses then move the index beyond the stops while the camera is still under way.
        game.Step();
        shop.RightButton();
        shop.RightButton();
        game.World.Step(1.5);

        Assert.Equal(new Vector3(5.8f, 2.46f, 36.44f), camera.transform.position);
    }

    [Fact]
    public void A_volume_switch_of_0_mutes_the_first_two_seconds()
    {
        var (game, _, _) = Open();
        Assert.Equal(0f, game.World.Audio.volume);

        // Slightly more than two seconds, so the result does not hinge on the frame that lands on
        // the limit.
        game.StepSeconds(2.05);

        Assert.Equal(1f, game.World.Audio.volume);
    }

    [Theory]
    [InlineData("HomeButton", "MainMenu")]
    [InlineData("SelectButton", "LevelSelection")]
    public void Leaving_the_screen_within_the_two_muted_seconds_brings_the_volume_back(string button, string next)
    {
        var game = new GameFixture().Start("VehicleSelection");
        game.Step();
        Assert.Equal(0f, game.World.Audio.volume);

        game.Press(button);
        // Waits for the scene change but gives up after 90 frames, so a button that leads nowhere
        // ends in a failed assertion and not an endless loop.
        for (var frame = 0; frame < 90 && game.Scene.name != next; frame++)
        {
            game.Step();
        }

        Assert.Equal(next, game.Scene.name);
        // The mute is set on the world's audio, which outlives the screen; without a reset on
        // leaving, the next screen would be silent.
        Assert.Equal(1f, game.World.Audio.volume);
    }

    [Fact]
    public void Every_vehicle_of_the_scene_stands_in_view_right_of_its_spec_panel_with_the_marker_above_it_and_its_price_or_owned_mark()
    {
        var game = new GameFixture().Start("VehicleSelection");
        game.World.Time.maximumDeltaTime = 2f;
        var shop = game.ObjectNamed("VehicleSelection").GetComponent<VehicleSelection1>()!;
        var camera = game.ObjectNamed("Main Camera");
        var lens = camera.GetComponent<Camera>()!;
        // Multiplying by pi / 360 halves the angle and converts it to radians in one go. The
        // factor 16/9 turns the half height at depth 1 into the half width.
        var halfWidth = MathF.Tan(lens.fieldOfView * MathF.PI / 360f) * 16f / 9f;

        for (var index = 0; index < shop.List.Count; index++)
        {
            // The first vehicle is already shown, so the arrow is pressed only from the second one
            // on.
            if (index > 0)
            {
                game.Press("RightButton");
            }

            game.World.Step(1.5);
            var vehicle = shop.List[index].transform.position;
            var toVehicle = vehicle - camera.transform.position;
            // Projects the vehicle onto a frame 1280 wide. One straight ahead lands at 640, and
            // one on the right edge has a ratio of 1 and lands at 1280.
            var screenX = 640f + (640f * Vector3.Dot(toVehicle, camera.transform.right) / (Vector3.Dot(toVehicle, camera.transform.forward) * halfWidth));
            Assert.InRange(screenX, 500f, 1180f);

            var specs = shop.Car_Specs[index];
            // Nothing is bought in this test, so only the first vehicle shows its owned mark and
            // the others show a price.
            Assert.Equal(index == 0, specs.Find("Owned")!.gameObject.activeSelf);
            Assert.Equal(index != 0, specs.Find("Price")!.gameObject.activeSelf);

            var arrow = game.ObjectNamed("ShownVehicleArrow").transform.position;
            // The marker must stand over the vehicle to three decimals in the ground plane and
            // more than 3 units above its position.
            Assert.Equal(vehicle.X, arrow.X, 3);
            Assert.Equal(vehicle.Z, arrow.Z, 3);
            Assert.True(arrow.Y > vehicle.Y + 3f);
        }
    }
}
