namespace Skyward.Game.Content.Props;

/// <summary>The proportions and coat of a four-legged animal, in metres.</summary>
public sealed record BeastBody(
    Vector3 trunk,
    float legLength,
    float legThickness,
    float neckLength,
    Vector3 head,
    float tailLength,
    Color coat,
    Color belly);
