namespace Skyward.Engine.Ads;

public sealed partial class AdsSdk
{
    private const int BannerViewWidth = 320;
    private const int TabletBannerViewWidth = 728;
    private const int BannerHeightPhone = 50;
    private const int BannerHeightTablet = 90;
    private const int MrecWidth = 300;
    private const int MrecHeight = 250;

    private readonly AdView<BannerPosition> _bannerEdge;
    private readonly AdView<ViewLayout> _bannerView;
    private readonly AdView<ViewLayout> _mrecView;
    private FullScreenSession? _session;
    private int _leftRotation = -90;
    private int _rightRotation = 90;
    private bool _smartBanners;
    private bool _tabletBanners;
    private bool _bannerAnimation;

    // ---- banner look ---------------------------------------------------------------------------

    /// <summary>How far left and right banners are turned, in degrees.</summary>
    public void SetBannerRotation(int leftDegrees, int rightDegrees)
    {
        Trace(nameof(SetBannerRotation), leftDegrees, rightDegrees);
        lock (_lock) (_leftRotation, _rightRotation) = (leftDegrees, rightDegrees);
    }

    /// <summary>Smart banners stretch across the whole screen edge.</summary>
    public void SetSmartBanners(bool on)
    {
        Trace(nameof(SetSmartBanners), on);
        lock (_lock) _smartBanners = on;
    }

    public bool IsSmartBannersEnabled()
    {
        Trace(nameof(IsSmartBannersEnabled));
        lock (_lock) return _smartBanners;
    }

    /// <summary>Tablet banners are the tall kind (90 pixels instead of 50) that a large screen can take.</summary>
    public void SetTabletBanners(bool on)
    {
        Trace(nameof(SetTabletBanners), on);
        lock (_lock) _tabletBanners = on;
    }

    public void SetBannerAnimation(bool on)
    {
        Trace(nameof(SetBannerAnimation), on);
        lock (_lock) _bannerAnimation = on;
    }

    private int BannerHeight()
    {
        lock (_lock) return _tabletBanners ? BannerHeightTablet : BannerHeightPhone;
    }

    // ---- showing ----------------------------------------------------------------------------

    /// <summary>Whether an ad of this type is loaded and may be shown at the placement now.</summary>
    public bool CanShow(AdType type, string placement)
    {
        Trace(nameof(CanShow), type, placement);
        lock (_lock) return type != AdType.None && SlotsOf(type).All(s => CanShowNow(s, placement));
    }

    /// <summary>Shows an ad at the default placement.</summary>
    public bool Show(ShowStyle style)
    {
        Trace(nameof(Show), style);
        return ShowAt(style, DefaultPlacement);
    }

    /// <summary>
    /// Shows an interstitial or rewarded video if one is loaded (it stays open until
    /// <see cref="CloseFullScreen"/>), or puts the banner on an edge: at once when one is loaded, otherwise
    /// as soon as one loads. Whatever cannot be shown is reported through the show-failed callback.
    /// </summary>
    public bool Show(ShowStyle style, string placement)
    {
        Trace(nameof(Show), style, placement);
        return ShowAt(style, placement);
    }

    public bool ShowBannerView(int y, int x, string placement)
    {
        Trace(nameof(ShowBannerView), y, x, placement);
        lock (_lock) return ShowView(_bannerView, new ViewLayout(y, x), placement);
    }

    public bool ShowMrecView(int y, int x, string placement)
    {
        Trace(nameof(ShowMrecView), y, x, placement);
        lock (_lock) return ShowView(_mrecView, new ViewLayout(y, x), placement);
    }

    /// <summary>Takes the banner (type banner) or the medium rectangle (type medium rectangle) off the screen.</summary>
    public void Hide(AdType types)
    {
        Trace(nameof(Hide), types);
        lock (_lock)
        {
            if (types.HasFlag(AdType.Banner)) _bannerEdge.Hide();
            if (types.HasFlag(AdType.Mrec)) _mrecView.Hide();
        }
    }

    public void HideBannerView()
    {
        Trace(nameof(HideBannerView));
        lock (_lock) _bannerView.Hide();
    }

    public void HideMrecView()
    {
        Trace(nameof(HideMrecView));
        lock (_lock) _mrecView.Hide();
    }

    /// <summary>Takes these types off the screen and drops their loaded ads; the next show loads afresh.</summary>
    public void Destroy(AdType types)
    {
        Trace(nameof(Destroy), types);
        lock (_lock)
        {
            foreach (var slot in SlotsOf(types))
            {
                foreach (var view in slot.views) view.Hide();
                slot.ad = null;
            }
        }
    }

    private bool ShowAt(ShowStyle style, string placement)
    {
        lock (_lock)
        {
            switch (style)
            {
                case ShowStyle.Interstitial: return ShowFullScreen(_interstitial, placement, null);
                case ShowStyle.RewardedVideo: return ShowFullScreen(_rewarded, placement, _options.RewardedVideoLength);
                case ShowStyle.BannerBottom: return ShowView(_bannerEdge, BannerPosition.Bottom, placement);
                case ShowStyle.BannerTop: return ShowView(_bannerEdge, BannerPosition.Top, placement);
                case ShowStyle.BannerLeft: return ShowView(_bannerEdge, BannerPosition.Left, placement);
                case ShowStyle.BannerRight: return ShowView(_bannerEdge, BannerPosition.Right, placement);
                default:
                    Log.Warning($"Ads: Show takes one style at a time, not '{style}'");
                    return false;
            }
        }
    }

    // Under the lock.
    private bool CanShowNow(AdSlot slot, string placement) =>
        slot.initialized && slot.ad is not null && _placements.Contains(placement)
        && (slot.views.Count > 0 || _session is null);

    // Under the lock.
    private bool ShowFullScreen(AdSlot slot, string placement, TimeSpan? length)
    {
        if (!CanShowNow(slot, placement))
        {
            RaiseAd(slot.Type, AdEvent.ShowFailed);
            return false;
        }
        var ad = slot.ad!;
        slot.ad = null;
        var session = new FullScreenSession(slot.Type, ad, Timer.Now, length);
        _session = session;
        Appeared(slot.Type, ad, placement);
        if (slot.autoCache) StartLoad(slot);
        if (length is { } countdown) Timer.Schedule(countdown, () => FinishVideo(session));
        return true;
    }

    // Under the lock.
    private bool ShowView<TLayout>(AdView<TLayout> view, TLayout layout, string placement) where TLayout : struct
    {
        var slot = view.Source;
        if (!_placements.Contains(placement))
        {
            RaiseAd(slot.Type, AdEvent.ShowFailed);
            return false;
        }
        if (Nullable.Equals(view.shown, layout)) return true;
        if (slot.ad is { } ad)
        {
            view.shown = layout;
            view.pending = null;
            Appeared(slot.Type, ad, placement);
            return true;
        }
        if (slot.autoCache || slot.loading)
        {
            view.pending = (layout, placement);
            StartLoad(slot);
            return true;
        }
        RaiseAd(slot.Type, AdEvent.ShowFailed);
        return false;
    }

    // Under the lock.
    private void Appeared(AdType type, LoadedAd ad, string placement)
    {
        RaiseAd(type, AdEvent.Shown);
        var revenue = new AdRevenue(ad.Network, type.ToString(), placement, ad.Ecpm / 1000, "USD", "estimated");
        Raise<IAdRevenueCallbacks>(l => l.OnAdRevenueReceived(revenue));
    }

    private void FinishVideo(FullScreenSession session)
    {
        lock (_lock)
        {
            if (_session != session || session.completed) return;
            session.completed = true;
        }
        var reward = _options.Reward;
        Raise<IRewardedVideoCallbacks>(l => l.OnRewardedVideoFinished(reward.Amount, reward.Currency));
    }

    // ---- the host's side -----------------------------------------------------------------------

    /// <summary>
    /// The player closed the interstitial or rewarded video on screen. A rewarded video closed before its
    /// countdown ran out reports closed without finished. False when nothing full-screen was open.
    /// </summary>
    public bool CloseFullScreen()
    {
        Trace(nameof(CloseFullScreen));
        FullScreenSession session;
        lock (_lock)
        {
            if (_session is null) return false;
            session = _session;
            _session = null;
        }
        if (session.Type == AdType.RewardedVideo)
        {
            var finished = session.completed;
            Raise<IRewardedVideoCallbacks>(l => l.OnRewardedVideoClosed(finished));
        }
        else
        {
            Raise<IInterstitialCallbacks>(static l => l.OnInterstitialClosed());
        }
        return true;
    }

    /// <summary>The player clicked the ad of this type on screen. False when none is shown.</summary>
    public bool Click(AdType type)
    {
        Trace(nameof(Click), type);
        lock (_lock)
        {
            if (type is not (AdType.Interstitial or AdType.Banner or AdType.RewardedVideo or AdType.Mrec)) return false;
            var onScreen = _session?.Type == type || SlotsOf(type).Any(static s => s.views.Any(static v => v.IsShown));
            if (onScreen) RaiseAd(type, AdEvent.Clicked);
            return onScreen;
        }
    }

    public AdsDisplayState Display
    {
        get
        {
            lock (_lock)
            {
                var height = BannerHeight();
                var banner = _bannerEdge.shown is { } edge
                    ? new BannerDisplay(edge, height, RotationOf(edge), _smartBanners, _bannerAnimation, _banner.ad!.Network)
                    : null;
                var bannerView = _bannerView.shown is { } bv
                    ? new AdViewDisplay(bv, _tabletBanners ? TabletBannerViewWidth : BannerViewWidth, height, _banner.ad!.Network)
                    : null;
                var mrec = _mrecView.shown is { } mv ? new AdViewDisplay(mv, MrecWidth, MrecHeight, _mrec.ad!.Network) : null;
                var fullScreen = FullScreenNow();
                // read every frame by the host: with nothing on screen the shared empty snapshot does
                return banner is null && bannerView is null && mrec is null && fullScreen is null
                    ? AdsDisplayState.Empty
                    : new AdsDisplayState(banner, bannerView, mrec, fullScreen);
            }
        }
    }

    private int RotationOf(BannerPosition edge) => edge switch
    {
        BannerPosition.Left => _leftRotation,
        BannerPosition.Right => _rightRotation,
        _ => 0,
    };

    // Under the lock.
    private FullScreenDisplay? FullScreenNow()
    {
        if (_session is not { } s) return null;
        TimeSpan? remaining = null;
        if (s.Length is { } length)
        {
            var left = length - (Timer.Now - s.OpenedAt);
            remaining = left > TimeSpan.Zero ? left : TimeSpan.Zero;
        }
        return new FullScreenDisplay(s.Type, s.Ad.Network, remaining, s.completed);
    }
}
