using System.Numerics;
using CounterRush.Engine.Content;
using CounterRush.Engine.Effects;
using CounterRush.Engine.Rendering;
using CounterRush.Engine.UI;
using CounterRush.Game;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants;
using CounterRush.Tests.Cafe;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.CustomerVisits;

/// <summary>
/// The customers' row of every restaurant as the program loads it: what hangs on the wall stays
/// clear of the heads, order bubbles and patience bars of the customers at their places, and the
/// combo text over the last dish of the last customer stays on the screen, and a candy's sparkles
/// twinkle over the customers it calms, never tucked behind a bubble, and go with the calm.
/// </summary>
public class CustomerRowOnScreenTests
{
    private sealed class Counter : IDisposable
    {
        public readonly TestHost host;
        public readonly GameObject root;

        public Counter(RestaurantDefinition restaurant)
        {
            host = TestGame.Host(resources: new FolderResources(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder()));
            var level = restaurant.lastLevel;
            Prefs.SetInt(K.levelNumber, level - 1);
            Prefs.SetInt(K.tutorialLevelStatusKey(level), 1);
            GameEconomy.current.initializeData(level, 2);
            GameScenes.RegisterAll(host.scenes);
            host.Load(restaurant.sceneName);
            host.Frame();
            root = host.Find($"Restaurant {restaurant.number + 1}"); // the café, number 0, is "Restaurant 1"
        }

        public void Dispose() => host.Dispose();
    }

    public static TheoryData<int> Restaurants => new(RestaurantRegistry.all.Where(r => r.isBuilt).Select(r => r.number));

    private static bool Overlap((Vector2 centre, Vector2 size) a, (Vector2 centre, Vector2 size) b) =>
        Math.Abs(a.centre.X - b.centre.X) * 2 < a.size.X + b.size.X - 1 && Math.Abs(a.centre.Y - b.centre.Y) * 2 < a.size.Y + b.size.Y - 1;

    [Theory]
    [MemberData(nameof(Restaurants))]
    public void Nothing_on_the_wall_hides_behind_a_customer_at_any_counter_place(int number)
    {
        using var counter = new Counter(RestaurantRegistry.byNumber(number)!);
        var customers = counter.root.transform.Find("Customers")!.gameObject;
        var screen = UiKit.Screen;
        // Pictures drawn before the customers' layer are behind them: the wall and what hangs on it.
        var behind = Enumerable.Range(0, customers.transform.GetSiblingIndex())
            .Select(i => counter.root.transform.GetChild(i).gameObject)
            .SelectMany(o => o.GetComponentsInChildren<Image>(includeInactive: false))
            .Select(image => (image.name, rect: CafeRig.Rect(image.gameObject)))
            .Where(p => p.rect.size.X < screen.X / 4f) // strips as wide as a customer's place and more (an awning) are the wall itself
            .ToList();
        var figure = customers.GetComponentsInChildren<Customer>(includeInactive: true).First();
        var places = customers.GetComponentsInChildren<CustomerStayPosition>(includeInactive: true);
        Assert.Equal(4, places.Count);
        foreach (var place in places)
        {
            figure.transform.position = place.transform.position;
            var parts = new[] { figure.transform.Find("Body/Face")!, figure.transform.Find("Order Box")!, figure.transform.Find("Patience Back")! };
            foreach (var part in parts)
                foreach (var (name, rect) in behind)
                    Assert.False(Overlap(CafeRig.Rect(part.gameObject), rect), $"{name} is behind the {part.name} of the customer at {place.name}");
        }
    }

    [Theory]
    [MemberData(nameof(Restaurants))]
    public void The_combo_text_over_any_dish_of_any_customer_stays_on_the_screen(int number)
    {
        using var counter = new Counter(RestaurantRegistry.byNumber(number)!);
        var customers = counter.root.transform.Find("Customers")!.gameObject;
        var figure = customers.GetComponentsInChildren<Customer>(includeInactive: true).First();
        var half = UiKit.Screen / 2f;
        foreach (var place in customers.GetComponentsInChildren<CustomerStayPosition>(includeInactive: true))
        {
            figure.transform.position = place.transform.position;
            for (var slot = 0; slot < figure.orders.Length; slot++)
            {
                figure.showComboText(5, slot);
                counter.host.Run(0.4f); // popped up to its largest
                figure.transform.position = place.transform.position; // where it stood, should the level have walked it on meanwhile
                var text = figure.coinsText!.transform;
                var width = text.sizeDelta.X * text.localScale.X;
                Assert.InRange(text.position.X - width / 2f, -half.X - 0.5f, half.X + 0.5f);
                Assert.InRange(text.position.X + width / 2f, -half.X - 0.5f, half.X + 0.5f);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Restaurants))]
    public void A_candys_sparkles_twinkle_over_every_calmed_customer_in_front_of_the_bubbles_and_go_with_the_calm(int number)
    {
        using var counter = new Counter(RestaurantRegistry.byNumber(number)!);
        var host = counter.host;
        var manager = counter.root.GetComponentInChildren<CustomerManager>()!;
        List<Customer> Waiting() => manager.customerOnTableList.Where(c => c.isWaiting).ToList();
        // A full counter, as a candy is most often wanted: a bubble stands at every place.
        var places = manager.customerStayPosition.Length;
        Assert.True(host.RunUntil(() => Waiting().Count == places, 90f), $"only {Waiting().Count} of {places} customers came to the counter");

        host.Tap(counter.root.GetComponentInChildren<Candy>()!.gameObject);
        Assert.True(host.RunUntil(() => manager.isCandyEffectRemaining, 2f), "the candy never reached the counter");
        host.Run(0.5f);

        var drawn = host.BuildDrawList(new DrawList()).items;
        var sparkles = Sparkles(drawn);
        var bubbles = drawn.Select((item, index) => (item, index))
            .Where(d => d.item.source is Image { name: "Order Box" }).Select(d => (d.index, rect: CafeRig.Rect(d.item.source.gameObject))).ToList();
        Assert.NotEmpty(sparkles);
        foreach (var customer in Waiting())
        {
            var (face, size) = CafeRig.Rect(customer.face!.gameObject);
            Assert.True(sparkles.Any(s => Vector2.Distance(s.rect.centre, face) < size.X), $"no sparkle twinkles over {customer.name} at {customer.customerStayPosition!.name}");
        }
        foreach (var (index, rect) in sparkles)
            Assert.False(bubbles.Any(b => b.index > index && Overlap(b.rect, rect)), $"a sparkle at {rect.centre} is drawn behind an order bubble");

        // The calm lasts its thirty seconds; then nothing of it stays on the screen.
        host.Run(CustomerManager.candyEffectSeconds);
        Assert.False(manager.isCandyEffectRemaining);
        Assert.Empty(Sparkles(host.BuildDrawList(new DrawList()).items));
    }

    /// <summary>Every sparkle on the screen, in drawing order: a picture of them, or each live particle thrown with one.</summary>
    private static List<(int index, (Vector2 centre, Vector2 size) rect)> Sparkles(IReadOnlyList<DrawItem> drawn)
    {
        var found = new List<(int, (Vector2, Vector2))>();
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i].source is Image { sprite.name: "sparkles" } picture) found.Add((i, CafeRig.Rect(picture.gameObject)));
            else if (drawn[i].source is ParticleBurst { sprite.name: "sparkles" } burst)
                foreach (var p in burst.particles.Where(p => p.alive))
                    found.Add((i, (Vector2.Transform(p.position, drawn[i].world), new Vector2(p.size, p.size))));
        }
        return found;
    }
}
