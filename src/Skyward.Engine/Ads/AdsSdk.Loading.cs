namespace Skyward.Engine.Ads;

public sealed partial class AdsSdk
{
    // A fill cheaper than this is a precache ad: quick to get, the network's fallback.
    private const double PrecacheEcpm = 1.0;

    /// <summary>With auto-caching on, a type loads at initialisation, after each show and after each failure.</summary>
    public void SetAutoCache(AdType types, bool on)
    {
        Trace(nameof(SetAutoCache), types, on);
        lock (_lock)
        {
            foreach (var slot in SlotsOf(types))
            {
                slot.autoCache = on;
                if (on && slot.initialized) StartLoad(slot);
            }
        }
    }

    public bool IsAutoCacheEnabled(AdType type)
    {
        Trace(nameof(IsAutoCacheEnabled), type);
        lock (_lock) return type != AdType.None && SlotsOf(type).All(static s => s.autoCache);
    }

    /// <summary>Whether the loaded callback is raised for precache ads of these types too (it is not by default).</summary>
    public void SetTriggerOnLoadedOnPrecache(AdType types, bool on)
    {
        Trace(nameof(SetTriggerOnLoadedOnPrecache), types, on);
        lock (_lock)
        {
            foreach (var slot in SlotsOf(types)) slot.triggerOnPrecache = on;
        }
    }

    public void DisableNetwork(string network) => DisableNetwork(network, AdType.All);

    public void DisableNetwork(string network, AdType types)
    {
        Trace(nameof(DisableNetwork), network, types);
        lock (_lock)
        {
            foreach (var slot in SlotsOf(types)) slot.disabledNetworks.Add(network);
        }
    }

    /// <summary>The networks that may fill any of these types, in the SDK's order.</summary>
    public IReadOnlyList<string> GetNetworks(AdType types)
    {
        Trace(nameof(GetNetworks), types);
        lock (_lock)
        {
            var slots = SlotsOf(types).ToArray();
            return _options.Networks.Where(n => slots.Any(s => !s.disabledNetworks.Contains(n))).ToArray();
        }
    }

    /// <summary>Asks for an ad of each of these types. A type that is loaded or loading already is left as it is.</summary>
    public void Cache(AdType types)
    {
        Trace(nameof(Cache), types);
        lock (_lock)
        {
            foreach (var slot in SlotsOf(types)) StartLoad(slot);
        }
    }

    public bool IsLoaded(AdType type)
    {
        Trace(nameof(IsLoaded), type);
        lock (_lock) return type != AdType.None && SlotsOf(type).All(static s => s.ad is not null);
    }

    /// <summary>The expected earning per thousand impressions of the loaded ad of this type; 0 when none is loaded.</summary>
    public double GetPredictedEcpm(AdType type)
    {
        Trace(nameof(GetPredictedEcpm), type);
        lock (_lock) return SlotsOf(type).FirstOrDefault()?.ad?.Ecpm ?? 0;
    }

    // Under the lock.
    private void StartLoad(AdSlot slot)
    {
        if (!slot.initialized)
        {
            slot.loadRequested = true;
            return;
        }
        if (slot.loading || slot.ad is not null) return;
        slot.loading = true;
        var wait = slot.notBefore - Timer.Now;
        if (wait < _options.LoadLatency) wait = _options.LoadLatency;
        Timer.Schedule(wait, () => CompleteLoad(slot));
    }

    private void CompleteLoad(AdSlot slot)
    {
        lock (_lock)
        {
            slot.loading = false;
            // Every answer draws the same numbers, filled or not, so one seed gives one sequence of fills.
            var roll = _random.NextDouble();
            var pick = _random.NextDouble();
            var ecpm = Math.Round(0.5 + _random.NextDouble() * 3.5, 2);
            var networks = _options.Networks.Where(n => !slot.disabledNetworks.Contains(n)).ToArray();
            var online = Application.internetReachability != NetworkReachability.NotReachable;
            if (!online || networks.Length == 0 || roll >= _options.FillRate)
            {
                FailLoad(slot);
                return;
            }
            var ad = new LoadedAd(networks[(int)(pick * networks.Length)], ecpm, ecpm < PrecacheEcpm, ++slot.generation);
            slot.ad = ad;
            Timer.Schedule(_options.CacheLifetime, () => Expire(slot, ad.Generation));
            if (!ad.IsPrecache || slot.triggerOnPrecache) RaiseAd(slot.Type, AdEvent.Loaded, ad.IsPrecache);
            foreach (var view in slot.views)
                if (view.TryShowPending(out var placement)) Appeared(slot.Type, ad, placement);
        }
    }

    // Under the lock.
    private void FailLoad(AdSlot slot)
    {
        slot.notBefore = Timer.Now + _options.RetryDelay;
        RaiseAd(slot.Type, AdEvent.FailedToLoad);
        if (slot.autoCache)
        {
            StartLoad(slot);
            return;
        }
        foreach (var view in slot.views)
            if (view.DropPending()) RaiseAd(slot.Type, AdEvent.ShowFailed);
    }

    private void Expire(AdSlot slot, int generation)
    {
        lock (_lock)
        {
            if (slot.ad?.Generation != generation) return;
            if (slot.views.Any(static v => v.IsShown))
            {
                // An ad on screen stays; it may expire once it is hidden.
                Timer.Schedule(_options.CacheLifetime, () => Expire(slot, generation));
                return;
            }
            slot.ad = null;
            RaiseAd(slot.Type, AdEvent.Expired);
            if (slot.autoCache) StartLoad(slot);
        }
    }
}
