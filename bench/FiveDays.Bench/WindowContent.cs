using System.Numerics;

namespace FiveDays.Bench;

/// <summary>
/// What both window programs draw, in drawing order, in reference pixels (1080 × 1920, y up from
/// the centre): a background, a title, a two-line story, four sprite tiles with captions, a text
/// behind a half-way fade, a count and a button.
/// </summary>
internal static class WindowContent
{
    public const string Title = "Five Days window bench";
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;

    /// <summary>Degrees the moving sprite turns each frame; a frame count, not time, so both programs draw alike.</summary>
    public const float SpinPerFrame = 1.5f;

    public const uint Background = 0xFAF0E0;
    public const uint Ink = 0x403338;
    public const uint Pink = 0xE8738C;
    public const uint Tint = 0x8CBFFF;
    public const uint Cover = 0x292E52;
    public const float FadeRange = 0.5f;
    public const float FillAmount = 0.7f;
    public const float GroupAlpha = 0.5f;

    public static readonly Vector2 SpriteSize = new(200f, 200f);
    public static readonly float[] TileX = [-390f, -130f, 130f, 390f];
    public static readonly Vector2 FadeCentre = new(0f, -250f);
    public static readonly Vector2 FadeBox = new(900f, 220f);
    public static readonly Vector2 ButtonCentre = new(0f, -640f);
    public static readonly Vector2 ButtonBox = new(560f, 160f);

    public static readonly WindowLabel TitleLabel = new([new TextPiece("五日後、校門前で。")], 88, new Vector2(0f, 800f), new Vector2(1000f, 140f), Ink, Bold: true);

    public static readonly WindowLabel Story = new(
        [
            new TextPiece("親の都合で"), new TextPiece("転校", Pink), new TextPiece("してしまうことになり\nもう会えないとさえ思っていた"),
            new TextPiece("彼女", Pink), new TextPiece("…"),
        ],
        52,
        new Vector2(0f, 520f),
        new Vector2(960f, 300f),
        Ink,
        TopLeft: true);

    public static readonly WindowLabel[] Captions =
    [
        Caption("色付け", 0), Caption("塗り", 1), Caption("マスク", 2), Caption("半透明", 3),
    ];

    public static readonly WindowLabel FadeBehind = new("フェードの向こう側", 64, FadeCentre, FadeBox, Pink);

    public static readonly WindowLabel Count = new([new TextPiece("0", Pink), new TextPiece(" 回押しました")], 56, new Vector2(0f, -470f), new Vector2(900f, 100f), Ink);

    public static readonly WindowLabel ButtonCaption = new("押してみる", 56, ButtonCentre, ButtonBox, 0xFFFFFF);

    public static IEnumerable<WindowLabel> Labels => [TitleLabel, Story, .. Captions, FadeBehind, Count, ButtonCaption];

    /// <summary>The tiles' sprites sit above their captions.</summary>
    public static Vector2 TileCentre(int tile) => new(TileX[tile], 120f);

    private static WindowLabel Caption(string text, int tile) => new(text, 36, new Vector2(TileX[tile], -10f), new Vector2(240f, 50f), Ink);
}
