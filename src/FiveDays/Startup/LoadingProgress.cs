using System.Globalization;
using FiveDays.Engine.Ui;

namespace FiveDays.Startup;

/// <summary>Shows how far the pack has come each frame; when it is ready, loads the game's first scene.</summary>
internal sealed class LoadingProgress : Component
{
    public PackPreparation? Preparation { get; set; }

    public string NextScene { get; set; } = "";

    public Image? Bar { get; set; }

    public Text? Percent { get; set; }

    protected override void Update()
    {
        if (Preparation is null)
        {
            return;
        }
        var fraction = Preparation.Progress.Fraction;
        Bar!.FillAmount = fraction;
        Percent!.Content = ((int)(fraction * 100)).ToString(CultureInfo.InvariantCulture) + "%";
        if (!Preparation.IsDone)
        {
            return;
        }
        if (Preparation.Error is not null)
        {
            // The runner reports the error once and exits with its code.
            Host.App.Quit();
        }
        else
        {
            Scenes.Load(NextScene);
        }
        Preparation = null;
    }
}
