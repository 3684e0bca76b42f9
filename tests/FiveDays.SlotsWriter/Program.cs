using FiveDays;
using FiveDays.Engine.Backends.Headless;
using FiveDays.Engine.Core;
using FiveDays.Engine.Scripting;
using FiveDays.Engine.Storage;
using FiveDays.Game;
using FiveDays.Scenes;

// Usage: FiveDays.SlotsWriter <store path> <seed>
// Keeps new heroines on the result screen and deletes kept ones in the gallery, at random, through
// the screens' own buttons, and prints "kept" or "deleted" once each step's save has returned.
if (args.Length != 2 || !int.TryParse(args[1], out var seed))
{
    Console.Error.WriteLine("usage: FiveDays.SlotsWriter <store path> <seed>");
    return 2;
}

// Bounded so a runaway child stops on its own even if the test that started it died.
const int maxSteps = 2_000;

using var host = new EngineHost(new EngineOptions
{
    Backend = new HeadlessBackend(frameDelta: 1f / 16f),
    Prefs = Prefs.Open(args[0], new Log()),
    PersistentDataPath = Path.GetDirectoryName(Path.GetFullPath(args[0]))!,
});
GameRunner.RegisterScenes(host);
if (!host.Scenes.IsRegistered("Title"))
{
    host.Scenes.Register("Title", () => new SceneObject("TitleStandIn"));
}
var prefs = host.Prefs;
SavedState.HeroinesMax.Write(prefs, SavedState.SlotCount);
prefs.Save();
var driver = new SceneDriver(host);
var random = new Random(seed);
var output = Console.Out;
for (var step = 0; step < maxSteps; step++)
{
    var count = SavedState.Heroines.Read(prefs);
    if (count < SavedState.SlotCount && (count == 0 || random.Next(3) > 0))
    {
        host.Scenes.Load(ResultScene.Name);
        Until(() => host.Find("btnFavorite") is not null);
        driver.Click("btnFavorite");
        output.Write("kept\n");
    }
    else
    {
        host.Scenes.Load(BookmarkScene.Name);
        driver.Frames(1);
        for (var i = random.Next(count); i > 0; i--)
        {
            driver.Key(Key.Right);
            driver.Frames(12);
        }
        driver.Click("button2");
        driver.Click("buttonYes");
        output.Write("deleted\n");
        Until(() => host.Find("imageWindow1") is null);
    }
    output.Flush();
}
return 0;

void Until(Func<bool> condition)
{
    for (var frame = 0; frame < 200 && !condition(); frame++)
    {
        driver.Frames(1);
    }
}
