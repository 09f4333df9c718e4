using System.Text.Json;

namespace Skyward.Engine.Ads;

/// <summary>
/// The ads SDK the game talks to: a stand-in for an ad network's client with the same shape. Calls come from
/// the main thread and return at once; loads take <see cref="AdsSdkOptions.LoadLatency"/> and fill at
/// <see cref="AdsSdkOptions.FillRate"/> (seeded, so a seed replays the same fills); every callback runs on the
/// SDK's timer thread, never on the caller's. What is on screen is read through <see cref="Display"/>.
/// </summary>
public sealed partial class AdsSdk : IDisposable
{
    public const string DefaultPlacement = "default";
    public const string UserAgeFilter = "user_age";
    public const string UserGenderFilter = "user_gender";
    public const string NativeSdkVersion = "1.0.0";

    private readonly Lock _lock = new();
    private readonly AdsSdkOptions _options;
    private readonly Random _random;
    private readonly HashSet<string> _placements;
    private readonly List<IAdsCallbacks> _listeners = new();
    private readonly AdSlot _interstitial = new(AdType.Interstitial);
    private readonly AdSlot _banner = new(AdType.Banner);
    private readonly AdSlot _rewarded = new(AdType.RewardedVideo);
    private readonly AdSlot _mrec = new(AdType.Mrec);
    private readonly AdSlot[] _slots;

    private string? _userId;
    private readonly Dictionary<string, int> _customFilters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _extraData = new(StringComparer.Ordinal);
    private bool _locationTracking = true;
    private bool _muteVideosIfCallsMuted;
    private bool _childDirected;
    private bool _anyInitialisation;

    public AdsSdk(AdsSdkOptions options, AdsTimer? timer = null)
    {
        _options = options;
        _random = new Random(options.Seed);
        _placements = new HashSet<string>(options.Placements, StringComparer.Ordinal);
        Timer = timer ?? AdsTimer.RealTime();
        _slots = [_interstitial, _banner, _rewarded, _mrec];
        _bannerEdge = new AdView<BannerPosition>(_banner);
        _bannerView = new AdView<ViewLayout>(_banner);
        _mrecView = new AdView<ViewLayout>(_mrec);
        _banner.views.Add(_bannerEdge);
        _banner.views.Add(_bannerView);
        _mrec.views.Add(_mrecView);
    }

    /// <summary>
    /// The current world's SDK. The host installs one built from the settings; until then, or once the
    /// installed one has been shut down, a default one serves.
    /// </summary>
    public static AdsSdk Current
    {
        get
        {
            var world = World.Current;
            while (true)
            {
                var sdk = Volatile.Read(ref world.adsSdk);
                if (sdk is { IsDisposed: false }) return sdk;
                var fresh = new AdsSdk(new AdsSdkOptions());
                if (Interlocked.CompareExchange(ref world.adsSdk, fresh, sdk) == sdk) return fresh;
                fresh.Dispose();
            }
        }
    }

    /// <summary>Makes <paramref name="sdk"/> the current world's SDK and shuts that world's previous one down.</summary>
    public static void Install(AdsSdk sdk)
    {
        var old = Interlocked.Exchange(ref World.Current.adsSdk, sdk);
        if (old is not null && old != sdk) old.Dispose();
    }

    /// <summary>The SDK's own thread; with a manual timer, tests and the headless host move its time.</summary>
    public AdsTimer Timer { get; }

    public bool IsDisposed => Timer.IsDisposed;

    public void Dispose() => Timer.Dispose();

    // ---- user and audience -----------------------------------------------------------------

    public void SetUserId(string userId)
    {
        Trace(nameof(SetUserId), userId);
        lock (_lock) _userId = userId;
    }

    public string? GetUserId()
    {
        Trace(nameof(GetUserId));
        lock (_lock) return _userId;
    }

    /// <summary>The audience segment the user is served from: -1 until an initialisation has finished.</summary>
    public int GetSegmentId()
    {
        Trace(nameof(GetSegmentId));
        // The stand-in serves every user from one segment.
        lock (_lock) return _anyInitialisation ? 0 : -1;
    }

    public void SetCustomFilter(string name, int value)
    {
        Trace(nameof(SetCustomFilter), name, value);
        lock (_lock) _customFilters[name] = value;
    }

    public void ResetCustomFilter(string name)
    {
        Trace(nameof(ResetCustomFilter), name);
        lock (_lock) _customFilters.Remove(name);
    }

    public void SetExtraData(string key, string value)
    {
        Trace(nameof(SetExtraData), key, value);
        lock (_lock) _extraData[key] = value;
    }

    public void ResetExtraData(string key)
    {
        Trace(nameof(ResetExtraData), key);
        lock (_lock) _extraData.Remove(key);
    }

    public void SetLocationTracking(bool on)
    {
        Trace(nameof(SetLocationTracking), on);
        lock (_lock) _locationTracking = on;
    }

    public void SetMuteVideosIfCallsMuted(bool on)
    {
        Trace(nameof(SetMuteVideosIfCallsMuted), on);
        lock (_lock) _muteVideosIfCallsMuted = on;
    }

    public void SetChildDirectedTreatment(bool on)
    {
        Trace(nameof(SetChildDirectedTreatment), on);
        lock (_lock) _childDirected = on;
    }

    public AdsTargeting Targeting
    {
        get
        {
            lock (_lock)
            {
                return new AdsTargeting(_userId, new Dictionary<string, int>(_customFilters),
                    new Dictionary<string, string>(_extraData), _locationTracking, _muteVideosIfCallsMuted, _childDirected);
            }
        }
    }

    // ---- initialisation ----------------------------------------------------------------------

    /// <summary>
    /// Initialises the given ad types with the application key (48 hexadecimal characters). It finishes on the
    /// timer thread after <see cref="AdsSdkOptions.InitLatency"/>: the types start caching (those with
    /// auto-caching on or asked for meanwhile) and <see cref="IInitializationCallbacks"/> hear of it, the
    /// registered ones and <paramref name="listener"/>. A malformed key initialises nothing.
    /// </summary>
    public void Initialize(string appKey, AdType types, IInitializationCallbacks? listener = null)
    {
        var masked = AppKeyMask.Mask(appKey);
        Trace(nameof(Initialize), masked, types, listener is null ? "no listener" : "listener");
        IReadOnlyList<string>? errors = IsWellFormedKey(appKey) ? null : [$"Invalid application key {masked}"];
        Timer.Schedule(_options.InitLatency, () => FinishInitialization(types, errors, listener));
    }

    public bool IsInitialized(AdType type)
    {
        Trace(nameof(IsInitialized), type);
        lock (_lock) return type != AdType.None && SlotsOf(type).All(static s => s.initialized);
    }

    private static bool IsWellFormedKey(string? key) =>
        key is { Length: 48 } && key.All(Uri.IsHexDigit);

    private void FinishInitialization(AdType types, IReadOnlyList<string>? errors, IInitializationCallbacks? listener)
    {
        lock (_lock)
        {
            _anyInitialisation = true;
            if (errors is null)
            {
                foreach (var slot in SlotsOf(types))
                {
                    slot.initialized = true;
                    if (!slot.autoCache && !slot.loadRequested) continue;
                    slot.loadRequested = false;
                    StartLoad(slot);
                }
            }
        }
        if (listener is not null) Timer.Post(() => Safely(() => listener.OnInitializationFinished(errors)));
        Raise<IInitializationCallbacks>(l => l.OnInitializationFinished(errors));
    }

    // ---- callbacks -----------------------------------------------------------------------------

    /// <summary>
    /// Registers a listener for every callback interface it implements. Registering again adds it again:
    /// each registration hears each callback of this SDK.
    /// </summary>
    public void AddCallbacks(IAdsCallbacks listener)
    {
        Trace(nameof(AddCallbacks), listener.GetType().Name);
        lock (_lock) _listeners.Add(listener);
    }

    private void Raise<T>(Action<T> call) where T : class, IAdsCallbacks =>
        Timer.Post(() =>
        {
            foreach (var l in Listeners())
                if (l is T t) Safely(() => call(t));
        });

    private void RaiseAd(AdType type, AdEvent e, bool isPrecache = false)
    {
        var height = BannerHeight();
        Timer.Post(() =>
        {
            foreach (var l in Listeners()) Safely(() => AdCallbackRouter.Deliver(l, type, e, isPrecache, height));
        });
    }

    private IAdsCallbacks[] Listeners()
    {
        lock (_lock) return _listeners.ToArray();
    }

    private static void Safely(Action deliver)
    {
        try
        {
            deliver();
        }
        catch (Exception e)
        {
            // One faulty listener must not keep the others from hearing the callback.
            Log.Error($"Ads callback failed: {e.GetType().Name}: {e.Message}");
        }
    }

    // ---- analytics -----------------------------------------------------------------------------

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters)
    {
        Trace(nameof(LogEvent), name);
        // The stand-in's analytics backend is the game log.
        Log.Write($"[ads] analytics {name} {JsonSerializer.Serialize(parameters ?? new Dictionary<string, object>())}");
    }

    public AdReward GetRewardParameters()
    {
        Trace(nameof(GetRewardParameters));
        return _options.Reward;
    }

    public string GetNativeSdkVersion()
    {
        Trace(nameof(GetNativeSdkVersion));
        return NativeSdkVersion;
    }

    // ---- tracing -------------------------------------------------------------------------------

    private void Trace(string call)
    {
        if (_options.VerboseLog) Log.Write($"[ads] {call}()");
    }

    private void Trace<T>(string call, T a)
    {
        if (_options.VerboseLog) Log.Write($"[ads] {call}({a})");
    }

    private void Trace<T1, T2>(string call, T1 a, T2 b)
    {
        if (_options.VerboseLog) Log.Write($"[ads] {call}({a}, {b})");
    }

    private void Trace<T1, T2, T3>(string call, T1 a, T2 b, T3 c)
    {
        if (_options.VerboseLog) Log.Write($"[ads] {call}({a}, {b}, {c})");
    }

    private IEnumerable<AdSlot> SlotsOf(AdType types)
    {
        foreach (var slot in _slots)
            if ((types & slot.Type) != 0) yield return slot;
    }
}
