namespace Skyward.Game.Content;

/// <summary>What the level designer fills in on one level model.</summary>
public sealed record LevelEntry(
    int number,
    bool shooting,
    bool rescue,
    bool dual,
    bool fighting,
    string objective,
    Vector3 start,
    float startYaw,
    Vector3 picking,
    int criminals,
    int enemies);
