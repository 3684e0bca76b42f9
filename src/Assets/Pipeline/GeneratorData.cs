namespace FiveDays.Assets.Pipeline;

/// <summary>The committed data (tables, font) that travels beside the generator's code in "data/".</summary>
public static class GeneratorData
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>The full path of a data file given by its path under "data/", such as "fonts/MTLmr3m.ttf".</summary>
    public static string File(string relativePath) => Path.Combine(Folder, relativePath.Replace('/', Path.DirectorySeparatorChar));
}
