using CounterRush.Game.Autoplay;
using CounterRush.Game.Restaurants.Restaurant1;
using CounterRush.Tests.Cafe;

namespace CounterRush.Tests.Autoplay;

/// <summary>The campaign's count of angry customers and burnt items, against a counter left alone.</summary>
public sealed class LevelObserverTests
{
    [Fact]
    public void A_counter_left_alone_angers_every_customer_who_comes_and_burns_what_was_put_on_the_stove()
    {
        // 4-2 runs on a clock, so customers keep coming while nobody serves them.
        using var cafe = new CafeRig(4, 2, () => Prefs.SetInt("LevelNumber", 3));
        var watch = new LevelObserver(cafe.table);
        var churros = cafe.All<Table1_Churros>().First(c => c.gameObject.activeInHierarchy);
        cafe.host.Tap(churros.gameObject); // one churros on a stove, and then nothing more
        cafe.host.RunUntil(() =>
        {
            watch.Observe();
            return cafe.table.isTimeOut || cafe.table.isGameCompleted;
        }, 200f);

        // Every customer who left before the clock ran out went unserved, so angry; so may the ones who came after.
        var left = cafe.table.customersInOut;
        Assert.True(left >= 4, $"only {left} customers came and went");
        Assert.InRange(watch.customersAngry, left, cafe.table.customerCounter);
        Assert.Equal(1, watch.itemsBurnt);
    }
}
