using FiveDays.Engine.Storage;
using FiveDays.Game;

namespace FiveDays.Heroine;

/// <summary>Shows each value of a composition on the view and stores it as the current heroine right after, so the store matches the screen.</summary>
internal sealed class CurrentHeroineWriter(IHeroineSink view, Prefs prefs) : IHeroineSink
{
    public void Text(string field, string text)
    {
        view.Text(field, text);
        prefs.SetString(HeroineSlots.CurrentKey(field), text);
    }

    public void Picture(string field, string path)
    {
        view.Picture(field, path);
        prefs.SetString(HeroineSlots.CurrentKey(field), path);
    }

    public void SheetSprite(string sheetField, string sheetPath, string spriteField, string spriteName)
    {
        view.SheetSprite(sheetField, sheetPath, spriteField, spriteName);
        prefs.SetString(HeroineSlots.CurrentKey(sheetField), sheetPath);
        prefs.SetString(HeroineSlots.CurrentKey(spriteField), spriteName);
    }
}
