/*
 * Holds number tables only, with the answer as first index and the candidate numbers for that
 * answer in the inner array. Inner arrays differ in length, so a pick has to be bounded by the
 * length of the chosen row.
 */
namespace FiveDays.Assets.Review;

/// <summary>The game's part tables: for each part, four tables chosen by one answer (0 to 3).</summary>
internal static class PartTables
{
    /// <summary>
    /// A number may stand under two answers, as 13 does here under answers 2 and 3.
    /// </summary>
    public static readonly int[][] Eyes =
    [
        [2, 7, 8, 10],
        [4, 5, 9],
        [1, 13, 11, 12],
        [3, 6, 13, 14],
    ];

    /// <summary>
    /// Splits 1 to 32 into four rows of eight, with no number repeated.
    /// </summary>
    public static readonly int[][] Hair =
    [
        [5, 6, 7, 8, 25, 26, 27, 28],
        [9, 10, 11, 12, 21, 22, 23, 24],
        [13, 14, 15, 16, 17, 18, 19, 20],
        [1, 2, 3, 4, 29, 30, 31, 32],
    ];

    public static readonly int[][] Clothes =
    [
        [1, 6, 7, 19, 20, 21, 25, 26, 27, 47, 48, 49],
        [13, 14, 15, 22, 23, 24, 43, 44, 45, 34, 35, 36],
        [1, 2, 3, 16, 17, 18, 28, 29, 30, 31, 32, 33],
        [7, 8, 9, 10, 11, 12, 40, 41, 42, 37, 38, 39, 46, 53, 54, 55],
    ];

    public static readonly int[][] Brows =
    [
        [1, 2, 5, 12],
        [3, 9, 10],
        [4, 8, 11],
        [6, 7, 13],
    ];

    public static readonly int[][] Mouths =
    [
        [2, 4, 10, 12],
        [1, 6, 7, 14],
        [11, 13, 15],
        [3, 5, 8, 9],
    ];

    /// <summary>
    /// The rows share 1 to 5, 10 and 18 to 27; the other numbers belong to a single answer, such as
    /// 6 to 9 under answer 2.
    /// </summary>
    public static readonly int[][] Accessories =
    [
        [1, 2, 3, 4, 5, 10, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28],
        [1, 2, 3, 4, 5, 10, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27],
        [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27],
        [1, 2, 3, 4, 5, 10, 11, 12, 13, 14, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27],
    ];
}
