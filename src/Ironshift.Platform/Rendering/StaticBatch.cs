namespace Ironshift.Platform.Rendering;

/// <summary>Static renderers merged into one world-space mesh with their colours in the vertices, and what the merged surfaces share.</summary>
public sealed record StaticBatch(MeshData Mesh, ProceduralTexture? Texture, Colour Emission, bool Transparent, Bounds Bounds);
