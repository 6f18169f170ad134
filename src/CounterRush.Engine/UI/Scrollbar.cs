using System.Numerics;

namespace CounterRush.Engine.UI;

public enum ScrollDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A bar with a handle whose position is <see cref="value"/> 0..1 and whose length is <see cref="size"/>.
/// The handle (a child transform) is placed by the bar; dragging the bar or turning the wheel moves it.
/// </summary>
public sealed class Scrollbar : Component, IDragHandler, IScrollHandler
{
    private float _value;
    private float _size = 0.2f;

    public Transform? handleRect;
    public ScrollDirection direction = ScrollDirection.BottomToTop;
    /// <summary>How far one wheel notch moves the value.</summary>
    public float wheelStep = 0.05f;
    public Signal<float> onValueChanged { get; private set; } = new();

    public float value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    public float size
    {
        get => _size;
        set { _size = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f); PlaceHandle(); }
    }

    /// <summary>Sets the value without firing <see cref="onValueChanged"/> (the scroll view following its content).</summary>
    public void SetValueWithoutNotify(float v) => SetValue(v, notify: false);

    private void SetValue(float v, bool notify)
    {
        v = Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f);
        if (v == _value) { PlaceHandle(); return; }
        _value = v;
        PlaceHandle();
        if (notify) onValueChanged.Invoke(v);
    }

    private bool vertical => direction is ScrollDirection.BottomToTop or ScrollDirection.TopToBottom;
    private bool reversed => direction is ScrollDirection.RightToLeft or ScrollDirection.TopToBottom;

    private void PlaceHandle()
    {
        if (handleRect is null || isDestroyed) return;
        var bar = transform.sizeDelta;
        var length = vertical ? bar.Y : bar.X;
        var handleLength = length * _size;
        var travel = length - handleLength;
        var along = -length / 2f + handleLength / 2f + travel * (reversed ? 1f - _value : _value);
        handleRect.sizeDelta = vertical ? new Vector2(bar.X, handleLength) : new Vector2(handleLength, bar.Y);
        handleRect.localPosition = vertical ? new Vector3(0f, along, 0f) : new Vector3(along, 0f, 0f);
    }

    private float ValueAt(Vector2 worldPoint)
    {
        var local = transform.InverseTransformPoint(worldPoint);
        var bar = transform.sizeDelta;
        var length = vertical ? bar.Y : bar.X;
        var travel = length * (1f - _size);
        if (travel <= 0f) return _value;
        var along = (vertical ? local.Y : local.X) + length / 2f - length * _size / 2f;
        var v = along / travel;
        return reversed ? 1f - v : v;
    }

    public void OnBeginDrag(Vector2 position) => value = ValueAt(position);
    public void OnDrag(Vector2 position, Vector2 delta) => value = ValueAt(position);
    public void OnEndDrag(Vector2 position) { }
    public void OnScroll(float delta) => value = _value + delta * wheelStep * (reversed ? -1f : 1f);

    internal void ReplaceSignal(Signal<float> copy) => onValueChanged = copy;
}
