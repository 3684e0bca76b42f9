using FiveDays.Engine.Backends.Headless;
using FiveDays.Engine.Content;
using FiveDays.Engine.Scripting;
using FiveDays.Engine.Storage;
using FiveDays.Game;
using FiveDays.Tests.Window;
using GodTouches;

namespace FiveDays.Tests.Heroine;

/// <summary>
/// "Result" or "Bookmark" on a headless host with the real asset pack, 1/16 s frames (so 1.5 s is 24
/// frames), a fixed day, and a stand-in "Title" that records that it was reached.
/// </summary>
internal sealed class HeroineRun : IDisposable
{
    public const string Today = "2026/05/10";

    private readonly List<string> logLines = [];

    public HeroineRun(Prefs? prefs = null, int? seed = null)
    {
        DataFolder = Directory.CreateTempSubdirectory("five-days-heroine-").FullName;
        Backend = new HeadlessBackend(frameDelta: 1f / 16f);
        var log = new Log();
        log.AddSink((level, message) => logLines.Add($"{level}: {message}"));
        var clock = new Clock(TimeProvider.System);
        clock.SetToday(new DateOnly(2026, 5, 10));
        Host = new EngineHost(new EngineOptions
        {
            Backend = Backend,
            Log = log,
            Clock = clock,
            Prefs = prefs ?? Prefs.InMemory(),
            Resources = new Resources(TestAssetPack.Folder),
            PersistentDataPath = DataFolder,
            RethrowErrors = true,
        });
        GameRunner.RegisterScenes(Host);
        if (!Host.Scenes.IsRegistered(ResultController.TitleScene))
        {
            Host.Scenes.Register(ResultController.TitleScene, () => new SceneObject("TitleStandIn"));
        }
        if (seed is { } s)
        {
            Host.Random.Reseed(s);
        }
        Driver = new SceneDriver(Host);
    }

    public EngineHost Host { get; }

    /// <summary>This run's own saved-data folder, where the share picture goes.</summary>
    public string DataFolder { get; }

    public HeadlessBackend Backend { get; }

    public SceneDriver Driver { get; }

    public Prefs Prefs => Host.Prefs;

    public IReadOnlyList<string> LogLines => logLines;

    public ResultController Result => Host.Find("ResultCanvas")!.GetComponent<ResultController>()!;

    public BookmarkController Gallery => Host.Find("BookmarkCanvas")!.GetComponent<BookmarkController>()!;

    /// <summary>Loads the scene and runs its first frame.</summary>
    public HeroineRun Open(string scene)
    {
        Host.Scenes.Load(scene);
        Driver.Frames(1);
        return this;
    }

    public HeroineRun Frames(int count)
    {
        Driver.Frames(count);
        return this;
    }

    public HeroineRun Click(string name)
    {
        Driver.Click(name);
        return this;
    }

    public HeroineRun Key(Key key)
    {
        Driver.Key(key);
        return this;
    }

    public bool Active(string name) => Host.Find(name) is not null;

    /// <summary>A recognisable heroine for a slot: every field names the slot and the field, with or without an accessory.</summary>
    public static HeroineRecord Sample(string tag, bool accessory = true)
    {
        var record = new HeroineRecord();
        for (var i = 0; i < record.Count; i++)
        {
            record[i] = $"{tag}:{HeroineRecord.FieldNames[i]}";
        }
        record["acce"] = accessory ? "RawDate/png/Chara/acce_003" : "0";
        return record;
    }

    /// <summary>A heroine made of real pack pictures, so the view shows every layer.</summary>
    public static HeroineRecord Drawn(int hair, int clothes, int? accessory)
    {
        var record = new HeroineRecord();
        string[] values =
        [
            $"名前{hair}", "04月01日", "160cm", "B80/W60/H85", "読書", "やさしい", $"RawDate/png/Text/name_{hair:000}", $"RawDate/png/Text/comment_{clothes % 33 + 1:000}",
            "RawDate/png/Chara/eye_mouth1", "eye_003002", $"RawDate/png/Chara/b_hair_{hair:000}_001", $"RawDate/png/Chara/f_hair_{hair:000}", "RawDate/png/Chara/body_002",
            $"RawDate/png/Chara/clothes_{clothes:000}", "RawDate/png/Chara/eye_mouth1", "brows_002", "RawDate/png/Chara/eye_mouth1", "mouth_004",
            accessory is { } a ? $"RawDate/png/Chara/acce_{a:000}" : "0",
        ];
        for (var i = 0; i < values.Length; i++)
        {
            record[i] = values[i];
        }
        return record;
    }

    /// <summary>Fills slots 00 up with the heroines and sets the count to match.</summary>
    public static Prefs Store(params HeroineRecord[] heroines)
    {
        var prefs = Prefs.InMemory();
        for (var slot = 0; slot < heroines.Length; slot++)
        {
            HeroineSlots.StoreSlot(prefs, slot, heroines[slot]);
        }
        SavedState.Heroines.Write(prefs, heroines.Length);
        return prefs;
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }
}
