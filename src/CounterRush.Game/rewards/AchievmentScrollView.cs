using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.UI;

namespace CounterRush.Game.Rewards;

/// <summary>
/// The scrolling list of the achievements panel. It lays the content's children out top to bottom in
/// sibling order (so entries that rise or sink move with their place) and scrolls them by dragging,
/// by the mouse wheel or by the scroll bar. Its object clips the list to its rectangle.
/// </summary>
public class AchievmentScrollView : Behaviour, IDragHandler, IScrollHandler
{
    /// <summary>The rows' parent, inside this object's rectangle.</summary>
    public Transform? content;
    public Scrollbar? scrollbar;
    /// <summary>Distance from one row's centre to the next.</summary>
    public float rowPitch = 160f;
    /// <summary>Pixels one notch of the mouse wheel moves the list.</summary>
    public float wheelPixels = 120f;

    /// <summary>How far the list is scrolled down from its top, in pixels.</summary>
    public float offset { get; private set; }

    private float contentHeight => (content?.childCount ?? 0) * rowPitch;
    private float maxOffset => Math.Max(0f, contentHeight - transform.sizeDelta.Y);

    protected override void Awake()
    {
        scrollbar?.onValueChanged.AddListener(v => scrollTo(v * maxOffset, fromBar: true));
    }

    protected override void OnEnable()
    {
        offset = 0f;
        layout();
    }

    protected override void LateUpdate() => layout();

    public void OnBeginDrag(Vector2 position) { }

    public void OnDrag(Vector2 position, Vector2 delta) => scrollTo(offset + delta.Y, fromBar: false);

    public void OnEndDrag(Vector2 position) { }

    public void OnScroll(float delta) => scrollTo(offset - delta * wheelPixels, fromBar: false);

    /// <summary>Scrolls so that the list's top is <paramref name="pixels"/> above the view's top.</summary>
    public void scrollTo(float pixels, bool fromBar = false)
    {
        offset = Math.Clamp(float.IsNaN(pixels) ? 0f : pixels, 0f, maxOffset);
        layout();
        if (!fromBar) scrollbar?.SetValueWithoutNotify(maxOffset > 0f ? offset / maxOffset : 0f);
    }

    private void layout()
    {
        if (content is null) return;
        offset = Math.Clamp(offset, 0f, maxOffset);
        var top = transform.sizeDelta.Y / 2f;
        for (var i = 0; i < content.childCount; i++)
        {
            var row = content.GetChild(i);
            row.localPosition = row.localPosition with { Y = top - rowPitch / 2f - i * rowPitch + offset };
        }
        if (scrollbar is null) return;
        var shown = contentHeight > 0f ? transform.sizeDelta.Y / contentHeight : 1f;
        scrollbar.size = Math.Min(1f, shown);
        scrollbar.gameObject.SetActive(shown < 1f);
    }
}
