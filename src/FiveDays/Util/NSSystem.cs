using System.Runtime.CompilerServices;

namespace FiveDays.Util;

/// <summary>
/// The game's data directories under the persistent data path, made on first use; the packaged-assets
/// address; Unix time stamps; identifiers. Each running game (the one on the calling thread) is
/// initialised once, under its own data path. Main thread only: initialisation takes no lock.
/// </summary>
public static class NSSystem
{
    // Seconds from the file-time origin (1601-01-01 UTC) to the Unix epoch.
    private const long FileTimeSecondsToUnixEpoch = 11644473600;

    // The root path of each game that has run Init; a new host (tests make many) is a fresh launch.
    private static readonly ConditionalWeakTable<EngineHost, string> RootPaths = new();

#pragma warning disable IDE1006 // the game's own name
    // Unset until Init has run; being set is what marks initialisation done.
    private static string? APPLICATION_ROOT_PATH
    {
        get => RootPaths.TryGetValue(EngineHost.Current, out var path) ? path : null;
        set => RootPaths.AddOrUpdate(EngineHost.Current, value!);
    }
#pragma warning restore IDE1006

    public static string PermanentDirectoryPath
    {
        get
        {
            Init();
            return PersistentDataPath + "/Documents";
        }
    }

    public static string CachesDirectoryPath
    {
        get
        {
            Init();
            return PersistentDataPath + "/Caches";
        }
    }

    public static string TempDirectoryPath
    {
        get
        {
            Init();
            return PersistentDataPath + "/tmp";
        }
    }

    public static string ApplicationRootPath
    {
        get
        {
            Init();
            return APPLICATION_ROOT_PATH!;
        }
    }

    /// <summary>The assets folder inside the installed package; only ever named, never opened.</summary>
    public static string StreamingAssetsURL => "jar:file://" + EngineHost.Current.App.ApplicationDataPath + "!/assets";

    private static string PersistentDataPath => EngineHost.Current.App.PersistentDataPath;

    public static void Init()
    {
        if (APPLICATION_ROOT_PATH is not null)
        {
            return;
        }
        InitRootPath();
        InitDirectoryPath();
    }

    /// <summary>Whole seconds since 1970-01-01 00:00 UTC, now, by the engine's clock.</summary>
    public static ulong GetUnixTimeNow() => GetUnixTimeFrom(EngineHost.Current.Clock.UtcNow.UtcDateTime);

    /// <summary>Whole seconds since 1970-01-01 00:00 UTC; a moment marked local is converted, any other is read as UTC.</summary>
    public static ulong GetUnixTimeFrom(DateTime now)
    {
        // ToFileTimeUtc converts a local moment and takes an unmarked one as UTC.
        var seconds = now.ToFileTimeUtc() / TimeSpan.TicksPerSecond - FileTimeSecondsToUnixEpoch;
        if (seconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(now), now, "a Unix time stamp cannot be earlier than 1970-01-01 00:00 UTC");
        }
        return (ulong)seconds;
    }

    /// <summary>A random UUID as 32 lowercase hexadecimal digits, no hyphens.</summary>
    public static string GenerateUUID() => Guid.NewGuid().ToString("N");

    private static void InitRootPath()
    {
        // Our directories all live under the persistent data path, so that is the root.
        APPLICATION_ROOT_PATH = PersistentDataPath;
        NSDebug.Log("[NSSystem] APPLICATION_ROOT_PATH = " + APPLICATION_ROOT_PATH);
    }

    private static void InitDirectoryPath()
    {
        CreateMissing(CachesDirectoryPath, "[NSSystem] Create Directory : ");
        CreateMissing(PermanentDirectoryPath, "[NSSystem] Create Directory ");
        CreateMissing(TempDirectoryPath, "[NSSystem] Create Directory ");
    }

    private static void CreateMissing(string path, string logPrefix)
    {
        if (Directory.Exists(path))
        {
            return;
        }
        Directory.CreateDirectory(path);
        NSDebug.Log(logPrefix + path);
    }
}
