using CounterRush.Engine;

namespace CounterRush.Game;

/// <summary>The level map's cupcake maker: a real-time producer that keeps counting while the game is closed.</summary>
public class CupCakeHandler : Behaviour
{
    public UpgradesAndLevelUI? ui;
    public int priceOfUpgradeMaker;
    public int priceOfInstantDelivery;

    public void makeAppearCupCakes() { }
}
