namespace CounterRush.Game;

/// <summary>The level map's cupcake-maker purchases: more cupcakes per delivery, an instant delivery.</summary>
public partial class UpgradesAndLevelUI
{
    public void clickOnUpgradeCupCakeMaker() { }

    public void clickOnIncreaseDeliveryCupCake() { }

    public void clickOnInstantCupCakeDelivery() { }

    public void clickOnCupCakeMaker() { }
}
