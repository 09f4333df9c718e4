namespace Skyward.Engine.Ads;

/// <summary>The callbacks every ad type has.</summary>
internal enum AdEvent
{
    Loaded,
    FailedToLoad,
    Shown,
    ShowFailed,
    Clicked,
    Expired,
}
