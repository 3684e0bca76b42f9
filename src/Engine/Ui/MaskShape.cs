namespace FiveDays.Engine.Ui;

public enum MaskShape
{
    /// <summary>Children show only inside the mask object's rectangle.</summary>
    Rectangle,

    /// <summary>Children show only where the mask object's image sprite is opaque.</summary>
    Sprite,
}
