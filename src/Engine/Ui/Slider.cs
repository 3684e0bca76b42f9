/*
 * Keeps a number within two limits and mirrors it in the anchors of the fill and handle
 * rectangles. Pointer presses and drags become a fraction of the slider's width, which goes
 * through NormalizedValue and Value into Set, where clamping, rounding, redrawing and notification
 * happen.
 */
namespace FiveDays.Engine.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by stretching
/// <see cref="FillRect"/> from the left and placing <see cref="HandleRect"/>; the pointer sets it when interactable.
/// </summary>
public sealed class Slider : Core.Component, IPointerDownHandler, IDragHandler
{
    private float value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    public bool Interactable { get; set; } = true;

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;
        // With limits 10 and 20, a fraction of 0.25 gives 12.5. Here value is the setter's
        // argument, not the field.
        set => Value = MinValue + Math.Clamp(value, 0f, 1f) * (MaxValue - MinValue);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    void IPointerDownHandler.OnPointerDown(PointerEventData pointer) => FollowPointer(pointer);

    void IDragHandler.OnDrag(PointerEventData pointer) => FollowPointer(pointer);

    /// <summary>
    /// Rejecting other objects here lets FollowPointer rely on a RectTransform.
    /// </summary>
    internal override void OnAttach()
    {
        if (Object.Transform is not RectTransform)
        {
            throw new InvalidOperationException($"Slider needs a widget object, and '{Object.Name}' has no RectTransform");
        }
    }

    /// <summary>
    /// Set skips an unchanged value, so the starting value has to be drawn here.
    /// </summary>
    protected override void Awake() => ShowValue();

    private void Set(float newValue, bool notify)
    {
        if (float.IsNaN(newValue))
        {
            return;
        }
        // The limits are sorted because Math.Clamp throws when the lower one exceeds the upper.
        newValue = Math.Clamp(newValue, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
        if (WholeNumbers)
        {
            newValue = MathF.Round(newValue);
        }
        if (newValue == value)
        {
            return;
        }
        // Stored and drawn before notifying, so listeners see the new state; one that assigns the
        // same value again stops at the equality check.
        value = newValue;
        ShowValue();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowValue()
    {
        var fraction = NormalizedValue;
        if (FillRect is { } fill)
        {
            fill.AnchorMin = fill.AnchorMin with { X = 0f };
            fill.AnchorMax = fill.AnchorMax with { X = fraction };
        }
        if (HandleRect is { } handle)
        {
            // Equal anchors keep the handle's width fixed by its SizeDelta.
            handle.AnchorMin = handle.AnchorMin with { X = fraction };
            handle.AnchorMax = handle.AnchorMax with { X = fraction };
        }
    }

    private void FollowPointer(PointerEventData pointer)
    {
        if (!Interactable)
        {
            return;
        }
        var rect = Object.RectTransform;
        var world = Host.Ui.ScreenToWorld(Object, pointer.Position);
        var local = rect.InverseTransformPoint(world);
        var bounds = rect.Rect;
        if (bounds.Width > 0f)
        {
            // Local x is measured from the pivot: with width 200 and pivot 0.5, x 50 gives (50 +
            // 100) / 200 = 0.75.
            NormalizedValue = (local.X - bounds.X) / bounds.Width;
        }
    }
}
