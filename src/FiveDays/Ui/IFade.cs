namespace FiveDays.Ui;

/// <summary>A drawer of a screen fade: 0 is clear, 1 is covered.</summary>
public interface IFade
{
    float Range { get; set; }
}
