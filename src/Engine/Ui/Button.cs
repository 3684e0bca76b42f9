using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Ui;

/// <summary>
/// Calls <see cref="OnClick"/> when pressed and released over it. It tints its target graphic
/// (the widget on its own object unless set) by state. A button that is not interactable takes
/// no hits and shows <see cref="DisabledColor"/>.
/// </summary>
public sealed class Button : Core.Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Widget? targetGraphic;

    public UiEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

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
