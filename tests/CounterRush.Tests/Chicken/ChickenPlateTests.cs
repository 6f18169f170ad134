using CounterRush.Game.Kitchen;
using CounterRush.Game.Restaurants.Restaurant2;

namespace CounterRush.Tests.Chicken;

/// <summary>The chicken plate through taps: which vegetable and sauce it takes, the dish it makes, and what it forgets when served.</summary>
public sealed class ChickenPlateTests
{
    public static TheoryData<string[], string, string> Toppings => new()
    {
        // toppings tapped in order, the dish on the plate, what lies in add-on slot 1
        { [], "T2_A1", "" },
        { ["lettuce"], "T2_A2", "lettuce" },
        { ["tomato"], "T2_A3", "tomato" },
        { ["lettuce", "sauce 1"], "T2_A4", "lettuce" },
        { ["tomato", "sauce 2"], "T2_A5", "tomato" },
        // Slot 1 is taken by the tomatoes, and sauce 1 goes with lettuce only.
        { ["tomato", "lettuce", "sauce 1"], "T2_A3", "tomato" },
        // Sauce 2 goes with tomatoes only; a sauce before any vegetable is refused too.
        { ["lettuce", "sauce 2"], "T2_A2", "lettuce" },
        { ["sauce 1", "sauce 2"], "T2_A1", "" },
    };

    [Theory]
    [MemberData(nameof(Toppings))]
    public void A_fried_chicken_takes_its_vegetable_and_the_matching_sauce_only(string[] toppings, string dish, string slot1)
    {
        using var chicken = new ChickenRig(33, 2);
        var plate = chicken.ChickenOnPlate();
        foreach (var topping in toppings) TapTopping(chicken, topping);
        chicken.host.Frame();

        Assert.Equal(dish, plate.idOfProduct);
        Assert.Equal(slot1 == "lettuce", plate.isLettucePlaced);
        Assert.Equal(slot1 == "tomato", plate.isTomatoesPlaced);
        Assert.Equal(slot1 != "", plate.isAdOn1Added);
        // Whatever was refused was not left lying about: the plate holds its chicken and what it took.
        Assert.Equal(plate.orderNames.Count - 1, plate.parentOfItems!.childCount);
        Assert.DoesNotContain(chicken.All<AdOns>(), a => !a.isClickable && a.GetComponentInParent<Plate>() is null);
    }

    [Fact]
    public void Lettuce_lies_under_the_chicken_tomatoes_on_top_and_a_served_plate_forgets_them()
    {
        using var chicken = new ChickenRig(33, 2);
        var plate = chicken.ChickenOnPlate();
        chicken.Tap<Table2_Lettuce>();
        var items = plate.parentOfItems!;
        Assert.NotNull(items.GetChild(0).gameObject.GetComponent<Table2_Lettuce>());
        Assert.NotNull(items.GetChild(items.childCount - 1).gameObject.GetComponent<Table2_Chicken>());

        plate.onServingAction();
        chicken.host.Frame();
        Assert.False(plate.isLettucePlaced);
        Assert.Empty(plate.orderNames);

        Assert.Same(plate, chicken.ChickenOnPlate());
        chicken.Tap<Table2_Tomato>();
        chicken.Tap<Table2_Sauce2>();
        Assert.Equal("T2_A5", plate.idOfProduct);
        Assert.True(plate.isTomatoesPlaced);
        Assert.NotNull(items.GetChild(items.childCount - 1).gameObject.GetComponent<Table2_Tomato>()); // over the chicken
    }

    private static void TapTopping(ChickenRig chicken, string topping)
    {
        switch (topping)
        {
            case "lettuce": chicken.Tap<Table2_Lettuce>(); break;
            case "tomato": chicken.Tap<Table2_Tomato>(); break;
            case "sauce 1": chicken.Tap<Table2_Sauce1>(); break;
            case "sauce 2": chicken.Tap<Table2_Sauce2>(); break;
            default: throw new ArgumentException(topping);
        }
    }
}
