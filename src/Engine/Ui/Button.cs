using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Ui;

/// <summary>
/// Calls <see cref="OnClick"/> when pressed and released over it. It tints its target graphic
/// (the widget on its own object unless set) by state, and while held down draws itself and what it
/// carries a little smaller (<see cref="PressedScale"/>). Under a mouse pointer that nothing covers it
/// lifts, easing up to <see cref="HoverScale"/> as drawn; its hit area keeps its size. A button that is
/// not interactable takes no hits and shows <see cref="DisabledColor"/>.
/// </summary>
public sealed class Button : Core.Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>How long the lift takes to come or go, in seconds: a few frames.</summary>
    public const float HoverEaseSeconds = 0.12f;

    private Widget? targetGraphic;

    public UiEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Whether keys and pads can move the focus onto it; off for veils that only close what is over them.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>The screen's or window's main button: it takes the focus as soon as it can be pressed.</summary>
    public bool TakesFirstFocus { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    /// <summary>The tint the lift eases to; white, as the lift itself shows the hover and a grey would dull it.</summary>
    public Color HighlightedColor { get; set; } = Color.White;

    /// <summary>How much larger the hovered button and its contents draw, about its centre; 1 keeps the size.</summary>
    public float HoverScale { get; set; } = 1.04f;

    /// <summary>A warm blush rather than a grey, so light buttons glow when pressed instead of going muddy.</summary>
    public Color PressedColor { get; set; } = new(1f, 0.86f, 0.92f);

    /// <summary>How much smaller the pressed button and its contents draw, about its centre; 1 keeps the size.</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>The tint of the switched-off state.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public Widget? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic is not null && targetGraphic.TintingButton == this)
            {
                targetGraphic.TintingButton = null;
            }
            targetGraphic = value;
            if (value is not null)
            {
                value.TintingButton = this;
            }
        }
    }

    public bool IsPressed { get; private set; }

    /// <summary>Held down with the pointer still over it: what a release would click.</summary>
    internal bool ShowsPressed => Interactable && IsActiveAndEnabled && IsPressed && IsHovered;

    /// <summary>How far the lift has come, 0 to 1, eased in and out over <see cref="HoverEaseSeconds"/>.</summary>
    public float HoverAmount { get; private set; }

    /// <summary>The scale the button draws at now about its centre: sunk while pressed, lifted while hovered.</summary>
    internal float DrawScale =>
        ShowsPressed ? PressedScale
        : !Interactable ? 1f
        : 1f + (HoverScale - 1f) * Eased(HoverAmount);

    internal Color CurrentTint =>
        !Interactable ? DisabledColor
        : IsPressed && IsHovered ? PressedColor
        : Mix(NormalColor, HighlightedColor, Eased(HoverAmount));

    private bool IsHovered => Host.Ui.Pointer.IsHovering(Object);

    /// <summary>A mouse rests over it, nothing covers it, and no press elsewhere is being held or dragged.</summary>
    private bool WantsHover => Interactable && Host.Ui.Pointer.ShowsHover(Object) && (IsPressed || !Input.PointerHeld);

    /// <summary>Presses the button as a click would, if it reacts.</summary>
    public void Press()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            OnClick.Invoke();
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData pointer) => IsPressed = Interactable;

    void IPointerUpHandler.OnPointerUp(PointerEventData pointer) => IsPressed = false;

    void IPointerClickHandler.OnPointerClick(PointerEventData pointer) => Press();

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Widget>();
    }

    protected override void Update()
    {
        var step = Time.UnscaledDeltaTime / HoverEaseSeconds;
        HoverAmount = Math.Clamp(HoverAmount + (WantsHover ? step : -step), 0f, 1f);
    }

    protected override void OnDisable()
    {
        IsPressed = false;
        HoverAmount = 0f;
    }

    private static float Eased(float t) => t * t * (3f - 2f * t);

    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
