using CounterRush.Engine;
using CounterRush.Engine.Hosting;
using CounterRush.Engine.UI;

namespace CounterRush.Game.Frontend;

/// <summary>
/// The keys that work on every screen: M turns all sound off and on, Enter presses the main button
/// of the topmost dialog (its green one, the kit's affirmative plate) as a click would. Lives for the
/// whole run; a second instance removes itself. The back key and pausing belong to each screen.
/// </summary>
public class KeyShortcuts : Behaviour
{
    /// <summary>The plate of a dialog's main button.</summary>
    public const string mainButtonPlate = "button_green";

    private static KeyShortcuts? _instance;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref _instance, this)) return;
    }

    protected override void OnDestroy() => SingleInstance.Release(ref _instance, this);

    protected override void Update()
    {
        if (Input.GetKeyDown(GameKey.Mute)) SoundManager.current.toggleMute();
        if (Input.GetKeyDown(GameKey.Confirm) && mainButton() is { } main && GameHost.current is { } host)
            host.QueueTap(centreOf(main.transform));
    }

    /// <summary>
    /// The main button a player sees on top: a green, interactable button that a click at its centre
    /// would reach (nothing covers it), the last drawn of those; null when there is none.
    /// </summary>
    public static Button? mainButton()
    {
        var host = GameHost.current;
        if (host is null) return null;
        Button? found = null;
        foreach (var root in host.roots)
        {
            foreach (var button in root.gameObject.GetComponentsInChildren<Button>())
            {
                if (!button.interactable || !button.gameObject.activeInHierarchy) continue;
                if (button.GetComponent<Image>()?.sprite?.name != mainButtonPlate) continue;
                var hit = host.HitTest(centreOf(button.transform));
                if (hit is null || !isWithin(hit.transform, button.transform)) continue;
                found = button;
            }
        }
        return found;
    }

    private static bool isWithin(Transform t, Transform ancestor)
    {
        for (var o = t; o is not null; o = o.parent)
            if (o == ancestor) return true;
        return false;
    }

    private static System.Numerics.Vector2 centreOf(Transform t) => t.TransformPoint((t.rect.min + t.rect.max) / 2f);
}
