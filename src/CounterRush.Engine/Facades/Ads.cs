namespace CounterRush.Engine;

/// <summary>The platform's ad network; only the game's ad manager should reach for it.</summary>
public static class Ads
{
    public static Services.IAdNetwork network => GameHost.RequireCurrent().services.ads;
}
