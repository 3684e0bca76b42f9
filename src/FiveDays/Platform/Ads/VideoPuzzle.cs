using System.Numerics;
using FiveDays.Assets;
using FiveDays.Assets.Screens;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Platform.Ads;

/// <summary>
/// The house video's little puzzle, played the same way on every run: jellies drop into the board,
/// then, one cycle after another, three of a colour in a row jiggle, pop with a sparkle and new ones
/// fall in. A jelly's colour is that of the next three it pops with, so every row that pops matches.
/// </summary>
internal sealed class VideoPuzzle
{
    public const int Columns = 4;
    public const int Rows = 3;
    public const float Pitch = 170f;
    public const int MatchLength = 3;

    /// <summary>When the first three pop and how long each cycle lasts after, in seconds of the video.</summary>
    public const float FirstPop = 2.3f;
    public const float Cycle = 1.5f;

    private const float FillStart = 0.75f;
    private const float FillStep = 0.045f;
    private const float DropLength = 0.4f;
    private const float DropHeight = 360f;
    private const float PopLength = 0.3f;
    private const float JiggleLength = 0.4f;
    private const float SparkleLength = 0.55f;

    // Without the pack each colour shows as a plain plate of its own.
    private static readonly Color[] Plain = [Color.FromHex("#FF6A80"), Color.FromHex("#FFD040"), Color.FromHex("#7AD456"), Color.FromHex("#A47CFF")];

    private readonly Image[] jellies = new Image[Columns * Rows];
    private readonly Image[] sparkles = new Image[MatchLength];
    private readonly Sprite?[] colours = new Sprite?[HouseAdVideo.JellyColours];

    public VideoPuzzle(SceneObject board, Func<string, Sprite?> load)
    {
        for (var c = 0; c < colours.Length; c++)
        {
            colours[c] = load(AssetPaths.VideoJelly(c));
        }
        for (var i = 0; i < jellies.Length; i++)
        {
            var obj = SceneObject.CreateUi("Jelly", board);
            obj.RectTransform.SizeDelta = new Vector2(150f, 150f);
            jellies[i] = obj.AddComponent<Image>();
            jellies[i].HitTarget = false;
        }
        var sparkle = load(AssetPaths.VideoSparkle);
        for (var i = 0; i < sparkles.Length; i++)
        {
            var obj = SceneObject.CreateUi("Sparkle", board);
            obj.RectTransform.SizeDelta = new Vector2(96f, 96f);
            sparkles[i] = obj.AddComponent<Image>();
            sparkles[i].Sprite = sparkle;
            sparkles[i].HitTarget = false;
            sparkles[i].Color = sparkle is null ? Color.FromHex("#FFF4A0") : Color.White;
        }
    }

    /// <summary>The cells that pop in a cycle: a row in turn, its left or right three.</summary>
    public static (int Row, int FirstColumn) Match(int cycle) => (cycle % Rows, cycle / Rows % (Columns - MatchLength + 1));

    /// <summary>The colour the cycle's three share.</summary>
    public static int MatchColour(int cycle) => cycle % HouseAdVideo.JellyColours;

    /// <summary>The colour of the jelly a cell shows at a moment of the video.</summary>
    public static int ColourAt(int row, int column, float t)
    {
        var (cycle, phase) = CycleAt(t);
        var from = InMatch(cycle, row, column) && phase < PopLength ? cycle : cycle + 1;
        for (var c = Math.Max(from, 0); ; c++)
        {
            if (InMatch(c, row, column))
            {
                return MatchColour(c);
            }
        }
    }

    public void Animate(float t)
    {
        var (cycle, phase) = CycleAt(t);
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                AnimateJelly(jellies[row * Columns + column], row, column, t, cycle, phase);
            }
        }
        var (matchRow, first) = Match(Math.Max(cycle, 0));
        var shine = cycle >= 0 ? Math.Clamp(phase / SparkleLength, 0f, 1f) : 1f;
        for (var i = 0; i < sparkles.Length; i++)
        {
            var rect = sparkles[i].RectTransform;
            rect.AnchoredPosition = Cell(matchRow, first + i) + new Vector2(0f, 30f * shine);
            var size = 0.3f + 1.1f * Easing.CubicOut(0f, 1f, shine);
            rect.LocalScale = new Vector3(size, size, 1f);
            rect.LocalEulerAngles = new Vector3(0f, 0f, 90f * shine + i * 25f);
            sparkles[i].Color = sparkles[i].Color.WithAlpha(shine >= 1f ? 0f : 1f - shine * shine);
        }
    }

    private void AnimateJelly(Image jelly, int row, int column, float t, int cycle, float phase)
    {
        var colour = ColourAt(row, column, t);
        jelly.Sprite = colours[colour];
        var tint = jelly.Sprite is null ? Plain[colour] : Color.White;
        var rect = jelly.RectTransform;
        var home = Cell(row, column);
        var seed = row * Columns + column;
        var wobble = 0.035f * MathF.Sin(t * 5.5f + seed * 1.3f);
        var scale = new Vector2(1f + wobble, 1f - wobble);
        var angle = 0f;
        var alpha = 1f;
        var drop = 0f;

        // The first fill: the bottom row lands first, as if poured in.
        var fill = Phase(t, FillStart + FillStep * ((Rows - 1 - row) * Columns + column), DropLength);
        if (fill < 1f)
        {
            drop = DropHeight * (1f - Easing.BounceOut(0f, 1f, fill));
            alpha = fill > 0f ? 1f : 0f;
        }
        if (InMatch(cycle, row, column))
        {
            if (phase < PopLength)
            {
                var pop = phase / PopLength;
                scale *= 1f + 0.45f * pop;
                alpha = 1f - pop;
            }
            else
            {
                var refill = Math.Clamp((phase - PopLength) / DropLength, 0f, 1f);
                drop = DropHeight * (1f - Easing.BounceOut(0f, 1f, refill));
            }
        }
        if (InMatch(cycle + 1, row, column) && phase > Cycle - JiggleLength)
        {
            // The three about to pop jiggle, so the eye finds them first.
            var jiggle = (phase - (Cycle - JiggleLength)) / JiggleLength;
            angle = 9f * MathF.Sin(jiggle * MathF.PI * 4f);
            scale *= 1f + 0.08f * jiggle;
        }
        rect.AnchoredPosition = home + new Vector2(0f, drop);
        rect.LocalScale = new Vector3(scale.X, scale.Y, 1f);
        rect.LocalEulerAngles = new Vector3(0f, 0f, angle);
        jelly.Color = tint.WithAlpha(alpha);
    }

    /// <summary>The cycle under way (−1 before the first pop) and the seconds into it.</summary>
    private static (int Cycle, float Phase) CycleAt(float t)
    {
        if (t < FirstPop)
        {
            return (-1, t - FirstPop + Cycle);
        }
        var cycle = (int)((t - FirstPop) / Cycle);
        return (cycle, t - FirstPop - cycle * Cycle);
    }

    private static bool InMatch(int cycle, int row, int column)
    {
        if (cycle < 0)
        {
            return false;
        }
        var (matchRow, first) = Match(cycle);
        return row == matchRow && column >= first && column < first + MatchLength;
    }

    private static Vector2 Cell(int row, int column) => new((column - (Columns - 1) / 2f) * Pitch, ((Rows - 1) / 2f - row) * Pitch);

    private static float Phase(float t, float start, float length) => Math.Clamp((t - start) / length, 0f, 1f);
}
