using System.Collections;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// A treat on the counter with a stored stock (candy, cupcake): a tap sends a copy of it to the
/// customers through the treats' manager; the stock counter shows what is left.
/// </summary>
public class CoolCandies : TappingItems
{
    /// <summary>Scale of the copy that flies to the customers.</summary>
    public const float thrownCopyScale = 0.6f;

    public CoolCandiesManager coolCandiesManager = null!;
    /// <summary>Where thrown copies are put.</summary>
    public Transform? parent;
    public int waitingCustomerNumber;
    public bool isCustomerWaiting;
    /// <summary>The stock counter.</summary>
    public Text? numberText;
    /// <summary>Picture of the thrown copy.</summary>
    public Sprite? imageToSend;

    /// <summary>Shows the treat when the level starts and grants its first stock.</summary>
    public virtual void loadCandies() { }

    /// <summary>Writes the stored stock into the counter.</summary>
    public virtual void updateCandies() { }

    /// <summary>
    /// A copy of the treat at its place, under <see cref="parent"/>, showing <see cref="imageToSend"/> at
    /// natural size and scale 0.6, that neither answers taps nor behaves as a treat.
    /// </summary>
    protected GameObject makeThrownCopy()
    {
        var copy = GameObject.Instantiate(gameObject, transform.parent);
        copy.transform.position = transform.position;
        if (parent is not null) copy.transform.SetParent(parent);
        var treat = copy.GetComponent<CoolCandies>();
        if (treat is not null)
        {
            treat.enabled = false;
            GameObject.Destroy(treat);
        }
        foreach (var image in copy.GetComponentsInChildren<Image>(includeInactive: true)) image.raycastTarget = false;
        var picture = copy.GetComponent<Image>();
        if (picture is not null)
        {
            if (imageToSend is not null) picture.sprite = imageToSend;
            picture.SetNativeSize();
        }
        copy.transform.localScale = new System.Numerics.Vector3(thrownCopyScale, thrownCopyScale, 1f);
        return copy;
    }

    /// <summary>Shows the treat only from <paramref name="shown"/>; answers it.</summary>
    /// <summary>
    /// The start of a level for a treat: shown only when <paramref name="shown"/>; the first time it
    /// shows, its first stock is granted (once, marked by <paramref name="grantedFlag"/>) and the
    /// <paramref name="hint"/>, if any, starts; then the counter shows the stock.
    /// </summary>
    protected void loadTreat(bool shown, string grantedFlag, Action<GameEconomy> grant, IEnumerator? hint)
    {
        if (!showWhen(shown)) return;
        if (Prefs.GetInt(grantedFlag, 0) == 0)
        {
            Prefs.SetInt(grantedFlag, 1);
            grant(GameEconomy.current);
            if (hint is not null) StartCoroutine(hint);
        }
        updateCandies();
    }

    protected bool showWhen(bool shown)
    {
        gameObject.SetActive(shown);
        return shown;
    }

    protected void writeStock(int stock)
    {
        if (numberText is not null) numberText.text = stock.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
