namespace Skyward.Engine.Animations;

/// <summary>A parameter a controller declares, with the value an animator starts with.</summary>
public sealed record AnimatorControllerParameter(
    string name,
    AnimatorControllerParameterType type,
    float defaultFloat = 0f,
    int defaultInt = 0,
    bool defaultBool = false);
