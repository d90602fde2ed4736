/*
 * Plays through the town map: the first visit's camera flight, choosing buildings by tap or arrow,
 * buying puzzle pieces until a building is finished, and the ways out through the back key and the
 * not-enough-coins panel. Each test builds its own TownScene, mostly through Visited, which skips
 * the welcome. The usual path is a tap on a building, its upgrade panel, the Price button and then
 * the puzzle panel or the notice. The static MainUIHandler.current_House_Texture holds the chosen
 * building, and Taps.raycastbool is true while one is chosen, so it must be false again before
 * another can be picked.
 */
using Dashhound.Engine.Services;
using Dashhound.Game.Scenes;
using Dashhound.Game.Tests.Menus;
using Dashhound.Game.Town;
using G = Dashhound.Game.GameManager.GameState;

namespace Dashhound.Game.Tests.Town;

public sealed class TownMapTests
{
    /// <summary>A town visited before: no welcome, straight to the street.</summary>
    static TownScene Visited(int coins, Action<Engine.Storage.IKeyValueStore>? more = null) => new(s =>
    {
        // This is the value the first visit stores when Play is tapped on the welcome, so the
        // welcome does not come up.
        s.SetInt("EnableBuildPopup", 1);
        s.SetInt("coins", coins);
        // Runs last, so a test can add keys or replace those set above.
        more?.Invoke(s);
    });


    [Fact]
    public void The_first_visit_welcomes_and_flies_eleven_seconds_to_building_zero_taking_no_taps_on_the_way_and_the_next_visit_does_not()
    {
        using var town = new TownScene(s => s.SetInt("coins", 1000));
        var welcome = town.Screens.welcome!.BuildPanel!;
        Assert.True(town.Screens.OnMap);
        Assert.True(welcome.ActiveSelf);
        // The welcome's backdrop is interface: a press on it picks no building behind it.
        town.TapBuilding("building01");
        Assert.False(town.Map.house_Upgrade_Panel[1]!.ActiveSelf);
        Assert.False(town.Taps.raycastbool);

        town.Tap(welcome, "Play");
        Assert.Equal(1, town.Store.GetInt("EnableBuildPopup", 0));
        Assert.False(welcome.ActiveSelf);
        town.Seconds(5f);
        // A tap in mid-flight has to be ignored, so every upgrade panel is checked and not only
        // that of building12.
        town.TapBuilding("building12");
        Assert.All(town.Map.house_Upgrade_Panel, p => Assert.False(p!.ActiveSelf));
        // 5 s + 5.8 s = 10.8 s is just short of the flight's end; the 0.3 s after it passes eleven
        // seconds and opens panel 0.
        town.Seconds(5.8f);
        Assert.False(town.Map.house_Upgrade_Panel[0]!.ActiveSelf);
        town.Seconds(0.3f);
        Assert.True(town.Map.house_Upgrade_Panel[0]!.ActiveSelf);
        Assert.Same(town.Building(0), MainUIHandler.current_House_Texture);
        Assert.Equal(125, MainUIHandler.current_House_Texture!.Puzzle_price);
        var camera = town.Camera.transform.Position;
        Assert.True(System.Numerics.Vector3.Distance(camera, TownBuildings.View(0).Position) < 0.1f);
        // Building 0 is now chosen and its panel is open, so a tap on another building must change
        // nothing.
        town.TapBuilding("building12");
        Assert.False(town.Map.house_Upgrade_Panel[2]!.ActiveSelf);

        town.Reload();
        // The stored key now keeps the welcome away, the intro animator is off and the map takes
        // taps at once.
        Assert.False(town.Screens.welcome!.BuildPanel!.ActiveSelf);
        Assert.False(town.Taps.raycastbool);
        Assert.False(town.Taps.introAnimator!.enabled);
    }

    /// <summary>
    /// The panel number is the building's House_ID and cannot be read from the name: castle04 has
    /// 17 and building00 has 20.
    /// </summary>
    [Theory]
    [InlineData("building01", 1)]
    [InlineData("castle04", 17)]
    [InlineData("building15", 18)]
    [InlineData("buildingend", 19)]
    [InlineData("building00", 20)]
    public void A_tap_on_a_building_flies_there_and_opens_its_own_panel_and_the_map_button_lets_another_be_chosen(string name, int panel)
    {
        using var town = Visited(500);
        town.TapBuilding(name);
        Assert.Equal(name, MainUIHandler.current_House_Texture!.gameObject.name);
        Assert.Equal(panel, MainUIHandler.current_House_Texture.House_ID);
        Assert.Equal(TownBuildings.ByName(name)!.Clip, town.Taps.anim!.LastPlayed);
        Assert.True(town.Map.house_Upgrade_Panel[panel]!.ActiveSelf);
        Assert.True(town.Taps.raycastbool);

        town.Tap(town.Map.house_Upgrade_Panel[panel]!, "Map");
        Assert.False(town.Map.house_Upgrade_Panel[panel]!.ActiveSelf);
        // Gives the camera time to leave the first building before the next one is tapped.
        town.Seconds(2f);
        town.TapBuilding("building29");
        Assert.Equal(3, MainUIHandler.current_House_Texture!.House_ID);
    }

    [Fact]
    public void The_arrows_choose_the_buildings_in_turn_as_a_tap_would()
    {
        using var town = Visited(500);
        // With nothing chosen yet, the next arrow starts at building 0; the previous arrow from
        // there wraps round to the last one, Count - 1.
        town.Tap(town.Screens.mapScreen!, "NextBuilding");
        Assert.Equal(0, MainUIHandler.current_House_Texture!.House_ID);
        Assert.True(town.Map.house_Upgrade_Panel[0]!.ActiveSelf);
        town.Tap(town.Map.house_Upgrade_Panel[0]!, "Map");
        town.Tap(town.Screens.mapScreen!, "PreviousBuilding");
        Assert.Equal(TownBuildings.Count - 1, MainUIHandler.current_House_Texture!.House_ID);
        Assert.Equal(TownBuildings.ById(TownBuildings.Count - 1).Clip, town.Taps.anim!.LastPlayed);
    }

    [Fact]
    public void The_back_key_closes_one_layer_at_a_time_and_goes_home_from_the_street()
    {
        using var town = Visited(20);
        // Press and release fall in separate frames, so each call counts as one fresh key press.
        void Back()
        {
            town.world.Input.QueueKeyDown(Engine.Controls.KeyCode.Escape);
            town.Frames(1);
            town.world.Input.QueueKeyUp(Engine.Controls.KeyCode.Escape);
            town.Frames(1);
        }
        town.TapBuilding("building01");
        // 20 coins are below the hundred that the puzzle needs, so the notice lies over the
        // upgrade panel and there are two layers to close.
        town.Tap(town.Map.house_Upgrade_Panel[1]!, "Price");
        Assert.True(town.Map.notEnoughCoins!.ActiveSelf);
        Back();
        Assert.False(town.Map.notEnoughCoins.ActiveSelf);
        Assert.True(town.Map.house_Upgrade_Panel[1]!.ActiveSelf);
        Back();
        Assert.False(town.Map.house_Upgrade_Panel[1]!.ActiveSelf);
        Assert.False(town.Taps.raycastbool);

        // From the houses the back key leads to the map first; only a second press, on the bare
        // map, goes home.
        town.OpenHouses();
        Back();
        Assert.True(town.Screens.OnMap);
        Back();
        town.Frames(1);
        Assert.Equal(Scene1.Index, town.world.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void The_map_left_for_the_houses_and_entered_again_takes_taps_without_a_reload()
    {
        using var town = Visited(500);
        town.TapBuilding("building33");
        Assert.True(town.Map.house_Upgrade_Panel[4]!.ActiveSelf);
        // The map is left with a panel open and a building chosen. Both must be reset on return,
        // or the map would refuse the next tap.
        town.OpenHouses();
        town.Tap(town.Houses.gameObject, "TownMap");
        Assert.True(town.Screens.OnMap);
        Assert.False(town.Map.house_Upgrade_Panel[4]!.ActiveSelf);
        Assert.False(town.Taps.raycastbool);
        Assert.True(town.Taps.isActiveAndEnabled);
        town.TapBuilding("building20");
        Assert.Equal("building20", MainUIHandler.current_House_Texture?.gameObject.name);
        Assert.True(town.Map.house_Upgrade_Panel[5]!.ActiveSelf);
    }

    /// <summary>
    /// The rows are the last amount refused and the first accepted. The wallet is compared too,
    /// because opening the puzzle costs nothing.
    /// </summary>
    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void The_price_button_opens_the_puzzle_from_a_hundred_coins(int coins, bool opens)
    {
        using var town = Visited(coins);
        town.TapBuilding("building01");
        town.Tap(town.Map.house_Upgrade_Panel[1]!, "Price");
        Assert.Equal(opens, town.Map.puzzlePanel[1]!.ActiveSelf);
        Assert.Equal(!opens, town.Map.notEnoughCoins!.ActiveSelf);
        Assert.Equal(coins, town.Coins);
    }

    [Fact]
    public void A_puzzle_with_two_pieces_saved_opens_with_two_and_equal_coins_buy_the_next()
    {
        int price = TownBalance.PiecePrice(1);
        using var town = Visited(price, s => s.SetInt("Puzzle1", 2));
        // Guards the setup: the wallet holds exactly one piece price, and below 100 coins the
        // Price button would show the notice and not the puzzle.
        Assert.True(price >= 100);
        town.TapBuilding("building01");
        town.Tap(town.Map.house_Upgrade_Panel[1]!, "Price");
        var puzzle = town.Map.puzzlePanel[1]!.GetComponent<PuzzlesLogic>()!;
        var status = puzzle.status!;
        // The saved count of 2 lights the first two of four pieces, and the status fillers have to
        // agree with the picture.
        Assert.Equal(new[] { true, true, false, false }, puzzle.colorfulImages.Select(i => i!.ActiveSelf));
        Assert.Equal(new[] { true, true, false, false }, status.Status_Fillers.Select(i => i!.ActiveSelf));

        // The wallet equals the price, so it drops to 0 and the stored count goes from 2 to 3.
        town.Tap(town.Map.puzzlePanel[1]!, "Buy");
        Assert.Equal(0, town.Coins);
        Assert.Equal(3, town.Store.GetInt("Puzzle1", 0));
        Assert.True(puzzle.colorfulImages[2]!.ActiveSelf);
        Assert.Contains("puzzle_build_button_clicked_3rd_colorfull_puzzle_activated", town.events);

        // Nothing is left for the fourth piece: the count stays at 3 and the notice appears.
        town.Tap(town.Map.puzzlePanel[1]!, "Buy");
        Assert.Equal(3, town.Store.GetInt("Puzzle1", 0));
        Assert.True(town.Map.notEnoughCoins!.ActiveSelf);
        Assert.Contains("not_enough_coins_panel_activated", town.events);
    }

    [Fact]
    public void The_fourth_piece_finishes_the_building_after_the_construction_and_it_stays_finished()
    {
        int price = TownBalance.PiecePrice(3);
        // Five prices in the wallet make a second charge visible: one purchase leaves four, a
        // double one would leave three.
        using var town = Visited(price * 5, s => s.SetInt("Puzzle3", 3));
        town.TapBuilding("building29");
        town.Tap(town.Map.house_Upgrade_Panel[3]!, "Price");
        var panel = town.Map.puzzlePanel[3]!;
        var building = town.Building(3);
        Assert.False(building.IsColourful);

        town.Tap(panel, "Buy");
        Assert.Equal(price * 4, town.Coins);
        // The finished state is stored at the moment of purchase, while the building on the street
        // turns colourful only after the construction.
        Assert.Equal(1, town.Store.GetInt("Texture3", 0));
        Assert.Contains("puzzle_build_button_clicked_4th_colorfull_puzzle_activated", town.events);
        // Build again inside the half second: nothing more to buy.
        town.Tap(panel, "Buy");
        Assert.Equal(price * 4, town.Coins);
        town.Seconds(0.5f);
        Assert.False(panel.ActiveSelf);
        Assert.False(town.Map.house_Upgrade_Panel[3]!.ActiveSelf);
        // Children 0 and 2 are up while the construction runs; when it ends, child 0 is off and
        // child 1 is on.
        Assert.True(building.transform.GetChild(0).gameObject.ActiveSelf);
        Assert.True(building.transform.GetChild(2).gameObject.ActiveSelf);
        Assert.True(town.Map.sound!.GetComponent<Engine.Audio.AudioSource>()!.isPlaying);
        Assert.False(building.IsColourful);

        // The finishing sound must wait for the end of the construction, so it is counted before
        // and after the three seconds.
        Assert.Equal(0, town.Plays(town.Map.HouseSound!));
        town.Seconds(3f);
        Assert.True(building.IsColourful);
        Assert.Equal(1, town.Plays(town.Map.HouseSound!));
        Assert.False(town.Map.sound!.GetComponent<Engine.Audio.AudioSource>()!.isPlaying);
        Assert.False(building.transform.GetChild(0).gameObject.ActiveSelf);
        Assert.True(building.transform.GetChild(1).gameObject.ActiveSelf);
        Assert.True(town.Map.TapToPlay!.ActiveSelf);
        Assert.Same(building.ColorFull_Texture, building.finishedWalls!.mainTexture);

        town.Reload();
        // Looked up again after the reload, so that the state comes from the store and not from
        // the building finished above.
        var again = town.Building(3);
        Assert.True(again.IsColourful);
        Assert.False(again.UnderConstruction);
        Assert.False(again.transform.GetChild(0).gameObject.ActiveSelf);
        town.TapBuilding("building29");
        town.Tap(town.Map.house_Upgrade_Panel[3]!, "Price");
        var status = town.Map.puzzlePanel[3]!.GetComponent<statusScript>()!;
        // A finished puzzle shows neither the lock nor the buy button.
        Assert.False(status.lockImage!.ActiveSelf);
        Assert.False(status.buybutton!.ActiveSelf);
    }

    [Fact]
    public void Every_building_can_be_finished()
    {
        // The wallet must pay for four pieces of every building in the list.
        using var town = Visited(100000);
        foreach (var blueprint in TownBuildings.All)
        {
            // Resets the map by hand between buildings: the choice is released, the open panel is
            // left and the camera gets two seconds.
            town.Taps.raycastbool = false;
            town.Map.BackToMap();
            town.Seconds(2f);
            // Stands in for the tap: the chosen building is set directly, before its panel is
            // shown and used.
            MainUIHandler.current_House_Texture = town.Building(blueprint.Id);
            town.Map.ShowUpgradePanel(blueprint.Id);
            town.Tap(town.Map.house_Upgrade_Panel[blueprint.Id]!, "Price");
            for (int i = 0; i < 4; i++) town.Tap(town.Map.puzzlePanel[blueprint.Id]!, "Buy");
            // Covers the half second before the puzzle closes and the three seconds of
            // construction.
            town.Seconds(3.6f);
            Assert.True(town.Building(blueprint.Id).IsColourful, blueprint.Name);
            Assert.Equal(1, town.Store.GetInt("Texture" + blueprint.Id, 0));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_not_enough_panels_video_pays_only_when_watched(bool watched)
    {
        using var town = Visited(20);
        town.TapBuilding("building01");
        town.Tap(town.Map.house_Upgrade_Panel[1]!, "Price");
        town.Tap(town.Map.notEnoughCoins!, "Video");
        Assert.NotNull(town.Overlay);
        // Watched to the end, the video adds 400 to the 20 coins and logs its event; closed after
        // a second, it does neither.
        if (watched) town.Seconds(5.5f);
        else { town.Seconds(1f); town.Tap(town.Overlay!.CloseButton); town.Seconds(1f); }
        Assert.Equal(watched ? 420 : 20, town.Coins);
        Assert.Equal(watched, town.events.Contains("rewarded_button_clicked_notenough_coins_build_enviroment"));
    }

    [Fact]
    public void Without_a_network_the_video_button_pays_nothing()
    {
        using var town = Visited(20);
        town.world.Services.Get<Dashhound.Game.Services.HouseAds.AdSettings>()!.online = false;
        town.TapBuilding("building01");
        town.Tap(town.Map.house_Upgrade_Panel[1]!, "Price");
        town.Tap(town.Map.notEnoughCoins!, "Video");
        // Waits longer than the 5.5 s in which a watched video pays, so a late reward would show
        // up.
        town.Seconds(6f);
        Assert.Equal(20, town.Coins);
    }

    [Theory]
    [InlineData("Run")]
    [InlineData("Store")]
    [InlineData("Home")]
    public void Run_store_and_home_on_the_not_enough_panel_reach_the_game_scene_with_the_right_request(string button)
    {
        using var town = Visited(20);
        // Marks the dog picker as already shown, so the game scene can open on the requested
        // screen.
        GameManager.isCharacterSelectionShowed = true;
        town.TapBuilding("building01");
        town.Tap(town.Map.house_Upgrade_Panel[1]!, "Price");
        town.Tap(town.Map.notEnoughCoins!, button);
        Assert.Equal(button == "Run", UI_Script.taptoRun);
        Assert.Equal(button == "Store", UI_Script.OnStore);
        if (button != "Home")
        {
            Assert.True(town.Map.Loading!.ActiveSelf);
            // The town is still active after 1.8 s and gone 0.4 s later; on this way no ad has to
            // be closed.
            town.Seconds(1.8f);
            Assert.Equal(Scene2.Index, town.world.Scenes.ActiveSceneIndex);
            town.Seconds(0.4f);
            // The event name starts with the button's name in lower case, for example
            // "run_button_clicked_notenough_coins_build_enviroment".
            Assert.Contains(button.ToLowerInvariant() + "_button_clicked_notenough_coins_build_enviroment", town.events);
        }
        else town.Frames(2);
        Assert.Equal(Scene1.Index, town.world.Scenes.ActiveSceneIndex);
        town.Frames(3);
        Assert.Equal(button switch { "Run" => G.HUDController, "Store" => G.STORE, _ => G.MainMenu }, GameManager.Instance!.currentState);
    }

    [Fact]
    public void The_park_dresses_its_dog_figures_in_the_selected_dogs_coat_and_the_slide_takes_one_of_its_colours()
    {
        using var town = Visited(0, s => s.SetInt("playerSelect", 3));
        var skins = CatTexturesLogic.instance!;
        // Needed because the check on all renderers below would also pass for an empty list.
        Assert.NotEmpty(skins.Objects_Mesh_Renderers);
        Assert.All(skins.Objects_Mesh_Renderers, r => Assert.Same(skins.Cat_Material[3], r.material));
        var slide = town.world.FindObjectOfType<Slide_Textures>()!;
        // The slide may take any colour from its list, so the test asks only that its material is
        // one of them.
        Assert.Contains(slide.Objects_Mesh_Renderers!.material, slide._Material);
        var swings = town.world.FindObjectOfType<Swing_Textures>()!;
        // The swings have to match each other: one distinct material across all their renderers,
        // whichever it is.
        Assert.Single(swings.Objects_Mesh_Renderers.Select(r => r.material).Distinct());
    }
}
