/*
 * Takes a composed heroine as plain strings, so a test can compare texts, picture paths and sprite
 * names as one record without loading a picture.
 */
using FiveDays.Game;
using FiveDays.Heroine;

namespace FiveDays.Tests.Heroine;

/// <summary>Collects what a composition puts out into a record, in the order it came.</summary>
internal sealed class RecordSink : IHeroineSink
{
    public HeroineRecord Record { get; } = new();

    public List<string> Fields { get; } = [];

    public void Text(string field, string text) => Put(field, text);

    public void Picture(string field, string path) => Put(field, path);

    public void SheetSprite(string sheetField, string sheetPath, string spriteField, string spriteName)
    {
        Put(sheetField, sheetPath);
        Put(spriteField, spriteName);
    }

    /// <summary>
    /// Fields is a plain list, so a field put twice is listed twice.
    /// </summary>
    private void Put(string field, string value)
    {
        Record[field] = value;
        Fields.Add(field);
    }
}
