/*
 * Checks which picture the dish catalogue returns for an ingredient after a restaurant's
 * order-image handler has loaded. A test makes a host, a catalogue and usually a GameEconomy
 * holding the restaurant number, then calls LoadOrderImages and reads the result with getSprite.
 * The handler takes looks from its own sprite fields when they are set and from default pictures
 * otherwise, with the stored upgrade step choosing among them. Sprite names carry the evidence, so
 * the tests compare names instead of pixels.
 */
using System.Reflection;
using CounterRush.Engine.Content;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant1;
using CounterRush.Game.Restaurants.Restaurant2;
using CounterRush.Game.Restaurants.Restaurant3;
using CounterRush.Game.Restaurants.Restaurant4;

namespace CounterRush.Tests.Kitchen;

public class DishCatalogPictureTests
{
    /// <summary>
    /// Climbs from the test's output folder until a parent holds assets/sprites, so it works at any
    /// build depth. It throws when the root is reached, which makes a missing folder fail loudly.
    /// </summary>
    private static string SpriteFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var sprites = Path.Combine(dir.FullName, "assets", "sprites");
            if (Directory.Exists(sprites)) return sprites;
        }
        throw new DirectoryNotFoundException("assets/sprites was not found above the test folder.");
    }

    /// <summary>
    /// Restaurants are counted from 0 here while the handler classes count from 1, so index 0 gives
    /// the Table1 handler.
    /// </summary>
    private static OrderImagesHandler NewHandler(int table) => table switch
    {
        0 => new GameObject("Order images").AddComponent<Table1_OrderImagesHandler>(),
        1 => new GameObject("Order images").AddComponent<Table2_OrderImagesHandler>(),
        2 => new GameObject("Order images").AddComponent<Table3_OrderImagesHandler>(),
        _ => new GameObject("Order images").AddComponent<Table4_OrderImagesHandler>(),
    };

    /// <summary>
    /// The handler learns the current restaurant from the economy, so this must run before
    /// LoadOrderImages, which throws without one.
    /// </summary>
    private static void StartLevelAt(int table) =>
        new GameObject("GameEconomy").AddComponent<GameEconomy>().gpNumber = table;

    // Hands the handler, as a scene would, its own looks for every ingredient: "<field>#<step>",
    // or "<field>" for a single look.
    private static void GiveSceneLooks(OrderImagesHandler handler)
    {
        // Reflection reaches the public sprite fields of whichever handler is passed, so the same
        // helper serves all four. Arrays get three looks, matching steps 0 to 2.
        foreach (var field in handler.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(Sprite[]))
                field.SetValue(handler, Enumerable.Range(0, 3).Select(i => new Sprite($"{field.Name}#{i}", 64, 64)).ToArray());
            else if (field.FieldType == typeof(Sprite))
                field.SetValue(handler, new Sprite(field.Name, 64, 64));
        }
    }

    /// <summary>
    /// Gathers the ingredient keys of one restaurant from the recipe rows. An ingredient used in
    /// several dishes appears once, which the exact list comparison below depends on.
    /// </summary>
    private static IEnumerable<string> KeysOf(int table) =>
        DishCatalogTests.Recipes.Select(row => ((int)row[0], (string[])row[2]))
            .Where(r => r.Item1 == table).SelectMany(r => r.Item2).Distinct();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_ingredient_of_every_dish_has_a_shipped_picture(int table)
    {
        var data = Path.Combine(AppContext.BaseDirectory, "data");
        // This host reads the real picture folder, so a missing or misnamed file shows up here.
        using var host = new TestHost(resources: new FolderResources(data, SpriteFolder()));
        var catalogue = DishCatalogTests.NewCatalogue();
        // Kept to prove that loading fills the catalogue's existing list and does not replace it,
        // since holders of the old list would miss the pictures.
        var list = catalogue.orderImages[table];
        StartLevelAt(table);

        NewHandler(table).LoadOrderImages();

        Assert.Same(list, catalogue.orderImages[table]);
        foreach (var key in KeysOf(table))
        {
            var picture = catalogue.getSprite(key, table);
            Assert.NotNull(picture);
            // A missing file still yields a sprite, so a null check alone would not notice it; the
            // name tells the two apart.
            Assert.NotEqual(OrderPictureTable.placeholder, picture.name);
        }
        // Both sides are sorted, so order is ignored, but an extra, missing or doubled entry
        // fails.
        Assert.Equal(KeysOf(table).Order(), list.Select(e => e.name).Order());
        Assert.DoesNotContain(host.log.lines, l => l.Contains("picture", StringComparison.OrdinalIgnoreCase));
    }

    // Restaurant, stored upgrade key, the ingredients whose look it chooses.
    public static TheoryData<int, string, string[]> UpgradeLooks => new()
    {
        { 0, "UNLOCK_TABLE_1_CHURROS_PLATES_", ["TABLE1_CHURROS_PLATE"] },
        { 0, "UPGRADE_TABLE_1_CHURROS_", ["TABLE1_CHURROS"] },
        { 0, "UPGRADE_TABLE_STRAWBERRIEs_", ["TABLE1_STRAWBERRIES"] },
        { 0, "UPGRADE_TABLE_1_BERRIEs_", ["TABLE1_BERRIES"] },
        { 0, "UPGRADE_TABLE_1_SAUCE_1_", ["TABLE1_SAUCE_1"] },
        { 0, "UPGRADE_TABLE_1_SAUCE_2_", ["TABLE1_SAUCE_2"] },
        { 0, "UPGRADE_TABLE_1_COFFEE_MACHINE_", ["TABLE1_COFFEE"] },
        { 0, "UPGRADE_TABLE_1_CUPCAKE_MAKER_", ["TABLE1_CUPCAKE"] },
        { 1, "UPGRADE_TABLE_2_HOT_SAUCE_1_", ["T2_SAUCE_1"] },
        { 1, "UPGRADED_TABLE_2_CHICKEN_", ["T2_CHICKEN"] },
        { 1, "UPGRADE_TABLE_2_LETTUCE_", ["T2_LETTUS"] },
        { 1, "UPGRADE_TABLE_2_TOMATO_", ["T2_TOMATOES"] },
        { 1, "UPGRADED_TABLE_2_SAUCE_2_", ["T2_SAUCE_2"] },
        { 1, "UPGRADE_TABLE_2_DRINK_MACHINE_", ["T2_JUICE"] },
        { 1, "UNLOCK_TABLE_2_CHICKEN_PLATE_", [] },
        { 2, "UPGRADE_TABLE_3_PATTY_BUN_", ["T3_PATTY_BUN_UP", "T3_PATTY_BUN_BUTTOM"] },
        { 2, "UPGRADED_TABLE_3_HOT_DOG_BUN_", ["T3_HOT_DOG_FRONT", "T3_HOT_DOG_BACK"] },
        { 2, "UPGRADED_TABLE_3_SAUSAGES_", ["T3_SHRIMPS"] },
        { 2, "UPGRADED_TABLE_3_PATTY_", ["T3_PATTIES"] },
        { 2, "UPGRADE_TABLE_3_CHEESE_", ["T3_CHEESE"] },
        { 2, "UPGRADE_TABLE_3_TOMATO_", ["T3_TOMATOES"] },
        { 2, "UPGRADE_TABLE_3_HOT_SAUCE_", ["T3_HOT_SAUCE"] },
        { 2, "UPGRADE_TABLE_3_FRYER_", ["T3_FRIES"] },
        { 2, "UPGRADE_TABLE_3_COLA_MACHINE_", ["T3_COLA_DRINK"] },
        { 3, "UPGRADE_TABLE_4_EGG_", ["T4_EGG"] },
        { 3, "UPGRADE_TABLE_4_FRENCH_TOAST_", ["T4_TOAST"] },
        { 3, "UPGRADE_TABLE_4_AVACADO_", ["T4_AVACADO"] },
        { 3, "UPGRADE_TABLE_4_VEGI_CUP_MAKER_", ["T4_VEGI_CUP"] },
        { 3, "UPGRADE_TABLE_4_ORANGE_JUICER_", ["T4_JUICE"] },
        { 3, "UPGRADE_TABLE_4_BREAD_TOASTER_", ["T4_BREAD"] },
        { 3, "UPGRADE_TABLE_4_BANANA_", ["T4_BANANA"] },
        { 3, "UPGRADE_TABLE_4_BACON_", ["T4_BACON"] },
        { 3, "UPGRADE_TABLE_4_MAPLE_SYRUP_", ["T4_MAPLE_SYRUP"] },
        { 3, "UNLOCK_TABLE_4_EGG_PLATE_", [] },
    };

    /// <summary>
    /// An empty list of ingredients in a row means that the upgrade must change no order picture at
    /// all.
    /// </summary>
    [Theory]
    [MemberData(nameof(UpgradeLooks))]
    public void A_stored_upgrade_step_chooses_the_look_of_its_ingredients_only(int table, string upgradeKey, string[] chosen)
    {
        using var host = new TestHost();
        var catalogue = DishCatalogTests.NewCatalogue();
        StartLevelAt(table);
        var handler = NewHandler(table);
        GiveSceneLooks(handler);
        // Step 2 picks the last of the three looks, which differs from the look shown when nothing
        // is stored.
        host.prefs.SetInt(upgradeKey, 2);

        handler.LoadOrderImages();

        foreach (var key in KeysOf(table))
        {
            var look = catalogue.getSprite(key, table)!.name;
            if (chosen.Contains(key)) Assert.EndsWith("#2", look);
            else Assert.False(look.EndsWith("#1", StringComparison.Ordinal) || look.EndsWith("#2", StringComparison.Ordinal), $"{key} shows {look}");
        }
    }

    /// <summary>
    /// Nothing stored counts as step 0. Steps outside the three default looks are held to the
    /// nearest end: 7 shows the gold plate and -3 the plain one.
    /// </summary>
    [Theory]
    [InlineData(null, "plate")]
    [InlineData(0, "plate")]
    [InlineData(1, "plate_blue")]
    [InlineData(2, "plate_gold")]
    [InlineData(7, "plate_gold")]
    [InlineData(-3, "plate")]
    public void Without_scene_looks_the_default_look_of_the_stored_step_shows(int? stored, string expected)
    {
        using var host = new TestHost();
        var catalogue = DishCatalogTests.NewCatalogue();
        StartLevelAt(0);
        if (stored is int step) host.prefs.SetInt("UNLOCK_TABLE_1_CHURROS_PLATES_", step);

        NewHandler(0).LoadOrderImages();

        Assert.Equal(expected, catalogue.getSprite("TABLE1_CHURROS_PLATE", 0)!.name);
    }

    /// <summary>
    /// The step is held within the number of looks given: 5 with three looks shows index 2, -1
    /// shows 0, and 2 with a single look shows 0.
    /// </summary>
    [Theory]
    [InlineData(5, 3, "churrosSprites#2")]
    [InlineData(-1, 3, "churrosSprites#0")]
    [InlineData(2, 1, "churrosSprites#0")]
    public void A_stored_step_past_the_scene_looks_shows_the_nearest_one(int stored, int looks, string expected)
    {
        using var host = new TestHost();
        var catalogue = DishCatalogTests.NewCatalogue();
        StartLevelAt(0);
        var handler = (Table1_OrderImagesHandler)NewHandler(0);
        // The array's length varies by case, so this field is filled by hand and not by
        // GiveSceneLooks.
        handler.churrosSprites = Enumerable.Range(0, looks).Select(i => new Sprite($"churrosSprites#{i}", 64, 64)).ToArray();
        host.prefs.SetInt("UPGRADE_TABLE_1_CHURROS_", stored);

        handler.LoadOrderImages();

        Assert.Equal(expected, catalogue.getSprite("TABLE1_CHURROS", 0)!.name);
    }

    /// <summary>
    /// The expected name is the same whether or not a placeholder picture is shipped, so the
    /// fallback must not rely on that file being there.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Missing_picture_files_show_a_placeholder_and_are_reported_once(bool placeholderShipped)
    {
        // Sprite invention is turned off so that lookups really come up empty.
        var resources = new MemoryResources { inventMissingSprites = false };
        if (placeholderShipped) resources.AddSprite(new Sprite(OrderPictureTable.placeholder, 256, 256));
        using var host = new TestHost(resources: resources);
        var catalogue = DishCatalogTests.NewCatalogue();
        StartLevelAt(2);
        var handler = NewHandler(2);

        handler.LoadOrderImages();
        // The second load meets the same missing files and must not report them again.
        handler.LoadOrderImages();

        foreach (var key in KeysOf(2))
            Assert.Equal(OrderPictureTable.placeholder, catalogue.getSprite(key, 2)!.name);
        // One file stands for the rest: its quoted name may appear in a single log line after both
        // loads.
        Assert.Single(host.log.lines, l => l.Contains("'burger_patty'", StringComparison.Ordinal));
    }

    [Fact]
    public void Unknown_names_and_restaurants_find_no_picture_and_break_nothing()
    {
        using var host = new TestHost();
        var catalogue = DishCatalogTests.NewCatalogue();

        // The key is valid in restaurant 1, as the last assert shows, so this proves that lookups
        // do not cross restaurants.
        Assert.Null(catalogue.getSprite("T2_CHICKEN", 0));
        // The four restaurants have indexes 0 to 3, so 4 is the first one past the end.
        Assert.Null(catalogue.getSprite("TABLE1_CHURROS", 4));
        Assert.Null(catalogue.getSprite(null, 0));
        // There is no result to check; the test passes this step when an unknown restaurant throws
        // nothing.
        catalogue.loadTableStuff(9);
        // No economy yet: the handler says which single was never made, and the catalogue stays whole.
        var missing = Assert.Throws<InvalidOperationException>(() => NewHandler(1).LoadOrderImages());
        Assert.StartsWith("GameEconomy was never made", missing.Message);
        // The failed load must leave the catalogue usable, so a known ingredient still has its
        // picture.
        Assert.NotNull(catalogue.getSprite("T2_CHICKEN", 1));
    }
}
