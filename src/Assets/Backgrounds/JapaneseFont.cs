using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>The rounded Japanese face shipped beside the generator, loaded afresh by each job that writes text.</summary>
internal static class JapaneseFont
{
    public static SKTypeface Load()
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "data", "fonts", "MTLmr3m.ttf"));
        using var data = SKData.CreateCopy(bytes);
        return SKTypeface.FromData(data);
    }
}
