using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// Chooses, when a level starts, which look of each ingredient the order pictures show, from the
/// stored upgrade steps. One per restaurant scene; each restaurant's handler sets its ingredients'
/// current pictures and then runs this base, which rebuilds the picture list of the level's
/// restaurant.
/// </summary>
public class OrderImagesHandler : Behaviour
{
    /// <summary>Called by the level controller once when a level starts.</summary>
    public virtual void LoadOrderImages()
    {
        ProductsGame.current.loadTableStuff(GameEconomy.current.gpNumber);
    }

    /// <summary>
    /// The look of an ingredient chosen by the number stored under <paramref name="upgradeKey"/>
    /// (default 0): entry [number] of the scene's variants. Where the scene gave no variants, the
    /// catalogue's default looks are used; a number past the last variant keeps the last, a
    /// negative one the first, and a missing entry falls back to the default look of that step.
    /// </summary>
    protected static Sprite pickVariant(ProductsGame catalogue, Sprite?[]? variants, string upgradeKey, string ingredientKey)
    {
        var step = Prefs.GetInt(upgradeKey, 0);
        var given = variants is { Length: > 0 };
        var chosen = Math.Clamp(step, 0, (given ? variants!.Length : OrderPictureTable.steps) - 1);
        if (chosen != step)
            Debug.Warn($"Stored upgrade step {step} under '{upgradeKey}' has no look of its own; {ingredientKey} shows look {chosen}.");
        if (!given) return catalogue.defaultPicture(ingredientKey, chosen);
        return variants![chosen] ?? catalogue.defaultPicture(ingredientKey, chosen);
    }

    /// <summary>The single look of an ingredient without variants (the plates of most restaurants).</summary>
    protected static Sprite single(ProductsGame catalogue, Sprite? picture, string ingredientKey) =>
        picture ?? catalogue.defaultPicture(ingredientKey, 0);
}
