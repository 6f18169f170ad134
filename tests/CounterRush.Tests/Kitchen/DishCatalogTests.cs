/*
 * Checks the dish catalogue in both directions: from a dish ID and restaurant number to its
 * ingredient keys, and from the keys on a plate back to the ID. The Recipes table drives the main
 * theory, while smaller theories pin the near misses and the inputs that have no recipe. Lookups
 * by contents go mostly through Recognise, which turns a restaurant number into the matching
 * catalogue method. Each test opens its own TestHost before creating a catalogue and disposes it
 * at the end; the last test covers the shared ProductsGame.instance.
 */
using CounterRush.Engine.Content;
using CounterRush.Game.Kitchen;

namespace CounterRush.Tests.Kitchen;

public class DishCatalogTests
{
    // The whole catalogue: restaurant number, dish ID, ingredient keys in drawing order.
    public static TheoryData<int, string, string[]> Recipes => new()
    {
        { 0, "T1_A1", ["TABLE1_CHURROS_PLATE", "TABLE1_CHURROS"] },
        { 0, "T1_A2", ["TABLE1_CHURROS_PLATE", "TABLE1_STRAWBERRIES", "TABLE1_CHURROS"] },
        { 0, "T1_A3", ["TABLE1_CHURROS_PLATE", "TABLE1_BERRIES", "TABLE1_CHURROS"] },
        { 0, "T1_A4", ["TABLE1_CHURROS_PLATE", "TABLE1_SAUCE_1", "TABLE1_STRAWBERRIES", "TABLE1_CHURROS"] },
        { 0, "T1_A5", ["TABLE1_CHURROS_PLATE", "TABLE1_SAUCE_2", "TABLE1_BERRIES", "TABLE1_CHURROS"] },
        { 0, "T1_B1", ["TABLE1_CUPCAKE"] },
        { 0, "T1_C1", ["TABLE1_COFFEE"] },
        { 1, "T2_A1", ["T2_CHICKEN_PLATE", "T2_CHICKEN"] },
        { 1, "T2_A2", ["T2_CHICKEN_PLATE", "T2_LETTUS", "T2_CHICKEN"] },
        { 1, "T2_A3", ["T2_CHICKEN_PLATE", "T2_CHICKEN", "T2_TOMATOES"] },
        { 1, "T2_A4", ["T2_CHICKEN_PLATE", "T2_LETTUS", "T2_CHICKEN", "T2_SAUCE_1"] },
        { 1, "T2_A5", ["T2_CHICKEN_PLATE", "T2_CHICKEN", "T2_TOMATOES", "T2_SAUCE_2"] },
        { 1, "T2_B1", ["T2_JUICE"] },
        { 2, "T3_A0", ["T3_PATTY_BUN_PLATE", "T3_PATTY_BUN_BUTTOM", "T3_PATTY_BUN_UP"] },
        { 2, "T3_A1", ["T3_PATTY_BUN_PLATE", "T3_PATTY_BUN_BUTTOM", "T3_PATTIES", "T3_PATTY_BUN_UP"] },
        { 2, "T3_A2", ["T3_PATTY_BUN_PLATE", "T3_PATTY_BUN_BUTTOM", "T3_PATTIES", "T3_TOMATOES", "T3_PATTY_BUN_UP"] },
        { 2, "T3_A3", ["T3_PATTY_BUN_PLATE", "T3_PATTY_BUN_BUTTOM", "T3_PATTIES", "T3_CHEESE", "T3_PATTY_BUN_UP"] },
        { 2, "T3_A4", ["T3_PATTY_BUN_PLATE", "T3_PATTY_BUN_BUTTOM", "T3_PATTIES", "T3_CHEESE", "T3_TOMATOES", "T3_PATTY_BUN_UP"] },
        { 2, "T3_B1", ["T3_HOT_DOG_PLATE", "T3_HOT_DOG_BACK", "T3_SHRIMPS", "T3_HOT_DOG_FRONT"] },
        { 2, "T3_B2", ["T3_HOT_DOG_PLATE", "T3_HOT_DOG_BACK", "T3_SHRIMPS", "T3_HOT_DOG_FRONT", "T3_HOT_SAUCE"] },
        { 2, "T3_C1", ["T3_COLA_DRINK"] },
        { 2, "T3_D1", ["T3_FRIES"] },
        { 3, "T4_A1", ["T4_EGG_PLATE", "T4_EGG"] },
        { 3, "T4_A2", ["T4_EGG_PLATE", "T4_EGG", "T4_BREAD"] },
        { 3, "T4_A3", ["T4_EGG_PLATE", "T4_EGG", "T4_BACON"] },
        { 3, "T4_A4", ["T4_EGG_PLATE", "T4_BREAD", "T4_EGG", "T4_BACON"] },
        { 3, "T4_A5", ["T4_EGG_PLATE", "T4_EGG", "T4_AVACADO"] },
        { 3, "T4_A6", ["T4_EGG_PLATE", "T4_EGG", "T4_BREAD", "T4_AVACADO"] },
        { 3, "T4_A7", ["T4_EGG_PLATE", "T4_EGG", "T4_AVACADO", "T4_BACON"] },
        { 3, "T4_A8", ["T4_EGG_PLATE", "T4_EGG", "T4_BREAD", "T4_AVACADO", "T4_BACON"] },
        { 3, "T4_B1", ["T4_TOAST_PLATE", "T4_TOAST"] },
        { 3, "T4_B2", ["T4_TOAST_PLATE", "T4_TOAST", "T4_BANANA"] },
        { 3, "T4_B3", ["T4_TOAST_PLATE", "T4_TOAST", "T4_MAPLE_SYRUP"] },
        { 3, "T4_B4", ["T4_TOAST_PLATE", "T4_TOAST", "T4_MAPLE_SYRUP", "T4_BANANA"] },
        { 3, "T4_C1", ["T4_JUICE"] },
        { 3, "T4_D1", ["T4_VEGI_CUP"] },
    };

    /// <summary>
    /// Call this only while a TestHost is open, since it creates a live game object. A second call
    /// under the same host gives a component that destroys itself, so keep the returned reference
    /// instead of calling again.
    /// </summary>
    internal static ProductsGame NewCatalogue() => new GameObject("ProductsGame").AddComponent<ProductsGame>();

    /// <summary>
    /// The method suffix is one more than the restaurant number, so 0 goes to findIdsOfTable1.
    /// Every number other than 0, 1 and 2 falls through to findIdsOfTable4, so a mistyped number is
    /// not reported here.
    /// </summary>
    internal static string Recognise(ProductsGame catalogue, int table, IReadOnlyList<string>? contents) => table switch
    {
        0 => catalogue.findIdsOfTable1(contents),
        1 => catalogue.findIdsOfTable2(contents),
        2 => catalogue.findIdsOfTable3(contents),
        _ => catalogue.findIdsOfTable4(contents),
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Every_dish_has_its_recipe_and_is_recognised_in_any_order_by_its_own_restaurant_only(int table, string id, string[] keys)
    {
        using var host = new TestHost();
        var catalogue = NewCatalogue();

        // The sequence comparison is order-sensitive, so a recipe with the right keys in the wrong
        // drawing order fails here, although the recognition checks below would accept it.
        Assert.Equal(keys, catalogue.getIngridientsList(id, table));
        Assert.Equal(id, Recognise(catalogue, table, keys));
        Assert.Equal(id, Recognise(catalogue, table, keys.Reverse().ToArray()));
        // Moves the first key to the end: T1_A2 becomes strawberries, churros, plate, an order
        // that is neither the recipe nor its reverse. With one or two keys this repeats the
        // reversed case, so only longer recipes gain from it.
        Assert.Equal(id, Recognise(catalogue, table, [.. keys.Skip(1), keys[0]]));
        // The two directions fail differently in a foreign restaurant: contents give the text
        // "Garbage", while an ID gives null.
        for (var other = 0; other < 4; other++)
        {
            if (other == table) continue;
            Assert.Equal("Garbage", Recognise(catalogue, other, keys));
            Assert.Null(catalogue.getIngridientsList(id, other));
        }
    }

    /// <summary>
    /// A match needs the same keys the same number of times, in any order. Two churros plates have
    /// the length of T1_A1 and hold only keys from it, yet are garbage, so comparing lengths and
    /// membership alone would not do. Strawberries with berries has the four keys of a T1_A4-sized
    /// dish but fits no recipe, lower-case keys do not match, and an empty plate is garbage, not an
    /// error.
    /// </summary>
    [Theory]
    [InlineData(0, "T1_A1", new[] { "TABLE1_CHURROS", "TABLE1_CHURROS_PLATE" })]
    [InlineData(0, "T1_A2", new[] { "TABLE1_CHURROS", "TABLE1_CHURROS_PLATE", "TABLE1_STRAWBERRIES" })]
    [InlineData(3, "T4_A4", new[] { "T4_EGG_PLATE", "T4_EGG", "T4_BREAD", "T4_BACON" })]
    [InlineData(3, "T4_A2", new[] { "T4_EGG_PLATE", "T4_BREAD", "T4_EGG" })]
    [InlineData(2, "T3_A0", new[] { "T3_PATTY_BUN_UP", "T3_PATTY_BUN_PLATE", "T3_PATTY_BUN_BUTTOM" })]
    [InlineData(0, "Garbage", new string[0])]
    [InlineData(3, "Garbage", new string[0])]
    [InlineData(0, "Garbage", new[] { "TABLE1_CHURROS_PLATE", "TABLE1_CHURROS", "TABLE1_CHURROS" })]
    [InlineData(0, "Garbage", new[] { "TABLE1_CHURROS_PLATE", "TABLE1_CHURROS_PLATE" })]
    [InlineData(1, "Garbage", new[] { "T2_CHICKEN_PLATE", "T2_CHICKEN", "T2_CHICKEN", "T2_CHICKEN" })]
    [InlineData(0, "Garbage", new[] { "T2_CHICKEN_PLATE", "T2_CHICKEN" })]
    [InlineData(0, "Garbage", new[] { "TABLE1_CHURROS" })]
    [InlineData(0, "Garbage", new[] { "TABLE1_CHURROS_PLATE", "TABLE1_STRAWBERRIES", "TABLE1_BERRIES", "TABLE1_CHURROS" })]
    [InlineData(0, "Garbage", new[] { "table1_churros_plate", "table1_churros" })]
    [InlineData(2, "Garbage", new[] { "T3_HOT_DOG_PLATE", "T3_PATTY_BUN_BUTTOM", "T3_PATTIES", "T3_PATTY_BUN_UP" })]
    public void Plate_contents_make_the_dish_they_match_or_garbage(int table, string expected, string[] contents)
    {
        using var host = new TestHost();
        Assert.Equal(expected, Recognise(NewCatalogue(), table, contents));
    }

    /// <summary>
    /// Covers a real dish asked of the wrong restaurant, numbers just outside 0 to 3, two texts
    /// that are not dish IDs, and a null ID. Each must answer null without throwing.
    /// </summary>
    [Theory]
    [InlineData("T1_A1", 1)]
    [InlineData("T3_A0", 3)]
    [InlineData("T3_A0", 4)]
    [InlineData("T1_A1", -1)]
    [InlineData("Garbage", 0)]
    [InlineData("Order Served", 2)]
    [InlineData(null, 0)]
    public void A_dish_outside_the_restaurant_has_no_recipe(string? id, int table)
    {
        using var host = new TestHost();
        Assert.Null(NewCatalogue().getIngridientsList(id, table));
    }

    [Fact]
    public void Missing_contents_are_garbage_and_cannot_alter_the_catalogue()
    {
        using var host = new TestHost();
        var catalogue = NewCatalogue();

        Assert.Equal("Garbage", catalogue.findIdsOfTable2(null));
        // Null counts as equal to an empty list in compareList, yet null contents are still
        // garbage, because no recipe is empty.
        Assert.True(catalogue.compareList(null, []));

        var bun = catalogue.getIngridientsList("T3_A0", 2)!;
        // The cast reaches Add, which the list must refuse; if a caller could add patties here,
        // T3_A0 would stop matching a plain bun for everyone after it. The recount of plate,
        // bottom and top confirms that nothing was added.
        Assert.Throws<NotSupportedException>(() => ((IList<string>)bun).Add("T3_PATTIES"));
        Assert.Equal(3, catalogue.getIngridientsList("T3_A0", 2)!.Count);
    }

    [Fact]
    public void A_second_catalogue_destroys_itself_and_the_first_survives_scene_loads()
    {
        using var host = new TestHost(resources: new MemoryResources());
        host.scenes.Register("Next", () => new GameObject("Scene root"));
        var first = NewCatalogue();
        var second = NewCatalogue();
        // Lets a frame pass before checking, so the test does not demand that the second catalogue
        // is gone the moment it is created.
        host.Frame();

        Assert.True(second.isDestroyed);
        Assert.Same(first, ProductsGame.instance);

        host.Load("Next");
        Assert.False(first.isDestroyed);
        Assert.Same(first, ProductsGame.instance);
        // Surviving as an object is not enough: the lookup must still work after the scene change.
        Assert.Equal("T2_B1", first.findIdsOfTable2(["T2_JUICE"]));
    }
}
