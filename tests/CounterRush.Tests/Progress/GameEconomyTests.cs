/*
 * Exercises GameEconomy against a test host's preference store, going through its properties on
 * one side and the raw keys on the other. Assignment has two meanings that the tests keep apart:
 * stock values and volumes add the assigned amount to what is stored, while prices and timers
 * replace it. Long tables of rows reach the members by name through reflection, each with its own
 * key. The remaining tests cover the coin achievement counter, limits of the arithmetic, and how a
 * single instance survives a scene load.
 */
using CounterRush.Engine.Content;
using CounterRush.Engine.Services;
using CounterRush.Game.Progress;

namespace CounterRush.Tests.Progress;

public sealed class GameEconomyTests : IDisposable
{
    /// <summary>
    /// One filled record, placed at index 1 behind an empty array. Its Customers list has a single
    /// entry, which is the count the last test reads after initializeData(1, 1).
    /// </summary>
    private const string TinyData = """[[[], [[{"Time": 0, "Dishes": 1, "Like": 0, "Coins": 0, "Review": 1, "Customer Time": 60, "Side Target Number": 0, "GP_NO": 0, "Unlock Items": [], "Customers": [["T1_A1"]]}]]]]""";

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// constructor creates the economy's game object. xUnit builds a new instance of the class for
    /// each test case, so each one starts with its own host and nothing carried over from another
    /// row.
    /// </summary>
    private readonly TestHost _host = new(resources: new MemoryResources().SetText("GameData", TinyData));
    private readonly GameEconomy _economy;

    public GameEconomyTests() => _economy = new GameObject("Game Economy").AddComponent<GameEconomy>();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The same store the economy writes to, which lets a test seed a value or check a key without
    /// passing through the property under test.
    /// </summary>
    private IPreferenceStore store => _host.prefs;

    [Fact]
    public void An_empty_store_reads_the_defaults()
    {
        Assert.Equal(0, _economy.SET_GET_TOTAL_COINS_OF_GAME);
        Assert.Equal(0, _economy.SET_GET_TOTAL_GEMS_OF_GAME);
        Assert.Equal(0, _economy.SET_GET_TOTAL_ENERGY_OF_GAME);
        // The delivery count starts at 5 rather than 0, which matters when the first amount is
        // added to it.
        Assert.Equal(5, _economy.SET_GET_DELIVERY_CUPCAKE_OF_GAME);
        Assert.Equal(6, _economy.PRICE_OF_TABLE_1_CHURROS);
        Assert.Equal(8, _economy.TIMER_OF_TABLE_4_VEGI_CUP_MAKER);
        Assert.Equal(1f, _economy.SET_GET_SOUND_VOLUME);
        Assert.Equal(1f, _economy.SET_GET_MUSIC_VOLUME);
        Assert.Equal(0, _economy.getPreffrenceValue("never written"));
        Assert.Equal((25, 30, 35, 40, 35), (_economy.priceOfInstantBoostPack, _economy.priceOfNoBurntBoostPack,
            _economy.priceOfAutoServeBoostPack, _economy.priceOfDoubeleCoinsBoostPack, _economy.priceOfNoAngryBoostPack));
    }

    // Each stock value on its own key: assigning adds, the subtract operation subtracts, neither is bounded.
    [Theory]
    [InlineData("SET_GET_TOTAL_COINS_OF_GAME", "SUBTRACT_TOTAL_COINS_OF_GAME", "TotalCoins")]
    [InlineData("SET_GET_TOTAL_GEMS_OF_GAME", "SUBTRACT_TOTAL_GEMS_OF_GAME", "TotalGemsOfTheGame")]
    [InlineData("SET_GET_TOTAL_ENERGY_OF_GAME", "SUBTRACT_TOTAL_ENERGY_OF_GAME", "TotalEnergyOfTheGame")]
    [InlineData("SET_GET_TOTAL_CUPCAKE_OF_GAME", "SUBTRACT_TOTAL_CUPCAKE_OF_GAME", "TotalCupCakesOfTheGame")]
    [InlineData("SET_GET_TOTAL_CANDIES_OF_GAME", "SUBTRACT_TOTAL_CANDIES_OF_GAME", "TotalCandiesOfTheGame")]
    [InlineData("SET_GET_NUMBER_OF_DELIVERY_CUPCAKE", null, " numberOFDeliveryOfCupCakesOfTheGame")]
    [InlineData("SET_GET_TOTAL_BOOST_INSTANT_COOK", "SUBTRACT_TOTAL_BOOST_INSTANT_COOK", "TotalNumberOFInstantBoosts")]
    [InlineData("SET_GET_TOTAL_BOOST_NO_BURN", "SUBTRACT_TOTAL_BOOST_NO_BURN", "TotalNumberOFNoBurnBoosts")]
    [InlineData("SET_GET_TOTAL_BOOST_NO_CUSTOMER_ANGRY", "SUBTRACT_TOTAL_BOOST_NO_CUSTOMER_ANGRY", "TotalNumberOFCustomersBoosts")]
    [InlineData("SET_GET_TOTAL_BOOST_DOUBLE_COINS", "SUBTRACT_TOTAL_BOOST_DOUBLE_COINS", "TotalNumberOFDoubleCoinsBoosts")]
    [InlineData("SET_GET_TOTAL_BOOST_AUTO_SERVE_CUSTOMER", "SUBTRACT_TOTAL_BOOST_AUTO_SERVE_CUSTOMER", "TotalNumberOFAutoServeCustomerBoosts")]
    [InlineData("SET_GET_TOTAL_EXTRA_CUSTOMER", "SUBTRACT_TOTAL_EXTRA_CUSTOMER", "NumberOfExtraVailableCustomers")]
    [InlineData("SET_GET_TOTAL_EXTRA_TIME_SECONDS", "SUBTRACT_TOTAL_EXTRA_TIME_SECONDS", "NumberOfExtraVailableTimeInSeconds")]
    [InlineData("SET_GET_TOTAL_SECOND_CHANCE", "SUBTRACT_TOTAL_SECOND_CHANCE", "NumberOfSecondChanceAvailable")]
    public void A_stock_value_adds_on_assignment_and_subtracts_past_zero(string property, string? subtract, string key)
    {
        // Members are looked up by name, so renaming one in GameEconomy still compiles and shows
        // up as a failure here when the tests run.
        var value = typeof(GameEconomy).GetProperty(property)!;
        store.SetInt(key, 250);

        // Assigning 100 onto a stored 250 gives 350. Code that assigns a new total here instead of
        // a difference would add that total on top of the old one.
        value.SetValue(_economy, 100);
        Assert.Equal(350, store.GetInt(key));
        Assert.Equal(350, value.GetValue(_economy));

        // The row for the delivery number names no subtract operation, so it ends after the adding
        // half.
        if (subtract is null) return;
        // 350 - 400 gives -50: the subtraction does not stop at zero, so a caller has to check the
        // balance itself before spending.
        typeof(GameEconomy).GetMethod(subtract)!.Invoke(_economy, [400]);
        Assert.Equal(-50, store.GetInt(key));
    }

    [Fact]
    public void Cupcake_delivery_counts_from_five_and_edge_amounts_do_not_wrap()
    {
        // Nothing is stored yet, so the default of 5 is the base of the sum and 5 + 3 = 8 is
        // written.
        _economy.SET_GET_DELIVERY_CUPCAKE_OF_GAME = 3;
        Assert.Equal(8, store.GetInt("deliveryOfCupCakesOfTheGame"));
        // The separate delivery number has a key that begins with a space. Adding to the delivery
        // count must not create a spaceless entry of that name.
        Assert.False(store.HasKey("numberOFDeliveryOfCupCakesOfTheGame"));

        store.SetInt("TotalGemsOfTheGame", 20);
        _economy.SUBTRACT_TOTAL_GEMS_OF_GAME(50);
        Assert.Equal(-30, _economy.SET_GET_TOTAL_GEMS_OF_GAME);

        // One below the largest int plus 10 stays at int.MaxValue; a plain unchecked addition
        // would wrap to a negative amount.
        store.SetInt("TotalCandiesOfTheGame", int.MaxValue - 1);
        _economy.SET_GET_TOTAL_CANDIES_OF_GAME = 10;
        Assert.Equal(int.MaxValue, _economy.SET_GET_TOTAL_CANDIES_OF_GAME);
    }

    [Fact]
    public void Every_coin_added_is_reported_to_the_world_class_chef_counter_with_or_without_the_handler()
    {
        // Seeded directly in the store, so these 250 coins are not reported and the achievement
        // counter starts from the 100 added next.
        store.SetInt("TotalCoins", 250);
        _economy.SET_GET_TOTAL_COINS_OF_GAME = 100;
        Assert.Equal(100, store.GetInt("World Class Chef!!!"));

        // Created after the first report, which went to the store with no handler present. The
        // handler's value of 140 below is that 100 plus the 40 added now, so the count carries
        // over.
        var handler = new GameObject("Achievements").AddComponent<AchievmentAndMissionHandler>();
        _economy.SET_GET_TOTAL_COINS_OF_GAME = 40;
        _economy.SUBTRACT_TOTAL_COINS_OF_GAME(90);

        // 250 + 100 + 40 - 90 = 300. Spending lowers the balance but leaves the chef counter at
        // 140, and it does not count as progress for the upgrade achievement either.
        Assert.Equal(300, store.GetInt("TotalCoins"));
        Assert.Equal(140, handler.WORLD_CLASS_CHEF);
        Assert.Equal(0, handler.LET_ME_UPGRADE_YOU);
    }

    // Every price and timer on its own key with its own default; assigning replaces the stored value.
    [Theory]
    [InlineData("PRICE_OF_TABLE_1_CHURROS", "priceOfTable1Churros_", 6)]
    [InlineData("TIMER_OF_COOKING_TABLE_1_CHURROS_STOVE", "timerOfTable1CookingChurrosStove_", 5)]
    [InlineData("TIMER_OF_BURNING_TABLE_1_CHURROS_STOVE", "timerOfTable1BurningChurrosStove_", 6)]
    [InlineData("PRICE_OF_TABLE_1_BERRIES", "priceOfTable1_Berries_", 2)]
    [InlineData("PRICE_OF_TABLE_1_STRAWBERRIES", "priceOfTable1_Strawberries_", 3)]
    [InlineData("PRICE_OF_TABLE_1_SAUCE_1", "priceOfTable1_Sauce_1_", 2)]
    [InlineData("PRICE_OF_TABLE_1_SAUCE_2", "priceOfTable1_Sauce_2_", 2)]
    [InlineData("TIMER_OF_TABLE_1_CHOOFEE_MACHINE", "timerOfTable1CoffeeMachine_", 5)]
    [InlineData("PRICE_OF_TABLE_1_COFFEE", "priceOfTable1Coffe_", 7)]
    [InlineData("PRICE_OF_TABLE_1_CUPCAKE", "priceOfTable1CupCake_", 6)]
    [InlineData("TIMER_OF_TABLE_1_CUPCAKE_MAKER", "timerOfTable1CupCakeMachine_", 7)]
    [InlineData("PRICE_OF_TABLE_2_DRINK", "priceOfTable2Drink_", 8)]
    [InlineData("PRICE_OF_TABLE_2_CHICKEN", "priceOfTable2Chicken_", 7)]
    [InlineData("PRICE_OF_TABLE_2_SAUCE_1", "priceOfTable2HotSauce1_", 3)]
    [InlineData("TIMER_OF_COOKING_TABLE_2_CHICKEN_FRYER", "timerOfCookingTable2ChickenFryer_", 7)]
    [InlineData("TIMER_OF_BURNING_TABLE_2_CHICKEN_FRYER", "timerOfBurningTable2ChickenFryer_", 8)]
    [InlineData("TIMER_OF_TABLE_2_JUICE_MACHINE", "timerOfTable2JuicerMachine_", 7)]
    [InlineData("PRICE_OF_TABLE_2_TOMATO", "priceOfTable2Tomato_", 3)]
    [InlineData("PRICE_OF_TABLE_2_LETTUCE", "priceOfTable2Lettuce_", 4)]
    [InlineData("PRICE_OF_TABLE_2_SAUCE_2", "priceOfTable2Sauce2_", 2)]
    [InlineData("PRICE_OF_TABLE_3_COLA_DRINK", "priceOfTable3ColaDrink_", 12)]
    [InlineData("PRICE_OF_TABLE_3_SAUSAGES", "priceOfTable3Sausages_", 10)]
    [InlineData("PRICE_OF_TABLE_3_PATTY", "priceOfTable3Patty_", 10)]
    [InlineData("PRICE_OF_TABLE_3_HOT_DOG_BUN", "priceOfTable3HotDog_", 8)]
    [InlineData("PRICE_OF_TABLE_3_PATTY_BUN", "priceOfTable3PattyBun_", 7)]
    [InlineData("PRICE_OF_TABLE_3_FRIES", "priceOfTable3Fries_", 11)]
    [InlineData("TIMER_OF_COOKING_TABLE_3_PATTY_FRYER", "timerOfCookingTable3PattyFryer_", 7)]
    [InlineData("TIMER_OF_BURNING_TABLE_3_PATTY_FRYER", "timerOfBurningTable3PattyFryer_", 8)]
    [InlineData("TIMER_OF_COOKING_TABLE_3_SAUSAGES_FRYER", "timerOfCookingTable3SausagesFryer_", 7)]
    [InlineData("TIMER_OF_BURNING_TABLE_3_SAUSAGES_FRYER", "timerOfBurningTable3SausagesFryer_", 8)]
    [InlineData("TIMER_OF_TABLE_3_COLA_MACHINE", "timerOfTable3ColaMachine_", 7)]
    [InlineData("TIMER_OF_TABLE_3_FRYER", "timerOfTable3Fryer_", 7)]
    [InlineData("PRICE_OF_TABLE_3_TOMATO", "priceOfTable3Tomato_", 7)]
    [InlineData("PRICE_OF_TABLE_3_CHEESE", "priceOfTable3Cheese_", 7)]
    [InlineData("PRICE_OF_TABLE_3_HOT_SAUCE", "priceOfTable3HotSauce_", 8)]
    [InlineData("PRICE_OF_TABLE_4_VEGI_CUP", "priceOfTable4VegiCup_", 12)]
    [InlineData("PRICE_OF_TABLE_4_ORANGE_JUICE", "priceOfTable4OrangeJuice_", 10)]
    [InlineData("PRICE_OF_TABLE_4_BANANA", "priceOfTable4Banana_", 8)]
    [InlineData("PRICE_OF_TABLE_4_MAPLE_SYRUP", "priceOfTable4MapleSyrup_", 6)]
    [InlineData("PRICE_OF_TABLE_4_FRENCH_TOAST", "priceOfTable4FrenchToast_", 10)]
    [InlineData("TIMER_OF_COOKING_TABLE_4_TOAST_PAN", "timerOfCookingTable4ToastPan_", 7)]
    [InlineData("TIMER_OF_BURNING_TABLE_4_TOAST_PAN", "timerOfBurningTable4ToastPan_", 8)]
    [InlineData("TIMER_OF_COOKING_TABLE_4_EGG_PAN", "timerOfCookingTable4EggPan_", 7)]
    [InlineData("TIMER_OF_BURNING_TABLE_4_EGG_PAN", "timerOfBurningTable4EggPan_", 8)]
    [InlineData("TIMER_OF_TABLE_4_BREAD_TOASTER", "timerOfTable4BreadToaster_", 7)]
    [InlineData("TIMER_OF_TABLE_4_VEGI_CUP_MAKER", "timerOfTable4VegiCupMaker_", 8)]
    [InlineData("TIMER_OF_TABLE_4_ORANGE_JUICER", "timerOfTable4OrangeJuicer_", 7)]
    [InlineData("PRICE_OF_TABLE_4_BACON", "priceOfTable4Bacon_", 8)]
    [InlineData("PRICE_OF_TABLE_4_AVACADO", "priceOfTable4Avacado_", 8)]
    [InlineData("PRICE_OF_TABLE_4_BREAD", "priceOfTable4Bread_", 10)]
    [InlineData("PRICE_OF_TABLE_4_EGG", "priceOfTable4Egg_", 16)]
    public void A_price_or_timer_reads_its_default_and_assignment_replaces(string property, string key, int defaultValue)
    {
        var value = typeof(GameEconomy).GetProperty(property)!;
        // Has to be read before anything is written to the key, since the default applies just
        // while the key is absent.
        Assert.Equal(defaultValue, value.GetValue(_economy));

        store.SetInt(key, 40);
        Assert.Equal(40, value.GetValue(_economy));
        // The stored 40 becomes 9 and not 49, unlike the stock values, where the same kind of
        // assignment adds.
        value.SetValue(_economy, 9);
        Assert.Equal(9, store.GetInt(key));
    }

    // The volume buttons: decrease subtracts 0.1 while above 0, increase adds 0.1 while below 1.
    [Theory]
    [InlineData("SET_GET_SOUND_VOLUME", "SUBTRACT_FROM_SOUND_VOLUME", "SOUNDVOLUMESTATUS_")]
    [InlineData("SET_GET_MUSIC_VOLUME", "SUBTRACT_FROM_MUSIC_VOLUME", "MUSICVOLUMESTATUS_")]
    public void Ten_volume_steps_each_way_end_a_hair_past_the_end_and_further_taps_change_nothing(string property, string subtract, string key)
    {
        var volume = typeof(GameEconomy).GetProperty(property)!;
        var down = typeof(GameEconomy).GetMethod(subtract)!;
        // Reads through the property each time, so the loops decide on the volume as it stands
        // after the previous step.
        float Read() => (float)volume.GetValue(_economy)!;

        // The bound is tested here in the loop, as the volume buttons do it; the property and the
        // subtract method are just handed the step. Twelve taps are two more than the ten needed,
        // so the last two must be skipped by the condition.
        for (var tap = 0; tap < 12; tap++)
            if (Read() > 0f) down.Invoke(_economy, [0.1f]);
        // 0.1 has no exact float form, so ten steps down from 1 end slightly below 0. Had they
        // ended slightly above it, an eleventh tap would still pass the condition and take the
        // volume to about -0.1.
        Assert.InRange(Read(), -1e-6f, -1e-9f);

        // Written to the store because assigning 0 to the property would add nothing and leave the
        // volume where it was.
        store.SetFloat(key, 0f);
        for (var tap = 0; tap < 12; tap++)
            if (Read() < 1f) volume.SetValue(_economy, 0.1f);
        // Upwards the rounding error falls past 1, which again makes the condition false for the
        // taps that are left.
        Assert.InRange(Read(), 1f + 1e-9f, 1f + 1e-6f);
        Assert.Equal(Read(), store.GetFloat(key));
    }

    [Fact]
    public void Preference_access_reads_zero_for_an_unknown_key_and_writes_at_once()
    {
        _economy.setPreffrenceValue(GameConstants.keyGotKey(12), 1);
        Assert.Equal(1, store.GetInt("GotKeyOfLevel12"));
        Assert.Equal(1, _economy.getPreffrenceValue("GotKeyOfLevel12"));
        // The neighbouring level's key was not written, so it shows that a missing key reads as 0
        // and that the level number keeps the keys apart.
        Assert.Equal(0, _economy.getPreffrenceValue("GotKeyOfLevel13"));
    }

    [Fact]
    public void A_second_economy_removes_itself_and_the_first_survives_scene_loads()
    {
        // The registered scene builds an economy of its own under the same name, so loading it
        // puts a second one beside the survivor from the constructor.
        _host.scenes.Register("Levels Upgrades", () => new GameObject("Game Economy").AddComponent<GameEconomy>());
        _host.Load("Levels Upgrades");
        // The search below expects the duplicate to be gone once this frame has run.
        _host.Frame();

        var economies = _host.FindAll("Game Economy");
        Assert.Same(_economy.gameObject, Assert.Single(economies));
        Assert.Same(_economy, GameEconomy.instance);
        // The survivor must still work after the load, not just exist: it reads the game data and
        // finds the one customer of the tiny record.
        _economy.initializeData(1, 1);
        Assert.Equal(1, _economy.totalCustomerOfLevel);
    }
}
