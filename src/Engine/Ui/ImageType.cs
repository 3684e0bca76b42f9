namespace FiveDays.Engine.Ui;

public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Shows <see cref="Image.FillAmount"/> of the sprite by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
