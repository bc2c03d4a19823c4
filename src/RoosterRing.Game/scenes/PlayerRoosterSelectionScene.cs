/*
 * Builds the roster screen from the two saved choices: it dresses two preview roosters, then hands
 * a PlayerRoosterSelection component the numbers, lists, dialog and texts it works with.
 * PlayerList and OpponentList each return a list whose buttons call that component; opponent
 * buttons also call EnemyLoadMaterial. The two choices count differently: the player's number
 * starts at 1, with 0 for no known country, while the opponent's starts at 0, which is already a
 * country.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Content.Textures;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Scenes.Menu;
using RoosterRing.Game.Shop;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Scenes;

/// <summary>
/// The roster: the player's and the opponent's preview roosters in the studio, the seven country buttons with
/// their prices and marks, the ad-unlock dialog, the opponent list, continue, home and back.
/// </summary>
public sealed class PlayerRoosterSelectionScene : ISceneRecipe
{
    /// <summary>Where the camera stands, which is where the start-up nudge leads it.</summary>
    internal static readonly Vector3 CameraAt = new(27.4f, 16.2f, -5.1f);

    public string Name => SceneNames.PlayerRoosterSelection;

    public void Build(Scene scene)
    {
        MenuStage.Sky(scene);
        MenuStage.Camera(scene, CameraAt, new Vector3(6f, -90f, 0f), 46f);
        // The two closing numbers give two pedestals: the first takes the player's rooster, the
        // second the opponent's.
        var pedestals = PreviewStudio.Build(scene, new Vector3(21.2f, 14.55f, -5.1f), -0.4f, 2.7f);
        var prefs = scene.World.Prefs;
        // Either saved number may match no country, so each is looked up before use, once for the
        // skin and once for the screen's own field.
        var chosen = prefs.GetInt(PrefKeys.PlayerRooster);
        var opponent = prefs.GetInt(PrefKeys.EnemyRooster);
        var player = MenuRoosters.Dressed(pedestals[0], new RoosterOptions
        {
            Name = "PlayerPreview",
            Tag = "PlayerMaterial",
            Skin = CountryRoster.ByRosterIndex(chosen)?.SkinResource ?? SkinCatalog.DefaultSkin,
            Colliders = false,
        }, new Vector3(0, 0.3f, 0), 70f);
        MenuRoosters.Build(pedestals[1], new RoosterOptions
        {
            Name = "EnemyPreview",
            Tag = "EnemyMaterial",
            Skin = CountryRoster.ByOpponentIndex(opponent)?.SkinResource ?? SkinCatalog.DefaultSkin,
            Colliders = false,
        }, new Vector3(0, 0.3f, 0), 130f);

        var canvas = MenuStage.Canvas(scene);
        var screen = scene.Create("RosterSelection").AddComponent<PlayerRoosterSelection>();
        var dresser = scene.Create("EnemyDresser").AddComponent<EnemyLoadMaterial>();
        // An unknown number becomes 0. For the player that marks no row, because the list looks
        // for row 0 - 1 = -1; for the opponent, on the next line, 0 is the first row.
        screen.selectedRooster = CountryRoster.ByRosterIndex(chosen) is null ? 0 : chosen;
        screen.EnemyRooster = CountryRoster.ByOpponentIndex(opponent) is null ? 0 : opponent;
        screen.Player = player;
        screen.totalEarningTxt = MenuStage.Coins(canvas);
        var title = MenuStage.Title(canvas, RosterTitle.PlayerTitle);
        title.rectTransform.anchoredPosition = new Vector2(190, 92);
        UiKit.Label(canvas, "Versus", "VS", UiType.Display, UiAnchor.Center, new Vector2(160, -20), new Vector2(160, 90), TextAnchor.MiddleCenter, UiPalette.Gold, true);

        // Home comes before the lists and the dialog, so that their own Esc buttons, drawn over it, go first.
        UiKit.IconButton(canvas, "HomeButton", UiIcon.Home, UiAnchor.TopRight, new Vector2(-24, 24), 68).On(screen.HomeButton).shortcut = Engine.Input.InputAction.Back;
        // It gets no shortcut because Home already answers the Back action on this screen.
        UiKit.IconButton(canvas, "BackButton", UiIcon.Restart, UiAnchor.TopRight, new Vector2(-104, 24), 68).On(screen.Back);
        // Both lists must be stored on the screen before RosterTitle is added, as it takes the
        // opponent list from there.
        screen.PlayerSelectionList = PlayerList(canvas, screen);
        screen.EnemySelectionList = OpponentList(canvas, screen, dresser);
        canvas.AddComponent(new RosterTitle { Title = title, OpponentList = screen.EnemySelectionList });

        UiKit.Button(canvas, "ContinueButton", "Continue", UiAnchor.BottomRight, new Vector2(-28, -28), new Vector2(300, 96), ButtonStyle.Primary, UiIcon.Play)
            .On(screen.SelectPlayer).shortcut = Engine.Input.InputAction.Confirm;

        var unlock = MenuStage.DismissibleDialog(canvas, "UnlockDialog", "Locked Rooster", "Not enough coins for this rooster.\nWatch an ad to unlock it for free!",
            new DialogButton("CloseDialog", "Close", ButtonStyle.Neutral, UiIcon.Close),
            new DialogButton("WatchAdButton", "Watch Ad", ButtonStyle.Ad, UiIcon.Ad));
        // Buttons follow the order of the DialogButton arguments: 0 closes, 1 watches the ad.
        unlock.Buttons[0].On(() => unlock.Root.SetActive(false));
        unlock.Buttons[1].On(screen.watchAdCharacterSelect);
        screen.insufffdialogue = unlock.Root;
        screen.loading = MenuStage.Loading(canvas);
    }

    private static GameObject PlayerList(GameObject canvas, PlayerRoosterSelection screen)
    {
        var list = ShopButtons.List(canvas, "PlayerSelectionList", "Your Rooster", UiAnchor.Left, new Vector2(24, 44), CountryRoster.Countries.Count());
        // Ordered by RosterIndex, which starts at 1: USA has index 3 and so sits at handlers[2]. A
        // country added to the roster needs its handler here too, or the lookup below runs out of
        // range.
        Action[] handlers = [screen.Pakistan, screen.Indian, screen.USA, screen.UAE, screen.Russian, screen.UK, screen.Australia];
        // Chosen is read through a lambda, so the mark follows later picks. It gives a row number,
        // while buttons are added in the order Countries yields them, so that order has to match
        // RosterIndex.
        var mark = list.AddComponent(new ChosenFill { Chosen = () => screen.selectedRooster - 1 });
        foreach (var country in CountryRoster.Countries)
        {
            var row = country.RosterIndex - 1;
            var button = ShopButtons.Row(list, country.OwnershipKey!, country.Country, SkinCatalog.OrDefault(country.SkinResource!).Signature, row, country.OwnershipKey, CountryRoster.Price)
                .On(handlers[row]);
            mark.Buttons.Add(button.targetGraphic!);
        }

        // The handler reads both lists from the screen at click time, which lets this button be
        // built before the opponent list exists.
        UiKit.Button(list, "ChooseOpponent", "Choose Opponent", UiAnchor.Bottom, new Vector2(0, -18), new Vector2(ShopButtons.RowSize.X, 58), ButtonStyle.Secondary)
            .On(() =>
            {
                screen.PlayerSelectionList.SetActive(false);
                screen.EnemySelectionList.SetActive(true);
            });
        return list;
    }

    private static GameObject OpponentList(GameObject canvas, PlayerRoosterSelection screen, EnemyLoadMaterial dresser)
    {
        var list = ShopButtons.List(canvas, "EnemySelectionList", "Opponent", UiAnchor.Left, new Vector2(24, 44), CountryRoster.Countries.Count());
        (Action Pick, Action Dress)[] handlers =
        [
            (screen.EnemyPakistan, dresser.EnemyPakistan), (screen.EnemyIndian, dresser.EnemyIndian), (screen.EnemyUSA, dresser.EnemyUSA),
            (screen.EnemyUAE, dresser.EnemyUAE), (screen.EnemyRussian, dresser.EnemyRussian), (screen.EnemyUK, dresser.EnemyUK),
            (screen.EnemyAustralia, dresser.EnemyAustralia),
        ];
        // No minus one here: EnemyRooster already counts from 0.
        var mark = list.AddComponent(new ChosenFill { Chosen = () => screen.EnemyRooster });
        // Sorting makes each button's position in mark.Buttons equal its OpponentIndex, the number
        // Chosen returns.
        foreach (var country in CountryRoster.Countries.OrderBy(static c => c.OpponentIndex))
        {
            // A country without an OpponentIndex would throw here. The index picks both the row
            // and the handler pair, so the values must run from 0 to 6 without repeats.
            var index = country.OpponentIndex!.Value;
            // Opponents have no ownership key and a price of 0. Each click has two handlers: Pick
            // on the selection screen, and Dress on the EnemyLoadMaterial component.
            var button = ShopButtons.Row(list, "Enemy" + country.SkinResource, country.Country, SkinCatalog.OrDefault(country.SkinResource!).Signature, index, null, 0)
                .On(handlers[index].Pick).On(handlers[index].Dress);
            mark.Buttons.Add(button.targetGraphic!);
        }

        // Back and Confirm share one strip, anchored to opposite ends; their widths, 140 and 196,
        // must fit within a row's width.
        var footer = UiKit.Element(list, "Footer", UiAnchor.Bottom, new Vector2(0, -18), new Vector2(ShopButtons.RowSize.X, 58));
        UiKit.Button(footer, "OpponentBack", "Back", UiAnchor.Left, Vector2.Zero, new Vector2(140, 58), ButtonStyle.Neutral, UiIcon.Back).On(screen.OpponentBackBtn).shortcut = Engine.Input.InputAction.Back;
        UiKit.Button(footer, "ConfirmOpponent", "Confirm", UiAnchor.Right, Vector2.Zero, new Vector2(196, 58), ButtonStyle.Success, UiIcon.Check).On(screen.EnemyRoosterfun);
        return list;
    }
}
