using System.Globalization;
using FiveDays.Assets.Screens;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Startup;

/// <summary>Shows how far the pack has come each frame; when it is ready, loads the game's first scene.</summary>
internal sealed class LoadingProgress : Component
{
    public PackPreparation? Preparation { get; set; }

    public string NextScene { get; set; } = "";

    public Image? Bar { get; set; }

    public Text? Percent { get; set; }

    public Image? TitleBack { get; set; }

    public Image? Logo { get; set; }

    /// <summary>The title in type, until the logo that shows it takes its place.</summary>
    public Text? Title { get; set; }

    protected override void Update()
    {
        if (Preparation is null)
        {
            return;
        }
        var fraction = Preparation.Progress.Fraction;
        Bar!.FillAmount = fraction;
        Percent!.Content = ((int)(fraction * 100)).ToString(CultureInfo.InvariantCulture) + "%";
        ShowWhenMade(TitleBack!, TitleProducer.BackPath);
        if (ShowWhenMade(Logo!, TitleProducer.LogoPath))
        {
            Title!.Object.SetActive(false);
        }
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

    /// <summary>Puts the picture on the image once the pack has it on disk; true in the frame it appears.</summary>
    private bool ShowWhenMade(Image image, string path)
    {
        if (image.Object.ActiveSelf || !(Preparation!.Progress.IsMade(path) || Preparation.WasMade(path)))
        {
            return false;
        }
        try
        {
            var file = Path.Combine(Preparation.Folder, path.Replace('/', Path.DirectorySeparatorChar));
            image.Sprite = Sprite.FromTexture(Texture.FromPng(path, File.ReadAllBytes(file)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // The cream stays; the pack check at the next start will name the file if it is bad.
            Log.Warning($"the loading screen could not show '{path}': {error.Message}");
        }
        image.Object.SetActive(true);
        return true;
    }
}
