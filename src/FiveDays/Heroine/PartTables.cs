/*
 * Holds fixed lists of part numbers in two levels: a named list for each part and answer, and one
 * array per part that gathers its four lists. An answer is the outer index and a draw picks the
 * inner one, so answer 2 for the eyes gives Eyes[2] and a number from 1, 13, 11 and 12. The lists
 * differ in length, so a draw has to be bounded by the chosen list's own length.
 */
namespace FiveDays.Heroine;

/// <summary>
/// The part numbers a heroine can get: for each part four tables, one chosen by an answer ("0" to "3"),
/// from which one entry is drawn. Some numbers stand in two tables of a part (eye 13, clothes 1 and 7).
/// </summary>
internal static class PartTables
{
#pragma warning disable IDE1006 // the tables' own names
    public static readonly int[] eyeTable0 = [2, 7, 8, 10];
    public static readonly int[] eyeTable1 = [4, 5, 9];
    public static readonly int[] eyeTable2 = [1, 13, 11, 12];
    public static readonly int[] eyeTable3 = [3, 6, 13, 14];

    /// <summary>
    /// The four hair tables share no number: together they hold 1 to 32 once each, eight to a
    /// table.
    /// </summary>
    public static readonly int[] hairTable0 = [5, 6, 7, 8, 25, 26, 27, 28];
    public static readonly int[] hairTable1 = [9, 10, 11, 12, 21, 22, 23, 24];
    public static readonly int[] hairTable2 = [13, 14, 15, 16, 17, 18, 19, 20];
    public static readonly int[] hairTable3 = [1, 2, 3, 4, 29, 30, 31, 32];

    /// <summary>
    /// No clothes table holds 4, 5 or 50 to 52, so no answer can lead to those numbers.
    /// </summary>
    public static readonly int[] clothesTable0 = [1, 6, 7, 19, 20, 21, 25, 26, 27, 47, 48, 49];
    public static readonly int[] clothesTable1 = [13, 14, 15, 22, 23, 24, 43, 44, 45, 34, 35, 36];
    public static readonly int[] clothesTable2 = [1, 2, 3, 16, 17, 18, 28, 29, 30, 31, 32, 33];
    public static readonly int[] clothesTable3 = [7, 8, 9, 10, 11, 12, 40, 41, 42, 37, 38, 39, 46, 53, 54, 55];

    public static readonly int[] browsTable0 = [1, 2, 5, 12];
    public static readonly int[] browsTable1 = [3, 9, 10];
    public static readonly int[] browsTable2 = [4, 8, 11];
    public static readonly int[] browsTable3 = [6, 7, 13];

    public static readonly int[] mouthTable0 = [2, 4, 10, 12];
    public static readonly int[] mouthTable1 = [1, 6, 7, 14];
    public static readonly int[] mouthTable2 = [11, 13, 15];
    public static readonly int[] mouthTable3 = [3, 5, 8, 9];

    /// <summary>
    /// All four accessory tables share 1 to 5, 10 and 18 to 27; the answer only adds 28 here, 15 to
    /// 17, 6 to 9 or 11 to 14 in the next ones.
    /// </summary>
    public static readonly int[] acceTable0 = [1, 2, 3, 4, 5, 10, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28];
    public static readonly int[] acceTable1 = [1, 2, 3, 4, 5, 10, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27];
    public static readonly int[] acceTable2 = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27];
    public static readonly int[] acceTable3 = [1, 2, 3, 4, 5, 10, 11, 12, 13, 14, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27];
#pragma warning restore IDE1006

    /// <summary>The tables of each part, indexed by the answer that chooses them.</summary>
    public static readonly int[][] Eyes = [eyeTable0, eyeTable1, eyeTable2, eyeTable3];
    /// <summary>
    /// These arrays refer to the lists above rather than copying them. Static fields initialise in
    /// textual order, so moved above its lists an array would hold nulls.
    /// </summary>
    public static readonly int[][] Hair = [hairTable0, hairTable1, hairTable2, hairTable3];
    public static readonly int[][] Clothes = [clothesTable0, clothesTable1, clothesTable2, clothesTable3];
    public static readonly int[][] Brows = [browsTable0, browsTable1, browsTable2, browsTable3];
    public static readonly int[][] Mouths = [mouthTable0, mouthTable1, mouthTable2, mouthTable3];
    public static readonly int[][] Accessories = [acceTable0, acceTable1, acceTable2, acceTable3];
}
