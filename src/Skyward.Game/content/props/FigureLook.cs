namespace Skyward.Game.Content.Props;

/// <summary>The materials a figure is dressed in, part by part, and what it wears on its head.</summary>
public sealed record FigureLook(
    Material head,
    Material torso,
    Material sleeves,
    Material forearms,
    Material legs,
    Material feet,
    HeadGear gear,
    Material gearMaterial);
