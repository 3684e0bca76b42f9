namespace FiveDays.Heroine;

/// <summary>
/// Where a composition puts each value as it is drawn, under the record field it belongs to: the
/// result screen shows it and stores it, a review sheet collects it.
/// </summary>
internal interface IHeroineSink
{
    /// <summary>A profile text: fields prof1 to prof6.</summary>
    void Text(string field, string text);

    /// <summary>A picture path: name, toke, hair1, hair2, body, cloth, or acce ("0" for none).</summary>
    void Picture(string field, string path);

    /// <summary>A sprite of a sheet: the sheet path under one field, the sprite name under the next.</summary>
    void SheetSprite(string sheetField, string sheetPath, string spriteField, string spriteName);
}
