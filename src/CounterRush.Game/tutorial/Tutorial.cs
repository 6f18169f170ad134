using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;

namespace CounterRush.Game;

/// <summary>
/// The scene's hint overlay: a pointing hand and a highlight backdrop over one station at a time.
/// One per scene that shows hints; a second one removes itself.
/// </summary>
public class Tutorial : Behaviour
{
    public static Tutorial? instance;

    public Table? table;
    public GameObject? hand;
    public GameObject? toObject;
    public GameObject? fromObject;
    /// <summary>The stations and buttons the hand can point at, by object index (scene-defined).</summary>
    public GameObject[] objectsForTutorial = [];
    public GameObject? dialogueBar;
    public Transform[] dialogueBarPositions = [];
    public Text? textOfCharecter;
    public GameObject? bgForTutorial;

    protected override void Awake()
    {
        if (instance is not null && instance != this && !instance.isDestroyed)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The single entry for dish and side-rule IDs that may advance a hint sequence.</summary>
    public virtual void sendIDForTutorial(string? id)
    {
        if (id is null) return;
        Debug.Warn($"Tutorial.sendIDForTutorial: the hint sequences are not in the game yet; '{id}' shows no hint.");
    }

    /// <summary>A one-off hint: the highlight and the hand on tutorial object <paramref name="positionOfBg"/>.</summary>
    public virtual void typeWordOnDialogueOfCharacter(string text, int positionOfBg) =>
        Debug.Warn($"Tutorial.typeWordOnDialogueOfCharacter: the hint overlay is not in the game yet; no hint on object {positionOfBg}.");

    /// <summary>Hides the hand, the backdrop and the caption bar.</summary>
    public virtual void offTutorial()
    {
        bgForTutorial?.SetActive(false);
        if (hand is not null)
        {
            Tweens.Kill(hand.transform);
            hand.SetActive(false);
        }
        if (dialogueBar is null) return;
        dialogueBar.SetActive(false);
        if (dialogueBarPositions.Length > 0)
        {
            var place = dialogueBarPositions[Rng.Range(0, Math.Min(2, dialogueBarPositions.Length))];
            dialogueBar.transform.position = place.position;
        }
    }

    /// <summary>Whether the image of each hint object accepts taps (the click lock of introductory levels).</summary>
    public void setObjectsClickable(bool clickable)
    {
        foreach (var target in objectsForTutorial)
        {
            var image = target?.GetComponent<Image>();
            if (image is not null) image.raycastTarget = clickable;
        }
    }
}
