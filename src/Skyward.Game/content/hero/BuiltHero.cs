namespace Skyward.Game.Content.Hero;

/// <summary>
/// What <see cref="HeroKit.Build"/> made: the hero object (the hub's <c>myPlayer</c>), the camera object tagged
/// "MainCamera" with the shake (the hub's <c>playerCam</c> and <c>camObj</c>), the rig the orbit camera moves, the
/// line on it the gun fires along, and the robot's material with its five textures (the hub's <c>robotMaterial</c> and <c>robotTextures</c>).
/// </summary>
public sealed record BuiltHero(
    GameObject hero,
    GameObject mainCam,
    GameObject cameraRig,
    GameObject aimLine,
    Material robotMaterial,
    ProceduralTexture[] robotTextures);
