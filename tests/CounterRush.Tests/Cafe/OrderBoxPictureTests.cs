using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Restaurants.Kit;
using CounterRush.Game.Restaurants.Restaurant3;
using CounterRush.Tests.LevelController;

namespace CounterRush.Tests.Cafe;

/// <summary>
/// The counter kit's order bubble holds a dish of up to six pictures: a burger-restaurant level
/// whose customer orders a dish, with the restaurant's own order-images handler and the kit's
/// customer figures built with six picture places per slot, shows every picture of that dish, in
/// its drawing order, and nothing in the places it does not use.
/// </summary>
public sealed class OrderBoxPictureTests
{
    private static readonly CustomerLayout SixPictures = new()
    {
        placeX = [-400f, 400f],
        y = 190f,
        door = new(-1180f, 190f),
        exit = new(1180f, 190f),
        figures = 2,
        walkSeconds = 0.5f,
        bodySize = new(220f, 260f),
        bodyShadow = new(new(0f, -128f), new(200f, 44f)),
        faceAt = new(0f, 100f),
        faceSize = new(160f, 160f),
        orderBox = new()
        {
            at = new(160f, 150f),
            size = new(240f, 172f),
            wideSize = new(272f, 172f),
            slotX = [-70f, 0f, 70f],
            slotY = 12f,
            pictureScale = 0.26f,
            wideSpacing = 82f,
            widePictureScale = 0.23f,
            pictureAt = [new(0f, -60f), new(0f, -40f), new(0f, -20f), new(0f, 0f), new(0f, 20f), new(0f, 40f)],
        },
        patienceAt = new(160f, 44f),
        patienceSize = new(200f, 28f),
        targetBarAt = new(72f, 500f),
    };

    [Theory]
    [InlineData("T3_A4", 6)] // plate, bun bottom, patty, cheese, tomatoes, bun top
    [InlineData("T3_A2", 5)]
    [InlineData("T3_A1", 4)]
    [InlineData("T3_C1", 1)]
    public void A_dish_shows_each_of_its_pictures_in_the_order_box(string dish, int pictures)
    {
        var setup = new LevelSetup { level = 41, gp = 2, customerTime = 90, customers = [[dish]] };
        using var rig = new TableRig(setup, restaurant: 3, arrange: rig =>
        {
            new GameObject("ProductsGame").AddComponent<ProductsGame>();
            var scene = rig.table.transform.parent!;
            rig.table.orderImagesHandler = new GameObject("OrderImagesHandler", scene).AddComponent<Table3_OrderImagesHandler>();
            var customers = new GameObject("Customers", scene).AddComponent<CustomerManager>();
            customers.table = rig.table;
            rig.table.customerManager = customers;
            var style = new CounterStyle { shadow = Color.black, counterTop = Color.white, textOutline = Color.black };
            CustomerFigureKit.BuildCustomers(new GameObject("Customers Layer", scene).transform, customers, SixPictures, style);
        });
        Customer? waiting = null;
        Assert.True(rig.host.RunUntil(() => (waiting = rig.table.customerManager.customer.FirstOrDefault(c => c.isWaiting)) is not null, 20f),
            $"no customer of the level came to the counter with {dish}");

        var catalogue = ProductsGame.instance!;
        var keys = catalogue.getIngridientsList(dish, 2)!;
        Assert.Equal(pictures, keys.Count);
        var slot = waiting!.orders[0];
        Assert.True(slot.activeSelf);
        var places = Enumerable.Range(0, slot.transform.childCount).Select(i => slot.transform.GetChild(i).gameObject).ToList();
        Assert.Equal(CustomerFigureKit.maxDishPictures + 1, places.Count); // six picture places, then the served tick
        for (var i = 0; i < CustomerFigureKit.maxDishPictures; i++)
        {
            var place = places[i];
            if (i >= keys.Count)
            {
                Assert.False(place.activeSelf, $"picture place {i + 1} shows although {dish} has {keys.Count} pictures");
                continue;
            }
            Assert.True(place.activeSelf, $"picture {i + 1} of {dish} ({keys[i]}) is not shown");
            Assert.Equal(keys[i], place.GetComponent<IngridientName>()?.ingridientName);
            var sprite = place.GetComponent<Image>()!.sprite;
            Assert.NotNull(sprite);
            Assert.Same(catalogue.getSprite(keys[i], 2), sprite);
        }
        Assert.False(places[^1].activeSelf); // the served tick waits for the dish
        Assert.All(waiting.orders.Skip(1), o => Assert.False(o.activeSelf));
    }
}
