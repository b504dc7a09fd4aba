using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.People;

/// <summary>How one kind of pedestrian dresses and stands: a woman or a man, height, clothes, skin and hair.</summary>
public sealed record PedestrianLook(string Name, bool Female, float Scale, Material Top, Material Legs, Material Skin, Material Hair, Material Shoes);
