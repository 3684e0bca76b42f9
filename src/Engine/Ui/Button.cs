using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Ui;

/// <summary>
/// Calls <see cref="OnClick"/> when pressed and released over it. It tints its target graphic
/// (the widget on its own object unless set) by state, and while held down draws itself and what it
/// carries a little smaller (<see cref="PressedScale"/>). A button that is not interactable takes
/// no hits and shows <see cref="DisabledColor"/>.
/// </summary>
public sealed class Button : Core.Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Widget? targetGraphic;

    public UiEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Whether keys and pads can move the focus onto it; off for veils that only close what is over them.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>The screen's or window's main button: it takes the focus as soon as it can be pressed.</summary>
    public bool TakesFirstFocus { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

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

    internal Color CurrentTint =>
        !Interactable ? DisabledColor
        : IsPressed && IsHovered ? PressedColor
        : IsHovered ? HighlightedColor
        : NormalColor;

    private bool IsHovered => Host.Ui.Pointer.IsHovering(Object);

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

    protected override void OnDisable() => IsPressed = false;
}
