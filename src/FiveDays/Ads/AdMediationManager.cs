using System.Runtime.CompilerServices;

namespace FiveDays.Ads;

/// <summary>
/// The game's one entry to the ads service for the banner and the rewarded video. The first one made
/// registers itself, survives every scene load and drives the service through its
/// <see cref="AdMobController"/>; a later copy, as when its scene is entered again, removes its own object.
/// </summary>
public sealed class AdMediationManager : Component
{
    public const string ObjectName = "AdMediationManager";

    // One per running game; a new host (tests make many) starts without one.
    private static readonly ConditionalWeakTable<EngineHost, AdMediationManager> Live = new();

#pragma warning disable IDE1006 // the names are the game's own; the values come from the scene object
    public string _appAndroidId = "";
    public string _bunnerAndroidUnitId = "";
    public string _rewardAndroidUnitId = "";
    public string _appIosId = "";
    public string _bunnerIosUnitId = "";
    public string _rewardIosUnitId = "";
    public string _IosDeviceId = "";
    private AdMobController? _admob;
#pragma warning restore IDE1006

    /// <summary>The live front of the calling thread's game, or null before the first one is made.</summary>
    public static AdMediationManager? Inst => For(EngineHost.Current);

    /// <summary>The live front of that game, or null before its first one is made.</summary>
    public static AdMediationManager? For(EngineHost host) =>
        Live.TryGetValue(host, out var manager) && !manager.IsDestroyed ? manager : null;

    private AdMobController Driver => _admob ?? throw new InvalidOperationException("this copy of the ad front removed itself; use AdMediationManager.Inst");

    /// <summary>Makes the front's scene object with the game's identifiers stored on it.</summary>
    public static SceneObject Place(EngineHost host, AdIdentifiers identifiers)
    {
        var obj = new SceneObject(host, ObjectName);
        obj.AddComponent<AdMediationManager>(manager =>
        {
            manager._appAndroidId = identifiers.AppAndroidId;
            manager._bunnerAndroidUnitId = identifiers.BannerAndroidUnitId;
            manager._rewardAndroidUnitId = identifiers.RewardAndroidUnitId;
            manager._appIosId = identifiers.AppIosId;
            manager._bunnerIosUnitId = identifiers.BannerIosUnitId;
            manager._rewardIosUnitId = identifiers.RewardIosUnitId;
            manager._IosDeviceId = identifiers.IosDeviceId;
        });
        return obj;
    }

    public void RequestBottomBanner() => Driver.RequestBottomBanner();

    public void CloseBottomBanner() => Driver.CloseBottomBanner();

    /// <summary>Runs one rewarded video behind the wait dialog; <paramref name="didEnd"/> hears, once, whether it earned its reward.</summary>
    public void RequestRewardBasedVideo(Action<bool> didEnd) => Driver.RequestRewardBasedVideo(didEnd);

    protected override void Awake()
    {
        if (For(Host) is not null)
        {
            Object.Destroy();
            return;
        }
        Live.AddOrUpdate(Host, this);
        Scenes.KeepAcrossScenes(Object);
        _admob = Object.AddComponent<AdMobController>();
        // This is the Android build: the iOS identifiers are kept but not read.
        _admob.Init(_appAndroidId, _bunnerAndroidUnitId, _rewardAndroidUnitId, _IosDeviceId);
    }

    protected override void OnDestroy()
    {
        if (Live.TryGetValue(Host, out var manager) && manager == this)
        {
            Live.Remove(Host);
        }
    }
}
