/*
 * Yields a single job that copies each table's bytes unchanged from its source path to its pack
 * path, reading the files only when the job runs.
 */
using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Text;

/// <summary>Copies the three committed text tables (names, hobbies, personalities) into the pack.</summary>
public sealed class TableProducer : IAssetProducer
{
    /// <summary>
    /// Each name is the file name on both the source and the pack side.
    /// </summary>
    public static readonly string[] Tables = ["名前", "趣味", "性格"];

    public static string SourcePath(string table) => GeneratorData.File($"csv/{table}.csv");

    public static string PackPath(string table) => AssetPaths.Tables + table + AssetPaths.Csv;

    public IEnumerable<AssetJob> Jobs()
    {
        yield return new AssetJob("text tables", Tables.Select(PackPath).ToArray(),
            () => Tables.Select(table => new AssetFile(PackPath(table), File.ReadAllBytes(SourcePath(table)))).ToArray());
    }
}
