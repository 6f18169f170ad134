using System.Globalization;
using System.Text.Json;
using CounterRush.Game.Restaurants;

namespace CounterRush.Game.Levels;

/// <summary>
/// What a sub-level record must hold to be playable, beyond being readable: a clock and a patience
/// that run, customers who order one to four dishes of the level's own restaurant, a main target
/// those customers can give, and counts and names of a sane size. The level data is checked once
/// when it is loaded (<see cref="check"/>); a sub-level that breaks a rule is refused when it is
/// chosen, before any energy is spent. tools/levels/make_levels.py --check holds the level
/// designer's data to the same rules, in the same words.
/// </summary>
public static class LevelRules
{
    /// <summary>The longest clock of a timed level, in seconds ("Time" 0 is a customer-list level).</summary>
    public const int maxSeconds = 3600;

    /// <summary>The longest patience of a customer, in seconds.</summary>
    public const int maxCustomerSeconds = 600;

    /// <summary>The most customers one sub-level may send.</summary>
    public const int maxCustomers = 100;

    /// <summary>The most dishes one customer may order, whatever the restaurant's order slots.</summary>
    public const int maxDishesPerOrder = 4;

    /// <summary>More than any dish pays with every upgrade bought and double coins on.</summary>
    public const int maxCoinsPerDish = 100;

    /// <summary>The longest dish name; the catalogue's are five characters.</summary>
    public const int maxDishIdLength = 32;

    /// <summary>The highest side rule: 1 no angry customer, 2 nothing burns, 3 nothing thrown away.</summary>
    public const int maxSideTarget = 3;

    /// <summary>
    /// Checks every sub-level of the level table the map can ask for (sub-levels 1 to 3 of levels 1
    /// up) and returns why each one that cannot be played cannot, by (level, sub-level). A record that
    /// cannot even be read is listed with the reader's words; a table that cannot be read lists nothing
    /// (choosing any level then says what is wrong).
    /// </summary>
    public static Dictionary<(int level, int sub), string> check(JsonElement root)
    {
        var refused = new Dictionary<(int, int), string>();
        JsonElement table;
        int levels;
        try
        {
            table = LevelDataReader.At(root, 0, "the data");
            levels = LevelDataReader.Count(table, "the level table");
        }
        catch (InvalidDataException)
        {
            return refused;
        }
        for (var level = 1; level < levels; level++)
        {
            int subLevels;
            JsonElement entries;
            try
            {
                entries = LevelDataReader.At(table, level, "the level table");
                subLevels = Math.Min(3, LevelDataReader.Count(entries, $"level {level}"));
            }
            catch (InvalidDataException e)
            {
                for (var sub = 1; sub <= 3; sub++) refused[(level, sub)] = e.Message;
                continue;
            }
            for (var sub = 1; sub <= subLevels; sub++)
            {
                try
                {
                    var entry = LevelDataReader.At(entries, sub - 1, $"level {level}");
                    var record = LevelDataReader.At(entry, 0, $"level {level}, sub-level {sub}");
                    if (problemOf(record, $"the record of level {level}, sub-level {sub}") is { } problem) refused[(level, sub)] = problem;
                }
                catch (InvalidDataException e)
                {
                    refused[(level, sub)] = e.Message;
                }
            }
        }
        return refused;
    }

    /// <summary>
    /// The first rule <paramref name="record"/> breaks, as one line naming the key and its value, or
    /// null when the sub-level can be played. A key that is missing or of the wrong type throws the
    /// reader's <see cref="InvalidDataException"/>, with <paramref name="where"/> in its message.
    /// </summary>
    public static string? problemOf(JsonElement record, string where)
    {
        var time = LevelDataReader.Integer(record, "Time", where);
        if (time is < 0 or > maxSeconds)
            return $"\"Time\" is {N(time)}; a timed level runs 1 to {N(maxSeconds)} seconds, a customer-list level has 0";

        var patience = LevelDataReader.Integer(record, "Customer Time", where);
        if (patience is < 1 or > maxCustomerSeconds)
            return $"\"Customer Time\" is {N(patience)}, expected 1 to {N(maxCustomerSeconds)} seconds of patience";

        var gp = LevelDataReader.Integer(record, "GP_NO", where);
        var restaurant = RestaurantRegistry.byNumber(gp);
        if (restaurant is null)
            return $"\"GP_NO\" is {N(gp)}, not a restaurant (0 to {N(RestaurantRegistry.all.Max(r => r.number))})";
        var of = $"restaurant {restaurant.number + 1} ({restaurant.title})";

        var side = LevelDataReader.Integer(record, "Side Target Number", where);
        if (side is < 0 or > maxSideTarget)
            return $"\"Side Target Number\" is {N(side)}, expected 0 (none) to {maxSideTarget}";

        var review = LevelDataReader.Integer(record, "Review", where);
        if (review is not (0 or 1))
            return $"\"Review\" is {N(review)}, expected 1 (the sub-level earns the key) or 0";

        // Positions in the scene's list of unlockable stations; a restaurant whose counter is not
        // built yet has no list to hold them to.
        var unlocks = LevelDataReader.Array(record, "Unlock Items", where);
        var stations = restaurant.layout.unlockItemsbyLevel.Length;
        var u = 0;
        foreach (var entry in unlocks.EnumerateArray())
        {
            var position = LevelDataReader.IntegerValue(entry, $"\"Unlock Items\"[{u}] of {where}");
            if (restaurant.isBuilt && (position < 0 || position >= stations))
                return stations == 0
                    ? $"\"Unlock Items\"[{u}] is {N(position)}, but {of} has no station to switch on"
                    : $"\"Unlock Items\"[{u}] is {N(position)}, not a station of {of} (positions 0 to {N(stations - 1)})";
            u++;
        }

        var customers = LevelDataReader.Array(record, "Customers", where);
        var count = customers.GetArrayLength();
        if (count == 0) return "\"Customers\" is empty: a level needs at least one customer";
        if (count > maxCustomers)
            return $"\"Customers\" lists {N(count)} customers, more than the {N(maxCustomers)} a level may send";
        var slots = Math.Min(maxDishesPerOrder, restaurant.layout.orderSlots);
        var dishes = 0;
        var c = 0;
        foreach (var customer in customers.EnumerateArray())
        {
            var order = LevelDataReader.ArrayValue(customer, $"\"Customers\"[{c}] of {where}");
            var size = order.GetArrayLength();
            if (size < 1 || size > slots)
                return $"\"Customers\"[{c}] orders {Of(size, "dish", "dishes")}, expected 1 to {N(slots)} (the order slots of {of})";
            var d = 0;
            foreach (var dish in order.EnumerateArray())
            {
                var id = LevelDataReader.Text(dish, $"\"Customers\"[{c}][{d}] of {where}");
                if (id.Length > maxDishIdLength)
                    return $"\"Customers\"[{c}][{d}] is a text of {N(id.Length)} characters, longer than the {maxDishIdLength} of a dish name";
                if (restaurant.layout.firstLevelOfDish(id) < 0)
                    return $"\"Customers\"[{c}][{d}] is {dish.GetRawText()}, not a dish of {of}";
                d++;
            }
            dishes += size;
            c++;
        }

        // The main target is the first of coins, dishes and likes above 0; each must be within
        // what the level's customers can give, or the level cannot be won.
        var coins = LevelDataReader.Integer(record, "Coins", where);
        var dishTarget = LevelDataReader.Integer(record, "Dishes", where);
        var likes = LevelDataReader.Integer(record, "Like", where);
        var mostCoins = (long)dishes * maxCoinsPerDish;
        if (Target("Coins", coins, mostCoins, $"the {N(mostCoins)} coins {Of(dishes, "dish", "dishes")} can pay at most") is { } a) return a;
        if (Target("Dishes", dishTarget, dishes, $"the {Of(dishes, "dish", "dishes")} the customers order") is { } b) return b;
        if (Target("Like", likes, count, $"the {Of(count, "customer", "customers")} of the level") is { } l) return l;
        if (coins == 0 && dishTarget == 0 && likes == 0)
            return "no main target: \"Coins\", \"Dishes\" and \"Like\" are all 0";
        return null;
    }

    private static string? Target(string key, int value, long reach, string what) => value switch
    {
        < 0 => $"\"{key}\" is {N(value)}, expected 0 (not the target) or more",
        _ when value > reach => $"\"{key}\" is {N(value)}, more than {what}",
        _ => null,
    };

    private static string N(long n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Of(long n, string one, string many) => $"{N(n)} {(n == 1 ? one : many)}";
}
