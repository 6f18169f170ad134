/*
 * Turns the contents of a plate into a dish ID, and a dish ID back into the ingredient keys and
 * pictures that draw it. Awake claims the single instance, registers the recipes of each
 * restaurant in _recipes, then fills the picture lists; before that, lookups find nothing and
 * return "Garbage" or null. Recognition runs from a findIdsOfTable method through findId to
 * compareList, while drawing an order takes getIngridientsList for the keys and getSprite for each
 * key's picture. Pictures are copied from the public sprite fields into the lists by
 * loadTableStuff, so a changed field shows only after that restaurant's list is rebuilt.
 * Restaurants are numbered 0 to 3 in arguments, but 1 to 4 in member names and IDs.
 */
using System.Collections.ObjectModel;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// The dish catalogue: what every dish of the four restaurants is made of, which dish a plate's
/// contents make, and the pictures that show an order in a customer's order slots. One instance
/// lives for the whole run; a second one destroys itself.
/// </summary>
public class ProductsGame : Behaviour
{
    /// <summary>
    /// What findId returns when no recipe matches. It is not registered as a recipe ID, so
    /// getIngridientsList gives null for it in every restaurant.
    /// </summary>
    public const string garbage = "Garbage";

    /// <summary>
    /// May still refer to a destroyed catalogue, so readers go through instance or current, which
    /// check isDestroyed first.
    /// </summary>
    private static ProductsGame? _instance;

    /// <summary>The catalogue of this run, or null before the game was started; the game's parts read <see cref="current"/>.</summary>
    public static ProductsGame? instance => _instance is { isDestroyed: false } ? _instance : null;

    /// <summary>The catalogue of this run; reaching it before the game was started through <see cref="GameBoot"/> fails, naming it.</summary>
    public static ProductsGame current => instance ?? throw GameBoot.neverMade(nameof(ProductsGame));

    // ---- recipes: ordered ingredient keys, plate first, drawn back to front ----------------------

    public IReadOnlyList<string> T1_A1 { get; private set; } = [];
    /// <summary>
    /// Each recipe property holds the very list object registered in _recipes under the same ID, so
    /// the property and a lookup by ID cannot disagree. It stays empty until Awake has run.
    /// </summary>
    public IReadOnlyList<string> T1_A2 { get; private set; } = [];
    public IReadOnlyList<string> T1_A3 { get; private set; } = [];
    public IReadOnlyList<string> T1_A4 { get; private set; } = [];
    public IReadOnlyList<string> T1_A5 { get; private set; } = [];
    public IReadOnlyList<string> T1_B1 { get; private set; } = [];
    public IReadOnlyList<string> T1_C1 { get; private set; } = [];

    /// <summary>
    /// The T2 recipes are registered under table index 1: the number in an ID is one higher than
    /// the index that the lookups take.
    /// </summary>
    public IReadOnlyList<string> T2_A1 { get; private set; } = [];
    public IReadOnlyList<string> T2_A2 { get; private set; } = [];
    public IReadOnlyList<string> T2_A3 { get; private set; } = [];
    public IReadOnlyList<string> T2_A4 { get; private set; } = [];
    public IReadOnlyList<string> T2_A5 { get; private set; } = [];
    public IReadOnlyList<string> T2_B1 { get; private set; } = [];

    /// <summary>
    /// The bun without a filling is a dish of its own here, so a plate holding only the two patty
    /// bun halves is recognised instead of counting as garbage.
    /// </summary>
    public IReadOnlyList<string> T3_A0 { get; private set; } = [];
    public IReadOnlyList<string> T3_A1 { get; private set; } = [];
    public IReadOnlyList<string> T3_A2 { get; private set; } = [];
    public IReadOnlyList<string> T3_A3 { get; private set; } = [];
    public IReadOnlyList<string> T3_A4 { get; private set; } = [];
    public IReadOnlyList<string> T3_B1 { get; private set; } = [];
    public IReadOnlyList<string> T3_B2 { get; private set; } = [];
    public IReadOnlyList<string> T3_C1 { get; private set; } = [];
    public IReadOnlyList<string> T3_D1 { get; private set; } = [];

    /// <summary>
    /// The egg plate has a recipe for every mix of its three add-ons (2 x 2 x 2 = 8, T4_A1 to
    /// T4_A8), and the toast plate for every mix of its two (2 x 2 = 4, T4_B1 to T4_B4).
    /// </summary>
    public IReadOnlyList<string> T4_A1 { get; private set; } = [];
    public IReadOnlyList<string> T4_A2 { get; private set; } = [];
    public IReadOnlyList<string> T4_A3 { get; private set; } = [];
    public IReadOnlyList<string> T4_A4 { get; private set; } = [];
    public IReadOnlyList<string> T4_A5 { get; private set; } = [];
    public IReadOnlyList<string> T4_A6 { get; private set; } = [];
    public IReadOnlyList<string> T4_A7 { get; private set; } = [];
    public IReadOnlyList<string> T4_A8 { get; private set; } = [];
    public IReadOnlyList<string> T4_B1 { get; private set; } = [];
    public IReadOnlyList<string> T4_B2 { get; private set; } = [];
    public IReadOnlyList<string> T4_B3 { get; private set; } = [];
    public IReadOnlyList<string> T4_B4 { get; private set; } = [];
    public IReadOnlyList<string> T4_C1 { get; private set; } = [];
    public IReadOnlyList<string> T4_D1 { get; private set; } = [];

    // ---- current picture of each ingredient (the restaurant's order-images handler picks them) ---

    public Sprite? table1ChurrosPlateSprite;
    /// <summary>
    /// A sprite field left null is allowed: loadTableStuff then uses the step 0 default picture for
    /// that key. Assigning a field does not touch the picture lists until loadTableStuff runs for
    /// the restaurant.
    /// </summary>
    public Sprite? table1ChurrosSprite;
    public Sprite? table1StrawberriesSprite;
    public Sprite? table1BerriesSprite;
    public Sprite? table1Sauce1Sprite;
    public Sprite? table1Sauce2Sprite;
    public Sprite? table1CoffeeSprite;
    public Sprite? table1CupCakeSprite;

    /// <summary>
    /// A new ingredient needs its sprite field, an arm in currentSprite and an entry in
    /// pictureKeys. Without the arm the field is ignored and the default picture shows; without the
    /// entry getSprite returns null for the key.
    /// </summary>
    public Sprite? table2ChickenPlateSprite;
    public Sprite? table2TomatoesSprite;
    public Sprite? table2LettusSprite;
    public Sprite? table2ChickenSprite;
    public Sprite? table2Sauce1Sprite;
    public Sprite? table2Sauce2Sprite;
    public Sprite? table2JuiceSprite;

    public Sprite? table3PattyBunPlateSprite;
    public Sprite? table3PattyBunButtomSprite;
    public Sprite? table3PattyBunUpSprite;
    public Sprite? table3TomatoesSprite;
    public Sprite? table3CheeseSprite;
    public Sprite? table3HotDogBackSprite;
    public Sprite? table3HotDogFrontSprite;
    public Sprite? table3ShrimpSprite;
    public Sprite? table3HotSauceSprite;
    public Sprite? table3PattiesSprite;
    public Sprite? table3ColaGlassSprite;
    public Sprite? table3FriesSprite;
    public Sprite? table3HotDogPlateSprite;

    public Sprite? table4BaconSprite;
    public Sprite? table4AvacadoSprite;
    public Sprite? table4BreadSprite;
    public Sprite? table4MapleSyrupSprite;
    public Sprite? table4BananaSprite;
    public Sprite? table4ToastSprite;
    public Sprite? table4EggSprite;
    public Sprite? table4JuiceSprite;
    public Sprite? table4VegiCupSprite;
    public Sprite? table4ToastPlateSprite;
    public Sprite? table4EggPlateSprite;

    // ---- order-picture lists, one per restaurant, each entry named by its ingredient key --------

    public List<NamedSprite> table1SpriteList = [];
    /// <summary>
    /// orderImages holds references to these same list objects, and loadTableStuff refills them in
    /// place. Assigning a new list to a field would split the two: loadTableStuff would fill the
    /// new list while getSprite went on reading the old one.
    /// </summary>
    public List<NamedSprite> table2SpriteList = [];
    public List<NamedSprite> table3SpriteList = [];
    public List<NamedSprite> table4SpriteList = [];

    /// <summary>The four picture lists, indexed by restaurant number 0..3.</summary>
    public List<List<NamedSprite>> orderImages = [];

    // Recipes of each restaurant in the order recognition tries them.
    private readonly List<(string id, IReadOnlyList<string> keys)>[] _recipes = [[], [], [], []];
    /// <summary>
    /// Names already warned about. loadPicture may be asked for the same missing picture at each
    /// rebuild, and this keeps the log to one line per name.
    /// </summary>
    private readonly HashSet<string> _missingPictures = new(StringComparer.Ordinal);
    /// <summary>
    /// Built in memory only when the placeholder picture itself cannot be loaded, then reused for
    /// later misses.
    /// </summary>
    private Sprite? _placeholder;

    protected override void Awake()
    {
        // An instance that fails the claim stops here with empty recipes and no picture lists, so
        // only the claimed one is ever filled.
        if (!SingleInstance.Claim(ref _instance, this)) return;

        // The recipe loaders are independent of one another and of the pictures; each clears and
        // refills only its own slot of _recipes.
        loadTable1Ids();
        loadTable2Ids();
        loadTable3Ids();
        loadTable4Ids();
        loadOrderImages();
    }

    /// <summary>
    /// Counterpart of the claim in Awake. The instance property also tests isDestroyed, so a
    /// destroyed catalogue reads as null even while the field still refers to it.
    /// </summary>
    protected override void OnDestroy() => SingleInstance.Release(ref _instance, this);

    // ---- recognising dishes ---------------------------------------------------------------------

    /// <summary>The restaurant-1 dish whose recipe the ingredients make, else "Garbage".</summary>
    public string findIdsOfTable1(IReadOnlyList<string>? ingridients) => findId(0, ingridients);

    /// <summary>The restaurant-2 dish whose recipe the ingredients make, else "Garbage".</summary>
    public string findIdsOfTable2(IReadOnlyList<string>? ingridients) => findId(1, ingridients);

    /// <summary>The restaurant-3 dish whose recipe the ingredients make, else "Garbage".</summary>
    public string findIdsOfTable3(IReadOnlyList<string>? ingridients) => findId(2, ingridients);

    /// <summary>The restaurant-4 dish whose recipe the ingredients make, else "Garbage".</summary>
    public string findIdsOfTable4(IReadOnlyList<string>? ingridients) => findId(3, ingridients);

    /// <summary>
    /// The table index is not checked here; the four public wrappers pass the constants 0 to 3. A
    /// null list counts as empty and gives "Garbage", since no recipe is empty.
    /// </summary>
    private string findId(int table, IReadOnlyList<string>? ingridients)
    {
        // The first match wins. For churros plate, churros and strawberries, T1_A1 fails on its
        // count (2 against 3) and T1_A2 matches although it lists the strawberries before the
        // churros. No two recipes of a restaurant name the same set of ingredients, so a new one
        // should keep to that or the later of the pair can't be reached.
        foreach (var (id, keys) in _recipes[table])
            if (compareList(keys, ingridients)) return id;
        // A partly built or unlisted mix ends here too: churros with table1Sauce1 but no
        // strawberries has three entries, and neither three-entry recipe contains that sauce.
        return garbage;
    }

    /// <summary>
    /// True when both lists have as many entries and each entry of either occurs in the other:
    /// the order on a plate does not matter. A missing list counts as empty.
    /// </summary>
    public bool compareList(IReadOnlyList<string>? a1, IReadOnlyList<string>? a2)
    {
        // Two missing lists therefore compare as equal, as do a missing and an empty one.
        a1 ??= [];
        a2 ??= [];
        // Without the count check, X would match X, X, because each entry of either occurs in the
        // other.
        if (a1.Count != a2.Count) return false;
        // Both directions matter for lists with repeats: X, X lies wholly within X, Y, but Y is
        // not in X, X. How often an entry repeats is not compared, so X, X, Y equals X, Y, Y. A
        // recipe that names each key once is not affected: a plate of equal length with a repeat
        // must lack one of its keys.
        return allIn(a1, a2) && allIn(a2, a1);
    }

    /// <summary>
    /// True for an empty items list. The nested scan is cheap because the longest recipe, T3_A4,
    /// has six keys.
    /// </summary>
    private static bool allIn(IReadOnlyList<string> items, IReadOnlyList<string> within)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var found = false;
            // The loop condition stops at the first hit, so found is not overwritten by a later
            // mismatch. Comparison is case-sensitive.
            for (var j = 0; j < within.Count && !found; j++) found = string.Equals(items[i], within[j], StringComparison.Ordinal);
            if (!found) return false;
        }
        return true;
    }

    /// <summary>
    /// The ingredient keys of a dish of restaurant <paramref name="tableNumber"/> (0..3), in drawing
    /// order; null for a dish ID that is not that restaurant's or a number outside 0..3.
    /// </summary>
    public IReadOnlyList<string>? getIngridientsList(string? idOfString, int tableNumber)
    {
        // The range check comes before the array is indexed, so a bad restaurant number gives null
        // instead of an exception.
        if (idOfString is null || tableNumber < 0 || tableNumber >= _recipes.Length) return null;
        // Hands out the shared read-only list, whose order is the drawing order that compareList
        // ignores.
        foreach (var (id, keys) in _recipes[tableNumber])
            if (id == idOfString) return keys;
        // Reached, for example, by "T2_A1" with table number 0, because only that restaurant's own
        // recipes are searched.
        return null;
    }

    // ---- pictures -------------------------------------------------------------------------------

    /// <summary>The picture named <paramref name="spriteName"/> in a restaurant's list, or null.</summary>
    public Sprite? getSprite(string? spriteName, int tableNumber)
    {
        // Checks against orderImages.Count, which is 0 until loadOrderImages has run, so an early
        // call returns null.
        if (spriteName is null || tableNumber < 0 || tableNumber >= orderImages.Count) return null;
        foreach (var entry in orderImages[tableNumber])
            if (entry.name == spriteName) return entry.sprite;
        return null;
    }

    /// <summary>
    /// Rebuilds one restaurant's picture list from the current pictures, each named by its
    /// ingredient key. Called when a level starts and by the upgrade screen.
    /// </summary>
    public void loadTableStuff(int tableNumber)
    {
        // pictureKeys has one row per restaurant and so sets the valid range, 0 to 3.
        if (tableNumber < 0 || tableNumber >= pictureKeys.Length)
        {
            Debug.Warn($"There is no restaurant number {tableNumber}; order pictures left as they were.");
            return;
        }
        // After the range check the last arm can only mean 3. A fifth row in pictureKeys would
        // also land there and overwrite restaurant 4's list unless the switch gets its own arm for
        // it.
        var list = tableNumber switch
        {
            0 => table1SpriteList,
            1 => table2SpriteList,
            2 => table3SpriteList,
            _ => table4SpriteList,
        };
        // Emptied rather than replaced, because orderImages refers to this same list object.
        list.Clear();
        // Every key gets an entry with a picture: the current sprite if set, else the step 0
        // default, for which loadPicture always supplies something.
        foreach (var key in pictureKeys[tableNumber])
            list.Add(new NamedSprite(key, currentSprite(key) ?? defaultPicture(key, 0)));
    }

    /// <summary>
    /// The sprite of that name, or (with one warning per name) the placeholder, so a missing file
    /// never leaves a hole or stops the game.
    /// </summary>
    public Sprite loadPicture(string spriteName)
    {
        var sprite = Resources.LoadSprite(spriteName);
        if (sprite is not null) return sprite;
        // Add returns false for a name already in the set, which is what limits the warning to the
        // first miss.
        if (_missingPictures.Add(spriteName))
            Debug.Warn($"Order picture '{spriteName}' is missing; a placeholder is shown instead.");
        // Ends the recursion below. Without this case a missing placeholder picture would make the
        // method call itself without end.
        if (spriteName == OrderPictureTable.placeholder)
            return _placeholder ??= new Sprite(OrderPictureTable.placeholder, 256, 256);
        // Goes at most one level deeper. If the placeholder is missing as well, the first miss
        // logs two warnings, one for each name, and returns the sprite built in memory.
        return loadPicture(OrderPictureTable.placeholder);
    }

    /// <summary>The picture of an ingredient at an upgrade step when the scene gives none.</summary>
    public Sprite defaultPicture(string ingredientKey, int step) =>
        loadPicture(OrderPictureTable.spriteName(ingredientKey, step));

    /// <summary>The current picture of an ingredient key, or null for a key without one.</summary>
    public Sprite? currentSprite(string ingredientKey) => ingredientKey switch
    {
        _ when ingredientKey == GameConstants.table1ChurrosPlate => table1ChurrosPlateSprite,
        _ when ingredientKey == GameConstants.table1Churros => table1ChurrosSprite,
        _ when ingredientKey == GameConstants.table1Strawberries => table1StrawberriesSprite,
        _ when ingredientKey == GameConstants.table1Berries => table1BerriesSprite,
        _ when ingredientKey == GameConstants.table1Sauce1 => table1Sauce1Sprite,
        _ when ingredientKey == GameConstants.table1Sauce2 => table1Sauce2Sprite,
        _ when ingredientKey == GameConstants.table1Coffee => table1CoffeeSprite,
        _ when ingredientKey == GameConstants.table1CupCake => table1CupCakeSprite,
        _ when ingredientKey == GameConstants.table2ChickenPlate => table2ChickenPlateSprite,
        _ when ingredientKey == GameConstants.table2Tomatoes => table2TomatoesSprite,
        _ when ingredientKey == GameConstants.table2Lettus => table2LettusSprite,
        _ when ingredientKey == GameConstants.table2Chicken => table2ChickenSprite,
        _ when ingredientKey == GameConstants.table2Sauce1 => table2Sauce1Sprite,
        _ when ingredientKey == GameConstants.table2Sauce2 => table2Sauce2Sprite,
        _ when ingredientKey == GameConstants.table2Juice => table2JuiceSprite,
        _ when ingredientKey == GameConstants.table3PattyBunPlate => table3PattyBunPlateSprite,
        _ when ingredientKey == GameConstants.table3PattyBunButtom => table3PattyBunButtomSprite,
        _ when ingredientKey == GameConstants.table3PattyBunUp => table3PattyBunUpSprite,
        _ when ingredientKey == GameConstants.table3Tomatoes => table3TomatoesSprite,
        _ when ingredientKey == GameConstants.table3Cheese => table3CheeseSprite,
        _ when ingredientKey == GameConstants.table3HotDogBack => table3HotDogBackSprite,
        _ when ingredientKey == GameConstants.table3HotDogFront => table3HotDogFrontSprite,
        _ when ingredientKey == GameConstants.table3Shrimp => table3ShrimpSprite,
        _ when ingredientKey == GameConstants.table3HotSauce => table3HotSauceSprite,
        _ when ingredientKey == GameConstants.table3Patties => table3PattiesSprite,
        _ when ingredientKey == GameConstants.table3ColaGlass => table3ColaGlassSprite,
        _ when ingredientKey == GameConstants.table3Fries => table3FriesSprite,
        _ when ingredientKey == GameConstants.table3HotDogPlate => table3HotDogPlateSprite,
        _ when ingredientKey == GameConstants.table4Bacon => table4BaconSprite,
        _ when ingredientKey == GameConstants.table4Avacado => table4AvacadoSprite,
        _ when ingredientKey == GameConstants.table4Bread => table4BreadSprite,
        _ when ingredientKey == GameConstants.table4MapleSyrup => table4MapleSyrupSprite,
        _ when ingredientKey == GameConstants.table4Banana => table4BananaSprite,
        _ when ingredientKey == GameConstants.table4Toast => table4ToastSprite,
        _ when ingredientKey == GameConstants.table4Egg => table4EggSprite,
        _ when ingredientKey == GameConstants.table4Juice => table4JuiceSprite,
        _ when ingredientKey == GameConstants.table4VegiCup => table4VegiCupSprite,
        _ when ingredientKey == GameConstants.table4ToastPlate => table4ToastPlateSprite,
        _ when ingredientKey == GameConstants.table4EggPlate => table4EggPlateSprite,
        _ => null,
    };

    // The ingredients each restaurant's picture list holds, in list order.
    private static readonly string[][] pictureKeys =
    [
        [
            GameConstants.table1Churros, GameConstants.table1ChurrosPlate, GameConstants.table1Strawberries,
            GameConstants.table1Berries, GameConstants.table1Sauce1, GameConstants.table1Sauce2,
            GameConstants.table1Coffee, GameConstants.table1CupCake,
        ],
        [
            GameConstants.table2Juice, GameConstants.table2ChickenPlate, GameConstants.table2Chicken,
            GameConstants.table2Tomatoes, GameConstants.table2Lettus, GameConstants.table2Sauce1,
            GameConstants.table2Sauce2,
        ],
        [
            GameConstants.table3ColaGlass, GameConstants.table3Fries, GameConstants.table3HotSauce,
            GameConstants.table3Tomatoes, GameConstants.table3Cheese, GameConstants.table3Patties,
            GameConstants.table3Shrimp, GameConstants.table3HotDogFront, GameConstants.table3HotDogBack,
            GameConstants.table3PattyBunUp, GameConstants.table3PattyBunButtom,
            GameConstants.table3PattyBunPlate, GameConstants.table3HotDogPlate,
        ],
        [
            GameConstants.table4Toast, GameConstants.table4Avacado, GameConstants.table4VegiCup,
            GameConstants.table4Egg, GameConstants.table4Banana, GameConstants.table4Bread,
            GameConstants.table4Bacon, GameConstants.table4MapleSyrup, GameConstants.table4Juice,
            GameConstants.table4ToastPlate, GameConstants.table4EggPlate,
        ],
    ];

    // ---- filling the catalogue when it starts ---------------------------------------------------

    private IReadOnlyList<string> recipe(int table, string id, params string[] keys)
    {
        // Wrapped as read-only because the same list is shared by the property, _recipes and every
        // caller of getIngridientsList.
        var list = new ReadOnlyCollection<string>(keys);
        // The order of these calls is the order in which findId tries the recipes.
        _recipes[table].Add((id, list));
        return list;
    }

    private void loadTable1Ids()
    {
        // Clearing first means a repeated load replaces the recipes instead of registering each ID
        // twice.
        _recipes[0].Clear();
        T1_A1 = recipe(0, "T1_A1", GameConstants.table1ChurrosPlate, GameConstants.table1Churros);
        T1_A2 = recipe(0, "T1_A2", GameConstants.table1ChurrosPlate, GameConstants.table1Strawberries, GameConstants.table1Churros);
        T1_A3 = recipe(0, "T1_A3", GameConstants.table1ChurrosPlate, GameConstants.table1Berries, GameConstants.table1Churros);
        // Each sauce appears only with its own fruit, matching the plate rules, which accept
        // table1Sauce1 only after strawberries and table1Sauce2 only after berries.
        T1_A4 = recipe(0, "T1_A4", GameConstants.table1ChurrosPlate, GameConstants.table1Sauce1, GameConstants.table1Strawberries, GameConstants.table1Churros);
        T1_A5 = recipe(0, "T1_A5", GameConstants.table1ChurrosPlate, GameConstants.table1Sauce2, GameConstants.table1Berries, GameConstants.table1Churros);
        // Dishes without a plate are a single key, so they match only a list holding just that
        // item.
        T1_B1 = recipe(0, "T1_B1", GameConstants.table1CupCake);
        T1_C1 = recipe(0, "T1_C1", GameConstants.table1Coffee);
    }

    private void loadTable2Ids()
    {
        _recipes[1].Clear();
        T2_A1 = recipe(1, "T2_A1", GameConstants.table2ChickenPlate, GameConstants.table2Chicken);
        // Key order sets the layers: the lettuce is listed before the chicken and drawn behind it,
        // while the tomatoes in T2_A3 come after and are drawn in front.
        T2_A2 = recipe(1, "T2_A2", GameConstants.table2ChickenPlate, GameConstants.table2Lettus, GameConstants.table2Chicken);
        T2_A3 = recipe(1, "T2_A3", GameConstants.table2ChickenPlate, GameConstants.table2Chicken, GameConstants.table2Tomatoes);
        T2_A4 = recipe(1, "T2_A4", GameConstants.table2ChickenPlate, GameConstants.table2Lettus, GameConstants.table2Chicken, GameConstants.table2Sauce1);
        T2_A5 = recipe(1, "T2_A5", GameConstants.table2ChickenPlate, GameConstants.table2Chicken, GameConstants.table2Tomatoes, GameConstants.table2Sauce2);
        T2_B1 = recipe(1, "T2_B1", GameConstants.table2Juice);
    }

    private void loadTable3Ids()
    {
        _recipes[2].Clear();
        // Both bun halves count as ingredients, so every patty bun recipe needs both keys in the
        // plate's list, with the upper half last to be drawn on top.
        T3_A0 = recipe(2, "T3_A0", GameConstants.table3PattyBunPlate, GameConstants.table3PattyBunButtom, GameConstants.table3PattyBunUp);
        T3_A1 = recipe(2, "T3_A1", GameConstants.table3PattyBunPlate, GameConstants.table3PattyBunButtom, GameConstants.table3Patties, GameConstants.table3PattyBunUp);
        T3_A2 = recipe(2, "T3_A2", GameConstants.table3PattyBunPlate, GameConstants.table3PattyBunButtom, GameConstants.table3Patties, GameConstants.table3Tomatoes, GameConstants.table3PattyBunUp);
        T3_A3 = recipe(2, "T3_A3", GameConstants.table3PattyBunPlate, GameConstants.table3PattyBunButtom, GameConstants.table3Patties, GameConstants.table3Cheese, GameConstants.table3PattyBunUp);
        T3_A4 = recipe(2, "T3_A4", GameConstants.table3PattyBunPlate, GameConstants.table3PattyBunButtom, GameConstants.table3Patties, GameConstants.table3Cheese, GameConstants.table3Tomatoes, GameConstants.table3PattyBunUp);
        // Unlike the patty bun, there is no recipe for an empty hot dog bun: plate, back and front
        // without the shrimp give "Garbage".
        T3_B1 = recipe(2, "T3_B1", GameConstants.table3HotDogPlate, GameConstants.table3HotDogBack, GameConstants.table3Shrimp, GameConstants.table3HotDogFront);
        // The hot sauce follows the front half of the bun, so it is drawn over it.
        T3_B2 = recipe(2, "T3_B2", GameConstants.table3HotDogPlate, GameConstants.table3HotDogBack, GameConstants.table3Shrimp, GameConstants.table3HotDogFront, GameConstants.table3HotSauce);
        T3_C1 = recipe(2, "T3_C1", GameConstants.table3ColaGlass);
        T3_D1 = recipe(2, "T3_D1", GameConstants.table3Fries);
    }

    private void loadTable4Ids()
    {
        _recipes[3].Clear();
        T4_A1 = recipe(3, "T4_A1", GameConstants.table4EggPlate, GameConstants.table4Egg);
        T4_A2 = recipe(3, "T4_A2", GameConstants.table4EggPlate, GameConstants.table4Egg, GameConstants.table4Bread);
        T4_A3 = recipe(3, "T4_A3", GameConstants.table4EggPlate, GameConstants.table4Egg, GameConstants.table4Bacon);
        T4_A4 = recipe(3, "T4_A4", GameConstants.table4EggPlate, GameConstants.table4Bread, GameConstants.table4Egg, GameConstants.table4Bacon);
        T4_A5 = recipe(3, "T4_A5", GameConstants.table4EggPlate, GameConstants.table4Egg, GameConstants.table4Avacado);
        T4_A6 = recipe(3, "T4_A6", GameConstants.table4EggPlate, GameConstants.table4Egg, GameConstants.table4Bread, GameConstants.table4Avacado);
        T4_A7 = recipe(3, "T4_A7", GameConstants.table4EggPlate, GameConstants.table4Egg, GameConstants.table4Avacado, GameConstants.table4Bacon);
        T4_A8 = recipe(3, "T4_A8", GameConstants.table4EggPlate, GameConstants.table4Egg, GameConstants.table4Bread, GameConstants.table4Avacado, GameConstants.table4Bacon);
        T4_B1 = recipe(3, "T4_B1", GameConstants.table4ToastPlate, GameConstants.table4Toast);
        T4_B2 = recipe(3, "T4_B2", GameConstants.table4ToastPlate, GameConstants.table4Toast, GameConstants.table4Banana);
        T4_B3 = recipe(3, "T4_B3", GameConstants.table4ToastPlate, GameConstants.table4Toast, GameConstants.table4MapleSyrup);
        T4_B4 = recipe(3, "T4_B4", GameConstants.table4ToastPlate, GameConstants.table4Toast, GameConstants.table4MapleSyrup, GameConstants.table4Banana);
        T4_C1 = recipe(3, "T4_C1", GameConstants.table4Juice);
        T4_D1 = recipe(3, "T4_D1", GameConstants.table4VegiCup);
    }

    // Creates the four picture lists once and fills them with the first look of every ingredient,
    // so order pictures show before any restaurant has chosen its upgraded looks.
    private void loadOrderImages()
    {
        // The position in orderImages is the restaurant number getSprite looks up, so the order of
        // these additions must agree with the switch in loadTableStuff.
        orderImages.Clear();
        orderImages.Add(table1SpriteList);
        orderImages.Add(table2SpriteList);
        orderImages.Add(table3SpriteList);
        orderImages.Add(table4SpriteList);
        // Must follow the additions, since the loop runs over orderImages.Count and would do
        // nothing on an empty list.
        for (var table = 0; table < orderImages.Count; table++) loadTableStuff(table);
    }
}
