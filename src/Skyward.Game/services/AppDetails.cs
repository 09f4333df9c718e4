namespace Skyward.Game.Services;

/// <summary>The app-details service's answer. The JSON keys are these names; every one must be present.</summary>
public sealed record AppDetails(int AppId, string AppName, string AppPackage, float AppVersion);
